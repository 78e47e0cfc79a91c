using System.Numerics;

namespace Engine;

/// <summary>The walkable grid of the current runtime's map and the queries on it.</summary>
public static class NavMesh
{
    public const int AllAreas = -1;
    /// <summary>The grid has one area, 0; a query whose mask leaves out bit 0 finds nothing.</summary>
    public const int WalkableArea = 0;

    private sealed class Holder
    {
        public NavGrid? Grid;
    }

    private static Holder Current => Runtime.Current.GetService(_ => new Holder());

    /// <summary>The grid queries and agents use; null until a map bakes or sets one.</summary>
    public static NavGrid? Grid
    {
        get => Current.Grid;
        set => Current.Grid = value;
    }

    /// <summary>Bakes a grid from the current physics world and makes it the current grid.</summary>
    public static NavGrid Bake(NavBakeSettings settings)
    {
        var grid = NavGrid.Bake(PhysicsWorld.Current, settings);
        Grid = grid;
        return grid;
    }

    /// <summary>Bakes the current grid again under an area whose scenery changed; nothing without a grid.</summary>
    public static void UpdateArea(Bounds area) => Grid?.Rebake(PhysicsWorld.Current, area);

    private static NavGrid? GridFor(int areaMask) => (areaMask & (1 << WalkableArea)) != 0 ? Grid : null;

    /// <summary>The nearest walkable point within maxDistance of the source.</summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask = AllAreas)
    {
        var grid = GridFor(areaMask);
        if (grid != null && grid.SamplePosition(sourcePosition, maxDistance, out var p))
        {
            hit = new NavMeshHit(p, Vector3.UnitY, Vector3.Distance(sourcePosition, p), true);
            return true;
        }
        hit = new NavMeshHit(sourcePosition, Vector3.Zero, float.PositiveInfinity, false);
        return false;
    }

    /// <summary>
    /// Traces a straight walk from source towards target; true when it is blocked, with the point where it stops.
    /// A source off the grid is blocked at once.
    /// </summary>
    public static bool Raycast(Vector3 sourcePosition, Vector3 targetPosition, out NavMeshHit hit, int areaMask = AllAreas)
    {
        var grid = GridFor(areaMask);
        if (grid == null)
        {
            hit = new NavMeshHit(sourcePosition, Vector3.Zero, 0f, true);
            return true;
        }
        return grid.Raycast(sourcePosition, targetPosition, out hit);
    }

    /// <summary>Fills the path; true when it has corners (complete or partial), false when invalid.</summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path)
    {
        var grid = GridFor(areaMask);
        var corners = path.CornerList;
        corners.Clear();
        var status = grid?.FindPath(sourcePosition, targetPosition, corners) ?? NavMeshPathStatus.PathInvalid;
        if (status == NavMeshPathStatus.PathInvalid) corners.Clear();
        path.Status = status;
        return status != NavMeshPathStatus.PathInvalid;
    }
}
