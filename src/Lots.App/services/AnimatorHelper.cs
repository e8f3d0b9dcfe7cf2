using System.Collections;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Drives the normalised time of an animator's state frame by frame, so that a state can be played once
/// with an end callback, looped, or played back and forth, and stopped on demand. The animator's own
/// speed is set to 0 while a playback runs: the helper alone moves the time. At most one playback runs on
/// a helper; each start ends the previous one.
/// </summary>
public sealed class AnimatorHelper : Component
{
    public Animator? m_anim;

    /// <summary>The current position in the state, 0 (start) to 1 (end).</summary>
    public float m_normalizedTime;

    /// <summary>The direction of back-and-forth playback, +1 or -1.</summary>
    public float m_sign = 1f;

    /// <summary>A request to end the running playback at its next frame step.</summary>
    public bool m_stop;

    /// <summary>The state being played; a state is named after its clip.</summary>
    public string m_clipName = "";

    /// <summary>The clip of that state; its length sets the speed.</summary>
    public AnimationClip? m_clip;

    /// <summary>True until the first playback of this helper has started.</summary>
    public bool m_isFirst = true;

    // Counts starts, so that a playback still in its first one-frame wait when a newer one starts
    // also ends instead of running beside it.
    private int m_playback;

    /// <summary>The helper of the animator's node, added when the node has none.</summary>
    public static AnimatorHelper Get(Animator animator_) => Get(animator_.Node);

    /// <summary>The helper of the node, added (with the node's animator) when the node has none.</summary>
    public static AnimatorHelper Get(Node obj_)
    {
        var helper = obj_.GetComponent<AnimatorHelper>();
        if (helper is not null) return helper;
        helper = obj_.AddComponent<AnimatorHelper>();
        helper.m_anim = obj_.GetComponent<Animator>();
        return helper;
    }

    /// <summary>The step per frame: the frame time divided by the clip's length.</summary>
    public float normalizedTime => m_clip is null ? 1f : Engine.Clock.DeltaTime / m_clip.Length;

    /// <summary>
    /// Plays the state once from its start and calls <paramref name="result_"/> at its end, or at once
    /// when the node has no animator or the state has no clip.
    /// </summary>
    public void Play(string stateName_, Action? result_)
    {
        if (m_anim is null || !Begin(stateName_))
        {
            result_?.Invoke();
            return;
        }
        StartRoutine(PlayOnce(m_playback, result_));
    }

    /// <summary>
    /// Shows the node, then plays the state over and over: restarting from the start, or forward then
    /// backward when <paramref name="reciprocate_"/> is true. Ends only with <see cref="Stop"/> or a new start.
    /// </summary>
    public void PlayLoop(string stateName_, bool reciprocate_)
    {
        if (!Node.ActiveSelf) Node.SetActive(true);
        if (m_anim is null || !Begin(stateName_)) return;
        StartRoutine(reciprocate_ ? PlayBackAndForth(m_playback) : PlayRestart(m_playback));
    }

    /// <summary>Ends the running playback at its next frame step.</summary>
    public void Stop() => m_stop = true;

    // The common start: end the running playback and find the state's clip. False when no clip was ever found.
    private bool Begin(string stateName_)
    {
        m_stop = true;
        m_playback++;
        m_clipName = stateName_;
        var clips = m_anim!.GetClips();
        for (int i = 0; i < clips.Count; i++)
        {
            if (clips[i].Name != stateName_) continue;
            m_clip = clips[i];
            break;
        }
        if (m_clip is null)
        {
            App.Log("AnimatorHelper: no clip for the state [" + stateName_ + "] on " + Node.Name, "ff0000");
            return false;
        }
        m_anim.Speed = 0f;
        return true;
    }

    // Runs at the start of every playback; false when a newer start has already replaced this one.
    private bool Resume(int playback_)
    {
        if (playback_ != m_playback) return false;
        m_stop = false;
        m_isFirst = false;
        m_normalizedTime = 0f;
        m_sign = 1f;
        return true;
    }

    private bool Ended(int playback_) => m_stop || playback_ != m_playback;

    private IEnumerator PlayOnce(int playback_, Action? result_)
    {
        if (!m_isFirst) yield return null;
        if (Resume(playback_))
        {
            while (!Ended(playback_) && m_normalizedTime < 1f)
            {
                m_normalizedTime = MathF.Min(m_normalizedTime + normalizedTime, 1f);
                m_anim!.Play(m_clipName, 0, m_normalizedTime);
                // The end (1) is shown for one frame before the callback.
                yield return null;
            }
        }
        result_?.Invoke();
    }

    private IEnumerator PlayRestart(int playback_)
    {
        if (!m_isFirst) yield return null;
        if (!Resume(playback_)) yield break;
        while (!Ended(playback_))
        {
            float t = m_normalizedTime + normalizedTime;
            m_anim!.Play(m_clipName, 0, MathF.Min(t, 1f));
            m_normalizedTime = t >= 1f ? 0f : t;
            yield return null;
        }
    }

    private IEnumerator PlayBackAndForth(int playback_)
    {
        if (!m_isFirst) yield return null;
        if (!Resume(playback_)) yield break;
        while (!Ended(playback_))
        {
            m_normalizedTime += normalizedTime * m_sign;
            if (m_normalizedTime >= 1f)
            {
                m_normalizedTime = 1f;
                m_sign = -m_sign;
            }
            else if (m_normalizedTime <= 0f)
            {
                m_normalizedTime = 0f;
                m_sign = -m_sign;
            }
            m_anim!.Play(m_clipName, 0, m_normalizedTime);
            yield return null;
        }
    }
}
