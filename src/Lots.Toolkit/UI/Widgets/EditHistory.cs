namespace Lots.Toolkit;

/// <summary>What an edit of a field was, for merging: a run of typing or of deleting is one undo step.</summary>
internal enum EditKind
{
    Typing,
    Deleting,
    Other,
}

/// <summary>
/// The undo and redo steps of one field: the text, anchor and caret before each step. Typing (or deleting)
/// that goes on where the previous keystroke left the caret joins that step, as desktop editors do; a move
/// of the caret, a selection or an edit of another kind begins a new one.
/// </summary>
internal sealed class EditHistory
{
    private readonly List<State> _undo = new();
    private readonly List<State> _redo = new();
    private EditKind _runKind = EditKind.Other;
    private State _afterLast;

    /// <summary>A field's text, anchor and caret at one moment.</summary>
    public readonly record struct State(string Value, int Anchor, int Caret)
    {
        public static State Of(EditableText edit) => new(edit.Value, edit.Anchor, edit.Caret);

        public void Restore(EditableText edit)
        {
            edit.SetValue(Value);
            edit.Select(Anchor, Caret);
        }
    }

    /// <summary>An edit of <paramref name="kind"/> took the text from <paramref name="was"/> to what it holds now.</summary>
    public void Edited(State was, EditKind kind, EditableText edit)
    {
        var now = State.Of(edit);
        if (was.Value == now.Value) return;
        bool continues = kind != EditKind.Other && kind == _runKind && _undo.Count > 0 && was == _afterLast;
        if (!continues) _undo.Add(was);
        _redo.Clear();
        _runKind = kind;
        _afterLast = now;
    }

    /// <summary>Takes back the last step; false when there is none.</summary>
    public bool Undo(EditableText edit) => Step(_undo, _redo, edit);

    /// <summary>Makes again the last step taken back; false when there is none.</summary>
    public bool Redo(EditableText edit) => Step(_redo, _undo, edit);

    /// <summary>Forgets every step: the text was set from outside.</summary>
    public void Clear()
    {
        _undo.Clear();
        _redo.Clear();
        _runKind = EditKind.Other;
    }

    private bool Step(List<State> from, List<State> to, EditableText edit)
    {
        if (from.Count == 0) return false;
        to.Add(State.Of(edit));
        from[^1].Restore(edit);
        from.RemoveAt(from.Count - 1);
        _runKind = EditKind.Other;
        return true;
    }
}
