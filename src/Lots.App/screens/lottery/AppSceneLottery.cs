namespace Lots.App;

/// <summary>Base of the draw screens' classes: they take the template to draw from the move's arguments.</summary>
public abstract class AppSceneLottery<T> : AppSceneSingleton<T> where T : AppSceneLottery<T>
{
    /// <summary>The template under "lotteryData"; null when the move passed no arguments.</summary>
    public LotteryClass? data;

    protected override void OnFrom(Dictionary<string, object>? args_)
    {
        data = null;
        if (args_ is not null && args_.TryGetValue(AppSceneType.SceneArgsName.Lottery.LotteryData, out var value))
            data = value as LotteryClass;
    }
}
