using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// A flat shape on the ground, in x/z (a <see cref="Vector2"/>'s Y is the world z): a circle, or a box
/// turned by <see cref="Yaw"/> degrees about the vertical axis.
/// </summary>
public readonly record struct NavShape(NavShapeKind Kind, Vector2 Center, float Radius, Vector2 HalfSize, float Yaw)
{
    public static NavShape Circle(Vector2 center, float radius) => new(NavShapeKind.Circle, center, MathF.Max(0f, radius), Vector2.Zero, 0f);

    public static NavShape Box(Vector2 center, Vector2 halfSize, float yawDegrees = 0f)
        => new(NavShapeKind.Box, center, 0f, Vector2.Abs(halfSize), yawDegrees);

    /// <summary>Whether (x, z) lies within the shape grown by <paramref name="margin"/>.</summary>
    public bool Contains(float x, float z, float margin)
    {
        float dx = x - Center.X;
        float dz = z - Center.Y;
        if (Kind == NavShapeKind.Circle)
        {
            float r = Radius + margin;
            return dx * dx + dz * dz <= r * r;
        }
        ToLocal(dx, dz, out float lx, out float lz);
        return MathF.Abs(lx) <= HalfSize.X + margin && MathF.Abs(lz) <= HalfSize.Y + margin;
    }

    /// <summary>Half the size of the x/z box around the shape grown by <paramref name="margin"/>.</summary>
    public Vector2 Extents(float margin)
    {
        if (Kind == NavShapeKind.Circle)
            return new Vector2(Radius + margin);
        float yaw = Yaw * MathF.PI / 180f;
        float c = MathF.Abs(MathF.Cos(yaw));
        float s = MathF.Abs(MathF.Sin(yaw));
        float hx = HalfSize.X + margin;
        float hz = HalfSize.Y + margin;
        return new Vector2(hx * c + hz * s, hx * s + hz * c);
    }

    private void ToLocal(float dx, float dz, out float lx, out float lz)
    {
        // A yaw turns +z towards +x, as a transform's rotation about y does.
        float yaw = Yaw * MathF.PI / 180f;
        float c = MathF.Cos(yaw);
        float s = MathF.Sin(yaw);
        lx = dx * c - dz * s;
        lz = dx * s + dz * c;
    }
}
