namespace Lots.Toolkit;

/// <summary>
/// The user's wish to end the app (a window's close button, the window manager's close) and the app's
/// answer. A host passes each wish on with <see cref="Request"/>; the next frame, in its input phase, hands
/// it to <see cref="Guard"/>, which lets the app close at once or holds the close, to ask a question first,
/// and confirms it later with <see cref="Confirm"/>. A host ends its loop after the frame in which the close
/// was confirmed.
/// </summary>
public sealed class CloseRequest
{
    private bool _pending;

    /// <summary>
    /// Answers a wish to close: true closes at once; false holds the close, which then happens only if the
    /// app confirms it. None lets every close happen at once.
    /// </summary>
    public Func<bool>? Guard { get; set; }

    /// <summary>Whether the app has agreed to close; the host ends its loop after this frame.</summary>
    public bool Confirmed { get; private set; }

    /// <summary>The user asks to close; answered in the next frame. Several asks before it count as one.</summary>
    public void Request() => _pending = true;

    /// <summary>The app closes: the host ends its loop after the current frame.</summary>
    public void Confirm() => Confirmed = true;

    internal void Dispatch()
    {
        if (!_pending) return;
        _pending = false;
        if (Confirmed || Guard is null || Guard()) Confirm();
    }
}
