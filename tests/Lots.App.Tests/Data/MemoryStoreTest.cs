using Lots.Toolkit;

namespace Lots.App.Tests.Data;

/// <summary>Base of tests that use the preference store: each test gets an empty in-memory store.</summary>
public abstract class MemoryStoreTest : IDisposable
{
    private readonly IPreferenceStore _previous = Preferences.Store;

    protected MemoryStoreTest()
    {
        Preferences.Store = Store;
    }

    protected MemoryPreferenceStore Store { get; } = new();

    public void Dispose()
    {
        Preferences.Store = _previous;
        GC.SuppressFinalize(this);
    }
}
