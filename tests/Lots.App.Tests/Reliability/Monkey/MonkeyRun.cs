using Lots.Toolkit;

namespace Lots.App.Tests.Reliability.Monkey;

/// <summary>
/// One seeded monkey run: the real app on the real SQLite store in a fresh folder, in the headless host,
/// driven by <see cref="MonkeyActions"/> for a span of app time while <see cref="MonkeyWatch"/> and
/// <see cref="CheckedStore"/> check it. Everything the run decides comes from the seed (the app's random
/// source, the language, the stored templates, the ads' fill mode and the actions), so a seed replays.
/// The run stops at its first fault.
/// </summary>
internal static class MonkeyRun
{
    private static readonly SystemLanguage[] Languages =
        [SystemLanguage.English, SystemLanguage.Japanese, SystemLanguage.Chinese, SystemLanguage.Spanish, SystemLanguage.Korean];

    /// <param name="trace">Given every step before it runs ("step app-time place action").</param>
    /// <param name="plant">Runs on the booted app before the first step (the harness's own tests plant faults with it).</param>
    /// <param name="under">Lays a store of the caller's own between the run's SQLite store and the checks, such as
    /// one that fails writes on cue; the app runs on the checked store over it.</param>
    public static MonkeyReport Run(int seed, double appSeconds, Action<string>? trace = null, Action<AppHarness>? plant = null,
        Func<IPreferenceStore, IPreferenceStore>? under = null)
    {
        var random = new Random(seed);
        var folder = Directory.CreateTempSubdirectory("lots-monkey-").FullName;
        var saved = (Log.Sink, Clipboard.Provider, DeviceInfo.StartProcess);
        MonkeyWatch? watch = null;
        var early = new List<string>();
        int links = 0;
        try
        {
            Log.Sink = line => { if (watch is null) early.Add(line); else watch.OnLogLine(line); };
            Clipboard.Provider = new MemoryClipboard();
            DeviceInfo.StartProcess = _ => { links++; return true; };
            bool fillAtStart = random.Next(2) == 0;

            using var sqlite = SqlitePreferenceStore.OpenFolder(folder);
            var store = new CheckedStore(under?.Invoke(sqlite) ?? sqlite, message => { if (watch is null) early.Add("error: " + message); else watch.Fault(message); });
            if (seed % 3 != 0) store.SetString(CheckedStore.TemplatesKey, RecordJson.Write(StarterTemplates(random)));

            using var app = AppHarness.Start(store, Languages[random.Next(Languages.Length)], seed, adsFill: fillAtStart);
            var host = app.Host;
            watch = new MonkeyWatch(app.Engine);
            foreach (var line in early) watch.OnLogLine(line);
            var coverage = new MonkeyCoverage();
            host.AfterFrame += watch.AfterFrame;
            host.AfterFrame += coverage.AfterFrame;
            plant?.Invoke(app);
            var actions = new MonkeyActions(host, random);
            long firstFrame = app.Engine.Clock.FrameCount;
            double end = app.Engine.Clock.Time + appSeconds;

            int step = 0;
            while (app.Engine.Clock.Time < end && watch.Faults.Count == 0)
            {
                watch.Step = ++step;
                var place = coverage.BeforeStep(app.Engine);
                bool switchAds = random.Next(150) == 0;
                if (switchAds) app.Engine.Settings.AdsFill = !app.Engine.Settings.AdsFill;
                var targets = MonkeyTargets.Find(app.Engine);
                watch.Reachable(targets);
                var (what, run) = actions.Next(place, targets);
                if (switchAds) what = $"(ads now {(app.Engine.Settings.AdsFill ? "fill" : "nofill")}) {what}";
                watch.Action = what;
                trace?.Invoke($"{step} {app.Engine.Clock.Time:F2} {place} {what}");
                int saves = store.TemplateSaves;
                try
                {
                    run();
                    host.Run(actions.Pause());
                }
                catch (Exception e)
                {
                    watch.Fault("unhandled " + e);
                }
                coverage.Saved(store.TemplateSaves - saves);
            }
            using (var reopened = SqlitePreferenceStore.OpenFolder(folder)) store.CheckReopened(reopened);
            return new MonkeyReport(seed, app.Engine.Clock.Time - (end - appSeconds), step, app.Engine.Clock.FrameCount - firstFrame,
                fillAtStart, coverage, watch, actions.SavePresses, store.TemplateSaves, store.SettingsSaves, links);
        }
        finally
        {
            (Log.Sink, Clipboard.Provider, DeviceInfo.StartProcess) = saved;
            Directory.Delete(folder, recursive: true);
        }
    }

    // A few templates to draw with from the first step, now and then as many as the app allows, or one of
    // as many items; the monkey makes and removes more.
    private static TemplateClass StarterTemplates(Random random)
    {
        string[] colours = ["#FF8A3D", "#4DA8F0", "#6BCB77", "#FFD93D", "#C77DFF", "#FF6B6B"];
        var templates = new TemplateClass();
        for (int t = random.Next(6) == 0 ? AppConst.Limit.MaxTemplate : random.Next(1, 6); t > 0; t--)
            templates.LotteryClass.Add(new LotteryClass
            {
                Title = "Template " + t,
                ItemDetails = Enumerable.Range(0, random.Next(8) == 0 ? AppConst.Limit.MaxItem : random.Next(2, 9)).Select(i => new ItemDetail
                {
                    textItem = "Item " + i,
                    colorCode = colours[random.Next(colours.Length)],
                    ratio = random.Next(1, AppConst.Limit.MaxRatio + 1),
                }).ToList(),
            });
        return templates;
    }
}
