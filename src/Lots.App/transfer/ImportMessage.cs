using System.Globalization;

namespace Lots.App;

/// <summary>What the user is told after an import, in the language of the given text lookup.</summary>
public static class ImportMessage
{
    /// <param name="text">The text of an id of the text table in the user's language.</param>
    public static string Refused(string fileName, ImportProblem problem, Func<string, string> text) =>
        Format(text("ImportRefused"), fileName, Reason(problem, text));

    /// <summary>After the templates of a file were stored: which, and how many did not fit.</summary>
    public static string Imported(string fileName, IReadOnlyList<LotteryClass> templates, int added, Func<string, string> text)
    {
        if (added == 0) return Format(text("ImportFull"), AppConst.Limit.MaxTemplate);
        var titles = string.Join(", ", templates.Take(added).Select(t => TemplateBounds.ShownTitle(t.Title)));
        var message = Format(text("ImportDone"), fileName, titles);
        if (added < templates.Count) message += "\n" + Format(text("ImportLeftOut"), templates.Count - added, AppConst.Limit.MaxTemplate);
        return message;
    }

    private static string Reason(ImportProblem problem, Func<string, string> text)
    {
        var args = problem.Args.Select(a => a is ImportProblem inner ? Reason(inner, text) : a).ToArray();
        return Format(text(problem.TextId), args);
    }

    private static string Format(string pattern, params object[] args) => string.Format(CultureInfo.InvariantCulture, pattern, args);
}
