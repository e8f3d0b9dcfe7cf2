using Lots.Toolkit;

namespace Lots.App.Tests;

/// <summary>
/// Seeds the random source of the engine current on this thread, making a bare one when there is none, as the
/// --seed option seeds a run: for tests of the app's draws outside a booted app.
/// </summary>
internal static class TestRandom
{
    public static void Seed(int seed) => (Engine.Current ?? new Engine()).Settings.Random = RandomGenerator.Seeded(seed);

    /// <summary>Back to a strong source.</summary>
    public static void Unseed() => (Engine.Current ?? new Engine()).Settings.Random = RandomGenerator.Strong();
}
