using Lots.Toolkit;

namespace Lots.App;

/// <summary>The index a row of a reorderable list was last given, by its screen or by <see cref="ReOrderableList.AddElement"/>.</summary>
public sealed class ElementIndex : Component
{
    public int Index { get; set; }
}
