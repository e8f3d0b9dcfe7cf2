/*
 * Checks how ad requests are answered: when, with what result, and from which source of
 * randomness. Time is the engine's simulated clock, which moves as the host runs frames, so a test
 * loads an ad, advances the host and then reads the recorded events. Upper bounds allow one extra
 * step, since an answer can only be noticed on a frame.
 */
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Ads;

public sealed class AdRequestTests : AdsTest
{
    [Theory]
    [InlineData(true, "loaded")]
    [InlineData(false, "failed: No fill.")]
    public void RequestsAreAnsweredOnTheFrameClockWithinTheLatency(bool fill, string answer)
    {
        Engine.Settings.AdsFill = fill;
        const int count = 16;
        var answeredAfter = new double[count];
        var logs = new List<string>[count];
        double start = Engine.Clock.Time;
        for (int i = 0; i < count; i++)
        {
            var ad = new InterstitialAd(Engine, "unit" + i);
            logs[i] = Record(ad);
            // The loop variable is shared by the lambdas, which run after the loop has left it at
            // 16, outside the array. The copy keeps each ad's own index.
            int n = i;
            ad.OnAdLoaded += (_, _) => answeredAfter[n] = Engine.Clock.Time - start;
            ad.OnAdFailedToLoad += (_, _) => answeredAfter[n] = Engine.Clock.Time - start;
            ad.Load(Request);
            // Load raises no event itself, even when the request is going to fail; the answer
            // comes on a later frame.
            Assert.Empty(logs[i]);
            Assert.True(ad.IsLoading);
        }

        Host.Run(AdView.MaxLatencySeconds + Host.Step);

        for (int i = 0; i < count; i++)
        {
            Assert.Equal([answer], logs[i]);
            Assert.InRange(answeredAfter[i], AdView.MinLatencySeconds, AdView.MaxLatencySeconds + Host.Step);
        }
        Assert.True(answeredAfter.Distinct().Count() > 1, "every request took the same time");
    }

    [Fact]
    public void ANewRequestReplacesOneStillWaiting()
    {
        var ad = new BannerView(Engine, "unit", AdSize.SmartBanner, AdPosition.Bottom);
        var log = Record(ad);
        ad.Load(Request);
        Host.Run(0.25);
        double second = Engine.Clock.Time;
        ad.Load(Request);
        Host.RunUntil(() => log.Count > 0, 2);

        // Measured from the second Load, so the first request's waiting time does not count
        // towards the new one.
        Assert.InRange(Engine.Clock.Time - second, AdView.MinLatencySeconds, AdView.MaxLatencySeconds + Host.Step);
        // The extra second would expose a late answer to the replaced request as a second log
        // entry.
        Host.Run(1);
        Assert.Equal(["loaded"], log);
    }

    [Fact]
    public void FillIsReadWhenTheAnswerComes()
    {
        var ad = new InterstitialAd(Engine, "unit");
        var log = Record(ad);
        ad.Load(Request);
        // Switched off after Load and before the answer, so a setting captured at Load would give
        // "loaded" instead.
        Engine.Settings.AdsFill = false;
        Host.Run(1);
        Assert.Equal(["failed: No fill."], log);
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void SeededRunsRepeatTheirLatenciesAndLeaveTheSharedSourceAlone()
    {
        (double Latency, int NextDraw) OnAFreshEngineSeeded(int seed)
        {
            var host = new HeadlessHost(settings: new EngineSettings { Random = RandomGenerator.Seeded(seed) });
            host.Engine.SetService(SampleHouseAds.Art);
            var ad = new InterstitialAd(host.Engine, "unit");
            bool answered = false;
            ad.OnAdLoaded += (_, _) => answered = true;
            double start = host.Engine.Clock.Time;
            ad.Load(Request);
            host.RunUntil(() => answered, 2);
            return (host.Engine.Clock.Time - start, host.Engine.Random.Range(0, 1_000_000));
        }

        var first = OnAFreshEngineSeeded(5);
        // The draw taken after the ad was answered must equal the first draw of an untouched
        // generator with the same seed. Had the latency been drawn from Engine.Random, the
        // sequence would already have moved on.
        Assert.Equal(RandomGenerator.Seeded(5).Range(0, 1_000_000), first.NextDraw);
        Assert.Equal(first, OnAFreshEngineSeeded(5));
    }

    /// <summary>
    /// Height follows 50/320 of the width, held between 50 and 90: 384 gives 60, 100 would give
    /// about 16 and is raised to 50, and 728 would give about 114 and is cut to 90.
    /// </summary>
    [Theory]
    [InlineData(320, 50)]
    [InlineData(100, 50)]
    [InlineData(384, 60)]
    [InlineData(728, 90)]
    public void AnAdaptiveBannerKeepsTheStandardRatioWithinItsBounds(int width, int height) =>
        Assert.Equal(new AdSize(width, height), AdSize.GetPortraitAnchoredAdaptiveBannerAdSizeWithWidth(width));
}
