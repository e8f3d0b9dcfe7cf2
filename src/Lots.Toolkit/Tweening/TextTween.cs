using System.Text;

namespace Lots.Toolkit;

/// <summary>
/// Reveals a text character by character: at progress p the first round(p × N) of the end text's N
/// characters show (rich-text tags are kept in place and not counted). The rest shows as random
/// characters of the scramble set, spaces kept, or, without scrambling, as the rest of the start text.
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
        _visibleCount = CountVisible(EndValue);
        _steps = new string[_visibleCount * Variants];
        var builder = new StringBuilder(EndValue.Length + StartValue.Length);
        for (int revealed = 0; revealed < _visibleCount; revealed++)
            for (int v = 0; v < Variants; v++)
                _steps[revealed * Variants + v] = revealed == 0 && _scrambleChars is null ? StartValue : Build(builder, revealed);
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

    private string Build(StringBuilder builder, int revealed)
    {
        builder.Clear();
        int visible = 0;
        for (int i = 0; i < EndValue.Length;)
        {
            int tag = TagLengthAt(EndValue, i);
            if (tag > 0)
            {
                builder.Append(EndValue, i, tag);
                i += tag;
                continue;
            }
            int unit = UnitLengthAt(EndValue, i);
            if (visible < revealed) builder.Append(EndValue, i, unit);
            else if (_scrambleChars is not null)
            {
                if (char.IsWhiteSpace(EndValue[i])) builder.Append(EndValue, i, unit);
                else builder.Append(_scrambleChars[RandomSource.Range(0, _scrambleChars.Length)]);
            }
            visible++;
            i += unit;
        }
        if (_scrambleChars is null) AppendVisibleFrom(builder, StartValue, revealed);
        return builder.ToString();
    }

    // The start text's characters from the given visible position on, its tags left out.
    private void AppendVisibleFrom(StringBuilder builder, string text, int from)
    {
        int visible = 0;
        for (int i = 0; i < text.Length;)
        {
            int tag = TagLengthAt(text, i);
            if (tag > 0) { i += tag; continue; }
            int unit = UnitLengthAt(text, i);
            if (visible >= from) builder.Append(text, i, unit);
            visible++;
            i += unit;
        }
    }

    private int CountVisible(string text)
    {
        int visible = 0;
        for (int i = 0; i < text.Length;)
        {
            int tag = TagLengthAt(text, i);
            if (tag > 0) { i += tag; continue; }
            visible++;
            i += UnitLengthAt(text, i);
        }
        return visible;
    }

    private int TagLengthAt(string text, int index) => _richText ? RichTextTags.LengthAt(text, index) : 0;

    // A surrogate pair is one character.
    private static int UnitLengthAt(string text, int index) =>
        char.IsHighSurrogate(text[index]) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]) ? 2 : 1;
}
