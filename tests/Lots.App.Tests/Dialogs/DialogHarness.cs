using Lots.Toolkit;

namespace Lots.App.Tests.Dialogs;

/// <summary>Creating dialogs as a screen does: on the current screen's System canvas.</summary>
internal static class DialogHarness
{
    public static Node SystemCanvas(this AppHarness app) => app.Current.appScene!.GetCanvas(AppScene.Layer.System)!;

    public static T Create<T>(this AppHarness app, AppDialogManager.DialogType type) where T : class =>
        AppDialogManager.Instance!.CreateDialog(type, app.SystemCanvas())!.GetComponent<T>()!;

    /// <summary>Runs the frames a 0.3 s dialog tween takes, and one more for its last callback.</summary>
    public static void RunTween(this AppHarness app) => app.Host.Frames(20);
}
