using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.TemplateEditor;

/// <summary>Ctrl+S saves as the save button does, even from a focused field.</summary>
public sealed class SaveKeyTests
{
    [Fact]
    public void CtrlSSavesAndLeavesAndARefusedSaveWarnsAndStays()
    {
        using var app = AppHarness.Start();
        var editor = app.OpenEditor();
        app.TypeInto("**/content/Item#1/objInput/inputItem", new string('x', 21));
        app.Tap("**/objTitle/inputField");
        app.Host.Key("Ctrl+S");
        app.Host.Frame();
        Assert.True(editor.ctrlDialogCommon.IsOpen());
        Assert.Equal("", app.StoredDocument());

        app.RunTween(); // the warning grows in; its button takes presses once it is in place
        app.Tap("**/buttonCancel");
        app.Host.Run(0.5);
        app.TypeInto("**/content/Item#1/objInput/inputItem", "Sushi");
        app.Tap("**/objTitle/inputField");
        app.Host.Key("Ctrl+S");
        app.RunUntilStarted(SceneType.TemplateList);
        Assert.Equal(["Sushi", "2"], new JsonCreate().GetTemplateData()!.LotteryClass[0].ItemDetails.Select(i => i.textItem));
    }
}
