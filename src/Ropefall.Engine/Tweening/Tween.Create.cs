using System.Numerics;

namespace Ropefall.Engine;

public abstract partial class Tween
{
    /// <summary>
    /// Tweens any float reached through <paramref name="getter"/> and <paramref name="setter"/> (an image's
    /// fill, a camera's orthographic size) to <paramref name="end"/> over <paramref name="duration"/> seconds
    /// of game time, with the default OutQuad ease. The start is read when the tween starts. Pass the
    /// animated object with <c>SetTarget</c> so the tween ends with it.
    /// </summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration)
        => Add(new FloatTweener(getter, setter, end, duration));

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
        => Add(new Vector2Tweener(getter, setter, end, duration));

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
        => Add(new Vector3Tweener(getter, setter, end, duration));

    /// <summary>Turns along the shortest arc (spherical blend).</summary>
    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration)
        => Add(new QuaternionTweener(getter, setter, end, duration));

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration)
        => Add(new ColorTweener(getter, setter, end, duration));

    internal static T Add<T>(T tween) where T : Tween
    {
        World.Current.GetSystem<TweenSystem>().Add(tween);
        return tween;
    }
}
