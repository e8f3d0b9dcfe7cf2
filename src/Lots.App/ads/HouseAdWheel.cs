using System.Numerics;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The roulette wheel the house ads show, drawn in code: eight coloured wedges with white spokes, an orange rim
/// with lights, a white hub. Edges are anti-aliased by coverage. Made once, on first use, on whichever thread
/// asks first: start-up draws it on another thread (it takes tens of milliseconds).
/// </summary>
internal static class HouseAdWheel
{
    private const int Size = 512;

    private static readonly Lazy<Texture2D> LazyTexture = new(Make);

    private static readonly Color[] WedgeColors =
    [
        new Color32(0xFF, 0x6B, 0x6B), new Color32(0xFF, 0xC8, 0x57), new Color32(0x4E, 0xCD, 0xC4), new Color32(0x5B, 0x8D, 0xEF),
        new Color32(0xA7, 0x7B, 0xF3), new Color32(0x7B, 0xD3, 0x89), new Color32(0xFF, 0x9F, 0x43), new Color32(0xF7, 0x8F, 0xB3),
    ];

    public static Texture2D Texture => LazyTexture.Value;

    private static Texture2D Make()
    {
        const float r = Size / 2f;
        const float wedge = MathF.Tau / 8f;
        Color rim = new Color32(0xFF, 0x8A, 0x3D), light = new Color32(0xFF, 0xF1, 0xB8), white = new Color32(0xFF, 0xFD, 0xF8);
        var px = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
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

            int i = (y * Size + x) * 4;
            Color32 c32 = c;
            px[i] = c32.R; px[i + 1] = c32.G; px[i + 2] = c32.B; px[i + 3] = c32.A;
        }
        return new Texture2D(Size, Size, px, "ad-wheel");
    }

    /// <summary>How much of a pixel a shape covers, from the signed distance of its centre to the edge.</summary>
    private static float Coverage(float signedDistance) => Math.Clamp(0.5f - signedDistance, 0f, 1f);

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
}
