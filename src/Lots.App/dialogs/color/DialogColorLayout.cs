using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The layout "Dialog/Select/DialogColor": a card with the twenty swatches in a grid of five columns in
/// palette order, and the OK button below. A swatch is a rounded tile of its colour; the selected one
/// stands in an orange halo with a check badge on its corner. The swatches share a group, so tapping one
/// selects it alone.
/// </summary>
internal static class DialogColorLayout
{
    private const int Columns = 5;
    private const float Cell = 108f;
    private const float Gap = 12f;
    private const float TileInset = 10f;
    private const float Badge = 52f;
    private const float OkWidth = 300f;

    private const float GridWidth = Columns * Cell + (Columns - 1) * Gap;
    private const float GridHeight = 4 * Cell + 3 * Gap;
    private const float Width = GridWidth + 48f;
    private const float Height = GridHeight + 28f + TypeScale.ButtonHeight + LookPictures.DialogBand + 16f + 24f;

    public static Node Build()
    {
        var root = DialogLayouts.Root("DialogColor");
        var frame = Look.DialogFrame("body", root, Width, Height, "textTitle");
        frame.Title.Value = DialogLayouts.Text("Color");

        var grid = Ui.Panel("toggleColors", frame.Content).Anchor(0.5f, 1).Pivot(0.5f, 1).Size(GridWidth, GridHeight);
        grid.Grid(Cell, Cell, Gap, Gap, Columns);
        var group = grid.AddComponent<ToggleGroup>();
        var swatches = new ToggleColor[CtrlDialogColor.SwatchCount];
        for (int i = 0; i < swatches.Length; i++)
            swatches[i] = Swatch(grid, "toggleColors" + i, group);

        var ok = Look.Button("buttonOK", frame.Content, "textButtonOK", IconName.Check, ButtonColour.Orange, OkWidth);
        ok.Node.Anchor(0.5f, 0).Pivot(0.5f, 0);
        ok.Text.Value = "OK";

        root.AddComponent<CtrlDialogColor>().Bind(new CtrlDialogColorView { toggleColors = swatches, buttonOK = ok.Button, body = frame.Body });
        // No cancel button: Escape presses OK, which keeps the colour the dialog opened with unless another was picked.
        return DialogLayouts.Finish(root, ok.Button);
    }

    private static ToggleColor Swatch(Node grid, string name, ToggleGroup group)
    {
        var node = Ui.Panel(name, grid).Size(Cell, Cell);
        var halo = Ui.Panel("halo", node).Stretch().Image(LookPictures.Load(LookPictures.PanelPlain), Theme.Primary, ImageType.Sliced);
        halo.RaycastTarget = false;
        var tile = Ui.Panel("image", node).Inset(TileInset, TileInset, TileInset, TileInset)
            .Image(LookPictures.Load(LookPictures.Panel), Color.White, ImageType.Sliced);

        var mark = Ui.Panel("mark", node).Anchor(1, 1).Pivot(1, 1).Pos(2, 2).Size(Badge, Badge);
        var badge = mark.Image(LookPictures.Load(LookPictures.RoundButton(ButtonColour.Cream)), Color.White);
        badge.RaycastTarget = false;
        Look.Icon(mark, "icon", IconName.Check, Theme.Ink, Badge * 0.62f).Node.Pos(0, 2);

        var toggle = node.AddComponent<Toggle>();
        toggle.Graphic = halo;
        toggle.Group = group;
        toggle.HoverGrow = 0.06f;
        var swatch = node.AddComponent<ToggleColor>();
        swatch.Bind(new ToggleColorView { toggle = toggle, image = tile, mark = mark });
        return swatch;
    }
}

/// <summary>The nodes of the colour dialog, as its layout made them.</summary>
public sealed record CtrlDialogColorView
{
    /// <summary>The swatches in palette key order: index = key 0 to 19.</summary>
    public required ToggleColor[] toggleColors { get; init; }

    public required Button buttonOK { get; init; }

    /// <summary>The panel that slides in and out.</summary>
    public required Node body { get; init; }
}

/// <summary>The parts of one swatch, as the colour dialog's layout made them.</summary>
public sealed record ToggleColorView
{
    public required Toggle toggle { get; init; }

    /// <summary>The image that shows, and holds, the swatch's colour.</summary>
    public required Image image { get; init; }

    /// <summary>The check badge shown over a selected swatch; the toggle's own graphic is the halo behind it.</summary>
    public required Node mark { get; init; }
}
