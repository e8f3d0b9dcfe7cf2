namespace Lots.Toolkit.Tests.Device;

public sealed class RandomSourceTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void IntegerRangeIncludesTheLowerBoundAndExcludesTheUpper(bool seeded)
    {
        var random = seeded ? RandomGenerator.Seeded(7) : RandomGenerator.Strong();
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++) seen.Add(random.Range(1, 4));
        Assert.Equal([1, 2, 3], seen.Order());
        Assert.Equal(5, random.Range(5, 5));
        Assert.Equal(5, random.Range(5, 2));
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
        var random = RandomGenerator.Strong();
        int span = maxExclusive - minInclusive;
        var counts = new int[span];
        for (int i = 0; i < perValue * span; i++)
        {
            int n = random.Range(minInclusive, maxExclusive);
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
        static float[] Draws(RandomGenerator random) =>
            [random.Range(0, 1000), random.Range(0, 1000), random.Range(0, 1000), random.Value];

        Assert.Equal(Draws(RandomGenerator.Seeded(42)), Draws(RandomGenerator.Seeded(42)));
        // The same as System.Random with that seed: stored scripts and tests rely on the draws of a seed.
        Assert.Equal(new Random(42).Next(0, 1000), RandomGenerator.Seeded(42).Range(0, 1000));
    }

    [Fact]
    public void TheStaticSourceDrawsFromTheEngineCurrentOnThisThread()
    {
        var engine = new Engine(new EngineSettings { Random = RandomGenerator.Seeded(3) });
        int expected = RandomGenerator.Seeded(3).Range(0, 1_000_000);
        Assert.Same(engine, Engine.Current);
        Assert.Equal(expected, RandomSource.Range(0, 1_000_000));

        int onAnotherThread = 0;
        var other = new Thread(() => onAnotherThread = Engine.Current is null ? 1 : 2);
        other.Start();
        other.Join();
        Assert.Equal(1, onAnotherThread);
    }

    [Fact]
    public void FloatsStayWithinTheirBounds()
    {
        var random = RandomGenerator.Strong();
        for (int i = 0; i < 1000; i++)
        {
            float v = random.Value;
            Assert.InRange(v, 0f, 1f);
            Assert.InRange(random.Range(-2.5f, 4f), -2.5f, 4f);
        }
    }
}
