using System.Collections;
using Lots.App.Scenes;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// A draw screen whose presentation is still to come: over the heading layout it shows the presentation's
/// name and the common button bar, slides in, and keeps the presentation's settings (its sounds, its speed,
/// and the settings dialog that stores them) as a presentation will. Each presentation replaces it with its
/// own main controller.
/// </summary>
public abstract class PlaceholderLotteryMain : LotteryBase, IHeaderHolder
{
    public CtrlHeader? header { get; set; }

    /// <summary>The text id of the presentation's name.</summary>
    protected abstract string NameTextId { get; }

    /// <summary>The presentation's scene type: the choice dialog's button of the same name.</summary>
    private AppSceneType.SceneType SceneType => CtrlDialogSelect.LotteryTypes[Array.IndexOf(CtrlDialogSelect.ButtonTextIds, NameTextId)];

    public override IEnumerator OnAwake()
    {
        // The heading layout has no bar of its own.
        commonButtonLottery ??= CommonButtonLottereyLayout.Build(Node);
        yield return base.OnAwake();
        header!.SetUp(NameTextId, AppSceneType.SceneType.TemplateList);
        SetUpDirection(SceneType, Node.AddComponent<SettingsOnly>(), NameTextId);
    }

    public override void In(Action? action) => FromRight(action);

    public override void Out(Action? action) { }

    // Holds the sounds and the speed for a presentation that has nothing to animate yet.
    private sealed class SettingsOnly : DirectingBase
    {
        public AppConst.Lottery.Speed speed;

        public override void SpeedSet(AppConst.Lottery.Speed speed) => this.speed = speed;
    }
}
