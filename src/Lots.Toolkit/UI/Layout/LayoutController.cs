namespace Lots.Toolkit;

/// <summary>
/// A component that sizes or places nodes in the layout phase of each frame. The layout system runs,
/// over all enabled controllers: horizontal sizes from the deepest up, horizontal placement from the top
/// down, then the same for vertical, so that heights can follow the widths just given.
/// </summary>
public abstract class LayoutController : Component
{
    private protected LayoutController() { }

    /// <summary>On one node, controllers of lower order are placed first (a fitter sizes the node before its group fills it).</summary>
    internal virtual int PassOrder => 1;

    internal virtual void CalculateHorizontal() { }
    internal virtual void SetHorizontal() { }
    internal virtual void CalculateVertical() { }
    internal virtual void SetVertical() { }

    protected internal override void OnEnable() => UiRuntime.For(Engine).LayoutControllers.Add(this);

    protected internal override void OnDisable() => UiRuntime.For(Engine).LayoutControllers.Remove(this);
}
