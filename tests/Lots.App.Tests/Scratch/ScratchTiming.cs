/*
 * Times the template list, the editor and seven draw screens with an oversized template, and
 * appends the results to a scratch file. Nothing is asserted; the figures are for reading. The
 * stopwatch restarts after each log line, so each figure covers one stage.
 */
using System.Diagnostics;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Scratch;

public sealed class ScratchTiming
{
    private static void W(string s) => File.AppendAllText("/tmp/scratch.txt", s + "\n");
    /// <summary>
    /// One case has many short items, the other few items with very long texts, to tell the cost of
    /// count from that of length.
    /// </summary>
    [Theory]
    [InlineData(10_000, 5)]
    [InlineData(100, 5000)]
    public void Time(int items, int len)
    {
        var store = new MemoryPreferenceStore();
        var t = new LotteryClass { Title = new string('t', Math.Min(len, 5000)), ItemDetails = Enumerable.Range(0, items).Select(i => new ItemDetail { textItem = new string('i', len), colorCode = "#FF8A3D", ratio = 1 }).ToList() };
        using var app = AppHarness.Start(store);
        new JsonCreate().TemplateDataCreate(new TemplateClass { LotteryClass = [t] });
        var sw = Stopwatch.StartNew();
        app.MoveTo(SceneType.TemplateList); W($"list {sw.ElapsedMilliseconds}"); sw.Restart();
        // The stored template is read back inside the timed stage, so the editor's figure includes
        // loading it.
        app.MoveTo(SceneType.TemplateCreate, new() { [AppSceneType.SceneArgsName.Template.TemplateEdit] = new TemplateEdit { TemplateClass = new JsonCreate().GetTemplateData()!, Index = 0 } });
        app.Host.Frames(30);
        W($"editor {sw.ElapsedMilliseconds}"); sw.Restart();
        foreach (var type in new[] { SceneType.Roulette, SceneType.Ranking, SceneType.Box, SceneType.Ojisan, SceneType.News, SceneType.GaraGara, SceneType.Gatya })
        {
            app.MoveTo(type, new() { [AppSceneType.SceneArgsName.Lottery.LotteryData] = t });
            app.Host.Frames(20);
            W($"{type} open {sw.ElapsedMilliseconds}"); sw.Restart();
            var main = app.Find($"**/{type.ToName()}Main")!;
            var mask = main.GetComponent<LotteryBase>()!.commonButtonLottery!.objMask!;
            app.Host.Tap(main.GetComponent<StartKey>()!.start!.Node);
            // The mask covers the bar during a draw, so its disappearance marks the end. The
            // return value is dropped: a draw that runs into the limit is still logged.
            app.RunUntil(() => !mask.ActiveSelf, 30);
            // The first number is real elapsed time, while t is the engine's own clock.
            W($"{type} draw {sw.ElapsedMilliseconds} t={app.Engine.Clock.Time:F1}"); sw.Restart();
        }
    }
}
