namespace Lots.Toolkit;

/// <summary>
/// The faces a text falls back to for what its own face cannot show: an emoji face for characters and
/// sequences meant as emoji, then faces for other scripts and symbols, tried in order, for regular and bold
/// text. The faces are opened the first time a text needs them, so text that never does costs nothing.
/// </summary>
public sealed class FontFallback
{
    private readonly Lazy<Chain> _chain;

    private sealed record Chain(Font? Emoji, IReadOnlyList<Font> Regular, IReadOnlyList<Font> Bold);

    /// <summary>Faces already open; <paramref name="bold"/> defaults to the regular ones.</summary>
    public FontFallback(Font? emoji, IReadOnlyList<Font> regular, IReadOnlyList<Font>? bold = null)
    {
        var chain = new Chain(emoji, regular, bold ?? regular);
        _chain = new Lazy<Chain>(chain);
    }

    /// <summary>Faces opened by <paramref name="open"/> when first needed (once, whichever thread asks).</summary>
    public FontFallback(Func<FontFallback> open)
    {
        _chain = new Lazy<Chain>(() => open()._chain.Value, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The face for emoji (a colour one where it could be read).</summary>
    public Font? Emoji => _chain.Value.Emoji;

    /// <summary>The faces for other scripts, in the order they are tried.</summary>
    public IReadOnlyList<Font> For(bool bold) => bold ? _chain.Value.Bold : _chain.Value.Regular;
}
