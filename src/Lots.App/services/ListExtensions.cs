using System.Runtime.InteropServices;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>In-place shuffles and swaps of lists and arrays, on the shared random source.</summary>
public static class ListExtensions
{
    /// <summary>Shuffles the list in place (Fisher-Yates) and returns it.</summary>
    public static List<T> Shuffle<T>(this List<T> list_)
    {
        Shuffle(CollectionsMarshal.AsSpan(list_));
        return list_;
    }

    /// <summary>Shuffles the array in place (Fisher-Yates) and returns it.</summary>
    public static T[] Shuffle<T>(this T[] arr_)
    {
        Shuffle(arr_.AsSpan());
        return arr_;
    }

    /// <summary>A shuffled copy; the list itself is unchanged.</summary>
    public static List<T> ShuffleCopy<T>(this List<T> list_) => new List<T>(list_).Shuffle();

    /// <summary>A shuffled copy; the array itself is unchanged.</summary>
    public static T[] ShuffleCopy<T>(this T[] arr_) => ((T[])arr_.Clone()).Shuffle();

    public static List<T> Swap<T>(this List<T> list_, int i, int j)
    {
        (list_[i], list_[j]) = (list_[j], list_[i]);
        return list_;
    }

    public static T[] Swap<T>(this T[] arr_, int i, int j)
    {
        (arr_[i], arr_[j]) = (arr_[j], arr_[i]);
        return arr_;
    }

    // For n from the length down to 2, swap element n - 1 with one drawn uniformly from [0, n - 1];
    // fewer than two elements draw nothing.
    private static void Shuffle<T>(Span<T> items)
    {
        for (int n = items.Length; n >= 2; n--)
        {
            int k = RandomSource.Range(0, n);
            (items[n - 1], items[k]) = (items[k], items[n - 1]);
        }
    }
}
