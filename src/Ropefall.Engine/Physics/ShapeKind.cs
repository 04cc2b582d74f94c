/*
 * Declaration order matters: ShapeMath.Overlaps orders its pair by these values.
 */
namespace Ropefall.Engine;

internal enum ShapeKind
{
    Sphere,
    Capsule,
    Box,
}
