using Engine;
using Game.Core;

namespace Game.Characters;

/// <summary>
/// Carries out an NPC's skills: starts one (breaking a breakable one that runs), plays its action, keeps its up
/// to three timed effects and applies each when due (<c>SkillLogic.Effects.cs</c>), and ends the skill once its
/// action has moved on past the cast phase. Cooldowns are counted by the NPC; the caller picks the skill.
/// </summary>
public sealed partial class SkillLogic
{
    private CharacterRootCtl? mSkillSender;
    private bool mIsUsingSkill;
    private int mLastSkillId = -1;
    private SkillData? mUsingSkillData;
    private ActionData? mCurActionData;
    /// <summary>Cancelled when a skill is broken.</summary>
    private readonly TimerHandle handle = new();
    private readonly List<SkillEffInfoData> mSkillEffectList = new();
    /// <summary>The characters an effect reaches; reused by every application.</summary>
    private readonly List<CharacterRootCtl> mTempEffectTargetList = new();
    /// <summary>Spent pending-effect records, reused so a skill's start allocates nothing.</summary>
    private readonly Stack<SkillEffInfoData> mFreeEffects = new();
    /// <summary>The sender's action row per skill id (the action name is built from the sender's prefix once).</summary>
    private readonly Dictionary<int, ActionData?> mActionBySkill = new();

    public CharacterRootCtl? SkillSender => mSkillSender;
    public bool IsUsingSkill => mIsUsingSkill;
    public int LastSkillId => mLastSkillId;
    public SkillData? UsingSkillData => mUsingSkillData;
    public ActionData? CurActionData => mCurActionData;
    public IReadOnlyList<SkillEffInfoData> SkillEffectList => mSkillEffectList;

    /// <summary>Starts a skill on a target; false when a running skill may not be broken or a row is missing.</summary>
    public bool UseSkill(int skillId, CharacterRootCtl? sender, CharacterRootCtl? target)
    {
        if (mIsUsingSkill)
        {
            if (!CheckSkillCanBeBreak(skillId)) return false;
            BreakCurSkill();
        }
        if (sender != mSkillSender) mActionBySkill.Clear();
        mSkillSender = sender;
        if (sender == null) return false;
        mUsingSkillData = DataManager.GetSkillDataById(skillId);
        mCurActionData = mUsingSkillData == null ? null : ActionOf(sender, mUsingSkillData);
        if (mUsingSkillData == null || mCurActionData == null || sender.IsDie)
        {
            sender.OnSkillUseFail(skillId);
            return false;
        }
        var skill = mUsingSkillData;
        mIsUsingSkill = true;
        mLastSkillId = skillId;
        if (sender.IsMoving) sender.StopMove();
        sender.OnSkillUseSuccess(skillId);
        if (target != null && target != sender && skill.EffId_0 != -1 && DataManager.GetEffInfoDataById(skill.EffId_0) is { } first
            && IsNeedFaceTarget(first))
            sender.FaceToPub(target.Position);
        sender.AnimationLogic?.PlayAnimation(mCurActionData, null, -1f, 0f);
        AddEffect(skillId, skill.EffId_0, skill.EffTime_0Second, target);
        AddEffect(skillId, skill.EffId_1, skill.EffTime_1Second, target);
        AddEffect(skillId, skill.EffId_2, skill.EffTime_2Second, target);
        var cd = sender.GetSkillGameDataByID(skillId);
        if (cd != null) cd.CDTimeCount = skill.CDSecond;
        sender.HoldTimeCount = skill.HoldTimeSecond;
        return true;
    }

    /// <summary>
    /// Each frame: pending effects, last to first, are applied when due; a running skill ends once the sender's
    /// action is neither the skill's action nor its cast phase.
    /// </summary>
    public void UpdateSkill()
    {
        float dt = Time.DeltaTime;
        for (int i = mSkillEffectList.Count - 1; i >= 0; i--)
        {
            // Applying an effect can break the skill and empty the list under this loop.
            if (i >= mSkillEffectList.Count) continue;
            var effect = mSkillEffectList[i];
            effect.DelayTime -= dt;
            if (effect.DelayTime > 0f) continue;
            SetSkillEffectTarget(effect);
            if (i < mSkillEffectList.Count && ReferenceEquals(mSkillEffectList[i], effect))
            {
                mSkillEffectList.RemoveAt(i);
                Release(effect);
            }
        }
        if (!mIsUsingSkill || mSkillSender?.AnimationLogic is not { } anim) return;
        var current = anim.CurActionData;
        if (current == mCurActionData) return;
        if (current == null || current.AnimName != mUsingSkillData?.CastAction) SkillFinished();
    }

    /// <summary>Ends the running skill; its pending effects stay and still apply when due.</summary>
    public void SkillFinished()
    {
        mIsUsingSkill = false;
        if (mSkillSender != null) mSkillSender.CurUseSkillId = -1;
        mLastSkillId = -1;
        mSkillSender?.OnSkillFinished();
    }

    /// <summary>Interrupts the running skill: its pending effects are dropped and the sender goes back to idle.</summary>
    public void BreakCurSkill()
    {
        if (!mIsUsingSkill) return;
        mIsUsingSkill = false;
        handle.Cancel();
        ReleaseAll();
        mSkillSender?.AnimationLogic?.BreakCurAnima();
        SkillFinished();
    }

    /// <summary>Forgets everything, without callbacks.</summary>
    public void ResetSkillLogic()
    {
        mIsUsingSkill = false;
        mLastSkillId = -1;
        mUsingSkillData = null;
        mCurActionData = null;
        handle.Cancel();
        ReleaseAll();
        mActionBySkill.Clear();
    }

    /// <summary>True when the id differs from the running skill's and the running skill may be interrupted.</summary>
    public bool CheckSkillCanBeBreak(int skillId) =>
        !CheckSameSkill(skillId) && mUsingSkillData != null && mUsingSkillData.CanBeBreak != 0;

    public bool CheckSameSkill(int skillId) => mUsingSkillData != null && mUsingSkillData.ID == skillId;

    private ActionData? ActionOf(CharacterRootCtl sender, SkillData skill)
    {
        if (!mActionBySkill.TryGetValue(skill.ID, out var row))
        {
            row = DataManager.GetActionDataByName(sender.GetActionName(skill.ActionName));
            mActionBySkill[skill.ID] = row;
        }
        return row;
    }

    private void AddEffect(int skillId, int effId, float delay, CharacterRootCtl? target)
    {
        if (effId == -1) return;
        if (mFreeEffects.TryPop(out var effect))
        {
            effect.skillId = skillId;
            effect.EffInfoId = effId;
            effect.DelayTime = delay;
            effect.Target = target;
        }
        else effect = new SkillEffInfoData(skillId, effId, delay, target);
        mSkillEffectList.Add(effect);
    }

    private void Release(SkillEffInfoData effect)
    {
        effect.Target = null;
        mFreeEffects.Push(effect);
    }

    private void ReleaseAll()
    {
        foreach (var effect in mSkillEffectList) Release(effect);
        mSkillEffectList.Clear();
    }
}
