using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Measures the device screen once at start-up and answers questions about its size and aspect
/// against the 720 × 1280 design (1280 × 720 when held in landscape).
/// </summary>
public sealed class AppScreen : AppComponent
{
    /// <summary>The usable screen size in pixels and the safe-area insets in design pixels.</summary>
    public sealed class CanvasInfo
    {
        public float w;
        public float h;
        public float top;
        public float bottom;
        public float left;
        public float right;

        public CanvasInfo(float w, float h)
        {
            this.w = w;
            this.h = h;
        }
    }

    private CanvasInfo m_canvas = new(0, 0);

    /// <summary>The screen size in whole pixels; the toolkit's size is taken as floats and cut, as everywhere here.</summary>
    public static int ScreenW => (int)(float)Screen.Width;
    public static int ScreenH => (int)(float)Screen.Height;

    /// <summary>A square screen counts as landscape.</summary>
    public static bool IsScreenPortrait => ScreenW < ScreenH;

    public static int DEFAULT_WIDTH => IsScreenPortrait ? 720 : 1280;
    public static int DEFAULT_HEIGHT => IsScreenPortrait ? 1280 : 720;

    public static float AspectDefaultPortrait => getDecimel(DEFAULT_HEIGHT / (float)DEFAULT_WIDTH, 2);
    public static float AspectDefaultLandscape => getDecimel(DEFAULT_WIDTH / (float)DEFAULT_HEIGHT, 2);
    public static float AspectDefault => IsScreenPortrait ? AspectDefaultPortrait : AspectDefaultLandscape;

    public static float AspectScreenPortrait => getDecimel(ScreenH / (float)ScreenW, 2);
    public static float AspectScreenLandscape => getDecimel(ScreenW / (float)ScreenH, 2);
    public static float AspectScreen => IsScreenPortrait ? AspectScreenPortrait : AspectScreenLandscape;

    /// <summary>The device is more elongated than the design.</summary>
    public static bool IsAspectOver => AspectDefault < AspectScreen;

    /// <summary>The measure taken at start-up; null before <see cref="AppScreen"/> exists.</summary>
    public static CanvasInfo? Canvas => AppContext.Current?.Find<AppScreen>()?.m_canvas;

    /// <summary>Rounds to <paramref name="place_"/> decimals, exact halves to the even neighbour.</summary>
    public static float getDecimel(float number_, int place_)
    {
        float scale = MathF.Pow(10f, place_);
        return MathF.Round(number_ * scale, MidpointRounding.ToEven) / scale;
    }

    protected override void Awake()
    {
        Context.Replace(this);
        // The safe area is the whole screen on this platform, so every inset stays 0.
        m_canvas = new CanvasInfo(ScreenW, ScreenH);
        App.Log(string.Format("AspectDefault < AspectScreen : {0} < {1}", AspectDefault, AspectScreen));
    }
}
