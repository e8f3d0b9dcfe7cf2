using System.Runtime.CompilerServices;

namespace Lots.Toolkit;

/// <summary>
/// Lighter copies of sprites: every pixel moved toward white, its alpha kept, except the dark ones (an outline, a
/// dark label), which stay as they are so the shape keeps its edge. A tint only darkens a picture, so a picture drawn
/// lighter needs its own pixels. Copies are kept while their sprite lives.
/// </summary>
public static class LighterSprites
{
    private static readonly ConditionalWeakTable<Sprite, Dictionary<float, Sprite>> Copies = new();

    /// <summary>The sprite with each colour moved <paramref name="amount"/> (0..1) of the way to white.</summary>
    public static Sprite Of(Sprite sprite, float amount)
    {
        var byAmount = Copies.GetValue(sprite, static _ => new Dictionary<float, Sprite>());
        lock (byAmount)
        {
            if (!byAmount.TryGetValue(amount, out var lighter))
            {
                lighter = Make(sprite, Math.Clamp(amount, 0f, 1f));
                byAmount.Add(amount, lighter);
            }
            return lighter;
        }
    }

    // Pixels up to this brightness keep their colour, from the second one they lighten fully, and between by degrees.
    private const float DarkUpTo = 0.28f;
    private const float LightFrom = 0.55f;

    private static Sprite Make(Sprite sprite, float amount)
    {
        var source = sprite.Texture;
        var pixels = (byte[])source.Pixels.Clone();
        for (int i = 0; i < pixels.Length; i += 4)
        {
            float luma = (0.299f * pixels[i] + 0.587f * pixels[i + 1] + 0.114f * pixels[i + 2]) / 255f;
            float share = amount * Math.Clamp((luma - DarkUpTo) / (LightFrom - DarkUpTo), 0f, 1f);
            for (int c = 0; c < 3; c++)
                pixels[i + c] = (byte)MathF.Round(pixels[i + c] + (255 - pixels[i + c]) * share);
        }
        var texture = new Texture2D(source.Width, source.Height, pixels, source.Name + "/lighter") { Smooth = source.Smooth };
        return new Sprite(texture, sprite.TextureRect, sprite.Name + "/lighter")
        {
            Border = sprite.Border,
            PixelsPerUnit = sprite.PixelsPerUnit,
        };
    }
}
