/*
 * Drives banner and interstitial units through their load cycle in a headless host and checks the
 * status, the callbacks and the nodes that appear. xUnit makes a new instance for each test case,
 * so the host and both lists start fresh. A test calls Init and Load, then Answer to run the clock
 * past the longest latency, and reads the final result only after that. Units from Watched write
 * their callbacks into one list, so a single comparison covers which came, in what order, and that
 * nothing else did.
 */
using Lots.Toolkit;

namespace Lots.App.Tests.Ads;

public sealed class AdUnitTests : IDisposable
{
    private static readonly AdSize TitleSize = AdSize.GetPortraitAnchoredAdaptiveBannerAdSizeWithWidth(320);

    private readonly HeadlessHost _host = new();
    private readonly List<string> _debugLog = new();
    private readonly List<string> _calls = new();

    public AdUnitTests()
    {
        _host.Engine.SetService(HouseAds.Art);
        // Taps go through an event system, and this bare host boots no app that would bring one;
        // the tap on buttonAdClose relies on it.
        new Node("EventSystem").AddComponent<EventSystem>();
        // Null data is kept as an empty string, so an unexpected entry still makes a comparison
        // with the list fail.
        App.Observer = (data, _) => _debugLog.Add(data?.ToString() ?? "");
    }

    /// <summary>
    /// The observer is static and outlives this instance; left set, it would feed a later test's
    /// lines into this test's list.
    /// </summary>
    public void Dispose() => App.Observer = null;

    /// <summary>
    /// Anything but "banner" makes an interstitial, so a third kind needs a branch of its own here.
    /// </summary>
    private static AdsBase Make(string kind) =>
        kind == "banner" ? new AdsBanner(TitleSize, AdPosition.Bottom) : new AdsInterstitial();

    /// <summary>A unit whose five callbacks note themselves in <see cref="_calls"/>.</summary>
    private AdsBase Watched(string kind)
    {
        var unit = Make(kind);
        unit.OnLoaded = () => _calls.Add("loaded");
        unit.OnFailed = code => _calls.Add("failed " + code);
        unit.OnClose = () => _calls.Add("close");
        unit.OnComplete = () => _calls.Add("complete");
        unit.OnStop = () => _calls.Add("stop");
        return unit;
    }

    /// <summary>
    /// The extra 0.05 s is three frames at 60 per second, so an answer that takes the full latency
    /// has still arrived on return.
    /// </summary>
    private void Answer() => _host.Run(AdView.MaxLatencySeconds + 0.05);

    private Node? Find(string path) => NodePath.Find(_host.Engine, path);

    [Theory]
    [InlineData("banner", true)]
    [InlineData("banner", false)]
    [InlineData("interstitial", true)]
    [InlineData("interstitial", false)]
    public void TheStatusAndCallbacksFollowTheAnswer(string kind, bool fill)
    {
        _host.Engine.Settings.AdsFill = fill;
        var unit = Watched(kind);
        unit.Init();
        Assert.Equal(AdsBase.LoadStatus.None, unit.status);
        unit.Load();
        Assert.False(unit.IsLoaded);

        Answer();

        Assert.Equal(fill ? AdsBase.LoadStatus.Success : AdsBase.LoadStatus.Failed, unit.status);
        // A failure counts as loaded too: IsLoaded says that an answer has come, and IsFailed says
        // which one.
        Assert.True(unit.IsLoaded);
        Assert.Equal(!fill, unit.IsFailed);
        Assert.Equal([fill ? "loaded" : "failed 1"], _calls);
        Assert.Equal(fill ? [] : ["HandleFailedToReceiveAd event received with message: No fill."], _debugLog);
    }

    [Theory]
    [InlineData("banner")]
    [InlineData("interstitial")]
    public void LoadKeepsTheLatestAnswerUntilTheNextOneArrives(string kind)
    {
        var unit = Make(kind);
        unit.Init();
        unit.Load();
        Answer();

        _host.Engine.Settings.AdsFill = false;
        unit.Load();
        // The second Load does not put the status back to None, so code that polls right after a
        // reload still sees the earlier answer.
        Assert.Equal(AdsBase.LoadStatus.Success, unit.status);
        Answer();
        Assert.Equal(AdsBase.LoadStatus.Failed, unit.status);

        _host.Engine.Settings.AdsFill = true;
        unit.Load();
        Assert.True(unit.IsFailed);
        Answer();
        Assert.Equal(AdsBase.LoadStatus.Success, unit.status);

        // Init, unlike Load, drops the kept answer at once.
        unit.Init();
        Assert.False(unit.IsLoaded);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTitleBannerShowsOnlyFromOnLoaded(bool fill)
    {
        _host.Engine.Settings.AdsFill = fill;
        var banner = new AdsBanner(TitleSize, AdPosition.Bottom);
        banner.Init();
        // Show is reached through the callback alone, so without a fill nothing creates the banner
        // node.
        banner.OnLoaded = banner.Show;
        banner.Load();
        Answer();

        var shown = Find("**/AdBanner");
        Assert.Equal(fill, shown is not null);
        if (shown is not null) Assert.Equal(0f, shown.WorldRect.Y);
    }

    [Fact]
    public void TheDrawScreensInterstitialIsReleasedWhenClosedAndStaysGone()
    {
        var ad = Watched("interstitial");
        ad.Init();
        ad.Load();
        // This replaces the handler set by Watched, so it has to note "close" itself. It is in
        // place before Answer runs and long before the tap that raises it.
        ad.OnClose = () => { _calls.Add("close"); ad.Release(); };
        Answer();
        ad.Show();
        _host.Frame();
        Assert.NotNull(Find("**/AdInterstitial"));

        _host.Tap(Find("**/buttonAdClose")!);
        Assert.Equal(["loaded", "close"], _calls);
        Assert.Null(Find("**/AdInterstitial"));

        // A later trigger asks again and shows at once, on the released ad: nothing opens or answers.
        ad.Load();
        ad.Show();
        Answer();
        ad.Show();
        _host.Frame();
        Assert.Null(Find("**/AdInterstitial"));
        Assert.Equal(["loaded", "close"], _calls);
    }

    [Fact]
    public void HidingAnInterstitialDestroysItWithoutAClose()
    {
        var ad = Watched("interstitial");
        ad.Init();
        ad.Load();
        Answer();
        ad.Show();
        // Hide raises no OnClose, while a tap on buttonAdClose does, so cleanup placed in OnClose
        // does not run on this path.
        ad.Hide();
        _host.Frame();

        Assert.Null(Find("**/AdInterstitial"));
        Assert.Equal(["loaded"], _calls);
    }

    [Fact]
    public void AHiddenBannerCanBeShownAgain()
    {
        var banner = new AdsBanner(AdPosition.Bottom);
        banner.Init();
        banner.Load();
        Answer();
        banner.Show();
        banner.Hide();
        // The path search returns active nodes only, so null means out of sight. The Show that
        // follows needs no new Load, because Hide keeps the loaded ad.
        Assert.Null(Find("**/AdBanner"));
        banner.Show();
        Assert.NotNull(Find("**/AdBanner"));
        banner.Release();
        Assert.Null(Find("**/AdBanner"));
    }

    /// <summary>
    /// xUnit reads this static property before it constructs the test class, so these constructors
    /// have to work before this class has made its host.
    /// </summary>
    public static TheoryData<AdsBanner, AdSize, AdPosition> BannerConstructors => new()
    {
        { new AdsBanner(), AdSize.SmartBanner, AdPosition.Top },
        { new AdsBanner(AdSize.Banner), AdSize.Banner, AdPosition.Top },
        { new AdsBanner(AdPosition.Bottom), AdSize.SmartBanner, AdPosition.Bottom },
        { new AdsBanner(AdSize.Banner, AdPosition.Bottom), AdSize.Banner, AdPosition.Bottom },
    };

    [Theory]
    [MemberData(nameof(BannerConstructors))]
    public void BannerConstructorsDefaultToASmartBannerAtTheTop(AdsBanner banner, AdSize size, AdPosition position)
    {
        Assert.Equal(size, banner.Size);
        Assert.Equal(position, banner.Position);
    }

    [Theory]
    [InlineData("banner", "ca-app-pub-3940256099942544/6300978111", "ca-app-pub-3940256099942544/2934735716")]
    [InlineData("interstitial", "ca-app-pub-3940256099942544/1033173712", "ca-app-pub-3940256099942544/4411468910")]
    public void UnitsUseTheAndroidProductionUnitWhichABuildWithoutOneLeavesAtTheSample(string kind, string android, string ios)
    {
        var unit = Make(kind);
        Assert.Equal(android, unit.AndroidAdUnitIdSample);
        Assert.Equal(ios, unit.IosAdUnitIdSample);
        // AdUnitId resolves to the Android value here, and the next two lines tie both platform
        // ids to their samples. Setting an id of one's own in the app therefore means changing the
        // expected values.
        Assert.Equal(unit.AndroidAdUnitId, unit.AdUnitId);
        Assert.Equal(android, unit.AndroidAdUnitId);
        Assert.Equal(ios, unit.IosAdUnitId);
    }
}
