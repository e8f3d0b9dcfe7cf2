namespace Lots.App;

/// <summary>
/// Why a file was not imported, as a text of the text table and the values it shows (a nested problem is shown
/// as its own text). The message is told in the user's language where it is shown, after the file's name.
/// </summary>
public sealed record ImportProblem(string TextId, params object[] Args)
{
    /// <summary>The problem at a line of a file, for problems with one row.</summary>
    public static ImportProblem AtLine(int line, string textId, params object[] args) => new("ImportAtLine", line, new ImportProblem(textId, args));
}

/// <summary>What a file holds: its templates, or the reason it cannot be imported (then no templates).</summary>
public sealed record TemplateFile(IReadOnlyList<LotteryClass> Templates, ImportProblem? Refused)
{
    public static TemplateFile Refuse(string textId, params object[] args) => new([], new ImportProblem(textId, args));

    public static TemplateFile Refuse(ImportProblem problem) => new([], problem);
}
