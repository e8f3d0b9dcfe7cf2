/*
 * Checks that KeyMap.Entries lists each Key except None exactly once, that FromWindow leads back
 * to it, and that an unlisted window key gives None.
 */
namespace Lots.Toolkit.Raylib.Tests;

public class KeyMapTests
{
    [Fact]
    public void Every_toolkit_key_comes_from_exactly_one_window_key()
    {
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None) continue;
            var entries = Array.FindAll(KeyMap.Entries, e => e.Key == key);
            var entry = Assert.Single(entries);
            Assert.Equal(key, KeyMap.FromWindow((int)entry.Window));
        }
        Assert.Equal(Key.None, KeyMap.FromWindow((int)Raylib_cs.KeyboardKey.B));
    }
}
