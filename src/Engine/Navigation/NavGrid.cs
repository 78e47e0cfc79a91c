using System.Numerics;

namespace Engine;

/// <summary>
/// A walkable grid over one map: square cells with the ground height under their centres, baked from the ground
/// colliders minus the static obstacles widened by the agent's radius. Neighbouring cells connect (eight ways,
/// no corner cutting) when both are walkable and their heights differ by at most the step height.
/// </summary>
public sealed partial class NavGrid
{
    private readonly float mOriginX, mOriginZ, mCell, mStep;
    private readonly int mNx, mNz;
    private readonly bool[] mWalkable;
    /// <summary>Ground an agent could stand on before obstacles are taken out (ledges are found from it).</summary>
    private readonly bool[] mGround;
    private readonly float[] mHeight;
    private readonly int[] mRegion;
    /// <summary>Per cell, one bit per neighbour it can step to, in the order of sStepX/sStepZ.</summary>
    private readonly byte[] mLinks;

    private static readonly int[] sStepX = { 1, -1, 0, 0, 1, 1, -1, -1 };
    private static readonly int[] sStepZ = { 0, 0, 1, -1, 1, -1, 1, -1 };

    private NavGrid(float originX, float originZ, float cell, int nx, int nz, float step)
    {
        mOriginX = originX;
        mOriginZ = originZ;
        mCell = cell;
        mNx = nx;
        mNz = nz;
        mStep = step;
        mWalkable = new bool[nx * nz];
        mGround = new bool[nx * nz];
        mHeight = new float[nx * nz];
        mRegion = new int[nx * nz];
        mLinks = new byte[nx * nz];
        mNodes = new SearchNode[nx * nz];
    }

    public float CellSize => mCell;
    public int CountX => mNx;
    public int CountZ => mNz;
    public int WalkableCount { get; private set; }

    public bool IsWalkable(int x, int z) => InGrid(x, z) && mWalkable[x + z * mNx];

    /// <summary>True when the cell under the point is walkable.</summary>
    public bool IsWalkable(Vector3 p) => IsWalkable(CellX(p.X), CellZ(p.Z));

    private bool InGrid(int x, int z) => x >= 0 && z >= 0 && x < mNx && z < mNz;
    private int CellX(float x) => (int)MathF.Floor((x - mOriginX) / mCell);
    private int CellZ(float z) => (int)MathF.Floor((z - mOriginZ) / mCell);
    private Vector3 Centre(int i) => new(mOriginX + (i % mNx + 0.5f) * mCell, mHeight[i], mOriginZ + (i / mNx + 0.5f) * mCell);

    /// <summary>Ground height at a point, interpolated between the centres of the cells around it.</summary>
    public float HeightAt(float x, float z)
    {
        float fx = (x - mOriginX) / mCell - 0.5f, fz = (z - mOriginZ) / mCell - 0.5f;
        int ix = Math.Clamp((int)MathF.Floor(fx), 0, Math.Max(0, mNx - 2)), iz = Math.Clamp((int)MathF.Floor(fz), 0, Math.Max(0, mNz - 2));
        float u = Math.Clamp(fx - ix, 0f, 1f), v = Math.Clamp(fz - iz, 0f, 1f);
        int ix1 = Math.Min(ix + 1, mNx - 1), iz1 = Math.Min(iz + 1, mNz - 1);
        float h00 = mHeight[ix + iz * mNx], h10 = mHeight[ix1 + iz * mNx], h01 = mHeight[ix + iz1 * mNx], h11 = mHeight[ix1 + iz1 * mNx];
        float h = h00 * (1 - u) * (1 - v) + h10 * u * (1 - v) + h01 * (1 - u) * v + h11 * u * v;
        // Next to a wall or a drop the neighbours' heights do not belong to this cell's ground.
        int own = Math.Clamp(CellX(x), 0, mNx - 1) + Math.Clamp(CellZ(z), 0, mNz - 1) * mNx;
        return MathF.Abs(h - mHeight[own]) > mStep ? mHeight[own] : h;
    }

    /// <summary>Whether an agent may step from cell a to its neighbour b (dx, dz in -1..1).</summary>
    private bool CanStep(int a, int ax, int az, int dx, int dz)
    {
        int bx = ax + dx, bz = az + dz;
        if (!InGrid(bx, bz)) return false;
        int b = bx + bz * mNx;
        if (!mWalkable[b] || MathF.Abs(mHeight[b] - mHeight[a]) > mStep) return false;
        if (dx != 0 && dz != 0)
        {
            int s1 = bx + az * mNx, s2 = ax + bz * mNx;
            if (!mWalkable[s1] || !mWalkable[s2]) return false;
        }
        return true;
    }

    private void BuildLinks(CellRect rect)
    {
        for (int z = rect.Z0; z <= rect.Z1; z++)
            for (int x = rect.X0; x <= rect.X1; x++)
            {
                int i = x + z * mNx, bits = 0;
                if (mWalkable[i])
                    for (int k = 0; k < 8; k++)
                        if (CanStep(i, x, z, sStepX[k], sStepZ[k])) bits |= 1 << k;
                mLinks[i] = (byte)bits;
            }
    }

    /// <summary>Labels each connected walkable region, so unreachable targets are known without a search.</summary>
    private void LabelRegions()
    {
        Array.Fill(mRegion, 0);
        int label = 0;
        var stack = new Stack<int>();
        for (int i = 0; i < mWalkable.Length; i++)
        {
            if (!mWalkable[i] || mRegion[i] != 0) continue;
            label++;
            mRegion[i] = label;
            stack.Push(i);
            while (stack.Count > 0)
            {
                int c = stack.Pop();
                int cx = c % mNx, cz = c / mNx;
                for (int k = 0; k < 8; k++)
                {
                    if ((mLinks[c] & (1 << k)) == 0) continue;
                    int n = cx + sStepX[k] + (cz + sStepZ[k]) * mNx;
                    if (mRegion[n] != 0) continue;
                    mRegion[n] = label;
                    stack.Push(n);
                }
            }
        }
    }

    /// <summary>The nearest point of a walkable cell within maxDistance (3D), searching outwards from the point.</summary>
    public bool SamplePosition(Vector3 p, float maxDistance, out Vector3 found, int region = 0)
    {
        found = p;
        if (!(maxDistance >= 0f) || WalkableCount == 0 || !Physics.IsFinite(p)) return false;
        int cx = CellX(p.X), cz = CellZ(p.Z);
        float reach = MathF.Min(maxDistance, 1e6f);
        int xa = Math.Max(0, CellX(p.X - reach)), xb = Math.Min(mNx - 1, CellX(p.X + reach));
        int za = Math.Max(0, CellZ(p.Z - reach)), zb = Math.Min(mNz - 1, CellZ(p.Z + reach));
        float best = maxDistance;
        bool hit = false;
        for (int z = za; z <= zb; z++)
            for (int x = xa; x <= xb; x++)
            {
                int i = x + z * mNx;
                if (!mWalkable[i] || (region != 0 && mRegion[i] != region)) continue;
                float x0 = mOriginX + x * mCell, z0 = mOriginZ + z * mCell;
                // Another cell's nearest point stays a hair inside it, so the point reads back as that cell.
                var q = x == cx && z == cz ? p
                    : new Vector3(Math.Clamp(p.X, x0 + 1e-3f, x0 + mCell - 1e-3f), 0f, Math.Clamp(p.Z, z0 + 1e-3f, z0 + mCell - 1e-3f));
                q.Y = HeightAt(q.X, q.Z);
                float d = Vector3.Distance(p, q);
                if (d <= best)
                {
                    best = d;
                    found = q;
                    hit = true;
                }
            }
        return hit;
    }

    private int RegionAt(Vector3 p)
    {
        int x = CellX(p.X), z = CellZ(p.Z);
        return InGrid(x, z) ? mRegion[x + z * mNx] : 0;
    }
}
