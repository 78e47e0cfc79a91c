using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Characters;

// Applying a skill's effects: direct damage and the hit flash on the target, thrown stones and fire bombs, and
// the selection of the characters an effect's area reaches.
public sealed partial class SkillLogic
{
    /// <summary>Projectiles leave this high above the thrower's feet (metres).</summary>
    private const float StartHeight = 2f;
    private const float StoneAimHeight = 1.6f;
    private const float StoneSpeed = 25f;
    private const float FireBombSpeed = 20f;

    /// <summary>True for effects the sender turns to face (not circles around the target, not rushes) that hit.</summary>
    public static bool IsNeedFaceTarget(EffInfoData effInfoData) =>
        (SKILL_AREA_TYPE)effInfoData.AreaType is SKILL_AREA_TYPE.TARGET or SKILL_AREA_TYPE.FORWARD_SQUARE or SKILL_AREA_TYPE.FORWARD_FAN
            or SKILL_AREA_TYPE.BOMB or SKILL_AREA_TYPE.MISSILE or SKILL_AREA_TYPE.FIREBOMB
        && effInfoData.Target != 1;

    /// <summary>Applies a pending effect to the target it was aimed at.</summary>
    public void SetSkillEffectTarget(SkillEffInfoData effect)
    {
        var skill = DataManager.GetSkillDataById(effect.skillId);
        var row = DataManager.GetEffInfoDataById(effect.EffInfoId);
        if (skill == null || row == null) return;
        SetEffect(skill, row, effect.Target, mTempEffectTargetList);
    }

    /// <summary>
    /// By the effect's area: a thrown stone or a fire bomb leaves the sender; a bomb does nothing; every other
    /// kind hits the stored target wherever it is by now (damage unless the effect only marks) and flashes it.
    /// </summary>
    public void SetEffect(SkillData skillData, EffInfoData effInfoData, CharacterRootCtl? target, List<CharacterRootCtl> list)
    {
        switch ((SKILL_AREA_TYPE)effInfoData.AreaType)
        {
            case SKILL_AREA_TYPE.MISSILE:
                ThrowStone(target);
                return;
            case SKILL_AREA_TYPE.FIREBOMB:
                ThrowFireBomb(effInfoData, target);
                return;
            case SKILL_AREA_TYPE.BOMB:
                return;
        }
        list.Clear();
        if (target != null && target.IsAlive()) list.Add(target);
        if (effInfoData.Target != 1) DamageOperation(list);
        foreach (var character in list) SetSkillEffect(effInfoData, 0f, character, false);
        list.Clear();
    }

    /// <summary>A stone from 2 m above the thrower at the target's chest, at 25 m/s; it hits by its own rules.</summary>
    private void ThrowStone(CharacterRootCtl? target)
    {
        if (mSkillSender is not NPCCtl sender || target == null) return;
        var stone = BulletPool.Instance?.GetMissileStone();
        stone?.ResetPhysicsMissile(sender.Position + Vector3.UnitY * StartHeight, target.Position + Vector3.UnitY * StoneAimHeight,
            StoneSpeed, sender.AttributeGameData?.CurAtk ?? 0, sender.CurNpcData?.ID ?? -1);
    }

    /// <summary>A fire bomb from 2 m above the thrower onto the target's feet; it burns by the effect's range and time.</summary>
    private void ThrowFireBomb(EffInfoData effInfoData, CharacterRootCtl? target)
    {
        if (mSkillSender is not NPCCtl sender || target == null) return;
        var bomb = BulletPool.Instance?.GetFireBomb();
        bomb?.ResetLogicFireBomb(sender.AttributeGameData?.CurAtk ?? 0, sender.CurNpcData?.ID ?? -1, sender.Position + Vector3.UnitY * StartHeight,
            target.Position, effInfoData.Param1Meter, effInfoData.Param2 / 10f, FireBombSpeed);
    }

    /// <summary>The sender's attack on each character: the player's blows carry no NPC id; invincible targets are spared.</summary>
    public void DamageOperation(List<CharacterRootCtl> list)
    {
        var sender = mSkillSender;
        if (sender == null) return;
        int atk = sender.AttributeGameData?.CurAtk ?? 0;
        bool fromPlayer = sender.ObjType == OBJ_TYPE.MAIN_PLAYER;
        int npcId = (sender as NPCCtl)?.CurNpcData?.ID ?? -1;
        foreach (var character in list)
        {
            if (fromPlayer) character.ChangeHpDamage(atk, 0);
            else if (!character.InvincibleFlag) character.ChangeHpDamage(atk, npcId);
        }
    }

    /// <summary>The hit character's skin flashes when the effect names a hit action.</summary>
    public void SetSkillEffect(EffInfoData effInfoData, float delay, CharacterRootCtl character, bool flag)
    {
        if (!string.IsNullOrEmpty(effInfoData.HitAction)) character.FlashSkin();
    }

    /// <summary>
    /// The characters an effect's area reaches among the candidates (the sender alone for an effect on itself),
    /// trimmed at random to the skill's attack count. The list is reused by the next call.
    /// </summary>
    public List<CharacterRootCtl> GetEffectTargetList(CharacterRootCtl sender, SkillData skillData, EffInfoData effInfoData,
        CharacterRootCtl? target, IReadOnlyList<CharacterRootCtl> candidates)
    {
        var result = mTempEffectTargetList;
        result.Clear();
        if (effInfoData.Target == 1)
        {
            result.Add(sender);
            return result;
        }
        switch ((SKILL_AREA_TYPE)effInfoData.AreaType)
        {
            case SKILL_AREA_TYPE.TARGET:
                if (target != null && target.IsAlive() && !target.IsDie
                    && VectorXZ.Distance(target.Position, sender.Position) < skillData.TraceDistanceMeter + sender.ModelRadius + target.ModelRadius + 0.5f)
                    result.Add(target);
                break;
            case SKILL_AREA_TYPE.TARGET_CIRCLE:
                foreach (var c in candidates)
                {
                    if (target == null)
                    {
                        Log.Info("target == null");
                        continue;
                    }
                    if (AreaCheckTool.CheckInCircle(c.Position, target.Position, effInfoData.Param1 / 100f + c.ModelRadius)) result.Add(c);
                }
                break;
            case SKILL_AREA_TYPE.FORWARD_SQUARE:
                foreach (var c in candidates)
                    if (AreaCheckTool.CheckInForwardRectangle(c.Position, sender.Transform, effInfoData.Param1 / 100f + c.ModelRadius,
                            effInfoData.Param2 / 100f + c.ModelRadius))
                        result.Add(c);
                break;
            case SKILL_AREA_TYPE.FORWARD_FAN:
                foreach (var c in candidates)
                    if (AreaCheckTool.CheckInSector(c.Position, sender.Transform, effInfoData.Param1 / 100f + sender.ModelRadius + c.ModelRadius,
                            effInfoData.Param2))
                        result.Add(c);
                break;
            case SKILL_AREA_TYPE.RUSH:
                var rusher = mSkillSender ?? sender;
                foreach (var c in candidates)
                    if (AreaCheckTool.CheckInCircle(c.Position, rusher.Position, effInfoData.Param1 / 100f)) result.Add(c);
                break;
        }
        while (result.Count > skillData.MaxAttackCount && result.Count > 0) result.RemoveAt(Rng.Range(0, result.Count));
        return result;
    }

    /// <summary>False for a missing or dead character; else true when its action may be interrupted or the effect pushes it.</summary>
    public static bool CheckEffectAdd(EffInfoData effInfoData, CharacterRootCtl? character)
    {
        if (character == null || !character.IsAlive() || character.IsDie) return false;
        if (character.AnimationLogic == null || character.AnimationLogic.AnimationPlayCheck()) return true;
        return effInfoData.MoveDistance != 0 && effInfoData.ForceMove != 1;
    }
}
