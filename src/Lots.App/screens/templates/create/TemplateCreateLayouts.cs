using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateCreate;

/// <summary>Registers the editor's layouts: its main layout, its row and its background.</summary>
internal static class TemplateCreateLayouts
{
    public const string BgPath = "TemplateCreate/TemplateCreateBgMain";
    public const string BgPicture = LookPictures.Pattern;

    /// <summary>
    /// The background and the pictures of the editor's buttons and icons, the most of which no screen before may
    /// have shown: read on the main thread as the layout is built, they cost its frame a millisecond or more.
    /// (The cards' pictures are not among them: every screen shows them, and the layout needs them first thing.)
    /// </summary>
    public static readonly string[] Pictures =
    [
        BgPicture,
        LookPictures.Button(ButtonColour.Cream), LookPictures.Button(ButtonColour.Orange),
        LookPictures.RoundButton(ButtonColour.Cream), LookPictures.RoundButton(ButtonColour.Coral),
        LookPictures.RoundButton(ButtonColour.Mint), LookPictures.RoundButton(ButtonColour.Sky),
        LookPictures.Icon(IconName.Back), LookPictures.Icon(IconName.Drag), LookPictures.Icon(IconName.Check),
        LookPictures.Icon(IconName.Minus), LookPictures.Icon(IconName.Plus), LookPictures.Icon(IconName.Copy),
        LookPictures.Icon(IconName.Trash),
    ];

    public static void RegisterAll()
    {
        Register(TemplateCreateMainLayout.Path, TemplateCreateMainLayout.Build);
        Register(ItemLayout.Path, ItemLayout.Build);
        Register(BgPath, () => Look.Background("TemplateCreateBgMain", BgPicture, new Color32(0xFF, 0xF4, 0xE0)));
    }

    private static void Register(string path, Func<Node> builder) =>
        Resources.RegisterLayout(AppResourceManager.LayoutFolder + path, builder);
}
