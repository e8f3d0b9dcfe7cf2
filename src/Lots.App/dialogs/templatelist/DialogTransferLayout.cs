/*
 * Builds the copy and export dialog as a node tree and hands it to its controller. Build makes the
 * root and a framed card, fills the card with a column of four buttons, then attaches
 * CtrlDialogTransfer to the root. The nodes reach that component through Bind in a
 * CtrlDialogTransferView, and no press handler is attached here.
 */
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The layout "Dialog/TemplateList/DialogTransfer": a card headed by the template's title with the copy, export and
/// export-all buttons one above the other, and cancel below them.
/// </summary>
internal static class DialogTransferLayout
{
    private const float Width = 600f;
    private const float ButtonWidth = 500f;
    private const float Gap = 20f;

    public static Node Build()
    {
        var root = DialogLayouts.Root("DialogTransfer");
        // The height is added up by hand from the band, two margins of 40, four buttons and the
        // three gaps between them; apart from band and buttons that is 40 + 3 * 20 + 40 = 140.
        // Another button in the column means raising both counts.
        float height = LookPictures.DialogBand + 40 + 4 * TypeScale.ButtonHeight + 3 * Gap + 40;
        var frame = Look.DialogFrame("body", root, Width, height, "textTitle");

        var column = Ui.Panel("buttons", frame.Content).Stretch();
        column.VerticalLayout(spacing: Gap, alignment: ChildAlignment.MiddleCenter);
        var copy = Look.Button("buttonCopy", column, "textButtonCopy", IconName.Copy, ButtonColour.Sky, ButtonWidth);
        var export = Look.Button("buttonExport", column, "textButtonExport", IconName.Export, ButtonColour.Mint, ButtonWidth);
        var exportAll = Look.Button("buttonExportAll", column, "textButtonExportAll", IconName.Export, ButtonColour.Sunny, ButtonWidth);
        var cancel = Look.Button("buttonCancel", column, "textButtonCancel", null, ButtonColour.Cream, ButtonWidth);

        // The view takes its nodes from the frame and the four buttons, so those must be built
        // before this call.
        root.AddComponent<CtrlDialogTransfer>().Bind(new CtrlDialogTransferView
        {
            body = frame.Body,
            textTitle = frame.Title,
            buttonCopy = copy.Button,
            textButtonCopy = copy.Text,
            buttonExport = export.Button,
            textButtonExport = export.Text,
            buttonExportAll = exportAll.Button,
            textButtonExportAll = exportAll.Text,
            buttonCancel = cancel.Button,
            textButtonCancel = cancel.Text,
        });
        return DialogLayouts.Finish(root, cancel.Button);
    }
}

/// <summary>The nodes of a template's copy and export dialog, as its layout made them.</summary>
public sealed record CtrlDialogTransferView
{
    /// <summary>
    /// Each member is required, so an initializer that leaves a node out does not compile.
    /// </summary>
    public required Node body { get; init; }
    public required Text textTitle { get; init; }
    public required Button buttonCopy { get; init; }
    public required Text textButtonCopy { get; init; }
    public required Button buttonExport { get; init; }
    public required Text textButtonExport { get; init; }
    public required Button buttonExportAll { get; init; }
    public required Text textButtonExportAll { get; init; }
    public required Button buttonCancel { get; init; }
    public required Text textButtonCancel { get; init; }
}
