using System.Numerics;

namespace Game.Characters;

/// <summary>
/// Circling the player for a while between attack phases: runs to points at a drawn angle and distance from the
/// player's facing, on the same leash as the attack (here also for a leash length of 0).
/// </summary>
public sealed class AroundState : FSMState<AILogic>
{
    public static readonly AroundState Instance = new();

    public override void Enter(AILogic owner, int previousId)
    {
        owner.EnterAroundStateTime = AIMoves.Now;
        owner.AroundTime = owner.AiData?.AroundTimeSecond ?? 0f;
        var npc = owner.Ownner;
        if (npc == null) return;
        if (!owner.ReturnBackFlag) PickAroundPoint(owner, npc);
        else AIMoves.WalkHome(npc);
    }

    public override void Update(AILogic owner)
    {
        var npc = owner.Ownner;
        var ai = owner.AiData;
        if (npc == null || npc.IsDie || ai == null) return;
        float now = AIMoves.Now;
        if (owner.OutOffRangeFlag)
        {
            if (owner.ReturnBackFlag)
            {
                if (AIMoves.IsHome(npc)) owner.ChangeState(AISTATE.PATROL_STATE);
            }
            else if (now - owner.StartChaseTime < owner.ChaseTime) owner.ChangeState(AISTATE.ATTACK_STATE);
            else if (!npc.BeforeMoveCheck())
            {
                AIMoves.WalkHome(npc);
                owner.ReturnBackFlag = true;
            }
            return;
        }
        if (ai.ReturnDistance >= 0 && AIMoves.HomeDistance(npc) > ai.ReturnDistanceMeter)
        {
            owner.OutOffRangeFlag = true;
            owner.StartChaseTime = now;
            return;
        }
        if (now - owner.EnterAroundStateTime < owner.AroundTime)
        {
            if (!npc.IsMoving) PickAroundPoint(owner, npc);
        }
        else owner.ChangeState(AISTATE.ATTACK_STATE);
    }

    public override void Notify(int msgId, IReadOnlyList<object> args)
    {
        if (msgId != (int)AI_EVENT.ON_BEATON || args.Count == 0 || args[0] is not AILogic owner) return;
        owner.ReturnBackFlag = false;
        owner.StartChaseTime = AIMoves.Now;
    }

    /// <summary>A reachable point at the drawn distance, the drawn angle off the target's facing.</summary>
    private static void PickAroundPoint(AILogic owner, NPCCtl npc)
    {
        var target = npc.SelectedTarget;
        var ai = owner.AiData;
        if (target == null || ai == null) return;
        float d = ai.AroundDistanceMeter;
        float a = ai.AroundAngle;
        var dir = Vector3.Transform(target.Transform.Forward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, a * MathF.PI / 180f));
        var point = AIMoves.ReachablePoint(npc, target.Position + dir * d, target.Position);
        npc.MoveTo(point, AIMoves.StopRange, null);
    }
}
