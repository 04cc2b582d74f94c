using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Render;

/// <summary>
/// Instance matrices of one draw call, kept between frames so a steady scene allocates nothing.
/// Matrices are stored in Raylib's layout with the colour in the spare bottom row (see the lit shader).
/// </summary>
internal sealed class InstanceBatch
{
    private Matrix4x4[] _items = new Matrix4x4[16];

    public int Count { get; private set; }
    public Matrix4x4[] Items => _items;

    /// <summary>Frames in a row this batch drew nothing; long-idle batches are dropped.</summary>
    public int IdleFrames { get; set; }

    public void Add(in Matrix4x4 localToWorld, Color color)
    {
        if (Count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = Pack(localToWorld, color);
    }

    /// <summary>An opaque part: its alpha slot carries the packed emission (see the lit shader).</summary>
    public void AddOpaque(in Matrix4x4 localToWorld, Color color, Color emission)
        => Add(localToWorld, color with { A = PackEmission(emission) });

    public void Clear() => Count = 0;

    /// <summary>
    /// Emission as one float holding 0xRRGGBB: an integer below 2^24 is exact in a float, so the shader
    /// gets the channels back unchanged. Channels are clamped to 0..1 (emission is a glow, never a light).
    /// </summary>
    public static float PackEmission(Color emission)
        => Channel(emission.R) * 65536 + Channel(emission.G) * 256 + Channel(emission.B);

    private static int Channel(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    /// <summary>
    /// System.Numerics matrices are row-vector; Raylib's are column-vector, which is the transpose. The
    /// bottom row of an affine column-vector matrix is always 0, 0, 0, 1, so the colour rides there.
    /// </summary>
    public static Matrix4x4 Pack(in Matrix4x4 localToWorld, Color color)
    {
        var m = Matrix4x4.Transpose(localToWorld);
        m.M41 = color.R;
        m.M42 = color.G;
        m.M43 = color.B;
        m.M44 = color.A;
        return m;
    }
}
