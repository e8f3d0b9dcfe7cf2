using System.Collections;
using System.Globalization;
using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateCreate;

/// <summary>
/// The editor's rows as nodes under the content of the scroll area, following the draft: making a row and
/// the draft's item it edits, removing one, renumbering, the sort view and the order the drags left, the
/// colour choice, and scrolling a new or focused row into view.
/// </summary>
public sealed class TemplateRows
{
    /// <summary>The name every row node has, as its layout.</summary>
    public const string ItemName = "Item";

    private const float RevealMargin = 12f;

    private readonly TemplateCreateMainView m_view;
    private readonly TemplateDraft m_draft;
    private readonly CtrlDialogColor m_colours;
    private readonly Camera? m_camera;
    private readonly Action<CtrlItem> m_deletePressed;
    private readonly Func<CtrlItem, string, string?> m_pasting;
    private readonly Dictionary<CtrlItem, DraftItem> m_items = new();
    private long m_scrolledToBottomFrame = -1;
    private Node? m_lastFocused;

    private AppContext Context { get; }

    private EditorVoice Voice { get; }

    /// <param name="deletePressed">What a row's delete button asks for; the screen decides whether the row goes.</param>
    /// <param name="pasting">What a row's item field inserts of a paste (none when the paste was taken whole).</param>
    public TemplateRows(AppContext context, TemplateCreateMainView view, TemplateDraft draft, CtrlDialogColor colours, Camera? camera,
        Action<CtrlItem> deletePressed, Func<CtrlItem, string, string?> pasting)
    {
        Context = context;
        Voice = new EditorVoice(context);
        m_pasting = pasting;
        m_view = view;
        m_draft = draft;
        m_colours = colours;
        m_camera = camera;
        m_deletePressed = deletePressed;
    }

    /// <summary>The rows in screen order.</summary>
    public List<CtrlItem> Items { get; } = new();

    /// <summary>The rows' drag handlers, parallel to <see cref="Items"/>.</summary>
    public List<ListElement> Elements { get; } = new();

    public int Count => Items.Count;

    private static int RandomIndex(int count) => RandomSource.Range(0, count);

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Adds one row at the end: its work is done in the first step, which runs when the routine starts, so
    /// the row exists when the start returns; a frame later the rows are scrolled to the bottom.
    /// <paramref name="text"/> none gives the row its own number; transparent black
    /// <paramref name="color"/> a random palette colour unlike the row above's.
    /// </summary>
    public IEnumerator Create(string? text, Color color, int ratio)
    {
        int number = Items.Count + 1;
        var above = Items.Count > 0 ? FormatColor.ColorToCode(Items[^1].GetColor()) : null;
        var item = Context.Resources.CreateLayout(ItemLayout.Path, m_view.content)!.GetComponent<CtrlItem>()!;
        Items.Add(item);

        item.SetInputItemText(text ?? Decimal(number));
        item.SetTextPlaceholderItem(Voice.Text("EnterItem"));
        item.SetInputRatioInt(Decimal(ratio));
        item.SetIntPlaceholderRatio(Voice.Text("EnterQuantity"));
        item.IsInputMode(true);
        AttachListElement(item, number - 1);

        item.RemoveAllListenersButtonDelete();
        item.AddListenerButtonDelete(() => m_deletePressed(item));
        item.ChangeButtonColor(color == Color.Clear ? FormatColor.CodeToColor(ItemPalette.Pick(above, null, RandomIndex)) : color);
        item.InputItem.Pasting = pasted => m_pasting(item, pasted);
        item.SetTextNo(Decimal(number));
        item.AddListenerInputItemOnEnd(item.SetTextSortItem);
        item.RemoveAllListenersButtonColor();
        item.AddListenerButtonColor(() => ChooseColor(item));
        Follow(item);
        item.View.textLengthItem.Follow(item.InputItem, AppConst.Limit.MaxItemLen, TemplateLimits.IsValidItemText);
        ErrorTint.ClearsWhenValid(item.InputRatio, quantity => TemplateLimits.IsValidQuantity(TemplateLimits.ParseQuantity(quantity)));
        item.InputRatio.Stepping = item.StepRatio;

        yield return null;
        // Rows made together take their second step in the same frame, where one scroll (and its layout pass) does for all.
        long frame = item.Engine.Clock.FrameCount;
        if (frame == m_scrolledToBottomFrame) yield break;
        m_scrolledToBottomFrame = frame;
        ScrollToBottom();
    }

    // The draft's item takes whatever the row's fields and swatch hold from now on.
    private void Follow(CtrlItem row)
    {
        var item = m_draft.Add(row.GetInputItemText(), row.GetColor(), row.InputRatio.Text);
        m_items.Add(row, item);
        row.AddListenerInputItemChanged(text => item.Text = text);
        row.AddListenerInputRatioChanged(quantity => item.Quantity = quantity);
        row.AddListenerColorChanged(color => item.Color = color);
    }

    /// <summary>The last shown row goes; the rest are renumbered.</summary>
    public void RemoveLast()
    {
        for (int i = Items.Count - 1; i >= 0; i--)
        {
            if (!Items[i].GetActive()) continue;
            Drop(Items[i]);
            break;
        }
        Rebuild(toInputMode: false);
    }

    /// <summary>The row goes; the rest are renumbered.</summary>
    public void Remove(CtrlItem row)
    {
        Drop(row);
        Rebuild(toInputMode: false);
    }

    // Hidden at once, so the rebuild passes it by; the node goes at the end of the frame.
    private void Drop(CtrlItem row)
    {
        row.SetActive(false);
        row.ListElement.Enabled = false;
        row.Destroy();
        if (m_items.Remove(row, out var item)) m_draft.Remove(item);
    }

    /// <summary>Every shown row shows its sort view and can be dragged.</summary>
    public void ShowSortViews()
    {
        for (int i = 0; i < Items.Count; i++)
            if (Items[i].GetActive()) Items[i].IsInputMode(false);
        for (int i = 0; i < Elements.Count; i++) Elements[i].Enabled = true;
        m_view.ctrlList.Init();
    }

    /// <summary>The rows' order on screen becomes their order, and each goes back to its editing view.</summary>
    public void EndSortViews() => Rebuild(toInputMode: true);

    // The shown rows in the order of the content's children become the rows, numbered from 1.
    private void Rebuild(bool toInputMode)
    {
        Items.Clear();
        Elements.Clear();
        var order = new List<DraftItem>();
        var children = m_view.content.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.Name != ItemName) continue;
            var row = child.GetComponent<CtrlItem>()!;
            row.SetTextNo(Decimal(Items.Count + 1));
            AttachListElement(row, Items.Count);
            Items.Add(row);
            if (toInputMode) row.IsInputMode(true);
            if (m_items.TryGetValue(row, out var item)) order.Add(item);
        }
        m_draft.Arrange(order);
    }

    /// <summary>Tints each row's text and quantity fields the check refused, and clears the others.</summary>
    public void ShowRefusals(SaveCheck check)
    {
        for (int i = 0; i < Items.Count; i++)
        {
            Items[i].VaridItemTextErrorImage(check.Refuses(RefusedField.ItemText, i));
            Items[i].VaridItemRatioErrorImage(check.Refuses(RefusedField.Quantity, i));
        }
    }

    // The row's drag handler works in the list's rectangle; it is switched on only in sort mode.
    private void AttachListElement(CtrlItem row, int index)
    {
        var element = row.ListElement;
        element.oya = m_view.listParent;
        element.mainCamera = m_camera;
        element.Enabled = false;
        Elements.Add(element);
        row.ElementIndex.Index = index;
    }

    // A row's swatch: the colour dialog opens on the row's colour, and its OK paints the row.
    private void ChooseColor(CtrlItem row)
    {
        m_draft.MarkChanged();
        Voice.ClickPlay();
        var dialog = m_colours;
        dialog.RemoveAllListenersButtonOK();
        dialog.AddListenerButtonOK(() =>
        {
            Voice.ClickPlay();
            row.ChangeButtonColor(dialog.GetColor());
            dialog.Out();
        });
        int selected = PaletteKey(dialog.GetColor());
        int own = PaletteKey(row.GetColor());
        dialog.SetToggleIsOn(own, true);
        if (selected != own) dialog.SetToggleIsOn(selected, false);
        dialog.In();
    }

    /// <summary>The first palette key whose code is the colour's code; 0 when none is.</summary>
    public static int PaletteKey(Color color)
    {
        var code = FormatColor.ColorToCode(color);
        for (int key = 0; key < CtrlDialogColor.SwatchCount; key++)
            if (AppConst.Color.color[key] == code) return key;
        return 0;
    }

    public void ScrollToBottom() => m_view.scrollRect.VerticalNormalizedPosition = 0f;

    public void ScrollToTop() => m_view.scrollRect.VerticalNormalizedPosition = 1f;

    /// <summary>Once per change of focus: the row holding the focused field is scrolled just into the viewport.</summary>
    public void RevealFocused(Node? focused)
    {
        if (focused == m_lastFocused) return;
        m_lastFocused = focused;
        if (focused is not null) m_view.scrollRect.Reveal(focused, RevealMargin);
    }
}
