/*
 * Answers narrow-phase questions on world shapes by reducing them to distances from points and
 * segments. Spheres and capsules are treated as a centre or core segment with a radius, so their
 * overlap is a distance compared with the radii; only two boxes need separating axes. Overlaps is
 * the entry point for PhysicsWorld's queries: it rejects by bounds, orders the pair by kind, then
 * picks the test. Everything is stateless.
 */
using System.Numerics;

namespace Ropefall.Engine;

/// <summary>Closest points and overlap tests between world shapes.</summary>
internal static class ShapeMath
{
    public static Vector3 ClosestPoint(in WorldShape shape, Vector3 point)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
                return ClosestOnSphere(shape.Center, shape.Radius, point);
            case ShapeKind.Capsule:
                // The nearest point on the core segment serves as the centre of a sphere.
                return ClosestOnSphere(ClosestOnSegment(shape.A, shape.B, point), shape.Radius, point);
            default:
                var local = shape.ToBoxLocal(point);
                // Clamping leaves a point inside the box unchanged, matching the sphere and
                // capsule cases.
                return shape.FromBoxLocal(Vector3.Clamp(local, -shape.HalfExtents, shape.HalfExtents));
        }
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        // A segment with almost no length would divide by nearly zero below, so it counts as a
        // point.
        if (lengthSquared < 1e-12f)
            return a;
        float t = Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    public static float DistanceToBox(in WorldShape box, Vector3 point)
    {
        var local = box.ToBoxLocal(point);
        // Per-axis excess beyond the faces, zero inside. Half extents (1, 1, 1) and local point
        // (3, 0.5, -2) give (2, 0, 1), a distance of about 2.24.
        var outside = Vector3.Max(Vector3.Abs(local) - box.HalfExtents, Vector3.Zero);
        return outside.Length();
    }

    /// <summary>True when the two shapes touch or overlap.</summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b)
    {
        if (!a.Bounds.Intersects(b.Bounds))
            return false;
        // Ordering the pair leaves only six combinations for the switch, so its default is reached
        // by two boxes alone. The comparison is strict, so equal kinds do not recurse.
        if (a.Kind > b.Kind)
            return Overlaps(b, a);
        // Slack so that shapes in exact contact still count despite float rounding.
        const float touch = 1e-5f;
        return (a.Kind, b.Kind) switch
        {
            (ShapeKind.Sphere, ShapeKind.Sphere) => Vector3.Distance(a.Center, b.Center) <= a.Radius + b.Radius + touch,
            (ShapeKind.Sphere, ShapeKind.Capsule) => Vector3.Distance(a.Center, ClosestOnSegment(b.A, b.B, a.Center)) <= a.Radius + b.Radius + touch,
            (ShapeKind.Sphere, ShapeKind.Box) => DistanceToBox(b, a.Center) <= a.Radius + touch,
            (ShapeKind.Capsule, ShapeKind.Capsule) => SegmentDistance(a.A, a.B, b.A, b.B) <= a.Radius + b.Radius + touch,
            (ShapeKind.Capsule, ShapeKind.Box) => SegmentBoxDistance(a.A, a.B, b) <= a.Radius + touch,
            _ => BoxesOverlap(a, b),
        };
    }

    /// <summary>Shortest distance between segments p1–q1 and p2–q2.</summary>
    public static float SegmentDistance(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        // s and t are the positions, 0 to 1, of the closest points along the first and second
        // segment. Segments shorter than about 1e-6 are handled as points first, so no division
        // below uses a near-zero length.
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared();
        float e = d2.LengthSquared();
        float f = Vector3.Dot(d2, r);
        float s, t;
        if (a < 1e-12f && e < 1e-12f)
            return r.Length();
        if (a < 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = a * e - b * b;
                // Parallel segments have no single best s, so it starts at 0 and the steps below
                // correct it.
                s = denominator > 1e-12f ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // When the best t falls off the second segment, t is pinned to that end and s is
                // solved again for it. Segments (0,0,0)–(2,0,0) and (3,0,1)–(5,0,1) are parallel:
                // s = 0 gives t = -1.5, pinned to 0, then s = 1.5 clamps to 1, for a distance of
                // about 1.41.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return Vector3.Distance(p1 + d1 * s, p2 + d2 * t);
    }

    /// <summary>
    /// Shortest distance from a segment to a box. The distance to a convex set is convex along a line,
    /// so a golden-section search over the segment finds its minimum.
    /// </summary>
    public static float SegmentBoxDistance(Vector3 a, Vector3 b, in WorldShape box)
    {
        // With this ratio one of the two probes lands where the next pass needs it, so each pass
        // measures only one new point. The probes start near 0.382 and 0.618; dropping the right
        // part moves them to 0.236 and 0.382. The width falls below 1e-6 after about 29 passes, so
        // 40 is only a cap.
        const float ratio = 0.618034f;
        float lo = 0f;
        float hi = 1f;
        float x1 = hi - ratio * (hi - lo);
        float x2 = lo + ratio * (hi - lo);
        float f1 = DistanceToBox(box, Vector3.Lerp(a, b, x1));
        float f2 = DistanceToBox(box, Vector3.Lerp(a, b, x2));
        for (int i = 0; i < 40 && hi - lo > 1e-6f; i++)
        {
            if (f1 <= f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - ratio * (hi - lo);
                f1 = DistanceToBox(box, Vector3.Lerp(a, b, x1));
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + ratio * (hi - lo);
                f2 = DistanceToBox(box, Vector3.Lerp(a, b, x2));
            }
        }
        // The probes stay inside the segment and only approach its ends, so the ends are measured
        // separately.
        float ends = MathF.Min(DistanceToBox(box, a), DistanceToBox(box, b));
        return MathF.Min(ends, MathF.Min(f1, f2));
    }

    /// <summary>Separating-axis test of two oriented boxes (face axes and the nine edge cross products).</summary>
    public static bool BoxesOverlap(in WorldShape a, in WorldShape b)
    {
        var offset = b.Center - a.Center;
        for (int i = 0; i < 3; i++)
        {
            // One axis with a gap proves the boxes apart, so the first one found ends the test.
            if (Separated(a, b, a.Axis(i), offset) || Separated(a, b, b.Axis(i), offset))
                return false;
        }
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                // Near-parallel edges give a cross product too short to normalise reliably, and
                // the face axes already cover that case.
                if (axis.LengthSquared() < 1e-8f)
                    continue;
                if (Separated(a, b, Vector3.Normalize(axis), offset))
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The axis must be unit length, or the 1e-5 slack would no longer be a world distance.
    /// </summary>
    private static bool Separated(in WorldShape a, in WorldShape b, Vector3 axis, Vector3 offset)
    {
        float ra = ProjectedRadius(a, axis);
        float rb = ProjectedRadius(b, axis);
        return MathF.Abs(Vector3.Dot(offset, axis)) > ra + rb + 1e-5f;
    }

    /// <summary>
    /// Half the box's extent along the axis: a box with half extents of 1, seen along the diagonal
    /// of its X and Y axes, gives 0.707 + 0.707, about 1.41.
    /// </summary>
    private static float ProjectedRadius(in WorldShape box, Vector3 axis)
        => box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis))
         + box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis))
         + box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    private static Vector3 ClosestOnSphere(Vector3 center, float radius, Vector3 point)
    {
        var d = point - center;
        float length = d.Length();
        // With a radius of 0 or more this also catches a point at the centre, which would
        // otherwise divide by zero.
        if (length <= radius)
            return point;
        return center + d / length * radius;
    }
}
