namespace Lots.Toolkit;

/// <summary>
/// Runs the tweens of one engine at <see cref="FramePhase.Tweens"/>, advancing each by the frame's delta.
/// Tweens inside a sequence are run by their sequence, not listed here.
/// </summary>
public sealed class TweenManager : IFrameSystem
{
    private readonly List<Tween> _tweens = new();
    private bool _registered;
    private bool _updating;
    private long _pass;

    /// <summary>The easing of every tween made without one of its own; out-quad unless changed. Sequences run linear.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    private Engine? _engine;

    /// <summary>The engine whose tween phase runs this manager.</summary>
    public Engine Engine => _engine ?? throw new InvalidOperationException("A tween manager is had through TweenManager.For(engine).");

    /// <summary>The tween manager of the engine current on this thread; tweens are made in it.</summary>
    public static TweenManager Current =>
        For(Engine.Current ?? throw new InvalidOperationException("No engine is current."));

    /// <summary>The engine's tween manager, registered to run in its tween phase on first use.</summary>
    public static TweenManager For(Engine engine)
    {
        var manager = engine.Service<TweenManager>();
        if (!manager._registered)
        {
            manager._engine = engine;
            engine.AddSystem(FramePhase.Tweens, manager);
            manager._registered = true;
        }
        return manager;
    }

    /// <summary>Live tweens that are not inside a sequence (a sequence counts once).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _tweens.Count; i++)
                if (IsListed(_tweens[i])) n++;
            return n;
        }
    }

    /// <summary>
    /// Kills every tween working on <paramref name="target"/> (a node also matches tweens of its
    /// components), and every sequence holding one. Returns how many were killed.
    /// </summary>
    public int Kill(object target, bool complete = false)
    {
        int killed = 0;
        int count = _tweens.Count; // tweens made by completion callbacks are not this call's business
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!IsListed(t) || !t.WorksOn(target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    public int KillAll(bool complete = false)
    {
        int killed = 0;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!IsListed(t)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>The pass now running, so that tweens made or played during it wait for the next one.</summary>
    internal long CurrentPassOrNone => _updating ? _pass : -1;

    internal void Add(Tween tween)
    {
        tween.ArmedPass = CurrentPassOrNone;
        _tweens.Add(tween);
    }

    void IFrameSystem.Run(Engine engine) => Update(engine.Clock.DeltaTime);

    /// <summary>One tween update: advances every playing tween by <paramref name="deltaTime"/>.</summary>
    internal void Update(float deltaTime)
    {
        _pass++;
        _updating = true;
        try
        {
            int count = _tweens.Count; // tweens made during the pass start in the next one
            for (int i = 0; i < count; i++)
            {
                var t = _tweens[i];
                if (!IsListed(t) || t.Paused || t.IsComplete || t.ArmedPass == _pass) continue;
                if (t.HasDestroyedTarget())
                {
                    t.Die();
                    continue;
                }
                t.Advance(deltaTime);
                if (t.IsComplete && t.AutoKill) t.Die();
            }
        }
        finally
        {
            _updating = false;
            Compact();
        }
    }

    private static bool IsListed(Tween t) => t.IsActive && !t.IsNested;

    // Drops dead and nested tweens in place, keeping the order of the rest.
    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _tweens.Count; read++)
        {
            var t = _tweens[read];
            if (!IsListed(t)) continue;
            _tweens[write++] = t;
        }
        if (write < _tweens.Count) _tweens.RemoveRange(write, _tweens.Count - write);
    }
}
