using Lots.Toolkit;

namespace Lots.App.Scenes.Draws;

/// <summary>One draw's card in the log.</summary>
public sealed class DrawLogEntry : Component
{
    // The outcome's card shows two lines; a ranking of many items is cut there, the copy and the export keep it whole.
    private const int MostShown = 120;

    private readonly BoundView<DrawLogEntryView> m_view = new();

    public DrawLogEntryView View => m_view.Value;

    public void Bind(DrawLogEntryView view) => m_view.Give(view);

    public void Show(DrawRecord record, string presentation)
    {
        View.textWhen.Value = DrawRecordText.Time(record) + " · " + presentation;
        View.textTitle.Value = TemplateBounds.ShownTitle(record.Title);
        View.textOutcome.Value = TemplateBounds.Shown(DrawRecordText.OneLine(record), MostShown);
    }
}
