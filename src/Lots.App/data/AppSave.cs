using System.Globalization;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Base of every preference group. A group is a name and a set of keys; each key is stored under
/// the group name, an underscore and the key. Groups hold no state, so any number of group objects
/// read and write the same stored values. A group works on the store of the app it is given
/// (<c>new AppSaveSound { Context = Context }</c>); one made without works on the app running on this thread
/// at each use.
/// </summary>
public abstract class AppSave
{
    private readonly AppContext? _context;

    /// <summary>The app whose store the group reads and writes.</summary>
    public AppContext Context
    {
        get => _context ?? AppContext.Current ?? throw new InvalidOperationException("No app is running on this thread, and the group was given none.");
        init => _context = value;
    }

    /// <summary>The store, read at each use: start-up may swap it for an in-memory copy.</summary>
    public IPreferenceStore PreferenceStore => Context.Store;

    /// <summary>The group's name, the prefix of every key it stores.</summary>
    public abstract string GroupKey { get; }

    /// <summary>The full stored key of <paramref name="key_"/>.</summary>
    public string getKey(string key_) => GroupKey + "_" + key_;

    // Writes say how they ended; callers that the user waits on report anything but Saved.
    public StoreWriteResult Set(string key_, string value_)
    {
        var key = getKey(key_);
        var result = PreferenceStore.SetString(key, value_);
        LogSet(key, value_, result);
        return result;
    }

    public StoreWriteResult Set(string key_, int value_)
    {
        var key = getKey(key_);
        var result = PreferenceStore.SetInt(key, value_);
        LogSet(key, value_.ToString(CultureInfo.InvariantCulture), result);
        return result;
    }

    public StoreWriteResult Set(string key_, float value_)
    {
        var key = getKey(key_);
        var result = PreferenceStore.SetFloat(key, value_);
        LogSet(key, value_.ToString(CultureInfo.InvariantCulture), result);
        return result;
    }

    public string Get(string key_, string default_) => PreferenceStore.GetString(getKey(key_), default_);
    public int Get(string key_, int default_) => PreferenceStore.GetInt(getKey(key_), default_);
    public float Get(string key_, float default_) => PreferenceStore.GetFloat(getKey(key_), default_);

    /// <summary>Adds to the stored value; an absent key counts as 0.</summary>
    public StoreWriteResult Add(string key_, int value_) => Set(key_, Has(key_) ? Get(key_, 0) + value_ : value_);

    /// <summary>Adds to the stored value; an absent key counts as 0.</summary>
    public StoreWriteResult Add(string key_, float value_) => Set(key_, Has(key_) ? Get(key_, 0f) + value_ : value_);

    /// <summary>Subtracts from the stored value; an absent key counts as 0.</summary>
    public StoreWriteResult Sub(string key_, int value_) => Set(key_, Has(key_) ? Get(key_, 0) - value_ : -value_);

    /// <summary>Subtracts from the stored value; an absent key counts as 0.</summary>
    public StoreWriteResult Sub(string key_, float value_) => Set(key_, Has(key_) ? Get(key_, 0f) - value_ : -value_);

    /// <summary>Flushes pending writes to persistent storage.</summary>
    public StoreWriteResult Save() => PreferenceStore.Flush();

    public StoreWriteResult Delete(string key_) => PreferenceStore.DeleteKey(getKey(key_));

    /// <summary>Removes the group's own keys.</summary>
    public abstract void DeleteAll();

    private bool Has(string key_) => PreferenceStore.HasKey(getKey(key_));

    private static void LogSet(string fullKey, string value, StoreWriteResult result)
    {
        if (result == StoreWriteResult.Saved) App.Log("<color=#ffff00>Save [Set]" + fullKey + ":" + value + "</color>", "ffffff");
        else App.Log("<color=#ff0000>Save [Set] " + fullKey + " failed: " + result + "</color>", "ff0000");
    }
}
