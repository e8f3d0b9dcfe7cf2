using System.Numerics;

namespace Lots.Toolkit;

/// <summary>Scales its node down, never up, so that its rectangle fits the parent's within a margin.</summary>
public sealed class AdFit : Component
{
    public float Margin { get; set; } = 32f;

    protected internal override void LateUpdate()
    {
        var room = Node.Parent!.Rect;
        var size = Node.Rect;
        if (size.Width <= 0 || size.Height <= 0) return;
        float fit = MathF.Min((room.Width - 2 * Margin) / size.Width, (room.Height - 2 * Margin) / size.Height);
        // Never quite 0: a node scaled to 0 is not drawn or hit at all.
        float scale = Math.Clamp(fit, 0.01f, 1f);
        Node.LocalScale = new Vector3(scale, scale, 1f);
    }
}
