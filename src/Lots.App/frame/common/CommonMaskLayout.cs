using Lots.Toolkit;

namespace Lots.App;

/// <summary>The layout "Common/CommonMask": a full-screen root with its centre node, showing nothing yet.</summary>
internal static class CommonMaskLayout
{
    public const string Path = "Common/CommonMask";

    public static Node Build()
    {
        var root = Ui.Panel("CommonMask", null).Stretch();
        Ui.Panel("Center", root).Stretch();
        return root;
    }
}
