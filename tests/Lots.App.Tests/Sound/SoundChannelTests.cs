/*
 * Checks how the sound manager hands out, plays and frees channels as the host's clock is
 * advanced. Channels from GetSE are pooled in m_seList and become inactive when their sound ends,
 * ready for reuse; those from GetSEUnmanage belong to Owner and stay active. Music from GetBGM
 * uses one channel whose clip changes. Most tests start a sound, run the host for some seconds and
 * then read the channel or its m_audio.
 */
namespace Lots.App.Tests.Sound;

// Points the process-wide content root at a folder of its own and clears the resource cache.
[Collection(ProcessWide.Name)]
public class SoundChannelTests : SoundEngineTest
{
    [Fact]
    public void PooledChannelsPlayTogetherAndAreReusedOnceTheirSoundsEnd()
    {
        var first = Manager.GetSE(Half);
        first.Play(1);
        // The first channel is still active here, so the pool has to make a second one.
        var second = Manager.GetSE(Half);
        second.Play(1);

        Assert.NotSame(first, second);
        Assert.True(first.IsPlaying && second.IsPlaying);
        Assert.Equal(2, Manager.m_seList.Count);

        // The completion watch deactivates each node once its sound has ended, which frees the channel.
        Assert.True(Host.RunUntil(() => !first.IsActive && !second.IsActive, 1));
        // The clip lasts half a second; the extra 0.06 s leaves about three frames for the watch
        // to notice the end.
        Assert.InRange(Now, 0.5, 0.56);

        var third = Manager.GetSE(Half);
        Assert.Same(first, third);
        Assert.True(third.IsActive);
        Assert.Equal(2, Manager.m_seList.Count);
    }

    [Fact]
    public void ALoopingPooledChannelStaysBusyUntilStopped_AndStopTurnsLoopingOff()
    {
        var se = Manager.GetSE(Half);
        se.Loop(true);
        se.Play(1);
        // Three times the clip's length, so a sound that did not loop would have ended and freed
        // its channel.
        Host.Run(1.5);
        Assert.True(se.IsActive && se.IsPlaying);
        Assert.NotSame(se, Manager.getSE());

        se.Stop();
        Assert.False(se.m_audio.Loop);
        Assert.Equal(1f, se.m_audio.Pitch);
        Host.Run(0.1);
        Assert.False(se.IsPlaying);
    }

    [Fact]
    public void APausedChannelCountsAsPlayingAndStaysBusy()
    {
        var se = Manager.GetSE(Half);
        se.Play(1);
        Host.Run(0.2);
        se.Pause();
        // The pause outlasts the 0.3 s still to play, so a watch that ignored pausing would have
        // freed the channel by now.
        Host.Run(1);
        Assert.True(se.IsPlaying && se.IsActive);

        se.Resume();
        Assert.True(Host.RunUntil(() => !se.IsActive, 1));
        // 0.2 s played, 1 s paused and the remaining 0.3 s end at 1.5 s.
        Assert.InRange(Now, 1.5, 1.56);
    }

    [Theory]
    [InlineData(null, 1f, 0.5f)]
    [InlineData(0.8f, 0.5f, 0.4f)]
    [InlineData(0f, 1f, 0f)]
    public void EffectsPlayAtTheStoredEffectVolumeTimesTheArgument(float? stored, float argument, float expected)
    {
        // Null stores nothing, so the default of 0.5 applies. A stored 0 must stay silent rather
        // than count as unset, and 0.8 stored times 0.5 gives 0.4.
        if (stored is { } v) new AppSaveSound().SetVolumeSE(v);
        var pooled = Manager.GetSE(Half);
        pooled.Play(argument);
        var own = Manager.GetSEUnmanage(Half, Owner);
        own.PlayOnce(argument);

        Assert.Equal(expected, pooled.m_audio.Volume, 5);
        Assert.Equal(expected, own.m_audio.Volume, 5);
    }

    [Fact]
    public void MusicPlaysAtTheStoredMusicVolume_AndItsOwnSetVolumeScalesByIt()
    {
        new AppSaveSound().SetVolumeBGM(0.3f);
        var bgm = Manager.GetBGM("a");
        bgm.Play(1);
        Assert.Equal(0.3f, bgm.m_audio.Volume, 5);
        bgm.SetVolume(0.5f);
        // The stored 0.3 times the argument 0.5.
        Assert.Equal(0.15f, bgm.m_audio.Volume, 5);
        ((AppSound)bgm).SetVolume(0.5f);
        // Called through the base type, SetVolume sets 0.5 unscaled: the music class hides the
        // method rather than overriding it, so the variable's static type decides which one runs.
        Assert.Equal(0.5f, bgm.m_audio.Volume, 5);
    }

    [Fact]
    public void TheSameMusicIsNotRestarted_AnotherClipIs()
    {
        var bgm = Manager.GetBGM("a");
        bgm.Play(1);
        Host.Run(1);
        Manager.GetBGM("a").Play(1);
        // A restart would have put the position back to 0 instead of leaving it near the one
        // second already played.
        Assert.InRange(bgm.m_audio.Time, 0.95f, 1.05f);

        Manager.GetBGM("b").Play(1);
        Assert.Equal("b", bgm.m_audio.Clip!.Name);
        Assert.Equal(0f, bgm.m_audio.Time);
        Assert.True(bgm.IsPlaying);
        // Three Play calls give two lines, as the repeated one for "a" is not logged.
        Assert.Equal(["==== BGM Play [a]======", "==== BGM Play [b]======"], Logged.Where(l => l.StartsWith("==== BGM", StringComparison.Ordinal)));
    }

    [Fact]
    public void PlayEndRoutinesCallBackOnTheFrameClock()
    {
        var se = Manager.GetSEUnmanage(Half, Owner);
        // -1 marks a callback that has not run yet.
        double ended = -1, waited = -1, endedAndWaited = -1;
        se.Play(1);
        Owner.StartRoutine(se.PlayEnd(() => ended = Now));
        Owner.StartRoutine(se.PlayEndWaitForSeconds(() => waited = Now, 0.3f));
        Owner.StartRoutine(se.PlayEndAndWaitForSeconds(() => endedAndWaited = Now, 0.25f));

        // At 0.45 s the fixed 0.3 s wait is over but the clip is not. By 0.95 s the clip has ended
        // at 0.5 and its further 0.25 s have passed too.
        Host.Run(0.45);
        Assert.Equal(-1, ended);
        Host.Run(0.5);

        Assert.InRange(ended, 0.5, 0.54);
        Assert.InRange(waited, 0.3, 0.32);
        Assert.InRange(endedAndWaited, ended + 0.25, ended + 0.27);
    }

    [Fact]
    public void AnUnmanagedChannelLivesUnderItsOwnerAndIsNeverFreedByTheWatch()
    {
        var se = Manager.GetSEUnmanage(Half, Owner);
        se.Play(1);
        // Twice the clip's length: the sound is over, yet the channel stays active because the
        // pool's watch does not cover it.
        Host.Run(1);

        Assert.Same(Owner.Node, se.m_obj.Parent);
        Assert.Equal("SE", se.m_obj.Name);
        Assert.True(se.IsActive);
        Assert.False(se.IsPlaying);
        Assert.DoesNotContain(se, Manager.m_seList);
    }

    [Fact]
    public void AMissingClipPlaysNothing_FreesItsChannelAtOnce_AndIsLookedForOnce()
    {
        var se = Manager.GetSE("UI_System/nothing");
        se.Play(1);

        Assert.False(se.IsPlaying);
        Assert.False(se.IsActive);
        Manager.GetSE("UI_System/nothing").Play(1);
        Assert.True(Manager.m_clipDic.ContainsKey("SE/UI_System/nothing"));
        // The failed lookup is kept as a null entry, so the second request finds the key and the
        // message is logged once.
        Assert.Null(Manager.m_clipDic["SE/UI_System/nothing"]);
        Assert.Single(Logged, "指定したAudioClipはありません：SE/UI_System/nothing");
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(3, 1.178389429f)]
    [InlineData(-2, 0.881073714f)]
    public void PitchStepsAreLinear(int count, float expected)
    {
        // Each step adds the same 0.059463143 to 1: three steps give 1.178389429 and minus two
        // give 0.881073714. Compounding the steps would give about 1.1892 for three.
        var se = Manager.GetSEUnmanage(Half, Owner);
        se.Pitch(count);
        Assert.Equal(expected, se.m_audio.Pitch, 5);
    }

    [Fact]
    public void SetClipSaysWhetherTheClipChanged()
    {
        var se = Manager.GetSEUnmanage(Half, Owner);
        var half = Manager.GetClip(se, Half);
        var other = Manager.GetClip(se, Long);

        // The channel was created with this clip, so setting it again is no change. Going to null
        // and back from null both count as changes.
        Assert.False(se.SetClip(half));
        Assert.True(se.SetClip(other));
        Assert.True(se.SetClip(null));
        Assert.True(se.SetClip(half));
    }
}
