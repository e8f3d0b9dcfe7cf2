using Lots.Toolkit;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App;

/// <summary>
/// Base of every presentation controller: the two handles of its running tween sequences, its two sound
/// players (the sound during the draw and the result sound), the speed it turns into its own durations, and
/// the word it gives the moment a draw's outcome is shown to the user.
/// </summary>
public abstract class DirectingBase : AppComponent
{
    public Tween? tween;
    public Tween? tween2;

    /// <summary>The player of the sound during the draw (a clip under "JingleA/").</summary>
    public AppSoundSE? se1;

    /// <summary>The player of the result sound (a clip under "JingleB/").</summary>
    public AppSoundSE? se2;

    /// <summary>
    /// Runs the moment a draw's outcome is shown to the user, with what is shown: the winner, or for the ranking
    /// the whole order from first place. A draw left before that moment never calls it.
    /// </summary>
    public Action<IReadOnlyList<string>>? OutcomeShown { get; set; }

    /// <summary>The speed the presentation plays at, as last given by <see cref="PlayAt"/>; its celebration follows it.</summary>
    public Bindable<Speed> Pace { get; } = new(Speed.Normal);

    /// <summary>Turns a stored speed into the presentation's durations.</summary>
    public abstract void SpeedSet(Speed speed);

    /// <summary>Plays at <paramref name="speed"/> from the next draw on: its durations (<see cref="SpeedSet"/>) and its <see cref="Pace"/>.</summary>
    public void PlayAt(Speed speed)
    {
        SpeedSet(speed);
        Pace.Value = speed;
    }

    /// <summary>How long the celebration of a result lasts at the presentation's pace.</summary>
    protected float CelebrationSeconds => CelebrationPace.Seconds(Pace.Value);

    /// <summary>Keeps the two players the main controller made; they are players, not paths.</summary>
    public void SetSoundManager(AppSoundSE path1, AppSoundSE path2)
    {
        se1 = path1;
        se2 = path2;
    }

    /// <summary>
    /// Puts the clip "Audio/SE/JingleA/" + <paramref name="path1"/> into <see cref="se1"/> and
    /// "Audio/SE/JingleB/" + <paramref name="path2"/> into <see cref="se2"/>; the players keep their other state.
    /// </summary>
    public void SetAudio(string path1, string path2)
    {
        var sound = Context.Sound;
        if (se1 is not null) se1.Change(sound.GetClip(se1, PresentationSettings.DrawSoundFolder + path1));
        if (se2 is not null) se2.Change(sound.GetClip(se2, PresentationSettings.ResultSoundFolder + path2));
    }

    /// <summary>Says that <paramref name="outcome"/> is now shown to the user.</summary>
    protected void ShowOutcome(IReadOnlyList<string> outcome) => OutcomeShown?.Invoke(outcome);

    protected void ShowOutcome(string winner) => ShowOutcome([winner]);

    // Leaving the screen (or hiding the presentation) stops its animation where it is.
    protected override void OnDisable() => KillTweens();

    protected override void OnDestroy() => KillTweens();

    private void KillTweens()
    {
        tween?.Kill();
        tween2?.Kill();
    }
}
