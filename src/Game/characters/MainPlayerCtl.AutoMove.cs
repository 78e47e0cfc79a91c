using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Characters;

// The automatic walk to a point (a building's door, a food producer): the player walks there under its own
// locomotion, round obstacles along the map's walkable grid when it has one, slides onto the spot for the last
// stretch, and calls back on arrival. Any joystick move or jump breaks it off.
public sealed partial class MainPlayerCtl
{
    /// <summary>The closest a walk ends; asking for 0 would otherwise never arrive.</summary>
    public const float MinStopDistance = 0.05f;
    /// <summary>Squared distance (about 0.71 m) inside which the player stops walking and is drawn onto the target.</summary>
    private const float SlideDistanceSq = 0.5f;
    /// <summary>A corner of the path counts as reached this close (ground plane), then the walk heads for the next.</summary>
    private const float CornerReach = 0.4f;

    private Vector3 mMoveTarget;
    /// <summary>Squared stop distance of the walk under way; -1 when none.</summary>
    private float mStopDis = -1f;
    public DelegateDefine.NoParamDelegate? OnMoveFinished;
    private readonly NavMeshPath mMovePath = new();
    private int mMoveCorner;

    public bool IsAutoMoving => mStopDis > 0f;
    public Vector3 MoveTarget => mMoveTarget;

    /// <summary>
    /// Starts a walk to pos (its height is ignored) ending within stopDis metres; a new walk replaces the one under
    /// way with its callback.
    /// </summary>
    public void MoveTo(Vector3 pos, float stopDis, DelegateDefine.NoParamDelegate? onMoveFinished)
    {
        mMoveTarget = new Vector3(pos.X, 0f, pos.Z);
        float stop = MathF.Max(stopDis, MinStopDistance);
        mStopDis = stop * stop;
        OnMoveFinished = onMoveFinished;
        PlanMovePath();
    }

    /// <summary>The corners round the obstacles; with no grid or no way through the walk heads straight for the target.</summary>
    private void PlanMovePath()
    {
        mMoveCorner = 1;
        if (NavMesh.Grid == null
            || !NavMesh.CalculatePath(Transform.Position, new Vector3(mMoveTarget.X, Transform.Position.Y, mMoveTarget.Z), NavMesh.AllAreas, mMovePath)
            || mMovePath.Status != NavMeshPathStatus.PathComplete)
            mMovePath.ClearCorners();
    }

    /// <summary>Each frame of a walk: arrived, sliding onto the spot, or walking toward the next corner.</summary>
    private void UpdateMoveCheck()
    {
        if (mStopDis <= 0f) return;
        var here = Transform.Position;
        var offset = mMoveTarget - new Vector3(here.X, 0f, here.Z);
        float sq = offset.LengthSquared();
        if (sq < mStopDis)
        {
            StopMove();
            return;
        }
        if (sq < SlideDistanceSq)
        {
            mFinalVelocity = Vector3.Zero;
            Move(Vector3.Zero, false, false);
            var spot = new Vector3(mMoveTarget.X, here.Y, mMoveTarget.Z);
            Transform.Position = Vector3.Lerp(here, spot, Math.Clamp(Time.DeltaTime * 3f, 0f, 1f));
            return;
        }
        Move(Vector3.Normalize(NextCornerOffset(here, offset)), false, false);
    }

    /// <summary>Ground-plane offset to the corner being walked to, or to the target when the path is done.</summary>
    private Vector3 NextCornerOffset(Vector3 here, Vector3 targetOffset)
    {
        var corners = mMovePath.Corners;
        while (mMoveCorner < corners.Count - 1)
        {
            var to = corners[mMoveCorner] - here;
            to.Y = 0f;
            if (to.LengthSquared() > CornerReach * CornerReach) return to;
            mMoveCorner++;
        }
        return targetOffset;
    }

    /// <summary>
    /// Stops the walk and the joystick: one move with no direction, then the arrival callback. The callback is
    /// taken off before it runs, so a new walk it starts keeps its own callback.
    /// </summary>
    public override void StopMove()
    {
        var input = MainPlayerInputCtl.Instance;
        if (input != null)
        {
            input.HorizonRaw = 0f;
            input.VerticalRaw = 0f;
        }
        Move(Vector3.Zero, mCrouching, false);
        mStopDis = -1f;
        var finished = OnMoveFinished;
        OnMoveFinished = null;
        finished?.Invoke();
        AutoMoveFinishWeaponCheck();
    }

    /// <summary>Drops the walk without calling back.</summary>
    public void BreakAutoMove()
    {
        mStopDis = -1f;
        OnMoveFinished = null;
        AutoMoveFinishWeaponCheck();
    }
}
