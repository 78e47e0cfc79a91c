using System.Numerics;

namespace Engine;

/// <summary>
/// Walks its object along paths on the current walkable grid, once per frame in Update: it speeds up to
/// <see cref="Speed"/> by <see cref="Acceleration"/>, follows the corners, turns towards its travel at
/// <see cref="AngularSpeed"/> and stops once the path's remaining length is within <see cref="StoppingDistance"/>.
/// The agent keeps its own position on the grid: moving the object by hand needs <see cref="Warp"/>.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    private readonly NavMeshPath mPath = new();
    private int mCorner;
    private Vector3 mPosition;
    private Vector3 mVelocity;
    private bool mOnGrid;

    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 8f;
    /// <summary>Degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;
    public float StoppingDistance { get; set; }
    /// <summary>
    /// The agent's size for game code. Paths keep the clearance the grid was baked with
    /// (<see cref="NavBakeSettings.AgentRadius"/>); one grid serves every agent of a map.
    /// </summary>
    public float Radius { get; set; } = 0.5f;
    /// <summary>Slow down so as to stop at the end of the path rather than run past the stopping point.</summary>
    public bool AutoBraking { get; set; } = true;
    public int AreaMask { get; set; } = NavMesh.AllAreas;
    public bool IsStopped { get; set; }
    public bool UpdatePosition { get; set; } = true;
    public bool UpdateRotation { get; set; } = true;

    public bool HasPath => mPath.Status != NavMeshPathStatus.PathInvalid && mPath.Corners.Count > 0;
    /// <summary>Paths are found at once, so none is ever pending.</summary>
    public bool PathPending => false;
    public NavMeshPathStatus PathStatus => mPath.Status;
    public NavMeshPath Path => mPath;
    public Vector3 Destination { get; private set; }
    public bool IsOnNavMesh => mOnGrid && NavMesh.Grid != null;
    /// <summary>The agent's own position on the grid (the object follows it while <see cref="UpdatePosition"/>).</summary>
    public Vector3 NextPosition => mPosition;
    public Vector3 SteeringTarget => HasPath ? mPath.Corners[Math.Min(mCorner, mPath.Corners.Count - 1)] : mPosition;

    /// <summary>The agent's velocity over the last frame's travel.</summary>
    public Vector3 Velocity => mVelocity;

    /// <summary>Length of the path still ahead; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return 0f;
            var c = mPath.Corners;
            float sum = 0f;
            var at = mPosition;
            for (int i = mCorner; i < c.Count; i++)
            {
                sum += Vector3.Distance(at, c[i]);
                at = c[i];
            }
            return sum;
        }
    }

    protected override void OnEnable() => PlaceOnGrid(Transform.Position);

    /// <summary>Finds a path to the target and starts along it; false when there is none (no grid, off the grid).</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsOnNavMesh && !PlaceOnGrid(Transform.Position)) return false;
        if (!NavMesh.CalculatePath(mPosition, target, AreaMask, mPath)) return false;
        mCorner = 1;
        Destination = mPath.Corners[^1];
        return true;
    }

    public bool CalculatePath(Vector3 target, NavMeshPath path) => NavMesh.CalculatePath(mPosition, target, AreaMask, path);

    /// <summary>Drops the path; the agent slows to a stop.</summary>
    public void ResetPath()
    {
        mPath.ClearCorners();
        mCorner = 0;
    }

    /// <summary>Puts the agent at a point on the grid at once, dropping its path and speed.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        mVelocity = Vector3.Zero;
        return PlaceOnGrid(position);
    }

    private bool PlaceOnGrid(Vector3 position)
    {
        var grid = NavMesh.Grid;
        mOnGrid = grid != null && grid.SamplePosition(position, NavGrid.StartSnap, out mPosition);
        if (!mOnGrid) mPosition = position;
        if (UpdatePosition) Transform.Position = mPosition;
        return mOnGrid;
    }

    protected internal override void Update()
    {
        float dt = SceneObject.Runtime.Time.DeltaTime;
        if (dt <= 0f || !IsOnNavMesh) return;
        var heading = Steer(dt);
        if (UpdatePosition) Transform.Position = mPosition;
        if (UpdateRotation && heading.LengthSquared() > 1e-8f)
        {
            var want = MathEx.LookRotation(heading, Vector3.UnitY);
            var have = Transform.Rotation;
            float angle = MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(have, want)), 0f, 1f)) * 2f * MathEx.Rad2Deg;
            float step = AngularSpeed * dt;
            Transform.Rotation = angle <= step || angle < 1e-4f ? want : Quaternion.Slerp(have, want, step / angle);
        }
    }

    /// <summary>One frame of travel along the corners; returns the ground-plane heading.</summary>
    private Vector3 Steer(float dt)
    {
        float remaining = RemainingDistance;
        bool going = HasPath && !IsStopped && remaining > StoppingDistance;
        float want = 0f;
        if (going)
        {
            want = Speed;
            if (AutoBraking && Acceleration > 0f)
                want = MathF.Min(want, MathF.Sqrt(2f * Acceleration * MathF.Max(0f, remaining - StoppingDistance)) + 0.05f);
        }
        float speed = MathEx.MoveTowards(mVelocity.Length(), want, MathF.Max(0f, Acceleration) * dt);
        if (!going && HasPath && !IsStopped)
        {
            mVelocity = Vector3.Zero; // arrived
            return Vector3.Zero;
        }
        if (!going)
        {
            // Without a path the agent coasts to a halt, staying on walkable cells.
            if (speed <= 0f) { mVelocity = Vector3.Zero; return Vector3.Zero; }
            var dir0 = Vector3.Normalize(mVelocity);
            var target = mPosition + dir0 * speed * dt;
            var grid = NavMesh.Grid!;
            if (grid.Raycast(mPosition, target, out var stop)) target = stop.Position;
            else target.Y = grid.HeightAt(target.X, target.Z);
            mPosition = target;
            mVelocity = dir0 * speed;
            return new Vector3(dir0.X, 0f, dir0.Z);
        }
        float travel = MathF.Min(speed * dt, remaining);
        var c = mPath.Corners;
        var heading = Vector3.Zero;
        while (travel > 1e-6f && mCorner < c.Count)
        {
            var to = c[mCorner] - mPosition;
            float len = to.Length();
            if (len > 1e-6f) heading = to / len;
            if (len <= travel)
            {
                mPosition = c[mCorner];
                travel -= len;
                mCorner++;
            }
            else
            {
                mPosition += heading * travel;
                travel = 0f;
            }
        }
        mVelocity = heading * speed;
        return new Vector3(heading.X, 0f, heading.Z);
    }
}
