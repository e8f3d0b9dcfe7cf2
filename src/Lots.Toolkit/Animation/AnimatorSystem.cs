namespace Lots.Toolkit;

/// <summary>Runs the enabled animators of one engine at <see cref="FramePhase.Animators"/>, in the order they were enabled.</summary>
internal sealed class AnimatorSystem : IFrameSystem
{
    private readonly List<Animator?> _animators = new();
    private bool _registered;
    private bool _running;
    private bool _hasGaps;

    public static AnimatorSystem For(Engine engine)
    {
        var system = engine.Service<AnimatorSystem>();
        if (!system._registered)
        {
            engine.AddSystem(FramePhase.Animators, system);
            system._registered = true;
        }
        return system;
    }

    public void Add(Animator animator) => _animators.Add(animator);

    public void Remove(Animator animator)
    {
        int i = _animators.IndexOf(animator);
        if (i < 0) return;
        // A pose may switch off nodes (and their animators) while the list is being walked.
        if (_running) { _animators[i] = null; _hasGaps = true; }
        else _animators.RemoveAt(i);
    }

    public void Run(Engine engine)
    {
        float dt = engine.Clock.DeltaTime;
        _running = true;
        try
        {
            int count = _animators.Count; // animators enabled by a pose start next frame
            for (int i = 0; i < count; i++)
            {
                var a = _animators[i];
                if (a is null || a.IsDestroyed || !a.IsActiveAndEnabled) continue;
                a.Update(dt);
            }
        }
        finally
        {
            _running = false;
            if (_hasGaps) _animators.RemoveAll(static a => a is null);
            _hasGaps = false;
        }
    }
}
