namespace Lots.Toolkit.Raylib;

/// <summary>
/// Gives back the presses of the primary button that the window library's once-a-frame sample missed: a press
/// and release that both come between two frames leave the sample up. The sample stays the authority; the
/// ordered stream only adds a press it saw from start to end that no press in the sample answered. Such a
/// press is shown held for one frame and released the next, so the UI sees a click where the pointer is.
/// </summary>
/// <remarks>
/// The stream is read just after the sample, so it may hold a press the sample shows only next frame; a
/// press still held in the stream waits for the sample until the stream lets it go. A press in the sample
/// the stream has not seen yet is a credit that the stream's next press answers, for one frame only.
/// </remarks>
internal sealed class MissedPresses
{
    private bool _streamDown;
    private bool _unansweredDown; // the stream's held press counts and no press in the sample answered it yet
    private int _unansweredDone;  // presses the stream saw pressed and released, not answered yet
    private bool _credit;
    private int _lost;
    private bool _sampleWas;
    private bool _shown;

    /// <summary>The stream's press; <paramref name="counts"/> when it was on the window.</summary>
    public void Down(bool counts)
    {
        if (_streamDown) return;
        _streamDown = true;
        if (!counts) return;
        if (_credit) _credit = false;
        else _unansweredDown = true;
    }

    /// <summary>
    /// The stream's release; <paramref name="counts"/> when it was on the window. A press let go off the window
    /// is no click: the pointer left, or a window manager's grab (a move, a menu) took it from the window.
    /// </summary>
    public void Up(bool counts)
    {
        if (!_streamDown) return;
        _streamDown = false;
        if (!_unansweredDown) return;
        _unansweredDown = false;
        if (counts) _unansweredDone++;
    }

    /// <summary>Ends the frame's stream with the frame's sample; gives whether the button shows held this frame.</summary>
    public bool Show(bool sampleHeld)
    {
        bool pressed = sampleHeld && !_sampleWas;
        _sampleWas = sampleHeld;
        _credit = false;
        // The sample's press is the latest one: presses and releases before it in the same frame are what it missed.
        if (pressed)
        {
            if (_unansweredDown) _unansweredDown = false;
            else if (_unansweredDone > 0) _unansweredDone--;
            else _credit = true;
        }
        _lost += _unansweredDone;
        _unansweredDone = 0;

        if (sampleHeld)
        {
            _lost = 0;
            _shown = true;
        }
        else if (_shown) _shown = false; // a release between two presses
        else if (_lost > 0)
        {
            _lost--;
            _shown = true;
        }
        return _shown;
    }
}
