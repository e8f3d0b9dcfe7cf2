namespace Lots.App;

/// <summary>One line of a pasted list: its text and, when the line gave one, its quantity.</summary>
public readonly record struct PastedItem(string Text, int? Quantity);

/// <summary>
/// A pasted or imported list: the items in order and, when the text was a copied template (a first line
/// without a quantity above lines that all have one), that template's title.
/// </summary>
public sealed record PastedList(string? Title, IReadOnlyList<PastedItem> Items);
