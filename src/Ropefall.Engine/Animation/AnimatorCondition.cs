namespace Ropefall.Engine;

/// <summary>One test of a parameter; a transition is taken when all of its conditions hold.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, int ParameterId, float Threshold)
{
    internal bool Holds(float value) => Mode switch
    {
        AnimatorConditionMode.Trigger or AnimatorConditionMode.If => value != 0f,
        AnimatorConditionMode.IfNot => value == 0f,
        AnimatorConditionMode.Greater => value > Threshold,
        AnimatorConditionMode.Less => value < Threshold,
        AnimatorConditionMode.Equals => value == Threshold,
        AnimatorConditionMode.NotEqual => value != Threshold,
        _ => false,
    };
}
