using System.Text.Json.Serialization;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App;

/// <summary>
/// One finished draw as the draw log keeps it: when, from which template, by which presentation, and what came
/// out: the winner; for the ranking the whole order; for a pull of a series the item and its place in the series.
/// </summary>
public sealed record DrawRecord
{
    public required DateTimeOffset At { get; init; }

    public required string Title { get; init; }

    /// <summary>The presentation's screen.</summary>
    public required SceneType Presentation { get; init; }

    /// <summary>The winner, the ranking's order from first place, or the item a pull of a series took.</summary>
    public required IReadOnlyList<string> Outcome { get; init; }

    /// <summary>For a pull of a series: its place in the series from 1, and the units of the series; 0 otherwise.</summary>
    public int Pull { get; init; }

    public int Of { get; init; }

    [JsonIgnore]
    public bool IsOrder => Presentation == SceneType.Ranking;
}
