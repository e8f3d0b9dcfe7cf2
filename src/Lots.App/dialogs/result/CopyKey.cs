using Lots.Toolkit;

namespace Lots.App;

/// <summary>Lets Ctrl+C press a copy button whenever a click on it would reach it (see <see cref="ClickReach"/>).</summary>
public sealed class CopyKey : Component
{
    private Button? m_copy;

    /// <summary>Adds the key to <paramref name="node"/> for <paramref name="copy"/>.</summary>
    public static void For(Node node, Button copy) => node.AddComponent<CopyKey>().m_copy = copy;

    protected override void Update()
    {
        if (m_copy is not { } copy) return;
        foreach (var (key, mods) in Engine.Input.KeyPresses)
        {
            if (key != Key.C || mods != KeyModifiers.Control || !ClickReach.Reaches(copy, Engine)) continue;
            copy.OnClick.Invoke();
            return;
        }
    }
}
