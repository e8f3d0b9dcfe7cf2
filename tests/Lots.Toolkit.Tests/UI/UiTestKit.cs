using System.Numerics;
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.UI;

/// <summary>Builds small canvases on a headless host and reads back what was drawn.</summary>
internal static class UiTestKit
{
    /// <summary>A host with one root canvas at scale 1 (design size = window size), laid out once.</summary>
    public static (HeadlessHost Host, Node Canvas) CanvasHost(int width = 720, int height = 1280)
    {
        var host = new HeadlessHost(width, height);
        var canvas = Ui.CanvasRoot("Canvas", 0);
        canvas.GetComponent<CanvasScaler>()!.ReferenceResolution = new Vector2(width, height);
        host.Frame();
        return (host, canvas);
    }

    /// <summary>A plain image of a colour whose red byte identifies it, centred at (x, y) from the parent's centre.</summary>
    public static Image Box(Node parent, string name, byte id, float x = 0, float y = 0, float w = 100, float h = 100) =>
        Ui.Panel(name, parent).Pos(x, y).Size(w, h).Image(new Color32(id, 0, 0, 255));

    /// <summary>The ids (red bytes) of the drawn quads, in draw order.</summary>
    public static List<int> DrawnIds(DrawList list)
    {
        var ids = new List<int>();
        var v = list.Vertices;
        for (int i = 0; i < v.Length; i += 6) ids.Add(v[i].Color.R);
        return ids;
    }

    public static EventSystem AddEventSystem() => new Node("EventSystem").AddComponent<EventSystem>();

    /// <summary>Holds the pointer at a window point (top-left origin) for one frame.</summary>
    public static void Hold(HeadlessHost host, Vector2 windowPoint)
    {
        host.Engine.Input.PointerPosition = windowPoint;
        host.Engine.Input.PointerHeld = true;
        host.Frame();
    }

    public static void Release(HeadlessHost host)
    {
        host.Engine.Input.PointerHeld = false;
        host.Frame();
    }

    /// <summary>The window point (top-left origin) of a node's centre.</summary>
    public static Vector2 At(HeadlessHost host, Node node) => NodePath.WindowCentre(host.Engine, node);

    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
