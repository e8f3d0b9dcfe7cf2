using Lots.Toolkit;

namespace Lots.App.Tests.Data;

/// <summary>Base of tests that use the preference store: each test gets a bare engine of its own on an empty in-memory store.</summary>
public abstract class MemoryStoreTest
{
    protected MemoryStoreTest()
    {
        Engine = new Engine(new EngineSettings { Store = Store });
    }

    protected MemoryPreferenceStore Store { get; } = new();

    /// <summary>The engine current on this thread from the test's start, whose store the app's groups use.</summary>
    protected Engine Engine { get; }
}
