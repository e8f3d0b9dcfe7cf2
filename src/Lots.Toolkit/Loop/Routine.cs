using System.Collections;

namespace Lots.Toolkit;

/// <summary>A running frame routine: a stack of enumerators (a yielded enumerator runs to its end first).</summary>
public sealed class Routine
{
    // The enumerator that runs now; the ones it was yielded from wait below it. Most routines never
    // nest, so the stack is made only when one does.
    private IEnumerator? _top;
    private Stack<IEnumerator>? _below;
    internal object? Waiting;
    internal bool WaitsForFixed;
    internal long Resumed = -1;

    public Component Owner { get; }
    public bool IsDone { get; internal set; }

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _top = body;
    }

    internal IEnumerator? Top => _top;

    internal void Push(IEnumerator nested)
    {
        (_below ??= new Stack<IEnumerator>()).Push(_top!);
        _top = nested;
    }

    internal void Pop() => _top = _below is { Count: > 0 } ? _below.Pop() : null;
}

/// <summary>Runs every frame routine of one engine.</summary>
public sealed class RoutineRunner
{
    private readonly Engine _engine;
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _snapshot = new();

    internal RoutineRunner(Engine engine) => _engine = engine;

    public int Count => _routines.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.Node.ActiveInHierarchy)
        {
            r.IsDone = true;
            return r;
        }
        _routines.Add(r);
        Advance(r); // the first step runs at once
        return r;
    }

    internal void Stop(Routine r)
    {
        if (r.IsDone) return;
        r.IsDone = true;
        _routines.Remove(r);
    }

    internal void StopAll(Component owner)
    {
        for (int i = _routines.Count - 1; i >= 0; i--)
        {
            if (_routines[i].Owner != owner) continue;
            _routines[i].IsDone = true;
            _routines.RemoveAt(i);
        }
    }

    /// <summary>Resumes routines waiting for a fixed step; called right after each fixed step.</summary>
    internal void RunFixed()
    {
        Snapshot();
        foreach (var r in _snapshot)
        {
            if (r.IsDone || !r.WaitsForFixed) continue;
            r.WaitsForFixed = false;
            r.Waiting = null;
            Advance(r);
        }
    }

    /// <summary>The routine phase: resumes every routine whose wait is over.</summary>
    internal void RunFrame()
    {
        Snapshot();
        foreach (var r in _snapshot)
        {
            if (r.IsDone || r.WaitsForFixed) continue;
            if (r.Resumed == _engine.Clock.FrameCount) continue; // started or resumed this frame already
            if (!WaitIsOver(r)) continue;
            r.Waiting = null;
            Advance(r);
        }
    }

    private void Snapshot()
    {
        _snapshot.Clear();
        _snapshot.AddRange(_routines);
    }

    private bool WaitIsOver(Routine r) => r.Waiting switch
    {
        null => true,
        YieldInstruction y => !y.KeepWaiting(_engine),
        Routine other => other.IsDone,
        IAsyncOperation op => op.IsDone,
        _ => true,
    };

    private void Advance(Routine r)
    {
        r.Resumed = _engine.Clock.FrameCount;
        while (true)
        {
            if (r.IsDone) return;
            if (r.Owner.IsDestroyed || !r.Owner.Node.ActiveInHierarchy) { Stop(r); return; }
            var top = r.Top;
            if (top is null) { Stop(r); return; }
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch
            {
                Stop(r);
                throw;
            }
            if (r.IsDone) return;
            if (!moved)
            {
                r.Pop();
                continue; // the enclosing enumerator resumes in the same step
            }
            var y = top.Current;
            switch (y)
            {
                case null:
                    r.Waiting = null;
                    return;
                case IEnumerator nested:
                    r.Push(nested);
                    continue; // a yielded enumerator starts at once
                case WaitForFixedUpdate:
                    r.WaitsForFixed = true;
                    r.Waiting = y;
                    return;
                case YieldInstruction instr:
                    instr.Begin(_engine);
                    r.Waiting = instr; // checked from the next routine phase on
                    return;
                case Routine other:
                    if (other.IsDone) continue;
                    r.Waiting = other;
                    return;
                case IAsyncOperation op:
                    if (op.IsDone) continue;
                    r.Waiting = op;
                    return;
                default:
                    r.Waiting = null;
                    return;
            }
        }
    }
}
