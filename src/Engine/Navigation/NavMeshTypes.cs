using System.Numerics;

namespace Engine;

public enum NavMeshPathStatus
{
    /// <summary>The path reaches the target.</summary>
    PathComplete,
    /// <summary>The target cannot be reached; the path ends at the reachable point nearest to it.</summary>
    PathPartial,
    /// <summary>No path: the start is not on the walkable grid, or there is no grid.</summary>
    PathInvalid,
}

/// <summary>A point found on the walkable grid (or where a nav ray stopped).</summary>
public readonly record struct NavMeshHit(Vector3 Position, Vector3 Normal, float Distance, bool Hit)
{
    /// <summary>The areas of the point: the grid has the single walkable area 0.</summary>
    public int Mask => Hit ? 1 : 0;
}

/// <summary>
/// The result of a path query: the corners from start to end and whether it reaches the target. One path object
/// is refilled by each query, so repeated queries allocate nothing once its list has grown.
/// </summary>
public sealed class NavMeshPath
{
    private readonly List<Vector3> mCorners = new();

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.PathInvalid;
    public IReadOnlyList<Vector3> Corners => mCorners;

    /// <summary>The list a query fills in place.</summary>
    internal List<Vector3> CornerList => mCorners;

    public void ClearCorners()
    {
        mCorners.Clear();
        Status = NavMeshPathStatus.PathInvalid;
    }

    /// <summary>Length along the corners (3D).</summary>
    public float Length()
    {
        float sum = 0f;
        for (int i = 1; i < mCorners.Count; i++) sum += Vector3.Distance(mCorners[i - 1], mCorners[i]);
        return sum;
    }
}
