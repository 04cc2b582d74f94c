namespace Ropefall.Engine;

/// <summary>Anything with a tintable colour (an image, a label) that <see cref="ColorTweens"/> can animate.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
