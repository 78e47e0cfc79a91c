using System.Numerics;

namespace Engine;

public sealed partial class NavGrid
{
    private const float Diagonal = 1.41421356f;
    /// <summary>How far from the grid a path's start may lie and still be taken onto it.</summary>
    public const float StartSnap = 0.75f;

    /// <summary>Search scratch of one cell, kept together so a step touches one cache line, not three.</summary>
    private struct SearchNode
    {
        public float Cost;
        public int Parent;
        /// <summary>The search's generation when reached, its negative once expanded.</summary>
        public int Visit;
    }

    // Reused by every query; the generation stamp stands in for clearing.
    private readonly SearchNode[] mNodes;
    private readonly CellHeap mOpen = new();
    private readonly List<int> mCells = new();
    private readonly List<Vector3> mTurns = new();
    private int mGeneration;
    private const float HeuristicWeight = 1.1f;

    /// <summary>
    /// A path from start to end: complete when end is reachable; partial (ending at the reachable point nearest
    /// to end) when it is not; invalid when start is not on the grid. Corners run from start to the path's end.
    /// </summary>
    public NavMeshPathStatus FindPath(Vector3 start, Vector3 end, List<Vector3> corners)
    {
        corners.Clear();
        if (!Physics.IsFinite(start) || !Physics.IsFinite(end) || !SamplePosition(start, StartSnap, out var from)) return NavMeshPathStatus.PathInvalid;
        int region = RegionAt(from);
        var status = NavMeshPathStatus.PathComplete;
        Vector3 to;
        if (IsWalkable(end) && RegionAt(end) == region)
            to = new Vector3(end.X, HeightAt(end.X, end.Z), end.Z);
        else if (SamplePosition(end, StartSnap, out var snapped) && RegionAt(snapped) == region)
            to = snapped; // just off an edge still counts as reached
        else
        {
            if (!NearestInRegion(end, region, out to)) return NavMeshPathStatus.PathInvalid;
            status = NavMeshPathStatus.PathPartial;
        }
        int a = CellX(from.X) + CellZ(from.Z) * mNx, b = CellX(to.X) + CellZ(to.Z) * mNx;
        corners.Add(from);
        if (a != b && !LineOfSight(from, to))
        {
            if (!Search(a, b)) return NavMeshPathStatus.PathInvalid;
            Smooth(from, to, corners);
        }
        corners.Add(to);
        return status;
    }

    /// <summary>The walkable point of a region nearest to a target, searching rings outwards.</summary>
    private bool NearestInRegion(Vector3 target, int region, out Vector3 found)
    {
        found = target;
        int cx = Math.Clamp(CellX(target.X), 0, mNx - 1), cz = Math.Clamp(CellZ(target.Z), 0, mNz - 1);
        int maxRing = Math.Max(mNx, mNz);
        for (int ring = 0; ring <= maxRing; ring++)
        {
            bool any = false;
            float best = float.PositiveInfinity;
            for (int z = cz - ring; z <= cz + ring; z++)
                for (int x = cx - ring; x <= cx + ring; x++)
                {
                    if (Math.Max(Math.Abs(x - cx), Math.Abs(z - cz)) != ring || !InGrid(x, z)) continue;
                    int i = x + z * mNx;
                    if (!mWalkable[i] || mRegion[i] != region) continue;
                    var c = Centre(i);
                    float d = Vector2.DistanceSquared(new Vector2(c.X, c.Z), new Vector2(target.X, target.Z));
                    if (d < best) { best = d; any = true; }
                }
            // A ring further out can still hold a nearer point by up to one ring's width, so look one more.
            if (any) return SamplePosition(target, MathF.Sqrt(best) + 2f * mCell + MathF.Abs(target.Y - HeightAt(target.X, target.Z)), out found, region);
        }
        return false;
    }

    /// <summary>A* over the cells with the octile distance; fills mCells from goal back to start.</summary>
    private bool Search(int start, int goal)
    {
        if (++mGeneration == int.MaxValue)
        {
            Array.Clear(mNodes);
            mGeneration = 1;
        }
        int gen = mGeneration;
        int closed = -gen;
        mOpen.Clear();
        int gx = goal % mNx, gz = goal / mNx;
        mNodes[start] = new SearchNode { Cost = 0f, Parent = -1, Visit = gen };
        mOpen.Push(start, Heuristic(start % mNx, start / mNx, gx, gz));
        while (mOpen.Count > 0)
        {
            int c = mOpen.Pop();
            if (c == goal) break;
            ref var node = ref mNodes[c];
            if (node.Visit == closed) continue;
            node.Visit = closed;
            float g = node.Cost;
            int cx = c % mNx, cz = c / mNx;
            int links = mLinks[c];
            for (int k = 0; k < 8; k++)
            {
                if ((links & (1 << k)) == 0) continue;
                int nx = cx + sStepX[k], nz = cz + sStepZ[k];
                int n = nx + nz * mNx;
                float ng = g + (k >= 4 ? Diagonal : 1f);
                ref var next = ref mNodes[n];
                if (next.Visit == closed || (next.Visit == gen && next.Cost <= ng)) continue;
                next = new SearchNode { Cost = ng, Parent = c, Visit = gen };
                mOpen.Push(n, ng + Heuristic(nx, nz, gx, gz));
            }
        }
        if (mNodes[goal].Visit != gen && mNodes[goal].Visit != closed) return false;
        mCells.Clear();
        for (int c = goal; c >= 0; c = mNodes[c].Parent) mCells.Add(c);
        return true;
    }

    /// <summary>
    /// Octile distance, weighted up a little: the search then heads for the goal instead of widening evenly
    /// around every obstacle, and string pulling takes out the small detours that costs.
    /// </summary>
    private static float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        int lo = Math.Min(dx, dz), hi = Math.Max(dx, dz);
        return (hi - lo + lo * Diagonal) * HeuristicWeight;
    }

    /// <summary>
    /// String pulling: from each corner, go straight to the furthest turn of the cell path still in sight.
    /// Only turns of the cell path are candidates, which keeps the sight tests few.
    /// </summary>
    private void Smooth(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        var turns = mTurns;
        turns.Clear();
        // mCells runs goal → start; walk it start → goal, keeping the cells where the step direction changes.
        int last = mCells.Count - 1;
        for (int k = last - 1; k > 0; k--)
        {
            int prev = mCells[k + 1], cur = mCells[k], next = mCells[k - 1];
            if (cur - prev != next - cur) turns.Add(Centre(cur));
        }
        turns.Add(to);
        var anchor = from;
        for (int k = 0; k < turns.Count - 1; k++)
        {
            if (LineOfSight(anchor, turns[k + 1])) continue;
            corners.Add(turns[k]);
            anchor = turns[k];
        }
    }
}
