namespace Lots.Toolkit;

/// <summary>The toolkit's own warning and error log (standard error unless a test captures it).</summary>
public static class Log
{
    /// <summary>Where lines go; tests may swap it to read what was written.</summary>
    public static Action<string> Sink { get; set; } = static line => Console.Error.WriteLine(line);

    public static void Warning(string message) => Sink("warning: " + message);

    public static void Error(string message) => Sink("error: " + message);
}
