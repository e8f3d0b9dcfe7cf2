using System.Numerics;

namespace Lots.Toolkit;

/// <summary>Tweens of a node's placement. Each is filed under the node, so it dies with it and <see cref="KillTweens"/> finds it.</summary>
public static class NodeTweens
{
    /// <summary>Moves the node's world position (x, y).</summary>
    public static Tweener<Vector3> TweenMove(this Node node, Vector3 end, float duration) =>
        new NodeVector3Tweener(node, NodeVector3Tweener.Property.Position, end, duration).SetTarget(node);

    public static Tweener<Vector3> TweenLocalMove(this Node node, Vector3 end, float duration) =>
        new NodeVector3Tweener(node, NodeVector3Tweener.Property.LocalPosition, end, duration).SetTarget(node);

    /// <summary>Moves along the local x axis only.</summary>
    public static Tweener<float> TweenLocalMoveX(this Node node, float end, float duration) =>
        Tween.To(() => node.LocalPosition.X, x => { var p = node.LocalPosition; p.X = x; node.LocalPosition = p; }, end, duration)
            .SetTarget(node);

    /// <summary>Moves along the local y axis only.</summary>
    public static Tweener<float> TweenLocalMoveY(this Node node, float end, float duration) =>
        Tween.To(() => node.LocalPosition.Y, y => { var p = node.LocalPosition; p.Y = y; node.LocalPosition = p; }, end, duration)
            .SetTarget(node);

    public static Tweener<Vector2> TweenAnchoredMove(this Node node, Vector2 end, float duration) =>
        Tween.To(() => node.AnchoredPosition, p => node.AnchoredPosition = p, end, duration).SetTarget(node);

    public static Tweener<Vector3> TweenScale(this Node node, Vector3 end, float duration) =>
        new NodeVector3Tweener(node, NodeVector3Tweener.Property.LocalScale, end, duration).SetTarget(node);

    /// <summary>Scales x, y and z to the same value.</summary>
    public static Tweener<Vector3> TweenScale(this Node node, float end, float duration) =>
        node.TweenScale(new Vector3(end), duration);

    /// <summary>Turns the node's local z rotation to <paramref name="endDegrees"/> (positive is counterclockwise).</summary>
    public static Tweener<float> TweenRotateZ(this Node node, float endDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        Tween.ToAngle(() => node.LocalRotationZ, z => node.LocalRotationZ = z, endDegrees, duration, mode).SetTarget(node);

    /// <summary>Shakes the local position in x and y; see <see cref="Tween.Shake"/>.</summary>
    public static ShakeTween TweenShakePosition(this Node node, float duration, float strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Tween.Shake(() => node.LocalPosition, p => node.LocalPosition = p, duration, strength, vibrato, randomness, snapping, fadeOut)
            .SetTarget(node);

    /// <summary>Shakes the local scale in x and y; see <see cref="Tween.Shake"/>.</summary>
    public static ShakeTween TweenShakeScale(this Node node, float duration, float strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Tween.Shake(() => node.LocalScale, s => node.LocalScale = s, duration, strength, vibrato, randomness, false, fadeOut)
            .SetTarget(node);

    /// <summary>Kills the tweens of this node and of its components, and the sequences holding them; returns how many.</summary>
    public static int KillTweens(this Node node, bool complete = false) => TweenManager.For(node.Engine).Kill(node, complete);
}
