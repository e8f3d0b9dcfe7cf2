using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The controller of a fade layout: plays the layout's "In" (uncover) or "Out" (cover) state once through
/// the animation helper and then calls the finish action. Without an animator the action runs at once.
/// </summary>
public abstract class AppFade : Component, IAppFade
{
    public const string StateIn = "In";
    public const string StateOut = "Out";

    /// <summary>The fade layout's animator, set by the layout.</summary>
    public Animator? m_anim;

    public void In(Action? finish_) => Helper.Play(StateIn, finish_);

    public void Out(Action? finish_) => Helper.Play(StateOut, finish_);

    private AnimatorHelper Helper => m_anim is null ? AnimatorHelper.Get(Node) : AnimatorHelper.Get(m_anim);
}
