/*
 * Checks Pcm16.Convert, which scales by 32767 and rounds: 0.5 gives 16383.5 and so 16384, while -7
 * is clamped to -32767.
 */
namespace Lots.Toolkit.Raylib.Tests;

public class Pcm16Tests
{
    [Fact]
    public void Samples_scale_to_16_bits_clamped_with_nan_as_silence()
    {
        float[] samples = { 0f, 1f, -1f, 0.5f, -0.25f, 1.5f, -7f, float.NaN, float.PositiveInfinity };
        var pcm = new short[samples.Length];
        Pcm16.Convert(samples, pcm);
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, -8192, 32767, -32767, 0, 32767 }, pcm);
    }
}
