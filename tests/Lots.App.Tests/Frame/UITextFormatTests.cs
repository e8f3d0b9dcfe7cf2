/*
 * Checks that UITextFormat keeps the first text as its template in m_defStr and fills that
 * template, not the previous result, on each Set call.
 */
using Lots.Toolkit;

namespace Lots.App.Tests.Frame;

public sealed class UITextFormatTests : EngineTest
{
    [Fact]
    public void EveryCallFormatsFromTheTextAsItWasFirst()
    {
        var text = new Node("textCount").AddComponent<Text>();
        text.Value = "{0} / {1}";
        var format = new UITextFormat { text = text };

        format.Set(3, 100);
        Assert.Equal("3 / 100", text.Value);
        format.Set(4, 100);
        Assert.Equal("4 / 100", text.Value);
        Assert.Equal("{0} / {1}", format.m_defStr);
    }

    [Fact]
    public void WithoutValuesNothingChanges()
    {
        var text = new Node("textCount").AddComponent<Text>();
        text.Value = "{0} left";
        var format = new UITextFormat { text = text };

        // With no arguments the placeholder must survive as literal text, and the template is
        // recorded all the same.
        format.Set();
        Assert.Equal("{0} left", text.Value);
        Assert.Equal("{0} left", format.m_defStr);
    }
}
