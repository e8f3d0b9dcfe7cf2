/*
 * Names the languages that locale detection can return.
 */
namespace Lots.Toolkit;

/// <summary>Languages a device can report.</summary>
public enum SystemLanguage
{
    /// <summary>
    /// Unknown comes first, so it is the enum's default value.
    /// </summary>
    Unknown, English, Japanese, Chinese, ChineseSimplified, ChineseTraditional, Korean, Spanish,
    French, German, Italian, Portuguese, Russian, Dutch, Swedish, Norwegian, Danish, Finnish, Polish,
    Turkish, Arabic, Hebrew, Thai, Vietnamese, Indonesian, Greek, Czech, Hungarian, Romanian, Ukrainian,
}
