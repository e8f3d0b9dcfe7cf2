namespace Lots.Toolkit;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on its node and the nodes below it. Each frame
/// (at <see cref="FramePhase.Animators"/>) it takes a transition whose parameter condition holds, or else
/// advances the current state by the frame time × <see cref="Speed"/> (a looping clip wraps, any other
/// holds its end), then writes the clip's values at that time. <see cref="Play"/> puts a state at a
/// normalised time that is shown as it is in the next pose, so code can drive the time itself, with
/// <see cref="Speed"/> 0 or not. One layer (0). The state, time and parameters are kept while the node is inactive.
/// </summary>
public sealed class Animator : Component
{
    private static readonly AnimationClip[] NoClips = [];

    private readonly Dictionary<AnimationClip, ClipBinding> _bindings = new();
    private AnimatorController? _controller;
    private bool[] _parameters = [];
    private int _state = -1;
    private float _time;
    private bool _hold;

    /// <summary>Setting a controller starts its first state at time 0 with the parameters at their defaults.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _bindings.Clear();
            _parameters = new bool[value?.Parameters.Count ?? 0];
            for (int i = 0; i < _parameters.Length; i++) _parameters[i] = value!.Parameters[i].DefaultValue;
            _state = value is { States.Count: > 0 } ? 0 : -1;
            _time = 0f;
            _hold = true;
        }
    }

    /// <summary>Multiplies the frame time the current state advances by; 0 leaves the time to <see cref="Play"/>.</summary>
    public float Speed { get; set; } = 1f;

    public string? CurrentStateName => CurrentClip?.Name;

    public AnimationClip? CurrentClip => _state >= 0 ? _controller!.States[_state].Clip : null;

    /// <summary>Seconds into the current state.</summary>
    public float StateTime => _time;

    /// <summary>The position in the current state: 0 at its start, 1 at its end (1 for a clip of no length).</summary>
    public float NormalizedTime
    {
        get
        {
            var clip = CurrentClip;
            if (clip is null) return 0f;
            return clip.Length > 0 ? _time / clip.Length : 1f;
        }
    }

    /// <summary>The clips of the controller's states (none without a controller).</summary>
    public IReadOnlyList<AnimationClip> GetClips() => _controller?.AnimationClips ?? NoClips;

    /// <summary>
    /// Puts the state at a normalised time (0 start, 1 end; a looping clip takes the fraction of a time past 1).
    /// An unknown state, or a layer other than 0 (-1 means the first layer), logs a warning and changes nothing.
    /// </summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        if (layer is not (0 or -1))
        {
            Log.Warning($"Animator on '{Node.Name}': there is no layer {layer}.");
            return;
        }
        int index = _controller?.IndexOfState(stateName) ?? -1;
        if (index < 0)
        {
            Log.Warning($"Animator on '{Node.Name}': there is no state '{stateName}'.");
            return;
        }
        var clip = _controller!.States[index].Clip;
        float t = float.IsFinite(normalizedTime) ? normalizedTime : 0f;
        if (clip.Loop) { if (t is < 0f or > 1f) t -= MathF.Floor(t); }
        else t = Math.Clamp(t, 0f, 1f);
        _state = index;
        _time = t * clip.Length;
        _hold = true;
    }

    public void SetBool(string name, bool value)
    {
        int i = _controller?.IndexOfParameter(name) ?? -1;
        if (i < 0) { Log.Warning($"Animator on '{Node.Name}': there is no parameter '{name}'."); return; }
        _parameters[i] = value;
    }

    /// <summary>The parameter's value; false for an unknown one.</summary>
    public bool GetBool(string name)
    {
        int i = _controller?.IndexOfParameter(name) ?? -1;
        return i >= 0 && _parameters[i];
    }

    /// <summary>Advances the current state by <paramref name="deltaTime"/> × <see cref="Speed"/> and writes its pose.</summary>
    public void Update(float deltaTime)
    {
        if (_state < 0 || IsDestroyed) return;
        if (_hold) _hold = false;
        else if (!TakeTransition()) Advance(deltaTime * Speed);
        Apply();
    }

    /// <summary>Finds the target nodes of the clips again (after the tree below the animator changed).</summary>
    public void Rebind() => _bindings.Clear();

    private bool TakeTransition()
    {
        var transitions = _controller!.States[_state].TransitionList;
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (_parameters[t.Parameter] != t.Value) continue;
            _state = t.ToState;
            _time = 0f;
            return true;
        }
        return false;
    }

    private void Advance(float seconds)
    {
        var clip = _controller!.States[_state].Clip;
        float length = clip.Length;
        if (length <= 0f) { _time = 0f; return; }
        _time += seconds;
        if (!clip.Loop) _time = Math.Clamp(_time, 0f, length);
        else if (_time > length || _time < 0f) _time -= MathF.Floor(_time / length) * length;
    }

    private void Apply()
    {
        var clip = _controller!.States[_state].Clip;
        if (!_bindings.TryGetValue(clip, out var binding) || !binding.IsCurrent)
        {
            binding = new ClipBinding(clip, Node);
            _bindings[clip] = binding;
        }
        binding.Apply(_time);
    }

    protected internal override void OnEnable() => AnimatorSystem.For(Engine).Add(this);

    protected internal override void OnDisable() => AnimatorSystem.For(Engine).Remove(this);
}
