using Rl = Raylib_cs.Raylib;

namespace Lots.Toolkit.Raylib;

/// <summary>The desktop's clipboard, through the window (it needs an open window).</summary>
internal sealed class RaylibClipboard : IClipboardProvider
{
    public string GetText() => Rl.GetClipboardText_() ?? "";

    public void SetText(string text) => Rl.SetClipboardText(text);
}
