using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Render;

/// <summary>
/// Picks the cut of a round part from how many pixels across it is drawn this frame, and leaves out
/// parts too small to cover a pixel. The thresholds keep the facets within about a pixel of a true
/// circle, so switching cuts does not show.
/// </summary>
internal readonly struct LevelOfDetail
{
    /// <summary>Widths in pixels from which each cut is used, finest first (see <see cref="MeshDetail"/>).</summary>
    public const float FullFromPixels = 28f;
    public const float CoarseFromPixels = 14f;
    public const float TinyFromPixels = 8f;

    /// <summary>Parts whose every side is shorter than this many pixels cover at most one and are not drawn.</summary>
    public const float DrawnFromPixels = 1f;

    private readonly float _pixelsPerUnit;
    private readonly bool _perspective;
    private readonly Vector3 _eye;
    private readonly Vector3 _forward;

    private LevelOfDetail(float pixelsPerUnit, bool perspective, Vector3 eye, Vector3 forward)
    {
        _pixelsPerUnit = pixelsPerUnit;
        _perspective = perspective;
        _eye = eye;
        _forward = forward;
    }

    /// <summary>For a camera drawing into a viewport <paramref name="viewportHeight"/> pixels high.</summary>
    public static LevelOfDetail For(Camera camera, float viewportHeight)
    {
        if (camera.Orthographic)
            return new LevelOfDetail(viewportHeight / (2f * MathF.Max(camera.OrthographicSize, 1e-4f)), false, default, default);
        float tanHalf = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        // Per unit of depth: a part at depth d is this many pixels per world unit divided by d.
        return new LevelOfDetail(viewportHeight / (2f * MathF.Max(tanHalf, 1e-4f)), true, camera.Transform.Position, camera.Transform.Forward);
    }

    /// <summary>
    /// The cut for <paramref name="mesh"/> placed by the row-vector <paramref name="world"/> matrix; false
    /// when the part is too small on screen to draw at all.
    /// </summary>
    public bool TryPick(PrimitiveMesh mesh, in Matrix4x4 world, out MeshDetail detail)
    {
        float x2 = world.M11 * world.M11 + world.M12 * world.M12 + world.M13 * world.M13;
        float y2 = world.M21 * world.M21 + world.M22 * world.M22 + world.M23 * world.M23;
        float z2 = world.M31 * world.M31 + world.M32 * world.M32 + world.M33 * world.M33;
        float perUnit = PixelsPerUnitAt(world.Translation);
        detail = MeshDetail.Full;
        if (MathF.Sqrt(MathF.Max(x2, MathF.Max(y2, z2))) * perUnit < DrawnFromPixels)
            return false;
        float across = mesh switch
        {
            PrimitiveMesh.Sphere => MathF.Sqrt(MathF.Max(x2, MathF.Max(y2, z2))),
            // A capsule is half as wide as its box.
            PrimitiveMesh.Capsule => 0.5f * MathF.Sqrt(MathF.Max(x2, z2)),
            // Shapes turned about local Y show their facets across it, whatever their length.
            PrimitiveMesh.Cylinder or PrimitiveMesh.Cone => MathF.Sqrt(MathF.Max(x2, z2)),
            // Flat rounds are cut about twice as finely at each level, so they hold each cut to twice the width.
            PrimitiveMesh.Disc or PrimitiveMesh.Ring or PrimitiveMesh.NotchedRing => 0.5f * MathF.Sqrt(MathF.Max(x2, z2)),
            // Cubes and planes have one cut.
            _ => -1f,
        };
        if (across >= 0f)
            detail = ForPixels(across * perUnit);
        return true;
    }

    /// <summary>The cut for a round shape <paramref name="across"/> world units wide at <paramref name="position"/>.</summary>
    public MeshDetail PickForWidth(float across, Vector3 position) => ForPixels(across * PixelsPerUnitAt(position));

    private static MeshDetail ForPixels(float pixels)
    {
        if (pixels >= FullFromPixels)
            return MeshDetail.Full;
        if (pixels >= CoarseFromPixels)
            return MeshDetail.Coarse;
        return pixels >= TinyFromPixels ? MeshDetail.Tiny : MeshDetail.Speck;
    }

    private float PixelsPerUnitAt(Vector3 position)
    {
        if (!_perspective)
            return _pixelsPerUnit;
        float depth = Vector3.Dot(position - _eye, _forward);
        // At or behind the eye: clipped away or filling the view, so nothing to save; the full cut is safe.
        return depth <= 1e-3f ? float.PositiveInfinity : _pixelsPerUnit / depth;
    }
}
