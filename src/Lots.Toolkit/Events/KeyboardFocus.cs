using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// The keyboard's way through the pressable widgets of what is on top: Tab and Shift+Tab go to the next or the
/// previous one in reading order (rows from the top, each from the left; wrapping round), the arrows to the nearest
/// one that way, and Return, keypad Enter and Space press the focused one as a click would. Only widgets a click
/// could reach take part: shown, interactable, inside the window and not covered (a dialog's backdrop hides what
/// is under it; a row scrolled out of its view counts, and is scrolled in when it gets the focus). The focus shows
/// (see <see cref="Ring"/>) from the first of these keys until the next press of the pointer. A widget that
/// takes the keys itself (a field being edited, an open list) keeps them: it is the focus, and the keys it uses
/// are not seen here. While the keyboard is in use, a focus that can no longer be reached (a dialog opened over it,
/// its screen left) goes to the widget that starts the focus on what is on top now (<see cref="Selectable.StartsFocus"/>,
/// else the first), and comes back when it can be reached again (the dialog closed). Run by the event system at the
/// end of its input step, so only while input is on.
/// </summary>
public sealed class KeyboardFocus
{
    private readonly EventSystem _events;
    private readonly List<Selectable> _candidates = new();
    private readonly List<Selectable> _earlier = new();
    private Selectable? _focused;
    private bool _keyboard;
    private double _nextRehome;
    private double _pressableFrom;
    private double _placedUntil;

    // A focus placed by itself is placed again for this long while no key moves it: what is on top may still be
    // filling in (a list's rows come after its bar), and the widget that starts the focus may come with it.
    private const double PlacingSeconds = 0.6;

    // A focus that moved by itself takes Return and Space only after this long: a key struck as a dialog appears was
    // meant for what the user was doing, not as the answer to a message not yet read.
    private const double SettleSeconds = 0.3;

    // Widgets the focus left because they could no longer be reached, the latest last; a few are enough.
    private const int EarlierKept = 8;

    // While nothing can be reached (a screen sliding in), looking again every frame would walk every canvas for nothing.
    private const double RehomeSeconds = 0.1;

    internal KeyboardFocus(EventSystem events) => _events = events;

    /// <summary>The focused widget while the keyboard is in use and it can be reached; null otherwise.</summary>
    public Bindable<Selectable?> Ring { get; } = new();

    /// <summary>The widget the keys act on, shown or not; null when it can no longer be reached.</summary>
    public Selectable? Focused => _focused is { } f && Reaches(f) ? f : null;

    /// <summary>Moves the focus to <paramref name="widget"/> and shows it, as a key would.</summary>
    public void Focus(Selectable widget)
    {
        _keyboard = true;
        SetFocus(widget);
        ShowRing();
    }

    /// <summary>A press of the pointer: it hides the focus, and what it pressed is where the keys go on from.</summary>
    internal void PointerPressed(Node? over)
    {
        _keyboard = false;
        if (over?.GetComponentInParent<Selectable>() is { Navigable: true } pressed) _focused = pressed;
        Ring.Value = null;
    }

    internal void Run(Engine engine)
    {
        var input = engine.Input;
        if (_events.CurrentSelected?.GetComponent<Selectable>() is { } selected) _focused = selected;
        var presses = input.KeyPresses;
        for (int i = 0; i < presses.Count; i++)
        {
            var (key, mods) = presses[i];
            bool plain = (mods & (KeyModifiers.Control | KeyModifiers.Alt)) == 0;
            if (!plain) continue;
            // A field moving on with Tab used the key itself; the focus shows all the same (not for the arrows,
            // which move its caret).
            if (key == Key.Tab) _keyboard = true;
            if (!input.GetKeyDown(key) || _focused is { OwnsKeys: true }) continue;
            if (IsNavigation(key)) _keyboard = true;
            if (Act(key, (mods & KeyModifiers.Shift) != 0)) input.ConsumeKey(key);
        }
        if (_keyboard) Rehome(engine.Clock.Time);
        ShowRing();
    }

    private void Rehome(double now)
    {
        bool reached = _focused is { } focused && Reaches(focused);
        if (reached && now >= _placedUntil) return;
        if (now < _nextRehome) return;
        _nextRehome = now + RehomeSeconds;
        if (reached)
        {
            if (Candidates() is not { Count: > 0 } shown || Starting(shown) is not { } start || start == _focused) return;
            double until = _placedUntil;
            SetFocus(start);
            _placedUntil = until;
            return;
        }
        _earlier.RemoveAll(w => w.IsDestroyed);
        for (int i = _earlier.Count - 1; i >= 0; i--)
        {
            if (!Reaches(_earlier[i])) continue;
            var back = _earlier[i];
            _earlier.RemoveRange(i, _earlier.Count - i);
            SetFocus(back);
            _pressableFrom = now + SettleSeconds;
            return;
        }
        var list = Candidates();
        if (list.Count == 0) return;
        if (_focused is { IsDestroyed: false } lost)
        {
            _earlier.Remove(lost);
            _earlier.Add(lost);
            if (_earlier.Count > EarlierKept) _earlier.RemoveAt(0);
        }
        SetFocus(Starting(list));
        _pressableFrom = now + SettleSeconds;
        _placedUntil = now + PlacingSeconds;
    }

    private static Selectable Starting(List<Selectable> list)
    {
        foreach (var widget in list)
            if (widget.BeginsFocus) return widget;
        return list[0];
    }

    private static bool IsNavigation(Key key) => key is Key.Tab or Key.Up or Key.Down or Key.Left or Key.Right;

    private bool Act(Key key, bool shift)
    {
        switch (key)
        {
            case Key.Tab:
                return Step(shift ? -1 : 1);
            case Key.Up: return Toward(new Vector2(0, 1));
            case Key.Down: return Toward(new Vector2(0, -1));
            case Key.Left: return Toward(new Vector2(-1, 0));
            case Key.Right: return Toward(new Vector2(1, 0));
            case Key.Return or Key.KeypadEnter or Key.Space:
                if (!_keyboard || Focused is not { } focused || _events.Engine.Clock.Time < _pressableFrom) return false;
                focused.PressByKey();
                return true;
            default:
                return false;
        }
    }

    private void ShowRing() => Ring.Value = _keyboard ? Focused : null;

    private void SetFocus(Selectable widget, bool tab = false)
    {
        _focused = widget;
        _placedUntil = 0;
        widget.Node.GetComponentInParent<ScrollRect>()?.Reveal(widget.Node);
        // Tab into a field begins typing there, as on any desktop; an arrow only points at it (Return edits),
        // so the arrows go on moving the focus rather than a caret.
        if (tab && widget.EditsOnTab) widget.PressByKey();
    }

    // Tab: the next in reading order from the focused one (the first or the last when none), wrapping round.
    private bool Step(int step)
    {
        var list = Candidates();
        if (list.Count == 0) return false;
        int at = Focused is { } focused ? list.IndexOf(focused) : -1;
        if (at < 0)
        {
            SetFocus(step > 0 ? Starting(list) : list[^1], tab: true);
            return true;
        }
        SetFocus(list[((at + step) % list.Count + list.Count) % list.Count], tab: true);
        return true;
    }

    // An arrow: the nearest widget whose centre lies that way, sideways distance counting double; with nothing
    // focused, the first in reading order.
    private bool Toward(Vector2 direction)
    {
        var list = Candidates();
        if (list.Count == 0) return false;
        if (Focused is not { } focused)
        {
            SetFocus(Starting(list));
            return true;
        }
        var from = focused.Node.WorldRect.Center;
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var candidate in list)
        {
            if (candidate == focused) continue;
            var offset = candidate.Node.WorldRect.Center - from;
            float along = Vector2.Dot(offset, direction);
            if (along <= 0.5f) continue;
            float across = MathF.Abs(direction.X * offset.Y - direction.Y * offset.X);
            float score = along + 2f * across;
            if (score < bestScore) (best, bestScore) = (candidate, score);
        }
        if (best is null) return false;
        SetFocus(best);
        return true;
    }

    /// <summary>The widgets the keyboard can reach now, in reading order.</summary>
    public IReadOnlyList<Selectable> Reachable() => Candidates();

    private List<Selectable> Candidates()
    {
        _candidates.Clear();
        var engine = _events.Engine;
        foreach (var canvas in UiRuntime.For(engine).Canvases)
        {
            if (!canvas.IsRootCanvas) continue;
            foreach (var widget in canvas.Node.GetComponentsInChildren<Selectable>())
                if (!_candidates.Contains(widget) && Reaches(widget)) _candidates.Add(widget);
        }
        _candidates.Sort(ReadingOrder);
        return _candidates;
    }

    // Rows from the top: two widgets whose middles are within half the lower one's height of each other share a
    // row, and go from the left.
    private static int ReadingOrder(Selectable a, Selectable b)
    {
        Rect ra = a.Node.WorldRect, rb = b.Node.WorldRect;
        float dy = ra.Center.Y - rb.Center.Y;
        float sameRow = 0.5f * MathF.Min(ra.Height, rb.Height);
        if (MathF.Abs(dy) > sameRow) return dy > 0 ? -1 : 1;
        return ra.Center.X.CompareTo(rb.Center.X);
    }

    private bool Reaches(Selectable widget)
    {
        if (widget.IsDestroyed || !widget.IsActiveAndEnabled || !widget.Navigable || !widget.IsInteractable()) return false;
        var engine = _events.Engine;
        var node = widget.Node;
        var centre = node.WorldRect.Center;
        // In a scroll view the widget may lie outside what it shows: the view itself must then be reachable there.
        var scroll = widget.Node.GetComponentInParent<ScrollRect>();
        Node reach = node;
        if (scroll is { Viewport: { } viewport } && !viewport.WorldRect.Contains(centre))
        {
            var shown = viewport.WorldRect;
            centre = Vector2.Clamp(centre, shown.Min + Vector2.One, shown.Max - Vector2.One);
            reach = scroll.Node;
        }
        if (centre.X < 0 || centre.Y < 0 || centre.X > engine.Screen.Width || centre.Y > engine.Screen.Height) return false;
        return _events.TopIsWithin(centre, reach);
    }
}
