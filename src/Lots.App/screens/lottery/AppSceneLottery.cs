using System.Collections;

namespace Lots.App;

/// <summary>
/// Base of the draw screens' classes: they take the template to draw from the move's arguments and
/// build the main layout and the background around the main controller's start-up routine.
/// </summary>
public abstract class AppSceneLottery<T, TMain> : AppSceneSingleton<T>
    where T : AppSceneLottery<T, TMain>
    where TMain : LotteryBase
{
    /// <summary>The template under "lotteryData" (bounded, see <see cref="TemplateBounds.ForDraw"/>); null when the move passed no arguments.</summary>
    public LotteryClass? data;

    public TMain? Main;

    /// <summary>The main layout, for example "GaraGara/GaraGaraMain".</summary>
    protected abstract string MainLayout { get; }

    /// <summary>The background layout, for example "GaraGara/GaraGaraBgMain".</summary>
    protected abstract string BgLayout { get; }

    protected override void OnFrom(Dictionary<string, object>? args_)
    {
        data = null;
        // A stored template beyond the limits is drawn from its bounded view, never built whole.
        if (args_ is not null && args_.TryGetValue(AppSceneType.SceneArgsName.Lottery.LotteryData, out var value) && value is LotteryClass template)
            data = TemplateBounds.ForDraw(template);
    }

    /// <summary>
    /// The order most draw screens load in: main layout, its System canvas and template, background,
    /// the controller's start-up routine, one frame. The roulette and the box differ and override it.
    /// </summary>
    protected override IEnumerator OnLoad()
    {
        Main = CreateMain<TMain>(MainLayout);
        Main.CanvasSystem = GetCanvas(Layer.System);
        Main.LotteryClass = data;
        CreateLayout(BgLayout, Layer.BG);
        yield return Main.OnAwake();
        yield return WaitFrames(1);
    }

    protected override void OnStart() => Main!.In(null);
}
