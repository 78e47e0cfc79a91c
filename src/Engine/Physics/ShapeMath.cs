/*
 * Finds where a ray first meets a sphere, capsule or box, and which point of a segment lies
 * nearest a given point. RayCapsule combines the others: ClosestOnSegment for its inside test and
 * normal, RaySphere for its rounded ends. RaySphere omits the d·d factor from its quadratic, so it
 * and RayCapsule need a unit-length direction. The box methods intersect one interval of ray
 * parameters per axis, and no method keeps state between calls.
 */
using System.Numerics;

namespace Engine;

/// <summary>Exact ray and distance tests for the primitive shapes, in world space.</summary>
internal static class ShapeMath
{
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // A segment shorter than about 1e-6 counts as the point a, which avoids dividing by zero.
        if (len2 < 1e-12f) return a;
        // Clamping keeps the result between the ends: for a = (0,0,0), b = (4,0,0), p = (6,1,0),
        // 24 / 16 = 1.5 becomes 1 and gives b.
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Ray against a sphere; false when it misses or starts inside.</summary>
    public static bool RaySphere(Vector3 o, Vector3 d, Vector3 c, float r, float max, out float t)
    {
        t = 0f;
        var m = o - c;
        float cc = Vector3.Dot(m, m) - r * r;
        if (cc <= 0f) return false;
        float b = Vector3.Dot(m, d);
        // The origin is outside here, so a ray heading away from the centre cannot hit.
        if (b > 0f) return false;
        float disc = b * b - cc;
        if (disc < 0f) return false;
        // The smaller root is the entry. From 5 units away straight at a radius of 1, b = -5, cc =
        // 24 and disc = 1, so t = 4.
        t = -b - MathF.Sqrt(disc);
        return t <= max;
    }

    /// <summary>Ray against a capsule (segment a-b, radius r); false when it misses or starts inside.</summary>
    public static bool RayCapsule(Vector3 o, Vector3 d, Vector3 a, Vector3 b, float r, float max, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = Vector3.UnitY;
        if (Vector3.DistanceSquared(ClosestOnSegment(a, b, o), o) <= r * r) return false;
        var axis = b - a;
        float len = axis.Length();
        float best = float.PositiveInfinity;
        if (len > 1e-6f)
        {
            var u = axis / len;
            var m = o - a;
            // Removing the parts along the axis turns the cylinder wall into a circle test. dp is
            // no longer unit length, hence the qa factor.
            var dp = d - u * Vector3.Dot(d, u);
            var mp = m - u * Vector3.Dot(m, u);
            float qa = Vector3.Dot(dp, dp);
            // A ray parallel to the axis can only enter through an end sphere.
            if (qa > 1e-12f)
            {
                float qb = Vector3.Dot(mp, dp);
                float qc = Vector3.Dot(mp, mp) - r * r;
                float disc = qb * qb - qa * qc;
                if (disc >= 0f)
                {
                    float tc = (-qb - MathF.Sqrt(disc)) / qa;
                    float s = Vector3.Dot(m + d * tc, u);
                    // Wall hits past either end belong to the infinite cylinder, not the capsule;
                    // the spheres below cover those ends.
                    if (tc >= 0f && s >= 0f && s <= len) best = tc;
                }
            }
        }
        if (RaySphere(o, d, a, r, max, out var ta) && ta < best) best = ta;
        if (RaySphere(o, d, b, r, max, out var tb) && tb < best) best = tb;
        if (best > max) return false;
        t = best;
        var p = o + d * t;
        normal = Vector3.Normalize(p - ClosestOnSegment(a, b, p));
        return true;
    }

    /// <summary>Ray against an axis-aligned box in its own frame; false when it misses or starts inside.</summary>
    public static bool RayAabb(Vector3 o, Vector3 d, Vector3 half, float max, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = Vector3.Zero;
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        int axis = -1;
        float sign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = i == 0 ? o.X : i == 1 ? o.Y : o.Z;
            float di = i == 0 ? d.X : i == 1 ? d.Y : d.Z;
            float hi = i == 0 ? half.X : i == 1 ? half.Y : half.Z;
            if (MathF.Abs(di) < 1e-12f)
            {
                // A ray parallel to this pair of faces stays between them or never gets there.
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            float s = -1f;
            // Moving towards negative, the ray enters by the positive face: oi = 5, di = -1, hi =
            // 1 gives 6 and 4, swapped to enter at 4 with sign +1.
            if (t1 > t2) { (t1, t2) = (t2, t1); s = 1f; }
            if (t1 > tMin) { tMin = t1; axis = i; sign = s; }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return false;
        }
        // A negative entry means the origin is inside the box or past it.
        if (axis < 0 || tMin < 0f || tMin > max) return false;
        t = tMin;
        normal = axis == 0 ? new Vector3(sign, 0, 0) : axis == 1 ? new Vector3(0, sign, 0) : new Vector3(0, 0, sign);
        return true;
    }

    /// <summary>Entry and exit of a ray through an axis-aligned box; false when it never crosses it.</summary>
    public static bool ClipToBox(Vector3 o, Vector3 d, Vector3 min, Vector3 max, ref float t0, ref float t1)
    {
        // t0 and t1 must hold the caller's range on entry; they are only ever narrowed, and may
        // already be changed when the result is false.
        for (int i = 0; i < 3; i++)
        {
            float oi = i == 0 ? o.X : i == 1 ? o.Y : o.Z;
            float di = i == 0 ? d.X : i == 1 ? d.Y : d.Z;
            float lo = i == 0 ? min.X : i == 1 ? min.Y : min.Z;
            float hi = i == 0 ? max.X : i == 1 ? max.Y : max.Z;
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < lo || oi > hi) return false;
                continue;
            }
            float a = (lo - oi) / di, b = (hi - oi) / di;
            if (a > b) (a, b) = (b, a);
            if (a > t0) t0 = a;
            if (b < t1) t1 = b;
            if (t0 > t1) return false;
        }
        return true;
    }

    public static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
