using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

// Not named after the folder: a namespace called LotteryBase would hide the class of that name in the other tests.
namespace Lots.App.Tests.LotteryScreen;

/// <summary>Entering a draw screen with a template, as the template list does, and reaching its parts.</summary>
internal static class DrawScreen
{
    /// <summary>The frames a 0.3 s slide takes on the 1/60 s clock, and one more for its last callback.</summary>
    public const int SlideFrames = 20;

    public static LotteryClass Template() => new()
    {
        Title = "Lunch",
        ItemDetails =
        {
            new ItemDetail { textItem = "Ramen", colorCode = "#FF8A3D", ratio = 2 },
            new ItemDetail { textItem = "Sushi", colorCode = "#4DA8F0", ratio = 1 },
            new ItemDetail { textItem = "Curry", colorCode = "#FFC845", ratio = 1 },
        },
    };

    /// <summary>Sets the stored ads switch (1 on, 0 off).</summary>
    public static void Ads(this AppHarness app, int value) => new AppSaveDebugAds().ADS = value;

    /// <summary>Moves to the draw screen with the template and runs until it has slid into place.</summary>
    public static LotteryBase Enter(this AppHarness app, SceneType type, LotteryClass? template = null)
    {
        app.MoveTo(type, new() { [AppSceneType.SceneArgsName.Lottery.LotteryData] = template ?? Template() });
        var main = app.DrawMain(type);
        app.Host.Frames(SlideFrames);
        return main;
    }

    /// <summary>The main controller of the draw screen of that type.</summary>
    public static LotteryBase DrawMain(this AppHarness app, SceneType type) =>
        app.Find($"**/{type.ToName()}Main")!.GetComponent<LotteryBase>()!;

    /// <summary>Whether a house interstitial is open over the app.</summary>
    public static bool InterstitialShown(this AppHarness app) => app.Find("**/AdInterstitial") is not null;

    /// <summary>The stored settings document.</summary>
    public static DirectionData Stored() => new JsonCreate().GetDirectionData()!;

    public static DirectionSetting StoredFor(SceneType type) => Array.Find(Stored().DirectionSetting, s => s.SceneType == type)!;

    /// <summary>Replaces the stored entry of one presentation.</summary>
    public static void Store(DirectionSetting setting)
    {
        var data = Stored();
        int i = Array.FindIndex(data.DirectionSetting, s => s.SceneType == setting.SceneType);
        data.DirectionSetting[i] = setting;
        new JsonCreate().DirectionDataCreate(data);
    }

    public static Text TextAt(this AppHarness app, string path) => app.Find(path)!.GetComponent<Text>()!;

    /// <summary>The node path of the screen's start button.</summary>
    public static string StartButton(SceneType type) => type == SceneType.Roulette ? "**/startButton" : "**/buttonStart";

    /// <summary>
    /// Presses the screen's start button and returns the clips that start until <paramref name="last"/> has
    /// started; returns once the draw has ended and the common bar is uncovered.
    /// </summary>
    public static List<string> SoundsOfOneDraw(this AppHarness app, SceneType type, string last, double maxSeconds = 120)
    {
        using var played = new Title.PlayedClips(app.Host);
        app.Tap(StartButton(type));
        Assert.True(app.RunUntil(() => played.Started.Exists(c => c.Name == last), maxSeconds), $"{last} never played");
        Assert.True(app.RunUntil(() => app.Find("**/commonButtonLottery/objMask") is null, maxSeconds), "the draw did not end");
        return played.Started.ConvertAll(c => c.Name);
    }
}
