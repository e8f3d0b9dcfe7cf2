using Lots.Toolkit;
using Language = Lots.App.AppConst.Language.Enum.Language;

namespace Lots.App;

/// <summary>
/// Holds the text table and the current interface language, maps the device language to an
/// interface language, and looks texts up by id or row number. Lookups scan the first sheet.
/// </summary>
public sealed class AppTextManager : MonoSingleton<AppTextManager>
{
    public const string TextTablePath = "Scriptableobject/MstTextList";

    public MstText mstText = new();
    public List<MstText.Param> mstList = new();

    /// <summary>The current interface language; the menu also sets it directly.</summary>
    public Language language;

    public AppSaveLanguage appSaveLanguage = new();

    protected override void OnAwake()
    {
        mstText = TextTableJson.Load(TextTablePath, TextTableJson.Default.MstText)
            ?? throw new InvalidOperationException($"The text table \"{TextTablePath}\" is missing or unreadable.");
        if (mstText.sheets.Count == 0)
            throw new InvalidOperationException($"The text table \"{TextTablePath}\" holds no sheet.");
        mstList = mstText.sheets[0].list;
        appSaveLanguage = new AppSaveLanguage { Context = Context };
    }

    /// <summary>Maps the device language, makes it current and stores it.</summary>
    public void SetTerminalLanguage(SystemLanguage systemLanguage)
    {
        language = GetLanguageType(systemLanguage);
        SaveLanguage();
    }

    public Language GetLanguageType(SystemLanguage systemLanguage) => systemLanguage switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional => Language.Chinese,
        SystemLanguage.Japanese => Language.Japanese,
        SystemLanguage.Korean => Language.Korean,
        SystemLanguage.Spanish => Language.Spanish,
        _ => Language.English,
    };

    /// <summary>Makes <paramref name="language_"/> current without storing it.</summary>
    public void SetLanguage(Language language_) => language = language_;

    public StoreWriteResult SaveLanguage() => SaveLanguage(language);

    /// <summary>Stores <paramref name="language_"/> without making it current.</summary>
    public StoreWriteResult SaveLanguage(Language language_) => appSaveLanguage.Store((int)language_);

    public Language GetLanguage() => language;

    public MstText GetMstText() => mstText;

    /// <summary>The text of the first row with that id; <see cref="Language.Default"/> means the current language.</summary>
    public string GetTextByTargetName(string targetName, Language language_ = Language.Default)
    {
        for (int i = 0; i < mstList.Count; i++)
            if (mstList[i].TargetName == targetName) return Column(mstList[i], language_);
        App.Log(targetName + "が見つかりません");
        return "";
    }

    public string GetTextByTargetId(int id, Language language_ = Language.Default)
    {
        for (int i = 0; i < mstList.Count; i++)
            if (mstList[i].Id == id) return Column(mstList[i], language_);
        App.Log(string.Format("{0}が見つかりません", id));
        return "";
    }

    /// <summary>The text id of the first row with that number; the row must exist.</summary>
    public string GetTargetName(int id)
    {
        for (int i = 0; i < mstList.Count; i++)
            if (mstList[i].Id == id) return mstList[i].TargetName;
        throw new ArgumentException($"No text row has the id {id}.", nameof(id));
    }

    private string Column(MstText.Param row, Language language_)
    {
        if (language_ == Language.Default) language_ = language;
        var text = row.In(language_);
        if (language_ is < Language.Japanese or > Language.Korean) App.Log(language_ + "が見つかりません");
        return text;
    }
}
