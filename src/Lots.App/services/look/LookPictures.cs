using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The drawn pictures of the look, by their paths in the image folder (loaded with
/// <see cref="AppResourceManager.LoadImg"/>). The sliced ones carry nine-slice borders.
/// </summary>
public static class LookPictures
{
    public const string Black = "Background/black";
    public const string Pattern = "Background/Pattern";
    public const string TitleBackground = "Title/TitleBg";
    public const string AppLogo = "Logo/AppLogo";
    public const string Mascot = "Chara/Mascot";

    /// <summary>Sliced: a white rounded card with an outline (tint it).</summary>
    public const string Panel = "UI/Panel";

    /// <summary>Sliced: a white rounded shape without outline, for rows and fields inside a card.</summary>
    public const string PanelPlain = "UI/PanelPlain";

    /// <summary>Sliced: the soft shadow; its outer 24 pixels are blur, so draw it that much larger than the piece.</summary>
    public const string Shadow = "UI/Shadow";

    /// <summary>Sliced: a dialog's card with its header band in the top border.</summary>
    public const string DialogFrame = "UI/DialogFrame";

    /// <summary>Sliced: a screen's header band.</summary>
    public const string HeaderBand = "UI/HeaderBand";

    /// <summary>Sliced: the keyboard's focus ring (blue, with a white line inside), drawn around the focused piece.</summary>
    public const string FocusRing = "UI/FocusRing";

    public const string LoadingWheel = "Loading/LoadingWheel";
    public const string LoadingDot = "Loading/LoadingDot";

    /// <summary>The default fade's sheet: 720 × 1600, scalloped ends of 60 at the top and bottom.</summary>
    public const string FadeWipe = "Fade/Wipe";

    /// <summary>The ring fade's cover with a round hole (512 square, hole radius 180).</summary>
    public const string FadeIrisRing = "Fade/IrisRing";

    /// <summary>The chara fade's cover with a hole shaped like the mascot's head (512 square).</summary>
    public const string FadeIrisChara = "Fade/IrisChara";

    /// <summary>The blur margin of <see cref="Shadow"/> around the shape it stands for.</summary>
    public const float ShadowMargin = 24f;

    /// <summary>The height of <see cref="DialogFrame"/>'s header band.</summary>
    public const float DialogBand = 96f;

    /// <summary>Sliced: a rounded button in one colour, its face above a darker lip.</summary>
    public static string Button(ButtonColour colour) => "UI/Button" + colour;

    /// <summary>A round button in one colour, for an icon.</summary>
    public static string RoundButton(ButtonColour colour) => "UI/RoundButton" + colour;

    /// <summary>A white icon (tint it), 96 pixels square.</summary>
    public static string Icon(IconName icon) => "Icon/" + icon;

    public static Sprite? Load(string path) => AppResourceManager.LoadImg(path);

    /// <summary>Starts reading a picture on another thread, for a <see cref="Load"/> a little later.</summary>
    public static void Preload(string path) => Resources.Preload<Sprite>(AppResourceManager.ImageFolder + path);
}

/// <summary>The icons, used where a word is not needed.</summary>
public enum IconName
{
    Back, Close, Plus, Minus, Trash, Edit, Gear, Menu, Drag, Check, Play, History, Sliders, Sound, Globe, Star, Share, Info,
    Copy, Export, Log, Retry,
}
