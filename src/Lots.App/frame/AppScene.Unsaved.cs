namespace Lots.App;

public abstract partial class AppScene
{
    /// <summary>What this screen holds unsaved; none for a screen that stores every change at once.</summary>
    public UnsavedWork? Unsaved { get; protected set; }
}
