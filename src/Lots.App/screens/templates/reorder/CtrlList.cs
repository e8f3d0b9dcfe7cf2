using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Starts a <see cref="ReOrderableList"/> for a screen, and on a sample screen (one that sets
/// <see cref="sampleList"/>) maps keys to it: Escape leaves orderable mode or finishes, Return finishes.
/// Its listener methods are for a layout to connect to the list's events.
/// </summary>
public sealed class CtrlList : Component
{
    /// <summary>The sample screen's list node; the keys work only when it is set.</summary>
    public Node? sampleList;

    public ReOrderableList? reOrderableList;

    /// <summary>The index of the last row lifted.</summary>
    public int elementIndex;

    /// <summary>Makes the list take input again and starts it; screens call it each time they enter sort mode.</summary>
    public void Init()
    {
        Restart();
        reOrderableList!.Init();
    }

    /// <summary>Makes the list take input again when it does not.</summary>
    public void Restart()
    {
        if (reOrderableList is { Interactable: false } list) list.Interactable = true;
    }

    protected override void Update()
    {
        if (sampleList is null || reOrderableList is not { Interactable: true }) return;
        var input = Engine.Input;
        if (AppKeys.Back.StruckIn(input)) OnPushBackButton();
        else if (AppKeys.Struck(input, AppKeys.Done) != Key.None) OnPushDoneButton();
    }

    /// <summary>Leaves orderable mode, or finishes when the list is not orderable.</summary>
    public void OnPushBackButton()
    {
        if (reOrderableList!.Orderable) reOrderableList.Orderable = false;
        else OnPushDoneButton();
    }

    /// <summary>Finishes: the list stops taking input.</summary>
    public void OnPushDoneButton() => reOrderableList!.Interactable = false;

    /// <summary>Shows the sample screen's mode marker (its child 1) and every row's drag mark (the row's child 3) exactly when orderable.</summary>
    public void OnChangeModeListener(bool orderable)
    {
        if (sampleList is { ChildCount: > 1 } sample) sample.GetChild(1).SetActive(orderable);
        var rows = reOrderableList!.Elements;
        for (int i = 0; i < rows.Length; i++)
            if (rows[i].ChildCount > 3) rows[i].GetChild(3).SetActive(orderable);
    }

    public void OnSelectListener(int index) => reOrderableList!.Interactable = false;

    public void OnBeginOrderListener(int index) => elementIndex = index;

    // The moves and the drop need nothing of the controller; the handlers exist so a layout can connect all five events alike.
    public void OnUpdateOrderListener(int index) { }

    public void OnEndOrderListener(int index) { }
}
