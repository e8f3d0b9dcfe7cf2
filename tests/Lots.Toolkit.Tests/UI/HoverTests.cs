/*
 * Checks hover by building a 720 × 1280 canvas with HoverHost, moving a simulated mouse with
 * MouseAt, and then reading the widget's state, its image and the cursor shape the event system
 * reports. Hover is worked out while a frame runs, so a test that moves the pointer or covers a
 * widget runs a frame before it asserts. Each test builds its own host, and widgets overlap only
 * where covering is the thing tested.
 */
using System.Numerics;
using Lots.Toolkit;
using static Lots.Toolkit.Tests.UI.UiTestKit;

namespace Lots.Toolkit.Tests.UI;

/// <summary>A mouse over a pressable widget lightens it and asks for a pointer shape; touch, covers and disabled ones do not.</summary>
public class HoverTests
{
    private static readonly Color Face = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// The button's centre is 200 above the canvas centre, at window point (360, 440), so it covers
    /// x 260–460 and y 390–490. The closing frame lays it out before a test asks where it is.
    /// </summary>
    private static (HeadlessHost Host, Node Canvas, Image Image, Button Button) HoverHost()
    {
        var (host, canvas) = CanvasHost();
        var events = AddEventSystem();
        var image = Ui.Panel("button", canvas).Pos(0, 200).Size(200, 100).Image(Face);
        var button = image.Button(() => { });
        button.HoverLighten = 0.2f;
        host.Frame();
        return (host, canvas, image, button);
    }

    /// <summary>
    /// Pointer kind and place are both set before the frame that acts on them. With hovers false
    /// the pointer still has a position, as a touch does, but must not count as resting on a
    /// widget.
    /// </summary>
    private static void MouseAt(HeadlessHost host, Vector2 point, bool hovers = true)
    {
        host.Engine.Input.PointerHovers = hovers;
        host.Engine.Input.PointerPosition = point;
        host.Frame();
    }

    /// <summary>
    /// Near the bottom-left corner; the widest centred widget a test moves off from starts at x
    /// 210, so this point is clear of them.
    /// </summary>
    private static readonly Vector2 Elsewhere = new(20, 1260);

    [Fact]
    public void TheMouseOverAButtonLightensItAndMovingOffRestoresIt()
    {
        var (host, _, image, button) = HoverHost();
        MouseAt(host, At(host, image.Node));
        Assert.True(button.IsHovered);
        // A fifth of the way to white: 0.5 + 0.2 × 0.5 = 0.6 in red, green and blue.
        Assert.Equal(Color.Lerp(Face, Color.White, 0.2f), image.Color);
        Assert.Equal(PointerCursor.Hand, EventSystem.CursorOf(host.Engine));

        Hold(host, At(host, image.Node)); // the press tint wins over the hover
        // The tint multiplies the plain Face, not the lightened colour, so the two effects do not
        // stack. Release leaves the pointer where it is, which is why the hover colour returns.
        Assert.Equal(Face * button.PressedColor, image.Color);
        Release(host);
        Assert.Equal(Color.Lerp(Face, Color.White, 0.2f), image.Color);

        MouseAt(host, Elsewhere);
        Assert.False(button.IsHovered);
        Assert.Equal(Face, image.Color);
        Assert.Equal(PointerCursor.Default, EventSystem.CursorOf(host.Engine));
    }

    [Fact]
    public void AToggleThatGrowsUnderTheMouseComesBackToItsSizeWhenLeftOrSwitchedOff()
    {
        var (host, canvas, _, _) = HoverHost();
        var swatch = Ui.Panel("swatch", canvas).Pos(0, -200).Size(100, 100).Image(Face).Node.AddComponent<Toggle>();
        swatch.HoverGrow = 0.06f;
        host.Frame();

        MouseAt(host, At(host, swatch.Node));
        Assert.Equal(1.06f, swatch.Node.LocalScale.X, 4);
        MouseAt(host, Elsewhere);
        Assert.Equal(1f, swatch.Node.LocalScale.X, 4);

        MouseAt(host, At(host, swatch.Node));
        // No frame runs from here to the end: switching Interactable or the node itself must
        // change the scale at once, while the mouse stays over the toggle.
        swatch.Interactable = false;
        Assert.Equal(1f, swatch.Node.LocalScale.X, 4);
        swatch.Interactable = true;
        Assert.Equal(1.06f, swatch.Node.LocalScale.X, 4);
        swatch.Node.SetActive(false);
        Assert.Equal(Vector3.One, swatch.Node.LocalScale);
    }

    [Fact]
    public void APictureIsDrawnLighterButItsDarkOutlineIsNotAndItIsGivenBackAfter()
    {
        var (host, _, image, _) = HoverHost();
        // A light face pixel and a pixel of the dark ink outline.
        var picture = new Sprite(new Texture2D(2, 1, [100, 200, 255, 128, 0x4A, 0x33, 0x28, 255]));
        image.Sprite = picture;
        image.Color = Color.White;
        MouseAt(host, At(host, image.Node));
        Assert.NotSame(picture, image.Sprite);
        // Lightened by 0.2 towards white with alpha kept: 100 + 0.2 × 155 = 131 and 200 + 0.2 × 55
        // = 211. The tint is already white and cannot brighten a picture, so a different sprite is
        // shown meanwhile.
        Assert.Equal(new Color32(131, 211, 255, 128), image.Sprite!.Texture.GetPixel(0, 0));
        Assert.Equal(new Color32(0x4A, 0x33, 0x28, 255), image.Sprite.Texture.GetPixel(1, 0));
        Assert.Equal(Color.White, image.Color);

        MouseAt(host, Elsewhere);
        Assert.Same(picture, image.Sprite);
    }

    public static TheoryData<string> Unchanged => new() { "disabled", "covered", "touch", "input off" };

    [Theory]
    [MemberData(nameof(Unchanged))]
    public void NothingChangesWhenTheButtonCannotBePressedByTheMouse(string why)
    {
        var (host, canvas, image, button) = HoverHost();
        bool hovers = true;
        switch (why)
        {
            case "disabled": button.Interactable = false; break;
            // Added after the button at the same centre and larger than it, so the panel takes the
            // pointer instead.
            case "covered": Ui.Panel("panel", canvas).Pos(0, 200).Size(400, 300).Image(Color.White); break;
            case "touch": hovers = false; break;
            case "input off": EventSystem.Of(host.Engine)!.Enabled = false; break;
        }
        // Read after the case is set up, so a colour change caused by the setup itself is not
        // mistaken for hover.
        var before = image.Color;
        MouseAt(host, At(host, image.Node), hovers);
        Assert.Equal(before, image.Color);
        Assert.Equal(PointerCursor.Default, EventSystem.CursorOf(host.Engine));
    }

    [Fact]
    public void AButtonCoveredWhileHoveredGoesBack()
    {
        var (host, canvas, image, button) = HoverHost();
        MouseAt(host, At(host, image.Node));
        Assert.True(button.IsHovered);
        // The mouse does not move here; the next frame alone must notice the cover, which blocks
        // although it is half transparent.
        Ui.Panel("dialog", canvas).Stretch().Image(new Color(0, 0, 0, 0.5f));
        host.Frame();
        Assert.False(button.IsHovered);
        Assert.Equal(Face, image.Color);
    }

    [Fact]
    public void TheCursorIsTheTextBeamOverAnInputFieldAndTheHandOverAToggle()
    {
        var (host, canvas, _, _) = HoverHost();
        var field = Ui.Panel("field", canvas).Pos(0, -200).Size(300, 80).Image(Color.White).Node.AddComponent<InputField>();
        var toggle = Ui.Panel("toggle", canvas).Pos(0, -400).Size(80, 80).Image(Color.White).Node.AddComponent<Toggle>();
        host.Frame();
        MouseAt(host, At(host, field.Node));
        Assert.Equal(PointerCursor.Text, EventSystem.CursorOf(host.Engine));
        MouseAt(host, At(host, toggle.Node));
        Assert.Equal(PointerCursor.Hand, EventSystem.CursorOf(host.Engine));
        toggle.Interactable = false;
        host.Frame();
        Assert.Equal(PointerCursor.Default, EventSystem.CursorOf(host.Engine));
    }
}
