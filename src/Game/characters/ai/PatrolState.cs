using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Characters;

/// <summary>
/// Wandering near the birth place (a circle patrol picks a new point every 5 s) and watching for the player: an
/// NPC that attacks on sight does so when the player is in its sight sector with nothing but other NPCs between
/// them; a hit makes it flee or fight, by its AI record.
/// </summary>
public sealed class PatrolState : FSMState<AILogic>
{
    public static readonly PatrolState Instance = new();

    private const float RepickSeconds = 5f;
    private const float EyeHeight = 1.5f;
    private static readonly int SightMask = ~(1 << (int)LAYER_DEFINE.NPC);

    /// <summary>Scratch: the point last picked, used within one call.</summary>
    private Vector3 mTarget;
    private MainPlayerCtl? mMainPlayer;

    private MainPlayerCtl? MainPlayer
    {
        get
        {
            if (!mMainPlayer.IsAlive()) mMainPlayer = ObjManager.Instance.MainPlayer;
            return mMainPlayer.IsAlive() ? mMainPlayer : null;
        }
    }

    public override void Enter(AILogic owner, int previousId)
    {
        owner.ReturnBackFlag = false;
        owner.OutOffRangeFlag = false;
        PickPatrolPoint(owner);
    }

    public override void Update(AILogic owner)
    {
        var npc = owner.Ownner;
        if (npc == null || npc.IsDie || owner.AiData == null) return;
        if (owner.DelayMoveTimeCount > 0f && AIMoves.Now - owner.DelayMoveTimeCount > RepickSeconds)
        {
            owner.DelayMoveTimeCount = AIMoves.Now;
            PickPatrolPoint(owner);
        }
        if (CanSeePlayer(owner, npc)) owner.ChangeState(owner.AttackState);
    }

    public override void Notify(int msgId, IReadOnlyList<object> args)
    {
        if (msgId != (int)AI_EVENT.ON_BEATON || args.Count == 0 || args[0] is not AILogic owner || owner.AiData == null) return;
        owner.ChangeState(owner.AiData.LockType == 2 ? AISTATE.RUNAWAY_STATE : owner.AttackState);
    }

    /// <summary>A circle patrol walks to a random reachable point of the square around the birth place; others stand.</summary>
    private void PickPatrolPoint(AILogic owner)
    {
        var npc = owner.Ownner;
        var ai = owner.AiData;
        if (npc == null || ai == null || ai.PATROL_Type != PATROL_TYPE.CIRCLE) return;
        float p = ai.PatrolDistanceMeter;
        var wanted = npc.BornPos + new Vector3(Rng.Range(-p, p), 0f, Rng.Range(-p, p));
        mTarget = AIMoves.ReachablePoint(npc, wanted, npc.BornPos);
        npc.WalkMoveTo(mTarget.X, mTarget.Y, mTarget.Z, AIMoves.StopRange, null);
        owner.DelayMoveTimeCount = AIMoves.Now;
    }

    /// <summary>
    /// For an NPC that attacks on sight: the living player inside the sight sector, and a ray from eye height
    /// toward the player (past other NPCs) whose first hit is the player's body.
    /// </summary>
    public bool CanSeePlayer(AILogic owner, NPCCtl npc)
    {
        var ai = owner.AiData;
        var player = MainPlayer;
        if (ai == null || ai.LockType != 1 || player == null || player.IsDie) return false;
        if (!AreaCheckTool.CheckInSector(player.Position, npc.Transform, ai.LockDistanceMeter, ai.LockAngle)) return false;
        var dir = player.Position - npc.Position;
        if (dir.LengthSquared() < 1e-8f) return true;
        return Physics.Raycast(npc.Position + Vector3.UnitY * EyeHeight, Vector3.Normalize(dir), out var hit, ai.LockDistanceMeter, SightMask)
            && hit.SceneObject.Layer == (int)LAYER_DEFINE.MAINPLAYER;
    }
}
