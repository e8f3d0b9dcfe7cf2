using Lots.App;
using Lots.Toolkit;

namespace Lots.StoreCrash;

/// <summary>Runs the app's own document code against a given preference store.</summary>
public static class DocumentStore
{
    /// <summary>The full stored key of the templates document.</summary>
    public static readonly string Key = new AppSaveJSON().getKey(AppSaveJSON.TemplateDataKey);

    /// <summary>Makes <paramref name="store"/> the app's store while <paramref name="work"/> runs.</summary>
    public static T With<T>(IPreferenceStore store, Func<IPreferenceStore, T> work)
    {
        var previous = Preferences.Store;
        Preferences.Store = store;
        try
        {
            return work(store);
        }
        finally
        {
            Preferences.Store = previous;
        }
    }
}
