namespace Ropefall.Render;

/// <summary>
/// How finely a round primitive is cut. A part a few pixels across looks the same with a handful of
/// facets, and on a software GL driver every vertex is shaded on the drawing thread, so parts small on
/// screen take the coarser cuts (see <see cref="LevelOfDetail"/>).
/// </summary>
public enum MeshDetail
{
    Full,
    Coarse,
    Tiny,
    /// <summary>A few pixels across: four sides.</summary>
    Speck,
}
