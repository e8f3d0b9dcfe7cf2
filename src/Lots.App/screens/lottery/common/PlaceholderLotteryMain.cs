using System.Collections;
using Lots.App.Scenes;

namespace Lots.App;

/// <summary>
/// A draw screen whose presentation is still to come: over the heading layout it shows the presentation's
/// name and the common button bar, and slides in. Each presentation replaces it with its own main controller.
/// </summary>
public abstract class PlaceholderLotteryMain : LotteryBase, IHeaderHolder
{
    public CtrlHeader? header { get; set; }

    /// <summary>The text id of the presentation's name.</summary>
    protected abstract string NameTextId { get; }

    public override IEnumerator OnAwake()
    {
        // The heading layout has no bar of its own.
        commonButtonLottery ??= CommonButtonLottereyLayout.Build(Node);
        yield return base.OnAwake();
        header!.SetUp(NameTextId, AppSceneType.SceneType.TemplateList);
    }

    public override void In(Action? action) => FromRight(action);

    public override void Out(Action? action) { }
}
