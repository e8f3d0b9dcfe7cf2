namespace Lots.Toolkit;

/// <summary>
/// The string an input field edits, with its caret and selection, and the edits keys make on it.
/// Positions are UTF-16 indices; they always sit between code points, never inside a surrogate pair.
/// The selection runs from <see cref="Anchor"/> (where it began) to <see cref="Caret"/> (where it ends).
/// </summary>
internal sealed class EditableText
{
    public string Value { get; private set; } = "";

    public int Caret { get; private set; }
    public int Anchor { get; private set; }

    public bool HasSelection => Caret != Anchor;
    public int SelectionStart => Math.Min(Caret, Anchor);
    public int SelectionEnd => Math.Max(Caret, Anchor);
    public int SelectionLength => SelectionEnd - SelectionStart;
    public string SelectedText => Value.Substring(SelectionStart, SelectionLength);

    /// <summary>Replaces the whole string; the caret and anchor stay where they were, within the new string.</summary>
    public void SetValue(string value)
    {
        Value = value;
        Caret = Snap(Caret);
        Anchor = Snap(Anchor);
    }

    /// <summary>Puts the caret at <paramref name="index"/>; the selection collapses unless <paramref name="extend"/>.</summary>
    public void MoveTo(int index, bool extend)
    {
        Caret = Snap(index);
        if (!extend) Anchor = Caret;
    }

    public void Select(int anchor, int caret)
    {
        Anchor = Snap(anchor);
        Caret = Snap(caret);
    }

    public void SelectAll() => Select(0, Value.Length);

    /// <summary>One code point left; a selection collapses to its start unless extended.</summary>
    public void Left(bool extend)
    {
        if (HasSelection && !extend) MoveTo(SelectionStart, false);
        else MoveTo(Previous(Value, Caret), extend);
    }

    /// <summary>One code point right; a selection collapses to its end unless extended.</summary>
    public void Right(bool extend)
    {
        if (HasSelection && !extend) MoveTo(SelectionEnd, false);
        else MoveTo(Next(Value, Caret), extend);
    }

    /// <summary>Replaces the selection (or inserts at the caret) with <paramref name="text"/>; the caret follows it.</summary>
    public void Replace(string text)
    {
        int start = SelectionStart;
        Value = string.Concat(Value.AsSpan(0, start), text, Value.AsSpan(SelectionEnd));
        MoveTo(start + text.Length, false);
    }

    /// <summary>Removes the selection, else the code point before the caret; false when nothing changed.</summary>
    public bool DeleteBackward() => DeleteSelectionOr(Previous(Value, Caret));

    /// <summary>Removes the selection, else the code point after the caret; false when nothing changed.</summary>
    public bool DeleteForward() => DeleteSelectionOr(Next(Value, Caret));

    /// <summary>Removes the selection, else back to the start of the word before the caret; false when nothing changed.</summary>
    public bool DeleteWordBackward() => DeleteSelectionOr(WordStartBefore(Caret));

    /// <summary>Removes the selection, else up to the end of the word after the caret; false when nothing changed.</summary>
    public bool DeleteWordForward() => DeleteSelectionOr(WordEndAfter(Caret));

    // Removes the selection, else what lies between the caret and `other`.
    private bool DeleteSelectionOr(int other)
    {
        if (!HasSelection)
        {
            if (other == Caret) return false;
            Anchor = other;
        }
        Replace("");
        return true;
    }

    /// <summary>
    /// Where the word before <paramref name="index"/> starts: back over what is no word (spaces, punctuation,
    /// symbols such as emoji), then over the word's letters and digits. Steps are whole text elements.
    /// </summary>
    public int WordStartBefore(int index)
    {
        var elements = Elements();
        int k = elements.Count - 1;
        while (k >= 0 && elements[k].End > index) k--;
        while (k >= 0 && !elements[k].Word) k--;
        while (k >= 0 && elements[k].Word) k--;
        return k >= 0 ? elements[k].End : 0;
    }

    /// <summary>Where the word after <paramref name="index"/> ends: on over what is no word, then over the word.</summary>
    public int WordEndAfter(int index)
    {
        var elements = Elements();
        int k = 0;
        while (k < elements.Count && elements[k].Start < index) k++;
        while (k < elements.Count && !elements[k].Word) k++;
        while (k < elements.Count && elements[k].Word) k++;
        return k < elements.Count ? elements[k].Start : Value.Length;
    }

    // The text elements (user-perceived characters) in order, each a word character or not by its first code point.
    private List<(int Start, int End, bool Word)> Elements()
    {
        var elements = new List<(int, int, bool)>();
        for (int i = 0; i < Value.Length;)
        {
            int end = i + System.Globalization.StringInfo.GetNextTextElementLength(Value, i);
            elements.Add((i, end, IsWordAt(i)));
            i = end;
        }
        return elements;
    }

    /// <summary>Selects the word around <paramref name="index"/> (letters, digits and underscores), or the one code point there.</summary>
    public void SelectWordAt(int index)
    {
        index = Snap(index);
        int start = index, end = index;
        while (start > 0 && IsWordAt(Previous(Value, start))) start = Previous(Value, start);
        while (end < Value.Length && IsWordAt(end)) end = Next(Value, end);
        if (start == end) end = Next(Value, index);
        Select(start, end);
    }

    private bool IsWordAt(int index)
    {
        if (System.Text.Rune.DecodeFromUtf16(Value.AsSpan(index), out var rune, out _) != System.Buffers.OperationStatus.Done) return false;
        return System.Text.Rune.IsLetterOrDigit(rune) || rune.Value == '_';
    }

    // Moves an index that falls inside a surrogate pair to the pair's start.
    private int Snap(int index)
    {
        index = Math.Clamp(index, 0, Value.Length);
        return IsInsidePair(Value, index) ? index - 1 : index;
    }

    private static bool IsInsidePair(string s, int index) =>
        index > 0 && index < s.Length && char.IsHighSurrogate(s[index - 1]) && char.IsLowSurrogate(s[index]);

    /// <summary>The code point boundary before <paramref name="index"/>.</summary>
    public static int Previous(string s, int index)
    {
        if (index <= 0) return 0;
        return IsInsidePair(s, index - 1) ? index - 2 : index - 1;
    }

    /// <summary>The code point boundary after <paramref name="index"/>.</summary>
    public static int Next(string s, int index)
    {
        if (index >= s.Length) return s.Length;
        return IsInsidePair(s, index + 1) ? index + 2 : index + 1;
    }
}
