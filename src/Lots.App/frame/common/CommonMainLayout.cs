using Lots.Toolkit;

namespace Lots.App;

/// <summary>The layout "Common/CommonMain": the picture behind every screen.</summary>
internal static class CommonMainLayout
{
    public const string Path = "Common/CommonMain";

    public static Node Build()
    {
        var root = Ui.Panel("CommonMain", null).Stretch();
        var image = Ui.Panel("m_img", root).Stretch().Image(Theme.Paper);
        image.RaycastTarget = false;
        image.Enabled = false;
        root.AddComponent<CommonMain>().Bind(new CommonMainView { m_img = image });
        return root;
    }
}

/// <summary>The node of the common layer's background, as its layout made it.</summary>
public sealed record CommonMainView
{
    /// <summary>The full-screen picture.</summary>
    public required Image m_img { get; init; }
}
