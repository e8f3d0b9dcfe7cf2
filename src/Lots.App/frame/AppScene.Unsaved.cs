namespace Lots.App;

public abstract partial class AppScene
{
    /// <summary>What this screen holds unsaved; none for a screen that stores every change at once.</summary>
    public UnsavedWork? Unsaved { get; protected set; }

    /// <summary>The question asked before the window closes on unsaved work, made on the System canvas when first asked.</summary>
    internal CtrlDialogClose? closeQuestion;
}
