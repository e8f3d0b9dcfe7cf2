/*
 * Supplies the per-type arithmetic for tweens of floats, vectors, colours and angles. When a tween
 * starts, the base class's Capture reads the start value and, for a relative tween, gets the end
 * value from Add. Each Render then passes both ends to Lerp and writes the result. Most kinds go
 * through getter and setter delegates, while the node kind overrides Read and Write instead.
 */
using System.Numerics;

namespace Lots.Toolkit;

internal sealed class FloatTweener(Func<float> getter, Action<float> setter, float endValue, float duration)
    : Tweener<float>(getter, setter, endValue, duration)
{
    private protected override float Lerp(float a, float b, float t) => a + (b - a) * t;
    private protected override float Add(float a, float b) => a + b;
}

internal sealed class Vector2Tweener(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
    : Tweener<Vector2>(getter, setter, endValue, duration)
{
    private protected override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    private protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;
}

/// <summary>
/// Null delegates are allowed only for a subclass that overrides both Read and Write, since the
/// base versions call them unchecked.
/// </summary>
internal class Vector3Tweener(Func<Vector3>? getter, Action<Vector3>? setter, Vector3 endValue, float duration)
    : Tweener<Vector3>(getter, setter, endValue, duration)
{
    private protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    private protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;
}

internal sealed class ColorTweener(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
    : Tweener<Color>(getter, setter, endValue, duration)
{
    private protected override Color Lerp(Color a, Color b, float t) => Color.LerpUnclamped(a, b, t);
    /// <summary>
    /// Adds alpha too, so a relative offset with alpha 0 leaves the opacity unchanged.
    /// </summary>
    private protected override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
}

/// <summary>An angle in degrees. The shortest way starts from the start angle moved by whole turns to within half a turn of the end.</summary>
internal sealed class AngleTweener(Func<float> getter, Action<float> setter, float endDegrees, float duration, RotateMode mode)
    : Tweener<float>(getter, setter, endDegrees, duration)
{
    private protected override void Capture()
    {
        base.Capture();
        if (mode != RotateMode.Shortest) return;
        // The remainder keeps its sign, so delta lies between -360 and 360 and one correction is
        // enough.
        float delta = (EndValue - StartValue) % 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta <= -180f) delta += 360f;
        // Moves the start, not the end, so the tween finishes on the exact end value: 350 to 10
        // gives delta -340, then 20, and runs from -10 to 10.
        StartValue = EndValue - delta;
    }

    private protected override float Lerp(float a, float b, float t) => a + (b - a) * t;
    private protected override float Add(float a, float b) => a + b;
}

/// <summary>A vector of a node: the node is read and written directly, so making the tween makes no delegates.</summary>
internal sealed class NodeVector3Tweener(Node node, NodeVector3Tweener.Property property, Vector3 endValue, float duration)
    : Vector3Tweener(null, null, endValue, duration)
{
    public enum Property { Position, LocalPosition, LocalScale }

    private protected override Vector3 Read() => property switch
    {
        Property.Position => node.Position,
        Property.LocalPosition => node.LocalPosition,
        _ => node.LocalScale,
    };

    private protected override void Write(Vector3 value)
    {
        switch (property)
        {
            case Property.Position: node.Position = value; break;
            case Property.LocalPosition: node.LocalPosition = value; break;
            default: node.LocalScale = value; break;
        }
    }
}
