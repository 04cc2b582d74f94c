namespace Ropefall.Engine;

/// <summary>A state of a controller: the clip it plays, its speed and the transitions out of it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();

    internal AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Clip = clip;
    }

    public string Name { get; }
    public int NameHash { get; }

    /// <summary>Null for an empty state, which holds the bind pose.</summary>
    public AnimationClip? Clip { get; }

    /// <summary>Multiplies the animator's speed while this state plays.</summary>
    public float Speed { get; set; } = 1f;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public AnimatorTransition AddTransition(AnimatorState target, float duration = 0.15f)
    {
        var transition = new AnimatorTransition(target, duration);
        _transitions.Add(transition);
        return transition;
    }

    /// <summary>The usual way out of a one-shot: to <paramref name="target"/> once the clip has played to its end.</summary>
    public AnimatorTransition AddExitTransition(AnimatorState target, float duration = 0.15f)
        => AddTransition(target, duration).AfterExitTime(1f);

    public override string ToString() => $"AnimatorState({Name})";
}
