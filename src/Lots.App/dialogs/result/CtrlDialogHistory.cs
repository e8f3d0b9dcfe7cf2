using System.Globalization;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The history dialog of a series: one row per draw of the draw order, numbered from 1 and shown once that
/// draw has happened, a button that starts a new series, and a copy button (Ctrl+C too), pressable while a row
/// shows, whose confirmation shows for a moment in the title band. Its panel slides down from above and back up.
/// </summary>
public sealed class CtrlDialogHistory : AppComponent
{
    public const string ItemLayout = "Dialog/Common/Result/History/HistoryItem";

    private readonly BoundView<CtrlDialogHistoryView> m_view = new();

    /// <summary>The rows, in draw order.</summary>
    public List<CtrlHistoryItem> ctrlResultItem = new();

    private DialogSlide? m_slide;
    private CopiedNote? m_copied;

    /// <summary>The nodes its layout made.</summary>
    public CtrlDialogHistoryView View => m_view.Value;

    /// <summary>Takes the nodes its layout made; once, before the dialog is first shown.</summary>
    public void Bind(CtrlDialogHistoryView view) => m_view.Give(view);

    private DialogSlide Slide => m_slide ??= new DialogSlide(Node, View.objMain);

    public void In(Action? action) => Slide.In(action);

    public void Out() => Slide.Out();

    /// <summary>Makes <paramref name="count"/> hidden rows numbered 1 to count, in a new list.</summary>
    public void CreateResultItem(int count)
    {
        var rows = CreateResultItemOverFrames(count, int.MaxValue);
        while (rows.MoveNext()) { }
    }

    /// <summary>
    /// The same, <paramref name="perFrame"/> rows a frame: a series of a thousand draws makes as many rows, which in
    /// one frame held a screen's entry for twenty milliseconds.
    /// </summary>
    public IEnumerator<object?> CreateResultItemOverFrames(int count, int perFrame)
    {
        ctrlResultItem = new List<CtrlHistoryItem>(count);
        var resources = Context.Resources;
        for (int i = 1; i <= count; i++)
        {
            var row = resources.CreateLayout(ItemLayout, View.objContent)!.GetComponent<CtrlHistoryItem>()!;
            row.SetTextCount(i.ToString(CultureInfo.InvariantCulture));
            row.SetTextItem("");
            row.SetActiveObj(false);
            ctrlResultItem.Add(row);
            if (i % perFrame == 0 && i < count) yield return null;
        }
        View.buttonCopy.Interactable = false;
    }

    /// <summary>Shows the row at 0-based <paramref name="index"/> with the item's text and colour.</summary>
    public void SetResultItem(int index, string textItem, Color color)
    {
        var row = ctrlResultItem[index];
        row.SetTextItem(textItem);
        row.SetItemColor(color);
        row.SetActiveObj(true);
        View.buttonCopy.Interactable = true;
    }

    /// <summary>Hides every row; their texts and colours stay until they are written again.</summary>
    public void ResetResult()
    {
        for (int i = 0; i < ctrlResultItem.Count; i++) ctrlResultItem[i].SetActiveObj(false);
        View.buttonCopy.Interactable = false;
    }

    public void AddListenerButtonRetry(Action action) => View.buttonRetry.OnClick.AddListener(action);

    public void AddListenerButtonClose(Action action) => View.buttonClose.OnClick.AddListener(action);

    public void AddListenerButtonCopy(Action action) => View.buttonCopy.OnClick.AddListener(action);

    /// <summary>Shows <paramref name="note"/> in place of the title and its mark for a moment.</summary>
    public void ShowCopied(string note) => (m_copied ??= new CopiedNote(View.textTitle, View.icon.Node)).Show(note);

    public void SetTextTitle(string text) => View.textTitle.Value = text;

    public void SetTextButtonRetry(string text) => View.textButtonRetry.Value = text;

    public void SetTextButtonClose(string text) => View.textButtonClose.Value = text;

    public void SetActive(bool isActive) => Node.SetActive(isActive);
}
