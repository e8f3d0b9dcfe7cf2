using Lots.Toolkit;

namespace Lots.App.Scenes.News;

/// <summary>Shows the caster's speech bubble only while one of its lines has something to say.</summary>
public sealed class SpeechBubble : Component
{
    /// <summary>The bubble's picture, a node of its own beside the lines.</summary>
    public Node? frame;

    public Text[] lines = [];

    protected override void LateUpdate()
    {
        bool speaking = false;
        for (int i = 0; i < lines.Length; i++) speaking |= lines[i].Value.Length > 0;
        if (frame!.ActiveSelf != speaking) frame.SetActive(speaking);
    }
}
