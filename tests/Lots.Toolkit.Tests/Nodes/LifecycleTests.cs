/*
 * Checks the order of component hooks as nodes are activated, run and destroyed, what outlives a
 * scene change, and how anchors, parents and transforms combine into positions. The lifecycle
 * tests read one static log that the Recorder components write to, so the order across nodes can
 * be compared. The rect tests run no frames: they set values and read the derived ones back at
 * once. Each test creates a host before its nodes, even where it does not keep the reference.
 */
using System.Numerics;
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Nodes;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Static, so that recorders on different nodes write into a single sequence; xUnit runs
        /// the tests of one class one after another, so they do not mix.
        /// </summary>
        public static List<string> Log = new();
        /// <summary>
        /// Read when a hook runs. Awake and OnEnable run inside AddComponent, before a test can set
        /// the tag, so their entries carry no prefix.
        /// </summary>
        public string Tag = "";
        protected internal override void Awake() => Log.Add($"{Tag}Awake");
        protected internal override void OnEnable() => Log.Add($"{Tag}OnEnable");
        protected internal override void Start() => Log.Add($"{Tag}Start");
        protected internal override void Update() => Log.Add($"{Tag}Update");
        protected internal override void LateUpdate() => Log.Add($"{Tag}LateUpdate");
        protected internal override void OnDisable() => Log.Add($"{Tag}OnDisable");
        protected internal override void OnDestroy() => Log.Add($"{Tag}OnDestroy");
    }

    /// <summary>
    /// xUnit creates a new instance for each test, so this gives each one an empty log.
    /// </summary>
    public LifecycleTests() => Recorder.Log = new();

    [Fact]
    public void HooksRunInOrder_CreationInsideAddComponent_StartBeforeFirstUpdate()
    {
        var host = new HeadlessHost();
        var node = new Node("n");
        node.AddComponent<Recorder>();
        Assert.Equal(["Awake", "OnEnable"], Recorder.Log);
        host.Frame();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], Recorder.Log);
        node.SetActive(false);
        Assert.Equal("OnDisable", Recorder.Log[^1]);
        host.Frame();
        Assert.Equal("OnDisable", Recorder.Log[^1]); // no Update while inactive
        node.SetActive(true);
        host.Frame();
        Assert.Equal(["OnEnable", "Update", "LateUpdate"], Recorder.Log[^3..]); // Start runs once only
    }

    [Fact]
    public void ComponentOnInactiveNode_AwakesAtFirstActivation()
    {
        var host = new HeadlessHost();
        var parent = new Node("p");
        parent.SetActive(false);
        // The child is inactive only through its parent, which is enough to hold back Awake until
        // the parent is switched on.
        var child = new Node("c", parent);
        child.AddComponent<Recorder>();
        Assert.Empty(Recorder.Log);
        parent.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], Recorder.Log);
        host.Frame();
        Assert.Contains("Start", Recorder.Log);
    }

    [Fact]
    public void DestroyTakesEffectAtEndOfFrame_DestroyImmediateAtOnce()
    {
        var host = new HeadlessHost();
        var a = new Node("a");
        a.AddComponent<Recorder>().Tag = "a";
        var b = new Node("b");
        b.AddComponent<Recorder>().Tag = "b";
        host.Frame();
        // Drops the setup entries so that the log holds only what the two ways of destroying add.
        Recorder.Log.Clear();

        // This only marks the node, so it still gets Update and LateUpdate in the next frame
        // before its disable and destroy hooks.
        a.Destroy();
        Assert.False(a.IsDestroyed);
        Assert.True(a.IsDestroying);
        b.DestroyImmediate();
        Assert.True(b.IsDestroyed);
        Assert.Equal(["bOnDisable", "bOnDestroy"], Recorder.Log);
        Assert.DoesNotContain(b, host.Engine.Scenes.ActiveScene.RootNodes);

        host.Frame();
        Assert.True(a.IsDestroyed);
        // Skips the two entries of b, which were written before the frame.
        Assert.Equal(["aUpdate", "aLateUpdate", "aOnDisable", "aOnDestroy"], Recorder.Log.Skip(2));
    }

    [Fact]
    public void PersistentNodeSurvivesUnloadingOfEveryScene()
    {
        var host = new HeadlessHost();
        SceneSystem.Register("LifecycleA", _ => new Node("fromA"));
        host.Engine.Scenes.LoadScene("LifecycleA", additive: false);
        var keep = new Node("keep");
        var child = new Node("child", keep);
        // It is called on the child, yet the root above it must survive as well, because the child
        // could not stay in place without its parent.
        child.MakePersistent();
        var dropped = new Node("dropped");
        // A load that is not additive unloads the current scene, and dropped goes with it.
        host.Engine.Scenes.LoadScene("LifecycleA", additive: false);
        Assert.False(keep.IsDestroyed);
        Assert.Equal(host.Engine.Scenes.PersistentScene, child.Scene);
        Assert.True(dropped.IsDestroyed);
    }

    [Fact]
    public void SecondAddComponentOfSameType_AttachOrderIsCreationOrder()
    {
        _ = new HeadlessHost();
        var node = new Node("n");
        var first = node.AddComponent<Recorder>();
        Assert.Equal(["Awake", "OnEnable"], Recorder.Log); // created before AddComponent returns
        node.AddComponent<Recorder>();
        // The second component adds its own Awake and OnEnable, two entries more, while
        // GetComponent still returns the first one.
        Assert.Equal(4, Recorder.Log.Count);
        Assert.Same(first, node.GetComponent<Recorder>());
    }
}

public class RectDataTests
{
    [Fact]
    public void StretchedChildFollowsParentRect_AndLocalPositionIsAnchoredView()
    {
        _ = new HeadlessHost();
        var parent = new Node("p") { SizeDelta = new Vector2(400, 200) };
        var child = new Node("c", parent) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-20, -20) };
        // The size is the anchor span of the parent plus SizeDelta: 400 - 20 = 380 and 200 - 20 =
        // 180.
        Assert.Equal(new Vector2(380, 180), child.Size);

        var corner = new Node("k", parent) { AnchorMin = new Vector2(1, 1), AnchorMax = new Vector2(1, 1), Pivot = new Vector2(1, 1), SizeDelta = new Vector2(50, 50) };
        // Positions are measured from the parent's centre, so the corner of a 400 by 200 parent is
        // at (200, 100), and the node's own pivot lies exactly there.
        Assert.Equal(new Vector3(200, 100, 0), corner.LocalPosition); // top-right corner of the parent
        corner.LocalPosition = new Vector3(0, 0, 0);
        // The anchor stays at (200, 100), so moving the pivot to the parent's centre leaves an
        // anchored offset of (-200, -100).
        Assert.Equal(new Vector2(-200, -100), corner.AnchoredPosition);
    }

    [Fact]
    public void WorldMatrixAppliesScaleRotationTranslation_CounterclockwiseRotation()
    {
        _ = new HeadlessHost();
        var parent = new Node("p") { LocalScale = new Vector3(2, 2, 1) };
        parent.LocalPosition = new Vector3(100, 50, 0);
        var child = new Node("c", parent);
        child.LocalPosition = new Vector3(10, 0, 0);
        // The parent's scale applies before its translation: 100 + 2 * 10 = 120, and y stays 50.
        Assert.Equal(new Vector2(120, 50), child.Position2D);

        child.LocalEulerAngles = new Vector3(0, 0, 90);
        // The turn makes (5, 0) into (0, 5), the parent's scale doubles it to (0, 10), and added
        // to (120, 50) this gives (120, 60).
        var tip = child.LocalToWorld(new Vector2(5, 0)); // +x turned counterclockwise points up
        Assert.Equal(120, tip.X, 3);
        Assert.Equal(60, tip.Y, 3);

        // This is the parent's own position, so the setter has to undo translation and scale and
        // arrive at local zero.
        child.Position2D = new Vector2(100, 50);
        Assert.Equal(Vector3.Zero, child.LocalPosition);
    }

    [Fact]
    public void SetParentKeepsLocalPlacement_UnlessWorldPositionStays()
    {
        _ = new HeadlessHost();
        var moved = new Node("moved") { LocalScale = new Vector3(3, 3, 1) };
        moved.LocalPosition = new Vector3(40, 40, 0);
        var node = new Node("n");
        node.LocalPosition = new Vector3(5, 0, 0);
        node.SetParent(moved);
        Assert.Equal(new Vector3(5, 0, 0), node.LocalPosition);
        // The local 5 is now scaled by the new parent: 40 + 3 * 5 = 55.
        Assert.Equal(new Vector2(55, 40), node.Position2D);

        var other = new Node("other");
        node.SetParent(other, worldPositionStays: true);
        Assert.Equal(new Vector2(55, 40), node.Position2D);
        // node is already a child of other, so this would close a loop in the tree and must be
        // refused.
        Assert.Throws<InvalidOperationException>(() => other.SetParent(node));
    }
}
