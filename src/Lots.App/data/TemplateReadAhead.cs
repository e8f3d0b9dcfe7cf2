namespace Lots.App;

/// <summary>
/// The templates document read on another thread while a move is under way, ahead of the screen that reads
/// it first thing. A reading is handed out once, and only for the very text it was read from, so the screen
/// gets what reading the stored text then would give: fresh records that nothing else holds, or the failure.
/// Only the reading leaves the main thread; the store is read there, and an unreadable text is dealt with
/// there as ever.
/// </summary>
internal static class TemplateReadAhead
{
    private static readonly object Gate = new();
    private static string? _text;
    private static Task<TemplateClass?>? _reading;

    /// <summary>Starts reading <paramref name="text"/>, replacing a reading nobody took.</summary>
    public static void Start(string text)
    {
        if (text.Length == 0) return;
        // A thread of its own: queued behind other work on the pool, the reading could start too late to be of use.
        var reading = Task.Factory.StartNew(
            () => RecordJson.TryRead<TemplateClass>(text, out var record) ? record : null,
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        lock (Gate)
        {
            _text = text;
            _reading = reading;
        }
    }

    /// <summary>
    /// Takes the reading of <paramref name="text"/>, waiting for its end: true with the record, or with null
    /// when the text is not a templates document. False when no reading of that text is waiting.
    /// </summary>
    public static bool TryTake(string text, out TemplateClass? record)
    {
        Task<TemplateClass?>? reading;
        lock (Gate)
        {
            reading = _reading;
            bool same = reading is not null && string.Equals(_text, text, StringComparison.Ordinal);
            _text = null;
            _reading = null;
            if (!same) reading = null;
        }
        if (reading is null)
        {
            record = null;
            return false;
        }
        // What the reading threw, the caller gets as if it had read the text itself.
        record = reading.GetAwaiter().GetResult();
        return true;
    }
}
