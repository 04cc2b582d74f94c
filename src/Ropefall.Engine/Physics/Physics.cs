using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// Physics queries on the current world. Triggers are included unless <c>queryTriggers</c> is false,
/// as the game's trigger volumes (areas, the hole) are things it casts against. Results come in
/// registration order of the colliders (ray casts: nearest first), so equal inputs give equal answers.
/// A ray that starts inside a collider does not hit that collider.
/// </summary>
public static class Physics
{
    public const int AllLayers = ~0;

    private static readonly List<Collider> _results = new();

    private static PhysicsWorld World => Engine.World.Current.GetSystem<PhysicsWorld>();

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool queryTriggers = true)
        => World.Raycast(ray, out hit, maxDistance, layerMask, queryTriggers);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool queryTriggers = true)
        => World.Raycast(ray, out _, maxDistance, layerMask, queryTriggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool queryTriggers = true)
        => World.Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, queryTriggers);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool queryTriggers = true)
        => World.RaycastAll(ray, maxDistance, layerMask, queryTriggers);

    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool queryTriggers = true)
    {
        World.Overlap(WorldShape.Sphere(center, MathF.Max(0f, radius)), layerMask, queryTriggers, _results);
        return TakeResults();
    }

    /// <summary>Fills <paramref name="results"/> with up to its length of colliders; returns how many.</summary>
    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = AllLayers, bool queryTriggers = true)
    {
        World.Overlap(WorldShape.Sphere(center, MathF.Max(0f, radius)), layerMask, queryTriggers, _results);
        return CopyResults(results);
    }

    /// <summary>Replaces the contents of <paramref name="results"/> with every collider that overlaps the sphere (none left out, no array made).</summary>
    public static void OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool queryTriggers = true)
    {
        World.Overlap(WorldShape.Sphere(center, MathF.Max(0f, radius)), layerMask, queryTriggers, _results);
        results.Clear();
        results.AddRange(_results);
        _results.Clear();
    }

    /// <summary>How many colliders overlap the sphere, for callers that only count them (no array is made).</summary>
    public static int OverlapSphereCount(Vector3 center, float radius, int layerMask = AllLayers, bool queryTriggers = true)
    {
        World.Overlap(WorldShape.Sphere(center, MathF.Max(0f, radius)), layerMask, queryTriggers, _results);
        int count = _results.Count;
        _results.Clear();
        return count;
    }

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = AllLayers, bool queryTriggers = true)
    {
        World.Overlap(WorldShape.Box(center, rotation, halfExtents), layerMask, queryTriggers, _results);
        return TakeResults();
    }

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents)
        => OverlapBox(center, halfExtents, Quaternion.Identity);

    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion rotation, int layerMask = AllLayers, bool queryTriggers = true)
    {
        World.Overlap(WorldShape.Box(center, rotation, halfExtents), layerMask, queryTriggers, _results);
        return CopyResults(results);
    }

    public static Collider[] OverlapCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask = AllLayers, bool queryTriggers = true)
    {
        World.Overlap(WorldShape.Capsule(point0, point1, MathF.Max(0f, radius)), layerMask, queryTriggers, _results);
        return TakeResults();
    }

    public static bool CheckSphere(Vector3 center, float radius, int layerMask = AllLayers, bool queryTriggers = true)
    {
        World.Overlap(WorldShape.Sphere(center, MathF.Max(0f, radius)), layerMask, queryTriggers, _results);
        bool any = _results.Count > 0;
        _results.Clear();
        return any;
    }

    /// <summary>Brings every collider's world shape up to date now. Queries do this by themselves; this is for callers that expect it.</summary>
    public static void SyncTransforms() => World.SyncTransforms();

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => World.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => World.GetIgnoreLayerCollision(layerA, layerB);

    private static Collider[] TakeResults()
    {
        var array = _results.Count == 0 ? Array.Empty<Collider>() : _results.ToArray();
        _results.Clear();
        return array;
    }

    private static int CopyResults(Collider[] results)
    {
        int count = Math.Min(results.Length, _results.Count);
        for (int i = 0; i < count; i++)
            results[i] = _results[i];
        _results.Clear();
        return count;
    }
}
