using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// Something that changes over time: a value tween, a shake, a text reveal or a sequence of them.
/// A tween belongs to the tween manager of the engine that was current when it was made.
/// <para>
/// Timing: a tween starts on the first tween update after it is made (or, when made paused, played; or restarted). That
/// update is its time zero: it takes the start value, fires OnStart and the callbacks at 0, and does not
/// yet advance; every later tween update advances it by the frame's delta. So a tween made before the
/// tween phase of frame N (in Update, a routine, an input handler) starts in frame N and a 0.5 s tween
/// ends in frame N + 30 at 1/60 s per frame; one made during the tween phase itself (in a tween
/// callback) or after it starts in frame N + 1, so the order in which tweens are listed never matters.
/// </para>
/// <para>
/// A delay counts from that start; OnStart fires and start values are taken when the delay is over.
/// Loops repeat the duration; OnStepComplete fires at the end of every loop,
/// OnComplete once at the end of the last. A tween whose target (a node or a component) is destroyed
/// dies quietly: no exception, no callback.
/// </para>
/// </summary>
public abstract class Tween
{
    // Frame deltas are floats; sums of them miss round numbers by a hair, so times this close count as equal.
    internal const double TimeEpsilon = 1e-5;

    private readonly TweenManager _manager;
    private bool _alive = true;
    private bool _begun;
    private bool _started;
    private bool _completed;
    private double _time;
    private int _loop;
    private float _delay;
    private int _loops = 1;

    internal bool Paused;
    internal long ArmedPass = -1;
    internal Sequence? Parent;
    internal Action? StartAction;
    internal Action? UpdateAction;
    internal Action? StepCompleteAction;
    internal Action? CompleteAction;

    private protected Tween()
    {
        _manager = TweenManager.Current;
        Ease = _manager.DefaultEase;
        _manager.Add(this);
    }

    // ---- settings (set through the fluent extensions of TweenSettings) ----

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds waited after the start before the first loop plays.</summary>
    public float Delay
    {
        get => _delay;
        internal set { EnsureLengthMayChange(); _delay = Math.Max(0f, value); }
    }

    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops
    {
        get => _loops;
        internal set { EnsureLengthMayChange(); _loops = value < 0 ? -1 : Math.Max(1, value); }
    }

    public LoopType LoopType { get; internal set; }
    public Ease Ease { get; internal set; }

    /// <summary>Whether the tween is killed when it completes (true unless set otherwise).</summary>
    public bool AutoKill { get; internal set; } = true;

    /// <summary>The node or component the tween works on, or any object it is filed under for <see cref="TweenManager.Kill"/>.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds of all loops, the delay not included; infinite when looping forever.</summary>
    public float FullDuration => _loops < 0 ? float.PositiveInfinity : Duration * _loops;

    // ---- state ----

    /// <summary>False once killed (or auto-killed after completing). A tween inside a sequence follows its sequence.</summary>
    public bool IsActive => Root._alive;

    /// <summary>Alive, not paused and not complete.</summary>
    public bool IsPlaying
    {
        get { var root = Root; return root._alive && !root.Paused && !root._completed; }
    }

    public bool IsComplete => _completed;

    /// <summary>Seconds played since the delay ended, over all loops so far.</summary>
    public float Elapsed => (float)Math.Max(0.0, _time - _delay);

    /// <summary>Loops played to their end so far.</summary>
    public int CompletedLoops => _completed ? (_loops > 0 ? _loops : _loop + 1) : _loop;

    public bool IsNested => Parent is not null;

    internal Tween Root
    {
        get
        {
            Tween t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    internal TweenManager Manager => _manager;
    internal bool Started => _started;

    /// <summary>Whether the tween has had its first update (it may still be in its delay).</summary>
    internal bool Begun => _begun || _started;

    /// <summary>Seconds this tween takes inside a sequence: its delay and all its loops.</summary>
    internal double PlacedLength => _delay + (double)Duration * _loops;

    // ---- control (on a nested tween these act on its outermost sequence) ----

    /// <summary>Stops the tween for good. With <paramref name="complete"/> it is first moved to its end, firing its callbacks.</summary>
    public void Kill(bool complete = false)
    {
        var root = Root;
        if (!root._alive) return;
        if (complete) root.CompleteNow();
        root._alive = false;
    }

    /// <summary>
    /// Moves the tween to its end at once: end values applied, remaining callbacks fired in order, then
    /// OnComplete; killed afterwards unless auto-kill is off. A tween that loops forever ends at the end of its current loop.
    /// </summary>
    public void Complete()
    {
        var root = Root;
        if (!root._alive || root._completed) return;
        root.CompleteNow();
        if (root.AutoKill) root._alive = false;
    }

    /// <summary>Back to its start values; it starts again (OnStart aside) on the next tween update.</summary>
    public void Restart()
    {
        var root = Root;
        if (!root._alive) return;
        root.Rewind();
        root._begun = false;
        root.Paused = false;
        root.ArmedPass = root._manager.CurrentPassOrNone;
    }

    internal void SetPaused(bool paused)
    {
        var root = Root;
        if (root.Paused == paused) return;
        root.Paused = paused;
        if (!paused) root.ArmedPass = root._manager.CurrentPassOrNone;
    }

    /// <summary>Ends the tween without moving it or firing anything (its target went away).</summary>
    internal void Die() => Root._alive = false;

    private void CompleteNow()
    {
        _begun = true;
        if (_loops > 0)
        {
            Goto(Math.Max(_time, _delay + (double)Duration * _loops), silent: false);
            return;
        }
        // Looping forever: play up to the end of the current loop and stop there.
        Goto(Math.Max(_time, _delay + (double)Duration * (_loop + 1) - 2 * TimeEpsilon), silent: false);
        if (!_alive || _completed) return;
        RenderLoop(_loop, Duration);
        if (!_alive) return;
        _completed = true;
        StepCompleteAction?.Invoke();
        if (!_alive) return;
        CompleteAction?.Invoke();
    }

    private void EnsureLengthMayChange()
    {
        if (Parent is not null || _begun)
            throw new InvalidOperationException("A tween's delay and loops are fixed once it is in a sequence or has started.");
    }

    // ---- playing ----

    /// <summary>One tween update of a tween that is not inside a sequence.</summary>
    internal void Advance(float deltaTime)
    {
        if (!_begun)
        {
            _begun = true;
            Goto(0, silent: false);
        }
        else Goto(_time + deltaTime, silent: false);
    }

    /// <summary>
    /// Puts the tween at <paramref name="time"/> seconds after its start (delay included). Going forward it
    /// plays through every loop end on the way; going backward (inside a sequence played backward) it only
    /// shows the new place. <paramref name="silent"/> suppresses the callbacks.
    /// </summary>
    internal void Goto(double time, bool silent)
    {
        if (time < 0) time = 0;
        bool forward = time >= _time;
        _time = time;
        double play = time - _delay;
        if (play < -TimeEpsilon)
        {
            // Back inside the delay (a sequence played backward): show the start again.
            if (_started && !forward)
            {
                _loop = 0;
                _completed = false;
                ResetTimeline();
            }
            return;
        }
        if (play < 0) play = 0;
        if (!_started)
        {
            _started = true;
            Capture();
            if (!silent)
            {
                StartAction?.Invoke();
                if (!IsActive) return;
            }
        }

        double d = Duration;
        int targetLoop;
        double targetPos;
        bool end;
        if (d <= TimeEpsilon)
        {
            targetLoop = 0;
            targetPos = 0;
            end = true;
        }
        else if (_loops > 0 && play >= d * _loops - TimeEpsilon)
        {
            targetLoop = _loops - 1;
            targetPos = d;
            end = true;
        }
        else
        {
            targetLoop = (int)Math.Floor((play + TimeEpsilon) / d);
            targetPos = Math.Max(0, play - targetLoop * d);
            end = false;
        }

        if (forward)
        {
            while (_loop < targetLoop)
            {
                RenderLoop(_loop, d);
                if (!IsActive) return;
                _loop++;
                if (!silent)
                {
                    StepCompleteAction?.Invoke();
                    if (!IsActive) return;
                }
                if (LoopType == LoopType.Restart) ResetTimeline();
            }
        }
        else
        {
            _loop = targetLoop;
            _completed = false;
        }

        RenderLoop(_loop, targetPos);
        if (!IsActive) return;
        if (!silent)
        {
            UpdateAction?.Invoke();
            if (!IsActive) return;
        }
        if (end && !_completed)
        {
            _completed = true;
            if (!silent)
            {
                StepCompleteAction?.Invoke();
                if (!IsActive) return;
                CompleteAction?.Invoke();
            }
        }
    }

    /// <summary>Back to time zero with the start values shown, firing nothing.</summary>
    internal void Rewind()
    {
        _time = 0;
        _loop = 0;
        _completed = false;
        if (_started) ResetTimeline();
    }

    private void RenderLoop(int loop, double position)
    {
        double d = Duration;
        float t = d > TimeEpsilon ? (float)(position / d) : 1f;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) t = 1f - t;
        Render(Easing.Evaluate(Ease, t));
    }

    // ---- what each kind of tween does ----

    /// <summary>Takes the start values; called once, when the tween first plays after its delay.</summary>
    private protected abstract void Capture();

    /// <summary>Shows the tween at an eased progress (0 = start, 1 = end; back and elastic eases go beyond).</summary>
    private protected abstract void Render(float progress);

    /// <summary>Shows the start of a loop again, firing nothing (a restarted loop, or a rewind).</summary>
    private protected abstract void ResetTimeline();

    /// <summary>Whether the tween works on <paramref name="target"/>: the target itself, or the node of a component target.</summary>
    internal virtual bool WorksOn(object target) =>
        ReferenceEquals(Target, target) || (Target is Component c && !c.IsDestroyed && ReferenceEquals(c.Node, target));

    internal virtual bool HasDestroyedTarget() => Target switch
    {
        Node n => n.IsDestroyed,
        Component c => c.IsDestroyed,
        _ => false,
    };

    // ---- making tweens of any value ----

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new FloatTweener(getter, setter, endValue, duration);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new Vector2Tweener(getter, setter, endValue, duration);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new Vector3Tweener(getter, setter, endValue, duration);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new ColorTweener(getter, setter, endValue, duration);

    /// <summary>An angle in degrees, turning the shortest way or the full way to the end angle.</summary>
    public static Tweener<float> ToAngle(Func<float> getter, Action<float> setter, float endDegrees, float duration, RotateMode mode) =>
        new AngleTweener(getter, setter, endDegrees, duration, mode);

    /// <summary>
    /// Reveals <paramref name="endValue"/> character by character over the duration. With
    /// <paramref name="scrambleChars"/> the characters not yet revealed show as random characters of that
    /// set; without, they show the rest of the start text. With <paramref name="richText"/> tags such as
    /// &lt;color=#ff0000&gt; are kept whole and not counted.
    /// </summary>
    public static TextTween ToText(Func<string> getter, Action<string> setter, string endValue, float duration,
        bool richText = true, string? scrambleChars = null) =>
        new(getter, setter, endValue, duration, richText, scrambleChars);

    /// <summary>
    /// Shakes a value in x and y around its start and brings it back there: <paramref name="vibrato"/>
    /// swings per second, each at most <paramref name="strength"/> away, in directions that turn back
    /// by 180 degrees give or take up to <paramref name="randomness"/> degrees; with <paramref name="fadeOut"/>
    /// the swings shrink towards the end; with <paramref name="snapping"/> values are rounded to whole units.
    /// </summary>
    public static ShakeTween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, float strength,
        int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        new(getter, setter, duration, strength, vibrato, randomness, snapping, fadeOut);
}
