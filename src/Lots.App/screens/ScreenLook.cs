using Lots.Toolkit;

namespace Lots.App;

/// <summary>The shared look of the screens: the palette, the type scale and the common pieces.</summary>
internal static class ScreenLook
{
    public static readonly Color Ink = new Color32(0x4A, 0x33, 0x28);
    public static readonly Color Paper = new Color32(0xFF, 0xF8, 0xEC);
    public static readonly Color Accent = new Color32(0xFF, 0x8A, 0x3D);
    public static readonly Color AccentDark = new Color32(0xE0, 0x6A, 0x1E);
    public static readonly Color Header = new Color32(0xFF, 0xC8, 0x57);
    public static readonly Color OnAccent = Color.White;

    public const float TitleSize = 56f;
    public const float HeadingSize = 44f;
    public const float BodySize = 36f;
    public const float CaptionSize = 24f;

    /// <summary>The least height of anything the user taps.</summary>
    public const float TouchHeight = 96f;

    /// <summary>A text filling its parent.</summary>
    public static Text Label(Node parent, string name, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        AddText(Ui.Panel(name, parent).Stretch(), size, color, alignment);

    /// <summary>A text on the node, in its rectangle; texts do not take touches.</summary>
    public static Text AddText(Node node, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = node.AddComponent<Text>();
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A filled button with a centred label; the label is named <paramref name="labelName"/>.</summary>
    public static (Button Button, Text Label) TextButton(Node parent, string buttonName, string labelName, Color fill, float width, float height)
    {
        var node = Ui.Panel(buttonName, parent).Size(width, height);
        var button = node.Image(fill).Button();
        var label = Label(node, labelName, BodySize, OnAccent);
        return (button, label);
    }

    /// <summary>A full-screen picture of one colour, the background of a screen.</summary>
    public static Node Background(string name, Color color)
    {
        var root = Ui.Panel(name, null).Stretch();
        root.Image(color).RaycastTarget = false;
        return root;
    }
}
