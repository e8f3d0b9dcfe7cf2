using System.Numerics;

namespace Lots.Toolkit.Raylib.Tests;

/// <summary>Fills the draw list at the draw phase, as the canvas renderer would.</summary>
public sealed class Painter : IFrameSystem
{
    private readonly Action<DrawList> _paint;

    public Painter(Action<DrawList> paint) => _paint = paint;

    public void Run(Engine engine)
    {
        engine.DrawList.Clear();
        _paint(engine.DrawList);
    }

    public static DesktopHost OpenHost(int width, int height, Action<DrawList> paint)
    {
        var host = new DesktopHost("Toolkit test", width, height, fitToMonitor: false, targetFps: 0);
        host.Engine.AddSystem(FramePhase.Draw, new Painter(paint));
        return host;
    }

    public static DrawVertex V(float x, float y, Color32 c, float u = 0, float v = 0) => new(new Vector2(x, y), new Vector2(u, v), c);

    /// <summary>An axis-aligned rectangle in window pixels, the whole texture over it.</summary>
    public static void Quad(DrawList list, Texture2D texture, float x, float y, float w, float h, Color32 color) =>
        list.AddQuad(texture, V(x, y, color, 0, 0), V(x + w, y, color, 1, 0), V(x + w, y + h, color, 1, 1), V(x, y + h, color, 0, 1));

    public static Texture2D Solid(byte r, byte g, byte b) => new(1, 1, new byte[] { r, g, b, 255 }) { Smooth = false };
}
