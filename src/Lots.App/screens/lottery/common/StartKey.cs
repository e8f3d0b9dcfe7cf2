using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Lets Space, Return and keypad Enter press a draw screen's start button, as a desktop user expects. The key
/// counts only when a click at the button's centre would reach it (see <see cref="ClickReach"/>). The press goes
/// through the button's click handlers, so a key does exactly what a click does.
/// </summary>
public sealed class StartKey : Component
{
    /// <summary>The button the keys press.</summary>
    public Button? start;

    protected override void Update()
    {
        var input = Engine.Input;
        if (!input.GetKeyDown(Key.Space) && !input.GetKeyDown(Key.Return) && !input.GetKeyDown(Key.KeypadEnter)) return;
        if (start is not { } button || !ClickReach.Reaches(button, Engine)) return;
        button.OnClick.Invoke();
    }
}
