namespace Lots.Toolkit;

/// <summary>Something a frame routine can yield to wait on.</summary>
public abstract class YieldInstruction
{
    /// <summary>True while the routine must keep waiting; checked once per frame in the routine phase.</summary>
    public abstract bool KeepWaiting(Engine engine);

    /// <summary>Called once when a routine starts waiting on this instruction.</summary>
    public virtual void Begin(Engine engine) { }
}

/// <summary>Resumes the routine after the given number of seconds of frame time.</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    private readonly float _seconds;
    private double _until;

    public WaitForSeconds(float seconds) => _seconds = seconds;

    public override void Begin(Engine engine) => _until = engine.Clock.Time + _seconds;

    public override bool KeepWaiting(Engine engine) => engine.Clock.Time < _until - 1e-9;
}

/// <summary>Resumes the routine right after the next fixed step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
    public static readonly WaitForFixedUpdate Instance = new();
    public override bool KeepWaiting(Engine engine) => true; // resumed by the fixed phase, not the routine phase
}

/// <summary>Resumes the routine in the first routine phase where the condition holds.</summary>
public sealed class WaitUntil : YieldInstruction
{
    private readonly Func<bool> _condition;
    public WaitUntil(Func<bool> condition) => _condition = condition;
    public override bool KeepWaiting(Engine engine) => !_condition();
}

/// <summary>Resumes the routine in the first routine phase where the condition no longer holds.</summary>
public sealed class WaitWhile : YieldInstruction
{
    private readonly Func<bool> _condition;
    public WaitWhile(Func<bool> condition) => _condition = condition;
    public override bool KeepWaiting(Engine engine) => _condition();
}
