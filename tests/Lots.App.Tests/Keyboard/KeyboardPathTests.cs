/*
 * Walks through the app with key presses only and checks where the focus ring stands, which scene
 * has started and what was stored. Keys sends the presses, Ring names the node in focus, and
 * StoreTemplates and Titles write and read the template document behind the list. The waits
 * between presses let dialogs and scene changes settle, so that the next key reaches the screen it
 * is meant for.
 */
using Lots.App.Tests.LotteryScreen;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Keyboard;

/// <summary>The whole way from the title to a draw and back, with the keyboard alone, as a user without a mouse takes it.</summary>
public sealed class KeyboardPathTests
{
    /// <summary>
    /// A frame runs after each key, so that its effect, such as a moved focus, is in place before
    /// the next one is pressed.
    /// </summary>
    private static void Keys(AppHarness app, params string[] keys)
    {
        foreach (var key in keys)
        {
            app.Host.Key(key);
            app.Host.Frame();
        }
    }

    // Three templates of three items each, titled T1 to T3.
    private static void StoreTemplates()
    {
        var document = new TemplateClass();
        foreach (var title in new[] { "T1", "T2", "T3" })
            document.LotteryClass.Add(new LotteryClass
            {
                Title = title,
                ItemDetails = [.. new[] { "a", "b", "c" }.Select(t => new ItemDetail { textItem = t, colorCode = "#FF9945", ratio = 1 })],
            });
        // The document must be stored before the list is opened, as the list's rows come from it.
        new JsonCreate().TemplateDataCreate(document);
    }

    private static string[] Titles() => [.. new JsonCreate().GetTemplateData()!.LotteryClass.Select(t => t.Title)];

    /// <summary>
    /// Null when there is no event system or nothing has the ring, so a comparison with a name
    /// simply fails.
    /// </summary>
    private static string? Ring(AppHarness app) => EventSystem.Of(app.Engine)?.Focus.Ring.Value?.Node.Name;

    [Fact]
    public void EachPresentationIsChosenByItsDigitDrawnWithSpaceAndLeftWithEscape()
    {
        // Ads are kept from filling, because an open ad would take Escape for itself, as the last
        // test shows.
        using var app = AppHarness.Start(adsFill: false);
        StoreTemplates();
        var log = new DrawLog(app.Store.Journal);

        Keys(app, "Down", "Down");
        Assert.Equal("buttonTemplate", Ring(app));
        Keys(app, "Return");
        app.RunUntilStarted(SceneType.TemplateList);

        for (int digit = 1; digit <= 7; digit++)
        {
            // The digit counts places as shown, and ShownOrder turns a place into an index of
            // LotteryTypes: digit 1 reads ShownOrder[0].
            var expected = CtrlDialogSelect.LotteryTypes[DialogSelectLayout.ShownOrder[digit - 1]];
            // Back on the list, the focus is where it was: the first row's Draw.
            Assert.True(app.RunUntil(() => Ring(app) == "buttonLottery", 2), $"before {expected}: the ring is on {Ring(app)}");
            app.Host.Run(0.4);
            Keys(app, "Return");
            Assert.True(app.RunUntil(() => app.Find("**/DialogSelect/body") is not null, 2), "the choice did not open");
            app.Host.Run(0.5);
            Assert.Equal("buttons0", Ring(app));
            Keys(app, digit.ToString());
            app.RunUntilStarted(expected);
            app.Host.Run(0.5);

            // The count is taken before Space, so that only a draw made by this key ends the wait;
            // Latest(1) is then that draw.
            int before = log.Count;
            Keys(app, "Space");
            Assert.True(app.RunUntil(() => log.Count > before, 40), $"{expected}: no draw was made");
            Assert.Equal(expected, log.Latest(1)[0].Presentation);
            // Escape closes the result where there is one, then leaves for the list.
            for (int i = 0; i < 3 && !app.IsStarted(SceneType.TemplateList); i++)
            {
                // A screen that shows a result needs one Escape more than one that does not, so
                // the loop presses until the list has started, three times at most.
                app.Host.Run(1.5);
                Keys(app, "Escape");
                app.Host.Run(1.5);
            }
            app.RunUntilStarted(SceneType.TemplateList);
        }
    }

    [Fact]
    public void OnTheListTheArrowsGoDownTheRowsEEditsDeleteAsksAndCtrlNCreates()
    {
        using var app = AppHarness.Start(adsFill: false);
        StoreTemplates();
        app.MoveTo(SceneType.TemplateList);
        app.Host.Run(0.5);

        Keys(app, "Down");
        var focus = EventSystem.Of(app.Engine)!.Focus;
        // Item#1 is the first row: one Down reaches it, two more reach Item#3, and Up goes back to
        // Item#2, the template T2 that is deleted next.
        Assert.Same(app.Find("**/content/Item#1/objInput/buttonLottery"), focus.Ring.Value?.Node);
        Keys(app, "Down", "Down");
        Assert.Same(app.Find("**/content/Item#3/objInput/buttonLottery"), focus.Ring.Value?.Node);
        Keys(app, "Up");
        Assert.Same(app.Find("**/content/Item#2/objInput/buttonLottery"), focus.Ring.Value?.Node);

        // Delete asks; the focus begins on Cancel, the answer that keeps the template.
        Keys(app, "Delete");
        app.Host.Run(0.5);
        Assert.NotNull(app.Find("**/DialogCommon"));
        Assert.Equal("buttonCancel", Ring(app));
        Keys(app, "Right");
        Assert.Equal("buttonOk", Ring(app));
        Keys(app, "Return");
        app.Host.Run(1);
        Assert.Null(app.Find("**/DialogCommon"));
        // Read from the store and not from the rows, so the deletion is known to have been saved.
        Assert.Equal(["T1", "T3"], Titles());

        Keys(app, "Down");
        Keys(app, "E");
        app.RunUntilStarted(SceneType.TemplateCreate);
        // With T2 gone, T3 is the second row, and E must open the row in focus, which the title in
        // the editor proves.
        Assert.Equal("T3", app.Find("**/objTitle/inputField")!.GetComponent<InputField>()!.Text);
        Keys(app, "Escape");
        app.RunUntilStarted(SceneType.TemplateList);
        app.Host.Run(0.5);

        Keys(app, "Ctrl+N");
        app.RunUntilStarted(SceneType.TemplateCreate);
        Assert.Equal("Untitled", app.Find("**/objTitle/inputField")!.GetComponent<InputField>()!.Text); // a new one
    }

    [Fact]
    public void EscapeClosesTheAdAsItsCloseButtonDoesAndOnTheTitleDoesNothing()
    {
        using var app = AppHarness.Start();
        Keys(app, "Escape");
        app.Host.Run(0.5);
        Assert.True(app.IsStarted(SceneType.Title));

        // This test needs an ad that can open, so it starts the app with the default filling.
        app.Ads(1);
        var main = app.Enter(SceneType.Roulette);
        app.Host.Run(2);
        main.adInterstitia();
        app.Host.Frame();
        Assert.True(app.InterstitialShown());
        Keys(app, "Escape");
        Assert.False(app.InterstitialShown());
        Assert.True(app.IsStarted(SceneType.Roulette)); // the key closed the ad and went no further
    }
}
