using System.Globalization;
using Lots.App.Scenes.Roulette;
using Lots.Toolkit;

namespace Lots.App.Tests.Roulette;

/// <summary>
/// The wheel's labels: upright on both halves, never below the least legible size, shortened with "…" when the
/// segment is too short for them, and left out when the segment is too narrow for even that.
/// </summary>
public sealed class WheelLabelTests
{
    // A face whose every character is one size wide, as kanji are: the rule's numbers can be worked by hand.
    private static float Square(string text, float size) => new StringInfo(text).LengthInTextElements * size;

    private static string Repeat(string s, int n) => string.Concat(Enumerable.Repeat(s, n));

    [Theory]
    // Two halves: the run is 182 long, a short word takes the body size.
    [InlineData(2, "Ramen", 34f, "Ramen")]
    // Sixths: eight characters shrink to the least size and fit the run; twenty are shortened there, not shrunk.
    [InlineData(6, "12345678", 22f, "12345678")]
    [InlineData(6, "誕生日会のプレゼント交換温泉旅館一泊二日", 22f, "誕生日会のプレ…")]
    // Text elements are never split, an emoji's surrogate pair included.
    [InlineData(6, "🍙🍙🍙🍙🍙🍙🍙🍙🍙🍙🍙🍙🍙🍙🍙🍙🍙🍙🍙🍙", 22f, "🍙🍙🍙🍙🍙🍙🍙…")]
    // 36 segments: narrow at the hub, so a label starts further out; one letter fits just below the body size.
    [InlineData(36, "A", 33f, "A")]
    [InlineData(36, "12345678901234567890", 22f, "1234…")]
    // 60 and 100 segments: too narrow for even "1…" at the least size.
    [InlineData(60, "A", 0f, "")]
    [InlineData(60, "12345678901234567890", 0f, "")]
    [InlineData(100, "A", 0f, "")]
    [InlineData(6, "", 0f, "")]
    public void ALabelTakesTheLargestSizeThatFitsThenIsShortenedAtTheLeastOrLeftOut(int segments, string text, float size, string shown)
    {
        var label = WheelLabelFit.Fit(text, 1f / segments, Square);
        Assert.Equal((shown, size), (label.Text, label.Size));
        Assert.Equal(shown.Length > 0, label.Shown);
        if (label.Shown) Assert.InRange(label.Size, WheelLabelFit.MinSize, WheelLabelFit.MaxSize);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(45f, false)]
    [InlineData(90f, false)]
    [InlineData(135f, false)]
    [InlineData(180f, false)]
    [InlineData(181f, true)]
    [InlineData(225f, true)]
    [InlineData(270f, true)]
    [InlineData(359f, true)]
    [InlineData(-90f, true)]
    [InlineData(450f, false)]
    public void ALabelOnTheLeftHalfIsHalfTurnedSoItsBaselinePointsRight(float clockwise, bool flipped) =>
        Assert.Equal(flipped, WheelLabelFit.Flipped(clockwise));

    [Theory]
    [InlineData(6, 0f)]
    [InlineData(6, 100f)]
    [InlineData(7, 213f)]
    [InlineData(12, 0f)]
    public void OnTheWheelEveryLongJapaneseLabelReadsUprightAtALegibleSize(int count, float wheelTurn)
    {
        using var app = AppHarness.Start();
        var template = RouletteScreen.Template(Enumerable.Repeat(1, count).ToArray());
        foreach (var item in template.ItemDetails) item.textItem = "北海道産とうもろこしと新じゃがいもセット";
        var ctrl = app.EnterRoulette(template).View.ctrlRoulette;
        ZRotation.Rotate(ctrl.View.imageParentTransform, wheelTurn);
        ctrl.OrientLabels();

        foreach (var text in Labels(ctrl))
        {
            Assert.EndsWith("…", text.Value);
            Assert.True(text.FontSize >= WheelLabelFit.MinSize, text.Value);
            Assert.InRange(text.PreferredWidth, 0f, WheelLabelFit.Outer - WheelLabelFit.Inner);
            // The baseline's direction on screen points right (or straight up or down).
            float turn = ZRotation.World(text.Node) * MathF.PI / 180f;
            Assert.True(MathF.Cos(turn) > -1e-3f, $"{text.Value} reads leftwards at {ZRotation.World(text.Node)}°");
        }
    }

    [Fact]
    public void AHundredSegmentsShowNoLabelButTheWinnerReadsWholeInTheResult()
    {
        using var app = AppHarness.Start(seed: 4);
        var template = RouletteScreen.Template(Enumerable.Repeat(1, 100).ToArray());
        var main = app.EnterRoulette(template);
        var ctrl = main.View.ctrlRoulette;
        Assert.All(Labels(ctrl), text => Assert.Equal("", text.Value));

        app.Host.Tap(main.View.startButton.Node);
        Assert.True(app.RunUntil(() => ctrl.View.objResult.ActiveSelf, 30));
        Assert.Matches("^I[0-9]+$", ctrl.View.resultText.Value);
    }

    private static IEnumerable<Text> Labels(CtrlRoulette ctrl)
    {
        var wheel = ctrl.View.imageParentTransform;
        for (int i = 0; i < wheel.ChildCount; i++)
            yield return wheel.GetChild(i).GetComponentInChildren<Text>(includeInactive: true)!;
    }
}
