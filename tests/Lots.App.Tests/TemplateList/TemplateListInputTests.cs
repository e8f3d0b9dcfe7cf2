/*
 * Drives the template list with the wheel, the arrow keys, E and Escape, and checks scroll
 * position, focus, dialogs and the scene reached. Wheel input needs the pointer over the list
 * first, so those tests place it at the centre of the scroll rect. Setting a wheel value or
 * pressing a key takes effect through the frames run afterwards.
 */
using System.Numerics;
using Lots.App.Scenes.TemplateList;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.TemplateList;

/// <summary>The desktop's wheel and keys on the template list.</summary>
public sealed class TemplateListInputTests
{
    [Fact]
    public void TheWheelScrollsTheListDownAndBackUp()
    {
        using var app = TemplateListApp.Open(TemplateListApp.Document(100));
        var scroll = app.ListMain().View.scrollRect;
        var input = app.Engine.Input;
        input.PointerPosition = NodePath.WindowCentre(app.Engine, scroll.Node);

        for (int i = 0; i < 10; i++)
        {
            input.Wheel = new Vector2(0, -1);
            app.Host.Frame();
        }
        float down = scroll.VerticalNormalizedPosition;
        input.Wheel = new Vector2(0, 3);
        app.Host.Frame();
        float up = scroll.VerticalNormalizedPosition;

        // A normalized position of 1 is the top and 0 the end, so scrolling down lowers the value
        // and scrolling up raises it.
        Assert.True(down < 0.99f, $"down to {down}");
        Assert.True(up > down, $"back up to {up} from {down}");
        Assert.True(app.IsStarted(SceneType.TemplateList));
    }

    [Fact]
    public void AFocusedRowTheWheelTookOutOfViewKeepsItsKeysAndTheArrowBringsTheNextRowIntoView()
    {
        using var app = TemplateListApp.Open(TemplateListApp.Document(100));
        var view = app.ListMain().View;
        var focus = EventSystem.Of(app.Engine)!.Focus;
        // The first Down focuses row 1 and the second row 2.
        app.Host.Key("Down");
        app.Host.Key("Down");
        Assert.Equal("2", focus.Focused!.Node.GetComponentInParent<Item>()!.View.textIndex.Value);

        var input = app.Engine.Input;
        input.PointerPosition = NodePath.WindowCentre(app.Engine, view.scrollRect.Node);
        for (int i = 0; i < 20; i++)
        {
            input.Wheel = new Vector2(0, -1);
            app.Host.Frame();
        }
        app.Host.Run(0.5);
        // Row 3 must be out of view as well as the focused row 2; otherwise the next Down would
        // prove nothing about scrolling the target into view.
        Assert.DoesNotContain(app.RowsInView(), row => row.View.textIndex.Value is "2" or "3");

        app.Host.Key("Down");
        app.Host.Frame();
        var row = focus.Focused!.Node.GetComponentInParent<Item>()!;
        Assert.Equal(("3", "T3"), (row.View.textIndex.Value, row.View.textName.Value));
        Assert.Contains(row, app.RowsInView());

        app.Host.Run(0.5);
        // E opens the editor for the focused row. Index counts from zero, so row 3 arrives as 2.
        app.Host.Key("E");
        app.RunUntilStarted(SceneType.TemplateCreate);
        var edit = (TemplateEdit)app.Current.args![AppSceneType.SceneArgsName.Template.TemplateEdit];
        Assert.Equal(2, edit.Index);
    }

    [Fact]
    public void EscapeActsAsTheBackButton()
    {
        using var app = TemplateListApp.Open(TemplateListApp.Document(2));

        app.Host.Key("Escape");

        app.RunUntilStarted(SceneType.Title);
    }

    /// <summary>
    /// One dialog asks before deleting, the other offers the draw presentations. Escape has to
    /// close just the dialog: the list stays started, and the unchanged stored titles show that
    /// closing the first one does not count as confirming.
    /// </summary>
    [Theory]
    [InlineData("**/content/Item#1/objInput/buttonDelete", "DialogCommon")]
    [InlineData("**/content/Item#1/objInput/buttonLottery", "DialogSelect")]
    public void EscapeClosesAnOpenDialogAndStaysOnTheList(string opener, string dialog)
    {
        using var app = TemplateListApp.Open(TemplateListApp.Document(2));
        app.TapAndSettle(opener);
        Assert.NotNull(app.Find("**/" + dialog));

        app.Host.Key("Escape");
        // Half a second outlasts the dialog's 0.3 s exit, after which its node can no longer be
        // found.
        app.Host.Run(0.5);

        Assert.Null(app.Find("**/" + dialog));
        Assert.True(app.IsStarted(SceneType.TemplateList));
        Assert.Equal(["T1", "T2"], TemplateListApp.StoredTitles());
    }
}
