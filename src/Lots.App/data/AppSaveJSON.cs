using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The stored JSON documents (templates, presentation settings, a single template), as texts.
/// A document that could not be read is kept aside under its key plus <see cref="UnreadableSuffix"/>,
/// so that replacing it loses nothing the user had.
/// </summary>
public class AppSaveJSON : AppSave
{
    /// <summary>The common prefix of the document keys.</summary>
    public const string JSON_DATA = "JSONData_";

    /// <summary>What an absent document reads as.</summary>
    public const string DEFAULT_DATA = "";

    public const string TemplateDataKey = JSON_DATA + "TemplateData";
    public const string DirectionDataKey = JSON_DATA + "DirectionData";
    public const string LotteryDataKey = JSON_DATA + "LotteryData";
    public const string UnreadableSuffix = "_Unreadable";

    public override string GroupKey => "JSON";

    public StoreWriteResult SetTemplateData(string Data) => Set(TemplateDataKey, Data);
    public StoreWriteResult SetDirectionData(string Data) => Set(DirectionDataKey, Data);
    public StoreWriteResult SetLotteryData(string Data) => Set(LotteryDataKey, Data);

    public string GetTemplateyData() => Get(TemplateDataKey, DEFAULT_DATA);
    public string GetDirectionData() => Get(DirectionDataKey, DEFAULT_DATA);
    public string GetLotteryData() => Get(LotteryDataKey, DEFAULT_DATA);

    public void DeleteTemplateData() => Delete(TemplateDataKey);

    /// <summary>
    /// Keeps <paramref name="text"/>, a document of <paramref name="documentKey"/> that could not be read.
    /// The copy lasts until another unreadable text of the same document replaces it.
    /// </summary>
    public StoreWriteResult KeepUnreadable(string documentKey, string text)
    {
        var backupKey = documentKey + UnreadableSuffix;
        // Reads repeat while the document stays unreadable; write the copy only when it changes.
        return Get(backupKey, DEFAULT_DATA) == text ? StoreWriteResult.Saved : Set(backupKey, text);
    }

    /// <summary>The last unreadable text kept for <paramref name="documentKey"/>, or the empty text.</summary>
    public string GetUnreadable(string documentKey) => Get(documentKey + UnreadableSuffix, DEFAULT_DATA);

    /// <summary>Removes the three documents and the unreadable copies kept for them.</summary>
    public override void DeleteAll()
    {
        foreach (var key in DocumentKeys)
        {
            Delete(key);
            Delete(key + UnreadableSuffix);
        }
    }

    private static readonly string[] DocumentKeys = { TemplateDataKey, DirectionDataKey, LotteryDataKey };
}
