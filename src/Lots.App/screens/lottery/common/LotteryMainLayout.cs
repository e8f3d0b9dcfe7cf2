using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// What every draw screen's main layout shares: a root filling the Main canvas that carries the screen's
/// controller, and the common button bar as the root's last child, so it draws above the presentation.
/// Build the presentation between <see cref="Root{T}"/> and <see cref="Finish"/>, above
/// <see cref="CommonButtonLottereyLayout.Top"/>.
/// </summary>
public static class LotteryMainLayout
{
    /// <summary>The root named <paramref name="name"/> ("RouletteMain") with its controller.</summary>
    public static T Root<T>(string name) where T : LotteryBase, new() =>
        Ui.Panel(name, null).Stretch().AddComponent<T>();

    /// <summary>Adds the common button bar, hands it to the controller and returns the root, which the builder returns.</summary>
    public static Node Finish(LotteryBase controller)
    {
        controller.commonButtonLottery = CommonButtonLottereyLayout.Build(controller.Node);
        return controller.Node;
    }
}
