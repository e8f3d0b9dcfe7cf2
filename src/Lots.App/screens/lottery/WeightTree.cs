namespace Lots.App;

/// <summary>
/// Running sums over the quantities of a template (a binary indexed tree), so a draw order picks and takes
/// away a copy in O(log n) steps instead of walking the whole table for every pick. Refilled in place, so
/// drawing again from one tree allocates nothing once its arrays are large enough.
/// </summary>
internal sealed class WeightTree
{
    // _sums[i] (1-based) holds the weights of the i & -i entries ending at entry i - 1.
    private int[] _sums = [];
    private int[] _taken = [];
    private int _count;
    private int _topStep;

    /// <summary>The sum of the weights left.</summary>
    public int Total { get; private set; }

    /// <summary>Starts again from the items' quantities, each bounded as the draw algorithms read it.</summary>
    public void Fill(List<ItemDetail> items)
    {
        _count = items.Count;
        if (_sums.Length < _count + 1)
        {
            _sums = new int[_count + 1];
            _taken = new int[_count];
        }
        else
        {
            Array.Clear(_sums, 0, _count + 1);
            Array.Clear(_taken, 0, _count);
        }
        Total = 0;
        for (int i = 1; i <= _count; i++)
        {
            int weight = LotteryMethodClass.Quantity(items[i - 1].ratio);
            _sums[i] += weight;
            Total += weight;
            int parent = i + (i & -i);
            if (parent <= _count) _sums[parent] += _sums[i];
        }
        _topStep = _count == 0 ? 0 : 1 << (31 - int.LeadingZeroCount(_count));
    }

    /// <summary>
    /// The first index whose running sum from index 0 reaches <paramref name="a"/> (1 ≤ a ≤ Total): the
    /// index a walk from the start would stop at, subtracting each weight from a until it is 0 or less.
    /// </summary>
    public int IndexReaching(int a)
    {
        int index = 0;
        for (int step = _topStep; step > 0; step >>= 1)
        {
            int next = index + step;
            if (next <= _count && _sums[next] < a)
            {
                index = next;
                a -= _sums[next];
            }
        }
        return index;
    }

    /// <summary>Takes one away from the weight at <paramref name="index"/>; true when it is the first taken from it.</summary>
    public bool TakeOne(int index)
    {
        for (int i = index + 1; i <= _count; i += i & -i) _sums[i]--;
        Total--;
        return _taken[index]++ == 0;
    }
}
