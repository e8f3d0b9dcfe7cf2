/*
 * Builds a stretched root carrying CommonMain and hands that component the child image it later
 * switches on.
 */
using Lots.Toolkit;

namespace Lots.App;

/// <summary>The layout "Common/CommonMain": the picture behind every screen.</summary>
internal static class CommonMainLayout
{
    public const string Path = "Common/CommonMain";

    public static Node Build()
    {
        var root = Ui.Panel("CommonMain", null).Stretch();
        var main = root.AddComponent<CommonMain>();
        var image = Ui.Panel("m_img", root).Stretch().Image(Theme.Paper);
        image.RaycastTarget = false;
        // Stays hidden until CommonMain's SetUp or SetImg enables it.
        image.Enabled = false;
        main.m_img = image;
        return root;
    }
}
