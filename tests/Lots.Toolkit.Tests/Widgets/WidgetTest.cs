using System.Numerics;
using Lots.Toolkit;
using Lots.Toolkit.Tests.Typesetting;
using static Lots.Toolkit.Tests.UI.UiTestKit;

namespace Lots.Toolkit.Tests.Widgets;

/// <summary>A headless host with one canvas at scale 1 (window pixels = design units) and an event system, with the app's fonts.</summary>
public abstract class WidgetTest : RealFontsTest
{
    protected readonly HeadlessHost Host;
    protected readonly Node Canvas;

    protected WidgetTest()
    {
        (Host, Canvas) = CanvasHost();
        AddEventSystem();
        Host.Frame();
    }

    protected Engine Engine => Host.Engine;

    /// <summary>The window point (top-left origin) of a point in a node's local space.</summary>
    protected Vector2 WindowPoint(Node node, Vector2 local)
    {
        var world = node.LocalToWorld(local);
        return new Vector2(world.X, Engine.Screen.Height - world.Y);
    }

    /// <summary>Presses at one window point, moves through the others a frame each, and releases.</summary>
    protected void Stroke(params Vector2[] path)
    {
        foreach (var p in path) Hold(Host, p);
        Release(Host);
    }

    protected void Tap(Vector2 windowPoint) => Stroke(windowPoint);
}
