namespace Ropefall.Engine;

public enum OutlineShape
{
    /// <summary>The square of the object's unit box at its local y = 0, lying flat (spawn areas on the ground).</summary>
    Rectangle,
    /// <summary>All twelve edges of the object's unit box.</summary>
    Box,
}
