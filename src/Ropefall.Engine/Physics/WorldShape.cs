using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// A collider's shape resolved into world space: a sphere (centre, radius), a capsule (segment A–B, radius)
/// or an oriented box (centre, three unit axes, half extents). Every query works on these.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public float Radius;
    public Vector3 A;
    public Vector3 B;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 HalfExtents;
    public Bounds Bounds;

    public static WorldShape Sphere(Vector3 center, float radius) => new()
    {
        Kind = ShapeKind.Sphere,
        Center = center,
        Radius = radius,
        Bounds = new Bounds(center, new Vector3(radius)),
    };

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius) => new()
    {
        Kind = ShapeKind.Capsule,
        Center = (a + b) * 0.5f,
        A = a,
        B = b,
        Radius = radius,
        Bounds = Bounds.FromMinMax(Vector3.Min(a, b) - new Vector3(radius), Vector3.Max(a, b) + new Vector3(radius)),
    };

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        var y = Vector3.Transform(Vector3.UnitY, rotation);
        var z = Vector3.Transform(Vector3.UnitZ, rotation);
        var h = Vector3.Abs(halfExtents);
        var extents = Vector3.Abs(x) * h.X + Vector3.Abs(y) * h.Y + Vector3.Abs(z) * h.Z;
        return new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = x,
            AxisY = y,
            AxisZ = z,
            HalfExtents = h,
            Bounds = new Bounds(center, extents),
        };
    }

    public Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    /// <summary>A point expressed along the box's own axes, relative to its centre.</summary>
    public Vector3 ToBoxLocal(Vector3 point)
    {
        var d = point - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public Vector3 FromBoxLocal(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;
}
