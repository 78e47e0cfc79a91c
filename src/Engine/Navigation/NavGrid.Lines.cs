using System.Numerics;

namespace Engine;

public sealed partial class NavGrid
{
    /// <summary>True when an agent can walk the straight line between two points without leaving the grid.</summary>
    public bool LineOfSight(Vector3 a, Vector3 b) => Trace(a, b, out _, out _);

    /// <summary>
    /// Walks the straight line from source towards target over the cells; true when it is blocked, with the
    /// last walkable point before the block (or the source when it is not on the grid).
    /// </summary>
    public bool Raycast(Vector3 source, Vector3 target, out NavMeshHit hit)
    {
        if (!Physics.IsFinite(source) || !Physics.IsFinite(target) || !IsWalkable(source))
        {
            hit = new NavMeshHit(source, Vector3.Zero, 0f, true);
            return true;
        }
        if (Trace(source, target, out float stop, out var blockedStep))
        {
            var end = new Vector3(target.X, HeightAt(target.X, target.Z), target.Z);
            hit = new NavMeshHit(end, Vector3.Zero, Vector3.Distance(source, end), false);
            return false;
        }
        var flat = new Vector3(target.X - source.X, 0f, target.Z - source.Z);
        float back = flat.Length() > 1e-6f ? 1e-3f / flat.Length() : 0f;
        var p = source + (target - source) * MathF.Max(0f, stop - back);
        p.Y = HeightAt(p.X, p.Z);
        hit = new NavMeshHit(p, -Vector3.Normalize(blockedStep), Vector3.Distance(source, p), true);
        return true;
    }

    /// <summary>
    /// Steps cell by cell along the segment's ground track (a diagonal step where it passes exactly through a
    /// corner). stop is the fraction of the segment where the first refused step lies.
    /// </summary>
    private bool Trace(Vector3 a, Vector3 b, out float stop, out Vector3 blockedStep)
    {
        stop = 0f;
        blockedStep = Vector3.UnitX;
        int x = CellX(a.X), z = CellZ(a.Z);
        if (!IsWalkable(x, z)) return false;
        int ex = CellX(b.X), ez = CellZ(b.Z);
        float dX = b.X - a.X, dZ = b.Z - a.Z;
        int sx = dX > 0 ? 1 : dX < 0 ? -1 : 0, sz = dZ > 0 ? 1 : dZ < 0 ? -1 : 0;
        float tMaxX = sx == 0 ? float.PositiveInfinity : (mOriginX + (x + (sx > 0 ? 1 : 0)) * mCell - a.X) / dX;
        float tMaxZ = sz == 0 ? float.PositiveInfinity : (mOriginZ + (z + (sz > 0 ? 1 : 0)) * mCell - a.Z) / dZ;
        float tDX = sx == 0 ? float.PositiveInfinity : mCell / MathF.Abs(dX);
        float tDZ = sz == 0 ? float.PositiveInfinity : mCell / MathF.Abs(dZ);
        while (x != ex || z != ez)
        {
            int mx = 0, mz = 0;
            float t;
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f) { mx = sx; mz = sz; t = tMaxX; tMaxX += tDX; tMaxZ += tDZ; }
            else if (tMaxX < tMaxZ) { mx = sx; t = tMaxX; tMaxX += tDX; }
            else { mz = sz; t = tMaxZ; tMaxZ += tDZ; }
            if (t > 1f + 1e-5f) break;
            if (!CanStep(x + z * mNx, x, z, mx, mz))
            {
                stop = t;
                blockedStep = new Vector3(mx, 0f, mz);
                return false;
            }
            x += mx;
            z += mz;
        }
        stop = 1f;
        return true;
    }
}
