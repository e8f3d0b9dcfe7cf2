/*
 * Checks toggles, alone and in a group, by tapping them in a headless host and reading their state
 * back. Make puts each toggle on its own panel of the shared canvas; the group test spaces 88-high
 * panels 200 apart, so a tap reaches just one. Both tests run a frame between building the widgets
 * and the first check.
 */
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Widgets;

// Points the process-wide content root at the app's fonts while it runs.
[Collection(ProcessWide.Name)]
public class ToggleTests : WidgetTest
{
    private Toggle Make(string name, float y, ToggleGroup? group = null, bool isOn = false) =>
        Ui.Panel(name, Canvas).Pos(0, y).Size(300, 88).Toggle(name, 32, Color.Black, Color.White, Color.Black, isOn, group);

    [Fact]
    public void AClickFlipsItAndTheCheckMarkFollows()
    {
        var toggle = Make("solo", 0);
        var changes = new List<bool>();
        toggle.OnValueChanged.AddListener(changes.Add);
        Host.Frame();
        Assert.False(toggle.Graphic!.Enabled);

        Host.Tap(toggle.Node);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Graphic.Enabled);
        Host.Tap(toggle.Node);
        Assert.False(toggle.IsOn);
        Assert.False(toggle.Graphic.Enabled);

        // Neither the silent set nor the tap on a disabled toggle reaches the listener, so changes
        // holds just the two earlier taps.
        toggle.SetIsOnWithoutNotify(true);
        toggle.Interactable = false;
        Host.Tap(toggle.Node);
        Assert.True(toggle.IsOn);
        Assert.Equal([true, false], changes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGroupKeepsAtMostOneOn(bool allowSwitchOff)
    {
        var group = Canvas.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var a = Make("a", 200, group);
        var b = Make("b", 0, group);
        var c = Make("c", -200, group);
        Host.Frame();
        Assert.Equal(!allowSwitchOff, a.IsOn); // a group that keeps one on starts with its first

        Host.Tap(b.Node);
        Assert.Equal([false, true, false], new[] { a.IsOn, b.IsOn, c.IsOn });
        // Setting the property from code must switch b off, as a tap would.
        c.IsOn = true;
        Assert.Equal([false, false, true], new[] { a.IsOn, b.IsOn, c.IsOn });
        Assert.Same(c, group.FirstOn());

        Host.Tap(c.Node); // the one that is on, clicked again
        Assert.Equal(!allowSwitchOff, c.IsOn);
        Assert.Equal(!allowSwitchOff, group.AnyTogglesOn());
    }
}
