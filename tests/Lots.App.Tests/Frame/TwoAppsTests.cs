using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Frame;

/// <summary>Two apps booted side by side, each on a thread of its own, as tests in parallel boot them.</summary>
public sealed class TwoAppsTests
{
    private sealed record Seen(string Title, string StoredName, bool ManagersAreItsOwn, int[] Draws);

    [Fact]
    public void AppsOnTwoThreadsKeepTheirOwnManagersStoresAndDraws()
    {
        using var bothBooted = new Barrier(2);
        Seen Run(SystemLanguage language, string name)
        {
            using var app = AppHarness.Boot(language: language, seed: 9);
            bothBooted.SignalAndWait();
            app.RunUntilStarted(SceneType.Title);
            new AppSaveUser().Name = name; // made without a context: the app running on this thread
            bothBooted.SignalAndWait();
            return new Seen(
                AppTextManager.Instance!.GetTextByTargetName("Menu"),
                new AppSaveUser { Context = app.Context }.Name,
                ReferenceEquals(AppSceneManager.Instance, app.Context.Scenes) && ReferenceEquals(AppSceneCommon.Instance, app.Context.Common),
                [app.Engine.Random.Range(0, 1000), RandomSource.Range(0, 1000)]);
        }

        Seen? japanese = null, english = null;
        Exception? failed = null;
        Thread On(Action run) => new(() =>
        {
            try { run(); }
            catch (Exception e) { failed = e; bothBooted.RemoveParticipant(); }
        });
        var threads = new[] { On(() => japanese = Run(SystemLanguage.Japanese, "HANAKO")), On(() => english = Run(SystemLanguage.English, "TARO")) };
        foreach (var thread in threads) thread.Start();
        foreach (var thread in threads) Assert.True(thread.Join(TimeSpan.FromSeconds(60)));
        Assert.Null(failed);

        Assert.Equal(("メニュー", "HANAKO", true), (japanese!.Title, japanese.StoredName, japanese.ManagersAreItsOwn));
        Assert.Equal(("Menu", "TARO", true), (english!.Title, english.StoredName, english.ManagersAreItsOwn));
        // The same seed and the same path to the title: the same draws, untouched by the other app's.
        Assert.Equal(japanese.Draws, english.Draws);
    }
}
