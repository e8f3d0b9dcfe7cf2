namespace Lots.ContentGen.Pictures;

/// <summary>
/// Gives fully transparent pixels the average colour of their drawn (or already coloured) neighbours,
/// a few pixels deep, keeping them transparent. Sampling between a shape and the empty space beside it
/// then blends towards the shape's colour.
/// </summary>
public static class EdgeBleed
{
    public const int Depth = 4;

    /// <summary>Works in place on straight (not premultiplied) RGBA8 pixels, top row first.</summary>
    public static void Apply(byte[] rgba, int width, int height)
    {
        var coloured = new bool[width * height];
        for (int i = 0; i < coloured.Length; i++) coloured[i] = rgba[i * 4 + 3] != 0;
        var next = new List<(int Index, byte R, byte G, byte B)>();
        for (int pass = 0; pass < Depth; pass++)
        {
            next.Clear();
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    int i = y * width + x;
                    if (coloured[i]) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (int dy = -1; dy <= 1; dy++)
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx, ny = y + dy;
                            if ((dx == 0 && dy == 0) || nx < 0 || ny < 0 || nx >= width || ny >= height) continue;
                            int j = ny * width + nx;
                            if (!coloured[j]) continue;
                            r += rgba[j * 4]; g += rgba[j * 4 + 1]; b += rgba[j * 4 + 2]; n++;
                        }
                    if (n > 0) next.Add((i, (byte)(r / n), (byte)(g / n), (byte)(b / n)));
                }
            if (next.Count == 0) return;
            foreach (var (i, r, g, b) in next)
            {
                rgba[i * 4] = r; rgba[i * 4 + 1] = g; rgba[i * 4 + 2] = b;
                coloured[i] = true;
            }
        }
    }
}
