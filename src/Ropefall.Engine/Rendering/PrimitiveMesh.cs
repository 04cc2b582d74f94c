namespace Ropefall.Engine;

/// <summary>The unit-sized shapes every model is built from (a cube is 1 × 1 × 1 centred on its origin).</summary>
public enum PrimitiveMesh
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Cone,
    Plane,
    /// <summary>A flat disc of radius 0.5 in the XZ plane (hole, rings, shadows).</summary>
    Disc,
    /// <summary>A flat ring (side markers, range rings): outer radius 0.5, inner 0.4.</summary>
    Ring,
}
