using System.Numerics;
using Engine;
using Game.Core;
using Game.World;

namespace Game.Characters;

// Moving an NPC on the navigation agent: running and walking to a point, the arrival test with its snap, turning
// and the path length to a point.
public sealed partial class NPCCtl
{
    private const int WalkSoundId = 108;
    /// <summary>The path length reported when no path leads to a point.</summary>
    public const float NoPathDistance = 9999f;

    private readonly NavMeshPath mPathScratch = new();

    /// <summary>True while the NPC may not start a move: dead, stunned or using a skill.</summary>
    public bool BeforeMoveCheck() => IsDie || IsStun || SkillLogic.IsUsingSkill;

    /// <summary>Runs to a point; the callback fires on arrival (at once when already within the stop range).</summary>
    public void MoveTo(Vector3 position, float stopRange, TargetArriveFinsh? arriveFinish)
    {
        if (!BeginMove(position, stopRange, arriveFinish)) return;
        if (mNavMeshAgent != null) mNavMeshAgent.Speed = AttributeGameData!.CurSpeed;
        if (mCurAnimationState != ANIMATION_STATE.RUN) CurAnimationState = ANIMATION_STATE.RUN;
        IsMoving = true;
        if (mNavMeshAgent == null || !mNavMeshAgent.Enabled)
        {
            Log.Info("mNavMeshAgent.enabled == false");
            return;
        }
        Drive(position, stopRange);
    }

    public void MoveTo(float x, float y, float z, float stopRange, TargetArriveFinsh? arriveFinish) =>
        MoveTo(new Vector3(x, y, z), stopRange, arriveFinish);

    /// <summary>Runs to a point of the ground (the height is the ground's under it).</summary>
    public void MoveTo(float x, float z, float stopRange, TargetArriveFinsh? arriveFinish) =>
        MoveTo(new Vector3(x, SceneManager.GetHitHeight(x, z), z), stopRange, arriveFinish);

    /// <summary>Walks to a point at a third of the running speed; an NPC of kind 1 is heard starting off.</summary>
    public void WalkMoveTo(float x, float y, float z, float stopRange, TargetArriveFinsh? arriveFinish)
    {
        var position = new Vector3(x, y, z);
        if (!BeginMove(position, stopRange, arriveFinish)) return;
        if (mNavMeshAgent != null) mNavMeshAgent.Speed = AttributeGameData!.WalkSpeed;
        CurAnimationState = ANIMATION_STATE.WALK;
        if (mNavMeshAgent != null && mNavMeshAgent.Enabled) Drive(position, stopRange);
        var player = Mainplayer;
        if (player != null && mCurNpcData?.Type == 1) SoundManager?.PlaySoundEffectAtPos2(WalkSoundId, Position, player.Position);
        IsMoving = true;
    }

    /// <summary>The common start of a move; false when the move is refused or already over.</summary>
    private bool BeginMove(Vector3 position, float stopRange, TargetArriveFinsh? arriveFinish)
    {
        if (BeforeMoveCheck()) return false;
        targetArriveFinish = arriveFinish;
        mStopRange = stopRange;
        mTargetPos = position;
        if (Vector3.DistanceSquared(Position, position) > stopRange * stopRange) return true;
        StopMove();
        return false;
    }

    private void Drive(Vector3 position, float stopRange)
    {
        mNavMeshAgent!.StoppingDistance = stopRange;
        mNavMeshAgent.SetDestination(position);
    }

    /// <summary>
    /// Ends a move (back to idle, the agent's path dropped) and hands the arrival callback over before invoking
    /// it, so the callback may start the next move with a callback of its own.
    /// </summary>
    public override void StopMove()
    {
        if (IsMoving)
        {
            IsMoving = false;
            if (mNavMeshAgent != null && mNavMeshAgent.Enabled) mNavMeshAgent.ResetPath();
            CurAnimationState = ANIMATION_STATE.IDLE;
        }
        if (targetArriveFinish == null) return;
        tempTargetArriveFinish = targetArriveFinish;
        targetArriveFinish = null;
        tempTargetArriveFinish(this);
        tempTargetArriveFinish = null;
    }

    /// <summary>
    /// The arrival test: within 0.3 m of the stop range the move ends; within one frame's step of the target the
    /// NPC is put on it and the move ends.
    /// </summary>
    public void CheckArrive(Vector3 position)
    {
        float d = VectorXZ.Distance(position, Position);
        if (d - mStopRange <= 0.3f)
        {
            StopMove();
            return;
        }
        if (d - mMoveSpeed * Time.DeltaTime > 0.3f) return;
        if (mNavMeshAgent != null && mNavMeshAgent.Enabled) mNavMeshAgent.Warp(position);
        else Position = position;
        StopMove();
    }

    public void DisactiveTargetArriveFinish() => targetArriveFinish = null;

    public void UpdateStopDistance(float distance)
    {
        mStopRange = distance;
        if (mNavMeshAgent != null) mNavMeshAgent.StoppingDistance = distance;
    }

    /// <summary>Turns at once toward the point on the ground plane.</summary>
    public override void FaceToPub(Vector3 pos)
    {
        var dir = new Vector3(pos.X - Position.X, 0f, pos.Z - Position.Z);
        if (dir.LengthSquared() < 1e-8f) return;
        Transform.Rotation = MathEx.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
    }

    /// <summary>Turns part of the way toward the point (10 × the frame time of the remaining turn).</summary>
    public void FaceTo(Vector3 pos)
    {
        var dir = new Vector3(pos.X - Position.X, 0f, pos.Z - Position.Z);
        if (dir.LengthSquared() < 1e-8f) return;
        var want = MathEx.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, want, Math.Min(1f, 10f * Time.DeltaTime));
    }

    /// <summary>The ground-plane length of the walkable path to the point; 9999 when none can be found.</summary>
    public float GetPathDistance(Vector3 position)
    {
        if (!NavMesh.CalculatePath(Position, position, NavMesh.AllAreas, mPathScratch)) return NoPathDistance;
        var corners = mPathScratch.Corners;
        float sum = 0f;
        for (int i = 1; i < corners.Count; i++) sum += VectorXZ.Distance(corners[i - 1], corners[i]);
        return sum;
    }

    /// <summary>Ground-plane distance to the player; the largest float without one.</summary>
    public float MainPlayerDistance()
    {
        var player = Mainplayer;
        return player == null ? float.MaxValue : VectorXZ.Distance(player.Position, Position);
    }

    public void EnableNavMeshAgent()
    {
        if (mNavMeshAgent != null) mNavMeshAgent.Enabled = true;
    }

    public void DisableNavMeshAgent()
    {
        if (mNavMeshAgent != null) mNavMeshAgent.Enabled = false;
    }
}
