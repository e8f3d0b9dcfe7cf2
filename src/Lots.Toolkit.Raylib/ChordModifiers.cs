using System.Runtime.InteropServices;

namespace Lots.Toolkit.Raylib;

/// <summary>
/// The modifiers held at each key press, as the ordered stream saw them. The window library's key queue keeps
/// every press, but its modifier state is sampled once a frame: Control pressed in one frame and let go before
/// the next, with V pressed in between, reaches the next frame as a bare V. The stream's presses of a frame are
/// paired in order with the queue's; when the counts do not pair, there is nothing to add.
/// </summary>
internal sealed class ChordModifiers
{
    private static readonly KeyModifiers[] Flags = [KeyModifiers.Shift, KeyModifiers.Control, KeyModifiers.Alt];

    private readonly bool[] _down = new bool[256];
    private readonly int[] _heldCount = new int[Flags.Length];
    private readonly List<KeyModifiers> _pending = new();
    private readonly List<KeyModifiers> _paired = new();
    private int _carried; // the first pending presses, read a frame before the queue showed them

    /// <summary>
    /// The stream's key press: a modifier key (its <paramref name="modifier"/>) or any other key, which
    /// <paramref name="counts"/> when the window had the keyboard. A press of a key already down is a repeat.
    /// </summary>
    public void Down(int code, KeyModifiers modifier, bool counts)
    {
        if ((uint)code >= _down.Length || _down[code]) return;
        _down[code] = true;
        if (modifier != KeyModifiers.None) Count(modifier, 1);
        else if (counts) _pending.Add(Held);
    }

    public void Up(int code, KeyModifiers modifier)
    {
        if ((uint)code >= _down.Length || !_down[code]) return;
        _down[code] = false;
        if (modifier != KeyModifiers.None) Count(modifier, -1);
    }

    /// <summary>
    /// Pairs the frame's <paramref name="queued"/> presses other than modifiers, in order, with the stream's:
    /// the modifiers held at each, or an empty span when they do not pair.
    /// </summary>
    public ReadOnlySpan<KeyModifiers> Pair(int queued)
    {
        _paired.Clear();
        int fresh = _pending.Count - _carried;
        int start = _pending.Count == queued ? 0 : fresh >= queued ? _carried : -1;
        if (start >= 0)
            for (int i = 0; i < queued; i++) _paired.Add(_pending[start + i]);
        // The fresh presses beyond the queue's were read before the queue had them: they wait one frame.
        _pending.RemoveRange(0, start == _carried ? _carried + queued : _pending.Count);
        _carried = _pending.Count;
        return CollectionsMarshal.AsSpan(_paired);
    }

    private KeyModifiers Held
    {
        get
        {
            var held = KeyModifiers.None;
            for (int i = 0; i < Flags.Length; i++)
                if (_heldCount[i] > 0) held |= Flags[i];
            return held;
        }
    }

    private void Count(KeyModifiers modifier, int by)
    {
        for (int i = 0; i < Flags.Length; i++)
            if (modifier.HasFlag(Flags[i])) _heldCount[i] += by;
    }
}
