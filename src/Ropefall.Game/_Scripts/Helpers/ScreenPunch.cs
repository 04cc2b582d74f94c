using _Scripts._Options;
using QuillfenFramework.Scripts;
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
    private static float _strength;
    private static Transform? _camera;
    // One shake, kept and played again for every blast: blasts come several times a round, and a new
    // tween with its callbacks each time would be garbage in the middle of play.
    private static Tween? _punch;
    private static World? _punchWorld;

    static ScreenPunch() => StaticState.OnReset(() =>
    {
        _punch = null;
        _punchWorld = null;
    });

    public static void Play(float strength)
    {
        if (PlayerOptions.ReducedMotion || Helpers.Camera is not { } camera)
            return;
        var t = camera.Transform;
        // A new scene's camera carries none of the last one's offset.
        if (_camera != t)
        {
            _camera = t;
            _applied = 0f;
        }
        _strength = strength;
        // Played again from the start, the shake first takes back what it had moved, as a new one would.
        if (_punch is { IsActive: true } punch && _punchWorld == World.Current)
        {
            punch.Restart();
            return;
        }
        _punch?.Kill();
        Shift(t, -_applied);
        _punch = Tween.To(static () => 0f, static p => Shift(_camera, Offset(p, _strength) - _applied), 1f, Seconds)
            .SetTarget(Key).SetUpdate(true).SetAutoKill(false).OnComplete(static () => Shift(_camera, -_applied));
        _punchWorld = World.Current;
    }

    // Four fading swings.
    private static float Offset(float p, float strength) => strength * MathF.Sin(p * MathF.PI * 8f) * (1f - p);

    private static void Shift(Transform? t, float dx)
    {
        if (!t.Exists() || dx == 0f)
            return;
        var p = t.LocalPosition;
        p.X += dx;
        t.LocalPosition = p;
        _applied += dx;
    }
}
