namespace Ropefall.Engine;

public enum AnimatorConditionMode
{
    /// <summary>The trigger is set (and is consumed when the transition is taken).</summary>
    Trigger,
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}
