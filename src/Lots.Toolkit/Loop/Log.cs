namespace Lots.Toolkit;

/// <summary>The toolkit's own warning and error log (standard error unless a test captures it).</summary>
public static class Log
{
    private static readonly Action<string> StandardError = static line => Console.Error.WriteLine(line);

    // Follows the flow that sets it, into the tasks and continuations it starts (the analytics check logs
    // from a worker), so a test reads its own lines while others run beside it.
    private static readonly AsyncLocal<Action<string>?> FlowSink = new();

    /// <summary>Where lines written by this flow of work go; tests may swap it to read what was written.</summary>
    public static Action<string> Sink
    {
        get => FlowSink.Value ?? StandardError;
        set => FlowSink.Value = value;
    }

    public static void Warning(string message) => Sink("warning: " + message);

    public static void Error(string message) => Sink("error: " + message);
}
