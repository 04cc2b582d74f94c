using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// A shape that queries and triggers can find. The layer is its object's. Only an enabled collider on an
/// active object is in the physics world; its world shape follows the transform, refreshed when the
/// transform's <see cref="Transform.Version"/> moves on, so a query always sees where objects are now.
/// </summary>
public abstract class Collider : Behaviour
{
    private static int _nextId;
    private WorldShape _shape;
    private int _shapeVersion = -1;
    private bool _shapeDirty = true;

    public bool IsTrigger { get; set; }

    /// <summary>The world-space box around the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            RefreshShape();
            return _shape.Bounds;
        }
    }

    /// <summary>The rigid body on this object or the nearest parent that has one.</summary>
    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    internal int Id { get; } = Interlocked.Increment(ref _nextId);
    internal long RegistrationOrder { get; set; }
    internal bool IsRegistered { get; set; }

    /// <summary>Grid cells the collider was last filed under (inclusive range), for the broad phase.</summary>
    internal int CellMinX, CellMinZ, CellMaxX, CellMaxZ;
    internal bool InGrid;
    internal bool InLargeList;
    internal int QueryStamp;

    internal ref readonly WorldShape Shape
    {
        get
        {
            RefreshShape();
            return ref _shape;
        }
    }

    /// <summary>The point of the shape nearest to <paramref name="position"/> (world space); the position itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 position) => ShapeMath.ClosestPoint(Shape, position);

    /// <summary>The point of <see cref="Bounds"/> nearest to <paramref name="position"/>.</summary>
    public Vector3 ClosestPointOnBounds(Vector3 position) => Bounds.ClosestPoint(position);

    /// <summary>Casts a ray against this collider alone, whatever its layer.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (ray.Direction.LengthSquared() < 1e-12f)
            return false;
        ray = ray with { Direction = Vector3.Normalize(ray.Direction) };
        if (!ShapeRaycast.Cast(Shape, ray, maxDistance, out float distance, out var normal))
            return false;
        hit = new RaycastHit(ray.GetPoint(distance), normal, distance, this);
        return true;
    }

    /// <summary>Builds the world shape from the transform and the collider's own settings.</summary>
    internal abstract WorldShape BuildShape(Transform transform);

    /// <summary>Called by the shapes' setters so the next query rebuilds the world shape.</summary>
    protected void MarkShapeDirty() => _shapeDirty = true;

    /// <summary>Rebuilds the cached world shape if the transform or the settings changed; true when it did.</summary>
    internal bool RefreshShape()
    {
        var transform = Transform;
        if (!_shapeDirty && transform.Version == _shapeVersion)
            return false;
        _shape = BuildShape(transform);
        _shapeVersion = transform.Version;
        _shapeDirty = false;
        return true;
    }

    protected override void OnEnable() => World.GetSystem<PhysicsWorld>().Register(this);

    protected override void OnDisable() => World.FindSystem<PhysicsWorld>()?.Unregister(this);

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
