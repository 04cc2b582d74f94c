namespace Ropefall.Engine;

/// <summary>
/// A way from one state (or from any state) to <see cref="Target"/>, authored fluently:
/// <c>idle.AddTransition(walk).WhenBool("Walk", true)</c>.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(AnimatorState target, float duration)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
    }

    public AnimatorState Target { get; }

    /// <summary>Crossfade seconds (at speed 1) from the old pose into the new state.</summary>
    public float Duration { get; set; }

    /// <summary>When set, the transition also waits until the source state's normalised time reaches <see cref="ExitTime"/>.</summary>
    public bool HasExitTime { get; private set; }

    public float ExitTime { get; private set; } = 1f;

    /// <summary>Whether a transition from any state may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public AnimatorTransition WhenTrigger(string trigger)
        => With(new AnimatorCondition(AnimatorConditionMode.Trigger, Animator.StringToHash(trigger), 0f));

    public AnimatorTransition WhenBool(string name, bool value)
        => With(new AnimatorCondition(value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, Animator.StringToHash(name), 0f));

    public AnimatorTransition WhenGreater(string name, float threshold)
        => With(new AnimatorCondition(AnimatorConditionMode.Greater, Animator.StringToHash(name), threshold));

    public AnimatorTransition WhenLess(string name, float threshold)
        => With(new AnimatorCondition(AnimatorConditionMode.Less, Animator.StringToHash(name), threshold));

    public AnimatorTransition WhenEquals(string name, int value)
        => With(new AnimatorCondition(AnimatorConditionMode.Equals, Animator.StringToHash(name), value));

    /// <summary>Waits for the source state's normalised time (1 = the end of a one-shot clip).</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition With(AnimatorCondition condition)
    {
        _conditions.Add(condition);
        return this;
    }
}
