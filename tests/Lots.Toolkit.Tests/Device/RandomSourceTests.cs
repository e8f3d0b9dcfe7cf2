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
