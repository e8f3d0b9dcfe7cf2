/*
 * Deserializes the text table from the test output's Content folder with
 * ResourceLoaders.DataAssetOptions and checks its rows for gaps and duplicates.
 */
using Lots.Toolkit;

namespace Lots.App.Tests.Frame;

public sealed class TextTableContentTests
{
    [Fact]
    public void EveryRowHasAUniqueIdAndAllFiveLanguages()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "Content", "Scriptableobject", "MstTextList.json");
        var table = System.Text.Json.JsonSerializer.Deserialize<MstText>(File.ReadAllText(file), ResourceLoaders.DataAssetOptions)!;
        var rows = table.sheets[0].list;

        Assert.NotEmpty(rows);
        // A repeated name shrinks the distinct count: 10 rows with one pair sharing a name give 9.
        Assert.Equal(rows.Count, rows.Select(r => r.TargetName).Distinct().Count());
        Assert.Equal(rows.Count, rows.Select(r => r.Id).Distinct().Count());
        Assert.All(rows, r => Assert.All(new[] { r.Japanese, r.English, r.Chinese, r.Spanish, r.Korean }, t => Assert.False(string.IsNullOrWhiteSpace(t), r.TargetName)));
    }
}
