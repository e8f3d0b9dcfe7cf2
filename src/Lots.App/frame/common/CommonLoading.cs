using Lots.Toolkit;

namespace Lots.App;

/// <summary>The loading indicator shown while a screen marked for it is being entered.</summary>
public sealed class CommonLoading : Component
{
    public const string StateNormal = "Normal";

    private readonly BoundView<CommonLoadingView> m_view = new();

    /// <summary>The nodes its layout made.</summary>
    public CommonLoadingView View => m_view.Value;

    /// <summary>Takes the nodes its layout made; once, before the indicator is set up.</summary>
    public void Bind(CommonLoadingView view) => m_view.Give(view);

    public void SetUp() => Node.SetActive(false);

    /// <summary>Shows the indicator and plays "Normal" over and over from its start.</summary>
    public void Play()
    {
        if (!Node.ActiveSelf) Node.SetActive(true);
        Helper.PlayLoop(StateNormal, false);
    }

    /// <summary>Ends the loop and hides the indicator; nothing happens when it is not shown.</summary>
    public void Stop()
    {
        if (!Node.ActiveSelf) return;
        Helper.Stop();
        Node.SetActive(false);
    }

    private AnimatorHelper Helper => AnimatorHelper.Get(View.m_anim);
}
