using System.Runtime.CompilerServices;

namespace Lots.Toolkit;

/// <summary>
/// Lighter copies of sprites: every pixel moved toward white, its alpha kept. A tint only darkens a picture,
/// so a picture drawn lighter needs its own pixels. Copies are kept while their sprite lives.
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

    private static Sprite Make(Sprite sprite, float amount)
    {
        var source = sprite.Texture;
        var pixels = (byte[])source.Pixels.Clone();
        for (int i = 0; i < pixels.Length; i += 4)
            for (int c = 0; c < 3; c++)
                pixels[i + c] = (byte)MathF.Round(pixels[i + c] + (255 - pixels[i + c]) * amount);
        var texture = new Texture2D(source.Width, source.Height, pixels, source.Name + "/lighter") { Smooth = source.Smooth };
        return new Sprite(texture, sprite.TextureRect, sprite.Name + "/lighter")
        {
            Border = sprite.Border,
            PixelsPerUnit = sprite.PixelsPerUnit,
        };
    }
}
