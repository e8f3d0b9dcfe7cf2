using System.Numerics;
using Lots.Toolkit;

namespace Lots.App.Scenes.Roulette;

// The dart draw: the wheel stands still, the pointer goes away, and after the interval a dart flies in from
// far in front of the screen and lands in the middle of the winner's unit.
public sealed partial class CtrlRoulette
{
    /// <summary>The dart lands this far from the wheel's centre at the least (inclusive) and the most (exclusive).</summary>
    public const int DartDistanceMin = 180;
    public const int DartDistanceMax = 270;

    /// <summary>How much larger the dart starts than it lands.</summary>
    public const float DartStartScale = 100f;

    /// <summary>Seconds between the hit and the result dialog (and the end of the draw).</summary>
    public const float DartResultWait = 1f;

    /// <summary>The dart draw; <paramref name="action"/> runs a second after the hit.</summary>
    internal void PlayDartsActual(Action? action)
    {
        int r = RandomSource.Range(0, allPerCount);
        rouletteResult = r;
        int winner = ItemWithKeyAtLeast(r + 1);
        float stopAngle = 360f - rotatePerRoulette * (r + 0.5f);
        View.objNeedle.LocalPosition = new Vector3(0, 1000, 0);
        float flight = timeInterval * 0.5f;

        new Sequence()
            .SetTarget(Node)
            .OnStart(Init)
            .AppendCallback(() =>
            {
                se1!.Loop(true);
                se1.Play(1f);
            })
            .AppendInterval(timeInterval)
            .AppendCallback(() => Throw(stopAngle, flight))
            .AppendInterval(flight)
            .AppendCallback(() =>
            {
                se1!.Stop();
                se2!.PlayOnce(1f);
                StartRoutine(se2.PlayEndWaitForSeconds(action ?? NoAction, DartResultWait));
                ShowWinner(winner);
            })
            .AppendInterval(DartResultWait)
            .AppendCallback(() => ctrlDialogResult!.In(null));
    }

    // The holder is turned clockwise by the stop angle, so the dart at its height lands at that angle from the
    // top; it flies in from 100 units above and a hundred times its size.
    private void Throw(float stopAngle, float flight)
    {
        var holder = View.objDarts;
        var dart = holder.GetComponentInChildren<Image>(includeInactive: true)!.Node;
        dart.LocalPosition = new Vector3(0, RandomSource.Range(DartDistanceMin, DartDistanceMax), 1);
        dart.LocalScale = new Vector3(DartStartScale, DartStartScale, 0);
        ZRotation.SetWorld(dart, 0f);
        ZRotation.Rotate(dart, -420f - stopAngle);
        ZRotation.SetWorld(holder, 0f);
        holder.LocalPosition = new Vector3(0, 100, 1);
        ZRotation.Rotate(holder, -stopAngle);
        dart.TweenScale(Vector3.One, flight);
        holder.TweenLocalMove(Vector3.Zero, flight);
    }
}
