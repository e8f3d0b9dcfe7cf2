/*
 * Checks how a text tween builds its end string over time, by stepping a headless host and reading
 * what the tween's setter last wrote. Each tween lasts 1 s and is made before any frame runs, so
 * after n frames its progress is (n - 1) / 60 and frame 61 holds the end text. Tests that scramble
 * create a SeededRandom first, because their digits come from a random source and have to repeat
 * from run to run.
 */
using System.Text.RegularExpressions;
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Tweening;

public class TextTweenTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Drops each &lt;...&gt; run, so "&lt;color=#ff0000&gt;Red&lt;/color&gt; dot" becomes "Red
    /// dot", the 7 characters that count towards progress.
    /// </summary>
    private static string Visible(string text) => Regex.Replace(text, "<[^<>]+>", "");

    // A linear 1 s reveal; frame 1 is its start, frame 1 + 60p is progress p.
    [Theory]
    [InlineData("?????", "Apple", 0.4f, "Ap???")]
    [InlineData("?????", "Apple", 0f, "?????")]
    [InlineData("?????", "Hi", 0.5f, "H????")]
    [InlineData("", "abcd", 0.5f, "ab")]
    [InlineData("?????", "<b>Apple</b>", 0.6f, "<b>App</b>??")]
    public void WithoutScramblingTheEndTextOverwritesTheStartText(string start, string end, float progress, string expected)
    {
        string text = start;
        Tween.ToText(() => text, v => text = v, end, 1f).SetEase(Ease.Linear);
        // For progress 0.4 this runs 25 frames: 24 / 60 of 5 characters reveals 2, and the start
        // text fills in from index 2, giving "Ap???".
        _host.Frames(1 + (int)MathF.Round(progress * 60));
        Assert.Equal(expected, text);
        // Another 61 frames pass the end from whatever progress was reached, and only then may
        // "Hi" lose the question marks left over from the longer start text.
        _host.Frames(61);
        Assert.Equal(end, text);
    }

    [Fact]
    public void ScramblingShowsRandomCharactersOfTheSetInPlaceOfTheUnrevealedOnes()
    {
        using var _ = new SeededRandom(5);
        string text = "?????";
        Tween.ToText(() => text, v => text = v, "Apple", 1f, scrambleChars: ScrambleChars.Numerals).SetEase(Ease.Linear);
        var seen = new HashSet<string>();
        int lastRevealed = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            _host.Frame();
            // Counting leading non-digits measures the revealed part only because "Apple" has no
            // digit of its own.
            int revealed = text.TakeWhile(c => !char.IsAsciiDigit(c)).Count();
            Assert.Equal(5, text.Length);
            Assert.Equal("Apple"[..revealed], text[..revealed]);
            Assert.All(text[revealed..], c => Assert.True(char.IsAsciiDigit(c)));
            Assert.True(revealed >= lastRevealed);
            // The loop index starts at 0, so it equals 60 × progress: 24 gives 0.4 × 5 = 2
            // characters and 48 gives 0.8 × 5 = 4.
            if (frame == 24) Assert.Equal(2, revealed);
            if (frame == 48) Assert.Equal(4, revealed);
            lastRevealed = revealed;
            seen.Add(text);
        }
        // Revealing alone yields at most six different strings, so more than ten proves that the
        // digits change too.
        Assert.True(seen.Count > 10, "the scrambled part changes as it goes");
        _host.Frame();
        Assert.Equal("Apple", text);
    }

    [Fact]
    public void TagsStayWholeAndUncountedWhileTheRestScrambles()
    {
        using var _ = new SeededRandom(9);
        const string end = "<color=#ff0000>Red</color> dot";
        string text = "?????";
        Tween.ToText(() => text, v => text = v, end, 1f, scrambleChars: ScrambleChars.Numerals).SetEase(Ease.Linear);
        for (int frame = 0; frame < 60; frame++)
        {
            _host.Frame();
            Assert.StartsWith("<color=#ff0000>", text);
            Assert.Contains("</color>", text);
            string visible = Visible(text);
            // The start text has 5 characters, yet 7 are visible from frame 1: scrambling fills up
            // to the length of the end text and keeps its space in place.
            Assert.Equal(7, visible.Length);
            Assert.Equal(' ', visible[3]);
            // 0.55 of 7 characters: "Red " revealed, three digits in place of "dot".
            if (frame == 33) Assert.Matches("^<color=#ff0000>Red</color> [0-9]{3}$", text);
        }
        _host.Frame();
        Assert.Equal(end, text);
    }

    [Fact]
    public void WithoutRichTextTagsAreOrdinaryCharacters()
    {
        string text = "";
        Tween.ToText(() => text, v => text = v, "<b>x</b>", 1f, richText: false).SetEase(Ease.Linear);
        // Halfway through, 4 of the 8 characters are shown, with the tag's own characters counted.
        _host.Frames(31);
        Assert.Equal("<b>x", text);
    }
}
