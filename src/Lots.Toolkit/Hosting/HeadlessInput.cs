using System.Numerics;

namespace Lots.Toolkit;

/// <summary>Scripted input for tests: each call runs the frames it takes on the headless host.</summary>
public static class HeadlessInput
{
    /// <summary>Presses for one frame and releases in the next, at the centre of the node's rectangle.</summary>
    public static void Tap(this HeadlessHost host, Node node) => host.TapAt(NodePath.WindowCentre(host.Engine, node));

    /// <summary>Taps the first active node the path finds; throws when none does.</summary>
    public static Node Tap(this HeadlessHost host, string path)
    {
        var node = NodePath.Find(host.Engine, path) ?? throw new InvalidOperationException($"No active node at '{path}'.");
        host.Tap(node);
        return node;
    }

    /// <summary>Presses and releases at a window point (pixels, top-left origin).</summary>
    public static void TapAt(this HeadlessHost host, Vector2 windowPoint)
    {
        var input = host.Engine.Input;
        input.PointerPosition = windowPoint;
        input.PointerHeld = true;
        host.Frame();
        input.PointerHeld = false;
        host.Frame();
    }

    /// <summary>Presses on the node, moves by (dx, dy) design units (y up) over the given seconds, releases.</summary>
    public static void Drag(this HeadlessHost host, Node node, float dx, float dy, float seconds = 0.3f)
    {
        var input = host.Engine.Input;
        var start = NodePath.WindowCentre(host.Engine, node);
        float s = DesignSpace.Scale(host.Engine);
        var delta = new Vector2(dx * s, -dy * s);
        int frames = Math.Max(1, (int)MathF.Round(seconds / host.Step));
        input.PointerPosition = start;
        input.PointerHeld = true;
        host.Frame();
        for (int i = 1; i <= frames; i++)
        {
            input.PointerPosition = start + delta * (i / (float)frames);
            host.Frame();
        }
        input.PointerHeld = false;
        host.Frame();
    }

    /// <summary>Presses a key or chord ("Escape", "Ctrl+A") for one frame.</summary>
    public static void Key(this HeadlessHost host, string chord)
    {
        if (!KeyChord.TryParse(chord, out var key, out var mods)) throw new ArgumentException($"Unknown key '{chord}'.");
        var input = host.Engine.Input;
        var held = input.Modifiers;
        input.Modifiers = mods;
        input.PressKey(key, mods);
        host.Frame();
        input.ReleaseKey(key);
        input.Modifiers = held;
    }

    /// <summary>Types text into the focused field in one frame.</summary>
    public static void Type(this HeadlessHost host, string text)
    {
        host.Engine.Input.Type(text);
        host.Frame();
    }

    /// <summary>Asks to close the app, as a window's close button does, and runs the frame that answers.</summary>
    public static void Close(this HeadlessHost host)
    {
        host.Engine.Closing.Request();
        host.Frame();
    }
}
