/*
 * Lets balls fall, roll and collide in a PhysicsScene and compares the outcome with results worked
 * out by hand. Each test adds its shapes, runs the host for some time and reads position, velocity
 * and spin from the body and its node. Tests that depend on the course of the motion look at the
 * ball after each frame instead. Lengths are in scene units, gravity is 981 units per second
 * squared, and the tolerances leave room for motion computed in steps.
 */
using System.Numerics;
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Physics2D;

public class ContactTests
{
    [Fact]
    public void ABouncyBallBouncesLowerEachTime()
    {
        var scene = new PhysicsScene();
        scene.Edge(new Vector2(-1000, 0), new Vector2(1000, 0));
        var ball = scene.Ball(0, 400, radius: 20, bounciness: 0.7f);
        var peaks = new List<float>();
        float lastVy = 0;
        for (int i = 0; i < 60 * 6; i++)
        {
            scene.Host.Frame();
            float vy = ball.Velocity.Y;
            // A peak is the frame where the vertical speed turns from rising to falling. The ball
            // starts at rest with lastVy 0, so its starting height is not counted.
            if (lastVy > 0 && vy <= 0) peaks.Add(ball.Node.LocalPosition2D.Y);
            lastVy = vy;
            // The centre rests at 20, so 10 allows some overlap with the floor but not a pass
            // through it.
            Assert.True(ball.Node.LocalPosition2D.Y > 10f, "the ball went through the floor");
        }
        Assert.True(peaks.Count >= 3, $"only {peaks.Count} bounces");
        Assert.True(peaks[0] < 400f);
        // The centre falls 400 - 20 = 380 units, so the ideal peak is 20 + 380 * 0.49 = 206; the
        // range runs from about 178 to 216.
        Assert.InRange(peaks[0], 20 + 380 * 0.7f * 0.7f * 0.85f, 20 + 380 * 0.7f * 0.7f * 1.05f); // height scales with e²
        for (int i = 1; i < peaks.Count; i++) Assert.True(peaks[i] < peaks[i - 1], $"bounce {i} was not lower");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]
    public void ABallComesToRestOnABoxFloor(float scale)
    {
        var scene = new PhysicsScene();
        scene.Floor(0f);
        var ball = scene.Ball(0, 200, radius: 40, bounciness: 0.5f);
        // The collider follows the node's scale, so at 0.25 the radius of 40 counts as 10 and the
        // ball rests at 10.
        ball.Node.LocalScale = new Vector3(scale, scale, 1f);
        scene.Host.Run(4.0);
        float rest = ball.Node.LocalPosition2D.Y;
        Assert.Equal(40f * scale, rest, 0.3f);
        Assert.True(ball.Velocity.Length() < 1f);

        // Runs on after the ball has settled, to show that it neither sinks nor creeps sideways.
        scene.Host.Run(2.0);
        Assert.Equal(rest, ball.Node.LocalPosition2D.Y, 0.05f);
        Assert.Equal(0f, ball.Node.LocalPosition2D.X, 0.01f);
    }

    [Fact]
    public void ABallRollsDownATiltedEdgeAndSpins()
    {
        var scene = new PhysicsScene();
        var start = new Vector2(-400, 200);
        var end = new Vector2(400, -200);
        scene.Edge(start, end).Material = new PhysicsMaterial2D(friction: 0.8f);
        var down = Vector2.Normalize(end - start);
        var up = new Vector2(-down.Y, down.X);
        // The point (-300, 150) lies on the edge; moving it one radius along the normal makes the
        // ball start in touch, without a drop.
        var placed = new Vector2(-300, 150) + up * 20f;
        var ball = scene.Ball(placed.X, placed.Y, radius: 20, friction: 0.8f);
        scene.Host.Run(1.0);

        float speed = ball.Velocity.Length();
        float omega = ball.AngularVelocity * MathF.PI / 180f;
        float sin = -down.Y;
        Assert.True(omega < 0, "a ball rolling to the right turns clockwise");
        // Without slipping, speed equals radius times angular speed in radians, which is why omega
        // was converted from degrees.
        Assert.Equal(speed, -omega * 20f, speed * 0.03f);         // rolling, not sliding
        Assert.Equal(981f * sin / 1.5f, speed, 981f * sin / 1.5f * 0.05f); // a solid disc rolls at 2/3 g sin θ
        // The ball covers about 146 units in the second, and its circumference is about 126, so it
        // turns about 418 degrees. The check asks for half of that, 209, which also needs an angle
        // that is not wrapped at 180.
        Assert.True(ball.Node.LocalRotationZ < -360f * 0.5f * 146f / (2 * MathF.PI * 20f));
        var travelled = ball.Node.LocalPosition2D - placed;
        Assert.Equal(0f, Vector2.Dot(travelled, up), 0.5f);       // it stays on the slope
    }

    [Fact]
    public void ABallSlidesOffABoxTurnedWithItsNode()
    {
        var scene = new PhysicsScene();
        scene.Floor(0f, width: 600f, angle: 30f); // higher on the right
        var ball = scene.Ball(50, 150, radius: 20);
        scene.Host.Run(1.0);
        Assert.True(ball.Node.LocalPosition2D.X < -50f);
        Assert.True(ball.AngularVelocity > 0, "rolling to the left turns counterclockwise");
    }

    [Fact]
    public void EqualBallsExchangeVelocityInAHeadOnElasticHit()
    {
        var scene = new PhysicsScene();
        // Without gravity only the hit changes the velocities, so no floor is needed.
        PhysicsWorld2D.For(scene.Host.Engine).Gravity = Vector2.Zero;
        var a = scene.Ball(-100, 0, bounciness: 1f, friction: 0f, name: "a");
        var b = scene.Ball(100, 0, bounciness: 1f, friction: 0f, name: "b");
        a.Velocity = new Vector2(300, 0);
        scene.Host.Run(1.0);
        // With equal masses, full bounce and no friction the two velocities are exchanged; 3 is
        // one percent of 300.
        Assert.Equal(0f, a.Velocity.X, 3f);
        Assert.Equal(300f, b.Velocity.X, 3f);
        Assert.True(b.Node.LocalPosition2D.X > a.Node.LocalPosition2D.X + 40f);
    }

    [Fact]
    public void ABallSettlesInAVShapedTray()
    {
        var scene = new PhysicsScene();
        scene.Edge(new Vector2(-300, 300), new Vector2(0, 0), new Vector2(300, 300));
        var ball = scene.Ball(-150, 400, radius: 20, bounciness: 0.3f);
        // Damping takes energy out of the rolling, so that the ball comes to rest at the bottom
        // within the 20 s.
        ball.LinearDamping = 0.5f;
        ball.AngularDamping = 0.5f;
        scene.Host.Run(20.0);
        var p = ball.Node.LocalPosition2D;
        Assert.Equal(0f, p.X, 1f);
        // A centre 20 away from two walls at 45 degrees is 20 * sqrt(2), about 28.3, above the
        // corner.
        Assert.Equal(20f * MathF.Sqrt(2f), p.Y, 1f); // touching both walls at 45 degrees
    }

    /// <summary>
    /// After a fall of 1000 units the ball moves at about 1400 units a second, or 28 in a fixed
    /// step of 0.02 s, while its diameter is 6. Looking for overlap only at the end of a step could
    /// miss the edge.
    /// </summary>
    [Theory]
    [InlineData(3f, 1000f)]
    [InlineData(5f, 1500f)]
    [InlineData(2f, 700f)]
    public void ASmallFastBallDoesNotPassThroughAThinEdge(float radius, float height)
    {
        var scene = new PhysicsScene();
        scene.Edge(new Vector2(-500, 0), new Vector2(500, 0));
        var ball = scene.Ball(0, height, radius: radius);
        scene.Host.Run(3.0);
        Assert.Equal(radius, ball.Node.LocalPosition2D.Y, 0.3f);
    }

    [Fact]
    public void AFloorOfManySegmentsRollsABallLikeOneSegment()
    {
        (float X, float Lift) Roll(int segments)
        {
            var scene = new PhysicsScene();
            var points = new Vector2[segments + 1];
            // With 80 segments there is a joint every 25 units, so the ball crosses many of them
            // on its way.
            for (int i = 0; i <= segments; i++) points[i] = new Vector2(-1000 + 2000f * i / segments, 0);
            scene.Edge(points);
            var ball = scene.Ball(-800, 20, radius: 20);
            ball.Velocity = new Vector2(400, 0);
            float lift = 0;
            for (int f = 0; f < 120; f++)
            {
                scene.Host.Frame();
                // Keeps the largest distance from the rolling height of 20, so sinking counts as
                // well as hopping.
                lift = MathF.Max(lift, MathF.Abs(ball.Node.LocalPosition2D.Y - 20));
            }
            return (ball.Node.LocalPosition2D.X, lift);
        }
        var one = Roll(1);
        var many = Roll(80);
        Assert.Equal(one.X, many.X, 1f);
        Assert.True(many.Lift < 0.3f, $"the ball hopped by {many.Lift} at the joints");
    }
}
