namespace Ropefall.Engine;

/// <summary>A method name called on the animator's object when a clip's normalised time passes <see cref="Time"/>.</summary>
public readonly record struct AnimationEvent(float Time, string FunctionName);
