/*
 * Checks JsonHelper's wrapper objects: a list is stored under m_list, and a dictionary as the
 * parallel lists m_keys and m_values. The number of type arguments given to FromJson selects which
 * of the two is read. Missing or null lists read as empty, but text of another shape throws
 * JsonException, so callers must be ready for it.
 */
using System.Text.Json;

namespace Lots.App.Tests.Data;

public sealed class JsonHelperTests
{
    [Fact]
    public void ListIsWrappedAndReadBack()
    {
        var text = JsonHelper.ToJson(new List<string> { "a", "\"b\"", "日" });
        Assert.Equal("{\"m_list\":[\"a\",\"\\\"b\\\"\",\"日\"]}", text);
        Assert.Equal(["a", "\"b\"", "日"], JsonHelper.FromJson<string>(text));
    }

    [Fact]
    public void ListOfRecordsRoundTrips()
    {
        var text = JsonHelper.ToJson(new List<ItemDetail> { new() { textItem = "x", colorCode = "#000000", ratio = 4 } });
        Assert.Equal("{\"m_list\":[{\"textItem\":\"x\",\"colorCode\":\"#000000\",\"ratio\":4}]}", text);
        Assert.Equal(4, Assert.Single(JsonHelper.FromJson<ItemDetail>(text)).ratio);
    }

    [Fact]
    public void DictionaryIsWrittenAsKeysThenValuesInEnumerationOrder()
    {
        var dic = new Dictionary<string, int> { ["one"] = 1, ["two"] = 2, ["three"] = 3 };
        var text = JsonHelper.ToJson(dic);
        Assert.Equal("{\"m_keys\":[\"one\",\"two\",\"three\"],\"m_values\":[1,2,3]}", text);
        Assert.Equal(dic, JsonHelper.FromJson<string, int>(text));
    }

    /// <summary>
    /// Pairs go by position and stop at the shorter list. In the third row a=1 is kept, the
    /// repeated "a" with 2 is dropped, the null key with 3 is skipped, and b=4 still keeps its own
    /// value.
    /// </summary>
    [Theory]
    [InlineData("{\"m_keys\":[\"a\",\"b\",\"c\"],\"m_values\":[1,2]}", "a=1,b=2")]
    [InlineData("{\"m_keys\":[\"a\"],\"m_values\":[1,2,3]}", "a=1")]
    [InlineData("{\"m_keys\":[\"a\",\"a\",null,\"b\"],\"m_values\":[1,2,3,4]}", "a=1,b=4")]
    [InlineData("{\"m_keys\":null,\"m_values\":[1]}", "")]
    [InlineData("{}", "")]
    public void DictionaryPairsKeysAndValuesUpToTheShorterList(string text, string expected)
    {
        var pairs = new List<string>();
        foreach (var (key, value) in JsonHelper.FromJson<string, int>(text)) pairs.Add($"{key}={value}");
        Assert.Equal(expected, string.Join(",", pairs));
    }

    [Theory]
    [InlineData("{\"m_list\":null}")]
    [InlineData("{}")]
    public void AbsentListReadsEmpty(string text)
    {
        Assert.Empty(JsonHelper.FromJson<int>(text));
    }

    /// <summary>
    /// A bare null is refused, although an object whose m_list is null reads as empty.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"m_list\":[1,")]
    public void TextOfAnotherShapeIsRejected(string text)
    {
        Assert.Throws<JsonException>(() => JsonHelper.FromJson<int>(text));
    }
}
