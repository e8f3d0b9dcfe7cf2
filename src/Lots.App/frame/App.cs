namespace Lots.App;

/// <summary>The app's debug log hook. Diagnostic lines are handed here and deliberately not written.</summary>
public static class App
{
    /// <summary>Lets a test see the lines handed to the hook; nothing in the app sets it.</summary>
    internal static Action<object?, string>? Observer { get; set; }

    /// <param name="data">Any value.</param>
    /// <param name="color">A colour as six hexadecimal digits, for example "ffffff".</param>
    public static void Log(object? data, string color = "ffffff") => Observer?.Invoke(data, color);
}
