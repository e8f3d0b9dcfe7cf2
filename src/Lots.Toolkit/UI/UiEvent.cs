namespace Lots.Toolkit;

/// <summary>
/// Listeners of a widget event. Adding or removing replaces the array, so an invocation in progress
/// runs the listeners it started with and invoking allocates nothing.
/// </summary>
public abstract class ListenerList<TDelegate> where TDelegate : Delegate
{
    private protected TDelegate[] Listeners = [];

    public int ListenerCount => Listeners.Length;

    public void AddListener(TDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new TDelegate[Listeners.Length + 1];
        Listeners.CopyTo(next, 0);
        next[^1] = listener;
        Listeners = next;
    }

    /// <summary>Removes the last added listener equal to <paramref name="listener"/>; nothing when absent.</summary>
    public void RemoveListener(TDelegate listener)
    {
        int i = Array.LastIndexOf(Listeners, listener);
        if (i < 0) return;
        var next = new TDelegate[Listeners.Length - 1];
        Array.Copy(Listeners, 0, next, 0, i);
        Array.Copy(Listeners, i + 1, next, i, Listeners.Length - i - 1);
        Listeners = next;
    }

    public void RemoveAllListeners() => Listeners = [];
}

/// <summary>An event without arguments.</summary>
public class UiEvent : ListenerList<Action>
{
    public void Invoke()
    {
        var listeners = Listeners;
        for (int i = 0; i < listeners.Length; i++) listeners[i]();
    }
}

/// <summary>An event with one argument (a new value, an index...).</summary>
public class UiEvent<T> : ListenerList<Action<T>>
{
    public void Invoke(T value)
    {
        var listeners = Listeners;
        for (int i = 0; i < listeners.Length; i++) listeners[i](value);
    }
}

/// <summary>The click event of a <see cref="Button"/>.</summary>
public sealed class ButtonClickedEvent : UiEvent { }
