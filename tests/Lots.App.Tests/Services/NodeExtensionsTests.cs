/*
 * Checks the node tree helpers: finding the root, searching a subtree by name, reparenting and
 * setting layers. The constructor starts a headless host and builds one tree, and xUnit makes a
 * new instance for each test, so a test may change layers without disturbing another. The search
 * tests read that tree, while the parenting tests build nodes of their own. Nodes are compared by
 * reference, because four of them share the name "target".
 */
using System.Numerics;
using Lots.Toolkit;

namespace Lots.App.Tests.Services;

public sealed class NodeExtensionsTests
{
    private readonly Node _root;
    private readonly Node _a, _aTarget, _b, _bTarget, _hidden, _hiddenTarget;

    // root
    //   a
    //     a1
    //       target      (deep in the first branch: depth-first finds it before b's)
    //   target          (b; the second child of root is also named "target")
    //     target        (bTarget)
    //   hidden          (inactive)
    //     target
    public NodeExtensionsTests()
    {
        _ = new HeadlessHost();
        _root = new Node("root");
        _a = new Node("a", _root);
        _aTarget = new Node("target", new Node("a1", _a));
        _b = new Node("target", _root);
        _bTarget = new Node("target", _b);
        _hidden = new Node("hidden", _root);
        _hiddenTarget = new Node("target", _hidden);
        // Only this node is switched off. _hiddenTarget is never deactivated itself, so a search
        // that skips it does so because of its parent.
        _hidden.SetActive(false);
    }

    [Fact]
    public void RootObjectIsTheTopmostAncestor()
    {
        Assert.Same(_root, _aTarget.GetRootObject());
        Assert.Same(_root, _root.GetRootObject());
    }

    [Fact]
    public void ChildObjectStartsWithTheNodeItself()
    {
        Assert.Same(_root, _root.GetChildObject("root", false));
        // _b has a child with the same name, so getting _b back shows that the start node is
        // tested before its descendants.
        Assert.Same(_b, _b.GetChildObject("target", false));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ChildObjectIsTheFirstInDepthFirstOrder(bool includeInactive)
    {
        // A breadth-first search would return _b, one level below the root, instead of _aTarget,
        // three levels below.
        Assert.Same(_aTarget, _root.GetChildObject("target", includeInactive));
        Assert.Null(_root.GetChildObject("nothing", includeInactive));
    }

    [Fact]
    public void InactiveNodesAreSearchedOnlyWhenAsked()
    {
        Assert.Null(_root.GetChildObject("hidden", false));
        Assert.Same(_hidden, _root.GetChildObject("hidden", true));
        // Here the start node itself is inactive, and that alone hides its child.
        Assert.Null(_hidden.GetChildObject("target", false));
        Assert.Same(_hiddenTarget, _hidden.GetChildObject("target", true));
    }

    [Fact]
    public void ChildObjectsListsEveryMatchInOrder()
    {
        Assert.Equal([_aTarget, _b, _bTarget], _root.GetChildObjects("target", false));
        Assert.Equal([_aTarget, _b, _bTarget, _hiddenTarget], _root.GetChildObjects("target", true));
        Assert.Empty(_root.GetChildObjects("nothing", true));
    }

    [Fact]
    public void SetParentKeepsLocalPlacementAndHandsDownTheLayer()
    {
        // Rotation and uneven scale make local and world values differ, so a version that kept the
        // world placement would change the local numbers and fail below.
        var parent = new Node("parent") { Layer = 5, LocalScale = new Vector3(2, 3, 1), LocalEulerAngles = new Vector3(0, 0, 30) };
        parent.LocalPosition = new Vector3(100, -40, 0);
        var node = new Node("node") { Layer = 1, LocalScale = new Vector3(0.5f, 0.5f, 1), LocalEulerAngles = new Vector3(0, 0, 10) };
        node.LocalPosition = new Vector3(5, 0, 0);
        var grandchild = new Node("grandchild", node) { Layer = 2 };

        // Written as a static call, so it reaches the extension even if Node has an instance
        // method of that name.
        NodeExtensions.SetParent(node, parent);

        Assert.Same(parent, node.Parent);
        Assert.Equal(new Vector3(5, 0, 0), node.LocalPosition);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), node.LocalScale);
        Assert.Equal(new Vector3(0, 0, 10), node.LocalEulerAngles);
        // The grandchild's own layer 2 is overwritten too: the layer goes down the subtree, not
        // just to the moved node.
        Assert.Equal((5, 5), (node.Layer, grandchild.Layer));
    }

    [Fact]
    public void SetChildIsSetParentTurnedRound()
    {
        var parent = new Node("parent") { Layer = 3 };
        var child = new Node("child");
        child.LocalPosition = new Vector3(5, 0, 0);
        parent.SetChild(child);
        Assert.Same(parent, child.Parent);
        Assert.Equal(new Vector3(5, 0, 0), child.LocalPosition);
        Assert.Equal(3, child.Layer);
    }

    [Fact]
    public void SetLayerInChildrenReachesInactiveDescendants()
    {
        _root.SetLayerInChildren(7);
        Assert.All(_root.GetChildObjects("target", true), n => Assert.Equal(7, n.Layer));
        Assert.Equal(7, _hidden.Layer);
    }
}
