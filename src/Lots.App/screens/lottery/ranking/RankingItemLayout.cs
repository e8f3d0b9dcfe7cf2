using Lots.Toolkit;

namespace Lots.App.Scenes.Ranking;

/// <summary>
/// The layout "Ranking/RankingItem": one row of the ranking. A rounded frame that takes the item's colour once
/// the row is revealed, the rank on a medal at its left, and the item's text on a dark board, where the
/// flickering white and the revealed yellow read whatever the item's colour. The first three ranks have their
/// honours ready: a crown over the medal and a halo for first place.
/// </summary>
internal static class RankingItemLayout
{
    public const string Path = "Ranking/RankingItem";

    public const float Height = 62f;

    private const float MedalSize = 54f;
    private const float BoardLeft = 74f;
    private const float BoardInset = 7f;
    private const float CrownWidth = 52f;
    private const float CrownHeight = 44f;

    private static readonly Color Board = new Color32(0x3E, 0x2B, 0x22);
    private static readonly Color Gold = new Color32(0xFF, 0xC8, 0x45);
    private static readonly Color Silver = new Color32(0xD8, 0xDE, 0xE9);
    private static readonly Color Bronze = new Color32(0xE9, 0xA0, 0x62);

    public static Node Build()
    {
        var root = Ui.Panel("RankingItem", null).Size(0, Height);
        root.LayoutSize(preferredHeight: Height);
        var row = root.AddComponent<RankingItem>();

        var glow = WinnerGlow.Make(root, Theme.Secondary);
        var colorObj = Ui.Panel("colorObj", root).Stretch();
        Sliced(colorObj, "frame", LookPictures.Panel, Theme.Surface);
        var image = Sliced(colorObj, "image", LookPictures.Panel, Color.Clear);

        var contentObj = Ui.Panel("contentObj", root).Stretch();
        var medal = Ui.Panel("medal", contentObj).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(9f, 0).Size(MedalSize, MedalSize)
            .Image(LookPictures.Load(RankingPictures.Medal), Theme.Surface);
        medal.RaycastTarget = false;
        var textRank = Look.Fit(Look.AddText(Ui.Panel("textRank", medal.Node).Inset(8, 8, 8, 8), TypeScale.Caption + 4, Theme.Ink), TypeScale.Caption + 4);
        textRank.Bold = true;
        var crown = Ui.Panel("crown", medal.Node).Anchor(0.5f, 1).Pivot(0.5f, 0.35f).Size(CrownWidth, CrownHeight)
            .Image(LookPictures.Load(RankingPictures.Crown), Color.White);
        crown.RaycastTarget = false;
        crown.Node.SetActive(false);

        var board = Ui.Panel("board", contentObj).Inset(BoardLeft, BoardInset, BoardInset, BoardInset);
        Sliced(board, "plate", LookPictures.PanelPlain, Board);
        // Held at its left, so a podium row's text grows into the room after it.
        var place = Ui.Panel("textContent", board).Pivot(0, 0.5f).Inset(20, 0, 16, 0);
        var textContent = Look.Fit(Look.AddText(place, TypeScale.Body, CtrlRanking.FlickerColor, TextAnchor.MiddleLeft), TypeScale.Body);
        textContent.Bold = true;

        row.Bind(new RankingItemView
        {
            image = image,
            textContent = textContent,
            textRank = textRank,
            colorObj = colorObj,
            contentObj = contentObj,
            medal = medal,
            crown = crown,
            glow = glow,
        });
        return root;
    }

    /// <summary>Gives the row's medal its metal: gold, silver and bronze for the first three ranks, cream after them.</summary>
    public static void SetMedal(RankingItem row, int rank)
    {
        row.View.medal.Color = rank switch
        {
            1 => Gold,
            2 => Silver,
            3 => Bronze,
            _ => Theme.Surface,
        };
    }

    private static Image Sliced(Node parent, string name, string picture, Color tint)
    {
        var image = Ui.Panel(name, parent).Stretch().Image(LookPictures.Load(picture), tint, ImageType.Sliced);
        image.RaycastTarget = false;
        return image;
    }
}

/// <summary>The nodes of one ranking row, as its layout made them.</summary>
public sealed record RankingItemView
{
    /// <summary>The coloured bar of the row.</summary>
    public required Image image { get; init; }

    public required Text textContent { get; init; }
    public required Text textRank { get; init; }
    public required Node colorObj { get; init; }
    public required Node contentObj { get; init; }

    /// <summary>The rank's medal: gold, silver and bronze for the first three.</summary>
    public required Image medal { get; init; }

    /// <summary>First place's crown, shown once it is revealed.</summary>
    public required Image crown { get; init; }

    /// <summary>First place's halo, behind the row.</summary>
    public required WinnerGlow glow { get; init; }
}
