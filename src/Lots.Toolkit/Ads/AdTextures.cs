using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// The pictures the shapes of the house ads are sliced from, drawn here in code (the toolkit ships no picture
/// files): a rounded rectangle and a soft shadow. Edges are anti-aliased by coverage; made once, on first use
/// (on whichever thread asks first; see <see cref="AdsSettings.PrepareArt"/>).
/// </summary>
internal static class AdTextures
{
    /// <summary>Corner radius of <see cref="Rounded"/> in pixels, which is also its nine-slice border.</summary>
    public const int RoundedBorder = 33;

    /// <summary>Nine-slice border of <see cref="Shadow"/> in pixels: its corner and its fade together.</summary>
    public const int ShadowBorder = 48;

    private static readonly Lazy<Texture2D> LazyRounded = new(static () => Make("ad-rounded", 2 * RoundedBorder + 2,
        static (p, size) => Coverage(RoundedBoxDistance(p, size, 1f, 32f))));

    private static readonly Lazy<Texture2D> LazyShadow = new(static () => Make("ad-shadow", 2 * ShadowBorder + 2, static (p, size) =>
    {
        float d = RoundedBoxDistance(p, size, 24f, 24f);
        float t = Math.Clamp(1f - d / 24f, 0f, 1f);
        return t * t * (3f - 2f * t);
    }));

    /// <summary>White, corner radius 32 px inside a 1 px clear margin, a 2 px straight middle.</summary>
    public static Texture2D Rounded => LazyRounded.Value;

    /// <summary>White fading to clear over 24 px around a box with 24 px corners.</summary>
    public static Texture2D Shadow => LazyShadow.Value;

    /// <summary>A white texture whose alpha is the coverage at each pixel centre.</summary>
    private static Texture2D Make(string name, int size, Func<Vector2, float, float> alpha)
    {
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            int i = (y * size + x) * 4;
            px[i] = px[i + 1] = px[i + 2] = 255;
            px[i + 3] = ToByte(alpha(new Vector2(x + 0.5f, y + 0.5f), size));
        }
        return new Texture2D(size, size, px, name);
    }

    /// <summary>How much of a pixel a shape covers, from the signed distance of its centre to the edge.</summary>
    private static float Coverage(float signedDistance) => Math.Clamp(0.5f - signedDistance, 0f, 1f);

    /// <summary>Signed distance to a box inset by <paramref name="margin"/> in a square, with rounded corners.</summary>
    private static float RoundedBoxDistance(Vector2 p, float size, float margin, float radius)
    {
        float half = size / 2f;
        var q = Vector2.Abs(p - new Vector2(half)) - new Vector2(half - margin - radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
