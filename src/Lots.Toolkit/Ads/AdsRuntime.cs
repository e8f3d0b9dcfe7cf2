namespace Lots.Toolkit;

/// <summary>
/// The ads stand-in of one engine, installed with its first ad: the app's house ad art, the ads alive, the
/// answering of their requests at the input phase, and the overlay that holds their pictures.
/// <para>
/// The overlay is a persistent root canvas sorted above every other ("AdsOverlay", banners under "Banners",
/// interstitials above them under "Interstitials"). Its graphics take part in hit-testing like any UI, so the
/// event system hands a press to the topmost ad first: an open interstitial covers the window with its
/// backdrop, leaving only its own buttons to press, and a shown banner takes the presses on its strip. They
/// draw nothing in the canvas pass; <see cref="OverlayPainter"/> paints them at the overlay phase, after every
/// canvas.
/// </para>
/// Escape closes an open interstitial, as its close button does.
/// </summary>
internal sealed class AdsRuntime
{
    private const int SeededRunsLatencySeed = 8101;

    private readonly List<AdView> _ads = new();
    private readonly List<AdView> _answering = new();
    private Engine? _engine;
    private Random _latency = null!;

    public HouseAdArt Art { get; private set; } = null!;

    public Node Banners { get; private set; } = null!;
    public Node Interstitials { get; private set; } = null!;

    public double Now => Engine.Clock.Time;

    /// <summary>Whether requests fill now, as the engine's settings say.</summary>
    public bool Fill => Engine.Settings.AdsFill;

    private Engine Engine => _engine ?? throw new InvalidOperationException("The ads runtime is had through AdsRuntime.For(engine).");

    /// <summary>The engine's runtime, installed on first use.</summary>
    public static AdsRuntime For(Engine engine)
    {
        var runtime = engine.Service<AdsRuntime>();
        if (runtime._engine is null) runtime.Install(engine);
        return runtime;
    }

    private void Install(Engine engine)
    {
        Art = engine.FindService<HouseAdArt>() ?? throw new InvalidOperationException(
            "This engine has no house ad art: the app gives its own (Engine.SetService(HouseAdArt)) before it makes an ad.");
        _engine = engine;
        // Latencies come from a generator of their own, so ad requests never shift the numbers the app draws;
        // when the engine's source is seeded (tests, scripted runs) it is seeded too, and runs repeat.
        _latency = new Random(engine.Random.IsSeeded ? SeededRunsLatencySeed : engine.Random.Range(0, int.MaxValue));
        var overlay = Ui.CanvasRoot("AdsOverlay", int.MaxValue);
        // Scaled as the app's screens are (the design fitted inside the window), so a banner keeps to the
        // strip a screen leaves for it at any window shape.
        overlay.GetComponent<CanvasScaler>()!.UiScaleMode = ScaleMode.FitInsideScreen;
        overlay.MakePersistent();
        Banners = Ui.Panel("Banners", overlay).Stretch();
        Interstitials = Ui.Panel("Interstitials", overlay).Stretch();
        engine.AddSystem(FramePhase.Input, new InputStep(this));
        engine.AddSystem(FramePhase.Overlay, new OverlayPainter(overlay));
    }

    public float NextLatency() =>
        AdView.MinLatencySeconds + (float)_latency.NextDouble() * (AdView.MaxLatencySeconds - AdView.MinLatencySeconds);

    public void Add(AdView ad) => _ads.Add(ad);

    public void Remove(AdView ad) => _ads.Remove(ad);

    // Over a copy: a handler may load, make or destroy ads.
    private void AnswerDue()
    {
        _answering.Clear();
        _answering.AddRange(_ads);
        double now = Now;
        for (int i = 0; i < _answering.Count; i++) _answering[i].AnswerIfDue(now);
        _answering.Clear();
    }

    private void CloseOnEscape(InputState input)
    {
        if (!input.GetKeyDown(Key.Escape)) return;
        for (int i = _ads.Count - 1; i >= 0; i--)
        {
            if (_ads[i] is not InterstitialAd { IsShowing: true } open) continue;
            input.ConsumeKey(Key.Escape);
            open.Close();
            return;
        }
    }

    private sealed class InputStep : IFrameSystem
    {
        private readonly AdsRuntime _runtime;

        public InputStep(AdsRuntime runtime) => _runtime = runtime;

        public void Run(Engine engine)
        {
            _runtime.AnswerDue();
            _runtime.CloseOnEscape(engine.Input);
        }
    }
}
