using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Game.Content.Troops;

/// <summary>
/// The solid part of a pooled effect: each time the pool hands it out, its primitive pieces pop out from
/// nothing to their authored size, drift outwards and up, and shrink away before the pool takes it back.
/// </summary>
public class EffectBurst : Behaviour
{
    public float popSeconds = 0.25f;
    public float holdSeconds = 0.4f;
    public float shrinkSeconds = 0.5f;
    public float spread = 0.3f;
    public float rise = 0.2f;

    private readonly List<(Transform Piece, Vector3 Scale, Vector3 Position)> _pieces = new();

    protected override void Awake()
    {
        foreach (var child in Transform.Children)
            if (child.GetComponent<ParticleEffect>() is null)
                _pieces.Add((child, child.LocalScale, child.LocalPosition));
    }

    protected override void OnEnable()
    {
        foreach (var (piece, scale, position) in _pieces)
        {
            Tweens.Kill(piece);
            piece.LocalScale = Vector3.Zero;
            piece.LocalPosition = position;
            var outwards = position.LengthSquared() > 1e-6f ? Vector3.Normalize(position) : Vector3.Zero;
            piece.TweenScale(scale, popSeconds).SetEase(Ease.OutBack).OnComplete(() =>
                piece.TweenScale(Vector3.Zero, shrinkSeconds).SetDelay(holdSeconds).SetEase(Ease.InQuad));
            piece.TweenLocalMove(position + outwards * spread + new Vector3(0f, rise, 0f), popSeconds + holdSeconds + shrinkSeconds).SetEase(Ease.OutQuad);
        }
    }
}
