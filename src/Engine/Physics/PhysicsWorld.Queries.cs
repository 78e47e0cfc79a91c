/*
 * Answers ray, sphere sweep and sphere overlap queries against the world's colliders. Each query
 * checks its input, calls SyncTransforms so moved colliders are read afresh, then narrows the
 * candidates through the grid before the exact shape test. Rays pass their state through shared
 * fields: BeginRay fills them, RunRay visits the large colliders and then the grid columns, and
 * VisitRayCell records hits for the caller to read back. Sphere queries keep their state in locals
 * and take candidates from Gather.
 */
using System.Numerics;

namespace Engine;

public sealed partial class PhysicsWorld
{
    // One ray query at a time: the column walk calls back into these fields instead of allocating a closure.
    private Vector3 mRayOrigin, mRayDirection;
    private int mRayMask, mRayStamp;
    private bool mRayTriggers;
    private float mRayBest;
    private Collider? mRayHit;
    private Vector3 mRayNormal;
    private List<RaycastHit>? mRayAll;
    private Func<List<Collider>, float, bool>? mRayVisit;

    /// <summary>
    /// Keeps the end of a sweep finite when maxDistance is infinite, since the candidate box is
    /// built from it; a sweep reports nothing beyond this distance.
    /// </summary>
    private const float SweepLimit = 1000f;

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, bool includeTriggers = false)
    {
        hit = default;
        if (!BeginRay(origin, direction, maxDistance, layerMask, includeTriggers, null)) return false;
        RunRay();
        if (mRayHit == null) return false;
        hit = new RaycastHit(mRayHit, mRayOrigin + mRayDirection * mRayBest, mRayNormal, mRayBest);
        return true;
    }

    /// <summary>Every collider the ray meets, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, bool includeTriggers = false)
    {
        var all = new List<RaycastHit>();
        // With a list given, mRayBest stays at maxDistance, so near hits don't cut off farther
        // ones.
        if (!BeginRay(origin, direction, maxDistance, layerMask, includeTriggers, all)) return Array.Empty<RaycastHit>();
        RunRay();
        all.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return all.ToArray();
    }

    private bool BeginRay(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool triggers, List<RaycastHit>? all)
    {
        // The negated comparison also turns away NaN, which a plain "maxDistance < 0" would let
        // through.
        if (!Physics.TryNormalize(direction, out var d) || !(maxDistance >= 0f) || !Physics.IsFinite(origin)) return false;
        SyncTransforms();
        mRayOrigin = origin;
        mRayDirection = d;
        mRayMask = mask;
        mRayTriggers = triggers;
        mRayBest = maxDistance;
        mRayHit = null;
        mRayAll = all;
        // A fresh number per query makes the marks left on colliders by earlier queries stale.
        mRayStamp = NextQueryStamp();
        return true;
    }

    private void RunRay()
    {
        // Large colliders go first because a hit here shortens mRayBest, and so the walk that
        // follows.
        VisitRayCell(mGrid.Large, 0f);
        mRayVisit ??= VisitRayCell;
        mGrid.Walk(mRayOrigin, mRayDirection, mRayBest, mRayVisit);
        // Lets go of the result list, which the caller still holds.
        mRayAll = null;
    }

    private bool VisitRayCell(IReadOnlyList<Collider> cell, float enter)
    {
        // A cell entered beyond the best hit can't hold a nearer one: with a hit at 5, a cell
        // entered at 6 is refused.
        if (enter > mRayBest) return false;
        for (int i = 0; i < cell.Count; i++)
        {
            var c = cell[i];
            // A collider may be listed in several cells; the stamp has it tested once per ray.
            if (c.mQueryStamp == mRayStamp) continue;
            c.mQueryStamp = mRayStamp;
            if (!c.Passes(mRayMask, mRayTriggers)) continue;
            float t0 = 0f, t1 = mRayBest;
            if (!ShapeMath.ClipToBox(mRayOrigin, mRayDirection, c.mBounds.Min, c.mBounds.Max, ref t0, ref t1)) continue;
            if (!c.RaycastShape(mRayOrigin, mRayDirection, mRayBest, out var t, out var n)) continue;
            // The null check lets a first hit at exactly maxDistance count; after that only a
            // strictly nearer one replaces it.
            if (mRayAll != null) mRayAll.Add(new RaycastHit(c, mRayOrigin + mRayDirection * t, n, t));
            else if (t < mRayBest || mRayHit == null)
            {
                mRayBest = t;
                mRayHit = c;
                mRayNormal = n;
            }
        }
        return true;
    }

    /// <summary>
    /// Sweeps a ball along a ray; the first collider it touches. Colliders the ball already overlaps at the start
    /// are not reported.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, bool includeTriggers = false)
    {
        hit = default;
        if (!Physics.TryNormalize(direction, out var d) || !(maxDistance >= 0f) || !(radius >= 0f) || !Physics.IsFinite(origin)) return false;
        SyncTransforms();
        float max = MathF.Min(maxDistance, SweepLimit);
        var end = origin + d * max;
        var r = new Vector3(radius);
        float best = max;
        bool found = false;
        // The box spans the ball at both ends of the sweep. Gather returns a list that its next
        // call clears, so the loop runs over a copy.
        foreach (var c in Gather(Vector3.Min(origin, end) - r, Vector3.Max(origin, end) + r).ToArray())
        {
            if (!c.Passes(layerMask, includeTriggers)) continue;
            // Passing best as the limit makes each hit shorten the search for the remaining
            // colliders.
            if (!Sweep(c, origin, d, radius, best, out var t, out var n)) continue;
            best = t;
            found = true;
            var centre = origin + d * t;
            hit = new RaycastHit(c, centre - n * radius, n, t);
        }
        return found;
    }

    private static bool Sweep(Collider c, Vector3 o, Vector3 d, float radius, float max, out float t, out Vector3 n)
    {
        // Adding the ball's radius to the collider's reduces the sweep to a moving point against a
        // thicker core.
        float r = radius + c.CoreRadius;
        t = 0f;
        n = Vector3.UnitY;
        if (c.BodyCore(out var a, out var b, out _) && c is not BoxCollider)
            return ShapeMath.RayCapsule(o, d, a, b, r, max, out t, out n);
        // Conservative advancement: step by the gap, which never passes through a convex shape.
        for (int i = 0; i < 64; i++)
        {
            var p = o + d * t;
            var q = c.ClosestPointOnCore(p);
            var delta = p - q;
            float len = delta.Length();
            float gap = len - r;
            if (gap <= 1e-4f)
            {
                // Touching before any step means the ball started in contact, which is not
                // reported.
                if (i == 0) return false;
                n = len > 1e-6f ? delta / len : c.PushOut(p, out _);
                return true;
            }
            // With r 0.5 and a flat face 10 ahead, the first gap is 9.5; stepping to t = 9.5
            // closes it and the next pass reports the hit.
            t += gap;
            if (t > max) return false;
        }
        return false;
    }

    /// <summary>Every collider touching or inside the ball.</summary>
    public Collider[] OverlapSphere(Vector3 centre, float radius, int layerMask = Physics.AllLayers, bool includeTriggers = false)
    {
        if (!(radius >= 0f) || !Physics.IsFinite(centre)) return Array.Empty<Collider>();
        SyncTransforms();
        var r = new Vector3(radius);
        var list = new List<Collider>();
        foreach (var c in Gather(centre - r, centre + r))
        {
            if (!c.Passes(layerMask, includeTriggers)) continue;
            // Gather only narrows by column, so the true distance decides; exact touching counts.
            if (Vector3.Distance(c.ClosestPointOnCore(centre), centre) <= radius + c.CoreRadius) list.Add(c);
        }
        return list.ToArray();
    }

    public bool CheckSphere(Vector3 centre, float radius, int layerMask = Physics.AllLayers, bool includeTriggers = false) =>
        OverlapSphere(centre, radius, layerMask, includeTriggers).Length > 0;
}
