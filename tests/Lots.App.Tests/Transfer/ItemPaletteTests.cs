/*
 * Checks that ItemPalette.Pick gives a colour unlike both neighbours while each other drawable
 * swatch stays reachable. The draw is a delegate that receives the number of candidates, so the
 * test can walk through the possible results in turn.
 */
namespace Lots.App.Tests.Transfer;

public sealed class ItemPaletteTests
{
    [Fact]
    public void ANewColourIsNeverANeighboursAndEveryOtherSwatchCanBeDrawn()
    {
        var above = AppConst.Color.color[3];
        var below = AppConst.Color.color[4];
        var drawn = new HashSet<string>();
        for (int pick = 0; pick < ItemPalette.Drawn - 2; pick++)
            drawn.Add(ItemPalette.Pick(above, below, n => { Assert.Equal(ItemPalette.Drawn - 2, n); return pick; }));
        // The set drops repeats, so a full count proves that each pick gave a different colour.
        Assert.Equal(ItemPalette.Drawn - 2, drawn.Count);
        Assert.DoesNotContain(above, drawn);
        Assert.DoesNotContain(below, drawn);
        Assert.DoesNotContain(AppConst.Color.color[ItemPalette.Drawn], drawn);
        // Codes compare in either case; with no neighbours every drawn swatch is possible.
        Assert.NotEqual(AppConst.Color.color[0], ItemPalette.Pick(AppConst.Color.color[0].ToLowerInvariant(), null, _ => 0));
        Assert.Equal(AppConst.Color.color[0], ItemPalette.Pick(null, null, n => { Assert.Equal(ItemPalette.Drawn, n); return 0; }));
    }
}
