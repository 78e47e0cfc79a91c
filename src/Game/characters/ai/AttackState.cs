namespace Game.Characters;

/// <summary>
/// Fighting the player with the skill chosen on entry, for one attack phase, on a leash around the birth place:
/// beyond it the NPC fights on for a 2 s grace period, then walks home and patrols once there.
/// </summary>
public sealed class AttackState : FSMState<AILogic>
{
    public static readonly AttackState Instance = new();

    public override void Enter(AILogic owner, int previousId)
    {
        owner.ReturnBackFlag = false;
        var ready = owner.Ownner?.EnableSkillIDList;
        owner.CurUseSkillID = ready is { Count: > 0 } ? ready[0] : -1;
        owner.ActionTime = owner.AiData?.ActionTimeSecond ?? 0f;
        owner.EnterAttackStateTime = AIMoves.Now;
    }

    public override void Update(AILogic owner)
    {
        var npc = owner.Ownner;
        var ai = owner.AiData;
        if (npc == null || npc.IsDie || ai == null || npc.SkillLogic.IsUsingSkill) return;
        float now = AIMoves.Now;
        if (now - owner.EnterAttackStateTime > owner.ActionTime)
        {
            owner.ChangeState(AISTATE.DECISION_STATE);
            return;
        }
        if (ai.ReturnDistance > 0)
        {
            if (!owner.OutOffRangeFlag)
            {
                if (AIMoves.HomeDistance(npc) > ai.ReturnDistanceMeter)
                {
                    owner.OutOffRangeFlag = true;
                    owner.StartChaseTime = now;
                }
                else UseSkill(owner, npc);
            }
            else if (owner.ReturnBackFlag)
            {
                if (AIMoves.IsHome(npc)) owner.ChangeState(AISTATE.PATROL_STATE);
            }
            else if (now - owner.StartChaseTime >= owner.ChaseTime)
            {
                if (npc.BeforeMoveCheck()) return;
                AIMoves.WalkHome(npc);
                owner.ReturnBackFlag = true;
            }
            else UseSkill(owner, npc);
            return;
        }
        var ready = npc.EnableSkillIDList;
        if (ready.Count == 0)
        {
            owner.ChangeState(AISTATE.DECISION_STATE);
            return;
        }
        if (npc.ChooseTarget() != null) npc.UseSkill(ready[0], null);
    }

    public override void Notify(int msgId, IReadOnlyList<object> args)
    {
        if (args.Count == 0 || args[0] is not AILogic owner) return;
        if (msgId == (int)AI_EVENT.ON_SKILLFINISHED)
        {
            owner.ReturnBackFlag = false;
            owner.StartChaseTime = AIMoves.Now;
            owner.ChangeState(AISTATE.DECISION_STATE);
        }
        else if (msgId == (int)AI_EVENT.ON_BEATON)
        {
            owner.ReturnBackFlag = false;
            owner.StartChaseTime = AIMoves.Now;
        }
    }

    /// <summary>
    /// The phase's skill (the first ready one when none was chosen): the NPC attacks or runs into range. With no
    /// target afterwards it leaves the fight and goes home.
    /// </summary>
    private static void UseSkill(AILogic owner, NPCCtl npc)
    {
        if (npc.SkillLogic.IsUsingSkill) return;
        if (owner.CurUseSkillID == -1 && npc.EnableSkillIDList.Count > 0) owner.CurUseSkillID = npc.EnableSkillIDList[0];
        if (owner.CurUseSkillID == -1) return;
        npc.UseSkill(owner.CurUseSkillID, null);
        if (npc.SelectedTarget != null) return;
        owner.OutOffRangeFlag = true;
        if (npc.BeforeMoveCheck()) owner.StartChaseTime = AIMoves.Now - owner.ChaseTime;
        else
        {
            owner.ReturnBackFlag = true;
            AIMoves.WalkHome(npc);
        }
    }
}
