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

/// <summary>Seeds the shared random source for one test and unseeds it afterwards.</summary>
internal sealed class SeededRandom : IDisposable
{
    public SeededRandom(int seed) => RandomSource.Seed(seed);
    public void Dispose() => RandomSource.Unseed();
}
