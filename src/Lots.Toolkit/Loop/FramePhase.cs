namespace Lots.Toolkit;

/// <summary>The places in a frame where an engine subsystem runs.</summary>
public enum FramePhase
{
    /// <summary>Host input turned into UI events.</summary>
    Input,
    /// <summary>After each fixed step's FixedUpdate calls (physics).</summary>
    Fixed,
    /// <summary>After routines.</summary>
    Tweens,
    /// <summary>After tweens.</summary>
    Animators,
    /// <summary>After LateUpdate: layout groups and fitters.</summary>
    Layout,
    /// <summary>Builds the frame's draw list.</summary>
    Draw,
    /// <summary>Adds what is drawn above every canvas (the house advertisements) to the draw list.</summary>
    Overlay,
}

/// <summary>A subsystem the engine runs at one phase of every frame.</summary>
public interface IFrameSystem
{
    void Run(Engine engine);
}
