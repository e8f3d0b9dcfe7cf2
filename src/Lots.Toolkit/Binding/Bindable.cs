using System.Runtime.CompilerServices;

namespace Lots.Toolkit;

/// <summary>
/// One value that several views follow. Setting it to a different value tells every follower once, in the
/// order they began following; setting the same value tells nobody. Followers that stop following (dispose
/// the subscription) are no longer told, even when they stop while the others are being told.
/// </summary>
public sealed class Bindable<T>
{
    private readonly List<Subscription> _followers = new();
    private readonly IEqualityComparer<T> _comparer;
    private T _value;

    public Bindable(T initial = default!, IEqualityComparer<T>? comparer = null)
    {
        _value = initial;
        _comparer = comparer ?? (typeof(T).IsEnum ? EnumEquality.Instance : EqualityComparer<T>.Default);
    }

    // The runtime makes its default comparer for an enum through reflection the first time, which held a screen's
    // first frame for milliseconds; an enum's values are equal when their bits are.
    private sealed class EnumEquality : IEqualityComparer<T>
    {
        public static readonly EnumEquality Instance = new();

        public bool Equals(T? x, T? y) => Unsafe.SizeOf<T>() switch
        {
            1 => Unsafe.As<T?, byte>(ref x) == Unsafe.As<T?, byte>(ref y),
            2 => Unsafe.As<T?, short>(ref x) == Unsafe.As<T?, short>(ref y),
            4 => Unsafe.As<T?, int>(ref x) == Unsafe.As<T?, int>(ref y),
            _ => Unsafe.As<T?, long>(ref x) == Unsafe.As<T?, long>(ref y),
        };

        public int GetHashCode(T obj) => Unsafe.SizeOf<T>() switch
        {
            1 => Unsafe.As<T, byte>(ref obj),
            2 => Unsafe.As<T, short>(ref obj),
            4 => Unsafe.As<T, int>(ref obj),
            _ => Unsafe.As<T, long>(ref obj).GetHashCode(),
        };
    }

    public T Value
    {
        get => _value;
        set
        {
            if (_comparer.Equals(_value, value)) return;
            _value = value;
            // A copy, so a follower may stop following (or another may begin) while it is told.
            foreach (var follower in _followers.ToArray())
                if (follower.Active) follower.Apply(value);
        }
    }

    /// <summary>Applies the current value at once and every later change until the subscription is disposed.</summary>
    public IDisposable BindTo(Action<T> apply)
    {
        var subscription = new Subscription(this, apply);
        _followers.Add(subscription);
        apply(_value);
        return subscription;
    }

    /// <summary>The number of followers; for diagnostics and tests.</summary>
    public int FollowerCount => _followers.Count;

    public override string ToString() => $"{_value}";

    private sealed class Subscription(Bindable<T> owner, Action<T> apply) : IDisposable
    {
        public bool Active { get; private set; } = true;

        public void Apply(T value) => apply(value);

        public void Dispose()
        {
            if (!Active) return;
            Active = false;
            owner._followers.Remove(this);
        }
    }
}
