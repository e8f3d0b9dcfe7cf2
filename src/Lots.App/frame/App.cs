namespace Lots.App;

/// <summary>The app's debug log hook. Diagnostic lines are handed here and deliberately not written.</summary>
public static class App
{
    [ThreadStatic] private static Action<object?, string>? _observer;

    /// <summary>
    /// Lets a test see the lines handed to the hook on its own thread (where its engine runs and the app logs);
    /// nothing in the app sets it.
    /// </summary>
    internal static Action<object?, string>? Observer { get => _observer; set => _observer = value; }

    /// <param name="data">Any value.</param>
    /// <param name="color">A colour as six hexadecimal digits, for example "ffffff".</param>
    public static void Log(object? data, string color = "ffffff") => Observer?.Invoke(data, color);
}
