using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App;

/// <summary>
/// How long a result's celebration lasts at each speed. Never more than a second: that is the shortest time any
/// presentation leaves between its result sound and the end of the draw (the box, the drum and the capsule
/// machine, and the hermit's wait before the result dialog), so a celebration never holds a draw back.
/// </summary>
public static class CelebrationPace
{
    public static float Seconds(Speed speed) => speed switch
    {
        Speed.Fast => 0.6f,
        Speed.Low => 1f,
        _ => 0.8f,
    };
}
