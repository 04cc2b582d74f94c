/*
 * Picks the formula NavShape's Contains and Extents use.
 */
namespace Ropefall.Engine;

public enum NavShapeKind
{
    Circle,
    Box,
}
