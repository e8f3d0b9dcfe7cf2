/*
 * Checks the preference groups against an in-memory store: their defaults, the full keys and kinds
 * they write, what DeleteAll removes, and adding and subtracting. Each test writes through a group
 * and then looks into Store directly, or reads back through a fresh group object, so a value held
 * only inside one object would not pass. The base class makes a new store and engine for each
 * test. The Writes table drives the key test, with GroupOf finding the group from the key's prefix
 * and Describe turning an entry into the text given in the table.
 */
using Lots.Toolkit;

namespace Lots.App.Tests.Data;

public sealed class PreferenceGroupTests : MemoryStoreTest
{
    [Fact]
    public void FreshStoreReadsEveryDefault()
    {
        var json = new AppSaveJSON();
        Assert.Equal(99, new AppSaveLanguage().Language);
        Assert.Equal(0.5f, new AppSaveSound().GetVolumeSE());
        Assert.Equal(0.5f, new AppSaveSound().GetVolumeBGM());
        Assert.Equal("decision42", new AppSaveSound().GetClip("buttonSE", "decision42"));
        Assert.Equal(1, new AppSaveDebugAds().ADS);
        Assert.Equal("", json.GetTemplateyData());
        Assert.Equal("", json.GetDirectionData());
        Assert.Equal("", json.GetLotteryData());
        Assert.Equal("TAROU", new AppSaveUser().Name);
        Assert.Equal("TAROU", new AppSaveUserName().Name);
        Assert.Equal("TEMPLATE1", new AppLotteryData().Template);
        // Reading a default must not write it: after all the reads above the store is still empty.
        Assert.Empty(Store.Entries());
    }

    // Each row writes through a group, names the full key it must land on and the stored form, and
    // whether the group's DeleteAll removes it.
    public static TheoryData<string, Action, string, string, bool> Writes => new()
    {
        { "language", () => new AppSaveLanguage().Language = 2, "Language_userLanguage", "int 2", true },
        { "volume SE", () => new AppSaveSound().SetVolumeSE(0.25f), "Sound_Volume_SE", "float 0.25", true },
        { "volume BGM", () => new AppSaveSound().SetVolumeBGM(0.75f), "Sound_Volume_BGM", "float 0.75", true },
        { "button sound", () => new AppSaveSound().SetClip("buttonSE", "decision7"), "Sound_buttonSE", "text decision7", false },
        { "ads", () => new AppSaveDebugAds().ADS = 0, "DebugAds_Ads", "int 0", true },
        { "templates", () => new AppSaveJSON().SetTemplateData("{}"), "JSON_JSONData_TemplateData", "text {}", true },
        { "settings", () => new AppSaveJSON().SetDirectionData("{}"), "JSON_JSONData_DirectionData", "text {}", true },
        { "single template", () => new AppSaveJSON().SetLotteryData("{}"), "JSON_JSONData_LotteryData", "text {}", true },
        { "user", () => new AppSaveUser().Name = "HANAKO", "User_userName", "text HANAKO", true },
        { "user name", () => new AppSaveUserName().Name = "JIRO", "UserName_userName", "text JIRO", true },
        { "lottery data", () => new AppLotteryData().Template = "T2", "LotteryData_lotteryData", "text T2", true },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void WritesLandOnTheFullKeyAndDeleteAllRemovesTheGroupsOwn(string what, Action write, string fullKey, string stored, bool removedByDeleteAll)
    {
        // The row carries a delegate and not a group, because the table is built apart from the
        // test object. The group is made only here, when this test's engine and store exist.
        write();
        var entry = Assert.Single(Store.Entries());
        Assert.Equal(fullKey, entry.Key);
        Assert.Equal(stored, Describe(entry));

        // The group that deletes is a new object, so it must find its keys without having written
        // them itself.
        GroupOf(fullKey).DeleteAll();
        // The inequality acts as an exclusive or: the key must be gone when the row says true and
        // still there when it says false.
        Assert.True(Store.HasKey(fullKey) != removedByDeleteAll, what);
    }

    [Fact]
    public void SoundDeleteAllKeepsTheButtonSound()
    {
        var sound = new AppSaveSound();
        // Init stores both volumes, so DeleteAll has something to remove beside the button sound
        // that must stay.
        sound.Init();
        sound.SetClip("buttonSE", "decision3");
        sound.DeleteAll();
        Assert.Equal(["Sound_buttonSE"], KeysOf(Store));
        Assert.Equal("decision3", sound.GetClip("buttonSE", "decision42"));
        Assert.Equal(0.5f, sound.GetVolumeSE());
    }

    [Fact]
    public void InitStoresTheDefaultVolumes()
    {
        var sound = new AppSaveSound();
        // A volume other than the default goes in first, which shows that Init overwrites a stored
        // value and does not just fill a gap.
        sound.SetVolumeSE(0.1f);
        sound.Init();
        // The fallback -1 differs from the default volume, so a key that Init failed to write
        // would show up.
        Assert.Equal(0.5f, Store.GetFloat("Sound_Volume_SE", -1));
        Assert.Equal(0.5f, Store.GetFloat("Sound_Volume_BGM", -1));
    }

    /// <summary>
    /// A null stored value means the key is absent and counts as zero, so subtracting 5 gives -5.
    /// The last row subtracts a negative number: 0 - (-3) = 3.
    /// </summary>
    [Theory]
    [InlineData(null, true, 5, 5)]
    [InlineData(null, false, 5, -5)]
    [InlineData(7, true, 5, 12)]
    [InlineData(7, false, 5, 2)]
    [InlineData(0, false, -3, 3)]
    public void AddAndSubOnIntegers(int? stored, bool add, int value, int expected)
    {
        var group = new AppSaveDebugAds();
        // The pattern does not match null, so in those rows nothing is written and the key stays
        // absent.
        if (stored is int s) group.Set("counter", s);
        if (add) group.Add("counter", value); else group.Sub("counter", value);
        Assert.Equal(expected, Store.GetInt("DebugAds_counter", int.MinValue));
    }

    /// <summary>
    /// The numbers are sums of powers of two, which floats hold exactly, so the results can be
    /// compared without a tolerance.
    /// </summary>
    [Theory]
    [InlineData(null, true, 0.25f, 0.25f)]
    [InlineData(null, false, 0.25f, -0.25f)]
    [InlineData(1.5f, true, 0.25f, 1.75f)]
    [InlineData(1.5f, false, 0.25f, 1.25f)]
    public void AddAndSubOnFloats(float? stored, bool add, float value, float expected)
    {
        var group = new AppSaveSound();
        if (stored is float s) group.Set("level", s);
        if (add) group.Add("level", value); else group.Sub("level", value);
        Assert.Equal(expected, Store.GetFloat("Sound_level", float.NaN));
    }

    /// <summary>
    /// Neither object may keep its own copy: the second sees what the first wrote, and the first
    /// falls back to 99 once the second has deleted the key.
    /// </summary>
    [Fact]
    public void GroupObjectsShareTheStore()
    {
        var first = new AppSaveLanguage();
        var second = new AppSaveLanguage();
        first.Language = 3;
        Assert.Equal(3, second.Language);
        second.Delete(AppSaveLanguage.USER_LANGUAGE);
        Assert.Equal(99, first.Language);
    }

    [Fact]
    public void ManagerMakesItsGroupsWhenRegistered()
    {
        // The host's engine gets the same Store as the base class's engine, so the fresh groups
        // below read what the manager's groups wrote.
        _ = new HeadlessHost(settings: new EngineSettings { Store = Store });
        var manager = new Node("Statics").AddComponent<AppSaveManager>();
        Assert.Same(manager, AppSaveManager.Instance);
        manager.Sound.SetVolumeBGM(0.3f);
        manager.User.Name = "SACHI";
        Assert.Equal(0.3f, new AppSaveSound().GetVolumeBGM());
        Assert.Equal("SACHI", new AppSaveUser().Name);
    }

    /// <summary>
    /// Takes the whole part before the first underscore, so UserName_userName goes to the UserName
    /// group and not to User. An unknown prefix throws, so a row for a new group in Writes needs an
    /// arm here too.
    /// </summary>
    private static AppSave GroupOf(string fullKey) => fullKey.Split('_')[0] switch
    {
        "Language" => new AppSaveLanguage(),
        "Sound" => new AppSaveSound(),
        "DebugAds" => new AppSaveDebugAds(),
        "JSON" => new AppSaveJSON(),
        "User" => new AppSaveUser(),
        "UserName" => new AppSaveUserName(),
        "LotteryData" => new AppLotteryData(),
        var other => throw new ArgumentException(other),
    };

    /// <summary>
    /// Floats are formatted with the invariant culture, or 0.25 would read 0,25 on a machine with a
    /// decimal comma and miss the table's text.
    /// </summary>
    private static string Describe(PreferenceEntry e) => e.Kind switch
    {
        PreferenceKind.Int => $"int {e.Int}",
        PreferenceKind.Float => FormattableString.Invariant($"float {e.Float}"),
        _ => $"text {e.Text}",
    };

    /// <summary>
    /// Keys come in the order the store lists its entries, so an expected array with several keys
    /// would depend on that order.
    /// </summary>
    private static string[] KeysOf(IPreferenceStore store)
    {
        var entries = store.Entries();
        var keys = new string[entries.Count];
        for (int i = 0; i < keys.Length; i++) keys[i] = entries[i].Key;
        return keys;
    }
}
