using Lots.Toolkit;

namespace Lots.App;

/// <summary>The layout "TitleLogo/TitleLogoMain": the logo picture in the middle of the screen.</summary>
internal static class TitleLogoMainLayout
{
    public const string Path = "TitleLogo/TitleLogoMain";

    public static Node Build()
    {
        var root = Ui.Panel("TitleLogoMain", null).Stretch();
        var logo = Ui.Panel("m_img", root).Size(600, 340).Image(LookPictures.Load(LookPictures.AppLogo), Color.White);
        root.AddComponent<TitleLogoMain>().Bind(new TitleLogoMainView { m_img = logo });
        return root;
    }
}

/// <summary>The node of the logo screen, as its layout made it.</summary>
public sealed record TitleLogoMainView
{
    /// <summary>The logo picture; the screen does not touch it.</summary>
    public required Image m_img { get; init; }
}
