using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Lets Escape press a draw screen's way back (its Template List button), as on every other screen. The key counts
/// only when a click on the button would reach it (see <see cref="ClickReach"/>): not while a draw runs (the bar is
/// covered), nor while a dialog or an ad is open (they take Escape themselves).
/// </summary>
public sealed class BackKey : Component
{
    /// <summary>The button the key presses.</summary>
    public Button? back;

    protected override void Update()
    {
        var input = Engine.Input;
        if (!input.GetKeyDown(Key.Escape)) return;
        if (back is not { } button || !ClickReach.Reaches(button, Engine)) return;
        input.ConsumeKey(Key.Escape);
        button.OnClick.Invoke();
    }
}
