using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateCreate;

/// <summary>
/// The row layout "TemplateCreate/Item": a rounded card with the row number at its left; its editing view
/// holds the colour swatch button, the item field, the quantity field and the delete button, its sort
/// view the swatch, the item text and a drag handle. Every row is <see cref="Height"/> high, so the
/// reorderable list can tell the slot under a dragged row from the content's height alone.
/// </summary>
internal static class ItemLayout
{
    public const string Path = "TemplateCreate/Item";

    public const float Height = 112f;

    // Across the row, from its left edge: the number, then the views.
    public const float NumberLeft = 10f;
    public const float NumberWidth = 58f;
    public const float ViewLeft = NumberLeft + NumberWidth + 6f;

    // Inside a view: the swatch at its left, the delete button and the quantity at its right, and the item
    // field taking the width between them, so a wider window gives item texts more room.
    public const float Swatch = 88f;
    public const float ItemLeft = Swatch + 10f;
    public const float DeleteRight = 12f;
    public const float RatioWidth = 96f;
    public const float RatioRight = DeleteRight + TypeScale.MinTouch + 10f;
    public const float ItemRight = RatioRight + RatioWidth + 10f;

    private const float FieldHeight = 88f;
    private const float FieldFont = 32f;
    private const float SwatchInset = 9f;

    public static Node Build()
    {
        var root = Ui.Panel("Item", null).Size(0, Height);
        root.Image(LookPictures.Load(LookPictures.Panel), Theme.Surface, ImageType.Sliced);
        var ctrl = root.AddComponent<CtrlItem>();
        ctrl.elementIndex = root.AddComponent<ElementIndex>();
        ctrl.listElement = root.AddComponent<ListElement>();
        ctrl.listElement.mainObject = root;

        var number = Ui.Panel("textNo", root).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(NumberLeft, 0).Size(NumberWidth, FieldHeight);
        ctrl.textNo = Look.Fit(Look.AddText(number, TypeScale.Caption + 6f, Theme.Muted), TypeScale.Caption + 6f);
        ctrl.textNo.Bold = true;

        BuildInput(ctrl, Ui.Panel("objInput", root).Inset(ViewLeft, 0, 0, 0));
        BuildSort(ctrl, Ui.Panel("objSort", root).Inset(ViewLeft, 0, 0, 0));
        ctrl.objSort!.SetActive(false);
        return root;
    }

    private static void BuildInput(CtrlItem ctrl, Node view)
    {
        ctrl.objInput = view;

        // The frame takes the press tint, so the swatch inside keeps the row's colour exactly.
        var swatch = Ui.Panel("buttonColor", view).Anchor(0, 0.5f).Pivot(0, 0.5f).Size(Swatch, Swatch);
        var frame = swatch.Image(LookPictures.Load(LookPictures.Panel), Color.White, ImageType.Sliced);
        ctrl.buttonColor = frame.Button();
        ctrl.imageButtonColor = Tile(swatch, "imageButtonColor");

        var itemNode = Ui.Panel("inputItem", view).Inset(ItemLeft, (Height - FieldHeight) / 2f, ItemRight, (Height - FieldHeight) / 2f);
        var item = Field(itemNode, TextAnchor.MiddleLeft);
        ctrl.inputItem = item;
        ctrl.textPlaceholderItem = (Text)item.Placeholder!;

        var ratioNode = Ui.Panel("inputRatio", view).Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-RatioRight, 0).Size(RatioWidth, FieldHeight);
        var ratio = Field(ratioNode, TextAnchor.MiddleCenter);
        // Digits only: no sign, so no negative quantity can be typed; two digits hold every valid quantity.
        ratio.ContentType = ContentType.IntegerNumber;
        ratio.CharacterLimit = 2;
        ctrl.inputRatio = ratio;
        ctrl.textPlaceholderRatio = (Text)ratio.Placeholder!;

        var delete = Ui.Panel("buttonDelete", view).Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-DeleteRight, 0).Size(TypeScale.MinTouch, TypeScale.MinTouch);
        ctrl.buttonDelete = delete.Image(LookPictures.Load(LookPictures.RoundButton(ButtonColour.Coral)), Color.White).Button();
        Look.Icon(delete, "icon", IconName.Trash, Theme.OnColour, 44f).Node.Pos(0, 3);
    }

    private static void BuildSort(CtrlItem ctrl, Node view)
    {
        ctrl.objSort = view;
        var swatch = Ui.Panel("swatch", view).Anchor(0, 0.5f).Pivot(0, 0.5f).Size(Swatch, Swatch);
        swatch.Image(LookPictures.Load(LookPictures.Panel), Color.White, ImageType.Sliced).RaycastTarget = false;
        ctrl.imageSortColor = Tile(swatch, "imageSortColor");

        var text = Ui.Panel("textSortItem", view).Inset(ItemLeft + 8f, 0, TypeScale.MinTouch + DeleteRight + 8f, 0);
        // A long item wraps onto a second line before it shrinks, so it stays readable.
        var sortItem = Look.Fit(Look.AddText(text, TypeScale.Body, Theme.Ink, TextAnchor.MiddleLeft), TypeScale.Body);
        sortItem.HorizontalOverflow = HorizontalWrapMode.Wrap;
        sortItem.BestFitMinSize = (int)TypeScale.Caption;
        ctrl.textSortItem = sortItem;

        var handle = Look.Icon(view, "iconDrag", IconName.Drag, Theme.Muted, 56f);
        handle.Node.Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-DeleteRight - 16f, 0);
    }

    // The coloured tile inside a swatch's white frame.
    private static Image Tile(Node swatch, string name)
    {
        var tile = Ui.Panel(name, swatch).Inset(SwatchInset, SwatchInset, SwatchInset, SwatchInset)
            .Image(LookPictures.Load(LookPictures.PanelPlain), Color.White, ImageType.Sliced);
        tile.RaycastTarget = false;
        return tile;
    }

    // A field on a white outlined card over the node; the save check tints that card's image.
    private static InputField Field(Node node, TextAnchor alignment)
    {
        node.Image(LookPictures.Load(LookPictures.Panel), Color.White, ImageType.Sliced);
        var field = node.InputField(FieldFont, Theme.Ink, "", padding: 16f, alignment: alignment);
        field.Placeholder!.Color = Theme.Muted;
        field.CaretColor = Theme.Ink;
        return field;
    }
}
