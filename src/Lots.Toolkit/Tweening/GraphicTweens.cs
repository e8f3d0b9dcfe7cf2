namespace Lots.Toolkit;

/// <summary>Tweens of graphics: colour, alpha, fill and text. Each is filed under its component, so it dies with it.</summary>
public static class GraphicTweens
{
    public static Tweener<Color> TweenColor(this Graphic graphic, Color end, float duration) =>
        Tween.To(() => graphic.Color, c => graphic.Color = c, end, duration).SetTarget(graphic);

    /// <summary>Changes only the alpha of the graphic's colour.</summary>
    public static Tweener<float> TweenFade(this Graphic graphic, float endAlpha, float duration) =>
        Tween.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), endAlpha, duration).SetTarget(graphic);

    public static Tweener<float> TweenFillAmount(this Image image, float end, float duration) =>
        Tween.To(() => image.FillAmount, f => image.FillAmount = f, end, duration).SetTarget(image);

    /// <summary>Reveals <paramref name="end"/> in the text; see <see cref="Tween.ToText"/>. Tags are read as the text reads them.</summary>
    public static TextTween TweenText(this Text text, string end, float duration, string? scrambleChars = null) =>
        Tween.ToText(() => text.Value, v => text.Value = v, end, duration, text.RichText, scrambleChars).SetTarget(text);
}
