using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Fills a text element from a format string: the element's text at the first call, with {0}, {1} ...
/// replaced by the values. The format is taken once, so later calls format from the original text.
/// </summary>
public sealed class UITextFormat
{
    public Text? text;
    public string m_defStr = "";
    private bool _taken;

    public void Set(params object?[] values)
    {
        if (!_taken)
        {
            m_defStr = text!.Value;
            _taken = true;
        }
        if (values.Length == 0) return;
        text!.Value = string.Format(m_defStr, values);
    }
}
