/*
 * Computes the shortest-arc quaternion between two directions of any length, exiting early on
 * degenerate input.
 */
using System.Numerics;

namespace Ropefall.Engine;

internal static class FromToRotation
{
    /// <summary>The shortest rotation that turns direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        float lf = from.Length();
        float lt = to.Length();
        if (lf < 1e-9f || lt < 1e-9f)
            return Quaternion.Identity;
        var f = from / lf;
        var t = to / lt;
        float dot = Vector3.Dot(f, t);
        if (dot > 0.999999f)
            return Quaternion.Identity;
        if (dot < -0.999999f)
        {
            // Opposite directions have a zero cross product, so any perpendicular axis serves;
            // using Y when f is near X keeps it nonzero.
            var axis = Vector3.Cross(MathF.Abs(f.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY, f);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var cross = Vector3.Cross(f, t);
        // cross has length sin θ, so with w = 1 + cos θ this normalises to the half-angle form.
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }
}
