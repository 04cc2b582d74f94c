namespace Ropefall.Engine;

/// <summary>A parameter declared by a controller, with the value <see cref="Animator.Rebind"/> restores.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue)
{
    public int Id { get; } = Animator.StringToHash(Name);
}
