/*
 * Builds the logo screen in OnLoad, then hands the start to its main component.
 */
using System.Collections;

namespace Lots.App;

public sealed class AppSceneTitleLogo : AppSceneSingleton<AppSceneTitleLogo>
{
    public TitleLogoMain? Main;

    public override string Tag => "AppSceneTitleLogo";

    protected override IEnumerator OnLoad()
    {
        Main = CreateMain<TitleLogoMain>("TitleLogo/TitleLogoMain");
        Main.OnAwake();
        yield return WaitFrames(1);
    }

    /// <summary>
    /// Starts the one-second wait that ends in the move to Home.
    /// </summary>
    protected override void OnStart() => Main!.OnStart();
}
