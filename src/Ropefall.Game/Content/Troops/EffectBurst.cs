using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Game.Content.Troops;

/// <summary>
/// The solid part of a pooled effect: each time the pool hands it out, its primitive pieces pop out from
/// nothing to their authored size, drift outwards and up, and shrink away before the pool takes it back.
/// The burst plays on its own clock rather than through tweens, because hits and smashes hand these
/// effects out several times a second and a burst must cost nothing once its copy exists.
/// </summary>
public class EffectBurst : Behaviour
{
    public float popSeconds = 0.25f;
    public float holdSeconds = 0.4f;
    public float shrinkSeconds = 0.5f;
    public float spread = 0.3f;
    public float rise = 0.2f;

    private readonly List<Piece> _pieces = new();
    private float _elapsed;
    private bool _playing;

    /// <summary>Seconds from hand-out until every piece has shrunk away.</summary>
    public float TotalSeconds => popSeconds + holdSeconds + shrinkSeconds;

    public bool IsPlaying => _playing;

    protected override void Awake()
    {
        foreach (var child in Transform.Children)
            if (child.GetComponent<ParticleEffect>() is null)
                _pieces.Add(new Piece(child, child.LocalScale, child.LocalPosition));
    }

    protected override void OnEnable()
    {
        _elapsed = 0f;
        _playing = true;
        foreach (var piece in _pieces)
        {
            piece.Transform.LocalScale = Vector3.Zero;
            piece.Transform.LocalPosition = piece.Position;
        }
    }

    // After the tweens stage, so a burst handed out during the frame's updates or routines already moves
    // in that frame, as an effect started by a tween would.
    protected override void LateUpdate()
    {
        if (!_playing)
            return;
        _elapsed += Time.DeltaTime;
        float scale = ScaleAt(_elapsed);
        float drift = EaseCurves.Evaluate(Ease.OutQuad, Progress(_elapsed, TotalSeconds));
        foreach (var piece in _pieces)
        {
            piece.Transform.LocalScale = piece.Scale * scale;
            var end = piece.Position + Outwards(piece.Position) * spread + new Vector3(0f, rise, 0f);
            piece.Transform.LocalPosition = drift >= 1f ? end : piece.Position + (end - piece.Position) * drift;
        }
        if (_elapsed >= TotalSeconds)
            _playing = false;
    }

    /// <summary>The share of the authored size shown <paramref name="elapsed"/> seconds after hand-out.</summary>
    public float ScaleAt(float elapsed)
    {
        if (elapsed < popSeconds)
            return EaseCurves.Evaluate(Ease.OutBack, Progress(elapsed, popSeconds));
        float shrinking = elapsed - popSeconds - holdSeconds;
        if (shrinking <= 0f)
            return 1f;
        return 1f - EaseCurves.Evaluate(Ease.InQuad, Progress(shrinking, shrinkSeconds));
    }

    private static float Progress(float elapsed, float duration) => duration > 0f ? elapsed / duration : 1f;

    private static Vector3 Outwards(Vector3 position) => position.LengthSquared() > 1e-6f ? Vector3.Normalize(position) : Vector3.Zero;

    private readonly record struct Piece(Transform Transform, Vector3 Scale, Vector3 Position);
}
