using Lots.Toolkit;

namespace Lots.App;

/// <summary>The home screen's controller; the screen has nothing to do.</summary>
public sealed class HomeMain : Component
{
    public void OnAwake() { }

    public void OnStart() { }
}
