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
        app.MoveTo(SceneType.Menu);
        app.MoveTo(SceneType.TemplateList);
        app.MoveTo(SceneType.TemplateCreate);

        var templates = new JsonCreate().GetTemplateData();
        bool anyStored = templates is not null && templates.LotteryClass.Count > 0;
        if (anyStored)
            app.MoveTo(SceneType.TemplateCreate, new() { [AppSceneType.SceneArgsName.Template.TemplateEdit] = new TemplateEdit { TemplateClass = templates!, Index = 0 } });

        foreach (var type in DrawScreens)
            DrawOnce(app, type, anyStored ? templates!.LotteryClass[0] : Fallback());

        if (unreadable is not null)
            Assert.Equal(unreadable, store.GetString(state.UnreadableKey + AppSaveJSON.UnreadableSuffix, ""));
    }

    // Enters the screen as the template list does, presses start once and runs until the draw has
    // ended (the bar's mask is gone again); a refused draw never raises the mask.
    private static void DrawOnce(AppHarness app, SceneType type, LotteryClass template)
    {
        app.MoveTo(type, new() { [AppSceneType.SceneArgsName.Lottery.LotteryData] = template });
        app.Host.Frames(20);
        var main = app.Find($"**/{type.ToName()}Main")!;
        var mask = main.GetComponent<LotteryBase>()!.commonButtonLottery!.objMask!;

        app.Host.Tap(main.GetComponent<StartKey>()!.start!.Node);
        Assert.True(app.RunUntil(() => !mask.ActiveSelf, 30), $"The draw on {type} did not end.");
        Assert.True(app.IsStarted(type), $"{type} is no longer the working screen.");
    }
}
