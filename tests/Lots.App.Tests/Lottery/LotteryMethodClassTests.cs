/*
 * Checks how a template's quantities become units, weights, a random draw order and a list of
 * distinct items. GetWeightTable bounds the quantities, GetRandomIndex picks one index by weight,
 * GetRandomBoxInt yields an index per copy, GetDistinctOrder keeps first occurrences and
 * RatioSortDistinct maps indices back to items. Exact orders are compared by replaying one seed
 * along two routes, while fairness is judged by chi-square over many draws.
 */
using Lots.App.Tests.Services;
using Lots.Toolkit;

namespace Lots.App.Tests.Lottery;

public sealed class LotteryMethodClassTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each theory row, so every case starts from this seed
    /// whatever ran before it, and the statistical tests repeat their result.
    /// </summary>
    public LotteryMethodClassTests() => TestRandom.Seed(6_2);

    public void Dispose() => TestRandom.Unseed();

    /// <summary>
    /// Each quantity adds at least 1 and at most 10 units: { -5, 2 } gives 1 + 2 = 3, and {
    /// int.MinValue, int.MaxValue, 1 } gives 1 + 10 + 1 = 12.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 3 }, 3)]
    [InlineData(new[] { 0, 1, 5 }, 7)]
    [InlineData(new[] { 1, 1 }, 2)]
    [InlineData(new[] { 10, 10, 2 }, 22)]
    [InlineData(new[] { -5, 2 }, 3)]
    [InlineData(new[] { int.MinValue, int.MaxValue, 1 }, 12)]
    public void UnitCountCountsQuantitiesBelowTwoAsOneAndBoundsTheRest(int[] quantities, int units)
    {
        Assert.Equal(units, LotteryMethodClass.GetAllPerCount(Template(quantities)));
    }

    /// <summary>
    /// Unlike the unit count, the draw order has no place for a quantity of zero or less: { -5, 2,
    /// -1 } gives just two entries, both index 1.
    /// </summary>
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 3 })]
    [InlineData(new[] { 0, 1, 5 })]
    [InlineData(new[] { 10, 1, 10, 7, 2 })]
    [InlineData(new[] { -5, 2, -1 })]
    [InlineData(new[] { int.MaxValue, 1 })]
    [InlineData(new[] { int.MinValue, int.MaxValue, int.MaxValue })]
    public void DrawOrderHoldsEachItemAsOftenAsItsBoundedQuantity(int[] quantities)
    {
        var template = Template(quantities);
        for (int run = 0; run < 20; run++)
        {
            var order = LotteryMethodClass.GetRandomBoxInt(template);
            var counts = new int[quantities.Length];
            foreach (var index in order) counts[index]++;
            for (int k = 0; k < quantities.Length; k++)
                Assert.Equal(Math.Clamp(quantities[k], 0, AppConst.Limit.MaxRatio), counts[k]);
        }
        // Bounding must happen on a copy: after twenty draws the template still holds its raw
        // quantities, even those out of range.
        for (int k = 0; k < quantities.Length; k++) Assert.Equal(quantities[k], template.ItemDetails[k].ratio);
    }

    public static TheoryData<int, int[]> SeedsAndQuantities()
    {
        var full = new int[AppConst.Limit.MaxItem];
        Array.Fill(full, AppConst.Limit.MaxRatio);
        var mixed = new int[AppConst.Limit.MaxItem];
        // Runs through -2 to 10 and starts over, so negative, zero and full quantities lie side by
        // side in a table of the largest size.
        for (int k = 0; k < mixed.Length; k++) mixed[k] = k % 13 - 2;
        var tables = new[]
        {
            new[] { 3 },
            new[] { 1, 1 },
            new[] { 0, 1, 5 },
            new[] { 10, 0, 0, 7, 0, 2, 0 },
            new[] { -5, 2, -1, 4 },
            new[] { int.MaxValue, 1, int.MinValue, 10 },
            full,
            mixed,
        };
        var data = new TheoryData<int, int[]>();
        // Three seeds by eight tables make 24 rows.
        foreach (int seed in new[] { 1, 62, 2026 })
            foreach (var table in tables) data.Add(seed, table);
        return data;
    }

    [Theory]
    [MemberData(nameof(SeedsAndQuantities))]
    public void DrawOrderIsTheOrderOfRepeatedPicksFromTheCopiesLeft(int seed, int[] quantities)
    {
        // The plain way: one weighted pick from the whole table for each position, the pick taken away.
        TestRandom.Seed(seed);
        var table = LotteryMethodClass.GetWeightTable(Template(quantities));
        var expected = new List<int>();
        // The pick sits in the loop's condition and the copy is taken away after the index is
        // stored. With { 1, 1 } a first pick of 1 leaves { 1, 0 }, the next must be 0, and the
        // empty table then gives -1, which ends the loop.
        for (int k; (k = LotteryMethodClass.GetRandomIndex(table)) >= 0; table[k]--) expected.Add(k);

        // Seeding again replays the same random numbers, so the two orders must agree position by
        // position, not just in their counts.
        TestRandom.Seed(seed);
        Assert.Equal(expected, LotteryMethodClass.GetRandomBoxInt(Template(quantities)));
    }

    [Theory]
    [MemberData(nameof(SeedsAndQuantities))]
    public void DistinctItemsAreThoseOfTheDistinctOrderAndUseTheSameDraws(int seed, int[] quantities)
    {
        var template = Template(quantities);
        TestRandom.Seed(seed);
        var expected = LotteryMethodClass.RatioSortDistinct(template.ItemDetails,
            LotteryMethodClass.GetDistinctOrder(LotteryMethodClass.GetRandomBoxInt(template)));
        // The next number after the reference draw marks how far the random sequence was used; the
        // shorter route must stop at the same point, or later draws under one seed would differ.
        int nextExpected = RandomSource.Range(0, int.MaxValue);

        // One tree and one list drawn into twice, as a flicker reuses them: a smaller template first.
        var weights = new WeightTree();
        var items = new List<ItemDetail>();
        // Leaves old weights and items behind, so the second draw fails if it does not reset both.
        // The seed is set after this call because the call itself may use random numbers.
        LotteryMethodClass.DrawDistinctItems(Template(4, 1), weights, items);
        TestRandom.Seed(seed);
        LotteryMethodClass.DrawDistinctItems(template, weights, items);
        Assert.Equal(expected, items);
        Assert.Equal(nextExpected, RandomSource.Range(0, int.MaxValue));
    }

    [Fact]
    public void OneItemOfThreeGivesThreeZeros()
    {
        Assert.Equal([0, 0, 0], LotteryMethodClass.GetRandomBoxInt(Template(3)));
    }

    [Fact]
    public void QuantityZeroNeverOccursButKeepsItsUnit()
    {
        // The unit count for these quantities is 1 + 1 + 5 = 7, but the order holds only 0 + 1 + 5
        // = 6 entries and two distinct items.
        var template = Template(0, 1, 5);
        for (int run = 0; run < 200; run++)
        {
            var order = LotteryMethodClass.GetRandomBoxInt(template);
            Assert.Equal(6, order.Length);
            Assert.DoesNotContain(0, order);
            Assert.Equal(2, LotteryMethodClass.GetDistinctOrder(order).Length);
        }
    }

    [Fact]
    public void TheLargestTemplateBuildsInFullAndHugeQuantitiesStayBounded()
    {
        var full = new int[AppConst.Limit.MaxItem];
        Array.Fill(full, AppConst.Limit.MaxRatio);
        Assert.Equal(1000, LotteryMethodClass.GetRandomBoxInt(Template(full)).Length);

        // Without the bound, adding up these quantities would overflow an int; with it each counts
        // as 10, as in the full template above.
        Array.Fill(full, int.MaxValue);
        Assert.Equal(1000, LotteryMethodClass.GetRandomBoxInt(Template(full)).Length);
        Assert.Equal(1000, LotteryMethodClass.GetAllPerCount(Template(full)));
    }

    /// <summary>
    /// Minus one is the signal for nothing left to pick, and the loop of repeated picks depends on
    /// it to end.
    /// </summary>
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 0, 0 })]
    [InlineData(new[] { -3, -1 })]
    [InlineData(new[] { int.MinValue, 0 })]
    public void PickWithoutWeightIsMinusOne(int[] weights)
    {
        Assert.Equal(-1, LotteryMethodClass.GetRandomIndex(weights));
    }

    /// <summary>
    /// Negative weights count as zero and do not reduce the total: { 4, -7, 0 } still gives index
    /// 0, though its plain sum is -3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 3 }, 1)]
    [InlineData(new[] { -1, 1 }, 1)]
    [InlineData(new[] { 4, -7, 0 }, 0)]
    [InlineData(new[] { int.MaxValue, 0 }, 0)]
    public void PickWithOneWeightedEntryAlwaysGivesIt(int[] weights, int index)
    {
        for (int i = 0; i < 200; i++) Assert.Equal(index, LotteryMethodClass.GetRandomIndex(weights));
    }

    [Theory]
    [InlineData(new[] { 1, 3, 6 })]
    [InlineData(new[] { 5, -5, 1 })]
    [InlineData(new[] { 2, 0, 1, 7 })]
    [InlineData(new[] { int.MaxValue, int.MaxValue })]
    [InlineData(new[] { int.MaxValue, int.MaxValue / 2, int.MaxValue })]
    public void PicksAreProportionalToTheWeights(int[] weights)
    {
        const int draws = 60_000;
        var counts = new int[weights.Length];
        for (int i = 0; i < draws; i++) counts[LotteryMethodClass.GetRandomIndex(weights)]++;

        double sum = 0;
        foreach (var w in weights) sum += Math.Max(w, 0);
        var observed = new List<int>();
        var expected = new List<double>();
        for (int k = 0; k < weights.Length; k++)
        {
            // An entry without weight must never be picked, and it is kept out of the statistic
            // because its expected count of zero cannot be a divisor. For { 5, -5, 1 } the
            // expected counts left are 50,000 and 10,000.
            if (weights[k] <= 0) { Assert.Equal(0, counts[k]); continue; }
            observed.Add(counts[k]);
            expected.Add(draws * weights[k] / sum);
        }
        Assert.True(ChiSquare.Statistic(observed, expected) < ChiSquare.Critical999(observed.Count - 1));
    }

    /// <summary>
    /// The number of arrangements is the factorial of the total divided by the factorial of each
    /// quantity: { 2, 1, 1 } gives 4! / 2! = 12.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1 }, 2)]
    [InlineData(new[] { 2, 1 }, 3)]
    [InlineData(new[] { 2, 1, 1 }, 12)]
    [InlineData(new[] { 1, 1, 1 }, 6)]
    public void EveryArrangementOfTheMultisetIsEquallyLikely(int[] quantities, int arrangements)
    {
        const int perArrangement = 4_000;
        var template = Template(quantities);
        var counts = new Dictionary<string, int>();
        // The number of draws grows with the arrangements, so each one is expected 4,000 times:
        // 48,000 draws for twelve.
        for (int i = 0; i < perArrangement * arrangements; i++)
        {
            var key = string.Join(",", LotteryMethodClass.GetRandomBoxInt(template));
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        // Checked before the statistic, which sees only the arrangements that occurred and so
        // would not notice a missing one by itself.
        Assert.Equal(arrangements, counts.Count);
        Assert.True(ChiSquare.Statistic(counts.Values, perArrangement) < ChiSquare.Critical999(arrangements - 1));
    }

    [Fact]
    public void DistinctOrderFavoursLargerQuantitiesFirst()
    {
        // The first entry is item k with probability ratio(k) / total: here 1/4 and 3/4.
        const int runs = 40_000;
        var template = Template(1, 3);
        int secondFirst = 0;
        // The first distinct entry is also the first entry of the full order, so this measures the
        // very first pick: about 10,000 runs for item 0 and 30,000 for item 1.
        for (int i = 0; i < runs; i++)
            if (LotteryMethodClass.GetDistinctOrder(LotteryMethodClass.GetRandomBoxInt(template))[0] == 1) secondFirst++;
        Assert.True(ChiSquare.Statistic([runs - secondFirst, secondFirst], [runs / 4.0, runs * 3 / 4.0]) < ChiSquare.Critical999(1));
    }

    [Fact]
    public void WeightTableIsAFreshBoundedCopy()
    {
        var template = Template(-2, 4, 11);
        var table = LotteryMethodClass.GetWeightTable(template);
        Assert.Equal([0, 4, 10], table);
        // Callers may use up the table they get, as the repeated picks do, so a change to it must
        // reach neither the template nor the next table.
        table[1] = 0;
        Assert.Equal([0, 4, 10], LotteryMethodClass.GetWeightTable(template));
    }

    /// <summary>
    /// Read from the left, 2 and 0 are kept, the second 2 is dropped, 1 is kept, and the last two
    /// are repeats.
    /// </summary>
    [Fact]
    public void DistinctOrderKeepsFirstOccurrences()
    {
        Assert.Equal([2, 0, 1], LotteryMethodClass.GetDistinctOrder([2, 0, 2, 1, 0, 1]));
        Assert.Empty(LotteryMethodClass.GetDistinctOrder([]));
    }

    /// <summary>
    /// RatioSortDistinct removes no duplicates, despite its name: [1, 1, 0] gives three items.
    /// Callers that want each item once must pass the order through GetDistinctOrder first. The
    /// items are the template's own objects, so changing one changes the template.
    /// </summary>
    [Fact]
    public void OrderToItemsRepeatsTheTemplatesOwnRecords()
    {
        var template = Template(1, 1);
        var (a, b) = (template.ItemDetails[0], template.ItemDetails[1]);
        var items = LotteryMethodClass.RatioSortDistinct(template.ItemDetails, [1, 1, 0]);
        Assert.Equal(3, items.Count);
        Assert.Same(b, items[0]);
        Assert.Same(b, items[1]);
        Assert.Same(a, items[2]);
        Assert.Empty(LotteryMethodClass.RatioSortDistinct(template.ItemDetails, []));
    }

    [Fact]
    public void EmptyTemplateGivesNothing()
    {
        var empty = new LotteryClass();
        Assert.Equal(0, LotteryMethodClass.GetAllPerCount(empty));
        Assert.Empty(LotteryMethodClass.GetRandomBoxInt(empty));
        Assert.Empty(LotteryMethodClass.RatioSortDistinct(empty.ItemDetails, LotteryMethodClass.GetRandomBoxInt(empty)));
    }

    /// <summary>
    /// Stores the quantities as given, so that bounding is left to the methods under test, and item
    /// k always has index k.
    /// </summary>
    private static LotteryClass Template(params int[] quantities)
    {
        var template = new LotteryClass { Title = "t" };
        for (int i = 0; i < quantities.Length; i++)
            template.ItemDetails.Add(new ItemDetail { textItem = "item" + i, colorCode = "#FFFFFF", ratio = quantities[i] });
        return template;
    }
}
