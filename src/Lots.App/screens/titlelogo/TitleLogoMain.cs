using System.Collections;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>The logo screen: one second after it starts it moves on to the home screen.</summary>
public sealed class TitleLogoMain : Component
{
    public Image? m_img;

    public void OnAwake() { }

    public void OnStart() => StartRoutine(GoHome());

    private static IEnumerator GoHome()
    {
        yield return new WaitForSeconds(1.0f);
        AppSceneManager.Instance!.Next(AppSceneType.SceneType.Home);
    }
}
