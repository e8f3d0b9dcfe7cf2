namespace Lots.Toolkit;

/// <summary>
/// The view a controller is given once by the layout builder that made it. The view's members are required
/// and non-null, so a controller reads them without null checks; reading the view before it was given is a
/// wiring fault and says which view was missing.
/// </summary>
public sealed class BoundView<TView> where TView : class
{
    private TView? _view;

    public TView Value => _view ?? throw new InvalidOperationException($"{typeof(TView).Name} has not been given to its controller.");

    public bool IsGiven => _view is not null;

    /// <summary>Gives the view; a controller is wired once, so giving it a different view is refused.</summary>
    public void Give(TView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (_view is not null && !ReferenceEquals(_view, view))
            throw new InvalidOperationException($"{typeof(TView).Name} was already given to its controller.");
        _view = view;
    }
}
