using System.Numerics;

namespace Lots.Toolkit;

/// <summary>Scales its node down, never up, so that its rectangle fits the parent's within a margin.</summary>
internal sealed class AdFit : Component
{
    public float Margin { get; set; } = 32f;

    protected internal override void LateUpdate()
    {
        var room = Node.Parent!.Rect;
        var size = Node.Rect;
        if (size.Width <= 0 || size.Height <= 0) return;
        float scale = MathF.Min(1f, MathF.Min((room.Width - 2 * Margin) / size.Width, (room.Height - 2 * Margin) / size.Height));
        Node.LocalScale = new Vector3(MathF.Max(scale, 0.01f), MathF.Max(scale, 0.01f), 1f);
    }
}
