namespace Ropefall.Engine;

/// <summary>Anything with an opacity of its own (a fade group) that <see cref="ColorTweens.TweenFade(IAlphaTarget, float, float)"/> can animate.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
