using Lots.Toolkit;

namespace Lots.App.Scenes.Roulette;

// The spin: full speed for the interval, then a slow-down every fourth frame until the wheel stands,
// and the item under the pointer wins.
public sealed partial class CtrlRoulette
{
    /// <summary>Degrees a frame at full speed.</summary>
    public const float FullSpeed = 14f;

    /// <summary>Below this many degrees a frame the wheel has stopped.</summary>
    public const float StopSpeed = 0.05f;

    /// <summary>Frames between two slow-down steps.</summary>
    public const int SlowDownFrames = 4;

    /// <summary>Sets the wheel turning at full speed (a layout may bind a button to it).</summary>
    public void StartOnClick()
    {
        rouletteSpeed = FullSpeed;
        isPlaying = true;
    }

    /// <summary>Asks the turning wheel to slow down (a layout may bind a button to it).</summary>
    public void StopOnClick() => isStop = true;

    /// <summary>The spin draw: full speed with the draw sound looping, then the slow-down; <paramref name="action"/> runs once the result is shown.</summary>
    internal void PlayRouletteActual(Action? action)
    {
        tween = new Sequence()
            .SetTarget(Node)
            .OnStart(Init)
            .AppendCallback(() =>
            {
                StartOnClick();
                se1!.Loop(true);
                se1.Play(1f);
            })
            .AppendInterval(timeInterval)
            .AppendCallback(() =>
            {
                StopOnClick();
                // The result stops the draw sound, which ends this wait.
                StartRoutine(se1!.PlayEnd(action ?? NoAction));
            });
    }

    // The spin step; speeds are per displayed frame, so a spin's length follows the frame rate.
    protected override void Update()
    {
        if (!isPlaying) return;
        var wheel = View.imageParentTransform;
        if (!isRotateAdd)
        {
            ZRotation.Rotate(wheel, RandomSource.Range(0f, 360f));
            isRotateAdd = true;
        }
        ZRotation.Rotate(wheel, rouletteSpeed);
        frameCount++;
        if (frameCount >= SlowDownFrames && isStop)
        {
            slowDownSpeed = RandomSource.Range(slowDownSpeedMin, slowDownSpeedMax);
            frameCount = 0;
            rouletteSpeed *= slowDownSpeed;
        }
        if (rouletteSpeed < StopSpeed)
        {
            isPlaying = false;
            ShowResult(wheel.LocalRotationZ);
        }
    }

    /// <summary>The wheel has stopped at <paramref name="x"/> degrees: the result sound, the panel and the result dialog.</summary>
    internal void ShowResult(float x)
    {
        isPlaying = false;
        isStop = false;
        se1!.Stop();
        se2!.PlayOnce(1f);
        ShowWinner(ReadWinner(x));
        ctrlDialogResult!.In(null);
    }

    private static void NoAction() { }
}
