using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// The overlay phase: appends the pictures of the ads on screen to the frame's draw list, after every
/// canvas, walking the overlay's tree depth-first (a node's graphics before its children).
/// </summary>
internal sealed class OverlayPainter : IFrameSystem
{
    private readonly Node _root;

    public OverlayPainter(Node root) => _root = root;

    public void Run(Engine engine)
    {
        if (_root.IsDestroyed) return;
        var worldToWindow = new Matrix3x2(1, 0, 0, -1, 0, engine.Screen.Height);
        Paint(engine.DrawList, _root, worldToWindow);
    }

    private static void Paint(DrawList list, Node node, Matrix3x2 parentToWindow)
    {
        if (!node.ActiveInHierarchy) return;
        var toWindow = node.LocalMatrix * parentToWindow;
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not AdGraphic { IsActiveAndEnabled: true } graphic) continue;
            float pixelScale = MathF.Sqrt(MathF.Abs(toWindow.GetDeterminant()));
            graphic.Paint(new DrawContext(list, toWindow, pixelScale, 1f, graphic.Node.Rect));
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Paint(list, children[i], toWindow);
    }
}
