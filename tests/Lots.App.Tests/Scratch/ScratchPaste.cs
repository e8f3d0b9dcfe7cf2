/*
 * Measures how the template editor copes with very long pasted text and appends the timings to a
 * scratch file. It asserts nothing, so it fails only on an exception. One stopwatch is restarted
 * before each step, after the previous line is logged, so file writing stays out of the figures.
 */
using System.Diagnostics;
using Lots.Toolkit;
using Lots.App.Tests.TemplateEditor;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Scratch;

public sealed class ScratchPaste
{
    private static void W(string s) => File.AppendAllText("/tmp/scratch.txt", s + "\n");

    [Fact]
    public void Paste()
    {
        using var app = AppHarness.Start();
        var editor = app.OpenEditor();
        var sw = Stopwatch.StartNew();
        app.Host.Frames(60);
        // Baseline for the per-frame figures that follow.
        W($"idle 60 frames {sw.Elapsed.TotalMilliseconds / 60:F3} ms/frame");
        Clipboard.SetText(new string('x', 100_000));
        app.Tap("**/objTitle/inputField");
        sw.Restart();
        app.Host.Key("Ctrl+V");
        W($"paste frame {sw.Elapsed.TotalMilliseconds:F1} ms");
        sw.Restart();
        app.Host.Frames(60);
        W($"focused after paste {sw.Elapsed.TotalMilliseconds / 60:F3} ms/frame");
        app.Host.Key("Return");
        sw.Restart();
        app.Host.Frames(60);
        W($"unfocused after paste {sw.Elapsed.TotalMilliseconds / 60:F3} ms/frame");
        app.Tap("**/content/Item#1/objInput/inputItem");
        // Each emoji is a surrogate pair, so 50,000 of them make 100,000 UTF-16 units, the same
        // string length as the first paste.
        Clipboard.SetText(string.Concat(Enumerable.Repeat("😀", 50_000)));
        sw.Restart();
        app.Host.Key("Ctrl+V");
        W($"emoji paste frame {sw.Elapsed.TotalMilliseconds:F1} ms");
        sw.Restart();
        app.Host.Frames(60);
        W($"focused after emoji {sw.Elapsed.TotalMilliseconds / 60:F3} ms/frame");
        sw.Restart();
        // The figure logged is the total for all 20 key presses, not the time of one.
        for (int i = 0; i < 20; i++) app.Host.Key("Left");
        W($"20 lefts {sw.Elapsed.TotalMilliseconds:F1} ms");
        sw.Restart();
        app.Host.Type("abc");
        W($"type abc {sw.Elapsed.TotalMilliseconds:F1} ms");
        sw.Restart();
        app.Tap("**/ctrlButton/buttonOK");
        app.Host.Frames(30);
        W($"save+30 {sw.Elapsed.TotalMilliseconds:F1} ms open={editor.ctrlDialogCommon!.Node.ActiveSelf}");
    }
}
