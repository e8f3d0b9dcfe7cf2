using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// What every draw screen's main layout shares: a root filling the Main canvas that carries the screen's
/// controller, and the common button bar as the root's last child, so it draws above the presentation.
/// Build the presentation after <see cref="Root{T}"/>, above <see cref="CommonButtonLottereyLayout.Top"/>,
/// and make the bar with <see cref="CommonBar"/> last, as the view's last member.
/// </summary>
public static class LotteryMainLayout
{
    /// <summary>The root named <paramref name="name"/> ("RouletteMain") with its controller.</summary>
    public static T Root<T>(string name) where T : LotteryBase, new() =>
        Ui.Panel(name, null).Stretch().AddComponent<T>();

    /// <summary>Adds the common button bar under the controller's root.</summary>
    public static CommonButtonLotterey CommonBar(LotteryBase controller) => CommonButtonLottereyLayout.Build(controller.Node);
}
