using System.Numerics;

namespace Lots.Toolkit;

/// <summary>A picture of a house ad filling its rectangle, turning clockwise about its centre when it spins.</summary>
public sealed class AdPicture : AdGraphic
{
    public Texture2D? Texture { get; set; }

    /// <summary>Turn speed on the frame clock, degrees per second clockwise; 0 keeps it still.</summary>
    public float SpinDegreesPerSecond { get; set; }

    internal override void Paint(in DrawContext context)
    {
        if (Texture is null) return;
        var rect = Node.Rect;
        var centre = rect.Center;
        float degrees = (float)(Engine.Clock.Time * SpinDegreesPerSecond % 360.0);
        var turn = Matrix3x2.CreateRotation(-degrees * (MathF.PI / 180f), centre) * context.LocalToWindow;
        Color32 tint = Color;
        context.List.AddQuad(Texture,
            new DrawVertex(Vector2.Transform(new Vector2(rect.X, rect.Y), turn), new Vector2(0, 1), tint),
            new DrawVertex(Vector2.Transform(new Vector2(rect.X, rect.YMax), turn), new Vector2(0, 0), tint),
            new DrawVertex(Vector2.Transform(new Vector2(rect.XMax, rect.YMax), turn), new Vector2(1, 0), tint),
            new DrawVertex(Vector2.Transform(new Vector2(rect.XMax, rect.Y), turn), new Vector2(1, 1), tint));
    }
}
