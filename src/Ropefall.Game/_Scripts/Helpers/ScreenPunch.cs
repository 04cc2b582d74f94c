using _Scripts._Options;
using Ropefall.Engine;

namespace _Scripts._Helpers;

/// <summary>
/// A short sideways shake of the game camera for a big blast. It moves the camera only by the change of
/// its own offset each step, so a zoom or a move tweened on the camera at the same time runs on
/// undisturbed, and the camera ends exactly where those left it. Skipped with reduced motion.
/// </summary>
public static class ScreenPunch
{
    public const float Seconds = 0.3f;

    private static readonly object Key = new();
    private static float _applied;
    private static Transform? _camera;

    public static void Play(float strength)
    {
        if (PlayerOptions.ReducedMotion || Helpers.Camera is not { } camera)
            return;
        var t = camera.Transform;
        Tweens.Kill(Key);
        // A new scene's camera carries none of the last one's offset.
        if (_camera != t)
        {
            _camera = t;
            _applied = 0f;
        }
        Shift(t, -_applied);
        Tween.To(() => 0f, p => Shift(t, Offset(p, strength) - _applied), 1f, Seconds).SetTarget(Key).SetUpdate(true)
            .OnComplete(() => Shift(t, -_applied));
    }

    // Four fading swings.
    private static float Offset(float p, float strength) => strength * MathF.Sin(p * MathF.PI * 8f) * (1f - p);

    private static void Shift(Transform t, float dx)
    {
        if (!t.Exists() || dx == 0f)
            return;
        var p = t.LocalPosition;
        p.X += dx;
        t.LocalPosition = p;
        _applied += dx;
    }
}
