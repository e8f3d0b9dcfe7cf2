using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Registers the dialog layouts of this folder, and makes what they share: a full-screen root over a
/// dimmed backdrop that takes every press, with Escape wired to the dialog's cancel button.
/// </summary>
internal static class DialogLayouts
{
    public static void RegisterAll()
    {
        Register(AppDialogManager.DialogType.Common, DialogCommonLayout.Build);
        Register(AppDialogManager.DialogType.Select, DialogSelectLayout.Build);
        Register(AppDialogManager.DialogType.Color, DialogColorLayout.Build);
        Register(AppDialogManager.DialogType.Edit, DialogEditLayout.Build);
        Register(AppDialogManager.DialogType.Setting, DialogSettingLayout.Build);
        Register(AppDialogManager.DialogType.History, DialogHistoryLayout.Build);
        Register(AppDialogManager.DialogType.Result, DialogResultLayout.Build);
        Register(AppDialogManager.DialogType.KeptAside, DialogKeptAsideLayout.Build);
        Register(AppDialogManager.DialogType.Transfer, DialogTransferLayout.Build);
        Resources.RegisterLayout(AppResourceManager.LayoutFolder + CtrlDialogHistory.ItemLayout, HistoryItemLayout.Build);
        Resources.RegisterLayout(AppResourceManager.LayoutFolder + CtrlDialogClose.LayoutPath, DialogCloseLayout.Build);
    }

    private static void Register(AppDialogManager.DialogType type, Func<Node> builder) =>
        Resources.RegisterLayout(AppResourceManager.LayoutFolder + AppDialogManager.GetLayoutPath(type), builder);

    /// <summary>
    /// The root of a dialog layout, built inactive so that its controller wakes (Awake) only once it has been
    /// given its view and <see cref="Finish"/> activates the root.
    /// </summary>
    public static Node Root(string name)
    {
        var root = Ui.Panel(name, null).Stretch();
        root.SetActive(false);
        Look.Backdrop("backdrop", root);
        return root;
    }

    /// <summary>Lets Escape press <paramref name="cancel"/> and activates the root, which creates its components.</summary>
    public static Node Finish(Node root, Button cancel)
    {
        root.AddComponent<DialogEscapeKey>().cancel = cancel;
        root.SetActive(true);
        return root;
    }

    /// <summary>The text of an id in the current language.</summary>
    public static string Text(string id) => AppTextManager.Instance!.GetTextByTargetName(id);
}
