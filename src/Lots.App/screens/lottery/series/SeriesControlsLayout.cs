using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The controls of a series screen, the same on the box, the drum and the capsule machine: the counter
/// of remaining draws on the left, the start button in the middle and the history button on the right,
/// in one row above the common button bar, centred.
/// </summary>
public static class SeriesControlsLayout
{
    /// <summary>The height of the row.</summary>
    public const float Height = 108f;

    /// <summary>The row's lower edge above the bottom of the screen: above the banner and the common bar.</summary>
    public const float Bottom = CommonButtonLottereyLayout.Top + 12f;

    private const float Margin = 24f;
    private const float CounterWidth = 168f;
    private const float HistoryWidth = 188f;
    private const float Gap = 16f;

    /// <summary>Builds the row under <paramref name="parent"/> (a full-screen node) and returns its nodes.</summary>
    public static SeriesControlsView Build(Node parent)
    {
        // The design's width, centred, so that the row stays together on a wide window.
        float width = Ui.DesignSize.X - 2 * Margin;
        var row = Ui.Panel("seriesControls", parent).Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, Bottom).Size(width, Height);

        var counter = Look.Panel("counter", row, CounterWidth, Height - 8, Theme.Surface);
        counter.Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(0, 0);
        var count = Look.Label(Ui.Panel("countArea", counter).Inset(8, 6, 8, 6), "textCount", TypeScale.Caption, Theme.Ink);
        count.Bold = true;

        float startWidth = width - CounterWidth - HistoryWidth - 2 * Gap;
        var objStart = Ui.Panel("objButtonStart", row).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(CounterWidth + Gap, 0).Size(startWidth, Height);
        var start = Look.Button("buttonStart", objStart, "textButtonStart", IconName.Play, ButtonColour.Orange, startWidth, Height);
        Look.Fit(start.Text, TypeScale.Heading);

        var objHistory = Ui.Panel("objButtonResult", row).Anchor(1, 0.5f).Pivot(1, 0.5f).Size(HistoryWidth, Height);
        var history = Look.Button("buttonResult", objHistory, "textButtonResult", IconName.History, ButtonColour.Sky, HistoryWidth, Height);
        Look.Fit(history.Text, TypeScale.Caption + 4);
        return new SeriesControlsView
        {
            buttonStart = start.Button,
            buttonResult = history.Button,
            objButtonStart = objStart,
            objButtonResult = objHistory,
            textCount = count,
            textButtonStart = start.Text,
            imageButtonStart = start.Icon ?? throw new InvalidOperationException("The start button is made with its icon."),
            textButtonResult = history.Text,
        };
    }
}

/// <summary>The nodes of a series screen's row of controls, as its layout made them.</summary>
public sealed record SeriesControlsView
{
    public required Button buttonStart { get; init; }
    public required Button buttonResult { get; init; }

    /// <summary>The nodes of the two buttons, hidden while a draw runs.</summary>
    public required Node objButtonStart { get; init; }

    public required Node objButtonResult { get; init; }
    public required Text textCount { get; init; }
    public required Text textButtonStart { get; init; }

    /// <summary>The start button's sign: play, or the turning arrow of Reset.</summary>
    public required Image imageButtonStart { get; init; }

    public required Text textButtonResult { get; init; }
}

/// <summary>What a series screen's layout hands its main controller besides its presentation.</summary>
public abstract record SeriesLotteryView : LotteryMainView
{
    /// <summary>The row of the counter, the start button and the history button.</summary>
    public required SeriesControlsView seriesControls { get; init; }
}
