using Lots.Toolkit;

namespace Lots.App;

/// <summary>The layout "TitleLogo/TitleLogoMain": the logo picture in the middle of the screen.</summary>
internal static class TitleLogoMainLayout
{
    public const string Path = "TitleLogo/TitleLogoMain";

    public static Node Build()
    {
        var root = Ui.Panel("TitleLogoMain", null).Stretch();
        var main = root.AddComponent<TitleLogoMain>();
        main.m_img = Ui.Panel("m_img", root).Size(600, 340).Image(LookPictures.Load(LookPictures.AppLogo), Color.White);
        return root;
    }
}
