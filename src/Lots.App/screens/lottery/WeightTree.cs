namespace Lots.App;

/// <summary>
/// Running sums over a table of weights of 0 or more (a binary indexed tree), so a draw order picks and
/// takes away a copy in O(log n) steps instead of walking the whole table for every pick.
/// </summary>
internal sealed class WeightTree
{
    // _sums[i] (1-based) holds the weights of the i & -i entries ending at entry i - 1.
    private readonly int[] _sums;
    private readonly int _topStep;

    public WeightTree(ReadOnlySpan<int> weights)
    {
        _sums = new int[weights.Length + 1];
        for (int i = 1; i < _sums.Length; i++)
        {
            _sums[i] += weights[i - 1];
            Total += weights[i - 1];
            int parent = i + (i & -i);
            if (parent < _sums.Length) _sums[parent] += _sums[i];
        }
        _topStep = weights.Length == 0 ? 0 : 1 << (31 - int.LeadingZeroCount(weights.Length));
    }

    /// <summary>The sum of the weights left.</summary>
    public int Total { get; private set; }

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
            if (next < _sums.Length && _sums[next] < a)
            {
                index = next;
                a -= _sums[next];
            }
        }
        return index;
    }

    /// <summary>Takes one away from the weight at <paramref name="index"/>.</summary>
    public void TakeOne(int index)
    {
        for (int i = index + 1; i < _sums.Length; i += i & -i) _sums[i]--;
        Total--;
    }
}
