namespace Ropefall.Engine;

/// <summary>Camera zooms: the battle zooms in on a falling king and back out for the next round.</summary>
public static class CameraTweens
{
    public static Tween TweenOrthoSize(this Camera camera, float size, float duration)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return Tween.To(() => camera.OrthographicSize, v => camera.OrthographicSize = v, size, duration).SetTarget(camera);
    }

    public static Tween TweenFieldOfView(this Camera camera, float degrees, float duration)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return Tween.To(() => camera.FieldOfView, v => camera.FieldOfView = v, degrees, duration).SetTarget(camera);
    }
}
