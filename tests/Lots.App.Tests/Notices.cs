using Lots.Toolkit;

namespace Lots.App.Tests;

/// <summary>The notice the common layer shows above every screen, as a user reads and closes it.</summary>
internal static class Notices
{
    private const string Name = "StoreNotice";

    public static CtrlDialogCommon Dialog(AppHarness app) => app.Find("**/" + Name)!.GetComponent<CtrlDialogCommon>()!;

    public static string Text(AppHarness app) => Dialog(app).View.textBody.Value;

    /// <summary>Presses the notice's button; the notice must have grown in (0.3 s) for the press to land on it.</summary>
    public static void Close(AppHarness app)
    {
        app.Tap("**/" + Name + "/" + string.Join("/", Below(Dialog(app).View.buttonCancel.Node)));
        app.Host.Run(0.2);
    }

    // The names from below the notice's root down to the node.
    private static IEnumerable<string> Below(Node node)
    {
        var names = new List<string>();
        for (var n = node; n is not null && n.Name != Name; n = n.Parent) names.Insert(0, n.Name);
        return names;
    }
}
