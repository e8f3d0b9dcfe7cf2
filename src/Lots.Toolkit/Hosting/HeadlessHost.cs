namespace Lots.Toolkit;

/// <summary>
/// Runs the engine without a window: a fixed step per frame (1/60 s unless set otherwise), no sleeping,
/// so seconds of animation take a fraction of a second. Keeps the draw list for tests and draws nothing.
/// </summary>
public sealed class HeadlessHost : IHost
{
    private bool _quit;
    private int _exitCode;

    public Engine Engine { get; }

    /// <summary>Seconds per frame.</summary>
    public float Step { get; set; }

    /// <summary>A safety stop for <see cref="Run"/>: at most this many app seconds.</summary>
    public double MaxRunSeconds { get; set; } = double.PositiveInfinity;

    public event Action<Engine>? BeforeFrame;
    public event Action<Engine>? AfterFrame;

    public HeadlessHost(int width = 720, int height = 1280, float step = 1f / 60f, EngineSettings? settings = null)
    {
        Engine = new Engine(settings);
        Engine.Screen.Width = width;
        Engine.Screen.Height = height;
        Step = step;
    }

    /// <summary>Runs one frame.</summary>
    public void Frame()
    {
        Engine.Current = Engine;
        BeforeFrame?.Invoke(Engine);
        Engine.DrawList.Width = Engine.Screen.Width;
        Engine.DrawList.Height = Engine.Screen.Height;
        Engine.Frame(Step);
        AfterFrame?.Invoke(Engine);
    }

    /// <summary>Runs <paramref name="count"/> frames.</summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs frames for at least the given app seconds.</summary>
    public void Run(double seconds)
    {
        double end = Engine.Clock.Time + seconds - 1e-9;
        while (Engine.Clock.Time < end) Frame();
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the given app seconds.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 10)
    {
        double end = Engine.Clock.Time + maxSeconds;
        while (!condition())
        {
            if (Engine.Clock.Time >= end) return false;
            Frame();
        }
        return true;
    }

    public int Run()
    {
        _quit = false;
        double start = Engine.Clock.Time;
        while (!_quit && !Engine.Closing.Confirmed)
        {
            Frame();
            if (Engine.Clock.Time - start > MaxRunSeconds) { _exitCode = 1; break; }
        }
        return _exitCode;
    }

    public void RequestQuit(int exitCode)
    {
        _quit = true;
        _exitCode = exitCode;
    }

    public bool SaveScreenshot(string path) => false;
}
