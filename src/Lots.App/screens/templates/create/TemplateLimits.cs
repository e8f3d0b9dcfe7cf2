using System.Globalization;

namespace Lots.App.Scenes.TemplateCreate;

/// <summary>
/// What the editor accepts in a template: how many rows it holds, how long the texts are and which
/// quantities a row may have. Lengths are counted in UTF-16 code units, so a character outside the basic
/// plane counts two.
/// </summary>
public static class TemplateLimits
{
    /// <summary>The fewest rows a template has: minus and deleting stop there.</summary>
    public const int MinItems = 2;

    public static bool IsValidTitle(string title) => IsValidLength(title, AppConst.Limit.MaxTitleLen);

    public static bool IsValidItemText(string text) => IsValidLength(text, AppConst.Limit.MaxItemLen);

    /// <summary>Refuses 0 (which a field that does not hold a number reads as) and values above the limit.</summary>
    public static bool IsValidQuantity(int quantity) => quantity != 0 && quantity <= AppConst.Limit.MaxRatio;

    /// <summary>A quantity field's text as a 32-bit integer; 0 when it does not hold one.</summary>
    public static int ParseQuantity(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int quantity) ? quantity : 0;

    private static bool IsValidLength(string text, int max) => text.Length >= 1 && text.Length <= max;
}
