/*
 * Boots the whole app and plays sounds through real taps and direct calls, then inspects the
 * manager's channel list and clip cache. Each test starts its own app and reads the manager's
 * static instance only after that, since it belongs to the running app.
 */
using Lots.Toolkit;

namespace Lots.App.Tests.Sound;

/// <summary>The sound manager inside the booted app, with the real clips.</summary>
public class SoundInAppTests
{
    [Fact]
    public void ButtonPressesPlayTheButtonSoundOnPooledChannels()
    {
        using var app = AppHarness.Start();
        var sound = AppSoundManager.Instance!;
        Assert.Same(sound.Node, app.Find("Statics/Sound"));
        Assert.NotNull(sound.Node.GetComponent<AudioListener>());

        app.Tap("**/buttonMenu");
        sound.ClickPlay();

        // The tap plays one sound and the direct call another before the first has ended, so a
        // second channel is needed.
        Assert.Equal(2, sound.m_seList.Count);
        foreach (var se in sound.m_seList)
        {
            Assert.True(se.IsPlaying);
            Assert.Equal("decision42", se.m_audio.Clip!.Name);
            Assert.Equal(0.5f, se.m_audio.Volume, 5);
        }
        app.RunUntilStarted(AppSceneType.SceneType.Menu);
        // Both channels must fall idle first; only then does the next press show reuse, with the
        // count staying at two instead of growing to three.
        Assert.True(app.RunUntil(() => sound.m_seList.TrueForAll(se => !se.IsActive), 2));

        sound.ClickPlay();
        Assert.True(sound.m_seList[0].IsPlaying);
        Assert.Equal(2, sound.m_seList.Count);
    }

    [Fact]
    public void AButtonSoundNamingNoClipPlaysTheFirstOneAndTheButtonStillWorks()
    {
        var store = new MemoryPreferenceStore();
        // The preference is stored before the app starts, so the app meets the unknown name as a
        // saved setting.
        store.SetString("Sound_buttonSE", "no-such-sound");
        using var app = AppHarness.Start(store);
        var sound = AppSoundManager.Instance!;

        app.Tap("**/buttonMenu");

        Assert.Contains(sound.m_seList, se => se.m_audio.IsPlaying && se.m_audio.Clip?.Name == "decision42");
        Assert.DoesNotContain("SE/UI_System/no-such-sound", sound.m_clipDic.Keys);
        app.RunUntilStarted(AppSceneType.SceneType.Menu);
    }

    [Fact]
    public void KidsVoicesAreTheThreeNumberedVoicesAndNeverAFourth()
    {
        using var app = AppHarness.Start();
        var sound = AppSoundManager.Instance!;
        var heard = new HashSet<string>();
        // With three equally likely voices, the chance of 60 draws missing a given one is
        // (2/3)^60, far below one in a billion.
        for (int i = 0; i < 60; i++)
        {
            sound.ClickPlayKidsVoiceRandom(1, 3);
            app.Host.Frame();
        }
        foreach (var se in sound.m_seList)
            if (se.m_audio.Clip is { } clip) heard.Add(clip.Name);
        // A reused channel holds only its latest clip, so the cache keys supply voices that were
        // since replaced. The part after the last '/' is the clip's name.
        foreach (var key in sound.m_clipDic.Keys)
            if (key.StartsWith("SE/Etc/", StringComparison.Ordinal)) heard.Add(key[(key.LastIndexOf('/') + 1)..]);

        Assert.Equal(["KidsVoiceTitle_Pitch_01", "KidsVoiceTitle_Pitch_02", "KidsVoiceTitle_Pitch_03"], heard.Order());
    }
}
