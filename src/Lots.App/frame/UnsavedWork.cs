namespace Lots.App;

/// <summary>
/// Changes a screen holds that the store has not got yet, with the screen's own way of storing them. The
/// screen's back button and Escape, and a close of the window (the scene manager's rule for every screen),
/// all read this one value.
/// </summary>
public sealed class UnsavedWork
{
    private readonly Action<Action> m_save;

    /// <param name="save">
    /// Stores the changes with the screen's checks, then calls its argument; a save that is refused says why on
    /// the screen and calls nothing.
    /// </param>
    public UnsavedWork(Action<Action> save) => m_save = save;

    /// <summary>True once the user has changed something since the screen opened; a change undone by hand still counts.</summary>
    public bool HasChanges { get; set; }

    /// <summary>Stores the changes; <paramref name="saved"/> runs only once they are stored.</summary>
    public void Save(Action saved) => m_save(saved);
}
