using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The dialog factory: copies the layout of a dialog type under a screen's System canvas. A screen
/// creates each of its dialogs once and keeps it, hidden, for its life; the dialogs go with the canvas.
/// </summary>
public sealed class AppDialogManager : MonoSingleton<AppDialogManager>
{
    public enum DialogType
    {
        Common = 0,
        Color = 1,
        Select = 2,
        Edit = 3,
        /// <summary>Has no layout: asking for it gives no dialog.</summary>
        Confirm = 4,
        Setting = 5,
        History = 6,
        Result = 7,
        /// <summary>Says a stored document was kept aside and offers its text.</summary>
        KeptAside = 8,
        /// <summary>Copies or exports a template.</summary>
        Transfer = 9,
    }

    // The layout resource of each type, by value; Confirm has none.
    private static readonly string?[] m_layouts =
    [
        "Dialog/Common/DialogCommon",
        "Dialog/Select/DialogColor",
        "Dialog/Common/DialogSelect",
        "Dialog/TemplateList/DialogEdit",
        null,
        "Dialog/Setting/DialogSetting",
        "Dialog/Common/Result/History/DialogHistory",
        "Dialog/Common/Result/Result/DialogResult",
        "Dialog/Common/DialogKeptAside",
        "Dialog/TemplateList/DialogTransfer",
    ];

    protected override void OnAwake() { }

    /// <summary>The layout resource of a type; none for Confirm and for values outside the table.</summary>
    public static string? GetLayoutPath(DialogType type) =>
        (int)type >= 0 && (int)type < m_layouts.Length ? m_layouts[(int)type] : null;

    /// <summary>
    /// Copies the dialog's layout under <paramref name="canvas"/> (a root node when none) and returns the
    /// copy's root; none for a type without a layout or when the layout is missing.
    /// </summary>
    public Node? CreateDialog(DialogType type, Node? canvas)
    {
        var path = GetLayoutPath(type);
        return path is null ? null : Context.Resources.CreateLayout(path, canvas);
    }
}
