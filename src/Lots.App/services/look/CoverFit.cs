using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Keeps its node's picture covering the parent at the picture's own aspect (cropping the overflow),
/// so full-screen art is never squashed on windows of another shape.
/// </summary>
public sealed class CoverFit : Component
{
    private Image? _image;

    protected override void Awake() => _image = Node.GetComponent<Image>();

    protected override void LateUpdate()
    {
        var parent = Node.Parent;
        if (parent is null || _image?.Sprite is not { Width: > 0, Height: > 0 } sprite) return;
        var area = parent.Rect;
        float scale = MathF.Max(area.Width / sprite.Width, area.Height / sprite.Height);
        Node.SetSize(sprite.Width * scale, sprite.Height * scale);
    }
}
