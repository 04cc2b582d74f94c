using System.Numerics;
using _Scripts._Helpers;
using Ropefall.Engine;

namespace Ropefall.Game.Content.Troops;

/// <summary>
/// The solid part of a pooled effect: each time the pool hands it out, its primitive pieces pop out from
/// nothing to their authored size, drift outwards and up, and shrink away before the pool takes it back.
/// Hits and smashes hand these out several times a second, so rather than tweens and closures per
/// hand-out the burst keeps three timelines of its own (pop, then shrink after the hold, and the drift
/// over the whole time), stepped by <see cref="EffectBursts"/> where and when the tweens would be.
/// </summary>
public class EffectBurst : Behaviour
{
    public float popSeconds = 0.25f;
    public float holdSeconds = 0.4f;
    public float shrinkSeconds = 0.5f;
    public float spread = 0.3f;
    public float rise = 0.2f;

    private readonly List<Piece> _pieces = new();
    private TweenClock _pop;
    private TweenClock _shrink;
    private TweenClock _drift;
    private bool _popping;
    private bool _shrinking;
    private bool _drifting;

    /// <summary>Seconds from hand-out until every piece has shrunk away.</summary>
    public float TotalSeconds => popSeconds + holdSeconds + shrinkSeconds;

    public bool IsPlaying => _popping || _shrinking || _drifting;

    // A stocked burst has room for its pieces before it first wakes in the middle of play.
    protected override void PrepareStocked() => _pieces.EnsureCapacity(Transform.ChildCount);

    protected override void Awake()
    {
        foreach (var child in Transform.Children)
            if (child.GetComponent<ParticleEffect>() is null)
                _pieces.Add(new Piece(child, child.LocalScale, child.LocalPosition));
    }

    protected override void OnEnable()
    {
        foreach (var piece in _pieces)
        {
            piece.Transform.LocalScale = Vector3.Zero;
            piece.Transform.LocalPosition = piece.Position;
        }
        _pop = new TweenClock(World, 0f, popSeconds);
        _drift = new TweenClock(World, 0f, TotalSeconds);
        _popping = _drifting = true;
        _shrinking = false;
        World.GetSystem<EffectBursts>().Play(this);
    }

    /// <summary>One frame of the burst; false once it is over.</summary>
    internal bool Step(float deltaTime, int frame)
    {
        if (_popping && _pop.Advance(deltaTime, frame, out float pop, out _, out bool popped))
        {
            float eased = EaseCurves.Evaluate(Ease.OutBack, pop);
            foreach (var piece in _pieces)
                piece.Transform.LocalScale = Blend(Vector3.Zero, piece.Scale, eased);
            if (popped)
            {
                // The shrink is queued when the pop ends, so it takes its first step a frame later.
                _popping = false;
                _shrinking = true;
                _shrink = new TweenClock(World, holdSeconds, shrinkSeconds, fromNextFrame: true);
            }
        }
        else if (_shrinking && _shrink.Advance(deltaTime, frame, out float shrink, out _, out bool shrunk))
        {
            float eased = EaseCurves.Evaluate(Ease.InQuad, shrink);
            foreach (var piece in _pieces)
                piece.Transform.LocalScale = Blend(piece.Scale, Vector3.Zero, eased);
            _shrinking = !shrunk;
        }
        if (_drifting && _drift.Advance(deltaTime, frame, out float drift, out _, out bool drifted))
        {
            float eased = EaseCurves.Evaluate(Ease.OutQuad, drift);
            foreach (var piece in _pieces)
                piece.Transform.LocalPosition = Blend(piece.Position, DriftEnd(piece.Position), eased);
            _drifting = !drifted;
        }
        return IsPlaying;
    }

    private Vector3 DriftEnd(Vector3 position)
    {
        var outwards = position.LengthSquared() > 1e-6f ? Vector3.Normalize(position) : Vector3.Zero;
        return position + outwards * spread + new Vector3(0f, rise, 0f);
    }

    // As a tween blends: exact at both ends.
    private static Vector3 Blend(Vector3 from, Vector3 to, float t) => t == 0f ? from : t == 1f ? to : from + (to - from) * t;

    private readonly record struct Piece(Transform Transform, Vector3 Scale, Vector3 Position);
}

/// <summary>Steps the effect bursts that are playing, at the tweens stage right after the tweens.</summary>
public sealed class EffectBursts : IWorldSystem
{
    private readonly List<EffectBurst> _playing = new();

    public FrameStage Stage => FrameStage.Tweens;

    public int Order => 1;

    public int Count => _playing.Count;

    public void Play(EffectBurst burst)
    {
        if (!_playing.Contains(burst))
            _playing.Add(burst);
    }

    public void Step(World world)
    {
        float dt = world.Timing.DeltaTime;
        int frame = world.Timing.FrameCount;
        int kept = 0;
        for (int i = 0; i < _playing.Count; i++)
        {
            var burst = _playing[i];
            if (burst.Exists() && !burst.SceneObject.IsDestroyed && burst.Step(dt, frame))
                _playing[kept++] = burst;
        }
        _playing.RemoveRange(kept, _playing.Count - kept);
    }

    public void OnSceneUnloaded(World world) => _playing.Clear();
}
