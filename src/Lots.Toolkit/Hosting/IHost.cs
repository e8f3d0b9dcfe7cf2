namespace Lots.Toolkit;

/// <summary>Runs the frame loop of an engine.</summary>
public interface IHost
{
    Engine Engine { get; }

    /// <summary>
    /// Runs frames until <see cref="RequestQuit"/>, or until the engine's close is confirmed (a window host passes
    /// the window's close button on to <see cref="Engine.Closing"/>); returns the exit code.
    /// </summary>
    int Run();

    /// <summary>
    /// Asks the loop to end after the current frame with this exit code. Asked from <see cref="BeforeFrame"/>,
    /// a window host ends before that frame: drawing it would only cost another display interval.
    /// </summary>
    void RequestQuit(int exitCode);

    /// <summary>Called before each frame, after the host gathered its own input (script runners inject here).</summary>
    event Action<Engine>? BeforeFrame;

    /// <summary>Called after each frame was drawn (screenshots are taken here).</summary>
    event Action<Engine>? AfterFrame;

    /// <summary>Writes the last drawn frame to a PNG file; false when this host draws nothing.</summary>
    bool SaveScreenshot(string path);
}
