using Lots.Toolkit;

namespace Lots.App.Tests.Frame;

/// <summary>
/// Base of tests that build parts of the app by hand: a fresh headless engine, an empty in-memory
/// preference store and no registered singletons; all three are put back afterwards.
/// </summary>
public abstract class EngineTest : IDisposable
{
    private readonly IPreferenceStore _previousStore = Preferences.Store;

    protected EngineTest()
    {
        Singletons.ResetAll();
        Preferences.Store = Store;
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; }
    protected MemoryPreferenceStore Store { get; } = new();

    public virtual void Dispose()
    {
        Singletons.ResetAll();
        Preferences.Store = _previousStore;
        GC.SuppressFinalize(this);
    }
}
