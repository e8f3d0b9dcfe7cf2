/*
 * Saves a host's last frame as a PNG file and decodes it, so that tests can read single pixels.
 * The decoded image stays in memory, which lets Take delete the file at once and lets tests probe
 * the Shot after the window has closed.
 */
using StbImageSharp;

namespace Lots.Toolkit.Raylib.Tests;

/// <summary>A screenshot read back from its PNG file.</summary>
public sealed class Shot
{
    private readonly ImageResult _image;

    public Shot(string path)
    {
        using var file = File.OpenRead(path);
        // Asking for four channels fixes the layout that the indexer counts on, whatever the file
        // holds.
        _image = ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha);
    }

    public int Width => _image.Width;
    public int Height => _image.Height;

    /// <summary>The pixel at window coordinates (top-left origin).</summary>
    public Color32 this[int x, int y]
    {
        get
        {
            // Rows lie one after another, four bytes a pixel: in an image 240 wide, pixel (12, 12)
            // starts at byte 11568.
            int i = (y * _image.Width + x) * 4;
            return new Color32(_image.Data[i], _image.Data[i + 1], _image.Data[i + 2], _image.Data[i + 3]);
        }
    }

    /// <summary>Takes a screenshot of the host's last frame and reads it back.</summary>
    public static Shot Take(IHost host)
    {
        var path = Path.Combine(Path.GetTempPath(), $"lots-raylib-test-{Guid.NewGuid():N}.png");
        try
        {
            Assert.True(host.SaveScreenshot(path));
            return new Shot(path);
        }
        finally
        {
            // Runs after a failed screenshot too; deleting a file that does not exist is no error.
            File.Delete(path);
        }
    }

    public static void AssertClose(Color32 expected, Color32 actual, int tolerance = 2, string what = "")
    {
        // Red, green and blue are compared one by one and alpha is left out. With the default
        // tolerance 253 passes for 255 and 252 does not.
        bool close = Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance
            && Math.Abs(expected.B - actual.B) <= tolerance;
        Assert.True(close, $"{what}: expected {expected}, got {actual}");
    }
}
