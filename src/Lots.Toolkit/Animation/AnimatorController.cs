namespace Lots.Toolkit;

/// <summary>A boolean parameter of a controller and the value an animator starts with.</summary>
public sealed record AnimatorParameter(string Name, bool DefaultValue);

/// <summary>A switch to another state, taken as soon as the parameter has the given value.</summary>
public readonly record struct AnimatorTransition(int ToState, int Parameter, bool Value);

/// <summary>A state of a controller: named after its clip, with the transitions that leave it.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> TransitionList = new();

    internal AnimatorState(AnimationClip clip) => Clip = clip;

    public string Name => Clip.Name;
    public AnimationClip Clip { get; }
    public IReadOnlyList<AnimatorTransition> Transitions => TransitionList;
}

/// <summary>
/// The state machine an <see cref="Animator"/> runs: states (one per clip, named after it; the first added is
/// where an animator starts), boolean parameters, and transitions between states on parameter values.
/// One controller may serve many animators; each animator keeps its own state, time and parameter values.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimationClip> _clips = new();
    private readonly List<AnimatorParameter> _parameters = new();

    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    /// <summary>The clips of the states, in the order the states were added.</summary>
    public IReadOnlyList<AnimationClip> AnimationClips => _clips;

    public AnimatorController AddState(AnimationClip clip)
    {
        if (IndexOfState(clip.Name) >= 0) throw new ArgumentException($"State '{clip.Name}' already exists.", nameof(clip));
        _states.Add(new AnimatorState(clip));
        _clips.Add(clip);
        return this;
    }

    public AnimatorController AddParameter(string name, bool defaultValue = false)
    {
        if (IndexOfParameter(name) >= 0) throw new ArgumentException($"Parameter '{name}' already exists.", nameof(name));
        _parameters.Add(new AnimatorParameter(name, defaultValue));
        return this;
    }

    /// <summary>Switches from state <paramref name="from"/> to <paramref name="to"/> whenever <paramref name="parameter"/> equals <paramref name="value"/>.</summary>
    public AnimatorController AddTransition(string from, string to, string parameter, bool value)
    {
        int f = IndexOfState(from), t = IndexOfState(to), p = IndexOfParameter(parameter);
        if (f < 0) throw new ArgumentException($"No state '{from}'.", nameof(from));
        if (t < 0) throw new ArgumentException($"No state '{to}'.", nameof(to));
        if (p < 0) throw new ArgumentException($"No parameter '{parameter}'.", nameof(parameter));
        if (f == t) throw new ArgumentException("A state cannot switch to itself on a parameter: it would restart every frame.", nameof(to));
        _states[f].TransitionList.Add(new AnimatorTransition(t, p, value));
        return this;
    }

    public int IndexOfState(string name)
    {
        for (int i = 0; i < _states.Count; i++)
            if (_states[i].Name == name) return i;
        return -1;
    }

    public int IndexOfParameter(string name)
    {
        for (int i = 0; i < _parameters.Count; i++)
            if (_parameters[i].Name == name) return i;
        return -1;
    }
}
