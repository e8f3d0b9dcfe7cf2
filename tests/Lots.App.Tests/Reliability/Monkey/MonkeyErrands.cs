using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;
using ListButtons = Lots.App.Scenes.TemplateList.CtrlButton;
using ListRow = Lots.App.Scenes.TemplateList.Item;
using ListTop = Lots.App.Scenes.TemplateList.CtrlTop;
using TitleButtons = Lots.App.Scenes.Title.CtrlButton;

namespace Lots.App.Tests.Reliability.Monkey;

/// <summary>
/// The app's own ways on, which a monkey that knows where it is going takes. A presentation is drawn from
/// the choice dialog, whose buttons open the presentations in <see cref="CtrlDialogSelect.LotteryTypes"/>'
/// order and which opens from a template's row on the list or a presentation's mode button. The list is
/// reached from the title and from a presentation's menu button, shows the rows' buttons again once a
/// sorting is done, and, holding no template, gets one from the editor. The editor opens from the list (a
/// row's edit button, the create button) or the title, and is left by saving; the menu opens from the
/// title, which the list's back button leads to; an interstitial in the way is closed. Each of the app's
/// buttons is found among the targets by the controller that holds it.
/// </summary>
internal static class MonkeyErrands
{
    public static readonly SceneType[] Presentations = CtrlDialogSelect.LotteryTypes;

    /// <summary>The press among <paramref name="targets"/> that goes on towards <paramref name="screen"/>; none when none does from here.</summary>
    public static MonkeyTarget? Toward(SceneType screen, List<MonkeyTarget> targets, Random random) => CloseAd(targets) ?? screen switch
    {
        SceneType.TemplateCreate => Find(targets, random, n => Owner<ListRow>(n)?.View.buttonEdit.Node == n || Owner<ListButtons>(n)?.View.buttonCreate.Node == n)
            ?? Find(targets, random, n => Owner<TitleButtons>(n)?.View.buttonCreateNew.Node == n)
            ?? EndSorting(targets) ?? ToList(targets, random),
        SceneType.Menu => Find(targets, random, n => Owner<TitleButtons>(n)?.View.buttonMenu.Node == n)
            ?? Find(targets, random, n => Owner<ListTop>(n)?.View.buttonBack.Node == n)
            ?? ToList(targets, random) ?? Save(targets),
        _ => Find(targets, random, n => Owner<CtrlDialogSelect>(n) is { } dialog
                && Array.FindIndex(dialog.View.buttons, b => b.Node == n) == Array.IndexOf(Presentations, screen))
            ?? Find(targets, random, n => Owner<CommonButtonLotterey>(n)?.View.buttonMode.Node == n || Owner<ListRow>(n)?.View.buttonLottery.Node == n)
            ?? EndSorting(targets) ?? Find(targets, random, n => Owner<TitleButtons>(n)?.View.buttonTemplate.Node == n)
            ?? Find(targets, random, n => Owner<ListButtons>(n)?.View.buttonCreate.Node == n) ?? Save(targets),
    };

    /// <summary>The editor's save button among the targets.</summary>
    public static MonkeyTarget? Save(List<MonkeyTarget> targets) =>
        Find(targets, null, n => Owner<Scenes.TemplateCreate.CtrlButton>(n)?.View.buttonOK.Node == n);

    // An interstitial in the way is closed: its close button is the node so named in the house ad.
    private static MonkeyTarget? CloseAd(List<MonkeyTarget> targets) =>
        Find(targets, null, n => n.Name == "buttonAdClose" && n.Parent?.Name == "AdInterstitial");

    // The list being sorted shows no row's buttons until the sorting is done.
    private static MonkeyTarget? EndSorting(List<MonkeyTarget> targets) =>
        Find(targets, null, n => Owner<ListButtons>(n)?.View.buttonComplete.Node == n);

    private static MonkeyTarget? ToList(List<MonkeyTarget> targets, Random random) =>
        Find(targets, random, n => Owner<CommonButtonLotterey>(n)?.View.buttonMenu.Node == n || Owner<TitleButtons>(n)?.View.buttonTemplate.Node == n);

    // One of the targets that match: any one of several rows.
    private static MonkeyTarget? Find(List<MonkeyTarget> targets, Random? random, Func<Node, bool> match)
    {
        var found = targets.Where(t => match(t.Handler!)).ToList();
        if (found.Count == 0) return null;
        return found[random?.Next(found.Count) ?? 0];
    }

    private static T? Owner<T>(Node node) where T : Component
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n.GetComponent<T>() is { } owner) return owner;
        return null;
    }
}
