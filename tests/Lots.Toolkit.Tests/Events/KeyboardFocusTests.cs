using System.Numerics;
using Lots.Toolkit;
using static Lots.Toolkit.Tests.UI.UiTestKit;

namespace Lots.Toolkit.Tests.Events;

/// <summary>Tab, the arrows, Return and Space through the widgets a click could reach, and the ring that shows it.</summary>
public sealed class KeyboardFocusTests
{
    private readonly HeadlessHost _host;
    private readonly Node _canvas;
    private readonly EventSystem _events;
    private readonly Dictionary<string, int> _clicks = new();

    public KeyboardFocusTests()
    {
        (_host, _canvas) = CanvasHost();
        _events = AddEventSystem();
        _host.Frame();
    }

    private KeyboardFocus Focus => _events.Focus;

    private string? Ring => Focus.Ring.Value?.Node.Name;

    // A button centred at (x, y) from the canvas centre (y up) that counts its clicks.
    private Button ButtonAt(string name, float x, float y, Node? parent = null, float w = 200, float h = 100)
    {
        var image = Box(parent ?? _canvas, name, 1, x, y, w, h);
        var button = image.Node.AddComponent<Button>();
        _clicks[name] = 0;
        button.OnClick.AddListener(() => _clicks[name]++);
        return button;
    }

    // Two rows of two, and a wide one below: a b / c d / e.
    private void Grid()
    {
        ButtonAt("b", 150, 300);
        ButtonAt("a", -150, 300);
        ButtonAt("c", -150, 100);
        ButtonAt("d", 150, 100);
        ButtonAt("e", 0, -100, w: 500);
        _host.Frame();
    }

    private void Key(string chord) => _host.Key(chord);

    [Fact]
    public void TabGoesInReadingOrderAndWrapsShiftTabGoesBackAndThePointerHidesTheRing()
    {
        Grid();
        Assert.Null(Ring);
        var seen = new List<string?>();
        for (int i = 0; i < 6; i++)
        {
            Key("Tab");
            seen.Add(Ring);
        }
        Assert.Equal(["a", "b", "c", "d", "e", "a"], seen);
        Key("Shift+Tab");
        Assert.Equal("e", Ring);

        // A press of the pointer hides the ring; Tab goes on from what it pressed.
        _host.Tap(NodePath.Find(_host.Engine, "**/c")!);
        Assert.Null(Ring);
        Assert.Equal(1, _clicks["c"]);
        Key("Tab");
        Assert.Equal("d", Ring);
    }

    [Theory]
    [InlineData("a", "Down", "c")]
    [InlineData("b", "Down", "d")]
    [InlineData("d", "Left", "c")]
    [InlineData("c", "Right", "d")]
    [InlineData("d", "Down", "e")]
    [InlineData("e", "Up", "c")]
    [InlineData("a", "Up", "a")]    // nothing that way: it stays
    [InlineData("b", "Right", "b")]
    public void AnArrowGoesToTheNearestWidgetThatWay(string from, string arrow, string to)
    {
        Grid();
        Focus.Focus(NodePath.Find(_host.Engine, "**/" + from)!.GetComponent<Button>()!);
        Key(arrow);
        Assert.Equal(to, Ring);
    }

    [Theory]
    [InlineData("Return")]
    [InlineData("KeypadEnter")]
    [InlineData("Space")]
    public void ReturnAndSpacePressTheFocusedWidgetOnlyWhileTheRingShows(string key)
    {
        Grid();
        var toggle = Box(_canvas, "t", 2, 0, -400).Node.AddComponent<Toggle>();
        _host.Frame();

        Key(key); // nothing has the focus yet
        Key("Down");
        Assert.Equal("a", Ring);
        Key(key);
        Assert.Equal(1, _clicks["a"]);

        _host.Tap(NodePath.Find(_host.Engine, "**/b")!);
        Key(key); // pressed with the pointer: the ring is hidden and the key is left to others
        Assert.Equal((1, 1), (_clicks["a"], _clicks["b"]));

        Focus.Focus(toggle);
        Key(key);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void WhatIsOffLimitsIsPassedOver()
    {
        Grid();
        NodePath.Find(_host.Engine, "**/b")!.GetComponent<Button>()!.Interactable = false;
        NodePath.Find(_host.Engine, "**/c")!.GetComponent<Button>()!.Navigable = false;
        NodePath.Find(_host.Engine, "**/d")!.SetActive(false);
        // Covered by a picture that takes the pointer, as a button's mask does.
        Box(_canvas, "cover", 3, 0, -100, 520, 120);
        ButtonAt("off", 600, 0); // its centre lies outside the window
        _host.Frame();

        Assert.Equal(["a"], Focus.Reachable().Select(w => w.Node.Name));
    }

    [Fact]
    public void TabIntoAFieldBeginsItsEditAndTheKeysItUsesStayWithIt()
    {
        ButtonAt("a", 0, 300);
        var field = Ui.Panel("field", _canvas).Pos(0, 100).Size(400, 80).InputField(30, Color.Black);
        ButtonAt("z", 0, -100);
        _host.Frame();

        Key("Tab");
        Key("Tab");
        Assert.True(field.IsFocused);
        Assert.Equal("field", Ring);
        Key("Down"); // the field's own key, not a move of the focus
        Key("Return"); // ends the edit
        Assert.False(field.IsFocused);
        Assert.Equal("field", Ring);
        Assert.Equal(0, _clicks["z"]);
        Key("Down");
        Assert.Equal("z", Ring);
        Key("Up");
        Key("Return"); // an arrow only points at the field; Return begins the edit
        Assert.True(field.IsFocused);
    }

    [Fact]
    public void ADialogOverTheFocusTakesItAtItsStartAndGivesItBackWhenItCloses()
    {
        Grid();
        Key("Down");
        Key("Down");
        Assert.Equal("c", Ring);

        var dialog = Ui.Panel("dialog", _canvas).Stretch();
        dialog.Image(new Color(0, 0, 0, 0.5f)); // the backdrop takes every press below
        ButtonAt("cancel", -150, 0, dialog);
        ButtonAt("ok", 150, 0, dialog).StartsFocus = true;
        _host.Frame();
        _host.Frame();
        Assert.Equal("ok", Ring);
        Assert.Equal(["cancel", "ok"], Focus.Reachable().Select(w => w.Node.Name));

        // A key struck as the dialog appears was meant for what the user was doing.
        Key("Return");
        Assert.Equal(0, _clicks["ok"]);
        _host.Run(0.3);
        Key("Return");
        Assert.Equal(1, _clicks["ok"]);

        dialog.SetActive(false);
        _host.Run(1);
        Assert.Equal("c", Ring);
        Assert.Equal(0, _clicks["c"]);
    }

    [Fact]
    public void ARowScrolledOutOfItsViewCanBeReachedAndIsScrolledIntoView()
    {
        var scroll = Ui.Panel("list", _canvas).Size(400, 400).ScrollView();
        var content = scroll.Content!;
        content.SizeDelta = new Vector2(0, 2000);
        for (int i = 0; i < 20; i++)
        {
            var row = Ui.Panel("row" + i, content).Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -100 * i).Size(0, 100);
            ButtonAt("button" + i, 0, 0, row, 300, 80);
        }
        _host.Frame();

        Assert.Equal(20, Focus.Reachable().Count);
        Focus.Focus(NodePath.Find(_host.Engine, "**/button3")!.GetComponent<Button>()!);
        Assert.Equal(0, content.AnchoredPosition.Y, 0.01f); // shown already: nothing moves
        for (int i = 4; i <= 9; i++) Key("Down");
        Assert.Equal("button9", Ring);
        var viewport = scroll.Viewport!.WorldRect;
        var shown = NodePath.Find(_host.Engine, "**/row9")!.WorldRect;
        Assert.True(shown.Y >= viewport.Y - 0.01f && shown.YMax <= viewport.YMax + 0.01f, $"{shown} outside {viewport}");
        Assert.Equal(600, content.AnchoredPosition.Y, 0.5f); // just far enough for the tenth row
    }

    [Fact]
    public void InAGroupTheFocusBeginsOnTheChoiceMade()
    {
        var group = _canvas.AddComponent<ToggleGroup>();
        var toggles = new List<Toggle>();
        for (int i = 0; i < 4; i++)
        {
            var toggle = Box(_canvas, "swatch" + i, 4, -300 + 150 * i, 0).Node.AddComponent<Toggle>();
            toggle.Group = group;
            toggles.Add(toggle);
        }
        toggles[2].IsOn = true;
        _host.Frame();

        Key("Tab");
        Assert.Equal("swatch2", Ring);
        Key("Right");
        Key("Space");
        Assert.True(toggles[3].IsOn);
        Assert.False(toggles[2].IsOn);
    }
}
