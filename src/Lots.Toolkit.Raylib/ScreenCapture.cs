using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Lots.Toolkit.Raylib;

/// <summary>Writes what the framebuffer holds to a PNG file.</summary>
internal static class ScreenCapture
{
    /// <summary>Saves the framebuffer (width × height pixels) as PNG, whatever the file's extension; false when that failed.</summary>
    public static unsafe bool SavePng(string path, int width, int height)
    {
        var full = Path.GetFullPath(path);
        if (Path.GetDirectoryName(full) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
        // Read back at the framebuffer's own size: the window library's capture assumes its screen scaling.
        byte* pixels = Rlgl.ReadScreenPixels(width, height);
        if (pixels == null) return false;
        var image = new Raylib_cs.Image
        {
            Data = pixels, Width = width, Height = height, Mipmaps = 1,
            Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
        };
        try
        {
            int size;
            byte* png;
            fixed (byte* type = ".png\0"u8) png = Rl.ExportImageToMemory(image, (sbyte*)type, &size);
            if (png == null) return false;
            try
            {
                File.WriteAllBytes(full, new ReadOnlySpan<byte>(png, size));
                return true;
            }
            finally
            {
                Rl.MemFree(png);
            }
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
