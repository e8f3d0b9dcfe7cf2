using Lots.App;
using Lots.Toolkit;

namespace Lots.StoreCrash;

/// <summary>Runs the app's own document code against a given preference store.</summary>
public static class DocumentStore
{
    /// <summary>The full stored key of the templates document.</summary>
    public static readonly string Key = new AppSaveJSON().getKey(AppSaveJSON.TemplateDataKey);

    /// <summary>Runs <paramref name="work"/> on this thread for an engine whose store is <paramref name="store"/>.</summary>
    public static T With<T>(IPreferenceStore store, Func<IPreferenceStore, T> work)
    {
        var previous = Engine.Current;
        Engine.Current = new Engine(new EngineSettings { Store = store });
        try
        {
            return work(store);
        }
        finally
        {
            Engine.Current = previous;
        }
    }
}
