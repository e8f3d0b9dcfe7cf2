namespace Lots.App;

/// <summary>The dialog factory; it needs no set-up of its own.</summary>
public sealed class AppDialogManager : MonoSingleton<AppDialogManager>
{
    protected override void OnAwake() { }
}
