namespace Lots.App;

public sealed partial class AppSceneManager
{
    /// <summary>One row of the scene table.</summary>
    public sealed class SceneMove
    {
        public AppSceneType.SceneType sceneType;

        /// <summary>Fade-in when this screen is entered from the named screen.</summary>
        public Dictionary<string, AppFadeManager.FadeType>? from;

        /// <summary>Fade-out when this screen is left for the named screen.</summary>
        public Dictionary<string, AppFadeManager.FadeType>? to;

        /// <summary>The live screen object while the screen is loaded.</summary>
        public AppScene? appScene;

        /// <summary>The arguments of the last move into this screen.</summary>
        public Dictionary<string, object>? args;

        /// <summary>Whether the loading indicator runs while this screen is entered.</summary>
        public bool isLoading;
    }
}
