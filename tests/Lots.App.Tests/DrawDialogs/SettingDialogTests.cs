/*
 * Checks the settings dialog against the sound table it is filled from. Init splits the table's
 * first sheet by Type into two lists, A for dropdownBgm and B for dropdownSe, and the setters and
 * getters then translate between a file name and a position in its list. Most checks take their
 * expected values from the same table, read again through Rows, so they follow its contents. The
 * later tests cover the slide and the switch between the settings panel and the credits panel,
 * where the start of outside processes is replaced by a recorder.
 */
using System.Diagnostics;
using Lots.App.Tests.Dialogs;
using Lots.Toolkit;
using DialogType = Lots.App.AppDialogManager.DialogType;
using Language = Lots.App.AppConst.Language.Enum.Language;

namespace Lots.App.Tests.DrawDialogs;

public sealed class SettingDialogTests
{
    /// <summary>
    /// Loads the table afresh at each call and takes its first sheet; a missing file or an empty
    /// sheet list fails here rather than in an assertion.
    /// </summary>
    private static List<MstSoundText.Param> Rows() =>
        ResourceLoaders.LoadJson<MstSoundText>(CtrlDialogSetting.SoundTablePath)!.sheets[0].list;

    private static CtrlDialogSetting Create(AppHarness app)
    {
        // Init has to follow creation, because it fills the dropdowns that the setters and getters
        // work on.
        var dialog = app.Create<CtrlDialogSetting>(DialogType.Setting);
        dialog.Init();
        return dialog;
    }

    private static List<string> Options(Dropdown dropdown) => dropdown.Options.Select(o => o.Text).ToList();

    [Theory]
    [InlineData(SystemLanguage.Japanese)]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Chinese)]
    [InlineData(SystemLanguage.Spanish)]
    [InlineData(SystemLanguage.Korean)]
    public void TheListsShowTheSoundTableInTheCurrentLanguageAndTheStoredChoiceByName(SystemLanguage device)
    {
        using var app = AppHarness.Start(language: device);
        var texts = AppTextManager.Instance!;
        var language = texts.language;
        var dialog = Create(app);
        var rows = Rows();

        // The order counts as well as the names: an option's position is what later leads back to
        // its row.
        Assert.Equal(rows.Where(r => r.Type == "A").Select(r => CtrlDialogSetting.NameIn(r, language)), Options(dialog.View.dropdownBgm));
        Assert.Equal(rows.Where(r => r.Type == "B").Select(r => CtrlDialogSetting.NameIn(r, language)), Options(dialog.View.dropdownSe));
        // SetDropDownSpeedValue takes a position in this list, so the order is fixed here: 2 must
        // mean Speed_Slow, as checked at the end of the test.
        Assert.Equal(["Speed_Fast", "Speed_Normal", "Speed_Slow"], CtrlDialogSetting.SpeedTextIds);
        Assert.Equal(CtrlDialogSetting.SpeedTextIds.Select(id => texts.GetTextByTargetName(id)), Options(dialog.View.dropdownSpeed));
        Assert.Equal(texts.GetTextByTargetName("DuringLotterySound"), dialog.View.textSe1.Value);
        Assert.Equal(texts.GetTextByTargetName("LotteryResultSound"), dialog.View.textSe2.Value);
        Assert.Equal(texts.GetTextByTargetName("LotteryProductionSpeed"), dialog.View.textSpeed.Value);
        Assert.Equal("※" + texts.GetTextByTargetName("SoundSource"), dialog.View.textButtonTerms.Value);
        Assert.Equal(texts.GetTextByTargetName("SoundSource"), dialog.View.textSoundSourceTitle.Value);
        Assert.Equal(texts.GetTextByTargetName("SoundSourceBody"), dialog.View.textSoundSourceTop.Value);

        // The sounds are chosen by file name, yet the caption must show the name in the current
        // language.
        dialog.SetDropDownSe1Value("heart1");
        dialog.SetDropDownSe2Value("trumpet1");
        dialog.SetDropDownSpeedValue(2);
        var heart = rows.Single(r => r.FileName == "heart1");
        var trumpet = rows.Single(r => r.FileName == "trumpet1");
        Assert.Equal(CtrlDialogSetting.NameIn(heart, language), dialog.View.dropdownBgm.CaptionText!.Value);
        Assert.Equal(CtrlDialogSetting.NameIn(trumpet, language), dialog.View.dropdownSe.CaptionText!.Value);
        Assert.Equal(texts.GetTextByTargetName("Speed_Slow"), dialog.View.dropdownSpeed.CaptionText!.Value);
    }

    /// <summary>
    /// Default and the number 7 have no column of their own and fall back to the English name, so a
    /// stored value out of range still gives a readable row.
    /// </summary>
    [Theory]
    [InlineData(Language.Japanese, "ティンパニロール")]
    [InlineData(Language.English, "Timpani Roll")]
    [InlineData(Language.Chinese, "定音鼓滚奏")]
    [InlineData(Language.Spanish, "Redoble de timbal")]
    [InlineData(Language.Korean, "팀파니 롤")]
    [InlineData(Language.Default, "Timpani Roll")]
    [InlineData((Language)7, "Timpani Roll")]
    public void ARowIsNamedInItsLanguagesColumnAndInEnglishForAnyOtherValue(Language language, string name) =>
        Assert.Equal(name, CtrlDialogSetting.NameIn(Rows()[0], language));

    public static TheoryData<int> RowIndexes()
    {
        // Gives one test case per row, so rows added to the table are covered without a change
        // here.
        var data = new TheoryData<int>();
        for (int i = 0; i < Rows().Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(RowIndexes))]
    public void AFileNameSelectsItsRowsPositionAndThePositionGivesTheRowBack(int index)
    {
        using var app = AppHarness.Start();
        var dialog = Create(app);
        var row = Rows()[index];
        // The count is read after Init has filled the list. Ids run on from 1 through the A rows
        // into the B rows, so a B row's position is its Id less 1 and less this count.
        int drawRows = dialog.View.dropdownBgm.Options.Count;

        if (row.Type == "A")
        {
            dialog.SetDropDownSe1Value(row.FileName);
            Assert.Equal(row.Id - 1, dialog.View.dropdownBgm.Value);
            Assert.Equal(row.FileName, dialog.GetDropDownSe1Value().FileName);
        }
        else
        {
            dialog.SetDropDownSe2Value(row.FileName);
            Assert.Equal(row.Id - 1 - drawRows, dialog.View.dropdownSe.Value);
            Assert.Equal(row.FileName, dialog.GetDropDownSe2Value().FileName);
        }
    }

    [Fact]
    public void ANameOfNoRowSelectsTheFirstOption()
    {
        using var app = AppHarness.Start();
        var dialog = Create(app);
        // Both lists are moved off the first option, so that the 0 found below comes from the
        // failed lookup and not from the starting state.
        dialog.View.dropdownBgm.Value = 4;
        dialog.View.dropdownSe.Value = 4;

        dialog.SetDropDownSe1Value("no-such-sound");
        dialog.SetDropDownSe2Value("");
        Assert.Equal(0, dialog.View.dropdownBgm.Value);
        Assert.Equal(0, dialog.View.dropdownSe.Value);
        Assert.Equal(Rows()[0].FileName, dialog.GetDropDownSe1Value().FileName);
    }

    [Fact]
    public void InASmallTableTheResultRowsCountOnFromTheDrawRowsAndRowsOfOtherTypesAreSkipped()
    {
        using var app = AppHarness.Start();
        // The Create helper is not used here, because it would call Init without a table; this
        // test passes its own.
        var dialog = app.Create<CtrlDialogSetting>(DialogType.Setting);
        var sheet = new MstSoundText.Sheet();
        // Three A rows, two B rows and one C row get the Ids 1 to 6. For sound5 the position is 5
        // - 1 - 3 = 1, the second option of dropdownSe, and sound6 appears in neither list.
        string[] types = ["A", "A", "A", "B", "B", "C"];
        for (int i = 0; i < types.Length; i++)
            sheet.list.Add(new MstSoundText.Param { Id = i + 1, Type = types[i], FileName = "sound" + (i + 1), English = "Sound " + (i + 1) });
        var table = new MstSoundText();
        table.sheets.Add(sheet);
        dialog.Init(table);

        Assert.Equal(["Sound 1", "Sound 2", "Sound 3"], Options(dialog.View.dropdownBgm));
        Assert.Equal(["Sound 4", "Sound 5"], Options(dialog.View.dropdownSe));
        dialog.SetDropDownSe2Value("sound5");
        Assert.Equal(1, dialog.View.dropdownSe.Value);
        Assert.Equal("sound5", dialog.GetDropDownSe2Value().FileName);
    }

    [Fact]
    public void ATableWithoutASheetCannotFillTheDialog()
    {
        using var app = AppHarness.Start();
        var dialog = app.Create<CtrlDialogSetting>(DialogType.Setting);
        // Init reads the first sheet, so a table with none ends in an exception instead of empty
        // dropdowns.
        Assert.Throws<InvalidOperationException>(() => dialog.Init(new MstSoundText()));
    }

    [Fact]
    public void ItSlidesInOnTheSettingsPanelEvenWhenLeftOnTheCreditsAndSlidesOut()
    {
        using var app = AppHarness.Start();
        var dialog = Create(app);
        dialog.SetActive(false);
        int ended = 0;
        dialog.In(() => ended++);
        Slides.AssertIn(app, dialog.Node, dialog.View.body, () => ended);
        Assert.True(dialog.View.objSetting.ActiveSelf);

        // Switches to the credits panel, and the dialog is then closed from there, so the next In
        // has something to reset.
        app.Tap("**/buttonTerms");
        Assert.False(dialog.View.objSetting.ActiveSelf);
        Assert.True(dialog.View.objSoundSource.ActiveSelf);
        dialog.Out();
        Slides.AssertOut(app, dialog.Node, dialog.View.body);

        // The end action may be null. One frame is enough to see the reset, since the panels are
        // switched at the start of the slide and not at its end.
        dialog.In(null);
        app.Host.Frame();
        Assert.True(dialog.View.objSetting.ActiveSelf);
        Assert.False(dialog.View.objSoundSource.ActiveSelf);
    }

    [Fact]
    public void TheCreditPanelOpensTheSoundsPageAndLeadsBack()
    {
        // StartProcess is a static delegate shared by the whole process, so the old one is kept
        // and put back in the finally block even when an assertion fails.
        var startProcess = DeviceInfo.StartProcess;
        var started = new List<ProcessStartInfo>();
        DeviceInfo.StartProcess = start =>
        {
            // Records the request and reports success, so no browser opens during the test.
            started.Add(start);
            return true;
        };
        try
        {
            // Declared inside the try block, so the app is disposed before the real StartProcess
            // comes back.
            using var app = AppHarness.Start();
            var dialog = Create(app);
            int teams = 0;
            dialog.AddListenerButtonTeams(() => teams++);
            dialog.In(null);
            // Twenty frames let the entrance finish, so the taps land on a panel at rest.
            app.Host.Frames(20);

            app.Tap("**/buttonTerms");
            // The added listener runs on the same tap that opens the credits panel.
            Assert.Equal(1, teams);
            Assert.Equal(DialogSettingLayout.SoundCredit, dialog.View.textSoundSource.Value);
            app.Tap("**/buttonSoundPocket");
            // Exactly one process is started, and the page's address is its only argument.
            var start = Assert.Single(started);
            Assert.Equal(AppBuildSettings.SoundSourceUrl, Assert.Single(start.ArgumentList));
            Assert.StartsWith("https://", AppBuildSettings.SoundSourceUrl);

            app.Tap("**/buttonSoundSourceOk");
            Assert.True(dialog.View.objSetting.ActiveSelf);
            Assert.False(dialog.View.objSoundSource.ActiveSelf);
        }
        finally { DeviceInfo.StartProcess = startProcess; }
    }
}
