/*
 * Checks that the event system can drop presses on purpose, either on one node for a set time or
 * at the place of the last press. Setup gives two buttons that add their names to one shared list,
 * so the list shows which taps got through and in what order.
 */
using static Lots.Toolkit.Tests.UI.UiTestKit;

namespace Lots.Toolkit.Tests.Events;

/// <summary>Presses held back while a part of the screen moves into place, and the second press of a double click.</summary>
public sealed class PressHoldTests
{
    private static (HeadlessHost Host, Button Left, Button Right, List<string> Clicks) Setup()
    {
        var (host, canvas) = CanvasHost();
        AddEventSystem();
        var clicks = new List<string>();
        Button Make(string name, float x) =>
            Ui.Panel(name, canvas).Pos(x, 0).Size(200, 200).Image(Color.White).Button(() => clicks.Add(name));
        var left = Make("left", -200);
        var right = Make("right", 200);
        host.Frame();
        return (host, left, right, clicks);
    }

    [Fact]
    public void APressOnAHeldPartReachesNothingUntilItIsInPlaceAndOtherPartsStillTakePresses()
    {
        var (host, left, right, clicks) = Setup();
        EventSystem.Of(host.Engine)!.HoldPresses(left.Node, 0.3);
        host.Tap(left.Node);
        host.Tap(right.Node);
        host.Run(0.3);
        host.Tap(left.Node);
        // The first tap on the left is lost, not delayed: only the one after 0.3 seconds counts.
        Assert.Equal(["right", "left"], clicks);
    }

    [Fact]
    public void TheSecondPressOfADoubleClickIsLetGoWhereTheFirstWasButNotElsewhereOrLater()
    {
        var (host, left, right, clicks) = Setup();
        host.Tap(left.Node);
        EventSystem.Of(host.Engine)!.HoldRepeatPress(); // what the first press did took its target away
        host.Tap(left.Node);
        host.Tap(right.Node);
        // Once the double-click time has passed, a press at the same place counts again.
        host.Run(EventSystem.DoubleClickSeconds);
        host.Tap(left.Node);
        Assert.Equal(["left", "right", "left"], clicks);
    }
}
