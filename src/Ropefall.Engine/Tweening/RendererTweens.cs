/*
 * Builds colour tweens that read a renderer's property, write through SetColor and are targeted at
 * that renderer.
 */
namespace Ropefall.Engine;

/// <summary>Tweens of a renderer's per-renderer colours ("_BaseColor", "_EmissionColor"), leaving its shared material alone.</summary>
public static class RendererTweens
{
    public static Tween TweenBaseColor(this Renderer renderer, Color end, float duration)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        return Tween.To(() => renderer.BaseColor, c => renderer.SetColor(Shader.BaseColor, c), end, duration).SetTarget(renderer);
    }

    public static Tween TweenEmission(this Renderer renderer, Color end, float duration)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        // The getter and the shader key must name the same colour, or the blend would start from
        // the other one's value.
        return Tween.To(() => renderer.EmissionColor, c => renderer.SetColor(Shader.EmissionColor, c), end, duration).SetTarget(renderer);
    }
}
