namespace Ropefall.Engine;

/// <summary>
/// The unit-sized shapes every model is built from. Each fits the 1 × 1 × 1 box centred on its origin
/// (a cube is exactly that box), so a part's scale is its size in world units.
/// </summary>
public enum PrimitiveMesh
{
    Cube,
    /// <summary>Diameter 1.</summary>
    Sphere,
    /// <summary>Diameter 1, height 1, along Y.</summary>
    Cylinder,
    /// <summary>A pill: height 1 along Y, diameter 0.5.</summary>
    Capsule,
    /// <summary>Base of diameter 1 at y = -0.5, tip at y = +0.5.</summary>
    Cone,
    /// <summary>A 1 × 1 square in the XZ plane facing +Y.</summary>
    Plane,
    /// <summary>A flat disc of radius 0.5 in the XZ plane facing +Y (hole, rings, shadows).</summary>
    Disc,
    /// <summary>A flat ring (side markers, range rings): outer radius 0.5, inner 0.4, facing +Y.</summary>
    Ring,
    /// <summary>
    /// The same ring broken into eight dashes, each with a notch on its rim (outer radius 0.5): a marker
    /// told from <see cref="Ring"/> by its shape alone.
    /// </summary>
    NotchedRing,
}
