/*
 * Runs small simulated scenes for a set span and compares where bodies end up, and how fast they
 * move, with the formulas of free fall. Most tests build a PhysicsScene, add balls and floors and
 * advance its Host; the canvas test builds its own HeadlessHost and node tree instead. Expected
 * distances are worked out from the engine clock's FixedTime where the exact time simulated
 * matters. The allocation test calls Step on the PhysicsWorld2D directly, after warming it up.
 */
using System.Numerics;
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Physics2D;

public class MotionTests
{
    /// <summary>
    /// Downward acceleration the tests expect, in design units per second squared: a body at rest
    /// drops 490.5 units in its first second.
    /// </summary>
    private const float G = 981f;

    [Fact]
    public void ADroppedBallFallsHalfGTSquared()
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball(0, 0);
        scene.Host.Run(1.0);

        double t = scene.Host.Engine.Clock.FixedTime;
        Assert.Equal(1.0, t, 6);
        // One percent of the fall, about 4.9 units, is allowed between the stepped motion and the
        // formula; the speed must agree to about 0.98.
        Assert.Equal(-0.5 * G * t * t, ball.Node.LocalPosition2D.Y, 0.01 * 0.5 * G);
        Assert.Equal(-G * t, ball.Velocity.Y, 0.001 * G);
        Assert.Equal(0f, ball.Node.LocalPosition2D.X);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(360, 640)]
    [InlineData(1080, 1920)]
    public void UnderACanvasABallFallsInDesignUnitsAtEveryWindowSize(int width, int height)
    {
        var host = new HeadlessHost(width, height);
        var canvasNode = new Node("canvas");
        canvasNode.AddComponent<Canvas>();
        canvasNode.AddComponent<CanvasScaler>();
        var ball = new Node("ball", new Node("holder", canvasNode)) { LocalPosition2D = new Vector2(0, 400) };
        ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<CircleCollider2D>().Radius = 20;
        host.Run(1.0);

        // Width 720 gives scale 1, 360 gives 0.5 and 1080 gives 1.5, yet the ball's local height
        // must go from 400 to about -90.5 in all three cases.
        Assert.Equal(width / 720f, canvasNode.LocalScale.X, 4);
        Assert.Equal(400 - 0.5 * G, ball.LocalPosition2D.Y, 0.01 * 0.5 * G);
    }

    [Fact]
    public void TheFixedRateIs50HzWhateverTheFrameRate()
    {
        Vector2 Run(float step)
        {
            var scene = new PhysicsScene(step);
            scene.Floor(0f);
            var ball = scene.Ball(0, 200, bounciness: 0.6f);
            ball.Velocity = new Vector2(120, 0);
            scene.Host.Run(1.5);
            Assert.Equal(1.5, scene.Host.Engine.Clock.FixedTime, 6);
            return ball.Node.LocalPosition2D;
        }
        // The 1.5 seconds take 90 frames here and 45 below. Were the physics step tied to the
        // frame, the bounces would fall at different moments and the end positions drift apart.
        var at60 = Run(1f / 60f);
        var at30 = Run(1f / 30f);
        Assert.Equal(at60.X, at30.X, 3);
        Assert.Equal(at60.Y, at30.Y, 3);
        Assert.True(at60.X > 100); // it did move, bounced and slid
    }

    [Theory]
    [InlineData(RigidbodyType2D.Dynamic, 200f, -490.5f)]
    [InlineData(RigidbodyType2D.Kinematic, 200f, 0f)]
    [InlineData(RigidbodyType2D.Static, 0f, 0f)]
    public void BodyTypesDecideWhatMovesThem(RigidbodyType2D type, float dx, float dy)
    {
        var scene = new PhysicsScene();
        var body = scene.Ball(0, 0);
        body.BodyType = type;
        body.Velocity = new Vector2(200, 0);
        scene.Host.Run(1.0);
        Assert.Equal(dx, body.Node.LocalPosition2D.X, 1);
        Assert.Equal(dy, body.Node.LocalPosition2D.Y, 0.01 * 490.5);
    }

    [Fact]
    public void ABodySwitchedOffStaysAndCollidesWithNothing_SwitchedOnItGoesOn()
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball(0, 0);
        var dropped = scene.Ball(0, 300, name: "dropped");
        scene.Host.Run(0.2);
        ball.Simulated = false;
        var kept = ball.Node.LocalPosition2D;
        var velocity = ball.Velocity;

        scene.Host.Run(1.0);
        Assert.Equal(kept, ball.Node.LocalPosition2D);
        Assert.Equal(velocity, ball.Velocity);
        Assert.True(dropped.Node.LocalPosition2D.Y < kept.Y - 100); // fell straight through it

        ball.Simulated = true;
        scene.Host.Run(0.2);
        // The fall must go on at the speed kept, about 196 units a second: that gives some 59
        // units in 0.2 seconds, while a start from rest would give only about 20 and fail.
        Assert.True(ball.Node.LocalPosition2D.Y < kept.Y - 50);
        Assert.True(ball.Velocity.Y < velocity.Y);
    }

    [Fact]
    public void MovingTheNodeMovesTheBody()
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball(0, 0);
        scene.Host.Run(0.5);
        float v0 = -ball.Velocity.Y;
        double t0 = scene.Host.Engine.Clock.FixedTime;
        // Setting the position must not reset the speed. After half a second v0 is about 490, so a
        // further 0.1 seconds adds about 54 units below -130.
        ball.Node.LocalPosition2D = new Vector2(-160, -130);
        scene.Host.Run(0.1);
        double dt = scene.Host.Engine.Clock.FixedTime - t0;
        Assert.Equal(-160f, ball.Node.LocalPosition2D.X, 3);
        Assert.Equal(-130 - (v0 * dt + 0.5 * G * dt * dt), ball.Node.LocalPosition2D.Y, 1.0);
    }

    [Fact]
    public void SteppingAllocatesNothing()
    {
        var scene = new PhysicsScene();
        scene.Floor(0f);
        scene.Edge(new Vector2(-300, 300), new Vector2(0, 100), new Vector2(300, 300));
        scene.Ball(-100, 400, bounciness: 0.5f);
        scene.Ball(100, 500, name: "b2");
        var world = PhysicsWorld2D.For(scene.Host.Engine);
        scene.Host.Run(1.0);
        // Warmed past the runtime's recompilation of hot methods, which may allocate on the calling thread.
        for (int i = 0; i < 500; i++) world.Step(0.02f);
        // This counter covers the calling thread alone, so tests running in parallel do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) world.Step(0.02f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
