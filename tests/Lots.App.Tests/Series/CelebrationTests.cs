using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App.Tests.Series;

/// <summary>
/// The celebration of the box, the drum and the capsule machine on the frame clock: it begins with the result sound,
/// lasts the time its speed gives and is over before the draw ends, so every timing of the draw holds.
/// </summary>
public sealed class CelebrationTests
{
    // Two frames of the 1/60 s clock: the frame the burst starts in, and the one it ends in.
    private const double Slack = 2.0 / 60;

    public static TheoryData<SceneType, Speed> Cases()
    {
        var cases = new TheoryData<SceneType, Speed>();
        foreach (var type in new[] { SceneType.Box, SceneType.GaraGara, SceneType.Gatya })
            foreach (var speed in new[] { Speed.Fast, Speed.Normal, Speed.Low })
                cases.Add(type, speed);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheBurstStartsWithTheResultSoundLastsItsSpeedsTimeAndEndsBeforeTheDraw(SceneType type, Speed speed)
    {
        using var app = AppHarness.Start(seed: 2);
        SeriesScreen.Ads(0);
        SeriesScreen.StoreSpeed(type, speed);
        var main = app.Enter(type, SeriesScreen.TwoAndOne());
        var offer = main.View.seriesControls.objButtonStart;
        var burst = app.Find("**/confetti")!.GetComponent<ConfettiBurst>()!;
        var directing = main.Node.GetComponentInChildren<SeriesDirectingBase>()!;

        app.Host.Tap(main.View.seriesControls.buttonStart.Node);
        Assert.True(app.RunUntil(() => burst.Playing, 30));
        double start = app.Engine.Clock.Time;
        Assert.True(directing.se2!.IsPlaying);
        Assert.True(app.Find("**/winnerGlow")!.ActiveInHierarchy);

        Assert.True(app.RunUntil(() => !burst.Playing, 5));
        Assert.InRange(app.Engine.Clock.Time - start, CelebrationPace.Seconds(speed) - Slack, CelebrationPace.Seconds(speed) + Slack);
        Assert.False(offer.ActiveSelf);

        // The halo stays on the winner until the next draw puts the stage back.
        Assert.True(app.RunUntil(() => offer.ActiveSelf, 5));
        Assert.True(app.Find("**/winnerGlow")!.ActiveInHierarchy);
        app.Host.Tap(main.View.seriesControls.buttonStart.Node);
        app.Host.Frames(1);
        Assert.Null(app.Find("**/winnerGlow"));
    }
}
