using System.Collections;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// A sound channel: one audio source on a node of its own, a child of its owner's node. The owner
/// component runs the channel's frame routines, so they end with the owner. Channels of the sound
/// manager's pool are managed: their node is deactivated when their sound ends, which frees them.
/// </summary>
public abstract class AppSound
{
    /// <summary>The pitch change of one <see cref="Pitch"/> count: about one semitone, taken linearly.</summary>
    public const float PitchStep = 0.059463143f;

    /// <summary>The audio source that plays.</summary>
    public AudioSource m_audio;

    /// <summary>The channel's node, named by <see cref="Name"/>.</summary>
    public Node m_obj;

    /// <summary>Set while paused.</summary>
    public bool m_isPause;

    /// <summary>True for channels of the manager's pool.</summary>
    public bool m_isManage;

    /// <summary>The owner: its node holds the channel's node and it runs the channel's routines.</summary>
    public Component m_mono;

    protected AppSound(Component mono_, bool isManage_)
    {
        m_mono = mono_;
        m_isManage = isManage_;
        m_obj = new Node(Name, mono_.Node);
        m_audio = m_obj.AddComponent<AudioSource>();
        Init();
    }

    /// <summary>The channel kind ("SE", "BGM"), also the folder of its clips under "Audio/".</summary>
    public abstract string Name { get; }

    /// <summary>Stops whatever plays, sets the volume, plays the clip and starts the completion watch.</summary>
    public virtual void Play(float volume_)
    {
        if (m_audio.IsPlaying) m_audio.Stop();
        m_audio.Volume = volume_;
        m_audio.Play();
        m_mono.StartRoutine(WatchCompletion());
    }

    /// <summary>As <see cref="Play"/>, but the clip plays once as a one-shot.</summary>
    public virtual void PlayOnce(float volume_)
    {
        if (m_audio.IsPlaying) m_audio.Stop();
        m_audio.Volume = volume_;
        m_audio.PlayOneShot(m_audio.Clip);
        m_mono.StartRoutine(WatchCompletion());
    }

    public virtual void SetVolume(float volume_) => m_audio.Volume = volume_;

    /// <summary>Activates the node and resets the source: no play at creation, no loop, pitch 1, not paused.</summary>
    public void Init()
    {
        m_obj.SetActive(true);
        Reset();
        m_isPause = false;
    }

    public void Change(AudioClip? clip) => m_audio.Clip = clip;

    /// <summary>Sets the clip; true when it changed: there was none, the new one is missing, or the names differ.</summary>
    public bool SetClip(AudioClip? clip_)
    {
        var previous = m_audio.Clip;
        bool changed = previous is null || clip_ is null || previous.Name != clip_.Name;
        m_audio.Clip = clip_;
        return changed;
    }

    public void Pause()
    {
        m_audio.Pause();
        m_isPause = true;
    }

    public void Resume()
    {
        m_audio.UnPause();
        m_isPause = false;
    }

    /// <summary>Stops and resets the source; the node's activity is left as it is.</summary>
    public void Stop()
    {
        m_audio.Stop();
        m_isPause = false;
        Reset();
    }

    public void Loop(bool loop_) => m_audio.Loop = loop_;

    /// <summary>Pitch 1 + <paramref name="count_"/> steps of <see cref="PitchStep"/>.</summary>
    public void Pitch(int count_) => m_audio.Pitch = 1f + count_ * PitchStep;

    /// <summary>The channel's node is active.</summary>
    public bool IsActive => m_obj.ActiveSelf;

    /// <summary>The source is playing, or the channel is paused.</summary>
    public bool IsPlaying => m_audio.IsPlaying || m_isPause;

    /// <summary>A frame routine: after each fixed step it looks at the source, and once it has stopped calls <paramref name="callback"/>.</summary>
    public IEnumerator PlayEnd(Action callback)
    {
        do yield return WaitForFixedUpdate.Instance;
        while (m_audio.IsPlaying);
        callback();
    }

    /// <summary>A frame routine: waits <paramref name="time"/> seconds, then calls <paramref name="callback"/>; the sound is not looked at.</summary>
    public IEnumerator PlayEndWaitForSeconds(Action callback, float time)
    {
        yield return new WaitForSeconds(time);
        callback();
    }

    /// <summary>A frame routine: waits as <see cref="PlayEnd"/> until the source stops, then <paramref name="time"/> seconds more.</summary>
    public IEnumerator PlayEndAndWaitForSeconds(Action callback, float time)
    {
        do yield return WaitForFixedUpdate.Instance;
        while (m_audio.IsPlaying);
        yield return new WaitForSeconds(time);
        callback();
    }

    private void Reset()
    {
        m_audio.PlayOnAwake = false;
        m_audio.Loop = false;
        m_audio.Pitch = 1f;
    }

    // A looping channel stays busy until stopped; any other frees a pooled channel once it falls silent.
    private IEnumerator WatchCompletion()
    {
        if (m_audio.Loop) yield break;
        while (IsPlaying) yield return null;
        if (m_isManage) m_obj.SetActive(false);
    }
}
