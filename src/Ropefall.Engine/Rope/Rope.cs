using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// A rope between two anchors, made of particles that the <see cref="RopeSolver"/> on this object or a
/// parent moves. The ends follow their anchors every step; <see cref="RopeAttachment"/>s on this object
/// hold other particles. It only shows the rope: nothing here moves the anchors.
/// Built on first use (first step or first query), so builders may set the fields after adding it.
/// </summary>
public sealed class Rope : Behaviour
{
    private readonly List<int> _active = new();
    private RopeSolver? _solver;
    private RopeSolver? _builtOn;
    private RopeSegments? _segments;
    private RopeStretches? _stretches;
    private int _first;
    private int _builtCount;
    private float _segmentLength;

    // Attachments let go of, kept switched off on this object and handed out again: a grip comes and goes
    // with every puller, and a new component each time was the battle's steadiest garbage.
    private readonly Stack<RopeAttachment> _spareAttachments = new(32);

    public Transform? StartAnchor { get; set; }
    public Transform? EndAnchor { get; set; }

    /// <summary>Particles along the rope, ends included (at least 2). A change after building takes effect on <see cref="RopeSolver.PushParameters"/>.</summary>
    public int ParticleCount { get; set; } = 40;

    /// <summary>Length the rope keeps; 0 or less: 10 % more than the distance between the anchors when built, so it sags.</summary>
    public float RestLength { get; set; }

    public float Thickness { get; set; } = 0.12f;
    public Color Color { get; set; } = new(0.62f, 0.45f, 0.26f);

    /// <summary>The solver on this object or the nearest parent; null when there is none.</summary>
    public RopeSolver? Solver
    {
        get
        {
            if (!_solver.Exists() && IsAttached)
                _solver = GetComponentInParent<RopeSolver>();
            return _solver.Exists() ? _solver : null;
        }
    }

    /// <summary>The solver indices of this rope's particles, from the start anchor to the end anchor; empty without a solver.</summary>
    public IReadOnlyList<int> ActiveParticles
    {
        get
        {
            EnsureBuilt();
            return _active;
        }
    }

    /// <summary>The rope's length now, along its particles.</summary>
    public float CurrentLength
    {
        get
        {
            var solver = Solver;
            EnsureBuilt();
            if (solver is null)
                return 0f;
            float length = 0f;
            for (int i = 1; i < _active.Count; i++)
                length += Vector3.Distance(solver.GetParticlePosition(_active[i - 1]), solver.GetParticlePosition(_active[i]));
            return length * solver.Transform.LossyScale.X;
        }
    }

    /// <summary>
    /// The solver index of the active particle nearest to a world point; ties keep the earlier particle;
    /// -1 when the rope has no particles.
    /// </summary>
    public int FindNearestParticle(Vector3 worldPosition)
    {
        var solver = Solver;
        var particles = ActiveParticles;
        if (solver is null)
            return -1;
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < particles.Count; i++)
        {
            float distance = Vector3.Distance(solver.GetParticleWorldPosition(particles[i]), worldPosition);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = particles[i];
            }
        }
        return best;
    }

    protected override void OnEnable() => Solver?.Join(this);

    protected override void OnDisable()
    {
        _builtOn?.Leave(this);
        Solver?.Leave(this);
    }

    protected override void OnDestroy() => _segments?.Destroy();

    internal int FirstParticle => _first;
    internal int BuiltCount => _builtCount;

    internal void EnsureBuilt()
    {
        var solver = Solver;
        if (solver is null || (_builtOn == solver && _builtCount > 0))
            return;
        Build(solver);
    }

    internal void RebuildIfChanged()
    {
        var solver = Solver;
        if (solver is not null && (_builtOn != solver || _builtCount != Math.Max(2, ParticleCount)))
            Build(solver);
    }

    /// <summary>
    /// Pins <paramref name="group"/> to <paramref name="target"/> with an attachment on this object, a spare
    /// one where there is one. It stands last among this object's components, where a newly added one
    /// would, so attachments still pin in the order they were made (the later of two on one particle wins).
    /// </summary>
    public RopeAttachment Attach(Transform target, ParticleGroup group, AttachmentType type = AttachmentType.Static)
    {
        RopeAttachment? attachment = null;
        while (_spareAttachments.Count > 0 && attachment is null)
        {
            var spare = _spareAttachments.Pop();
            if (spare.Exists() && spare.SceneObject == SceneObject)
                attachment = spare;
        }
        if (attachment is null)
            attachment = SceneObject.AddComponent(new RopeAttachment());
        else
            SceneObject.MoveComponentToEnd(attachment);
        attachment.Target = target;
        attachment.Group = group;
        attachment.Type = type;
        attachment.ConstrainOrientation = false;
        attachment.Enabled = true;
        return attachment;
    }

    /// <summary>Lets go of what <paramref name="attachment"/> holds and keeps it for the next <see cref="Attach"/>.</summary>
    public void Release(RopeAttachment attachment)
    {
        // Switched off with nothing to hold is how a spare waits: releasing it twice would hand it out twice.
        bool alreadySpare = !attachment.Enabled && attachment.Target is null;
        if (!attachment.Exists() || attachment.SceneObject != SceneObject || alreadySpare)
            return;
        attachment.Enabled = false;
        attachment.Target = null;
        attachment.Group = null;
        _spareAttachments.Push(attachment);
    }

    /// <summary>Holds the ends on their anchors and attached particles on their targets, at rest.</summary>
    internal void Pin(Vector3[] positions, Vector3[] previous, bool[] pinned, Matrix4x4 worldToSolver)
    {
        if (_builtCount == 0)
            return;
        int last = _first + _builtCount - 1;
        Array.Clear(pinned, _first, _builtCount);
        if (StartAnchor.Exists())
            Hold(_first, Vector3.Transform(StartAnchor.Position, worldToSolver), positions, previous, pinned);
        if (EndAnchor.Exists())
            Hold(last, Vector3.Transform(EndAnchor.Position, worldToSolver), positions, previous, pinned);

        var components = SceneObject.Components;
        for (int c = 0; c < components.Count; c++)
        {
            if (components[c] is not RopeAttachment attachment || !attachment.IsPinning)
                continue;
            var target = Vector3.Transform(attachment.Target!.Position, worldToSolver);
            var indices = attachment.Group!.ParticleIndices;
            for (int k = 0; k < indices.Count; k++)
                if (indices[k] >= _first && indices[k] <= last)
                    Hold(indices[k], target, positions, previous, pinned);
        }
    }

    /// <summary>
    /// <paramref name="passes"/> passes of distance constraints over the rope, alternating from the start
    /// anchor's end and back; pinned particles stay put. Ropes share no particles, so each rope may take
    /// all its passes in turn.
    /// </summary>
    internal void SolveDistances(Vector3[] positions, bool[] pinned, int passes)
    {
        int segments = _builtCount - 1;
        if (segments <= 0 || _stretches is null)
            return;
        _stretches.Split(pinned, _first, segments);
        _stretches.Solve(positions, pinned, passes, _segmentLength);
    }

    internal void UpdateSegments()
    {
        var solver = _builtOn;
        if (solver is null || _segments is null)
            return;
        _segments.Update(solver, _first, _builtCount, Thickness, Color);
    }

    private static void Hold(int index, Vector3 at, Vector3[] positions, Vector3[] previous, bool[] pinned)
    {
        positions[index] = at;
        previous[index] = at;
        pinned[index] = true;
    }

    private void Build(RopeSolver solver)
    {
        int count = Math.Max(2, ParticleCount);
        var start = StartAnchor.Exists() ? StartAnchor.Position : Transform.Position;
        var end = EndAnchor.Exists() ? EndAnchor.Position : start + Transform.Right * Math.Max(RestLength, 1f);
        float span = Vector3.Distance(start, end);
        if (RestLength <= 0f)
            RestLength = Math.Max(span * 1.1f, 0.1f);

        _first = solver.Allocate(count);
        _builtCount = count;
        _segmentLength = RestLength / (count - 1);
        _stretches = new RopeStretches(count);
        _active.Clear();
        // Start from a parabola of about the right length, so the rope hangs from its first frame.
        float sag = RestLength > span ? MathF.Sqrt(3f * span * (RestLength - span) / 8f) : 0f;
        var down = Vector3.Normalize(solver.Gravity.LengthSquared() > 0f ? solver.Gravity : -Vector3.UnitY);
        var toLocal = solver.Transform.WorldToLocal;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)(count - 1);
            var world = Vector3.Lerp(start, end, t) + down * (sag * 4f * t * (1f - t));
            solver.Place(_first + i, Vector3.Transform(world, toLocal));
            _active.Add(_first + i);
        }

        if (_builtOn is not null && _builtOn != solver)
            _builtOn.Leave(this);
        _builtOn = solver;
        if (IsActiveAndEnabled)
            solver.Join(this);
        _segments?.Destroy();
        _segments = new RopeSegments(this, count - 1);
        UpdateSegments();
    }
}
