/*
 * Writes templates with TemplateFileWriter, reads them back with TemplateFileReader, and checks
 * both the round trip and the files that must be refused. The tests put their input in a temporary
 * folder that Dispose removes, then look at the reader's result: Templates on success, Refused
 * with a text id on failure. Shape flattens a template to one string, so one comparison covers
 * title, texts, ratios and colours. First answers each draw with 0, which keeps drawn colours
 * repeatable.
 */
using System.Text;

namespace Lots.App.Tests.Transfer;

/// <summary>Templates written as files and read back, and the files that are refused whole.</summary>
public sealed class TemplateFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lots-files-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static int First(int count) => 0;

    private string Write(string name, string text) => WriteBytes(name, new UTF8Encoding(false).GetBytes(text));

    private string WriteBytes(string name, byte[] bytes)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// Ratios run from 1 to 10 and start over, so item 9 gets 10 and item 10 gets 1. Colours cycle
    /// through the first 19 swatches, so item 19 has the colour of item 0.
    /// </summary>
    private static LotteryClass Template(string title, int items, Func<int, string>? text = null) => new()
    {
        Title = title,
        ItemDetails = Enumerable.Range(0, items).Select(i => new ItemDetail
        {
            textItem = text?.Invoke(i) ?? $"Item {i}",
            ratio = i % 10 + 1,
            colorCode = AppConst.Color.color[i % 19],
        }).ToList(),
    };

    private static string Shape(LotteryClass t) =>
        t.Title + ": " + string.Join(" | ", t.ItemDetails.Select(i => $"{i.textItem}={i.ratio}{i.colorCode}"));

    /// <summary>
    /// The third template holds texts that break a row unless they are quoted or kept exactly: a
    /// comma, quotes, a leading space and a number after a comma.
    /// </summary>
    public static TheoryData<LotteryClass> Templates() => new()
    {
        Template("Lunch", 2),
        Template("寿司とラーメン", 100, i => i % 3 == 0 ? $"「{i}」, \"q\"" : $"🍙{i}"),
        Template("Commas, quotes", 4, i => new[] { "a,b", "\"x\"", " lead", "1,2" }[i]),
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void ACsvExportReadsBackAsTheSameTemplate(LotteryClass template)
    {
        var csv = TemplateFileWriter.Csv(template);
        Assert.StartsWith(TemplateFileWriter.CsvHeader, csv);
        // The title travels in the file name, so the round trip holds only for titles that
        // FileName leaves unchanged.
        var path = Write(TemplateFileWriter.FileName(template.Title) + ".csv", csv);

        var read = TemplateFileReader.Read(path, First);
        Assert.Null(read.Refused);
        Assert.Equal(Shape(template), Shape(Assert.Single(read.Templates)));
    }

    /// <summary>
    /// Sits right at the limits: 100 items in each template, and texts of up to 20 characters, as
    /// “99-99-” is 6 and the x's add 14.
    /// </summary>
    [Fact]
    public void AFullDocumentExportReadsBackExactly()
    {
        var templates = Enumerable.Range(0, 100).Select(i => Template($"Template {i}", 100, j => $"{i}-{j}-{new string('x', 14)}")).ToList();
        var path = Write("Lots templates.json", TemplateFileWriter.Document(templates));

        var read = TemplateFileReader.Read(path, First);
        Assert.Null(read.Refused);
        Assert.Equal(templates.Select(Shape), read.Templates.Select(Shape));
    }

    /// <summary>
    /// In the first case an empty quantity becomes 1 and a lower-case colour is read as upper case.
    /// In the second the header sets the column order, in any letter case. In the third, without a
    /// header, columns go by place, and blank lines and rows of empty cells are skipped.
    /// </summary>
    [Theory]
    [InlineData("item,quantity,colour\nSushi,2,#ff8a3d\nRamen,,\n", "Sushi=2#FF8A3D | Ramen=1")]
    [InlineData("Colour,Item,Quantity\n#4DA8F0,Sushi,3\n,Ramen,1\n", "Sushi=3#4DA8F0 | Ramen=1")]
    [InlineData("Sushi,2\nRamen\n\n,,\n", "Sushi=2 | Ramen=1")]
    public void CsvColumnsAreFoundByTheirHeaderOrTheirPlace(string csv, string expected)
    {
        var read = TemplateFileReader.Read(Write("Food.csv", csv), First);
        Assert.Null(read.Refused);
        // Colours left empty are drawn from the palette; only the given ones are compared.
        var items = Assert.Single(read.Templates).ItemDetails;
        Assert.All(items, i => Assert.NotNull(ColourCode.Normal(i.colorCode)));
        Assert.Equal(expected, string.Join(" | ", items.Select(i => $"{i.textItem}={i.ratio}" + (csv.Contains(i.colorCode, StringComparison.OrdinalIgnoreCase) ? i.colorCode : ""))));
    }

    [Fact]
    public void TextAndTsvFilesReadAsListsTitledByTheirName()
    {
        var txt = TemplateFileReader.Read(Write("Lunch (3).txt", "Sushi\t2\r\nRamen\n"), First);
        // Colours are drawn here, so the comparison stops after 14 characters, the length of
        // “Lunch: Sushi=2”.
        Assert.Equal("Lunch: Sushi=2", Shape(Assert.Single(txt.Templates))[..14]);
        // A spreadsheet's "Unicode text" is UTF-16 with its mark.
        var tsv = TemplateFileReader.Read(WriteBytes("表.tsv", [.. new UnicodeEncoding(false, true).GetPreamble(), .. Encoding.Unicode.GetBytes("寿司\t3\nカレー\t1\n")]), First);
        Assert.Equal("表", Assert.Single(tsv.Templates).Title);
        Assert.Equal(["寿司", "カレー"], tsv.Templates[0].ItemDetails.Select(i => i.textItem));
    }

    /// <summary>
    /// The same 21-character item is reported with its line number in a .csv but without one in a
    /// .txt.
    /// </summary>
    public static TheoryData<string, byte[], string> Refused()
    {
        var utf8 = new UTF8Encoding(false);
        return new()
        {
            { "a.png", utf8.GetBytes("Sushi\nRamen"), "ImportKind" },
            { "a.csv", [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13], "ImportNotText" },
            { "a.csv", [0x53, 0xFF, 0xFE, 0x41, 0x0A], "ImportNotText" },
            { "a.json", utf8.GetBytes("{\"LotteryClass\": 5}"), "ImportNotTemplates" },
            { "a.json", utf8.GetBytes("[1, 2]"), "ImportNotTemplates" },
            { "a.csv", utf8.GetBytes("Only one\n"), "ImportTooFewItems" },
            { "a.csv", utf8.GetBytes(string.Join("\n", Enumerable.Range(0, 101).Select(i => $"n{i}"))), "ImportTooManyItems" },
            { "a.csv", utf8.GetBytes("Sushi,2\nRamen,11\n"), "ImportAtLine:2:ImportQuantityBad" },
            { "a.csv", utf8.GetBytes("Sushi,2\nRamen,two\n"), "ImportAtLine:2:ImportQuantityBad" },
            { "a.csv", utf8.GetBytes("Sushi,2\nRamen,1,pink\n"), "ImportAtLine:2:ImportColourBad" },
            { "a.csv", utf8.GetBytes("Sushi,2\n,1\n"), "ImportAtLine:2:ImportItemEmpty" },
            { "a.csv", utf8.GetBytes("Sushi\n" + new string('x', 21) + "\n"), "ImportAtLine:2:ImportItemLong" },
            { "a.txt", utf8.GetBytes("Sushi\n" + new string('x', 21) + "\n"), "ImportItemLong" },
            { "a.json", utf8.GetBytes(TemplateFileWriter.Document([Template("", 2)])), "ImportTitleEmpty" },
            { "a.json", utf8.GetBytes(TemplateFileWriter.Document([Template("Negative", 2, i => "x")]).Replace("\"ratio\":1", "\"ratio\":-3")), "ImportQuantityBad" },
            { "a.json", utf8.GetBytes(TemplateFileWriter.Document([Template("Colour", 2)]).Replace("#", "@")), "ImportColourBad" },
        };
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void FilesThatBreakALimitOrAreNotTextAreRefusedWhole(string name, byte[] bytes, string expected)
    {
        var read = TemplateFileReader.Read(WriteBytes(name, bytes), First);
        // Refusal is all or nothing: good rows before the bad one yield no template.
        Assert.Empty(read.Templates);
        var problem = Assert.IsType<ImportProblem>(read.Refused);
        // ImportAtLine carries the line number in Args[0] and the problem itself in Args[1];
        // joining them gives, for example, “ImportAtLine:2:ImportQuantityBad”.
        var said = problem.TextId == "ImportAtLine" ? $"{problem.TextId}:{problem.Args[0]}:{((ImportProblem)problem.Args[1]).TextId}" : problem.TextId;
        Assert.Equal(expected, said);
    }

    [Fact]
    public void AFileLargerThanAnyTemplatesDocumentIsNotRead()
    {
        var path = Path.Combine(_folder, "big.csv");
        // SetLength gives the file its size without writing any content; one byte over the limit
        // is enough.
        using (var file = File.Create(path)) file.SetLength(TemplateFileReader.MostBytes + 1);
        Assert.Equal("ImportTooLarge", TemplateFileReader.Read(path, First).Refused?.TextId);
        Assert.Equal("ImportMissing", TemplateFileReader.Read(Path.Combine(_folder, "gone.csv"), First).Refused?.TextId);
    }

    /// <summary>
    /// Separators, reserved characters and control characters become “_”, while spaces and dots at
    /// the ends are dropped. A title with nothing left, such as “...”, becomes “Lots”.
    /// </summary>
    [Theory]
    [InlineData("Lunch", "Lunch")]
    [InlineData("a/b\\c:d*e?f\"g<h>i|j", "a_b_c_d_e_f_g_h_i_j")]
    [InlineData(" ..dots.. ", "dots")]
    [InlineData("...", "Lots")]
    [InlineData("🎉 Party\u0007", "🎉 Party_")]
    public void FileNamesKeepWhatEveryFileSystemTakes(string title, string name) => Assert.Equal(name, TemplateFileWriter.FileName(title));

    /// <summary>
    /// An ending such as “ (2)” is dropped as a copy's number, but “ (1)” and “ (x)” stay in the
    /// title. Longer names are cut to 30 characters.
    /// </summary>
    [Theory]
    [InlineData("Lunch.csv", "Lunch")]
    [InlineData("Lunch (2).csv", "Lunch")]
    [InlineData("Lunch (1).csv", "Lunch (1)")]
    [InlineData("Lunch (x).csv", "Lunch (x)")]
    [InlineData("A title longer than thirty characters.csv", "A title longer than thirty cha")]
    public void TitlesComeFromFileNames(string file, string title) => Assert.Equal(title, TemplateFileReader.TitleOf(file));
}
