using System.Numerics;

namespace Engine;

public sealed partial class NavGrid
{
    /// <summary>Largest grid baked; a larger region is baked with wider cells (a 2 km square at 1 m).</summary>
    public const int MaxCells = 4_000_000;

    /// <summary>An inclusive block of cells.</summary>
    private readonly record struct CellRect(int X0, int Z0, int X1, int Z1);

    private NavBakeSettings mSettings = new();

    public NavBakeSettings Settings => mSettings;

    /// <summary>
    /// Bakes the grid from a physics world: a ray down each cell centre finds the walkable ground (ground layers
    /// only, slope limited); ground keeps the agent's radius from ledges; then every solid collider on another
    /// layer that does not move with a rigid body blocks the cells whose upright agent (radius, height) it would touch.
    /// </summary>
    public static NavGrid Bake(PhysicsWorld world, NavBakeSettings settings)
    {
        float cell = settings.CellSize > 0.01f ? settings.CellSize : 0.5f;
        var b = settings.Bounds;
        float sx = float.IsFinite(b.Size.X) ? MathF.Max(0f, b.Size.X) : 0f, sz = float.IsFinite(b.Size.Z) ? MathF.Max(0f, b.Size.Z) : 0f;
        if (sx * sz / (cell * cell) > MaxCells)
        {
            float wider = MathF.Sqrt(sx * sz / MaxCells);
            Log.Warning($"nav grid: {sx} x {sz} m at {cell} m cells is too many cells; baking at {wider:F2} m");
            cell = wider;
        }
        int nx = Math.Max(1, (int)MathF.Ceiling(sx / cell)), nz = Math.Max(1, (int)MathF.Ceiling(sz / cell));
        var grid = new NavGrid(b.Min.X, b.Min.Z, cell, nx, nz, MathF.Max(0f, settings.StepHeight)) { mSettings = settings };
        grid.BakeCells(world, new CellRect(0, 0, nx - 1, nz - 1));
        return grid;
    }

    /// <summary>
    /// Bakes again the cells under an area (plus the agent's radius around it) after scenery there changed, such
    /// as a building put up or taken down; the rest of the grid stays as it was.
    /// </summary>
    public void Rebake(PhysicsWorld world, Bounds area)
    {
        float margin = mSettings.AgentRadius + 2f * mCell;
        var rect = new CellRect(Math.Max(0, CellX(area.Min.X - margin)), Math.Max(0, CellZ(area.Min.Z - margin)),
            Math.Min(mNx - 1, CellX(area.Max.X + margin)), Math.Min(mNz - 1, CellZ(area.Max.Z + margin)));
        if (rect.X0 > rect.X1 || rect.Z0 > rect.Z1) return;
        BakeCells(world, rect);
    }

    private void BakeCells(PhysicsWorld world, CellRect rect)
    {
        world.SyncTransforms();
        FindGround(world, rect);
        KeepOffLedges(rect);
        CarveObstacles(world, rect);
        WalkableCount = mWalkable.Count(w => w);
        BuildLinks(new CellRect(Math.Max(0, rect.X0 - 1), Math.Max(0, rect.Z0 - 1), Math.Min(mNx - 1, rect.X1 + 1), Math.Min(mNz - 1, rect.Z1 + 1)));
        LabelRegions();
    }

    private void FindGround(PhysicsWorld world, CellRect rect)
    {
        var s = mSettings;
        float top = s.Bounds.Max.Y + 1f;
        float length = s.Bounds.Size.Y + 2f;
        float minNormalY = MathF.Cos(Math.Clamp(s.MaxSlope, 0f, 90f) * MathEx.Deg2Rad) - 1e-4f;
        for (int z = rect.Z0; z <= rect.Z1; z++)
            for (int x = rect.X0; x <= rect.X1; x++)
            {
                int i = x + z * mNx;
                var c = Centre(i);
                bool ground = world.Raycast(new Vector3(c.X, top, c.Z), -Vector3.UnitY, out var hit, length, s.GroundMask);
                mHeight[i] = ground ? hit.Point.Y : s.Bounds.Min.Y;
                mGround[i] = ground && hit.Normal.Y >= minNormalY;
                mWalkable[i] = mGround[i];
            }
    }

    /// <summary>
    /// Ground ends where a neighbour has no walkable ground or lies more than a step higher or lower (a cliff, a
    /// hole, a tall box on a ground layer). Agents keep their radius from such edges as they do from obstacles.
    /// </summary>
    private void KeepOffLedges(CellRect rect)
    {
        var ledge = new List<int>();
        for (int z = rect.Z0; z <= rect.Z1; z++)
            for (int x = rect.X0; x <= rect.X1; x++)
            {
                int i = x + z * mNx;
                if (!mWalkable[i]) continue;
                for (int k = 0; k < 8; k++)
                {
                    int nx = x + sStepX[k], nz = z + sStepZ[k];
                    if (!InGrid(nx, nz)) continue;
                    int n = nx + nz * mNx;
                    if (!mGround[n] || MathF.Abs(mHeight[n] - mHeight[i]) > mStep) { ledge.Add(i); break; }
                }
            }
        // A ledge cell's centre is half a cell from the edge; cells nearer than the radius to the edge go.
        float reach = MathF.Max(0f, mSettings.AgentRadius - mCell * 0.5f);
        int span = (int)MathF.Ceiling(reach / mCell);
        foreach (int i in ledge)
        {
            int x = i % mNx, z = i / mNx;
            for (int dz = -span; dz <= span; dz++)
                for (int dx = -span; dx <= span; dx++)
                    if (InRect(rect, x + dx, z + dz) && (dx * dx + dz * dz) * mCell * mCell <= reach * reach + 1e-6f)
                        mWalkable[x + dx + (z + dz) * mNx] = false;
        }
    }

    private void CarveObstacles(PhysicsWorld world, CellRect rect)
    {
        var s = mSettings;
        float r = MathF.Max(0f, s.AgentRadius);
        float height = MathF.Max(0.1f, s.AgentHeight);
        foreach (var c in world.Colliders)
        {
            if (c.IsTrigger || c is GroundCollider || c.AttachedRigidbody != null) continue;
            if ((s.GroundMask & (1 << c.Layer)) != 0) continue;
            var box = c.mBounds;
            int x0 = Math.Max(rect.X0, CellX(box.Min.X - r)), x1 = Math.Min(rect.X1, CellX(box.Max.X + r));
            int z0 = Math.Max(rect.Z0, CellZ(box.Min.Z - r)), z1 = Math.Min(rect.Z1, CellZ(box.Max.Z + r));
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    int i = x + z * mNx;
                    if (!mWalkable[i]) continue;
                    var foot = Centre(i);
                    if (box.Min.Y > foot.Y + height || box.Max.Y < foot.Y) continue;
                    // The agent's upright axis, from just above the ground to its head.
                    var a = foot + new Vector3(0f, MathF.Min(0.05f, height), 0f);
                    var top = foot + new Vector3(0f, height, 0f);
                    if (PhysicsWorld.SegmentDistance(a, top, c) <= r) mWalkable[i] = false;
                }
        }
    }

    private static bool InRect(CellRect r, int x, int z) => x >= r.X0 && z >= r.Z0 && x <= r.X1 && z <= r.Z1;
}
