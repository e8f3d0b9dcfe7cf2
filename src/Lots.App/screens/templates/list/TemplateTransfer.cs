using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateList;

/// <summary>
/// A template going out of the app from the list: copied as text, exported as a CSV file, or every template exported
/// as one file of the app's own, in the documents folder's "Lots". The user is told what was done, or why not.
/// </summary>
public sealed class TemplateTransfer
{
    private readonly Func<string, string> m_text;
    private readonly UserFolders m_folders;
    private readonly Action<string> m_tell;

    /// <param name="tell">Shows a message to the user.</param>
    public TemplateTransfer(Func<string, string> text, UserFolders folders, Action<string> tell)
    {
        m_text = text;
        m_folders = folders;
        m_tell = tell;
    }

    public void Copy(LotteryClass template)
    {
        Clipboard.SetText(TemplateText.Write(template));
        m_tell(m_text("KeptAsideCopied"));
    }

    public void Export(LotteryClass template) =>
        Write(TemplateFileWriter.FileName(template.Title), ".csv", TemplateFileWriter.Csv(template));

    public void ExportAll(IReadOnlyList<LotteryClass> templates) =>
        Write(m_text("TemplatesFile"), ".json", TemplateFileWriter.Document(templates));

    private void Write(string name, string extension, string text)
    {
        try
        {
            m_tell(string.Format(m_text("KeptAsideSaved"), UserFiles.Shown(UserFiles.Write(m_folders, name, extension, text))));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var folder = UserFiles.Folder(m_folders);
            m_tell(string.Format(m_text("KeptAsideSaveFailed"), folder));
            Log.Warning($"a template file could not be written in {folder}: {e.Message}");
        }
    }
}
