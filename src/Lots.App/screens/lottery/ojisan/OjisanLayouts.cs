using Lots.Toolkit;

namespace Lots.App.Scenes.Ojisan;

/// <summary>The hermit screen's two layouts, "Ojisan/OjisanMain" and "Ojisan/OjisanBgMain", and the pictures they show.</summary>
public static class OjisanLayouts
{
    public const string MainPath = "Ojisan/OjisanMain";
    public const string BgPath = "Ojisan/OjisanBgMain";

    private const string PictureFolder = "Sprite/Ojisan/";
    public const string Background = PictureFolder + "OjisanBg";
    public const string Hermit = PictureFolder + "Ojisan";
    public const string SpeechFrame = PictureFolder + "SpeechFrame";
    public const string TitleRibbon = PictureFolder + "TitleRibbon";
    public const string TitleRibbonTail = PictureFolder + "TitleRibbonTail";
    public const string Tablet = PictureFolder + "Tablet";
    public const string TabletPlate = PictureFolder + "TabletPlate";
    public const string CloudFront = PictureFolder + "CloudFront";

    public static void RegisterAll()
    {
        Resources.RegisterLayout(AppResourceManager.LayoutFolder + MainPath, OjisanMainLayout.Build);
        Resources.RegisterLayout(AppResourceManager.LayoutFolder + BgPath, BuildBackground);
    }

    /// <summary>The hermit's heights, covering the screen at the picture's own aspect.</summary>
    private static Node BuildBackground()
    {
        var root = Ui.Panel("OjisanBgMain", null).Stretch();
        var image = Ui.Panel("picture", root).Image(Load(Background), Color.White);
        image.RaycastTarget = false;
        image.Node.AddComponent<CoverFit>();
        return root;
    }

    /// <summary>A picture of this screen by its path under the content folder; null when missing.</summary>
    public static Sprite? Load(string path) => AppResourceManager.LoadResource<Sprite>(path);
}
