namespace Lots.Toolkit;

/// <summary>
/// The UI state of one engine: its enabled canvases and layout controllers, the current event system and
/// main camera, and the frame systems that fit canvases, lay them out and draw them (installed on first use).
/// </summary>
internal sealed class UiRuntime
{
    public readonly List<Canvas> Canvases = new();
    public readonly List<LayoutController> LayoutControllers = new();
    public readonly CanvasWalker Walker = new();
    public EventSystem? EventSystem;
    public Camera? MainCamera;
    public LayoutSystem? Layout;

    public static UiRuntime For(Engine engine)
    {
        var runtime = engine.Service<UiRuntime>();
        if (runtime.Layout is null)
        {
            runtime.Layout = new LayoutSystem(runtime);
            engine.AddSystem(FramePhase.Layout, runtime.Layout);
            engine.AddSystem(FramePhase.Draw, new CanvasRenderer(runtime.Walker));
        }
        return runtime;
    }
}
