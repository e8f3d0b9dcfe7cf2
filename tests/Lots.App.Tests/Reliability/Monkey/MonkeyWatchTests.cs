/*
 * Plants faults in short seeded monkey runs and checks how the run reports them. A theory takes a
 * name from a table, looks up the action and the text expected for it, and lets a small component
 * set the action off a few seconds into the run. Two more tests run without a planted fault: one
 * compares the traces of two runs on the same seed, the other swaps the store under the checks and
 * expects the reopening check to object.
 */
using Lots.Toolkit;

namespace Lots.App.Tests.Reliability.Monkey;

/// <summary>
/// The monkey's checks catch what they are for: each case plants one fault in a short run, and the run must
/// stop on it and name it with its seed and step. A seed replays step for step.
/// </summary>
public sealed class MonkeyWatchTests
{
    private const int Seed = 5;

    /// <summary>
    /// Hands over names alone; the test looks the action up again in the table by that name.
    /// </summary>
    public static TheoryData<string> Planted => new(Faults.Keys);

    private static readonly Dictionary<string, (Action Do, string Found)> Faults = new()
    {
        ["input left off"] = (() => AppSceneCommon.Instance!.CollisionAll(false), "input has been off since"),
        ["an exception in a frame"] = (() => throw new InvalidOperationException("planted"), "unhandled System.InvalidOperationException: planted"),
        ["an error logged"] = (() => Log.Error("planted"), "logged error: planted"),
        ["a document saved unreadable"] = (() => Preferences.Store.SetString(CheckedStore.TemplatesKey, "{\"LotteryClass\":["), "is not a valid TemplateClass"),
        ["a quantity of 0 saved"] = (() => new JsonCreate().TemplateDataCreate(new TemplateClass
        {
            LotteryClass = [new LotteryClass { Title = "T", ItemDetails = [Item(1), Item(0)] }],
        }), "a quantity of 0 saved"),
        ["a cover that takes every press"] = (() =>
        {
            // The sorting value just under int.MaxValue puts the sheet over the app's own
            // canvases, and being persistent it outlasts a change of scene.
            var cover = Ui.CanvasRoot("PlantedCover", int.MaxValue - 1);
            cover.MakePersistent();
            Ui.Panel("sheet", cover).Stretch().Image(new Color(0, 0, 0, 0.5f));
        }, "nothing to press since"),
        ["the screen's scene unloaded"] = (() => Engine.Current!.Scenes.UnloadSceneAsync(AppSceneManager.Instance!.m_nextScene!.sceneType.ToName()), "is not loaded"),
    };

    [Theory]
    [MemberData(nameof(Planted))]
    public void TheRunStopsOnThePlantedFault(string name)
    {
        var (fault, found) = Faults[name];
        var report = MonkeyRun.Run(Seed, 45, plant: app => At(app, 3, fault));

        // Single fails on a second fault too, so the run must stop at the first one.
        var only = Assert.Single(report.Faults);
        Assert.Contains(found, only);
        Assert.StartsWith($"step {report.Steps} (app ", only);
        Assert.Contains($"FAULT (seed {Seed}) step {report.Steps}", report.ToString());
    }

    [Fact]
    public void ASeedReplaysStepForStep()
    {
        List<string> Trace()
        {
            var steps = new List<string>();
            var report = MonkeyRun.Run(Seed, 60, steps.Add);
            Assert.Empty(report.Faults);
            return steps;
        }

        var first = Trace();
        var again = Trace();
        // Counts the equal steps at the start: traces a, b, c and a, b, d give 2, so the message
        // names step 3. If one trace is merely shorter, its line in the message is blank.
        int differs = first.Zip(again).TakeWhile(p => p.First == p.Second).Count();
        Assert.True(first.SequenceEqual(again), $"the runs part at step {differs + 1}:\n{first.ElementAtOrDefault(differs)}\n{again.ElementAtOrDefault(differs)}");
        // Two empty traces would be equal as well, so a run must have at least 21 steps to count.
        Assert.True(first.Count > 20, string.Join("\n", first));
    }

    [Fact]
    public void TheAppRunsOnTheStoreLaidUnderTheChecks()
    {
        // Laid over a store in memory, the app writes nothing to the run's SQLite file: reopened, it lacks
        // what was saved.
        var report = MonkeyRun.Run(Seed, 10, under: _ => new MemoryPreferenceStore());

        // Assert.All passes on an empty list, so this line is what demands a fault.
        Assert.NotEmpty(report.Faults);
        Assert.All(report.Faults, f => Assert.Contains("reopened, the store does not give the last saved document", f));
    }

    private static ItemDetail Item(int ratio) => new() { textItem = "i", colorCode = "#FF8A3D", ratio = ratio };

    private static void At(AppHarness app, double seconds, Action fault)
    {
        var node = new Node("PlantedFault");
        node.MakePersistent();
        var planted = node.AddComponent<PlantedFault>();
        // Counted from the engine clock at planting, not from zero.
        planted.At = app.Engine.Clock.Time + seconds;
        planted.Fault = fault;
    }

    private sealed class PlantedFault : Component
    {
        public double At;
        public Action Fault = () => { };

        protected override void Update()
        {
            if (Engine.Clock.Time < At) return;
            // Switched off before the fault goes off, since the action may throw and would
            // otherwise run again in the next frame.
            Enabled = false;
            Fault();
        }
    }
}
