using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// Moves the particles of the ropes under it: verlet integration with gravity and damping, then
/// several passes of distance constraints between neighbours, with pinned particles held in place.
/// Positions are kept in this object's local space, so the whole set-up can be moved as one.
/// Stepped by <see cref="RopeSystem"/> at the physics stage; a step allocates nothing.
/// </summary>
public sealed class RopeSolver : Behaviour
{
    private readonly List<Rope> _ropes = new();
    private Vector3[] _positions = new Vector3[64];
    private Vector3[] _previous = new Vector3[64];
    private bool[] _pinned = new bool[64];
    private int _count;

    /// <summary>World-space acceleration.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Share of its speed a particle loses over 1/60 s; a little keeps the rope from swinging forever.</summary>
    public float Damping { get; set; } = 0.03f;

    /// <summary>Constraint passes per sub-step: more keeps the length closer to the rest length.</summary>
    public int Iterations { get; set; } = 24;

    /// <summary>The longest sub-step; a long frame is cut into several (at most 8).</summary>
    public float MaxSubStep { get; set; } = 1f / 60f;

    /// <summary>Particles handed out to ropes so far.</summary>
    public int ParticleCount => _count;

    /// <summary>A particle's position in solver space; an index out of range reads as the origin.</summary>
    public Vector3 GetParticlePosition(int index) => (uint)index < (uint)_count ? _positions[index] : Vector3.Zero;

    public Vector3 GetParticleWorldPosition(int index) => Transform.TransformPoint(GetParticlePosition(index));

    /// <summary>
    /// Makes the solver take over changed parameters at once: ropes whose particle count changed are
    /// rebuilt, and newly enabled attachments hold their particles from now rather than from the next step.
    /// </summary>
    public void PushParameters()
    {
        var toLocal = Transform.WorldToLocal;
        foreach (var rope in _ropes)
            rope.RebuildIfChanged();
        foreach (var rope in _ropes)
            rope.Pin(_positions, _previous, _pinned, toLocal);
    }

    protected override void OnEnable()
    {
        World.GetSystem<RopeSystem>().Register(this);
        // Ropes enabled before their solver existed join it now.
        foreach (var rope in GetComponentsInChildren<Rope>())
            if (rope.IsActiveAndEnabled && rope.Solver == this)
                Join(rope);
    }

    protected override void OnDisable() => World.FindSystem<RopeSystem>()?.Unregister(this);

    internal int Allocate(int count)
    {
        int start = _count;
        _count += count;
        if (_count > _positions.Length)
        {
            int size = Math.Max(_count, _positions.Length * 2);
            Array.Resize(ref _positions, size);
            Array.Resize(ref _previous, size);
            Array.Resize(ref _pinned, size);
        }
        return start;
    }

    internal void Place(int index, Vector3 position)
    {
        _positions[index] = position;
        _previous[index] = position;
    }

    internal void Join(Rope rope)
    {
        if (!_ropes.Contains(rope))
            _ropes.Add(rope);
    }

    internal void Leave(Rope rope) => _ropes.Remove(rope);

    internal void Step(float deltaTime)
    {
        if (deltaTime <= 0f || _ropes.Count == 0)
            return;
        int subSteps = Math.Clamp((int)MathF.Ceiling(deltaTime / Math.Max(MaxSubStep, 1e-4f)), 1, 8);
        float h = deltaTime / subSteps;
        var toLocal = Transform.WorldToLocal;
        var gravity = Vector3.TransformNormal(Gravity, toLocal) * (h * h);
        float keep = MathF.Pow(1f - Math.Clamp(Damping, 0f, 1f), h * 60f);

        // Building may grow the particle arrays, so every rope is built before any array is handed out.
        for (int r = 0; r < _ropes.Count; r++)
            _ropes[r].EnsureBuilt();
        for (int r = 0; r < _ropes.Count; r++)
            _ropes[r].Pin(_positions, _previous, _pinned, toLocal);
        for (int s = 0; s < subSteps; s++)
        {
            for (int r = 0; r < _ropes.Count; r++)
                Integrate(_ropes[r], gravity, keep);
            for (int r = 0; r < _ropes.Count; r++)
                _ropes[r].SolveDistances(_positions, _pinned, Iterations);
        }
        for (int r = 0; r < _ropes.Count; r++)
            _ropes[r].UpdateSegments();
    }

    private void Integrate(Rope rope, Vector3 gravity, float keep)
    {
        int end = rope.FirstParticle + rope.BuiltCount;
        for (int i = rope.FirstParticle; i < end; i++)
        {
            if (_pinned[i])
                continue;
            var p = _positions[i];
            _positions[i] = p + (p - _previous[i]) * keep + gravity;
            _previous[i] = p;
        }
    }
}
