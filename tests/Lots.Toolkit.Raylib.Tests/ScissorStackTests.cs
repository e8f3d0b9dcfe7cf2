namespace Lots.Toolkit.Raylib.Tests;

public class ScissorStackTests
{
    [Fact]
    public void Nested_pushes_intersect_and_pops_restore_the_enclosing_clip()
    {
        var stack = new ScissorStack();
        Assert.Equal(new Rect(10, 10, 100, 100), stack.Push(new Rect(10, 10, 100, 100)));
        Assert.Equal(new Rect(50, 60, 60, 50), stack.Push(new Rect(50, 60, 200, 200)));
        var disjoint = stack.Push(new Rect(300, 300, 10, 10));
        Assert.Equal((0f, 0f), (disjoint.Width, disjoint.Height));
        Assert.Equal(3, stack.Depth);

        stack.Pop();
        Assert.Equal(new Rect(50, 60, 60, 50), stack.Current);
        stack.Pop();
        Assert.Equal(new Rect(10, 10, 100, 100), stack.Current);
        stack.Pop();
        stack.Pop(); // unbalanced: ignored
        Assert.Equal(0, stack.Depth);
    }

    [Theory]
    // x, y, w, h in window pixels (top-left origin) -> GL box in a 100 px high framebuffer (bottom-left origin)
    [InlineData(0f, 0f, 100f, 100f, 0, 0, 100, 100)]
    [InlineData(10f, 20f, 30f, 40f, 10, 40, 30, 40)]
    // pixels whose centres lie inside: 10.4 .. 15.6 keeps pixels 10 to 15, 10.6 .. 15.4 pixels 11 to 14
    [InlineData(10.4f, 0f, 5.2f, 10f, 10, 90, 6, 10)]
    [InlineData(10.6f, 0f, 4.8f, 10f, 11, 90, 4, 10)]
    [InlineData(5f, 5f, 0f, 0f, 5, 95, 0, 0)]
    public void Window_rectangles_become_framebuffer_boxes(float x, float y, float w, float h, int gx, int gy, int gw, int gh)
    {
        Assert.Equal((gx, gy, gw, gh), ScissorStack.ToFramebuffer(new Rect(x, y, w, h), 100));
    }
}
