using Lots.Toolkit;

namespace Lots.App.Scenes.Ojisan;

/// <summary>
/// Keeps a node shown exactly while another is, checked after every frame's animation: the title ribbon
/// draws behind the title text, so it cannot be the text's child, yet it comes and goes with the text.
/// </summary>
public sealed class ShownWith : Component
{
    public Node? follower;
    public Node? leader;

    protected override void LateUpdate()
    {
        bool shown = leader!.ActiveSelf;
        if (follower!.ActiveSelf != shown) follower.SetActive(shown);
    }
}
