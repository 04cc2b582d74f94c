using System.Numerics;
using Ropefall.Engine;

namespace _Scripts;

/// <summary>
/// A pulling unit's grip on the rope: the rope particle nearest to the unit's hand is pinned to a point
/// that is drawn into the hand, so the rope visibly bends to every puller.
/// </summary>
public class RopeHandler : Behaviour
{
    /// <summary>Time for the gripped particle to travel from the rope into the hand.</summary>
    private const float GripDuration = 0.2f;

    private Rope? rope;

    /// <summary>The hand: the point whose nearest particle is gripped.</summary>
    internal Transform? _ropeTransform;

    private RopeAttachment? _attachment;
    private SceneObject? _attachmentPoint;
    private bool _isAttached;
    private RopeSolver? _solver;

    public Transform? AttachPoint => _attachmentPoint.Exists() ? _attachmentPoint.Transform : null;
    public bool IsAttached => _isAttached;

    protected override void Start()
    {
        rope = RopeManager.Instance?.Rope;
        if (rope is null)
        {
            Log.Error("RopeHandler: the rope reference is missing on the rope manager.", this);
            return;
        }
        _solver = rope.Solver;
        if (_solver is null)
        {
            Log.Error("RopeHandler: the rope's solver was not found.", this);
            return;
        }
        _attachmentPoint ??= MakeAttachmentPoint();
    }

    // A stocked puller gets its grip point with the rest of its body, not as it first steps out.
    protected override void PrepareStocked()
    {
        _attachmentPoint ??= MakeAttachmentPoint();
        _grip ??= new ParticleGroup(0);
    }

    private SceneObject MakeAttachmentPoint()
    {
        var point = new SceneObject(World, "RopeAttachmentPoint");
        point.Transform.SetParent(Transform, false);
        point.Transform.LocalPosition = Vector3.Zero;
        point.Transform.LocalRotation = Quaternion.Identity;
        return point;
    }

    public void AttachRope()
    {
        if (_isAttached)
            DetachRope();
        if (rope is null || _solver is null || !_attachmentPoint.Exists())
            return;
        var hand = _ropeTransform ?? Transform;
        int particle = FindClosestParticle(hand.Position);
        if (particle == -1)
            return;
        var grip = _solver.Transform.TransformPoint(_solver.GetParticlePosition(particle));

        if (_attachment.Exists())
            rope.Release(_attachment);
        var point = _attachmentPoint.Transform;
        point.Position = grip;
        _attachment = rope.Attach(point, Grip(particle));
        _isAttached = true;
        _solver.PushParameters();

        Tweens.Kill(point);
        Tweens.LocalMoveY(point, 0f, GripDuration);
        Tweens.LocalMove(point, Vector3.Zero, GripDuration);
    }

    // One particle group per handler, pointed at the particle gripped now: the attachment it last served
    // is switched off as the grip is let go, so it holds nothing any more.
    private ParticleGroup? _grip;

    private ParticleGroup Grip(int particle)
    {
        if (_grip is null)
            return _grip = new ParticleGroup(particle);
        _grip.ParticleIndices[0] = particle;
        return _grip;
    }

    public void DetachRope()
    {
        if (!_isAttached || !_attachment.Exists())
            return;
        ReleaseAttachment();
        _isAttached = false;
    }

    /// <summary>The solver index of the rope's active particle nearest to a world point (ties keep the earlier one); -1 without particles.</summary>
    public int FindClosestParticle(Vector3 worldPosition)
    {
        if (rope is null || _solver is null)
            return -1;
        var particles = rope.ActiveParticles;
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < particles.Count; i++)
        {
            var world = _solver.Transform.TransformPoint(_solver.GetParticlePosition(particles[i]));
            float distance = Vector3.Distance(world, worldPosition);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = particles[i];
            }
        }
        return best;
    }

    protected override void OnDestroy()
    {
        if (_attachmentPoint.Exists())
            World.Destroy(_attachmentPoint);
        ReleaseAttachment();
    }

    // The rope keeps the attachment for the next grip, switched off, rather than losing it.
    private void ReleaseAttachment()
    {
        if (_attachment.Exists())
        {
            if (rope.Exists())
                rope.Release(_attachment);
            else
                World.Destroy(_attachment);
        }
        _attachment = null;
    }
}
