/*
 * Finds where a ray first enters a world-space sphere, capsule or oriented box, and the outward
 * surface normal there. Cast picks the routine by shape kind and then applies the range limit; the
 * capsule routine reuses the sphere one for its two ends. Each routine rejects an origin inside or
 * on the surface before solving for the entry point. Distances are world units only if the ray
 * direction has unit length, which the sphere formula relies on.
 */
using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// Ray against a world shape. A ray that starts inside a shape does not hit it, so a ray cast from
/// inside a trigger volume still finds what lies beyond.
/// </summary>
internal static class ShapeRaycast
{
    public static bool Cast(in WorldShape shape, Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        bool hit = shape.Kind switch
        {
            ShapeKind.Sphere => CastSphere(shape.Center, shape.Radius, ray, out distance, out normal),
            ShapeKind.Capsule => CastCapsule(shape, ray, out distance, out normal),
            _ => CastBox(shape, ray, out distance, out normal),
        };
        // Range is tested last, so distance and normal may be filled in even when this returns
        // false; use them only on true.
        return hit && distance <= maxDistance;
    }

    private static bool CastSphere(Vector3 center, float radius, Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var m = ray.Origin - center;
        float c = m.LengthSquared() - radius * radius;
        if (c <= 0f)
            return false;
        float b = Vector3.Dot(m, ray.Direction);
        // The origin is outside, so a ray heading away from the centre cannot reach the sphere.
        if (b > 0f)
            return false;
        float discriminant = b * b - c;
        if (discriminant < 0f)
            return false;
        // The smaller root is the entry point. From 5 units away, aimed at the centre of a radius
        // 1 sphere: b = -5, c = 24, discriminant 1, distance 4.
        distance = -b - MathF.Sqrt(discriminant);
        normal = Vector3.Normalize(ray.GetPoint(distance) - center);
        return true;
    }

    private static bool CastCapsule(in WorldShape capsule, Ray ray, out float distance, out Vector3 normal)
    {
        // Infinity lets the first end or wall hit win the nearest-hit comparisons below.
        distance = float.PositiveInfinity;
        normal = Vector3.Zero;
        var a = capsule.A;
        var b = capsule.B;
        float r = capsule.Radius;
        // Tested against the whole capsule, since an origin between the ends can be outside both
        // end spheres.
        if (Vector3.Distance(ShapeMath.ClosestOnSegment(a, b, ray.Origin), ray.Origin) <= r)
            return false;

        bool found = false;
        if (CastSphere(a, r, ray, out float ta, out var na))
        {
            distance = ta;
            normal = na;
            found = true;
        }
        if (CastSphere(b, r, ray, out float tb, out var nb) && tb < distance)
        {
            distance = tb;
            normal = nb;
            found = true;
        }
        var axis = b - a;
        float length = axis.Length();
        if (length > 1e-6f)
        {
            axis /= length;
            // Project onto the plane across the axis: the side wall is a circle there.
            var o = ray.Origin - a;
            var oPerp = o - axis * Vector3.Dot(o, axis);
            var dPerp = ray.Direction - axis * Vector3.Dot(ray.Direction, axis);
            float qa = dPerp.LengthSquared();
            float qb = Vector3.Dot(oPerp, dPerp);
            float qc = oPerp.LengthSquared() - r * r;
            float discriminant = qb * qb - qa * qc;
            // A ray parallel to the axis has qa near zero and can only hit the ends; skipping it
            // also avoids dividing by zero.
            if (qa > 1e-12f && discriminant >= 0f)
            {
                float t = (-qb - MathF.Sqrt(discriminant)) / qa;
                float along = Vector3.Dot(o + ray.Direction * t, axis);
                // The quadratic describes an endless cylinder, so only hits between A and B count.
                if (t >= 0f && along >= 0f && along <= length && t < distance)
                {
                    distance = t;
                    var p = ray.GetPoint(t);
                    normal = Vector3.Normalize(p - (a + axis * along));
                    found = true;
                }
            }
        }
        return found;
    }

    private static bool CastBox(in WorldShape box, Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var o = box.ToBoxLocal(ray.Origin);
        var d = new Vector3(Vector3.Dot(ray.Direction, box.AxisX), Vector3.Dot(ray.Direction, box.AxisY), Vector3.Dot(ray.Direction, box.AxisZ));
        var h = box.HalfExtents;
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z)
            return false;

        float tMin = 0f;
        float tMax = float.PositiveInfinity;
        int hitAxis = -1;
        float hitSign = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            // Parallel to this pair of faces: a miss if outside them, otherwise no limit on the
            // ray.
            if (MathF.Abs(d[axis]) < 1e-12f)
            {
                if (MathF.Abs(o[axis]) > h[axis])
                    return false;
                continue;
            }
            float t1 = (-h[axis] - o[axis]) / d[axis];
            float t2 = (h[axis] - o[axis]) / d[axis];
            // With half extent 1, origin -3 and direction +1, entry is at 2 through the negative
            // face. From +3 heading -1, t1 = 4 and t2 = 2 swap, giving the positive face.
            float sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > tMin)
            {
                tMin = t1;
                hitAxis = axis;
                hitSign = sign;
            }
            tMax = MathF.Min(tMax, t2);
            // The ray leaves one pair of faces before entering another, so it misses the box.
            if (tMin > tMax)
                return false;
        }
        if (hitAxis < 0)
            return false;
        distance = tMin;
        normal = box.Axis(hitAxis) * hitSign;
        return true;
    }
}
