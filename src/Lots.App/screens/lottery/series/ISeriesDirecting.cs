namespace Lots.App;

/// <summary>
/// What the series flow asks of a presentation controller of the box, the drum or the capsule machine.
/// <see cref="SetSoundManager"/> and <see cref="SetAudio"/> are the presentation base's own; a controller
/// adds its durations and its start position.
/// </summary>
public interface ISeriesDirecting
{
    /// <summary>Turns the stored pace into the presentation's durations.</summary>
    void SpeedSet(AppConst.Lottery.Speed speed);

    /// <summary>Puts the presentation back at its start position, ready for the next draw.</summary>
    void Init();

    /// <summary>Keeps the two players: the sound during the draw and the result sound.</summary>
    void SetSoundManager(AppSoundSE path1, AppSoundSE path2);

    /// <summary>Replaces the two players' clips with "JingleA/" + path1 and "JingleB/" + path2.</summary>
    void SetAudio(string path1, string path2);
}
