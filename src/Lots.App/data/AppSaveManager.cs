namespace Lots.App;

/// <summary>Manager holding the preference groups other managers share.</summary>
public class AppSaveManager : MonoSingleton<AppSaveManager>
{
    // Filled in OnAwake; only the registered instance is ever used.
    public AppSaveSound Sound { get; set; } = null!;
    public AppSaveUser User { get; set; } = null!;

    protected override void OnAwake()
    {
        Sound = new AppSaveSound();
        User = new AppSaveUser();
    }
}
