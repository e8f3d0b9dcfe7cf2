namespace Lots.Toolkit;

/// <summary>
/// Packs rectangles into a fixed area in rows ("shelves"): each rectangle goes at the right end of the
/// best-fitting shelf, or on a new shelf below the last. Placed rectangles never move.
/// </summary>
public sealed class ShelfPacker
{
    private struct Shelf
    {
        public int Y, Height, X;
    }

    private readonly List<Shelf> _shelves = new();
    private int _nextY;

    public int Width { get; }
    public int Height { get; }

    public ShelfPacker(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public bool TryPack(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width > Width || height > Height) return false;
        // A shelf much taller than the rectangle wastes its height, so prefer a new shelf over it while there is room.
        int best = FindShelf(width, height, height + height / 4 + 2);
        if (best < 0 && _nextY + height <= Height)
        {
            _shelves.Add(new Shelf { Y = _nextY, Height = height });
            _nextY += height;
            best = _shelves.Count - 1;
        }
        if (best < 0) best = FindShelf(width, height, int.MaxValue);
        if (best < 0) return false;
        var shelf = _shelves[best];
        x = shelf.X;
        y = shelf.Y;
        shelf.X += width;
        _shelves[best] = shelf;
        return true;
    }

    // The shortest shelf of height in [height, maxHeight] with room for the width.
    private int FindShelf(int width, int height, int maxHeight)
    {
        int best = -1;
        for (int i = 0; i < _shelves.Count; i++)
        {
            var s = _shelves[i];
            if (s.Height < height || s.Height > maxHeight || Width - s.X < width) continue;
            if (best < 0 || s.Height < _shelves[best].Height) best = i;
        }
        return best;
    }
}
