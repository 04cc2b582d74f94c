namespace Ropefall.Engine;

/// <summary>
/// An authored state machine shared by every animator that uses it: parameters with defaults, states
/// (the first added is the default), their transitions, and transitions from any state.
/// Author it once (a template's static field) and hand the same instance to each animator.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _anyState = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;
    public AnimatorState? DefaultState { get; set; }

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f);
    public AnimatorController AddBool(string name, bool value = false) => AddParameter(name, AnimatorParameterType.Bool, value ? 1f : 0f);
    public AnimatorController AddFloat(string name, float value = 0f) => AddParameter(name, AnimatorParameterType.Float, value);
    public AnimatorController AddInteger(string name, int value = 0) => AddParameter(name, AnimatorParameterType.Int, value);

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue)
    {
        _parameters.RemoveAll(p => p.Name == name);
        _parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    public AnimatorState AddState(string name, AnimationClip? clip)
    {
        if (FindState(name) is not null)
            throw new ArgumentException($"Controller {Name} already has a state named {name}.", nameof(name));
        var state = new AnimatorState(name, clip);
        _states.Add(state);
        DefaultState ??= state;
        return state;
    }

    /// <summary>A transition checked from whatever state plays (death, falling), before the state's own.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState target, float duration = 0.1f)
    {
        var transition = new AnimatorTransition(target, duration);
        _anyState.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var state in _states)
            if (state.Name == name)
                return state;
        return null;
    }

    public AnimatorState? FindState(int nameHash)
    {
        foreach (var state in _states)
            if (state.NameHash == nameHash)
                return state;
        return null;
    }

    public override string ToString() => $"AnimatorController({Name})";
}
