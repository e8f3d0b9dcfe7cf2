namespace Lots.Toolkit;

/// <summary>Finds rich-text tags: "&lt;" + optional "/" + a name of letters, digits or "-" starting with a letter + optional "=value" + "&gt;".</summary>
internal static class RichTextTags
{
    /// <summary>The length of the tag starting at <paramref name="index"/>, or 0 when none starts there.</summary>
    public static int LengthAt(string text, int index)
    {
        if (text[index] != '<') return 0;
        int i = index + 1;
        if (i < text.Length && text[i] == '/') i++;
        if (i >= text.Length || !char.IsAsciiLetter(text[i])) return 0;
        while (i < text.Length && (char.IsAsciiLetterOrDigit(text[i]) || text[i] == '-')) i++;
        if (i < text.Length && text[i] == '=')
            while (i < text.Length && text[i] != '>' && text[i] != '<') i++;
        return i < text.Length && text[i] == '>' ? i + 1 - index : 0;
    }
}
