using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App;

/// <summary>
/// How long a result's celebration lasts at each speed. Always under a second: that is the shortest time any
/// presentation leaves between its result sound and the end of the draw (the box, the drum and the capsule
/// machine, and the hermit's wait before the result dialog), so a celebration is over before the draw ends and
/// never holds it back.
/// </summary>
public static class CelebrationPace
{
    public static float Seconds(Speed speed) => speed switch
    {
        Speed.Fast => 0.5f,
        Speed.Low => 0.9f,
        _ => 0.7f,
    };
}
