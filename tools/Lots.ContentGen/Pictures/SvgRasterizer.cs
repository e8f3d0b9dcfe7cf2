using SkiaSharp;
using Svg.Skia;

namespace Lots.ContentGen.Pictures;

/// <summary>
/// Draws an SVG into a transparent RGBA picture of a given size and encodes it as PNG. The encoder's
/// settings are fixed and Skia writes no time or text chunks, so the same SVG always gives the same bytes.
/// Fully transparent pixels take the colour of their drawn neighbours, so that bilinear filtering at
/// an edge blends towards the shape's own colour instead of black (no dark fringes).
/// </summary>
public static class SvgRasterizer
{
    private static readonly SKPngEncoderOptions Png = new(SKPngEncoderFilterFlags.AllFilters, 9);

    /// <summary>The SVG's own size (its width and height, or its view box).</summary>
    public static (float Width, float Height) SizeOf(string svgText)
    {
        using var svg = Load(svgText);
        var r = svg.Picture!.CullRect;
        return (r.Width, r.Height);
    }

    /// <summary>Renders the SVG scaled to <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static byte[] RenderPng(string svgText, int width, int height)
    {
        using var svg = Load(svgText);
        var picture = svg.Picture!;
        var bounds = picture.CullRect;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException("no raster surface");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / bounds.Width, height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[width * height * 4];
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(pixels, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            if (!surface.ReadPixels(straight, handle.AddrOfPinnedObject(), width * 4, 0, 0))
                throw new InvalidOperationException("could not read the rendered pixels");
            EdgeBleed.Apply(pixels, width, height);
            using var pixmap = new SKPixmap(straight, handle.AddrOfPinnedObject(), width * 4);
            using var data = pixmap.Encode(Png) ?? throw new InvalidOperationException("PNG encoding failed");
            return data.ToArray();
        }
        finally { handle.Free(); }
    }

    private static SKSvg Load(string svgText)
    {
        var svg = new SKSvg();
        if (svg.FromSvg(svgText) is null) throw new InvalidDataException("the SVG could not be read");
        return svg;
    }
}
