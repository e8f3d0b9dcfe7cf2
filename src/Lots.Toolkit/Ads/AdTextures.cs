using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// The pictures of the house ads, drawn here in code (the toolkit ships no picture files): a rounded
/// rectangle and a soft shadow for nine-slicing, and the roulette wheel the ads show. Edges are
/// anti-aliased by coverage; made once, on first use (on whichever thread asks first; see <see cref="AdsSettings.PrepareArt"/>).
/// </summary>
internal static class AdTextures
{
    /// <summary>Corner radius of <see cref="Rounded"/> in pixels, which is also its nine-slice border.</summary>
    public const int RoundedBorder = 33;

    /// <summary>Nine-slice border of <see cref="Shadow"/> in pixels: its corner and its fade together.</summary>
    public const int ShadowBorder = 48;

    private const int WheelSize = 512;

    private static readonly Lazy<Texture2D> LazyRounded = new(static () => Make("ad-rounded", 2 * RoundedBorder + 2,
        static (p, size) => Coverage(RoundedBoxDistance(p, size, 1f, 32f))));

    private static readonly Lazy<Texture2D> LazyShadow = new(static () => Make("ad-shadow", 2 * ShadowBorder + 2, static (p, size) =>
    {
        float d = RoundedBoxDistance(p, size, 24f, 24f);
        float t = Math.Clamp(1f - d / 24f, 0f, 1f);
        return t * t * (3f - 2f * t);
    }));

    private static readonly Lazy<Texture2D> LazyWheel = new(MakeWheel);

    /// <summary>White, corner radius 32 px inside a 1 px clear margin, a 2 px straight middle.</summary>
    public static Texture2D Rounded => LazyRounded.Value;

    /// <summary>White fading to clear over 24 px around a box with 24 px corners.</summary>
    public static Texture2D Shadow => LazyShadow.Value;

    /// <summary>The wheel: eight coloured wedges with white spokes, an orange rim with lights, a white hub.</summary>
    public static Texture2D Wheel => LazyWheel.Value;

    private static readonly Color[] WedgeColors =
    [
        new Color32(0xFF, 0x6B, 0x6B), new Color32(0xFF, 0xC8, 0x57), new Color32(0x4E, 0xCD, 0xC4), new Color32(0x5B, 0x8D, 0xEF),
        new Color32(0xA7, 0x7B, 0xF3), new Color32(0x7B, 0xD3, 0x89), new Color32(0xFF, 0x9F, 0x43), new Color32(0xF7, 0x8F, 0xB3),
    ];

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

    private static Texture2D MakeWheel()
    {
        const float r = WheelSize / 2f;
        const float wedge = MathF.Tau / 8f;
        Color rim = new Color32(0xFF, 0x8A, 0x3D), light = new Color32(0xFF, 0xF1, 0xB8), white = new Color32(0xFF, 0xFD, 0xF8);
        var px = new byte[WheelSize * WheelSize * 4];
        for (int y = 0; y < WheelSize; y++)
        for (int x = 0; x < WheelSize; x++)
        {
            var p = new Vector2(x + 0.5f - r, y + 0.5f - r);
            float d = p.Length();
            float angle = MathF.Atan2(p.Y, p.X) + MathF.PI;
            int index = Math.Min(7, (int)(angle / wedge));
            float toSpoke = MathF.Min(angle - index * wedge, (index + 1) * wedge - angle);

            // Clear pixels take the rim's colour, so filtering at the edge blends towards it, not black.
            var c = rim.WithAlpha(0f);
            Over(ref c, WedgeColors[index], Coverage(d - r * 0.86f));
            Over(ref c, white, Coverage(d * MathF.Sin(MathF.Min(toSpoke, MathF.PI / 2f)) - 3f) * Coverage(d - r * 0.86f));
            Over(ref c, rim, Coverage(MathF.Abs(d - r * 0.92f) - r * 0.07f));
            // Sixteen lights, one on each spoke and one in the middle of each wedge.
            float lightAngle = MathF.Round(angle / (wedge / 2f)) * (wedge / 2f);
            var lightAt = new Vector2(-MathF.Cos(lightAngle), -MathF.Sin(lightAngle)) * (r * 0.92f);
            Over(ref c, light, Coverage(Vector2.Distance(p, lightAt) - r * 0.03f));
            Over(ref c, white, Coverage(d - r * 0.17f));
            Over(ref c, rim, Coverage(d - r * 0.08f));

            int i = (y * WheelSize + x) * 4;
            Color32 c32 = c;
            px[i] = c32.R; px[i + 1] = c32.G; px[i + 2] = c32.B; px[i + 3] = c32.A;
        }
        return new Texture2D(WheelSize, WheelSize, px, "ad-wheel");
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

    /// <summary>Paints a colour over another with the given coverage (straight alpha).</summary>
    private static void Over(ref Color below, Color paint, float coverage)
    {
        float a = paint.A * coverage;
        if (a <= 0f) return;
        float outA = a + below.A * (1f - a);
        below = new Color(
            (paint.R * a + below.R * below.A * (1f - a)) / outA,
            (paint.G * a + below.G * below.A * (1f - a)) / outA,
            (paint.B * a + below.B * below.A * (1f - a)) / outA,
            outA);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
