namespace Lots.Toolkit;

/// <summary>Runs layout at once, for code that needs the sizes before the frame's layout phase.</summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out the layout controllers on <paramref name="root"/> and below it now.</summary>
    public static void ForceRebuildLayoutImmediate(Node root) => UiRuntime.For(root.Engine).Layout!.Lay(root);
}
