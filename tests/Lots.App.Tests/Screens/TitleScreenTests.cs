/*
 * Checks the title screen from a fresh app start: where its three buttons lead, where back leads
 * from there, and the language of its labels. Nodes are found by name anywhere in the tree, so
 * renaming a button or label node breaks these tests.
 */
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Screens;

public sealed class TitleScreenTests
{
    /// <summary>
    /// Back does not always return to the title: the create screen, though opened from here, leads
    /// on to the template list.
    /// </summary>
    [Theory]
    [InlineData("buttonCreateNew", SceneType.TemplateCreate, SceneType.TemplateList)]
    [InlineData("buttonTemplate", SceneType.TemplateList, SceneType.Title)]
    [InlineData("buttonMenu", SceneType.Menu, SceneType.Title)]
    public void EachButtonReachesItsScreenWhoseBackButtonLeadsOn(string button, SceneType target, SceneType back)
    {
        using var app = AppHarness.Start();

        app.Tap("**/" + button);
        app.RunUntilStarted(target);
        Assert.Null(app.Current.args);

        app.Host.Run(0.5); // the screen's entrance
        app.Tap("**/buttonBack");
        app.RunUntilStarted(back);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Create Template", "Template List", "Menu")]
    [InlineData(SystemLanguage.Japanese, "テンプレート作成", "テンプレート一覧", "メニュー")]
    [InlineData(SystemLanguage.Korean, "템플릿 만들기", "템플릿 목록", "메뉴")]
    public void TheLabelsAreInTheCurrentLanguage(SystemLanguage device, string create, string list, string menu)
    {
        // The device language must be given at the start, since the labels are read without any
        // further step.
        using var app = AppHarness.Start(language: device);

        Assert.Equal(create, Label(app, "textButtonCreateNew"));
        Assert.Equal(list, Label(app, "textButtonTemplate"));
        Assert.Equal(menu, Label(app, "textButtonMenu"));
    }

    private static string Label(AppHarness app, string name) => app.Find("**/" + name)!.GetComponent<Text>()!.Value;
}
