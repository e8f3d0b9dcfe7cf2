using Lots.Toolkit;

namespace Lots.App.Tests.Frame;

/// <summary>
/// Base of tests that build parts of the app by hand: a fresh headless engine of their own, on an empty
/// in-memory preference store, whose app has nothing registered yet.
/// </summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Host = new HeadlessHost(settings: new EngineSettings { Store = Store });
    }

    protected HeadlessHost Host { get; }
    protected MemoryPreferenceStore Store { get; } = new();

    public virtual void Dispose() => GC.SuppressFinalize(this);
}
