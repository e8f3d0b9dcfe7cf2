using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App.Tests.Series;

/// <summary>Entering a series screen with a template and drawing on it as a user would.</summary>
internal static class SeriesScreen
{
    /// <summary>Frames of a 0.3 s slide on the 1/60 s clock, and one more for its last callback.</summary>
    public const int SlideFrames = 20;

    /// <summary>Two units of the first item and one of the second.</summary>
    public static LotteryClass TwoAndOne() => Template(("Ramen", "#FF8A3D", 2), ("Sushi", "#4DA8F0", 1));

    public static LotteryClass Template(params (string Text, string Colour, int Ratio)[] items)
    {
        var template = new LotteryClass { Title = "Lunch" };
        foreach (var (text, colour, ratio) in items)
            template.ItemDetails.Add(new ItemDetail { textItem = text, colorCode = colour, ratio = ratio });
        return template;
    }

    /// <summary>Stores the speed of the presentation, as its settings dialog would.</summary>
    public static void StoreSpeed(SceneType type, Speed speed)
    {
        var json = new JsonCreate();
        var data = json.GetDirectionData()!;
        Array.Find(data.DirectionSetting, s => s.SceneType == type)!.Speed = speed;
        json.DirectionDataCreate(data);
    }

    /// <summary>Sets the stored ads switch (1 on, 0 off).</summary>
    public static void Ads(int value) => new AppSaveDebugAds().ADS = value;

    /// <summary>Moves to the screen with the template and runs until it has slid into place.</summary>
    public static SeriesLotteryBase Enter(this AppHarness app, SceneType type, LotteryClass template)
    {
        app.MoveTo(type, new() { [AppSceneType.SceneArgsName.Lottery.LotteryData] = template });
        var main = app.Find($"**/{type.ToName()}Main")!.GetComponent<SeriesLotteryBase>()!;
        app.Host.Frames(SlideFrames);
        return main;
    }

    /// <summary>Presses the start button and runs until the buttons are back; returns the app seconds the draw took.</summary>
    public static double Draw(this AppHarness app, SeriesLotteryBase main)
    {
        app.Host.Tap(main.View.seriesControls.buttonStart.Node);
        double start = app.Engine.Clock.Time;
        if (main.View.seriesControls.objButtonStart.ActiveSelf) throw new InvalidOperationException("The press did not start a draw.");
        if (!app.RunUntil(() => main.View.seriesControls.objButtonStart.ActiveSelf, 30))
            throw new TimeoutException("The draw did not end.");
        return app.Engine.Clock.Time - start;
    }

    /// <summary>The counter's text for <paramref name="remaining"/> draws left.</summary>
    public static string Counter(int remaining) =>
        string.Format(SeriesLotteryBase.CountFormat, Text("Remaining"), remaining);

    public static string Text(string id) => AppTextManager.Instance!.GetTextByTargetName(id);

    /// <summary>The texts of the history rows that show, top to bottom.</summary>
    public static List<string> ShownRows(SeriesLotteryBase main)
    {
        var rows = new List<string>();
        foreach (var row in main.DialogHistory.ctrlResultItem)
            if (row.Node.ActiveSelf) rows.Add(row.View.textItem.Value);
        return rows;
    }
}
