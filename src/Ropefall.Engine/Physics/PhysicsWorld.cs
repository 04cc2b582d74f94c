using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// The physics scene of one world: the registered colliders (in registration order, which is the order
/// every query returns them in), the broad-phase grid, the rigid bodies and the trigger contacts.
/// At the physics stage it moves the rigid bodies, brings the shapes up to date and raises trigger events.
/// </summary>
public sealed class PhysicsWorld : IWorldSystem
{
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly ColliderGrid _grid = new();
    private readonly TriggerContacts _contacts = new();
    private readonly int[] _ignoredLayers = new int[32];
    private readonly List<Collider> _scratch = new();
    private long _nextOrder;

    public FrameStage Stage => FrameStage.Physics;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Height of the ground plane rigid bodies come to rest on.</summary>
    public float GroundHeight { get; set; }

    internal IReadOnlyList<Collider> Colliders => _colliders;

    public void Step(World world)
    {
        float dt = world.Timing.DeltaTime;
        // Bodies only move transforms here; none joins or leaves while they do.
        for (int i = 0; i < _bodies.Count; i++)
            if (_bodies[i].IsActiveAndEnabled)
                _bodies[i].Integrate(dt, this);
        SyncTransforms();
        _contacts.Step(this, world);
    }

    /// <summary>Brings every registered shape up to date with its transform now.</summary>
    public void SyncTransforms()
    {
        foreach (var collider in _colliders)
            if (collider.RefreshShape() || !collider.InGrid && !collider.InLargeList)
                _grid.Update(collider);
    }

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if ((uint)layerA >= 32 || (uint)layerB >= 32)
        {
            Log.Warning($"IgnoreLayerCollision: layers must be 0..31, got {layerA} and {layerB}.");
            return;
        }
        if (ignore)
        {
            _ignoredLayers[layerA] |= 1 << layerB;
            _ignoredLayers[layerB] |= 1 << layerA;
        }
        else
        {
            _ignoredLayers[layerA] &= ~(1 << layerB);
            _ignoredLayers[layerB] &= ~(1 << layerA);
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB)
        => (uint)layerA < 32 && (uint)layerB < 32 && (_ignoredLayers[layerA] & (1 << layerB)) != 0;

    internal void Register(Collider collider)
    {
        if (collider.IsRegistered)
            return;
        collider.IsRegistered = true;
        collider.RegistrationOrder = ++_nextOrder;
        _colliders.Add(collider);
        collider.RefreshShape();
        _grid.Update(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (!collider.IsRegistered)
            return;
        collider.IsRegistered = false;
        ReferenceList.Remove(_colliders, collider);
        _grid.Remove(collider);
        _contacts.Forget(collider);
    }

    internal void Register(Rigidbody body)
    {
        if (!_bodies.Contains(body))
            _bodies.Add(body);
    }

    internal void Unregister(Rigidbody body) => _bodies.Remove(body);

    /// <summary>Nearest hit along the ray among colliders on <paramref name="layerMask"/>.</summary>
    internal bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, int layerMask, bool queryTriggers)
    {
        hit = default;
        if (!NormalizeRay(ref ray))
            return false;
        SyncTransforms();
        float best = float.PositiveInfinity;
        foreach (var collider in _colliders)
        {
            if (!Accepts(collider, layerMask, queryTriggers))
                continue;
            ref readonly var shape = ref collider.Shape;
            if (!shape.Bounds.IntersectRay(ray, out float near) || near > MathF.Min(best, maxDistance))
                continue;
            if (ShapeRaycast.Cast(shape, ray, maxDistance, out float distance, out var normal) && distance < best)
            {
                best = distance;
                hit = new RaycastHit(ray.GetPoint(distance), normal, distance, collider);
            }
        }
        return best < float.PositiveInfinity;
    }

    /// <summary>Every hit along the ray, nearest first (ties in registration order).</summary>
    internal RaycastHit[] RaycastAll(Ray ray, float maxDistance, int layerMask, bool queryTriggers)
    {
        if (!NormalizeRay(ref ray))
            return Array.Empty<RaycastHit>();
        SyncTransforms();
        var hits = new List<RaycastHit>();
        foreach (var collider in _colliders)
        {
            if (!Accepts(collider, layerMask, queryTriggers))
                continue;
            ref readonly var shape = ref collider.Shape;
            if (!shape.Bounds.IntersectRay(ray, out float near) || near > maxDistance)
                continue;
            if (ShapeRaycast.Cast(shape, ray, maxDistance, out float distance, out var normal))
                hits.Add(new RaycastHit(ray.GetPoint(distance), normal, distance, collider));
        }
        return hits.OrderBy(h => h.Distance).ToArray();
    }

    /// <summary>Colliders on <paramref name="layerMask"/> that overlap <paramref name="query"/>, in registration order.</summary>
    internal void Overlap(in WorldShape query, int layerMask, bool queryTriggers, List<Collider> results)
    {
        results.Clear();
        SyncTransforms();
        _grid.Gather(query.Bounds, _scratch);
        foreach (var collider in _scratch)
            if (Accepts(collider, layerMask, queryTriggers) && ShapeMath.Overlaps(query, collider.Shape))
                results.Add(collider);
        _scratch.Clear();
        SortByRegistration(results);
    }

    /// <summary>Candidates for a trigger's contacts: grid neighbours, in no particular order.</summary>
    internal void GatherUnsorted(Bounds bounds, List<Collider> results) => _grid.Gather(bounds, results);

    internal bool LayersCollide(int a, int b) => !GetIgnoreLayerCollision(a, b);

    private static bool Accepts(Collider collider, int layerMask, bool queryTriggers)
        => (layerMask & (1 << collider.SceneObject.Layer)) != 0 && (queryTriggers || !collider.IsTrigger);

    private static bool NormalizeRay(ref Ray ray)
    {
        if (ray.Direction.LengthSquared() < 1e-12f || float.IsNaN(ray.Direction.X + ray.Origin.X))
            return false;
        ray = ray with { Direction = Vector3.Normalize(ray.Direction) };
        return true;
    }

    private static void SortByRegistration(List<Collider> list)
    {
        // Insertion sort: lists are short and mostly in order already, and it allocates nothing.
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].RegistrationOrder > item.RegistrationOrder)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
