namespace Lots.Toolkit;

/// <summary>
/// Resources by path (without extension) over a content folder, and layouts registered in code.
/// A missing path yields null, never an exception. Loaded resources are cached; the cache keeps them
/// alive until <see cref="ReleaseUnused"/>, after which only resources something still holds stay.
/// </summary>
public static class Resources
{
    private sealed record Loader(string[] Extensions, Func<string, string, object?> Load);

    private static readonly Dictionary<Type, Loader> Loaders = new();
    private static readonly Dictionary<string, LayoutAsset> Layouts = new(StringComparer.Ordinal);
    private static readonly Dictionary<(Type, string), object?> Strong = new();
    private static readonly Dictionary<(Type, string), WeakReference<object>> Weak = new();
    private static readonly Dictionary<(Type, string), Task> Reading = new();
    private static readonly object Gate = new();

    /// <summary>The folder resource paths are relative to (the app's Content folder).</summary>
    public static string ContentRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, "Content");

    static Resources()
    {
        ResourceLoaders.RegisterDefaults();
    }

    /// <summary>
    /// Registers how a kind of resource is read: the file extensions tried in order, and a reader
    /// taking (full file path, resource path).
    /// </summary>
    public static void RegisterLoader<T>(string[] extensions, Func<string, string, T?> load) where T : class
    {
        lock (Gate) Loaders[typeof(T)] = new Loader(extensions, (f, p) => load(f, p));
    }

    /// <summary>Registers a layout: loading its path gives a <see cref="LayoutAsset"/> whose copies run the builder.</summary>
    public static void RegisterLayout(string path, Func<Node> builder)
    {
        lock (Gate) Layouts[path] = new LayoutAsset(path, builder);
    }

    public static bool HasLayout(string path)
    {
        lock (Gate) return Layouts.ContainsKey(path);
    }

    public static T? Load<T>(string path) where T : class
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (typeof(T) == typeof(LayoutAsset) || typeof(T) == typeof(object))
        {
            lock (Gate)
                if (Layouts.TryGetValue(path, out var layout)) return layout as T;
            if (typeof(T) == typeof(LayoutAsset)) return null;
        }
        var key = (typeof(T), path);
        Task? reading;
        lock (Gate)
        {
            if (TryCached(key, out var cached)) return (T?)cached;
            Reading.TryGetValue(key, out reading);
        }
        // Being read on another thread (Preload): wait for the rest of that reading rather than read it again.
        if (reading is not null)
        {
            reading.Wait();
            lock (Gate)
                if (TryCached(key, out var read)) return (T?)read;
        }
        return ReadAndCache(key, path) as T;
    }

    /// <summary>
    /// Starts reading a resource on another thread, so that a later <see cref="Load{T}"/> finds it read, or
    /// waits for the rest of the reading instead of reading it again. Nothing happens when it is cached or
    /// already being read.
    /// </summary>
    public static void Preload<T>(string path) where T : class
    {
        if (string.IsNullOrEmpty(path) || typeof(T) == typeof(LayoutAsset)) return;
        var key = (typeof(T), path);
        lock (Gate)
        {
            if (TryCached(key, out _) || Reading.ContainsKey(key)) return;
            // The task's own removal takes the lock, so it cannot run before the task is recorded here. It has a
            // thread of its own: queued behind other work on the pool it could start too late to be of use.
            Reading[key] = Task.Factory.StartNew(() =>
            {
                try { ReadAndCache(key, path); }
                finally { lock (Gate) Reading.Remove(key); }
            }, TaskCreationOptions.LongRunning);
        }
    }

    // Under the lock. A known missing resource is cached too, as null.
    private static bool TryCached((Type, string) key, out object? cached)
    {
        if (Strong.TryGetValue(key, out cached)) return true;
        if (Weak.TryGetValue(key, out var weak) && weak.TryGetTarget(out var alive))
        {
            Strong[key] = cached = alive;
            return true;
        }
        return false;
    }

    private static object? ReadAndCache((Type Type, string Path) key, string path)
    {
        var loaded = LoadFromFile(key.Type, path);
        lock (Gate)
        {
            // Another thread may have loaded the same resource meanwhile: the first one stays the one.
            if (loaded is not null && Strong.TryGetValue(key, out var first) && first is not null) return first;
            Strong[key] = loaded;
            if (loaded is not null) Weak[key] = new WeakReference<object>(loaded);
        }
        return loaded;
    }

    /// <summary>Every resource of the kind directly in a folder, in ordinal order of their names.</summary>
    public static List<T> LoadAll<T>(string folder) where T : class
    {
        var result = new List<T>();
        if (typeof(T) == typeof(LayoutAsset))
        {
            lock (Gate)
            {
                var prefix = folder.TrimEnd('/') + "/";
                foreach (var name in Layouts.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).OrderBy(k => k, StringComparer.Ordinal))
                    result.Add((T)(object)Layouts[name]);
            }
            return result;
        }
        Loader? loader;
        lock (Gate) Loaders.TryGetValue(typeof(T), out loader);
        if (loader is null) return result;
        var dir = Path.Combine(ContentRoot, folder.Replace('/', Path.DirectorySeparatorChar));
        if (!Directory.Exists(dir)) return result;
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(dir))
        {
            // Extensions may have two parts (".anim.json"), so match the ending, not the last dot.
            var fileName = Path.GetFileName(file);
            foreach (var ext in loader.Extensions)
            {
                if (!fileName.EndsWith(ext, StringComparison.OrdinalIgnoreCase) || fileName.Length == ext.Length) continue;
                names.Add(fileName[..^ext.Length]);
                break;
            }
        }
        foreach (var name in names)
        {
            var item = Load<T>(folder.TrimEnd('/') + "/" + name);
            if (item is not null) result.Add(item);
        }
        return result;
    }

    private static object? LoadFromFile(Type type, string path)
    {
        Loader? loader;
        lock (Gate) Loaders.TryGetValue(type, out loader);
        if (loader is null) return null;
        // Paths never leave the content folder.
        if (path.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(path)) return null;
        var basePath = Path.Combine(ContentRoot, path.Replace('/', Path.DirectorySeparatorChar));
        foreach (var ext in loader.Extensions)
        {
            var file = basePath + ext;
            if (!File.Exists(file)) continue;
            try { return loader.Load(file, path); }
            catch (Exception) { return null; }
        }
        return null;
    }

    /// <summary>Drops the cache's own hold on every resource; those still referenced stay reachable.</summary>
    public static void ReleaseUnused()
    {
        lock (Gate)
        {
            Strong.Clear();
            foreach (var k in Weak.Where(p => !p.Value.TryGetTarget(out _)).Select(p => p.Key).ToList())
                Weak.Remove(k);
        }
    }

    /// <summary>Number of resources the cache itself holds (for tests).</summary>
    public static int HeldCount
    {
        get { lock (Gate) return Strong.Count; }
    }

    /// <summary>Forgets every cached resource (tests switching content folders).</summary>
    public static void ClearCache()
    {
        lock (Gate) { Strong.Clear(); Weak.Clear(); }
    }
}
