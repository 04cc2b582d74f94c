using System.Numerics;

namespace Ropefall.Engine;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, both in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkShapeDirty(); }
    }

    public Vector3 Size
    {
        get => _size;
        set { _size = value; MarkShapeDirty(); }
    }

    internal override WorldShape BuildShape(Transform transform)
        => WorldShape.Box(transform.TransformPoint(_center), transform.Rotation, _size * transform.LossyScale * 0.5f);
}
