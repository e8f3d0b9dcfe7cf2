/*
 * Builds small physics worlds for tests on a headless host, with a single root node to hold them.
 * Construct it first, then add balls, edges and floors in world coordinates, and step the
 * simulation through the public host.
 */
using System.Numerics;
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Physics2D;

/// <summary>Small physics set-ups under one root node, whose local space is the physics space.</summary>
internal sealed class PhysicsScene
{
    public readonly HeadlessHost Host;
    public readonly Node World;

    public PhysicsScene(float step = 1f / 60f, Node? world = null)
    {
        Host = new HeadlessHost(step: step);
        // A caller's own node may be the root, for instance one with its own transform; otherwise
        // a plain node is made.
        World = world ?? new Node("world");
    }

    public Rigidbody2D Ball(float x, float y, float radius = 20f, float bounciness = 0f, float friction = 0.4f, string name = "ball")
    {
        var node = new Node(name, World) { LocalPosition2D = new Vector2(x, y) };
        var body = node.AddComponent<Rigidbody2D>();
        var circle = node.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.Material = new PhysicsMaterial2D(friction, bounciness);
        return body;
    }

    public EdgeCollider2D Edge(params Vector2[] points)
    {
        var edge = new Node("edge", World).AddComponent<EdgeCollider2D>();
        edge.Points = points;
        return edge;
    }

    /// <summary>A fixed box whose top face is at <paramref name="top"/>.</summary>
    public BoxCollider2D Floor(float top, float width = 2000f, float angle = 0f)
    {
        // The box is 100 high and placed by its centre, so the centre lies 50 below the top: top 0
        // gives y -50. A non-zero angle turns it about that centre, so the face is then no longer
        // level.
        var node = new Node("floor", World) { LocalPosition2D = new Vector2(0, top - 50f), LocalRotationZ = angle };
        var box = node.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, 100f);
        return box;
    }
}
