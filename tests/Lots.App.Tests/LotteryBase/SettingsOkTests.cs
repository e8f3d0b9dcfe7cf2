/*
 * Drives the settings dialog of a draw screen through its own buttons and lists, and checks what
 * OK leaves in the stored settings, in the next draw and in the dialog once the screen is entered
 * again. ChooseAndConfirm opens the dialog, has Pick set each list and presses OK; the tests then
 * compare the stored document with what was read before the choice. Each test boots its own app
 * and switches ads off before entering, so no interstitial comes up between the taps.
 */
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;
using Speed = Lots.App.AppConst.Lottery.Speed;

// Not named after the folder: a namespace called LotteryBase would hide the class of that name in the other tests.
namespace Lots.App.Tests.LotteryScreen;

public sealed class SettingsOkTests
{
    // Opens the settings from the bar, picks options by tapping through the three lists, and presses OK.
    private static void ChooseAndConfirm(AppHarness app, int bgm, int se, int speed)
    {
        app.Tap("**/buttonSetting");
        app.Host.Frames(DrawScreen.SlideFrames);
        Pick(app, "dropdownBgm", bgm);
        Pick(app, "dropdownSe", se);
        Pick(app, "dropdownSpeed", speed);
        app.Tap("**/buttonOK");
        app.Host.Frames(DrawScreen.SlideFrames);
    }

    // Opens the list and walks to the option with the keys, as a desktop user may.
    private static void Pick(AppHarness app, string dropdown, int option)
    {
        // Tap hands back the node it pressed, so the open state and the value are read from the
        // very list that was tapped.
        var list = app.Tap("**/" + dropdown).GetComponent<Dropdown>()!;
        Assert.True(list.IsExpanded);
        // One Up per option reaches the top from whichever option was selected, so the Downs count
        // from index 0: option 4 is four Downs. Return takes the option and closes the list.
        for (int i = 0; i < list.Options.Count; i++) app.Host.Key("Up");
        for (int i = 0; i < option; i++) app.Host.Key("Down");
        app.Host.Key("Return");
        Assert.False(list.IsExpanded);
        Assert.Equal(option, list.Value);
    }

    [Fact]
    public void OkStoresTheScreensRowByItsSceneTypeAppliesItAndLeavesTheOtherRows()
    {
        using var app = AppHarness.Start();
        app.Ads(0);
        // Read before the screen is entered, so a row changed by entering would show up as well as
        // one changed by OK.
        var before = DrawScreen.Stored();
        var main = app.Enter(SceneType.GaraGara);
        var sounds = ResourceLoaders.LoadJson<MstSoundText>(CtrlDialogSetting.SoundTablePath)!.sheets[0].list;

        // The second list starts at entry 11 of the sound table: bgm 9 is sounds[9], se 4 is
        // sounds[15]. Speed option 2 is stored as Speed.Low.
        ChooseAndConfirm(app, bgm: 9, se: 4, speed: 2);

        var stored = DrawScreen.Stored();
        Assert.Equal(before.DirectionSetting.Length, stored.DirectionSetting.Length);
        for (int i = 0; i < stored.DirectionSetting.Length; i++)
        {
            var row = stored.DirectionSetting[i];
            // Before and after are matched by index, so the rows must also keep their order.
            Assert.Equal(before.DirectionSetting[i].SceneType, row.SceneType);
            if (row.SceneType != SceneType.GaraGara)
            {
                // Compared as written JSON, so a change in any field that is written fails here.
                Assert.Equal(RecordJson.Write(before.DirectionSetting[i]), RecordJson.Write(row));
                continue;
            }
            Assert.Equal(Speed.Low, row.Speed);
            Assert.Equal(sounds[9].FileName, row.se1);
            Assert.Equal(sounds[11 + 4].FileName, row.se2);
        }
        Assert.False(main.DialogSetting.Node.ActiveSelf);
        app.Host.Frames(DrawScreen.SlideFrames);
        // The next draw sounds the chosen clips.
        var played = app.SoundsOfOneDraw(SceneType.GaraGara, sounds[15].FileName);
        Assert.Contains(sounds[9].FileName, played);

        // The screen reads what it stored when it is entered again.
        app.Tap("**/buttonMode");
        app.Host.Frames(DrawScreen.SlideFrames);
        app.Tap("**/buttons5");
        app.RunUntilStarted(SceneType.GaraGara);
        // Fetched again through DrawMain, since the screen was loaded anew and main belongs to the
        // earlier visit.
        var again = app.DrawMain(SceneType.GaraGara).DialogSetting;
        Assert.Equal(sounds[9].FileName, again.GetDropDownSe1Value().FileName);
        Assert.Equal(sounds[15].FileName, again.GetDropDownSe2Value().FileName);
        Assert.Equal((int)Speed.Low, again.GetDropDownSpeedValue());
    }

    [Fact]
    public void WithoutAStoredRowForTheScreenOkStoresNothing()
    {
        using var app = AppHarness.Start();
        app.Ads(0);
        var data = DrawScreen.Stored();
        data.DirectionSetting = Array.FindAll(data.DirectionSetting, s => s.SceneType != SceneType.Ojisan);
        new JsonCreate().DirectionDataCreate(data);
        // The raw stored text, taken after the row is removed: any later write that alters the
        // document, even by adding a row, makes the last comparison fail.
        var text = new AppSaveJSON().GetDirectionData();
        app.Enter(SceneType.Ojisan);

        ChooseAndConfirm(app, bgm: 3, se: 2, speed: 0);
        Assert.Equal(text, new AppSaveJSON().GetDirectionData());
    }

    [Fact]
    public void EscapeLeavesAnOpenListThenReturnsFromTheCreditsThenPressesOk()
    {
        using var app = AppHarness.Start();
        app.Ads(0);
        var main = app.Enter(SceneType.Roulette);
        var dialog = main.DialogSetting;
        int ok = 0;
        // Counts presses of OK, which tells an Escape that only steps back from one that confirms.
        dialog.AddListenerButtonOK(() => ok++);
        app.Tap("**/buttonSetting");
        app.Host.Frames(DrawScreen.SlideFrames);

        app.Tap("**/dropdownSe");
        app.Host.Frame();
        Assert.True(dialog.View.dropdownSe.IsExpanded);
        app.Host.Key("Escape");
        Assert.False(dialog.View.dropdownSe.IsExpanded);
        Assert.True(dialog.Node.ActiveSelf);

        app.Tap("**/buttonTerms");
        app.Host.Frame();
        Assert.True(dialog.View.objSoundSource.ActiveSelf);
        app.Host.Key("Escape");
        Assert.True(dialog.View.objSetting.ActiveSelf);
        Assert.False(dialog.View.objSoundSource.ActiveSelf);
        // The Escape that left the credits must not have gone on to press OK as well.
        Assert.Equal(0, ok);

        app.Host.Frame();
        app.Host.Key("Escape");
        app.Host.Frames(DrawScreen.SlideFrames);
        Assert.Equal(1, ok);
        Assert.False(dialog.Node.ActiveSelf);
    }
}
