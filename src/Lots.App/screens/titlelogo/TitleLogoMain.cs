using System.Collections;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>The logo screen: one second after it starts it moves on to the home screen.</summary>
public sealed class TitleLogoMain : AppComponent
{
    private readonly BoundView<TitleLogoMainView> m_view = new();

    /// <summary>The nodes its layout made.</summary>
    public TitleLogoMainView View => m_view.Value;

    /// <summary>Takes the nodes its layout made; once, when the layout is built.</summary>
    public void Bind(TitleLogoMainView view) => m_view.Give(view);

    public void OnAwake() { }

    public void OnStart() => StartRoutine(GoHome());

    private IEnumerator GoHome()
    {
        yield return new WaitForSeconds(1.0f);
        Context.Scenes.Next(AppSceneType.SceneType.Home);
    }
}
