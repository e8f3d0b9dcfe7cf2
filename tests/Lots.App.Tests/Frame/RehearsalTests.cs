using Lots.Toolkit;

namespace Lots.App.Tests.Frame;

/// <summary>The boot rehearsed on another thread while the window opens (AppRehearsal).</summary>
public sealed class RehearsalTests
{
    [Fact]
    public async Task ARehearsalReachesTheTitleAndEveryScreenWhileAnAppBootingBesideItKeepsItsOwnLanguageAndStore()
    {
        var rehearsal = AppRehearsal.Start(SystemLanguage.English, 450, 800);
        var store = new MemoryPreferenceStore();
        using var app = AppHarness.Start(store, SystemLanguage.Japanese);

        // A rehearsal that faults is silent by design: only its answer tells it never reached the title or a screen.
        Assert.True(await rehearsal);
        Assert.Equal("メニュー", app.Context.Texts.GetTextByTargetName("Menu"));
        Assert.Equal((int)AppConst.Language.Enum.Language.Japanese, store.GetInt("Language_userLanguage", -1));
        // Its template stays in its own store.
        Assert.Equal("", store.GetString(AppSaveJSON.TemplateDataKey, ""));
    }
}
