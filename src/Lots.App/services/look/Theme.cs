using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The app's palette: warm and bright, one dark warm ink for outlines and text. The button colours are
/// the faces of the button pictures of the same names.
/// </summary>
public static class Theme
{
    /// <summary>Outlines, body text and icons on light pieces.</summary>
    public static readonly Color Ink = new Color32(0x4A, 0x33, 0x28);

    /// <summary>Secondary text: captions, hints, placeholders.</summary>
    public static readonly Color Muted = new Color32(0x9C, 0x85, 0x77);

    /// <summary>The face of cards, dialogs and fields.</summary>
    public static readonly Color Surface = new Color32(0xFF, 0xFD, 0xF7);

    /// <summary>The cream behind a screen's pieces.</summary>
    public static readonly Color Paper = new Color32(0xFF, 0xF3, 0xDC);

    /// <summary>The main action colour (orange).</summary>
    public static readonly Color Primary = new Color32(0xFF, 0x8A, 0x3D);

    /// <summary>The primary's darker lip, for pressed or outlined accents.</summary>
    public static readonly Color PrimaryDark = new Color32(0xD9, 0x66, 0x1F);

    /// <summary>Headers and highlights (sunny yellow).</summary>
    public static readonly Color Secondary = new Color32(0xFF, 0xC8, 0x45);

    /// <summary>Deleting and warnings.</summary>
    public static readonly Color Danger = new Color32(0xFF, 0x6B, 0x6B);

    public static readonly Color Mint = new Color32(0x4C, 0xC9, 0xA0);
    public static readonly Color Sky = new Color32(0x4D, 0xA8, 0xF0);
    public static readonly Color Grape = new Color32(0xA4, 0x7C, 0xF0);

    /// <summary>Text and icons on coloured buttons and bands.</summary>
    public static readonly Color OnColour = Color.White;

    /// <summary>The dimmed layer behind a dialog.</summary>
    public static readonly Color Backdrop = new(0.12f, 0.07f, 0.04f, 0.55f);

    /// <summary>The tint of the soft shadow picture (already dark and translucent).</summary>
    public static readonly Color Shadow = Color.White;

    /// <summary>How far toward white a button's face is drawn under the mouse: a little, so its colour stays.</summary>
    public const float HoverLighten = 0.14f;

    /// <summary>The colour of a button face.</summary>
    public static Color Face(ButtonColour colour) => colour switch
    {
        ButtonColour.Orange => Primary,
        ButtonColour.Sunny => Secondary,
        ButtonColour.Coral => Danger,
        ButtonColour.Mint => Mint,
        ButtonColour.Sky => Sky,
        ButtonColour.Grape => Grape,
        _ => Surface,
    };

    /// <summary>The text and icon colour that reads on a button face.</summary>
    public static Color OnFace(ButtonColour colour) =>
        colour is ButtonColour.Cream or ButtonColour.Sunny ? Ink : OnColour;
}

/// <summary>The colours the button pictures come in.</summary>
public enum ButtonColour { Orange, Sunny, Coral, Mint, Sky, Grape, Cream }
