using System.Globalization;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// What the title says once, when it first shows, about how the store was found: a damaged file moved aside,
/// or a run that cannot save (a full disk, a folder that may not be written). One per engine.
/// </summary>
public sealed class StoreStartNotice
{
    private string? m_textId;
    private string m_argument = "";
    private string m_folder = "";

    /// <summary>Keeps what the store's opening found for the title; nothing when it opened as it was.</summary>
    public void Report(StoreOpening opening)
    {
        m_folder = opening.Folder;
        switch (opening.Problem)
        {
            case StoreProblem.None:
                return;
            case StoreProblem.MovedAside when opening.Persistent:
                Set("StoreMovedAside", opening.MovedTo ?? "");
                return;
            case StoreProblem.NotAFolder:
                Set("StoreStartNotAFolder", opening.Folder);
                return;
            case StoreProblem.DiskFull:
                Set("StoreStartDiskFull", opening.Folder);
                return;
            case StoreProblem.Failed:
                Set("StoreStartFailed", opening.Folder);
                return;
            default:
                Set("StoreStartCannotWrite", opening.Folder);
                return;
        }
    }

    /// <summary>Keeps, for the title, why the run went on in memory after a write at start failed.</summary>
    public void Report(StoreWriteResult failure) => Set(failure switch
    {
        StoreWriteResult.DiskFull => "StoreStartDiskFull",
        StoreWriteResult.Locked => "StoreStartLocked",
        StoreWriteResult.ReadOnly => "StoreStartCannotWrite",
        _ => "StoreStartFailed",
    }, m_folder);

    /// <summary>The notice in the current language, once; null when there is nothing (more) to say.</summary>
    public string? Take(AppTextManager texts)
    {
        if (m_textId is null) return null;
        var text = string.Format(CultureInfo.InvariantCulture, texts.GetTextByTargetName(m_textId), m_argument);
        m_textId = null;
        return text;
    }

    // The first problem found is the one said: a later one follows from it.
    private void Set(string textId, string argument)
    {
        if (m_textId is not null) return;
        m_textId = textId;
        m_argument = argument;
    }
}
