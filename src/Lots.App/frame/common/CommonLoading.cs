using Lots.Toolkit;

namespace Lots.App;

/// <summary>The loading indicator shown while a screen marked for it is being entered.</summary>
public sealed class CommonLoading : Component
{
    public const string StateNormal = "Normal";

    /// <summary>The indicator's animator, with the looping state "Normal"; set by the layout.</summary>
    public Animator? m_anim;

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

    private AnimatorHelper Helper => m_anim is null ? AnimatorHelper.Get(Node) : AnimatorHelper.Get(m_anim);
}
