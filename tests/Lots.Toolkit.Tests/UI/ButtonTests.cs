/*
 * Drives a button with simulated presses and checks its click listeners, its tints and what stops
 * it from clicking. ButtonHost builds a canvas, an event system and a panel with a button, then
 * runs one frame before any input. Tap presses at the window centre, where the button lies, and
 * releases, while the log collects the names of the listeners that ran.
 */
using System.Numerics;
using Lots.Toolkit;
using static Lots.Toolkit.Tests.UI.UiTestKit;

namespace Lots.Toolkit.Tests.UI;

public class ButtonTests
{
    private static readonly Vector2 Centre = new(360, 640);

    private static (HeadlessHost Host, Image Image, Button Button, List<string> Log) ButtonHost()
    {
        var (host, canvas) = CanvasHost();
        AddEventSystem();
        var log = new List<string>();
        var image = Ui.Panel("button", canvas).Size(200, 100).Image(new Color(1f, 0.5f, 0.5f, 1f));
        // This listener is added before any that a test adds, so "first" leads the log.
        var button = image.Button(() => log.Add("first"));
        host.Frame();
        return (host, image, button, log);
    }

    private static void Tap(HeadlessHost host)
    {
        Hold(host, Centre);
        Release(host);
    }

    [Fact]
    public void ListenersRunInOrderAndCanBeRemoved()
    {
        var (host, _, button, log) = ButtonHost();
        void Second() => log.Add("second");
        button.OnClick.AddListener(Second);
        Tap(host);
        Assert.Equal(["first", "second"], log);

        button.OnClick.RemoveListener(Second);
        Tap(host);
        Assert.Equal(["first", "second", "first"], log);

        button.OnClick.RemoveAllListeners();
        Tap(host);
        // The count stays at 3 because the listener given when the button was made is removed
        // along with the rest.
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void PressDarkensTheTargetAndReleaseRestoresIt()
    {
        var (host, image, button, _) = ButtonHost();
        var normal = image.Color;
        Hold(host, Centre);
        Assert.Equal(normal * button.PressedColor, image.Color);

        image.Color = new Color(0, 1, 0, 1); // the app recolours it meanwhile
        // Writing back the colour from before the press would wipe out the app's change, so a
        // release has to leave the green alone.
        Release(host);
        Assert.Equal(new Color(0, 1, 0, 1), image.Color);
    }

    [Fact]
    public void ANonInteractableButtonIsGreyedAndDoesNotClick()
    {
        var (host, image, button, log) = ButtonHost();
        var normal = image.Color;
        button.Interactable = false;
        // No frame has run since the setter, so the tint has to be applied by the setter itself.
        Assert.Equal(normal * button.DisabledColor, image.Color);
        Tap(host);
        Assert.Empty(log);
        Assert.Equal(normal * button.DisabledColor, image.Color);

        button.Interactable = true;
        Assert.Equal(normal, image.Color);
        Tap(host);
        Assert.Equal(["first"], log);
    }

    [Fact]
    public void ANonInteractableGroupAboveBlocksClicks()
    {
        var (host, image, _, log) = ButtonHost();
        // The parent is the canvas, so the group sits above the button, whose own Interactable is
        // left as it was.
        image.Node.Parent!.Group().Interactable = false;
        Tap(host);
        Assert.Empty(log);
    }
}
