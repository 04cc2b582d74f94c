using System.Numerics;

namespace Ropefall.Engine;

/// <summary>A sphere in the object's local space; a non-uniform scale takes its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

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

    internal override WorldShape BuildShape(Transform transform)
        => WorldShape.Sphere(transform.TransformPoint(_center), _radius * MaxAbs(transform.LossyScale));
}
