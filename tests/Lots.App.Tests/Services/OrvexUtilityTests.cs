/*
 * Pins the edge rules of the area helpers for a single value and for a rectangle. InArea counts
 * the lower end as inside and the upper end as outside, while OutArea gives the signed distance
 * past the nearer end. A point on the upper edge is therefore not inside, and yet its distance is
 * zero.
 */
using System.Numerics;
using Lots.Toolkit;
using Orvex;

namespace Lots.App.Tests.Services;

public sealed class OrvexUtilityTests
{
    /// <summary>
    /// Spans x from 10 to 110 and y from 20 to 70.
    /// </summary>
    private static readonly Rect Area = new(10, 20, 100, 50);

    [Theory]
    [InlineData(0f, 0f, 1f, true)]
    [InlineData(0.999f, 0f, 1f, true)]
    [InlineData(1f, 0f, 1f, false)]
    [InlineData(-0.001f, 0f, 1f, false)]
    [InlineData(float.NaN, 0f, 1f, false)]
    [InlineData(0f, 0f, 0f, false)]
    public void InAreaOfAValueIsHalfOpen(float p, float min, float max, bool inside)
    {
        Assert.Equal(inside, OrvexUtility.InArea(p, min, max));
    }

    [Theory]
    [InlineData(5f, 0f, 1f, 4f)]
    [InlineData(-2f, 0f, 1f, -2f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f, 0f)]
    [InlineData(0.5f, 0f, 1f, 0f)]
    public void OutAreaOfAValueIsTheDistanceBeyondTheNearerEnd(float p, float min, float max, float expected)
    {
        Assert.Equal(expected, OrvexUtility.OutArea(p, min, max));
    }

    [Theory]
    [InlineData(10f, 20f, true, 0f, 0f)]      // bottom-left corner
    [InlineData(60f, 45f, true, 0f, 0f)]
    [InlineData(110f, 45f, false, 0f, 0f)]    // right edge
    [InlineData(60f, 70f, false, 0f, 0f)]     // top edge
    [InlineData(110f, 70f, false, 0f, 0f)]    // top-right corner
    [InlineData(130f, 45f, false, 20f, 0f)]
    [InlineData(0f, 5f, false, -10f, -15f)]
    [InlineData(60f, 100f, false, 0f, 30f)]
    public void RectangleTests(float x, float y, bool inside, float outX, float outY)
    {
        Assert.Equal(inside, OrvexUtility.InArea(new Vector2(x, y), Area));
        // The z of -500 must have no influence on the answer.
        Assert.Equal(inside, OrvexUtility.InArea(new Vector3(x, y, -500f), Area));
        // Each axis is measured alone: (0, 5) lies 10 left of x 10 and 15 below y 20, giving (-10,
        // -15).
        Assert.Equal(new Vector2(outX, outY), OrvexUtility.OutArea(new Vector2(x, y), Area));
    }
}
