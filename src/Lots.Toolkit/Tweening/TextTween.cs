using System.Text;

namespace Lots.Toolkit;

/// <summary>
/// Reveals a text character by character: at progress p the first round(p × N) of the end text's N
/// characters show. With rich text, tags are read as the <see cref="Text"/> component reads them, kept
/// in place and not counted. The rest shows as random characters of the scramble set (spaces kept) or,
/// without scrambling, as the rest of the start text.
/// <para>
/// Every text the tween can show is made when it starts (a few scrambled variants per step, shown in
/// turn), so the frames that follow allocate nothing.
/// </para>
/// </summary>
public sealed class TextTween : Tween
{
    private const int ScrambleVariants = 3;

    private readonly Func<string> _getter;
    private readonly Action<string> _setter;
    private readonly bool _richText;
    private readonly string? _scrambleChars;
    private string[] _steps = [];
    private int _visibleCount;
    private int _renders;
    private string? _shown;

    internal TextTween(Func<string> getter, Action<string> setter, string endValue, float duration, bool richText, string? scrambleChars)
    {
        _getter = getter;
        _setter = setter;
        EndValue = endValue ?? "";
        Duration = Math.Max(0f, duration);
        _richText = richText;
        _scrambleChars = string.IsNullOrEmpty(scrambleChars) ? null : scrambleChars;
    }

    public string StartValue { get; private set; } = "";
    public string EndValue { get; }

    private int Variants => _scrambleChars is null ? 1 : ScrambleVariants;

    private protected override void Capture()
    {
        StartValue = _getter() ?? "";
        var parser = new RichTextParser();
        var chars = Array.Empty<TextChar>();
        int startCount = parser.Parse(StartValue, _richText, 0f, false, ref chars);
        var startChars = chars[..startCount];
        _visibleCount = parser.Parse(EndValue, _richText, 0f, false, ref chars);

        _steps = new string[_visibleCount * Variants];
        var builder = new StringBuilder(EndValue.Length + StartValue.Length);
        for (int revealed = 0; revealed < _visibleCount; revealed++)
            for (int v = 0; v < Variants; v++)
                _steps[revealed * Variants + v] = revealed == 0 && _scrambleChars is null
                    ? StartValue
                    : Build(builder, chars, revealed, startChars);
    }

    private protected override void Render(float progress)
    {
        int revealed = Math.Clamp((int)MathF.Floor(progress * _visibleCount + 0.5f), 0, _visibleCount);
        Show(revealed == _visibleCount ? EndValue : _steps[revealed * Variants + _renders++ % Variants]);
    }

    private protected override void ResetTimeline() => Show(StartValue);

    private void Show(string text)
    {
        if (ReferenceEquals(text, _shown)) return;
        _shown = text;
        _setter(text);
    }

    // The end text with its first `revealed` characters, every tag, and the rest scrambled or taken from the start text.
    private string Build(StringBuilder builder, TextChar[] endChars, int revealed, TextChar[] startChars)
    {
        builder.Clear();
        int cursor = 0;
        for (int i = 0; i < _visibleCount; i++)
        {
            var c = endChars[i];
            builder.Append(EndValue, cursor, c.SourceIndex - cursor); // the tags before it
            if (i < revealed || _scrambleChars is not null && char.IsWhiteSpace(EndValue[c.SourceIndex]))
                builder.Append(EndValue, c.SourceIndex, c.SourceLength);
            else if (_scrambleChars is not null)
                builder.Append(_scrambleChars[Manager.Engine.Random.Range(0, _scrambleChars.Length)]);
            cursor = c.SourceIndex + c.SourceLength;
        }
        builder.Append(EndValue, cursor, EndValue.Length - cursor);
        if (_scrambleChars is null)
            for (int i = revealed; i < startChars.Length; i++)
                builder.Append(StartValue, startChars[i].SourceIndex, startChars[i].SourceLength);
        return builder.ToString();
    }
}
