namespace Lots.Toolkit;

/// <summary>
/// A tween of one value from where it is when the tween starts to an end value, through a getter and a
/// setter, or through <see cref="Read"/> and <see cref="Write"/> of a kind that knows its value itself.
/// </summary>
public abstract class Tweener<T> : Tween where T : struct
{
    private readonly Func<T>? _getter;
    private readonly Action<T>? _setter;
    private readonly T _endSetting;

    private protected Tweener(Func<T>? getter, Action<T>? setter, T endValue, float duration)
    {
        _getter = getter;
        _setter = setter;
        _endSetting = endValue;
        Duration = Math.Max(0f, duration);
    }

    /// <summary>Whether the end value is an offset from the start value.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>The value taken when the tween started.</summary>
    public T StartValue { get; private protected set; }

    /// <summary>The value reached at the end (known once the tween has started when relative).</summary>
    public T EndValue { get; private protected set; }

    private protected override void Capture()
    {
        StartValue = Read();
        EndValue = IsRelative ? Add(StartValue, _endSetting) : _endSetting;
    }

    private protected override void Render(float progress) => Write(Lerp(StartValue, EndValue, progress));

    private protected override void ResetTimeline() => Write(StartValue);

    private protected virtual T Read() => _getter!();

    private protected virtual void Write(T value) => _setter!(value);

    /// <summary>The value at <paramref name="t"/> of the way from a to b (t may lie outside 0..1).</summary>
    private protected abstract T Lerp(T a, T b, float t);

    private protected abstract T Add(T a, T b);
}
