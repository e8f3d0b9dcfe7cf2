using Lots.App.Tests.LotteryScreen;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App.Tests.Ojisan;

/// <summary>
/// The screens that draw once per press and show the winner in the result dialog (the hermit and the
/// newscast): entering one at a stored speed and drawing on it as a user would.
/// </summary>
internal static class OneDrawScreen
{
    /// <summary>Three frames of the 1/60 s clock: where the press falls in its frame and when the first tween update comes.</summary>
    public const double Slack = 3.0 / 60;

    /// <summary>Starts the app with ads off, stores the speed (and the result sound, when given) and enters the screen with the template.</summary>
    public static (AppHarness App, T Main) Enter<T>(SceneType type, Speed speed, LotteryClass? template, int seed, string? resultSound = null)
        where T : LotteryBase
    {
        var app = AppHarness.Start(seed: seed);
        app.Ads(0);
        var setting = DrawScreen.StoredFor(type);
        setting.Speed = speed;
        if (resultSound is not null) setting.se2 = resultSound;
        DrawScreen.Store(setting);
        return (app, (T)DrawScreen.Enter(app, type, template));
    }

    /// <summary>A template titled "Lunch" with the given items.</summary>
    public static LotteryClass Template(params (string Text, string Colour, int Ratio)[] items)
    {
        var template = new LotteryClass { Title = "Lunch" };
        foreach (var (text, colour, ratio) in items)
            template.ItemDetails.Add(new ItemDetail { textItem = text, colorCode = colour, ratio = ratio });
        return template;
    }

    /// <summary>Presses the start button, which <paramref name="offer"/> shows; returns the app time of the press.</summary>
    public static double Press(this AppHarness app, Button start, Node offer)
    {
        app.Host.Tap(start.Node);
        if (offer.ActiveSelf) throw new InvalidOperationException("The press did not start a draw.");
        return app.Engine.Clock.Time;
    }

    /// <summary>Runs until the start button is offered again and the result dialog has slid into place.</summary>
    public static void RunToResult(this AppHarness app, Node offer, CtrlDialogResult dialog)
    {
        if (!app.RunUntil(() => offer.ActiveSelf, 30)) throw new TimeoutException("The draw did not end.");
        if (!app.RunUntil(() => dialog.Node.ActiveSelf && dialog.View.objMain.LocalPosition.Y == 0)) throw new TimeoutException("The result dialog did not open.");
    }

    /// <summary>Closes the result dialog with its button and runs until it is hidden.</summary>
    public static void CloseResult(this AppHarness app, CtrlDialogResult dialog)
    {
        app.Host.Tap(dialog.View.buttonClose.Node);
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

    /// <summary>The bytes the frames from <paramref name="from"/> to <paramref name="to"/> app seconds after <paramref name="since"/> allocate.</summary>
    public static long AllocatedBetween(this AppHarness app, double since, double from, double to)
    {
        app.RunTo(since, from);
        // The collection each move starts in the background clears what the screen before left; once it is over, what
        // the frames allocate is theirs alone (weakly held things it clears are made again the first time they are used).
        GC.Collect();
        GC.WaitForPendingFinalizers();
        int frames = (int)Math.Round((to - from) * 60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) app.Host.Frame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>The three texts a line of the given kind may show, in the current language.</summary>
    public static string[] Lines(string prefix, string kind)
    {
        var lines = new string[3];
        for (int n = 1; n <= 3; n++) lines[n - 1] = AppTextManager.Instance!.GetTextByTargetName($"{prefix}{kind}_0{n}");
        return lines;
    }
}
