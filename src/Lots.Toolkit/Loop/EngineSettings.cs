namespace Lots.Toolkit;

/// <summary>
/// What one engine is given by whoever makes it: its store, its random source, the device language it
/// reports, whether ad requests fill and how analytics behaves. The executable fills it from its options;
/// tests give each engine its own, so engines side by side never share a value. A change takes effect at
/// once: the executable hands the store over once it is open, a test may let ads stop filling between frames.
/// </summary>
public sealed class EngineSettings
{
    /// <summary>The store the app reads and writes (in memory unless given).</summary>
    public IPreferenceStore Store { get; set; } = new MemoryPreferenceStore();

    /// <summary>Where the engine's random draws come from: strong unless a seeded one is given.</summary>
    public RandomGenerator Random { get; set; } = RandomGenerator.Strong();

    /// <summary>The device language to report instead of the one the environment says (--lang).</summary>
    public SystemLanguage? Language { get; set; }

    /// <summary>Whether ad requests fill (--ads fill) or fail (--ads nofill), read when each answer comes.</summary>
    public bool AdsFill { get; set; } = true;

    /// <summary>How the analytics service behaves; read when the engine's service is made and when a check starts.</summary>
    public AnalyticsSettings Analytics { get; set; } = new();
}
