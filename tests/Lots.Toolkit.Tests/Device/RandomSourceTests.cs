namespace Lots.Toolkit.Tests.Device;

public sealed class RandomSourceTests : IDisposable
{
    public void Dispose() => RandomSource.Unseed();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void IntegerRangeIncludesTheLowerBoundAndExcludesTheUpper(bool seeded)
    {
        if (seeded) RandomSource.Seed(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++) seen.Add(RandomSource.Range(1, 4));
        Assert.Equal([1, 2, 3], seen.Order());
        Assert.Equal(5, RandomSource.Range(5, 5));
        Assert.Equal(5, RandomSource.Range(5, 2));
    }

    [Theory]
    [InlineData(0, 6)]
    [InlineData(-3, 2)]
    [InlineData(1, 1001)]
    [InlineData(int.MinValue, int.MinValue + 3)]
    public void StrongIntegersAreUniformOverTheRange(int minInclusive, int maxExclusive)
    {
        // Enough draws to go through many blocks of the strong source; a skew such as taking the
        // remainder of masked bits shows as a statistic in the hundreds.
        const int perValue = 400;
        int span = maxExclusive - minInclusive;
        var counts = new int[span];
        for (int i = 0; i < perValue * span; i++)
        {
            int n = RandomSource.Range(minInclusive, maxExclusive);
            Assert.InRange(n, minInclusive, maxExclusive - 1);
            counts[n - minInclusive]++;
        }
        double statistic = 0;
        foreach (int count in counts) statistic += (count - perValue) * (double)(count - perValue) / perValue;
        // Far beyond the 0.999 point of the chi-square law for these degrees of freedom (its mean is
        // span - 1, its spread about the square root of twice that), so a fair source never fails it.
        Assert.True(statistic < span - 1 + 8 * Math.Sqrt(2 * (span - 1)) + 20, $"chi-square {statistic:F1} over {span} values");
    }

    [Fact]
    public void ASeedRepeatsTheSequence()
    {
        RandomSource.Seed(42);
        var first = new[] { RandomSource.Range(0, 1000), RandomSource.Range(0, 1000), RandomSource.Range(0, 1000) };
        float firstValue = RandomSource.Value;
        RandomSource.Seed(42);
        Assert.Equal(first, new[] { RandomSource.Range(0, 1000), RandomSource.Range(0, 1000), RandomSource.Range(0, 1000) });
        Assert.Equal(firstValue, RandomSource.Value);
    }

    [Fact]
    public void FloatsStayWithinTheirBounds()
    {
        for (int i = 0; i < 1000; i++)
        {
            float v = RandomSource.Value;
            Assert.InRange(v, 0f, 1f);
            Assert.InRange(RandomSource.Range(-2.5f, 4f), -2.5f, 4f);
        }
    }
}
