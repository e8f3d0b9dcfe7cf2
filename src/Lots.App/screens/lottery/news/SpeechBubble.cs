using Lots.Toolkit;

namespace Lots.App.Scenes.News;

/// <summary>Shows the caster's speech bubble only while one of its lines has something to say.</summary>
public sealed class SpeechBubble : Component
{
    private readonly BoundView<SpeechBubbleView> m_view = new();

    /// <summary>The bubble's picture and its lines, as the layout gave them.</summary>
    public SpeechBubbleView View => m_view.Value;

    public void Bind(SpeechBubbleView view) => m_view.Give(view);

    protected override void LateUpdate()
    {
        var view = View;
        bool speaking = false;
        for (int i = 0; i < view.lines.Length; i++) speaking |= view.lines[i].Value.Length > 0;
        if (view.frame.ActiveSelf != speaking) view.frame.SetActive(speaking);
    }
}
