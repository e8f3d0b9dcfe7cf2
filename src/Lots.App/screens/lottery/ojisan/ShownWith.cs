using Lots.Toolkit;

namespace Lots.App.Scenes.Ojisan;

/// <summary>
/// Keeps a node shown exactly while another is, checked after every frame's animation: the title ribbon
/// draws behind the title text, so it cannot be the text's child, yet it comes and goes with the text.
/// </summary>
public sealed class ShownWith : Component
{
    private readonly BoundView<ShownWithView> m_view = new();

    /// <summary>The follower and its leader, as the layout gave them.</summary>
    public ShownWithView View => m_view.Value;

    public void Bind(ShownWithView view) => m_view.Give(view);

    protected override void LateUpdate()
    {
        var view = View;
        bool shown = view.leader.ActiveSelf;
        if (view.follower.ActiveSelf != shown) view.follower.SetActive(shown);
    }
}
