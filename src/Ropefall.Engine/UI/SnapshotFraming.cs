using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// Frames a model for its picture: from the parts' world matrices (every primitive fits the unit box
/// round its origin) and the direction the camera looks along, the point to look at and the half size
/// of the square that holds the whole model with a margin.
/// </summary>
public static class SnapshotFraming
{
    public const float Margin = 1.08f;

    public static bool TryFit(IEnumerable<Matrix4x4> parts, Vector3 viewDirection, out Vector3 centre, out float halfSize)
    {
        var forward = Vector3.Normalize(viewDirection);
        var right = Vector3.Cross(Vector3.UnitY, forward);
        right = right.LengthSquared() < 1e-8f ? Vector3.UnitX : Vector3.Normalize(right);
        var up = Vector3.Cross(forward, right);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        bool any = false;
        foreach (var m in parts)
        {
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
                var p = Vector3.Transform(corner, m);
                var v = new Vector3(Vector3.Dot(p, right), Vector3.Dot(p, up), Vector3.Dot(p, forward));
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
                any = true;
            }
        }
        if (!any)
        {
            centre = Vector3.Zero;
            halfSize = 1f;
            return false;
        }
        var mid = (min + max) / 2f;
        centre = right * mid.X + up * mid.Y + forward * mid.Z;
        halfSize = MathF.Max(0.05f, MathF.Max(max.X - min.X, max.Y - min.Y) / 2f * Margin);
        return true;
    }
}
