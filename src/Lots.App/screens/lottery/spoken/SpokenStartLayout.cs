using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The start button of the hermit and the newscast: on a node of its own, centred just above the common
/// button bar, so that the node can be hidden while the presenter speaks.
/// </summary>
public static class SpokenStartLayout
{
    private const float Width = 420f, Height = 112f, Gap = 12f;

    /// <summary>Builds the node "objButtonStart" with "buttonStart" and its label "textButtonStart" under <paramref name="root"/>.</summary>
    public static (Node Holder, Button Button, Text Label) Build(Node root, ButtonColour colour)
    {
        var holder = Ui.Panel("objButtonStart", root).Anchor(0.5f, 0).Pivot(0.5f, 0)
            .Pos(0, CommonButtonLottereyLayout.Top + Gap).Size(Width, Height);
        var start = Look.Button("buttonStart", holder, "textButtonStart", IconName.Play, colour, Width, Height);
        Look.Fit(start.Text, TypeScale.Heading);
        return (holder, start.Button, start.Text);
    }
}

/// <summary>What the hermit's and the newscast's layouts hand their main controller besides the presentation.</summary>
public abstract record SpokenLotteryView : LotteryMainView
{
    public required Button buttonStart { get; init; }
    public required Text textButtonStart { get; init; }

    /// <summary>The node shown to offer the start button, hidden while the presenter speaks.</summary>
    public required Node objButtonStart { get; init; }
}
