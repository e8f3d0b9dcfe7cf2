using Lots.App.Scenes.Ojisan;
using Lots.App.Tests.LotteryScreen;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App.Tests.Ojisan;

/// <summary>Entering the hermit's screen at a stored speed and drawing on it as a user would.</summary>
internal static class HermitScreen
{
    /// <summary>Three frames of the 1/60 s clock: where the press falls in its frame and when the first tween update comes.</summary>
    public const double Slack = 3.0 / 60;

    public static (AppHarness App, OjisanMain Main, CtrlOjisan Ctrl) Enter(Speed speed, LotteryClass? template = null, int seed = 1)
    {
        var app = AppHarness.Start(seed: seed);
        app.Ads(0);
        var setting = DrawScreen.StoredFor(SceneType.Ojisan);
        setting.Speed = speed;
        DrawScreen.Store(setting);
        var main = (OjisanMain)DrawScreen.Enter(app, SceneType.Ojisan, template);
        return (app, main, main.ctrlOjisan!);
    }

    /// <summary>A template titled "Lunch" with the given items.</summary>
    public static LotteryClass Template(params (string Text, string Colour, int Ratio)[] items)
    {
        var template = new LotteryClass { Title = "Lunch" };
        foreach (var (text, colour, ratio) in items)
            template.ItemDetails.Add(new ItemDetail { textItem = text, colorCode = colour, ratio = ratio });
        return template;
    }

    /// <summary>Presses the start button; returns the app time of the press.</summary>
    public static double Press(this AppHarness app, OjisanMain main)
    {
        app.Host.Tap(main.buttonStart!.Node);
        if (main.objButtonStart!.ActiveSelf) throw new InvalidOperationException("The press did not start a draw.");
        return app.Engine.Clock.Time;
    }

    /// <summary>Presses start, runs until the start button is back, and closes the result dialog again.</summary>
    public static void DrawAndClose(this AppHarness app, OjisanMain main)
    {
        app.Press(main);
        if (!app.RunUntil(() => main.objButtonStart!.ActiveSelf, 30)) throw new TimeoutException("The draw did not end.");
        var dialog = main.DialogResult;
        if (!app.RunUntil(() => dialog.Node.ActiveSelf && dialog.objMain!.LocalPosition.Y == 0)) throw new TimeoutException("The result dialog did not open.");
        app.Host.Tap(dialog.buttonClose!.Node);
        if (!app.RunUntil(() => !dialog.Node.ActiveSelf)) throw new TimeoutException("The result dialog did not close.");
    }

    /// <summary>Runs until the condition holds; returns the app seconds since <paramref name="since"/>.</summary>
    public static double SecondsUntil(this AppHarness app, double since, Func<bool> condition)
    {
        if (!app.RunUntil(condition, 30)) throw new TimeoutException("The moment never came.");
        return app.Engine.Clock.Time - since;
    }

    /// <summary>Runs until <paramref name="seconds"/> app seconds have passed since <paramref name="since"/>.</summary>
    public static void RunTo(this AppHarness app, double since, double seconds) =>
        app.RunUntil(() => app.Engine.Clock.Time - since >= seconds - 1e-6, seconds + 1);

    /// <summary>The three texts a line of the given kind may show, in the current language.</summary>
    public static string[] Lines(string prefix, string kind)
    {
        var lines = new string[3];
        for (int n = 1; n <= 3; n++) lines[n - 1] = AppTextManager.Instance!.GetTextByTargetName($"{prefix}{kind}_0{n}");
        return lines;
    }
}
