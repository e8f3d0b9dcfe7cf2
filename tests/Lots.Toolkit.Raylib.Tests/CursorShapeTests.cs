/*
 * Passes nine wanted shapes, one call to Want each, and checks that the callback given to
 * CursorShape hears only the four that differ from the one before, with Default counting as the
 * shape already in place.
 */
namespace Lots.Toolkit.Raylib.Tests;

/// <summary>The window's pointer shape is changed only when the shape wanted changes.</summary>
public class CursorShapeTests
{
    [Fact]
    public void EachChangeIsShownOnceAndTheDefaultIsNotShownAtTheStart()
    {
        var shown = new List<PointerCursor>();
        var cursor = new CursorShape(shown.Add);
        PointerCursor[] wanted =
        [
            PointerCursor.Default, PointerCursor.Default, PointerCursor.Hand, PointerCursor.Hand, PointerCursor.Hand,
            PointerCursor.Text, PointerCursor.Default, PointerCursor.Default, PointerCursor.Hand,
        ];
        foreach (var w in wanted) cursor.Want(w);
        Assert.Equal([PointerCursor.Hand, PointerCursor.Text, PointerCursor.Default, PointerCursor.Hand], shown);
    }
}
