using System.Collections;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Plays one clip loaded by path on the node's animator and reports when it has played, without the
/// clip being a state of the animator's controller.
/// The toolkit has no playable graph; its place is taken by a one-state controller holding the clip,
/// which is connected to the animator in place of its own controller while the clip plays (the graph's
/// output overriding the state machine). The animator runs that state at its own speed; the clip is done
/// once its time has reached the clip's length. Connecting a new clip drops the previous one, whose
/// watch ends without reporting; destroying the helper gives the animator its own controller back.
/// </summary>
public sealed class AnimatorHelperPlayable : Component
{
    public Animator? m_anim;

    // The "graph": the animator's own controller, kept while a clip is connected in its place,
    // and the controller holding the connected clip (none at first).
    private AnimatorController? m_ownController;
    private bool m_graphMade;
    private AnimatorController? m_connected;
    private Routine? m_watch;

    /// <summary>The helper of the animator's node, added when missing; its animator is taken afresh.</summary>
    public static AnimatorHelperPlayable Get(Animator animator_) => Get(animator_.Node);

    /// <summary>The helper of the node, added when missing; its animator is taken afresh on every call.</summary>
    public static AnimatorHelperPlayable Get(Node obj_)
    {
        var helper = obj_.GetComponent<AnimatorHelperPlayable>() ?? obj_.AddComponent<AnimatorHelperPlayable>();
        helper.m_anim = obj_.GetComponent<Animator>();
        return helper;
    }

    /// <summary>
    /// Plays the clip "Animator/" + <paramref name="clipName_"/> and calls <paramref name="result_"/> once it
    /// has played; at once when the node has no animator.
    /// </summary>
    public void Play(string clipName_, Action? result_)
    {
        if (m_anim is null)
        {
            result_?.Invoke();
            return;
        }
        Disconnect();
        var clip = AppResourceManager.LoadAnimationClip(clipName_);
        if (!m_graphMade)
        {
            m_ownController = m_anim.Controller;
            m_graphMade = true;
        }
        // A missing clip connects an empty graph, which is done at once.
        m_connected = clip is null ? new AnimatorController() : new AnimatorController().AddState(clip);
        m_anim.Controller = m_connected;
        m_anim.Speed = 1f;
        m_watch = StartRoutine(WatchUntilDone(m_anim, clip, result_));
    }

    private static IEnumerator WatchUntilDone(Animator anim_, AnimationClip? clip_, Action? result_)
    {
        while (clip_ is not null && anim_.StateTime < clip_.Length) yield return null;
        result_?.Invoke();
    }

    private void Disconnect()
    {
        StopRoutine(m_watch);
        m_watch = null;
        m_connected = null;
    }

    protected override void OnDestroy()
    {
        if (m_anim is { IsDestroyed: false } anim && m_connected is not null && anim.Controller == m_connected)
            anim.Controller = m_ownController;
        Disconnect();
    }
}
