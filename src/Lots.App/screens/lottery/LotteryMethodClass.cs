using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The draw algorithms: unit count, one weighted pick, a full draw order without replacement, and
/// draw order to items. Stateless; the only thing shared is the toolkit's random source.
/// </summary>
/// <remarks>
/// A quantity (the <c>ratio</c> of an item) is read within the range the editor allows, 0 to
/// <see cref="AppConst.Limit.MaxRatio"/>: below 0 counts as 0, above the limit as the limit. Values
/// outside that range can only come from a stored document altered by hand; bounding them here keeps
/// every sum of a template at most ten times its item count and a draw order no longer than the
/// template could ever be, so a quantity of int.MaxValue neither overflows nor asks for gigabytes.
/// </remarks>
public static class LotteryMethodClass
{
    /// <summary>
    /// The number of units of the template: the sum of its quantities, where a quantity below 2
    /// counts as 1 (so an item of quantity 0 still has one unit). An empty template has 0.
    /// </summary>
    public static int GetAllPerCount(LotteryClass lotteryClass)
    {
        var items = lotteryClass.ItemDetails;
        int units = 0;
        for (int i = 0; i < items.Count; i++)
        {
            int quantity = Quantity(items[i].ratio);
            units += quantity < 2 ? 1 : quantity;
        }
        return units;
    }

    /// <summary>The template's quantities in template order, each bounded to 0..MaxRatio: a fresh weight table.</summary>
    public static int[] GetWeightTable(LotteryClass lotteryClass)
    {
        var items = lotteryClass.ItemDetails;
        var table = new int[items.Count];
        for (int i = 0; i < table.Length; i++) table[i] = Quantity(items[i].ratio);
        return table;
    }

    /// <summary>
    /// One weighted pick: index i with probability weight(i) / S, S the sum of the weights; -1 when S
    /// is 0. Negative weights count as 0. The sum is taken in 64 bits, so any table is picked from exactly.
    /// </summary>
    public static int GetRandomIndex(int[] weightTable)
    {
        long sum = 0;
        for (int i = 0; i < weightTable.Length; i++)
            if (weightTable[i] > 0) sum += weightTable[i];
        if (sum == 0) return -1;

        long a = sum < int.MaxValue ? RandomSource.Range(1, (int)sum + 1) : 1 + UniformBelow(sum);
        for (int i = 0; i < weightTable.Length; i++)
        {
            if (weightTable[i] <= 0) continue;
            a -= weightTable[i];
            if (a <= 0) return i;
        }
        return -1;
    }

    /// <summary>
    /// A new draw order: a uniformly random arrangement of the multiset holding each item index as many
    /// times as its quantity. Items of quantity 0 never occur; an empty template gives an empty order.
    /// The template is not touched.
    /// </summary>
    public static int[] GetRandomBoxInt(LotteryClass lotteryClass)
    {
        var weights = new WeightTree();
        weights.Fill(lotteryClass.ItemDetails);
        var order = new int[weights.Total];
        for (int position = 0; position < order.Length; position++)
        {
            int k = NextPick(weights);
            order[position] = k;
            weights.TakeOne(k);
        }
        return order;
    }

    /// <summary>
    /// The items of a new draw order, each at its first occurrence, written into <paramref name="items"/>:
    /// what <c>RatioSortDistinct(template items, GetDistinctOrder(GetRandomBoxInt(template)))</c> gives for the
    /// same random numbers, without allocating once <paramref name="weights"/> and <paramref name="items"/> have grown.
    /// </summary>
    internal static void DrawDistinctItems(LotteryClass lotteryClass, WeightTree weights, List<ItemDetail> items)
    {
        var source = lotteryClass.ItemDetails;
        weights.Fill(source);
        items.Clear();
        // Every copy is drawn, as for a full order, so the random source moves on just as far.
        while (weights.Total > 0)
        {
            int k = NextPick(weights);
            if (weights.TakeOne(k)) items.Add(source[k]);
        }
    }

    // One pick among the copies left. The weights always sum to the positions left, so a pick never
    // fails; the number drawn, and the index found for it, are those GetRandomIndex would give on the
    // table of copies left, only found by running sums instead of a walk.
    private static int NextPick(WeightTree weights) => weights.IndexReaching(RandomSource.Range(1, weights.Total + 1));

    /// <summary>A draw order with repeated indices removed, each kept at its first occurrence.</summary>
    public static int[] GetDistinctOrder(int[] orderIndexs)
    {
        var seen = new HashSet<int>();
        var distinct = new List<int>(orderIndexs.Length);
        foreach (var index in orderIndexs)
            if (seen.Add(index)) distinct.Add(index);
        return distinct.ToArray();
    }

    /// <summary>
    /// The items at the indices of <paramref name="orderIndexs"/>, in that order: repeated indices give
    /// repeated items. The entries are the template's own item records, not copies.
    /// </summary>
    public static List<ItemDetail> RatioSortDistinct(List<ItemDetail> itemDetail, int[] orderIndexs)
    {
        var items = new List<ItemDetail>(orderIndexs.Length);
        foreach (var index in orderIndexs) items.Add(itemDetail[index]);
        return items;
    }

    internal static int Quantity(int ratio) => Math.Clamp(ratio, 0, AppConst.Limit.MaxRatio);

    // A uniform value in [0, bound) for bounds beyond what one draw of the random source covers:
    // 63 bits from three 21-bit draws, rejecting the top partial block so every value is equally likely.
    private static long UniformBelow(long bound)
    {
        const ulong span = 1UL << 63;
        ulong limit = span - span % (ulong)bound;
        while (true)
        {
            ulong bits = (Bits21() << 42) | (Bits21() << 21) | Bits21();
            if (bits < limit) return (long)(bits % (ulong)bound);
        }
    }

    private static ulong Bits21() => (uint)RandomSource.Range(0, 1 << 21);
}
