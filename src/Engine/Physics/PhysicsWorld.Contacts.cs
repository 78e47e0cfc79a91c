using System.Numerics;

namespace Engine;

/// <summary>Where shapes touch: contact probes of moving bodies, closest points and overlap tests.</summary>
public sealed partial class PhysicsWorld
{
    private static bool Touches(Bounds a, Bounds b, float margin = 0f) =>
        a.Min.X <= b.Max.X + margin && a.Max.X >= b.Min.X - margin && a.Min.Y <= b.Max.Y + margin &&
        a.Max.Y >= b.Min.Y - margin && a.Min.Z <= b.Max.Z + margin && a.Max.Z >= b.Min.Z - margin;

    /// <summary>
    /// Where a swollen segment may touch a shape: its point nearest to it, and both its ends (so a capsule lying
    /// on the ground rests on both ends, not on its middle alone).
    /// </summary>
    private static int ContactProbes(Vector3 a, Vector3 b, Collider other, Span<Vector3> probes)
    {
        probes[0] = ClosestPair(a, b, other, out _);
        if (a == b) return 1;
        int count = 1;
        if (Vector3.DistanceSquared(probes[0], a) > 1e-6f) probes[count++] = a;
        if (Vector3.DistanceSquared(probes[0], b) > 1e-6f) probes[count++] = b;
        return count;
    }

    /// <summary>
    /// Contact of a ball (centre p, radius r) with a collider: the way out, the depth and the point on the
    /// collider. Shapes up to <see cref="Slop"/> apart count as touching, so a resting body holds still.
    /// </summary>
    private static bool ContactAt(Vector3 p, float r, Collider other, out Vector3 normal, out float depth, out Vector3 point)
    {
        var q = other.ClosestPointOnCore(p);
        var delta = p - q;
        float len = delta.Length();
        if (len > 1e-5f)
        {
            normal = delta / len;
            depth = r + other.CoreRadius - len;
        }
        else
        {
            normal = other.PushOut(p, out var inside);
            depth = r + other.CoreRadius + inside;
        }
        point = q + normal * other.CoreRadius;
        return depth > -Slop;
    }

    /// <summary>Closest points of a segment and a collider's core, by alternating projection (both are convex).</summary>
    private static Vector3 ClosestPair(Vector3 a, Vector3 b, Collider other, out Vector3 q)
    {
        var p = (a + b) * 0.5f;
        q = other.ClosestPointOnCore(p);
        if (a == b) return a;
        for (int i = 0; i < 8; i++)
        {
            var next = ShapeMath.ClosestOnSegment(a, b, q);
            bool settled = Vector3.DistanceSquared(next, p) < 1e-10f;
            p = next;
            q = other.ClosestPointOnCore(p);
            if (settled) break;
        }
        return p;
    }

    /// <summary>Distance from a segment to a collider's surface (0 when they overlap).</summary>
    internal static float SegmentDistance(Vector3 a, Vector3 b, Collider other)
    {
        var p = ClosestPair(a, b, other, out var q);
        return MathF.Max(0f, Vector3.Distance(p, q) - other.CoreRadius);
    }

    /// <summary>True when two colliders touch or overlap.</summary>
    internal static bool Overlaps(Collider x, Collider y)
    {
        if (!Touches(x.mBounds, y.mBounds)) return false;
        var p = x.CoreCentre;
        var q = y.ClosestPointOnCore(p);
        for (int i = 0; i < 10; i++)
        {
            var next = x.ClosestPointOnCore(q);
            bool settled = Vector3.DistanceSquared(next, p) < 1e-10f;
            p = next;
            q = y.ClosestPointOnCore(p);
            if (settled) break;
        }
        return Vector3.Distance(p, q) <= x.CoreRadius + y.CoreRadius + 1e-5f;
    }
}
