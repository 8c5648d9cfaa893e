namespace Mossgrove.Platform.Animation;

/// <summary>
/// The states, parameters and transitions of an animator; shared by every animator that uses
/// it (each keeps its own playing state and parameter values). The first state added is the
/// default. Any-state transitions are tried before those of the current state, each group in
/// the order added.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> _states = new();
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<AnimatorTransition> _anyStateTransitions = new();
    private readonly List<AnimatorTransition> _stateTransitions = new();

    public string? DefaultState { get; set; }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    internal Dictionary<string, AnimatorState>.ValueCollection States => _states.Values;

    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyStateTransitions;

    public IReadOnlyList<AnimatorTransition> StateTransitions => _stateTransitions;

    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        var state = new AnimatorState(name, clip, speed);
        _states[name] = state;
        DefaultState ??= name;
        return state;
    }

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        _parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    public AnimatorTransition AddTransition(string from, string to)
    {
        var transition = new AnimatorTransition(from, to);
        _stateTransitions.Add(transition);
        return transition;
    }

    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var transition = new AnimatorTransition(null, to);
        _anyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name) => _states.GetValueOrDefault(name);
}
