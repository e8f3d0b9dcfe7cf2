using Lots.Toolkit;

namespace Lots.App;

/// <summary>The layout "Common/CommonLoading": a dimmed cover that takes every touch, with the indicator in its middle.</summary>
internal static class CommonLoadingLayout
{
    public const string Path = "Common/CommonLoading";

    public static Node Build()
    {
        var root = Ui.Panel("CommonLoading", null).Stretch();
        root.Image(Color.Black.WithAlpha(0.35f));
        root.AddComponent<CommonLoading>();
        var indicator = Ui.Panel("indicator", root).Size(120, 120);
        indicator.Image(Theme.Primary).RaycastTarget = false;
        return root;
    }
}
