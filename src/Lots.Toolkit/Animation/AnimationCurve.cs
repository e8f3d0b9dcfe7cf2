namespace Lots.Toolkit;

/// <summary>
/// A value over time given by keys kept in time order. Before the first key the curve holds the first
/// value, after the last key the last value. Built fluently: <c>new AnimationCurve().Key(0, 0).Key(0.5f, 1)</c>.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys = new();

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>The time of the last key (0 without keys).</summary>
    public float EndTime => _keys.Count == 0 ? 0f : _keys[^1].Time;

    /// <summary>Adds a key; a key already at that time is replaced.</summary>
    public AnimationCurve Add(Keyframe key)
    {
        if (!float.IsFinite(key.Time) || !float.IsFinite(key.Value))
            throw new ArgumentException("A key needs a finite time and value.", nameof(key));
        int i = 0;
        while (i < _keys.Count && _keys[i].Time < key.Time) i++;
        if (i < _keys.Count && _keys[i].Time == key.Time) _keys[i] = key;
        else _keys.Insert(i, key);
        return this;
    }

    /// <summary>A key the curve leaves in a straight line.</summary>
    public AnimationCurve Key(float time, float value) => Add(new Keyframe(time, value));

    /// <summary>A key whose value holds until the next key.</summary>
    public AnimationCurve Step(float time, float value) => Add(new Keyframe(time, value, KeyInterpolation.Constant));

    /// <summary>A key the curve leaves on a cubic Hermite segment; zero tangents ease in and out.</summary>
    public AnimationCurve Smooth(float time, float value, float inTangent = 0f, float outTangent = 0f) =>
        Add(new Keyframe(time, value, KeyInterpolation.Smooth, inTangent, outTangent));

    public float Evaluate(float time)
    {
        int n = _keys.Count;
        if (n == 0) return 0f;
        if (time <= _keys[0].Time) return _keys[0].Value;
        if (time >= _keys[n - 1].Time) return _keys[n - 1].Value;
        int i = SegmentAt(time);
        var a = _keys[i];
        var b = _keys[i + 1];
        float span = b.Time - a.Time;
        float u = (time - a.Time) / span;
        return a.Interpolation switch
        {
            KeyInterpolation.Constant => a.Value,
            KeyInterpolation.Smooth => Hermite(a.Value, a.OutTangent * span, b.Value, b.InTangent * span, u),
            _ => a.Value + (b.Value - a.Value) * u,
        };
    }

    /// <summary>The value of the last key at or before <paramref name="time"/>, whatever the interpolation.</summary>
    public float EvaluateStep(float time)
    {
        int n = _keys.Count;
        if (n == 0) return 0f;
        if (time <= _keys[0].Time) return _keys[0].Value;
        if (time >= _keys[n - 1].Time) return _keys[n - 1].Value;
        return _keys[SegmentAt(time)].Value;
    }

    // The index of the last key at or before time, for a time strictly inside the keys' range.
    private int SegmentAt(float time)
    {
        int lo = 0, hi = _keys.Count - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        return lo;
    }

    private static float Hermite(float p0, float m0, float p1, float m1, float u)
    {
        float u2 = u * u, u3 = u2 * u;
        return (2 * u3 - 3 * u2 + 1) * p0 + (u3 - 2 * u2 + u) * m0 + (-2 * u3 + 3 * u2) * p1 + (u3 - u2) * m1;
    }
}
