using Lots.Toolkit;

namespace Lots.App.Tests.Reliability.Monkey;

/// <summary>
/// The app's own ways on, which a monkey that knows where it is going takes: the editor is left by saving.
/// Each of the app's buttons is found among the targets by the controller that holds it.
/// </summary>
internal static class MonkeyErrands
{
    /// <summary>The editor's save button among the targets.</summary>
    public static MonkeyTarget? Save(List<MonkeyTarget> targets) =>
        targets.Where(t => Owner<Scenes.TemplateCreate.CtrlButton>(t.Handler!)?.buttonOK?.Node == t.Handler).Select(t => (MonkeyTarget?)t).FirstOrDefault();

    private static T? Owner<T>(Node node) where T : Component
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n.GetComponent<T>() is { } owner) return owner;
        return null;
    }
}
