namespace Lots.Toolkit;

/// <summary>Where copied text goes; the desktop host installs the system clipboard.</summary>
public interface IClipboardProvider
{
    string GetText();
    void SetText(string text);
}

/// <summary>A clipboard private to the process, used until a host installs a real one.</summary>
public sealed class MemoryClipboard : IClipboardProvider
{
    private string _text = "";

    public string GetText() => _text;
    public void SetText(string text) => _text = text;
}

/// <summary>
/// The text clipboard that copy and paste use: the one installed on this thread, where its engine runs (the
/// desktop host installs the system's), else a private one of the thread's own.
/// </summary>
public static class Clipboard
{
    [ThreadStatic] private static IClipboardProvider? _provider;

    public static IClipboardProvider Provider
    {
        get => _provider ??= new MemoryClipboard();
        set => _provider = value;
    }

    public static string GetText() => Provider.GetText();
    public static void SetText(string? text) => Provider.SetText(text ?? "");
}
