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
        var elementIndex = root.AddComponent<ElementIndex>();
        var listElement = root.AddComponent<ListElement>();
        listElement.mainObject = root;

        var number = Ui.Panel("textNo", root).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(NumberLeft, 0).Size(NumberWidth, FieldHeight);
        var textNo = Look.Fit(Look.AddText(number, TypeScale.Caption + 6f, Theme.Muted), TypeScale.Caption + 6f);
        textNo.Bold = true;

        var input = BuildInput(Ui.Panel("objInput", root).Inset(ViewLeft, 0, 0, 0));
        var sort = BuildSort(Ui.Panel("objSort", root).Inset(ViewLeft, 0, 0, 0));
        sort.View.SetActive(false);

        root.AddComponent<CtrlItem>().Bind(new CtrlItemView
        {
            inputItem = input.Item,
            inputRatio = input.Ratio,
            buttonColor = input.Color,
            buttonDelete = input.Delete,
            objInput = input.View,
            objSort = sort.View,
            textNo = textNo,
            textSortItem = sort.Text,
            textPlaceholderItem = input.ItemPlaceholder,
            textPlaceholderRatio = input.RatioPlaceholder,
            textLengthItem = input.ItemLength,
            imageButtonColor = input.Swatch,
            imageSortColor = sort.Swatch,
            listElement = listElement,
            elementIndex = elementIndex,
        });
        return root;
    }

    private readonly record struct InputView(Node View, Button Color, Image Swatch, InputField Item, Text ItemPlaceholder, LengthBadge ItemLength,
        InputField Ratio, Text RatioPlaceholder, Button Delete);

    private readonly record struct SortView(Node View, Image Swatch, Text Text);

    private static InputView BuildInput(Node view)
    {
        // The frame takes the press tint, so the swatch inside keeps the row's colour exactly.
        var swatch = Ui.Panel("buttonColor", view).Anchor(0, 0.5f).Pivot(0, 0.5f).Size(Swatch, Swatch);
        var frame = swatch.Image(LookPictures.Load(LookPictures.Panel), Color.White, ImageType.Sliced);
        var colorButton = frame.Button();
        var tile = Tile(swatch, "imageButtonColor");

        var itemNode = Ui.Panel("inputItem", view).Inset(ItemLeft, (Height - FieldHeight) / 2f, ItemRight, (Height - FieldHeight) / 2f);
        var (item, itemPlaceholder) = Field(itemNode, TextAnchor.MiddleLeft);
        var itemLength = LengthBadge.Build(itemNode, "textLengthItem");

        var ratioNode = Ui.Panel("inputRatio", view).Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-RatioRight, 0).Size(RatioWidth, FieldHeight);
        var (ratio, ratioPlaceholder) = Field(ratioNode, TextAnchor.MiddleCenter);
        // Digits only: no sign, so no negative quantity can be typed; two digits hold every valid quantity.
        ratio.ContentType = ContentType.IntegerNumber;
        ratio.CharacterLimit = 2;

        var deleteNode = Ui.Panel("buttonDelete", view).Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-DeleteRight, 0).Size(TypeScale.MinTouch, TypeScale.MinTouch);
        var delete = deleteNode.Image(LookPictures.Load(LookPictures.RoundButton(ButtonColour.Coral)), Color.White).Button();
        Look.Icon(deleteNode, "icon", IconName.Trash, Theme.OnColour, 44f).Node.Pos(0, 3);
        return new InputView(view, colorButton, tile, item, itemPlaceholder, itemLength, ratio, ratioPlaceholder, delete);
    }

    private static SortView BuildSort(Node view)
    {
        var swatch = Ui.Panel("swatch", view).Anchor(0, 0.5f).Pivot(0, 0.5f).Size(Swatch, Swatch);
        swatch.Image(LookPictures.Load(LookPictures.Panel), Color.White, ImageType.Sliced).RaycastTarget = false;
        var tile = Tile(swatch, "imageSortColor");

        var text = Ui.Panel("textSortItem", view).Inset(ItemLeft + 8f, 0, TypeScale.MinTouch + DeleteRight + 8f, 0);
        // A long item wraps onto a second line before it shrinks, so it stays readable.
        var sortItem = Look.Fit(Look.AddText(text, TypeScale.Body, Theme.Ink, TextAnchor.MiddleLeft), TypeScale.Body);
        sortItem.HorizontalOverflow = HorizontalWrapMode.Wrap;
        sortItem.BestFitMinSize = (int)TypeScale.Caption;

        var handle = Look.Icon(view, "iconDrag", IconName.Drag, Theme.Muted, 56f);
        handle.Node.Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-DeleteRight - 16f, 0);
        return new SortView(view, tile, sortItem);
    }

    // The coloured tile inside a swatch's white frame.
    private static Image Tile(Node swatch, string name)
    {
        var tile = Ui.Panel(name, swatch).Inset(SwatchInset, SwatchInset, SwatchInset, SwatchInset)
            .Image(LookPictures.Load(LookPictures.PanelPlain), Color.White, ImageType.Sliced);
        tile.RaycastTarget = false;
        return tile;
    }

    // A field on a white outlined card over the node, and its placeholder; the save check tints that card's image.
    private static (InputField Field, Text Placeholder) Field(Node node, TextAnchor alignment)
    {
        node.Image(LookPictures.Load(LookPictures.Panel), Color.White, ImageType.Sliced);
        var field = node.InputField(FieldFont, Theme.Ink, "", padding: 16f, alignment: alignment);
        var placeholder = (Text)field.Placeholder!;
        placeholder.Color = Theme.Muted;
        field.CaretColor = Theme.Ink;
        return (field, placeholder);
    }
}

/// <summary>The nodes of one editor row, as its layout made them.</summary>
public sealed record CtrlItemView
{
    public required InputField inputItem { get; init; }
    public required InputField inputRatio { get; init; }
    public required Button buttonColor { get; init; }
    public required Button buttonDelete { get; init; }

    /// <summary>The editing view.</summary>
    public required Node objInput { get; init; }

    /// <summary>The sort view.</summary>
    public required Node objSort { get; init; }

    public required Text textNo { get; init; }
    public required Text textSortItem { get; init; }
    public required Text textPlaceholderItem { get; init; }
    public required Text textPlaceholderRatio { get; init; }

    /// <summary>The item field's length, shown while over the limit.</summary>
    public required LengthBadge textLengthItem { get; init; }

    /// <summary>The swatch of the editing view.</summary>
    public required Image imageButtonColor { get; init; }

    /// <summary>The swatch of the sort view.</summary>
    public required Image imageSortColor { get; init; }

    /// <summary>The row's drag handling in sort mode.</summary>
    public required ListElement listElement { get; init; }

    public required ElementIndex elementIndex { get; init; }
}
