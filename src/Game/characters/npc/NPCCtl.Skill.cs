using Engine;
using Game.Core;

namespace Game.Characters;

// Using skills: choosing the target, running into range, the executor's callbacks and the ready list.
public sealed partial class NPCCtl
{
    private const int SkillSoundId = 110;

    /// <summary>True while no skill may start: dead, stunned or in hold time.</summary>
    public bool BeforeSkillCheck() => IsDie || IsStun || mHoldTimeCount > 0f;

    public bool CheckHoldTime() => mHoldTimeCount <= 0f;

    /// <summary>The skill's cooldown does not hold it back here: the ready list does.</summary>
    public bool CheckSkillCD(SkillData skillData) => true;

    /// <summary>An NPC attacks the player.</summary>
    public CharacterRootCtl? ChooseTarget() => Mainplayer;

    /// <summary>
    /// Uses a skill on the selected target (the player when none, or when the last one died): at once when in
    /// range, else it runs toward the target.
    /// </summary>
    public void UseSkill(int skillId, SkillUseSuccess? onSkillUseSuccess)
    {
        if (BeforeSkillCheck()) return;
        if (mSelectedTarget != null && (!mSelectedTarget.IsAlive() || mSelectedTarget.IsDie)) mSelectedTarget = null;
        mSelectedTarget ??= ChooseTarget();
        if (mSelectedTarget == null || mSelectedTarget.IsDie) return;
        CurUseSkillId = skillId;
        EnterCombat(mSelectedTarget, onSkillUseSuccess);
    }

    /// <summary>
    /// In range the skill starts (with its sound); out of range the NPC runs to half a metre inside the reach.
    /// </summary>
    public void EnterCombat(CharacterRootCtl? target, SkillUseSuccess? onSkillUseSuccess)
    {
        var skill = DataManager.GetSkillDataById(CurUseSkillId);
        if (skill == null || target == null) return;
        if (CheckSkillDistance(skill, target))
        {
            if (onSkillUseSuccess != null) mSkillUseSuccessDic[skill.ID] = onSkillUseSuccess;
            SkillLogic.UseSkill(skill.ID, this, target);
            SoundManager?.PlaySoundEffect(SkillSoundId, 1f);
            return;
        }
        MoveTo(target.Position, skill.TraceDistanceMeter + target.ModelRadius + ModelRadius - 0.5f, null);
    }

    /// <summary>True at any distance for a reach below 1 cm, else when the gap between the bodies is within the reach.</summary>
    public bool CheckSkillDistance(SkillData skillData, CharacterRootCtl target)
    {
        if (skillData.TraceDistance < 1) return true;
        return VectorXZ.Distance(Position, target.Position) - skillData.TraceDistanceMeter - ModelRadius - target.ModelRadius <= 0f;
    }

    /// <summary>The skill started: the agent rests, the caller hears of it, and the skill leaves the ready list.</summary>
    public override void OnSkillUseSuccess(int skillId)
    {
        DisableNavMeshAgent();
        if (mSkillUseSuccessDic.Remove(skillId, out var callback)) callback(skillId);
        OnSkillDisable(skillId);
    }

    public override void OnSkillUseFail(int skillId) => mSkillUseSuccessDic.Remove(skillId);

    /// <summary>The skill ended: the agent moves again and the AI is told.</summary>
    public override void OnSkillFinished()
    {
        EnableNavMeshAgent();
        onSkillFinished?.Invoke();
    }

    /// <summary>A skill has cooled down and is ready again.</summary>
    public void OnSkillEnable(int skillId)
    {
        if (!mEnableSkillIDList.Contains(skillId)) mEnableSkillIDList.Add(skillId);
    }

    public void OnSkillDisable(int skillId) => mEnableSkillIDList.Remove(skillId);
}
