using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// What a dialog's coming and going does to presses: none lands while the dialog moves into place (its buttons
/// are not where the user saw them yet), and none in the moment after it closes (the second click of a double
/// click on its button would land on whatever lies under it).
/// </summary>
internal static class DialogPresses
{
    public static void WhileComing(Node dialog, double seconds) => EventSystem.Of(dialog.Engine)?.HoldPresses(dialog, seconds);

    public static void AfterClosing(Node dialog) => EventSystem.Of(dialog.Engine)?.HoldRepeatPress();
}
