using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using Lots.App.Tests.Desktop;
using Lots.Toolkit;

namespace Lots.App.Tests.Layers;

/// <summary>
/// The platform (the toolkit and its desktop backend) is one any app could use: it holds neither this app's
/// name nor any of its words, which the app hands it instead.
/// </summary>
public sealed partial class GenericPlatformTests
{
    private static readonly string Root = LotsExecutable.RepoRoot();
    private static readonly string[] PlatformProjects = ["Lots.Toolkit", "Lots.Toolkit.Raylib"];

    // The app's name (or its folder's) as a word; the platform's own namespaces carry it and are no product string.
    [GeneratedRegex(@"\blots\b(?!\.Toolkit)", RegexOptions.IgnoreCase)]
    private static partial Regex AppName();

    [Fact]
    public void ThePlatformsAssembliesHoldNeitherTheAppsNameNorAnyOfItsWords()
    {
        var words = AppWords();
        var found = new List<string>();
        foreach (var project in PlatformProjects)
        foreach (var literal in Literals(BuiltAssembly(project)))
        {
            if (AppName().IsMatch(literal)) found.Add($"{project}: \"{literal}\"");
            found.AddRange(words.Where(w => literal.Contains(w, StringComparison.Ordinal)).Select(w => $"{project}: \"{literal}\" holds \"{w}\""));
        }
        Assert.True(words.Count > 200, $"only {words.Count} words of the app were read");
        Assert.Empty(found);
    }

    [Fact]
    public void ThePlatformsSourcesNameNoApp()
    {
        var found = new List<string>();
        foreach (var project in PlatformProjects)
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Root, "src", project), "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
                if (AppName().IsMatch(lines[i])) found.Add($"{Path.GetRelativePath(Root, file)}:{i + 1}: {lines[i].Trim()}");
        }
        Assert.Empty(found);
    }

    /// <summary>
    /// Every text the app shows (its text tables and its house ads, in every language) that could not be a
    /// platform's own word: more than one word, or written outside ASCII. Single English words ("Home",
    /// "Delete") are also the names of keys.
    /// </summary>
    private static HashSet<string> AppWords()
    {
        var texts = new List<string>();
        foreach (var row in ResourceLoaders.LoadJson<MstText>(AppTextManager.TextTablePath)!.sheets.SelectMany(s => s.list))
            texts.AddRange([row.Japanese, row.English, row.Chinese, row.Spanish, row.Korean]);
        foreach (var row in ResourceLoaders.LoadJson<MstSoundText>(CtrlDialogSetting.SoundTablePath)!.sheets.SelectMany(s => s.list))
            texts.AddRange([row.Japanese, row.English, row.Chinese, row.Spanish, row.Korean]);
        foreach (var language in new[] { AppConst.Language.Enum.Language.English, AppConst.Language.Enum.Language.Japanese, AppConst.Language.Enum.Language.Chinese, AppConst.Language.Enum.Language.Spanish, AppConst.Language.Enum.Language.Korean })
        {
            var copy = HouseAdCopy.For(language);
            texts.AddRange([copy.Caption, copy.Tagline, copy.Body, copy.Action, copy.Open]);
        }
        return texts.Select(t => t.Trim()).Where(t => t.Length >= 4 && (t.Any(char.IsWhiteSpace) || t.Any(c => c > '\x7f'))).ToHashSet();
    }

    /// <summary>The platform project's assembly as built for the executable.</summary>
    private static string BuiltAssembly(string project) =>
        Path.Combine(Path.GetDirectoryName(LotsExecutable.Dll())!, project + ".dll");

    /// <summary>Every string the assembly's code holds: the literals it loads and the constants it declares.</summary>
    private static List<string> Literals(string assembly)
    {
        using var pe = new PEReader(File.OpenRead(assembly));
        var reader = pe.GetMetadataReader();
        var literals = new List<string>();
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = reader.GetNextHandle(handle))
            literals.Add(reader.GetUserString(handle));
        foreach (var constant in Enumerable.Range(1, reader.GetTableRowCount(TableIndex.Constant)).Select(row => reader.GetConstant(MetadataTokens.ConstantHandle(row))))
        {
            if (constant.TypeCode != ConstantTypeCode.String) continue;
            var blob = reader.GetBlobReader(constant.Value);
            literals.Add(blob.ReadUTF16(blob.Length));
        }
        return literals;
    }
}
