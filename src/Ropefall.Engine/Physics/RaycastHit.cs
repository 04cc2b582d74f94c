using System.Numerics;

namespace Ropefall.Engine;

/// <summary>Where a ray met a collider: the point, the surface normal there and the distance from the origin.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public Transform Transform => Collider.Transform;
}
