/*
 * Checks the shuffle and swap extensions on lists and arrays: which object comes back, what it
 * holds and whether the orders are evenly spread. The random source is shared state, so tests that
 * shuffle seed it first.
 */
using Lots.Toolkit;

namespace Lots.App.Tests.Services;

public sealed class ListExtensionsTests : IDisposable
{
    /// <summary>
    /// Runs after each test, so a seed does not carry over into the next one.
    /// </summary>
    public void Dispose() => TestRandom.Unseed();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ShufflingFewerThanTwoElementsDrawsNoRandomNumber(int count)
    {
        TestRandom.Seed(42);
        // This is the first number after seed 42. Seeding again and shuffling must leave it next
        // in line; a shuffle that drew once would yield the second number instead.
        int expectedNext = RandomSource.Range(0, 1_000_000);

        TestRandom.Seed(42);
        var list = new List<int>();
        for (int i = 0; i < count; i++) list.Add(7);
        var array = list.ToArray();
        Assert.Same(list, list.Shuffle());
        Assert.Same(array, array.Shuffle());
        Assert.Equal(count, list.Count);
        Assert.Equal(expectedNext, RandomSource.Range(0, 1_000_000));
    }

    [Fact]
    public void ShuffleCopyLeavesTheInputAndKeepsEveryElement()
    {
        TestRandom.Seed(1);
        var list = new List<int> { 1, 2, 3, 4, 5, 6, 7, 8 };
        var array = list.ToArray();
        var listCopy = list.ShuffleCopy();
        var arrayCopy = array.ShuffleCopy();

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], list);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], array);
        Assert.NotSame(list, listCopy);
        Assert.NotSame(array, arrayCopy);
        // Sorting undoes whatever order the seed gave, so equality proves that no element was lost
        // or doubled.
        listCopy.Sort();
        Array.Sort(arrayCopy);
        Assert.Equal(list, listCopy);
        Assert.Equal(array, arrayCopy);
    }

    [Fact]
    public void EveryArrangementOfThreeIsEquallyLikely()
    {
        TestRandom.Seed(2024);
        const int trials = 60_000;
        var counts = new Dictionary<string, int>();
        for (int t = 0; t < trials; t++)
        {
            var key = string.Concat(new[] { 'a', 'b', 'c' }.Shuffle());
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        // Three letters have 3! = 6 orders, each expected 60,000 / 6 = 10,000 times. Six counts
        // leave 5 degrees of freedom, so the statistic must stay below 20.515.
        Assert.Equal(6, counts.Count);
        Assert.True(ChiSquare.Statistic(counts.Values, trials / 6.0) < ChiSquare.Critical999(5));
    }

    [Fact]
    public void SwapExchangesTwoElementsAndReturnsTheSameCollection()
    {
        var list = new List<string> { "a", "b", "c" };
        var array = new[] { "a", "b", "c" };
        Assert.Same(list, list.Swap(0, 2));
        Assert.Same(array, array.Swap(2, 0));
        Assert.Equal(["c", "b", "a"], list);
        Assert.Equal(["c", "b", "a"], array);
        Assert.Equal(["c", "b", "a"], array.Swap(1, 1));
    }
}
