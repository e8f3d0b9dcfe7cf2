/*
 * Checks the value a curve gives between, at and beyond its keys for each kind of interpolation,
 * and what happens to duplicate keys and empty curves. Make builds the named curve for each row of
 * Samples. Outside the keys the nearest end value holds.
 */
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Animation;

public class AnimationCurveTests
{
    /// <summary>
    /// The ease rows follow 3t² - 2t³ times 10: at t = 0.25 that is (0.1875 - 0.03125) × 10 =
    /// 1.5625.
    /// </summary>
    public static TheoryData<string, float, float> Samples => new()
    {
        // name, time, expected
        { "linear", -1f, 10f },
        { "linear", 0.5f, 15f },
        { "linear", 1.5f, 25f },
        { "linear", 3f, 30f },
        { "constant", 0.99f, 10f },
        { "constant", 1f, 20f },
        { "ease", 0.5f, 5f },
        { "ease", 0.25f, 1.5625f },
        { "tangents", 0.5f, 0.25f },
        { "tangents", 1.5f, 0.75f },
    };

    private static AnimationCurve Make(string name) => name switch
    {
        "linear" => new AnimationCurve().Key(2f, 30f).Key(0f, 10f).Key(1f, 20f), // keys added out of order
        "constant" => new AnimationCurve().Step(0f, 10f).Key(1f, 20f),
        "ease" => new AnimationCurve().Smooth(0f, 0f).Smooth(1f, 10f),
        // Hermite with slope 0.5 at both ends over a 2 s span is the straight line v = t / 2.
        "tangents" => new AnimationCurve().Smooth(0f, 0f, 0.5f, 0.5f).Smooth(2f, 1f, 0.5f, 0.5f),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void EvaluatesBetweenAndBeyondKeys(string curve, float time, float expected) =>
        Assert.Equal(expected, Make(curve).Evaluate(time), 4);

    [Fact]
    public void AKeyAtAnExistingTimeReplacesIt_StepSamplingIgnoresInterpolation()
    {
        // The second key at 1 replaces the first, so the midpoint is 2.5 and not 0.5.
        var curve = new AnimationCurve().Key(0f, 0f).Key(1f, 1f).Key(1f, 5f);
        Assert.Equal(2, curve.Keys.Count);
        Assert.Equal(2.5f, curve.Evaluate(0.5f), 4);
        // Step sampling holds a key's value until the next key's time is reached, even between
        // linear keys.
        Assert.Equal(0f, curve.EvaluateStep(0.99f));
        Assert.Equal(5f, curve.EvaluateStep(1f));
        // A curve without keys gives 0.
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
    }
}
