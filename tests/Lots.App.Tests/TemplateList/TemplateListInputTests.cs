using System.Numerics;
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

        Assert.True(down < 0.99f, $"down to {down}");
        Assert.True(up > down, $"back up to {up} from {down}");
        Assert.True(app.IsStarted(SceneType.TemplateList));
    }

    [Fact]
    public void EscapeActsAsTheBackButton()
    {
        using var app = TemplateListApp.Open(TemplateListApp.Document(2));

        app.Host.Key("Escape");

        app.RunUntilStarted(SceneType.Title);
    }

    [Theory]
    [InlineData("**/content/Item#1/objInput/buttonDelete", "DialogCommon")]
    [InlineData("**/content/Item#1/objInput/buttonLottery", "DialogSelect")]
    public void EscapeClosesAnOpenDialogAndStaysOnTheList(string opener, string dialog)
    {
        using var app = TemplateListApp.Open(TemplateListApp.Document(2));
        app.TapAndSettle(opener);
        Assert.NotNull(app.Find("**/" + dialog));

        app.Host.Key("Escape");
        app.Host.Run(0.5);

        Assert.Null(app.Find("**/" + dialog));
        Assert.True(app.IsStarted(SceneType.TemplateList));
        Assert.Equal(["T1", "T2"], TemplateListApp.StoredTitles());
    }
}
