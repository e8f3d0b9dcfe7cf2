using Lots.ContentGen.Pictures;

namespace Lots.PackageIcons;

/// <summary>
/// Renders the app's vector icon into the pictures each platform's package wants, in OUTPUT_FOLDER:
///   hicolor/NxN/apps/lots.png   the freedesktop icon theme's sizes (with hicolor/scalable/apps/lots.svg)
///   lots.ico                    Windows: PNG entries, 16 to 256 pixels
///   Lots.icns                   macOS: PNG entries, 16 to 1024 pixels
/// dotnet run --project tools/package/Icons -- OUTPUT_FOLDER
/// </summary>
public static class Program
{
    private static readonly int[] Hicolor = [16, 24, 32, 48, 64, 128, 256, 512];
    private static readonly int[] Windows = [16, 24, 32, 48, 64, 256];

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Lots.PackageIcons OUTPUT_FOLDER");
            return 2;
        }
        var output = args[0];
        var svgPath = Path.Combine(Lots.ContentGen.Program.SourceRoot(), "art", "Img", "AppIcon", "AppIcon.svg");
        var svg = File.ReadAllText(svgPath);
        var rendered = new Dictionary<int, byte[]>();
        byte[] Png(int size) => rendered.TryGetValue(size, out var png) ? png : rendered[size] = SvgRasterizer.RenderPng(svg, size, size);

        foreach (var size in Hicolor)
        {
            var folder = Directory.CreateDirectory(Path.Combine(output, "hicolor", $"{size}x{size}", "apps")).FullName;
            File.WriteAllBytes(Path.Combine(folder, "lots.png"), Png(size));
        }
        var scalable = Directory.CreateDirectory(Path.Combine(output, "hicolor", "scalable", "apps")).FullName;
        File.Copy(svgPath, Path.Combine(scalable, "lots.svg"), overwrite: true);
        File.WriteAllBytes(Path.Combine(output, "lots.ico"), IconFiles.Ico(Windows.Select(s => (s, Png(s)))));
        File.WriteAllBytes(Path.Combine(output, "Lots.icns"), IconFiles.Icns(IconFiles.IcnsTypes.Select(t => (t.Type, Png(t.Size)))));
        return 0;
    }
}
