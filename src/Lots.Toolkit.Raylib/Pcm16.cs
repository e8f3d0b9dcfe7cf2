namespace Lots.Toolkit.Raylib;

/// <summary>Float samples (-1..1) to the 16-bit integers the sound device is given.</summary>
internal static class Pcm16
{
    public static void Convert(ReadOnlySpan<float> samples, Span<short> pcm)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float s = float.IsNaN(samples[i]) ? 0f : Math.Clamp(samples[i], -1f, 1f);
            pcm[i] = (short)MathF.Round(s * short.MaxValue);
        }
    }
}
