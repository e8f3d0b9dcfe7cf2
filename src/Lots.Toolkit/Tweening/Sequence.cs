namespace Lots.Toolkit;

/// <summary>
/// A timeline of tweens, intervals and callbacks, played as one tween. Built before it starts:
/// <see cref="Append"/> puts a tween at the end, <see cref="Join"/> at the start of the element placed last,
/// <see cref="Insert"/> at a given time. A tween placed in a sequence leaves the manager's list and takes
/// its start value when the sequence reaches it. Callbacks fire once each time the timeline passes
/// them, in timeline order (elements at the same time in the order they were added). A sequence's own
/// ease shapes its whole timeline and is linear unless set.
/// </summary>
public sealed class Sequence : Tween
{
    private sealed class Element(double start, Tween? tween, Action? callback)
    {
        public double Start = start;
        public readonly Tween? Tween = tween;
        public readonly Action? Callback = callback;
        public double End => Tween is null ? Start : Start + Tween.PlacedLength;
    }

    private readonly List<Element> _elements = new();
    private double _length;
    private double _lastPlacedStart;
    // Timeline position last shown; below zero before the first one, so callbacks at 0 fire.
    private double _shown = -1;

    public Sequence() => Ease = Ease.Linear;

    /// <summary>Puts <paramref name="tween"/> at the end of the sequence.</summary>
    public Sequence Append(Tween tween) => Place(_length, tween);

    /// <summary>Puts <paramref name="tween"/> at the start time of the element appended or inserted last.</summary>
    public Sequence Join(Tween tween) => Place(_lastPlacedStart, tween);

    /// <summary>Puts <paramref name="tween"/> at <paramref name="time"/> seconds from the sequence's start.</summary>
    public Sequence Insert(float time, Tween tween) => Place(Math.Max(0f, time), tween);

    public Sequence AppendInterval(float seconds)
    {
        EnsureBuilding();
        _lastPlacedStart = _length;
        SetLength(_length + Math.Max(0f, seconds));
        return this;
    }

    /// <summary>Moves everything placed so far later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        EnsureBuilding();
        double shift = Math.Max(0f, seconds);
        for (int i = 0; i < _elements.Count; i++) _elements[i].Start += shift;
        _lastPlacedStart += shift;
        SetLength(_length + shift);
        return this;
    }

    public Sequence AppendCallback(Action callback) => PlaceCallback(_length, callback);

    public Sequence InsertCallback(float time, Action callback) => PlaceCallback(Math.Max(0f, time), callback);

    private Sequence Place(double start, Tween tween)
    {
        EnsureBuilding();
        if (ReferenceEquals(tween, this) || tween.IsNested)
            throw new InvalidOperationException("A tween can be placed in one sequence only, and not in itself.");
        if (!tween.IsActive || tween.Begun || tween.Manager != Manager)
            throw new InvalidOperationException("Only a live tween of the same engine that has not started can be placed in a sequence.");
        if (tween.Loops < 0)
            throw new InvalidOperationException("A tween that loops forever cannot be placed in a sequence.");
        tween.Parent = this;
        AddElement(new Element(start, tween, null));
        SetLength(Math.Max(_length, start + tween.PlacedLength));
        return this;
    }

    private Sequence PlaceCallback(double time, Action callback)
    {
        EnsureBuilding();
        AddElement(new Element(time, null, callback));
        SetLength(Math.Max(_length, time));
        return this;
    }

    // Keeps elements in start order; equal starts stay in the order they were added.
    private void AddElement(Element element)
    {
        int i = _elements.Count;
        while (i > 0 && _elements[i - 1].Start > element.Start) i--;
        _elements.Insert(i, element);
        _lastPlacedStart = element.Start;
    }

    private void SetLength(double length)
    {
        _length = length;
        Duration = (float)length;
    }

    private void EnsureBuilding()
    {
        if (Started || IsNested && Root.Started)
            throw new InvalidOperationException("A sequence cannot change once it has started.");
    }

    private protected override void Capture() { }

    private protected override void Render(float progress)
    {
        double to = Math.Clamp(progress * _length, 0, _length);
        double from = _shown;
        _shown = to;
        if (to >= from) PlayForward(from, to);
        else PlayBackward(from, to);
    }

    // Each element is handled once for the span (from, to]: the spans of consecutive updates tile the timeline.
    private void PlayForward(double from, double to)
    {
        double fromEdge = from + TimeEpsilon;
        double toEdge = to + TimeEpsilon;
        for (int i = 0; i < _elements.Count; i++)
        {
            var e = _elements[i];
            if (e.Start > toEdge) break;
            if (e.Tween is null)
            {
                if (e.Start > fromEdge || from < 0) e.Callback!.Invoke();
            }
            else if (e.End > fromEdge || from < 0)
            {
                if (e.Tween.HasDestroyedTarget()) { Die(); return; }
                e.Tween.Goto(Math.Min(to - e.Start, e.Tween.PlacedLength), silent: false);
            }
            if (!IsActive) return;
        }
    }

    private void PlayBackward(double from, double to)
    {
        double fromEdge = from - TimeEpsilon;
        double toEdge = to - TimeEpsilon;
        for (int i = _elements.Count - 1; i >= 0; i--)
        {
            var e = _elements[i];
            if (e.Start >= fromEdge) continue;
            if (e.Tween is null)
            {
                if (e.Start >= toEdge) e.Callback!.Invoke();
            }
            else if (e.End >= toEdge)
            {
                if (e.Tween.HasDestroyedTarget()) { Die(); return; }
                e.Tween.Goto(Math.Max(to - e.Start, 0), silent: false);
            }
            if (!IsActive) return;
        }
    }

    private protected override void ResetTimeline()
    {
        for (int i = _elements.Count - 1; i >= 0; i--) _elements[i].Tween?.Rewind();
        _shown = -1;
    }

    internal override bool WorksOn(object target)
    {
        if (base.WorksOn(target)) return true;
        for (int i = 0; i < _elements.Count; i++)
            if (_elements[i].Tween is { } t && t.WorksOn(target)) return true;
        return false;
    }

    internal override bool HasDestroyedTarget()
    {
        if (base.HasDestroyedTarget()) return true;
        for (int i = 0; i < _elements.Count; i++)
            if (_elements[i].Tween is { } t && t.HasDestroyedTarget()) return true;
        return false;
    }
}
