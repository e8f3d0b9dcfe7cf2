using Lots.Toolkit;

namespace Lots.App.Scenes.Draws;

/// <summary>
/// The layout "DrawLog/Entry": a card for one draw, its time and presentation on a small line, the template's title,
/// and the outcome below in up to two lines.
/// </summary>
internal static class DrawLogEntryLayout
{
    public const string Path = "DrawLog/Entry";

    public const float Width = DrawLogMainLayout.ColumnWidth - 48;
    public const float Height = 172f;
    private const float Margin = 24f;

    public static Node Build()
    {
        var card = Look.Panel("Entry", null, Width, Height);
        var entry = card.AddComponent<DrawLogEntry>();
        var when = Ui.Panel("textWhen", card).Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -14).Size(-2 * Margin, 34);
        var whenText = Look.Fit(Look.AddText(when, TypeScale.Caption, Theme.Muted, TextAnchor.MiddleLeft), TypeScale.Caption);
        var title = Ui.Panel("textTitle", card).Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -48).Size(-2 * Margin, 46);
        var titleText = Look.Fit(Look.AddText(title, TypeScale.Body, Theme.Ink, TextAnchor.MiddleLeft), TypeScale.Body);
        titleText.Bold = true;
        var outcome = Ui.Panel("textOutcome", card).Inset(Margin, 14, Margin, 96);
        var outcomeText = Look.Wrap(Look.AddText(outcome, TypeScale.Body, Theme.Ink, TextAnchor.UpperLeft), TypeScale.Body);
        entry.Bind(new DrawLogEntryView { textWhen = whenText, textTitle = titleText, textOutcome = outcomeText });
        return card;
    }
}

/// <summary>The nodes of a draw's card, as its layout made them.</summary>
public sealed record DrawLogEntryView
{
    public required Text textWhen { get; init; }
    public required Text textTitle { get; init; }
    public required Text textOutcome { get; init; }
}
