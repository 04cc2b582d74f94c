using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// Analytic placement of a three-joint limb (upper arm, forearm, hand): the middle joint bends so the
/// end reaches the target when it can and points straight at it when it cannot. The limb keeps the
/// bend plane the animation gave it; a straight limb bends towards <c>pole</c>.
/// </summary>
internal static class TwoBoneIK
{
    private const float Epsilon = 1e-4f;

    public static void Solve(Transform upper, Transform middle, Transform end, Vector3 target, Vector3 pole)
    {
        Vector3 a = upper.Position, b = middle.Position, c = end.Position;
        float lab = Vector3.Distance(a, b);
        float lcb = Vector3.Distance(b, c);
        if (lab < Epsilon || lcb < Epsilon)
            return;
        float lat = Math.Clamp(Vector3.Distance(a, target), MathF.Abs(lab - lcb) + Epsilon, lab + lcb - Epsilon);

        var ac = Vector3.Normalize(c - a);
        float babc0 = Angle(a - b, c - b);
        float babc1 = MathF.Acos(Math.Clamp((lat * lat - lab * lab - lcb * lcb) / (-2f * lab * lcb), -1f, 1f));

        var axis = Vector3.Cross(ac, b - a);
        if (axis.LengthSquared() < 1e-10f)
            axis = Vector3.Cross(ac, pole);
        if (axis.LengthSquared() < 1e-10f)
            axis = Vector3.Cross(ac, MathF.Abs(ac.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        axis = Vector3.Normalize(axis);

        middle.Rotation = Quaternion.CreateFromAxisAngle(axis, babc1 - babc0) * middle.Rotation;
        var reach = FromToRotation.Between(end.Position - a, target - a);
        upper.Rotation = reach * upper.Rotation;
    }

    private static float Angle(Vector3 u, Vector3 v)
    {
        float lu = u.Length(), lv = v.Length();
        if (lu < 1e-9f || lv < 1e-9f)
            return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(u, v) / (lu * lv), -1f, 1f));
    }
}
