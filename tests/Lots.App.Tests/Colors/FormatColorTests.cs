/*
 * Checks the conversion between colour codes and colours, and the two random colour makers.
 * Reading failures are seen through App.Observer, which the constructor points at a list and
 * Dispose clears again. The random tests seed TestRandom first, so their draws repeat from run to
 * run, and check each drawn colour as well as the spread of all the draws.
 */
using Lots.App.Tests.Services;
using Lots.Toolkit;

namespace Lots.App.Tests.Colors;

public sealed class FormatColorTests : IDisposable
{
    private readonly List<(object? Data, string Color)> _debugLog = new();

    public FormatColorTests() => App.Observer = (data, color) => _debugLog.Add((data, color));

    /// <summary>
    /// The observer and the seed are set through static members and outlive this object, so both
    /// are reset here or they would reach into later tests.
    /// </summary>
    public void Dispose()
    {
        App.Observer = null;
        TestRandom.Unseed();
    }

    public static TheoryData<string> PaletteCodes() => new(AppConst.Color.color.Values);

    [Theory]
    [MemberData(nameof(PaletteCodes))]
    public void PaletteCodesReadInEitherCaseAndWriteBackInUpperCase(string code)
    {
        var upper = FormatColor.CodeToColor(code);
        var lower = FormatColor.CodeToColor(code.ToLowerInvariant());

        Assert.Equal(upper, lower);
        Assert.Equal(1f, upper.A);
        // The code is written from the colour read in lower case, so the capitals come from the
        // writer and not from the input.
        Assert.Equal(code, FormatColor.ColorToCode(lower));
        Assert.Empty(_debugLog);
    }

    [Fact]
    public void ACodeGivesItsChannelsOverTwoHundredFiftyFive()
    {
        var color = FormatColor.CodeToColor("#ff9945");

        Assert.Equal(new Color(1f, 0x99 / 255f, 0x45 / 255f, 1f), color);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("FF9945")]
    [InlineData("#FF99")]
    [InlineData("#FF99451")]
    [InlineData("#GG9945")]
    [InlineData(" #FF9945")]
    public void AnUnreadableCodeIsTransparentBlackAndLogged(string? code)
    {
        Assert.Equal(Color.Clear, FormatColor.CodeToColor(code));

        // Single fails on an empty log and on a second entry, so one bad code must give exactly
        // one message.
        var (data, color) = Assert.Single(_debugLog);
        Assert.Equal("変換失敗", data);
        Assert.Equal("ffffff", color);
    }

    /// <summary>
    /// In the second row 100.4 rounds down to 100, which is 64 in hex, and 100.6 rounds up to 101,
    /// which is 65. In the first, 1.5 clamps to FF and -0.2 to 00.
    /// </summary>
    [Theory]
    [InlineData(1.5f, -0.2f, 0f, 0.3f, "#FF0000")]
    [InlineData(100.4f / 255f, 100.6f / 255f, 1f, 1f, "#6465FF")]
    [InlineData(0f, 0f, 0f, 0f, "#000000")]
    public void WritingClampsRoundsToTheNearestStepAndDropsAlpha(float r, float g, float b, float a, string expected)
    {
        Assert.Equal(expected, FormatColor.ColorToCode(new Color(r, g, b, a)));
    }

    [Theory]
    [InlineData(120, 255)]
    [InlineData(150, 255)]
    [InlineData(0, 212)]
    [InlineData(60, 255)]
    public void ARandomSaturatedColourHasOneChannelAtEachBoundAndOneBetween(int min, int max)
    {
        TestRandom.Seed(min * 1000 + max);
        var orders = new int[6];
        const int draws = 3000;
        for (int i = 0; i < draws; i++)
        {
            var c = FormatColor.GetRandomRgbColorRange(min, max);
            Assert.Equal(255, c.A);
            int[] channels = [c.R, c.G, c.B];
            // The middle channel may equal min but never max, so min can occur twice; IndexOf then
            // takes the first. A missing bound gives -1, which the next line rejects.
            int low = Array.IndexOf(channels, min), high = Array.LastIndexOf(channels, max);
            Assert.True(low >= 0 && high >= 0 && low != high, c.ToString());
            // The three indexes add up to 3, so with low at 0 and high at 2 the middle one is 1.
            int middle = 3 - low - high;
            Assert.InRange(channels[middle], min, max - 1);
            // Numbers the six arrangements 0 to 5: low at 2 with high at 0 leaves the middle at 1,
            // so the slot is 2 * 2 + 0 = 4.
            orders[low * 2 + (high > middle ? 1 : 0)]++;
        }

        // Each of the six places of the low and the high bound comes about as often.
        Assert.True(ChiSquare.Statistic(orders, draws / 6.0) < ChiSquare.Critical999(5), string.Join(", ", orders));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void ASkinToneStepsDownFromWhiteByTheDrawnValue(int adjust)
    {
        TestRandom.Seed(7 + adjust);
        // Adjustments above 1 count as 1, so the rows for 1 and 5 expect the same colours.
        int a = Math.Min(adjust, 1);
        int least = int.MaxValue, most = int.MinValue;
        for (int i = 0; i < 2000; i++)
        {
            var c = FormatColor.GetRandomRgbColorSkinRange(0, 80, adjust);
            // Recovers the drawn value from green, which falls by v * (2 - a); a is at most 1, so
            // the divisor is never zero. With v = 79 and a = 0 the channels are 176, 97 and 18.
            int v = (255 - c.G) / (2 - a);
            Assert.Equal(new Color32((byte)(255 - v * (1 - a)), (byte)(255 - v * (2 - a)), (byte)(255 - v * (3 - a)), 255), c);
            least = Math.Min(least, v);
            most = Math.Max(most, v);
        }
        // The upper bound 80 is exclusive, and 2000 draws over 80 values are enough to meet both
        // ends.
        Assert.Equal((0, 79), (least, most));
    }

    /// <summary>
    /// The range 79 to 80 holds only the value 79, so no seed is needed. Red is 255 - 2 * 79 = 97
    /// and green 255 - 3 * 79 = 18.
    /// </summary>
    [Fact]
    public void ASkinToneKeepsTheLowEightBitsOfEachChannel()
    {
        // v is 79 and the adjustment -1: the blue channel 255 − 4·79 = −61 wraps to 195.
        Assert.Equal(new Color32(97, 18, 195, 255), FormatColor.GetRandomRgbColorSkinRange(79, 80, -1));
    }
}
