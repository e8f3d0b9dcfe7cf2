using Lots.Toolkit;

namespace Lots.App;

/// <summary>The loading indicator shown while a screen marked for it is being entered.</summary>
public sealed class CommonLoading : Component
{
    public void SetUp() => Node.SetActive(false);

    public void Play()
    {
        if (!Node.ActiveSelf) Node.SetActive(true);
    }

    /// <summary>Hides the indicator; nothing happens when it is not shown.</summary>
    public void Stop()
    {
        if (Node.ActiveSelf) Node.SetActive(false);
    }
}
