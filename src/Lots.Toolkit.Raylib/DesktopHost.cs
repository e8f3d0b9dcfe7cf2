using System.Diagnostics;
using System.Numerics;
using Rl = Raylib_cs.Raylib;

namespace Lots.Toolkit.Raylib;

/// <summary>
/// Runs the engine in a real, resizable window in real time: each frame gathers the window's input,
/// runs the engine, draws its draw list and plays its sounds. The engine's screen is the window's
/// framebuffer in pixels, following resizes. While the window is open, the toolkit's clipboard is the desktop's.
/// </summary>
public sealed class DesktopHost : IHost, IDisposable
{
    /// <summary>Seconds a frame that was not drawn waits before the next.</summary>
    private const double UndrawnRest = 0.001;

    /// <summary>Frames between sweeps for device sounds whose clip was collected.</summary>
    private const int SweepInterval = 300;

    private readonly DesktopInput _input;
    private readonly CursorShape _cursor = CursorShape.ForWindow();
    private readonly DrawListRenderer _renderer = new();
    private readonly AudioOutput? _audio;
    private readonly IClipboardProvider _previousClipboard;
    private long _lastFrame;
    private int _framesSinceSweep;
    private int _fullCollectionsSwept;
    private readonly int _targetFps;
    private bool _open;
    private WindowPlacement? _normal;
    private WindowPlacement? _closedAt;
    private bool _quit;
    private int _exitCode;
    private Vector2 _pointerScale = Vector2.One;

    public Engine Engine { get; }

    public event Action<Engine>? BeforeFrame;
    public event Action<Engine>? AfterFrame;

    /// <summary>Framebuffer size in pixels (what the engine's screen reports).</summary>
    public int Width => Engine.Screen.Width;
    public int Height => Engine.Screen.Height;

    /// <summary>GPU copies of the toolkit's textures.</summary>
    internal GpuTextures Textures => _renderer.Textures;

    /// <summary>The shared GPU pages open.</summary>
    internal int SharedPages => _renderer.PageCount;

    /// <summary>Whether a sound device opened; without one the host is silent.</summary>
    public bool HasAudio => _audio is not null;

    /// <summary>Opens the window and makes a new engine current.</summary>
    /// <param name="title">The window's title: the name of the app it shows.</param>
    /// <param name="width">Window width in pixels at a content scale of 1.</param>
    /// <param name="height">Window height in pixels at a content scale of 1.</param>
    /// <param name="fitToMonitor">Grow the size by the monitor's content scale and shrink it to fit the monitor;
    /// false keeps exactly the size asked for.</param>
    /// <param name="targetFps">Frames per second the loop is paced to; 0 runs as fast as it can.</param>
    /// <param name="settings">What the engine is given (a store, a random source...); defaults when none.</param>
    /// <exception cref="InvalidOperationException">No window can be opened here (no display).</exception>
    public DesktopHost(string title, int width = 450, int height = 800, bool fitToMonitor = true, int targetFps = 60,
        EngineSettings? settings = null)
        : this(title, width, height, fitToMonitor, targetFps, settings, X11OrderedInput.TryOpen)
    {
    }

    /// <param name="openOrdered">Opens the window system's ordered presses, on another thread while the window opens (null where there are none).</param>
    internal DesktopHost(string title, int width, int height, bool fitToMonitor, int targetFps, EngineSettings? settings,
        Func<IOrderedInput?> openOrdered)
    {
        NativeHeap.MapLargeBlocksApart();
        Task<AudioOutput?> audio;
        Task<IOrderedInput?> ordered;
        using (var display = DisplayProbe.Connect(out var reason))
        {
            if (display is null) throw new InvalidOperationException($"Cannot open a window: {reason}.");
            Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
            // The sound device and the ordered presses, each of which takes a while to open, open on other threads meanwhile.
            audio = Task.Run(AudioOutput.TryOpen);
            ordered = Task.Run(openOrdered);
            Rl.SetConfigFlags(Raylib_cs.ConfigFlags.ResizableWindow);
            Rl.InitWindow(width, height, title);
        }
        if (!Rl.IsWindowReady())
        {
            audio.Result?.Dispose();
            ordered.Result?.Dispose();
            throw new InvalidOperationException("Cannot open a window: the graphics context failed to start.");
        }
        var presses = ordered.Result;
        // Whatever was pressed before the window was there was pressed elsewhere.
        presses?.Read(new List<OrderedEvent>());
        _input = new DesktopInput(presses);
        Engine = new Engine(settings);
        _open = true;
        // Escape belongs to the app (it steps back), not to the window library's quit shortcut.
        Rl.SetExitKey(Raylib_cs.KeyboardKey.Null);
        Rl.SetWindowMinSize(90, 160);
        // The loop paces itself (see Frame), so a frame that ends the run waits for nothing.
        _targetFps = targetFps;
        Rl.SetTargetFPS(0);
        if (fitToMonitor) FitToMonitor(width, height);
        UpdateScreen();
        _audio = audio.Result;
        _previousClipboard = Clipboard.Provider;
        Clipboard.Provider = new RaylibClipboard();
        _lastFrame = Stopwatch.GetTimestamp();
    }

    /// <summary>
    /// Runs one frame: input, engine, drawing; the delta is the real time since the previous frame. Then, while
    /// the engine is paced and no quit was asked for, waits out the rest of the frame's interval.
    /// </summary>
    public void Frame()
    {
        ObjectDisposedException.ThrowIf(!_open, this);
        long now = Stopwatch.GetTimestamp();
        float delta = (float)Stopwatch.GetElapsedTime(_lastFrame, now).TotalSeconds;
        _lastFrame = now;

        Engine.Current = Engine;
        UpdateScreen();
        _input.Gather(Engine.Input, _pointerScale);
        TakeFullscreenKeys(Engine.Input);
        TakeQuitKey(Engine.Input);
        // The window library raises its close flag for the one frame after the close button was pressed (each
        // event poll lowers it again), so the window stays open until the app agrees.
        if (Rl.WindowShouldClose()) Engine.Closing.Request();
        BeforeFrame?.Invoke(Engine);
        if (_quit) return;
        Engine.Frame(delta);
        _cursor.Want(EventSystem.CursorOf(Engine));
        _audio?.Sync(Engine.FindService<AudioMixer>(), delta);

        Rl.BeginDrawing();
        bool drawn = _renderer.Render(Engine.DrawList, Width, Height);
        // The window library polls its events as the frame is shown; a frame not drawn polls them alone.
        if (drawn) Rl.EndDrawing();
        else Rl.PollInputEvents();
        Engine.LastFrameShown = drawn;
        _input.CatchUp();

        // GPU copies go in the frame after their texture was collected.
        _renderer.Textures.Free();
        // Sounds whose clip was collected are freed after every full collection (a screen move runs one), and now
        // and then besides, for what ordinary collections take.
        int fullCollections = GC.CollectionCount(GC.MaxGeneration);
        if (fullCollections != _fullCollectionsSwept || ++_framesSinceSweep >= SweepInterval)
        {
            _fullCollectionsSwept = fullCollections;
            _framesSinceSweep = 0;
            _audio?.Sounds.Sweep();
        }
        AfterFrame?.Invoke(Engine);
        // A frame not drawn showed nothing to hold to the display's rate: the next looks again for what it waits for
        // (a picture decoding) after a moment's rest.
        if (_quit || Engine.Closing.Confirmed || !Engine.Paced || _targetFps <= 0) return;
        double rest = drawn ? 1.0 / _targetFps - Stopwatch.GetElapsedTime(now).TotalSeconds : UndrawnRest;
        if (rest > 0) Rl.WaitTime(rest);
    }

    public int Run()
    {
        ObjectDisposedException.ThrowIf(!_open, this);
        _lastFrame = Stopwatch.GetTimestamp() - Stopwatch.Frequency / 60; // the first frame counts as one of 1/60 s
        while (!_quit && !Engine.Closing.Confirmed) Frame();
        Dispose();
        return _exitCode;
    }

    public void RequestQuit(int exitCode)
    {
        _quit = true;
        _exitCode = exitCode;
    }

    /// <summary>
    /// Draws the last frame's draw list again into the back buffer and writes it out; the list stays as it
    /// was drawn until the next frame builds a new one, and the back buffer is undefined after a swap.
    /// </summary>
    public bool SaveScreenshot(string path)
    {
        if (!_open) return false;
        _renderer.Render(Engine.DrawList, Width, Height, wait: true);
        return ScreenCapture.SavePng(path, Width, Height);
    }

    /// <summary>
    /// Where the window stands now (or stood as it closed); its size and place as a normal window while it is
    /// maximised or full screen.
    /// </summary>
    public WindowPlacement Placement
    {
        get
        {
            if (!_open && _closedAt is { } closed) return closed;
            bool maximized = Rl.IsWindowMaximized(), fullscreen = IsFullscreen;
            var position = Rl.GetWindowPosition();
            var current = new WindowPlacement((int)position.X, (int)position.Y, Rl.GetScreenWidth(), Rl.GetScreenHeight(), maximized, fullscreen);
            // The normal place is what a later start restores under the maximised or full-screen state.
            if (!maximized && !fullscreen) _normal = current;
            return (_normal ?? current) with { Maximized = maximized, Fullscreen = fullscreen };
        }
    }

    /// <summary>The monitors' areas on the desktop, in screen pixels.</summary>
    public static IReadOnlyList<WindowPlacement.Area> Monitors()
    {
        var areas = new List<WindowPlacement.Area>();
        for (int m = 0; m < Rl.GetMonitorCount(); m++)
        {
            var at = Rl.GetMonitorPosition(m);
            areas.Add(new WindowPlacement.Area((int)at.X, (int)at.Y, Rl.GetMonitorWidth(m), Rl.GetMonitorHeight(m)));
        }
        return areas;
    }

    /// <summary>
    /// Puts the window where <paramref name="placement"/> says, when that place lies on a monitor today (else it
    /// stays where it opened); then maximises or fills the screen as it says. Gives whether the place was taken.
    /// </summary>
    public bool Place(WindowPlacement placement)
    {
        ObjectDisposedException.ThrowIf(!_open, this);
        if (!placement.IsOnAny(Monitors())) return false;
        Rl.SetWindowSize(Math.Max(placement.Width, 90), Math.Max(placement.Height, 160));
        Rl.SetWindowPosition(placement.X, placement.Y);
        _normal = placement with { Maximized = false, Fullscreen = false };
        if (placement.Maximized) Rl.MaximizeWindow();
        if (placement.Fullscreen) ToggleFullscreen();
        UpdateScreen();
        return true;
    }

    // Ctrl+Q (Cmd+Q on a Mac, where Command reads as Control) asks to close, as the window's close button does: the
    // app may still ask to keep unsaved work. Windows' Alt+F4 comes from the system as a close request already.
    private void TakeQuitKey(InputState input)
    {
        if (!new KeyStroke(Key.Q, KeyModifiers.Control).StruckIn(input)) return;
        input.ConsumeKey(Key.Q);
        Engine.Closing.Request();
    }

    // F11 and Alt+Enter are the window's: they toggle full screen, and the app never sees that Enter (it would start a draw).
    private void TakeFullscreenKeys(InputState input)
    {
        bool altEnter = (input.GetKeyDown(Key.Return) || input.GetKeyDown(Key.KeypadEnter)) && input.Modifiers.HasFlag(KeyModifiers.Alt);
        if (!altEnter && !input.GetKeyDown(Key.F11)) return;
        input.ConsumeKey(Key.Return);
        input.ConsumeKey(Key.KeypadEnter);
        input.ConsumeKey(Key.F11);
        ToggleFullscreen();
    }

    // Full screen is the borderless window over the whole monitor: no change of the monitor's mode.
    private static bool IsFullscreen => Rl.IsWindowState(Raylib_cs.ConfigFlags.BorderlessWindowMode);

    /// <summary>Full screen on the window's monitor, or back to the window it was (F11, Alt+Enter).</summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen) _ = Placement; // keep the normal place to come back to
        Rl.ToggleBorderlessWindowed();
        UpdateScreen();
    }

    /// <summary>
    /// Shows <paramref name="icon"/> (RGBA pixels, top row first) as the window's icon, where the window system
    /// draws one (title bar, task switcher); the window library keeps its own copy.
    /// </summary>
    public unsafe void SetIcon(Texture2D icon)
    {
        ObjectDisposedException.ThrowIf(!_open, this);
        fixed (byte* pixels = icon.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
            };
            Rl.SetWindowIcon(image);
        }
    }

    /// <summary>Closes the window and frees what lives on the GPU.</summary>
    public void Dispose()
    {
        if (!_open) return;
        _closedAt = Placement;
        _open = false;
        if (Clipboard.Provider is RaylibClipboard) Clipboard.Provider = _previousClipboard;
        _audio?.Dispose();
        _renderer.Dispose();
        _input.Dispose();
        Rl.CloseWindow();
    }

    private static void FitToMonitor(int width, int height)
    {
        int monitor = Rl.GetCurrentMonitor();
        // On a Mac window sizes are already in points, so the content scale is not applied again.
        float scale = OperatingSystem.IsMacOS() ? 1f : Rl.GetWindowScaleDPI().X;
        int monitorWidth = Rl.GetMonitorWidth(monitor), monitorHeight = Rl.GetMonitorHeight(monitor);
        var (w, h) = WindowSizing.Fit(width, height, scale, monitorWidth, monitorHeight);
        if (w == Rl.GetScreenWidth() && h == Rl.GetScreenHeight()) return;
        Rl.SetWindowSize(w, h);
        var origin = Rl.GetMonitorPosition(monitor);
        Rl.SetWindowPosition((int)origin.X + (monitorWidth - w) / 2, (int)origin.Y + (monitorHeight - h) / 2);
    }

    /// <summary>The engine's screen is the framebuffer; pointer coordinates are scaled to it.</summary>
    private void UpdateScreen()
    {
        int renderWidth = Rl.GetRenderWidth(), renderHeight = Rl.GetRenderHeight();
        if (renderWidth <= 0 || renderHeight <= 0) return; // minimised: keep the last size
        int screenWidth = Rl.GetScreenWidth(), screenHeight = Rl.GetScreenHeight();
        _pointerScale = new Vector2(
            screenWidth > 0 ? (float)renderWidth / screenWidth : 1f,
            screenHeight > 0 ? (float)renderHeight / screenHeight : 1f);
        Engine.Screen.Width = renderWidth;
        Engine.Screen.Height = renderHeight;
        Engine.DrawList.Width = renderWidth;
        Engine.DrawList.Height = renderHeight;
    }
}
