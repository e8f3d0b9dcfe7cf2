using Lots.Toolkit;

namespace Lots.App;

/// <summary>The stored interface language.</summary>
public class AppSaveLanguage : AppSave
{
    public const string USER_LANGUAGE = "userLanguage";

    /// <summary>Stored when nothing is chosen yet: follow the device.</summary>
    public const int DEFAULT_LANGUAGE = (int)AppConst.Language.Enum.Language.Default;

    public override string GroupKey => "Language";

    /// <summary>The stored language as its integer value, <see cref="DEFAULT_LANGUAGE"/> when none is stored.</summary>
    public int Language
    {
        get => Get(USER_LANGUAGE, DEFAULT_LANGUAGE);
        set => Set(USER_LANGUAGE, value);
    }

    /// <summary>
    /// Whether a stored value names one of the five languages. Anything else (another version's value, a hand-edited
    /// one) is read as the device's language, and stays as it is until the user picks one.
    /// </summary>
    public static bool IsChosen(int value) => value is >= (int)AppConst.Language.Enum.Language.Japanese and <= (int)AppConst.Language.Enum.Language.Korean;

    /// <summary>Stores the language, saying how the write ended.</summary>
    public StoreWriteResult Store(int language) => Set(USER_LANGUAGE, language);

    public override void DeleteAll() => Delete(USER_LANGUAGE);
}
