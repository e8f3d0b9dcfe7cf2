using System.Numerics;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The toolkit scenes, one per screen from Boot to DrawLog: a root node holding the four layer canvases.
/// "Boot" also holds the entry component and "Common" the input event system.
/// </summary>
internal static class ScreenScenes
{
    public static readonly Vector2 ReferenceResolution = new(720, 1280);

    // The common layer's background draws below every screen and its System canvas above them.
    private static readonly int[] ScreenOrders = [0, 1, 2, 3];
    private static readonly int[] CommonOrders = [-100, -99, 99, 100];

    public static void RegisterAll()
    {
        for (var type = AppSceneType.SceneType.Boot; type <= AppSceneType.SceneType.DrawLog; type++)
        {
            var sceneType = type;
            SceneSystem.Register(sceneType.ToName(), _ => Build(sceneType));
        }
    }

    private static void Build(AppSceneType.SceneType type)
    {
        var name = type.ToName();
        var root = new Node(name + "Root");
        var orders = type == AppSceneType.SceneType.Common ? CommonOrders : ScreenOrders;
        for (int i = 0; i < orders.Length; i++) AddCanvas(root, (AppScene.Layer)i, orders[i]);

        if (type == AppSceneType.SceneType.Common) new Node("EventSystem").AddComponent<EventSystem>();
        if (type == AppSceneType.SceneType.Boot) new Node("AppBoot").AddComponent<AppBoot>();
    }

    private static void AddCanvas(Node root, AppScene.Layer layer, int sortingOrder)
    {
        var node = new Node(AppScene.getCanvasName(layer), root);
        node.AddComponent<Canvas>().SortingOrder = sortingOrder;
        var scaler = node.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = ReferenceResolution;
        // Fit the height, so a window wider than the design shows all of it; screen fitting switches
        // to the width on windows more elongated than the design.
        scaler.MatchWidthOrHeight = 1f;
    }
}
