/*
 * Checks the colour dialog through a running app harness: which swatch is on, which colour that
 * gives, how the panel slides, and what OK does. The constructor builds one dialog per test,
 * paints its swatches from the palette and leaves it inactive. Tests that only ask for a colour
 * work on it hidden, while those that tap first call Open, which shows the dialog and lets the
 * slide finish. Expected colours come from the same palette table through Palette.
 */
using System.Numerics;
using Lots.App.Tests.Dialogs;
using Lots.Toolkit;
using DialogType = Lots.App.AppDialogManager.DialogType;

namespace Lots.App.Tests.ColorDialog;

public sealed class CtrlDialogColorTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the harness is already started when
    /// the dialog is created from it.
    /// </summary>
    private readonly AppHarness _app = AppHarness.Start();
    private readonly CtrlDialogColor _dialog;

    // Made as the editor makes it: painted from the palette, then hidden.
    public CtrlDialogColorTests()
    {
        _dialog = _app.Create<CtrlDialogColor>(DialogType.Color);
        for (int key = 0; key < CtrlDialogColor.SwatchCount; key++)
            _dialog.SetColor(key, FormatColor.CodeToColor(AppConst.Color.color[key]));
        _dialog.SetActive(false);
    }

    public void Dispose() => _app.Dispose();

    private static Color Palette(int key) => FormatColor.CodeToColor(AppConst.Color.color[key]);

    /// <summary>
    /// The slide has to end before a tap, because In starts the panel at its place above and the
    /// swatches move with it.
    /// </summary>
    private void Open()
    {
        _dialog.In();
        _app.RunTween();
    }

    [Fact]
    public void WithNoSwatchOnItGivesOpaqueWhiteAndWithSeveralTheFirstInKeyOrder()
    {
        Assert.False(_dialog.GetToggle());
        Assert.Equal(Color.White, _dialog.GetColor());

        // Key 7 is switched on before key 3, so getting colour 3 shows that key order decides and
        // not the order of switching on.
        _dialog.SetToggleIsOn(7, true);
        _dialog.SetToggleIsOn(3, true);

        Assert.True(_dialog.GetToggle());
        Assert.Equal(Palette(3), _dialog.GetColor());
        Assert.Same(_dialog.View.toggleColors, _dialog.ToggleColor);
    }

    [Fact]
    public void TappingASwatchSelectsItAloneAndMarksIt()
    {
        // Another swatch is on beforehand, so the tap on 12 must also switch 3 off for the loop
        // below to pass.
        _dialog.SetToggleIsOn(3, true);
        Open();

        _app.Tap("**/toggleColors12");

        Assert.Equal(Palette(12), _dialog.GetColor());
        for (int key = 0; key < CtrlDialogColor.SwatchCount; key++)
        {
            Assert.Equal(key == 12, _dialog.View.toggleColors[key].GetToggleIsOn());
            Assert.Equal(key == 12, _dialog.View.toggleColors[key].View.mark.ActiveSelf);
        }
        // Tapping the selected swatch again keeps a colour chosen.
        _app.Tap("**/toggleColors12");
        Assert.Equal(Palette(12), _dialog.GetColor());
    }

    [Fact]
    public void EverySwatchIsATouchTargetInsideThePanelShowingItsPaletteColour()
    {
        Open();
        var body = _dialog.View.body.WorldRect;
        for (int key = 0; key < CtrlDialogColor.SwatchCount; key++)
        {
            var swatch = _app.Find("**/toggleColors" + key)!;
            var rect = swatch.WorldRect;
            Assert.True(rect.Height >= TypeScale.MinTouch && rect.Width >= TypeScale.MinTouch, swatch.Name);
            Assert.True(rect.X >= body.X && rect.XMax <= body.XMax && rect.Y >= body.Y && rect.YMax <= body.YMax, swatch.Name);
            Assert.Null(PointerProbe.WhyNotTappable(_app.Engine, swatch, out _));
            // Comparing codes instead of floats checks the colour as its eight-bit channels.
            Assert.Equal(AppConst.Color.color[key], FormatColor.ColorToCode(_dialog.View.toggleColors[key].GetColor()));
        }
        Assert.Null(PointerProbe.WhyNotTappable(_app.Engine, _dialog.View.buttonOK.Node, out _));
    }

    [Fact]
    public void TheRandomColourIsEachOfTheFirstNineteenAndNeverTheLast()
    {
        TestRandom.Seed(11);
        var seen = new Dictionary<string, int>();
        // 1900 draws over 19 colours give about 100 each, with a standard deviation near 10, so
        // the range 60 to 140 leaves about four deviations on either side.
        const int draws = 1900;
        for (int i = 0; i < draws; i++)
        {
            var code = FormatColor.ColorToCode(_dialog.GetRandomColor());
            seen[code] = seen.GetValueOrDefault(code) + 1;
        }

        Assert.Equal(19, seen.Count);
        Assert.False(seen.ContainsKey("#AAB9FF"));
        // The indexer throws for a code that was not drawn, so this loop also shows that each key
        // from 0 to 18 came up.
        for (int key = 0; key < 19; key++) Assert.InRange(seen[AppConst.Color.color[key]], 60, 140);
    }

    [Fact]
    public void InSlidesDownInAThirdOfASecondAndRestartsFromAboveWhenAlreadyOpen()
    {
        var body = _dialog.View.body;
        _dialog.In();
        Assert.True(_dialog.Node.ActiveSelf);
        Assert.Equal(CtrlDialogColor.Above, body.LocalPosition);
        // Half the time with out-quad easing: three quarters of the way.
        _app.Host.Frames(10);
        // The panel ends at zero, so with three quarters done a quarter of the height is left: 375
        // of 1500.
        Assert.Equal(375f, body.LocalPosition.Y, 1);

        // This second call comes in the middle of the slide, at 375, and must put the panel back
        // at the top instead of going on from there.
        _dialog.In();
        Assert.Equal(CtrlDialogColor.Above, body.LocalPosition);
        _app.RunTween();
        Assert.Equal(Vector3.Zero, body.LocalPosition);

        _dialog.Out();
        // The node must stay active while the panel moves out. After 17 frames it is still active,
        // and by frame 19 it has arrived and been switched off.
        _app.Host.Frames(17);
        Assert.True(_dialog.Node.ActiveSelf);
        _app.Host.Frames(2);
        Assert.Equal(CtrlDialogColor.Above, body.LocalPosition);
        Assert.False(_dialog.Node.ActiveSelf);
    }

    [Fact]
    public void OkRunsItsHandlersUntilTheyAreRemovedAndEscapePressesIt()
    {
        int pressed = 0;
        _dialog.AddListenerButtonOK(() => pressed++);
        // Both handlers hang on the same button, so one press counts and also closes the dialog.
        _dialog.AddListenerButtonOK(_dialog.Out);
        Open();

        _app.Tap("**/buttonOK");
        Assert.Equal(1, pressed);
        _app.RunTween();
        Assert.False(_dialog.Node.ActiveSelf);

        Open();
        _app.Host.Key("Escape");
        Assert.Equal(2, pressed);

        _dialog.RemoveAllListenersButtonOK();
        // Escape also ran Out, so that slide is finished before the dialog is opened again. With
        // the handlers gone, the next tap neither counts nor closes it.
        _app.RunTween();
        Open();
        _app.Tap("**/buttonOK");
        Assert.Equal(2, pressed);
        Assert.True(_dialog.Node.ActiveSelf);
    }
}
