namespace Lots.Toolkit.Raylib.Tests;

public class ChordModifiersTests
{
    private static readonly Dictionary<char, (int Code, KeyModifiers Modifier)> Keys = new()
    {
        ['C'] = (37, KeyModifiers.Control), ['c'] = (105, KeyModifiers.Control),
        ['S'] = (50, KeyModifiers.Shift), ['A'] = (64, KeyModifiers.Alt),
        ['v'] = (55, KeyModifiers.None), ['x'] = (53, KeyModifiers.None),
    };

    /// <summary>
    /// Frames as "stream|queued" separated by " / ". The stream is what was read in order after the frame's poll:
    /// a key letter with + or - (C and c the two Control keys, S Shift, A Alt, v and x others), ! before a press
    /// made while another window had the keyboard. Queued is how many presses other than modifiers the window
    /// library's queue gave that frame. The result gives, per frame, the modifiers paired with those presses
    /// (C S A, - for none; commas between presses), or ? when the frame does not pair.
    /// </summary>
    [Theory]
    [InlineData("C+|0 / v+ v- C-|1", ";C")]                 // Control let go before the frame that shows V
    [InlineData("C+ v+|0 / v- C-|1", ";C")]                  // V read before the queue had it: it waits a frame
    [InlineData("S+ v+ S- C+ x+|2", "S,C")]                  // each press its own modifiers, in order
    [InlineData("C+ c+ C- v+|1", "C")]                       // one of two Control keys let go: still held
    [InlineData("C+ v+|1 / v+ C- x+|1", "C;-")]              // a held key's repeat is not a press
    [InlineData("!C+|0 / v+|1", ";C")]                       // modifiers are followed while the window is away
    [InlineData("C+ !v+ C-|0 / |1", ";?")]                   // a press made elsewhere pairs with nothing
    [InlineData("v+|2", "?")]                                // the queue has more: nothing to add
    [InlineData("C+ v+ v- x+|0 / |0 / |1", ";;?")]            // read ahead waits one frame only
    public void The_streams_modifiers_pair_in_order_with_the_frames_presses(string frames, string paired)
    {
        var chords = new ChordModifiers();
        var seen = new List<string>();
        foreach (var frame in frames.Split(" / "))
        {
            var parts = frame.Split('|');
            foreach (var e in parts[0].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var (code, modifier) = Keys[e.TrimStart('!')[0]];
                if (e[^1] == '+') chords.Down(code, modifier, counts: e[0] != '!');
                else chords.Up(code, modifier);
            }
            int queued = int.Parse(parts[1]);
            var held = chords.Pair(queued);
            seen.Add(held.Length != queued ? "?" : string.Join(',', held.ToArray().Select(Letters)));
        }
        Assert.Equal(paired, string.Join(';', seen));
    }

    private static string Letters(KeyModifiers mods) => mods == KeyModifiers.None ? "-"
        : (mods.HasFlag(KeyModifiers.Control) ? "C" : "") + (mods.HasFlag(KeyModifiers.Shift) ? "S" : "") + (mods.HasFlag(KeyModifiers.Alt) ? "A" : "");
}
