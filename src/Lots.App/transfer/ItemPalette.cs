namespace Lots.App;

/// <summary>
/// The colour a new item gets: a swatch of the palette drawn at random among those the dialog draws from,
/// leaving out the colours of its neighbours, so that two rows next to each other never share one and
/// never merge on the wheel.
/// </summary>
public static class ItemPalette
{
    /// <summary>The swatches a new item may get; the palette's last one is kept for the user's own choice.</summary>
    public const int Drawn = 19;

    /// <param name="above">The colour code of the row above, if any.</param>
    /// <param name="below">The colour code of the row below, if any.</param>
    /// <param name="random">Gives a whole number from 0 to one less than its argument.</param>
    public static string Pick(string? above, string? below, Func<int, int> random)
    {
        Span<int> keys = stackalloc int[Drawn];
        int count = 0;
        for (int key = 0; key < Drawn; key++)
        {
            var code = AppConst.Color.color[key];
            if (!Same(code, above) && !Same(code, below)) keys[count++] = key;
        }
        return AppConst.Color.color[keys[random(count)]];
    }

    private static bool Same(string code, string? other) => other is not null && string.Equals(code, other, StringComparison.OrdinalIgnoreCase);
}
