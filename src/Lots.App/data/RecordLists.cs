namespace Lots.App;

/// <summary>Clean-up of lists read from a document: an absent list reads as empty and null entries are dropped.</summary>
internal static class RecordLists
{
    public static List<T> WithoutNulls<T>(List<T>? list) where T : class
    {
        if (list is null) return new List<T>();
        list.RemoveAll(static entry => entry is null);
        return list;
    }

    public static T[] WithoutNulls<T>(T[]? array) where T : class
    {
        if (array is null) return Array.Empty<T>();
        return Array.IndexOf(array, null) < 0 ? array : Array.FindAll(array, static entry => entry is not null);
    }
}
