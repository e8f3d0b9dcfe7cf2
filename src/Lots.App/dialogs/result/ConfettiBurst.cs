using System.Numerics;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// A burst of confetti in the app's palette: strips and dots thrown up and out from a point, falling, turning and
/// fading on the frame clock, all gone when the burst's time is up. The pieces are made at the first burst and
/// kept; their paths come from a fixed sequence, so a burst never takes a number from the draws' random source.
/// </summary>
public sealed class ConfettiBurst : Component
{
    public const int Pieces = 40;

    private const float Gravity = -2200f;
    private const float SpeedLeast = 520f;
    private const float SpeedMost = 1150f;
    private const float Spread = 75f;

    // The last part of the burst over which the pieces fade.
    private const float FadeShare = 0.4f;

    private static readonly Color[] Palette =
        [Theme.Primary, Theme.Secondary, Theme.Danger, Theme.Mint, Theme.Sky, Theme.Grape];

    private Image[] m_pieces = [];
    private readonly Vector2[] m_velocity = new Vector2[Pieces];
    private readonly float[] m_spin = new float[Pieces];
    private int m_bursts;
    private float m_age;
    private float m_seconds;

    /// <summary>Whether a burst is in the air.</summary>
    public bool Playing => m_age < m_seconds;

    /// <summary>Throws a burst from <paramref name="from"/> (in this node's space) lasting <paramref name="seconds"/>.</summary>
    public void Play(Vector2 from, float seconds)
    {
        if (m_pieces.Length == 0) m_pieces = MakePieces();
        m_bursts++;
        for (int i = 0; i < Pieces; i++)
        {
            // Low-discrepancy fractions: evenly spread, and different from one burst to the next.
            float a = Fraction((i + m_bursts * 7) * 0.6180340f);
            float b = Fraction((i + m_bursts * 3) * 0.7548777f);
            float angle = (90f + (a * 2f - 1f) * Spread) * MathF.PI / 180f;
            float speed = SpeedLeast + b * (SpeedMost - SpeedLeast);
            m_velocity[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            m_spin[i] = (b - 0.5f) * 1440f;
            var piece = m_pieces[i];
            piece.Node.LocalPosition = new Vector3(from, 0);
            piece.Node.LocalRotationZ = a * 360f;
            piece.Color = Palette[(i + m_bursts) % Palette.Length];
            piece.Node.SetActive(true);
        }
        m_age = 0f;
        m_seconds = seconds;
    }

    /// <summary>Clears the air at once.</summary>
    public void Stop()
    {
        m_seconds = 0f;
        foreach (var piece in m_pieces) piece.Node.SetActive(false);
    }

    protected override void Update()
    {
        if (!Playing) return;
        float dt = Time.DeltaTime;
        m_age += dt;
        if (!Playing)
        {
            Stop();
            return;
        }
        float fadeFrom = m_seconds * (1f - FadeShare);
        float alpha = m_age <= fadeFrom ? 1f : 1f - (m_age - fadeFrom) / (m_seconds - fadeFrom);
        for (int i = 0; i < Pieces; i++)
        {
            var node = m_pieces[i].Node;
            m_velocity[i].Y += Gravity * dt;
            node.LocalPosition += new Vector3(m_velocity[i] * dt, 0);
            node.LocalRotationZ += m_spin[i] * dt;
            var color = m_pieces[i].Color;
            color.A = alpha;
            m_pieces[i].Color = color;
        }
    }

    // Strips of paper and round dots, alternately.
    private Image[] MakePieces()
    {
        var pieces = new Image[Pieces];
        var dot = LookPictures.Load(LookPictures.LoadingDot);
        for (int i = 0; i < Pieces; i++)
        {
            var node = Ui.Panel("confetti", Node);
            bool strip = i % 2 == 0;
            node.Size(strip ? 14f : 18f, strip ? 26f : 18f);
            var image = node.Image(strip ? null : dot, Color.White);
            image.RaycastTarget = false;
            node.SetActive(false);
            pieces[i] = image;
        }
        return pieces;
    }

    private static float Fraction(float x) => x - MathF.Floor(x);
}
