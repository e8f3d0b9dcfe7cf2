using Lots.Toolkit;

namespace Lots.App;

/// <summary>Raised with the new orderable state of a <see cref="ReOrderableList"/>.</summary>
public sealed class OnChangeModeCallback : UiEvent<bool> { }

/// <summary>Raised with a row's index or slot by a <see cref="ReOrderableList"/>.</summary>
public sealed class OnReOrderCallback : UiEvent<int> { }
