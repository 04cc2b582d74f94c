/*
 * Turns local capsule settings into the world-space segment and radius that Collider caches. Each
 * setter marks that cache dirty, so BuildShape runs again on the next shape read.
 */
using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// A capsule: <see cref="Height"/> end to end (caps included) along <see cref="Direction"/>, in the object's
/// local space. A height below twice the radius makes it a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkShapeDirty(); }
    }

    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(0f, value); MarkShapeDirty(); }
    }

    public float Height
    {
        get => _height;
        set { _height = MathF.Max(0f, value); MarkShapeDirty(); }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set { _direction = value; MarkShapeDirty(); }
    }

    internal override WorldShape BuildShape(Transform transform)
    {
        var scale = Vector3.Abs(transform.LossyScale);
        int axis = (int)_direction;
        float axisScale = scale[axis];
        // The cross-section stays round, so the larger of the two scales across the axis wins:
        // along Y with scale (2, 1, 3), radius 0.5 becomes 1.5.
        float acrossScale = axis switch
        {
            0 => MathF.Max(scale.Y, scale.Z),
            1 => MathF.Max(scale.X, scale.Z),
            _ => MathF.Max(scale.X, scale.Y),
        };
        float radius = _radius * acrossScale;
        // Height includes the caps, so one radius comes off each half: height 2 and radius 0.5 at
        // unit scale leave 0.5. The clamp stops the segment's ends from swapping when the radius
        // exceeds half the height.
        float halfSegment = MathF.Max(0f, _height * axisScale * 0.5f - radius);
        var localAxis = axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;
        var worldAxis = Vector3.Transform(localAxis, transform.Rotation);
        var center = transform.TransformPoint(_center);
        return WorldShape.Capsule(center - worldAxis * halfSegment, center + worldAxis * halfSegment, radius);
    }
}
