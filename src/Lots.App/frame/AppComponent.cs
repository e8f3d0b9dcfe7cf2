using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// A component of the app. It reaches the app of its engine through <see cref="Context"/>, taken once from its
/// node's engine (which never changes), so it needs no static to find a manager.
/// </summary>
public abstract class AppComponent : Component
{
    private AppContext? _context;

    /// <summary>The app this component works for.</summary>
    public AppContext Context => _context ??= AppContext.Of(Engine);
}
