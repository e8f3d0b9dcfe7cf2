using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Tweening;

/// <summary>Runs one action in the Update or LateUpdate of the next frame, to make tweens at a known place in the frame.</summary>
internal sealed class FrameHooks : Component
{
    public Action? NextUpdate;
    public Action? NextLateUpdate;

    protected internal override void Update()
    {
        var a = NextUpdate;
        NextUpdate = null;
        a?.Invoke();
    }

    protected internal override void LateUpdate()
    {
        var a = NextLateUpdate;
        NextLateUpdate = null;
        a?.Invoke();
    }
}

/// <summary>Seeds the random source of the engine current on this thread for one test, and puts its own back afterwards.</summary>
internal sealed class SeededRandom : IDisposable
{
    private readonly EngineSettings _settings = (Engine.Current ?? throw new InvalidOperationException("No engine is current.")).Settings;
    private readonly RandomGenerator _previous;

    public SeededRandom(int seed)
    {
        _previous = _settings.Random;
        _settings.Random = RandomGenerator.Seeded(seed);
    }

    public void Dispose() => _settings.Random = _previous;
}
