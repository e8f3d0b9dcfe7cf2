/*
 * Builds a stretched root without children, carrying the HomeMain controller that AppSceneHome
 * calls on load and start.
 */
using Lots.Toolkit;

namespace Lots.App;

/// <summary>The layout "Home/HomeMain": an empty screen.</summary>
internal static class HomeMainLayout
{
    public const string Path = "Home/HomeMain";

    public static Node Build()
    {
        var root = Ui.Panel("HomeMain", null).Stretch();
        root.AddComponent<HomeMain>();
        return root;
    }
}
