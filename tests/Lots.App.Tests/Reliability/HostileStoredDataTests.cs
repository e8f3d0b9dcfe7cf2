using Lots.App.Scenes.TemplateList;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Reliability;

public sealed class HostileStoredDataTests
{
    private static readonly SceneType[] DrawScreens =
    [
        SceneType.Roulette, SceneType.Ranking, SceneType.Box, SceneType.Ojisan,
        SceneType.News, SceneType.GaraGara, SceneType.Gatya,
    ];

    // Used for the draw screens when the state leaves no stored template to pick.
    private static LotteryClass Fallback() => new()
    {
        Title = "Lunch",
        ItemDetails = [new ItemDetail { textItem = "Ramen", colorCode = "#FF8A3D", ratio = 2 }, new ItemDetail { textItem = "Sushi", colorCode = "#4DA8F0", ratio = 1 }],
    };

    [Theory]
    [MemberData(nameof(HostileStates.Names), MemberType = typeof(HostileStates))]
    public void TheAppStartsOpensEveryScreenAndDrawsFrom(string stateName)
    {
        var state = HostileStates.All[stateName];
        var store = new MemoryPreferenceStore();
        state.Fill(store);
        string? unreadable = state.UnreadableKey is null ? null : store.GetString(state.UnreadableKey, "");

        using var app = AppHarness.Start(store);
        string storedTemplates = store.GetString(HostileStates.TemplatesKey, "");
        app.MoveTo(SceneType.Menu);
        app.MoveTo(SceneType.TemplateList);

        var templates = new JsonCreate().GetTemplateData();
        bool anyStored = templates is not null && templates.LotteryClass.Count > 0;
        if (anyStored)
        {
            DrawFromTheList(app, state.DrawRefusal);
            EditFromTheList(app, templates!.LotteryClass[0].ItemDetails.Count);
        }
        app.MoveTo(SceneType.TemplateCreate);

        foreach (var type in DrawScreens)
            DrawOnce(app, type, anyStored ? templates!.LotteryClass[0] : Fallback());

        if (unreadable is not null)
            Assert.Equal(unreadable, store.GetString(state.UnreadableKey + AppSaveJSON.UnreadableSuffix, ""));
        // Every other state reads: nothing of it is kept aside.
        foreach (var key in new[] { HostileStates.TemplatesKey, HostileStates.SettingsKey }.Where(k => k != state.UnreadableKey))
            Assert.False(store.HasKey(key + AppSaveJSON.UnreadableSuffix), $"{key} was kept aside");
        // Looking and drawing change nothing stored, however odd the document.
        Assert.Equal(storedTemplates, store.GetString(HostileStates.TemplatesKey, ""));
    }

    // The first row's draw button opens the choice of presentation, or the message saying why not.
    private static void DrawFromTheList(AppHarness app, string? refusal)
    {
        app.Host.Run(0.5);
        app.Tap("**/content/Item#1/objInput/buttonLottery");
        app.Host.Run(0.4);
        var list = app.Find("**/TemplateListMain")!.GetComponent<TemplateListMain>()!;
        Assert.Equal(refusal is null, list.dialogSelect!.Node.ActiveSelf);
        Assert.Equal(refusal is not null, list.ctrlDialogCommon!.Node.ActiveSelf);
        if (refusal is null) app.Tap("**/buttonClose");
        else
        {
            Assert.StartsWith(AppTextManager.Instance!.GetTextByTargetName(refusal)[..8], list.ctrlDialogCommon.View.textBody.Value);
            app.Tap("**/buttonCancel");
        }
        app.Host.Run(0.4);
    }

    // The editor opens on the first template with a row per item up to the limit; back leaves it as stored.
    private static void EditFromTheList(AppHarness app, int items)
    {
        app.Tap("**/content/Item#1/objInput/buttonEdit");
        app.RunUntilStarted(SceneType.TemplateCreate);
        app.Host.Run(0.4);
        var editor = AppSceneTemplateCreate.Instance!.Main!;
        Assert.Equal(Math.Min(items, AppConst.Limit.MaxItem), editor.inputCount);
        Assert.Equal(items > AppConst.Limit.MaxItem, editor.ctrlDialogCommon!.Node.ActiveSelf);
        if (editor.ctrlDialogCommon.Node.ActiveSelf)
        {
            app.Tap("**/buttonCancel");
            app.Host.Run(0.4);
        }
        app.Tap("**/ctrlTop/buttonBack");
        app.RunUntilStarted(SceneType.TemplateList);
    }

    // Enters the screen as the template list does, presses start once and runs until the draw has
    // ended (the bar's mask is gone again); a refused draw never raises the mask.
    private static void DrawOnce(AppHarness app, SceneType type, LotteryClass template)
    {
        app.MoveTo(type, new() { [AppSceneType.SceneArgsName.Lottery.LotteryData] = template });
        app.Host.Frames(20);
        var main = app.Find($"**/{type.ToName()}Main")!;
        var mask = main.GetComponent<LotteryBase>()!.commonButtonLottery!.View.objMask;

        var start = new List<KeyButton>();
        main.GetComponents(start);
        app.Host.Tap(start.Single(k => k.Strokes.SequenceEqual(AppKeys.Start)).Button!.Node);
        Assert.True(app.RunUntil(() => !mask.ActiveSelf, 30), $"The draw on {type} did not end.");
        Assert.True(app.IsStarted(type), $"{type} is no longer the working screen.");
    }
}
