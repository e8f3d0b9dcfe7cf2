/*
 * Compares two independent readings of the wheel: the item ReadWinner works out from an angle, and
 * the item whose drawn segment covers that angle, which RouletteScreen finds from the segments'
 * turns and fills. The wheel is never spun here; angles are passed in directly. Further tests
 * check the segments' order, colours and label positions against the template.
 */
using Lots.App.Scenes.Roulette;
using Lots.Toolkit;

namespace Lots.App.Tests.Roulette;

public sealed class WheelTests
{
    /// <summary>
    /// The wheel is cut into as many equal units as the quantities add up to. With 1 and 3 a unit
    /// is 90 degrees, so 300 falls in unit 3, which belongs to item 1. With 2, 1 and 3 a unit is 60
    /// degrees, so 359.9 falls in unit 5, the last one of item 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1 }, 90f, 0, 0)]
    [InlineData(new[] { 1, 1 }, 270f, 1, 1)]
    [InlineData(new[] { 1, 3 }, 45f, 0, 0)]
    [InlineData(new[] { 1, 3 }, 100f, 1, 1)]
    [InlineData(new[] { 1, 3 }, 300f, 3, 1)]
    [InlineData(new[] { 2, 1, 3 }, 0f, 0, 0)]
    [InlineData(new[] { 2, 1, 3 }, 359.9f, 5, 2)]
    public void AStopAngleGivesItsUnitAndTheItemUnderThePointer(int[] quantities, float zAngle, int unit, int item)
    {
        using var app = AppHarness.Start();
        var ctrl = app.EnterRoulette(RouletteScreen.Template(quantities)).View.ctrlRoulette;

        Assert.Equal(item, ctrl.ReadWinner(zAngle));
        // ReadWinner leaves the unit in rouletteResult, so it has to be called before this is
        // read.
        Assert.Equal(unit, ctrl.rouletteResult);
        Assert.Equal(item, RouletteScreen.ItemUnderPointer(ctrl, zAngle));
    }

    [Fact]
    public void AQuantityOfZeroStillCoversOneUnitOfTheWheel()
    {
        using var zero = AppHarness.Start();
        var wheel = zero.EnterRoulette(RouletteScreen.Template(0, 1)).View.ctrlRoulette;
        // With the zero counted as one unit the wheel has two halves, and 90 and 270 degrees are
        // their middles.
        Assert.Equal(0, RouletteScreen.ItemCovering(wheel, 90f));
        Assert.Equal(1, RouletteScreen.ItemCovering(wheel, 270f));
    }

    [Theory]
    [InlineData(new[] { 1, 1 })]
    [InlineData(new[] { 1, 3 })]
    [InlineData(new[] { 3, 1, 4, 1, 5, 9, 2, 6 })]
    [InlineData(new[] { 10, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 })]
    public void SegmentsFollowTheTemplateClockwiseFromTheTopWithTheirLabelsAtTheirMiddle(int[] quantities)
    {
        using var app = AppHarness.Start();
        var template = RouletteScreen.Template(quantities);
        var ctrl = app.EnterRoulette(template).View.ctrlRoulette;
        var wheel = ctrl.View.imageParentTransform;
        Assert.Equal(quantities.Length, wheel.ChildCount);

        int units = quantities.Sum();
        // Walks the units clockwise while left counts those remaining of the current item. For 1
        // and 3 the unit middles 45, 135, 225 and 315 expect items 0, 1, 1, 1. Quantities here
        // must be at least 1: a zero would take left below zero and the walk would stop advancing.
        for (int unit = 0, item = 0, left = quantities[0]; unit < units; unit++, left--)
        {
            if (left == 0) left = quantities[++item];
            Assert.Equal(item, RouletteScreen.ItemCovering(ctrl, (unit + 0.5f) * 360f / units));
        }

        foreach (var segment in wheel.Children)
        {
            // The segment is matched to its item by label text, so the order of the wheel's
            // children does not matter here.
            var text = segment.GetComponentInChildren<Text>()!.Value;
            int index = template.ItemDetails.FindIndex(i => i.textItem == text);
            Assert.Equal(FormatColor.CodeToColor(template.ItemDetails[index].colorCode), segment.GetComponent<Image>()!.Color);
            // The label's up points clockwise by minus its turn.
            float labelClockwise = ZRotation.Normalize(-(ZRotation.World(segment.GetChild(0)) - ZRotation.World(wheel)));
            // For quantities 1 and 3 the second item's middle lies 1 + 1.5 units from the top, at
            // 225 degrees.
            Assert.Equal(RouletteScreen.MiddleOf(ctrl, index), labelClockwise, 0.01f);
        }
    }

    [Fact]
    public void ThePointerReadsTheSegmentItStandsOverAtEveryAngle()
    {
        using var app = AppHarness.Start();
        var ctrl = app.EnterRoulette(RouletteScreen.Template(2, 1, 3, 1, 5)).View.ctrlRoulette;
        // The twelve units are 30 degrees each. Starting at 0.05 and stepping by 1.3 keeps the
        // angles about 0.05 or more away from a border, where rounding could make the two readings
        // differ.
        for (float z = 0.05f; z < 360f; z += 1.3f)
            Assert.Equal(RouletteScreen.ItemUnderPointer(ctrl, z), ctrl.ReadWinner(z));
    }
}
