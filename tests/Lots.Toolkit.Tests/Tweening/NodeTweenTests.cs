/*
 * Checks the tweens that act on a node: rotation, local, world and anchored moves, relative ends,
 * and shakes of position and scale. Each test places a node, starts a tween and steps the host at
 * 60 frames a second, where the first frame starts the tween and a tween of one second ends on
 * frame 61. Shakes draw on a shared random source, so those tests seed it first and restore it on
 * leaving.
 */
using System.Numerics;
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Tweening;

public class NodeTweenTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The shortest way moves the start by whole turns and keeps the end as given: 350 to 10 runs
    /// from -10 through 0, and 10 to 350 runs from 370 through 360. From 0 to 720 there is nothing
    /// left to turn, so the node stands at 720 throughout. The full way runs between the plain
    /// numbers.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, RotateMode.Shortest, 0f, 10f)]
    [InlineData(10f, 350f, RotateMode.Shortest, 360f, 350f)]
    [InlineData(0f, -90f, RotateMode.Shortest, -45f, -90f)]
    [InlineData(0f, 270f, RotateMode.Shortest, 315f, 270f)]
    [InlineData(0f, 720f, RotateMode.Shortest, 720f, 720f)]
    [InlineData(0f, 720f, RotateMode.FullWay, 360f, 720f)]
    [InlineData(0f, 360f, RotateMode.FullWay, 180f, 360f)]
    [InlineData(30f, 0f, RotateMode.FullWay, 15f, 0f)]
    public void RotationTurnsTheShortestWayOrTheFullWay(float start, float end, RotateMode mode, float halfway, float final)
    {
        var node = new Node("n") { LocalRotationZ = start };
        node.TweenRotateZ(end, 1f, mode).SetEase(Ease.Linear);
        _host.Frames(31);
        Assert.Equal(halfway, node.LocalRotationZ, 3);
        _host.Frames(30);
        Assert.Equal(final, node.LocalRotationZ, 3);
    }

    [Fact]
    public void AxisAnchoredAndWorldMovesChangeOnlyTheirValue()
    {
        var parent = new Node("parent") { LocalPosition = new Vector3(100, 100, 0), LocalScale = new Vector3(2) };
        var node = new Node("n", parent) { LocalPosition = new Vector3(1, 2, 3) };
        node.TweenLocalMoveY(12f, 0.5f);
        _host.Frames(31);
        Assert.Equal(new Vector3(1, 12, 3), node.LocalPosition);

        node.TweenMove(new Vector3(300, 300, 0), 0.5f);
        _host.Frames(31);
        Assert.Equal(300f, node.Position.X, 3);
        // The parent sits at 100 with scale 2, so world 300 is (300 - 100) / 2 = 100 in local
        // units.
        Assert.Equal(100f, node.LocalPosition.X, 3);

        node.TweenAnchoredMove(new Vector2(-5, 5), 0.5f);
        _host.Frames(31);
        Assert.Equal(new Vector2(-5, 5), node.AnchoredPosition);
    }

    [Fact]
    public void RelativeEndsAreOffsetsFromTheStart()
    {
        var logo = new Node("logo") { LocalPosition = new Vector3(0, 300, 0) };
        var t = logo.TweenLocalMoveY(10f, 1f).SetRelative();
        _host.Frames(61);
        Assert.Equal(310f, logo.LocalPosition.Y, 3);
        // Once the tween has started, its end value reads as the absolute 310, no longer the
        // offset of 10.
        Assert.Equal(310f, t.EndValue, 3);
    }

    [Theory]
    [InlineData(30f, 10, 0f, false)]
    [InlineData(30f, 10, 90f, true)]
    [InlineData(12f, 25, 180f, false)]
    public void APositionShakeStaysWithinItsStrengthAndEndsWhereItStarted(float strength, int vibrato, float randomness, bool snapping)
    {
        using var _ = new SeededRandom(7);
        var start = new Vector3(140, -380, 0);
        var capsule = new Node("capsule") { LocalPosition = start };
        capsule.TweenShakePosition(1f, strength, vibrato, randomness, snapping, fadeOut: false).SetEase(Ease.Linear);
        float farthest = 0;
        for (int i = 0; i < 60; i++)
        {
            _host.Frame();
            var p = capsule.LocalPosition;
            farthest = Math.Max(farthest, Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(start.X, start.Y)));
            Assert.Equal(start.Z, p.Z);
            if (snapping) Assert.True(p.X == MathF.Round(p.X) && p.Y == MathF.Round(p.Y));
        }
        // The lower bound proves that the node really shakes. Snapping rounds each axis by up to
        // 0.5, which can add about 0.71 to the distance, so it is allowed 1.
        Assert.InRange(farthest, strength * 0.5f, strength + (snapping ? 1f : 1e-3f));
        _host.Frame();
        // Frame 61 is the end, and the start must come back exactly, without a rounding remainder.
        Assert.Equal(start, capsule.LocalPosition);
    }

    [Fact]
    public void WithoutRandomnessAShakeSwingsBackAndForthAlongOneLine()
    {
        using var _ = new SeededRandom(3);
        var node = new Node("n");
        node.TweenShakePosition(1f, 30f, 10, randomness: 0f, fadeOut: false).SetEase(Ease.Linear);
        var axis = Vector2.Zero;
        for (int i = 0; i < 61; i++)
        {
            _host.Frame();
            var p = new Vector2(node.LocalPosition.X, node.LocalPosition.Y);
            // The first offset longer than 1 fixes the line, since a shorter one would give a poor
            // direction. From then on the cross product with each offset must be zero, whichever
            // side the node is on.
            if (axis == Vector2.Zero && p.Length() > 1f) axis = Vector2.Normalize(p);
            if (axis != Vector2.Zero) Assert.Equal(0f, axis.X * p.Y - axis.Y * p.X, 2);
        }
    }

    [Fact]
    public void AFadingScaleShakeShrinksTowardsTheEndAndReturnsToTheStartScale()
    {
        using var _ = new SeededRandom(11);
        var frame = new Node("frame");
        frame.TweenShakeScale(1f, 0.8f, 10, 90f).SetEase(Ease.Linear);
        float early = 0, late = 0;
        for (int i = 0; i < 61; i++)
        {
            _host.Frame();
            var s = frame.LocalScale;
            float off = Vector2.Distance(new Vector2(s.X, s.Y), Vector2.One);
            Assert.True(off <= 0.8f + 1e-4f);
            Assert.Equal(1f, s.Z);
            // Compares the peak of the first 20 frames with that of the last 15; single frames
            // would not do, as a shake passes near its centre between swings.
            if (i < 20) early = Math.Max(early, off);
            else if (i > 45) late = Math.Max(late, off);
        }
        Assert.True(late < early / 2, $"late {late} early {early}");
        Assert.Equal(Vector3.One, frame.LocalScale);
    }
}
