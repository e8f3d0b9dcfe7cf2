using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// Shakes a value in x and y around the place it had when the tween started and ends back there.
/// The swings are drawn when the tween starts, from the random source of the tween's engine; between them the value
/// moves in straight lines, so it never leaves the strength's circle around the start.
/// </summary>
public sealed class ShakeTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly float _strength;
    private readonly float _randomness;
    private readonly bool _snapping;
    private readonly bool _fadeOut;
    // Offsets from the start: zero, one per swing, zero.
    private readonly Vector3[] _points;

    internal ShakeTween(Func<Vector3> getter, Action<Vector3> setter, float duration, float strength,
        int vibrato, float randomness, bool snapping, bool fadeOut)
    {
        _getter = getter;
        _setter = setter;
        Duration = Math.Max(0f, duration);
        _strength = Math.Abs(strength);
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _snapping = snapping;
        _fadeOut = fadeOut;
        int swings = Math.Max(1, (int)MathF.Round(Math.Max(0, vibrato) * Duration));
        _points = new Vector3[swings + 2];
    }

    public Vector3 StartValue { get; private set; }

    private protected override void Capture()
    {
        StartValue = _getter();
        int swings = _points.Length - 2;
        var random = Manager.Engine.Random;
        float angle = random.Range(0f, 360f);
        for (int k = 1; k <= swings; k++)
        {
            if (k > 1) angle += 180f + random.Range(-_randomness, _randomness);
            float size = _fadeOut ? _strength * (swings - k + 1) / swings : _strength;
            float radians = angle * (MathF.PI / 180f);
            _points[k] = new Vector3(MathF.Cos(radians) * size, MathF.Sin(radians) * size, 0f);
        }
    }

    private protected override void Render(float progress)
    {
        float x = Math.Clamp(progress, 0f, 1f) * (_points.Length - 1);
        int i = Math.Min((int)x, _points.Length - 2);
        var value = StartValue + Vector3.Lerp(_points[i], _points[i + 1], x - i);
        if (_snapping) value = new Vector3(MathF.Round(value.X), MathF.Round(value.Y), value.Z);
        _setter(value);
    }

    private protected override void ResetTimeline() => _setter(StartValue);
}
