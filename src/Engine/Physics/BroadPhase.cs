using System.Numerics;

namespace Engine;

/// <summary>The cells of the broad-phase grid a collider covers; <see cref="Large"/> ones sit in one shared list.</summary>
internal readonly record struct GridSpan(int X0, int Z0, int X1, int Z1, bool Large)
{
    public static readonly GridSpan None = new(0, 0, -1, -1, false);
}

/// <summary>
/// A uniform grid of columns over x and z. Colliders are listed in every column their bounds touch; very large
/// ones (the ground) sit in one list every query tests. Rays walk the columns in order and stop once the next
/// column starts beyond the nearest hit.
/// </summary>
internal sealed class BroadPhase
{
    public const float CellSize = 4f;
    private const int LargeCells = 256;

    private readonly Dictionary<long, List<Collider>> mCells = new();
    private readonly List<Collider> mLarge = new();
    private int mMinX = int.MaxValue, mMinZ = int.MaxValue, mMaxX = int.MinValue, mMaxZ = int.MinValue;

    public IReadOnlyList<Collider> Large => mLarge;

    private static long Key(int x, int z) => ((long)x << 32) ^ (uint)z;
    public static int Cell(float v) => (int)MathF.Floor(v / CellSize);

    public void Place(Collider c)
    {
        var b = c.mBounds;
        int x0 = Cell(b.Min.X), z0 = Cell(b.Min.Z), x1 = Cell(b.Max.X), z1 = Cell(b.Max.Z);
        bool large = (long)(x1 - x0 + 1) * (z1 - z0 + 1) > LargeCells;
        var span = large ? new GridSpan(0, 0, -1, -1, true) : new GridSpan(x0, z0, x1, z1, false);
        if (span == c.mSpan) return;
        Remove(c);
        c.mSpan = span;
        if (large) { mLarge.Add(c); return; }
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                long k = Key(x, z);
                if (!mCells.TryGetValue(k, out var list)) mCells[k] = list = new List<Collider>(4);
                list.Add(c);
            }
        mMinX = Math.Min(mMinX, x0);
        mMinZ = Math.Min(mMinZ, z0);
        mMaxX = Math.Max(mMaxX, x1);
        mMaxZ = Math.Max(mMaxZ, z1);
    }

    public void Remove(Collider c)
    {
        var s = c.mSpan;
        c.mSpan = GridSpan.None;
        if (s.Large) { mLarge.Remove(c); return; }
        for (int x = s.X0; x <= s.X1; x++)
            for (int z = s.Z0; z <= s.Z1; z++)
                if (mCells.TryGetValue(Key(x, z), out var list)) list.Remove(c);
    }

    /// <summary>Adds to the list every collider in the columns under a box that is not yet marked with stamp.</summary>
    public void Gather(Vector3 min, Vector3 max, List<Collider> into, int stamp)
    {
        foreach (var c in mLarge) Mark(c, into, stamp);
        int x0 = Math.Max(Cell(min.X), mMinX), z0 = Math.Max(Cell(min.Z), mMinZ);
        int x1 = Math.Min(Cell(max.X), mMaxX), z1 = Math.Min(Cell(max.Z), mMaxZ);
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
                if (mCells.TryGetValue(Key(x, z), out var list))
                    foreach (var c in list) Mark(c, into, stamp);
    }

    private static void Mark(Collider c, List<Collider> into, int stamp)
    {
        if (c.mQueryStamp == stamp) return;
        c.mQueryStamp = stamp;
        into.Add(c);
    }

    /// <summary>
    /// Walks the columns a ray crosses, nearest first, calling visit(cell list, distance where the ray enters
    /// the column); visit returns false to stop.
    /// </summary>
    public void Walk(Vector3 o, Vector3 d, float maxDistance, Func<List<Collider>, float, bool> visit)
    {
        if (mMaxX < mMinX) return;
        float t0 = 0f, t1 = maxDistance;
        var lo = new Vector3(mMinX * CellSize, float.NegativeInfinity, mMinZ * CellSize);
        var hi = new Vector3((mMaxX + 1) * CellSize, float.PositiveInfinity, (mMaxZ + 1) * CellSize);
        if (!ShapeMath.ClipToBox(o, d, lo, hi, ref t0, ref t1)) return;
        var p = o + d * t0;
        int x = Math.Clamp(Cell(p.X), mMinX, mMaxX), z = Math.Clamp(Cell(p.Z), mMinZ, mMaxZ);
        int sx = d.X > 0 ? 1 : d.X < 0 ? -1 : 0, sz = d.Z > 0 ? 1 : d.Z < 0 ? -1 : 0;
        float nextX = sx == 0 ? float.PositiveInfinity : ((x + (sx > 0 ? 1 : 0)) * CellSize - o.X) / d.X;
        float nextZ = sz == 0 ? float.PositiveInfinity : ((z + (sz > 0 ? 1 : 0)) * CellSize - o.Z) / d.Z;
        float dx = sx == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(d.X);
        float dz = sz == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(d.Z);
        float enter = t0;
        while (enter <= t1)
        {
            if (mCells.TryGetValue(Key(x, z), out var list) && list.Count > 0 && !visit(list, enter)) return;
            if (nextX < nextZ) { enter = nextX; nextX += dx; x += sx; }
            else { enter = nextZ; nextZ += dz; z += sz; }
            if (x < mMinX || x > mMaxX || z < mMinZ || z > mMaxZ || float.IsInfinity(enter)) return;
        }
    }
}
