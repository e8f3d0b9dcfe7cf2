namespace Lots.App;

/// <summary>Registers the layouts of the fades and of the dialogs.</summary>
internal static class MotionUiLayouts
{
    public static void RegisterAll()
    {
        FadeLayouts.RegisterAll();
        DialogLayouts.RegisterAll();
    }
}
