using System.Globalization;

namespace Lots.App;

/// <summary>
/// What a stored template may hold: how many rows, how long the texts are and which quantities a row may
/// have; the editor's save and an import check the same. Lengths are counted in UTF-16 code units, so a character outside the basic
/// plane counts two.
/// </summary>
public static class TemplateLimits
{
    /// <summary>The fewest rows a template has: minus and deleting stop there.</summary>
    public const int MinItems = 2;

    public static bool IsValidTitle(string title) => IsValidLength(title, AppConst.Limit.MaxTitleLen);

    public static bool IsValidItemText(string text) => IsValidLength(text, AppConst.Limit.MaxItemLen);

    /// <summary>
    /// From 1 to the limit: refuses 0 (which a field that does not hold a number reads as), values above the
    /// limit, and the negative ones a file may hold (the editor's field takes digits only).
    /// </summary>
    public static bool IsValidQuantity(int quantity) => quantity >= 1 && quantity <= AppConst.Limit.MaxRatio;

    /// <summary>A quantity one step up or down, kept from 1 to the limit (a field holding no number steps to 1).</summary>
    public static int StepQuantity(int quantity, int step) => Math.Clamp(quantity + step, 1, AppConst.Limit.MaxRatio);

    /// <summary>A quantity field's text as a 32-bit integer; 0 when it does not hold one.</summary>
    public static int ParseQuantity(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int quantity) ? quantity : 0;

    private static bool IsValidLength(string text, int max) => text.Length >= 1 && text.Length <= max;
}
