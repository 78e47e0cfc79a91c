using System.Numerics;
using Engine;
using Game.Core;
using Game.World;

namespace Game.Characters;

// The player's attacks: the fire button by posture (a punch, a melee blow, a shot, the hold and release of a
// bomb), the damage step they share, and the burns of burning ground. Shots and reloads are in the gun file.
public sealed partial class MainPlayerCtl : IAnimationEventHandler
{
    /// <summary>Reach of a punch or blow; a target farther off is walked to first.</summary>
    public const float MeleeReach = 2f;
    public const float PunchInterval = 1f;
    /// <summary>Seconds between two bomb presses.</summary>
    public const float BombPressInterval = 2f;
    /// <summary>A blow lands this long after it starts, and the attack is over a little later.</summary>
    public const float BlowDamageDelay = 0.4f;
    public const float AttackFinishDelay = 0.6f;
    /// <summary>A bomb released early is thrown at these times after the press.</summary>
    public const float QuickThrowAt = 0.3f;
    public const float LateThrowAt = 0.7f;
    private const float FaceTargetSeconds = 0.5f;
    private const int SoundMelee = 101;

    private readonly List<CharacterRootCtl> mFireTarget = new();
    private bool mPreFireIsPress;
    private float mFirePressStartTime = float.MaxValue;
    private readonly TimerHandle attackTimer = new();
    private float lastFireHitTime = float.NegativeInfinity;

    public IReadOnlyList<CharacterRootCtl> FireTarget => mFireTarget;

    /// <summary>
    /// The fire button: pressed (and every frame while held) it attacks as the posture allows; released it
    /// throws a held bomb. Nothing while dead, using an item or in a work loop.
    /// </summary>
    public void Fire(bool isPress)
    {
        if (!IsCanDoAction()) return;
        var model = CurWeaponObj;
        if (!isPress)
        {
            if (mCurWeaponTypeState == PLAYER_WEAPONTYPE_STATE.BOMB && model != null && mCurFightingState == PLAYER_FIGHTING_STATE.ATTACK_HOLD)
                ReleaseBomb();
            mPreFireIsPress = false;
            return;
        }
        bool recorded = mCurWeaponTypeState switch
        {
            PLAYER_WEAPONTYPE_STATE.PISTOL or PLAYER_WEAPONTYPE_STATE.RIFLE or PLAYER_WEAPONTYPE_STATE.SHOTGUN when model != null => FireGun(),
            PLAYER_WEAPONTYPE_STATE.FREE when model != null => FireMelee(model),
            PLAYER_WEAPONTYPE_STATE.FREE => FirePunch(),
            PLAYER_WEAPONTYPE_STATE.BOMB when model != null => PressBomb(),
            _ => true,
        };
        if (recorded) mPreFireIsPress = true;
    }

    /// <summary>The walk to a target far off ends in a new press.</summary>
    public void MoveDoneFireAction() => Fire(true);

    /// <summary>An NPC that can still be hit, among the target picked by the target selection.</summary>
    private CharacterRootCtl? FireableTarget() =>
        PreSelectTarget is CharacterRootCtl { ObjType: OBJ_TYPE.NPC, IsDie: false } npc ? npc : null;

    private bool IsTooFar(CharacterRootCtl target) => Vector3.DistanceSquared(target.Position, Position) >= MeleeReach * MeleeReach;

    private void FaceTarget(CharacterRootCtl target)
    {
        var d = target.Position - Position;
        RotateFaceTo(new Vector3(d.X, 0f, d.Z), FaceTargetSeconds);
    }

    /// <summary>A melee blow at the target (walked to first when far) and every NPC in the weapon's sector.</summary>
    private bool FireMelee(WeaponBaseObj model)
    {
        if (mCurMovingAnimatorState != PLAYER_MOVING_ANIMATOR_STATE.GROUNDED && mCurFightingState != PLAYER_FIGHTING_STATE.COMBO_ATTACK_1) return true;
        var equip = model.WeaponData?.ItemData?.EquipData;
        if (equip == null || Time.TimeSinceStart - mLastFireTime <= equip.AttackIntervalS) return true;
        mFireTarget.Clear();
        var target = FireableTarget();
        if (target == null)
        {
            mLastFireTime = Time.TimeSinceStart;
            Blow();
            Runtime.Current.Timer.Schedule(attackTimer, AttackFinishDelay, ShootFinished);
            return true;
        }
        if (IsTooFar(target))
        {
            MoveTo(target.Position, MeleeReach, MoveDoneFireAction);
            return false;
        }
        mLastFireTime = Time.TimeSinceStart;
        FaceTarget(target);
        var sector = WorldServices.CurSceneManager?.GetNpcInSector(Transform, equip.AtkAngleMinF, equip.AtkDisMeter);
        if (sector != null) mFireTarget.AddRange(sector);
        if (!mFireTarget.Contains(target)) mFireTarget.Add(target);
        Blow();
        Runtime.Current.Timer.Schedule(attackTimer, AttackFinishDelay, ShootFinished);
        var hits = mFireTarget.ToList();
        Runtime.Current.Timer.Schedule(BlowDamageDelay, () => DamageOperation(hits));
        return true;
    }

    private void Blow()
    {
        mAnimator?.CrossFade(PlayerAnimatorBuilder.ComboAttackState, 0.2f);
        SetFightingState(PLAYER_FIGHTING_STATE.COMBO_ATTACK_1);
        SoundManager?.PlaySoundEffect(SoundMelee);
        mFinalAngleVelocity = Vector3.Zero;
        attackTimer.Cancel();
    }

    /// <summary>A punch at an NPC within reach (walked to first when far), at most once a second.</summary>
    private bool FirePunch()
    {
        if (mCurMovingAnimatorState != PLAYER_MOVING_ANIMATOR_STATE.GROUNDED || Time.TimeSinceStart - mLastFireTime <= PunchInterval) return true;
        mFireTarget.Clear();
        var target = FireableTarget();
        if (target != null && IsTooFar(target))
        {
            MoveTo(target.Position, MeleeReach, MoveDoneFireAction);
            return false;
        }
        mLastFireTime = Time.TimeSinceStart;
        Punch();
        if (target == null)
        {
            Runtime.Current.Timer.Schedule(attackTimer, AttackFinishDelay, ShootFinished);
            return true;
        }
        mFireTarget.Add(target);
        var hits = mFireTarget.ToList();
        Runtime.Current.Timer.Schedule(attackTimer, AttackFinishDelay, () =>
        {
            ShootFinished();
            DamageOperation(hits);
        });
        FaceTarget(target);
        return true;
    }

    private void Punch()
    {
        SetFightingState(PLAYER_FIGHTING_STATE.SHOOT);
        ForceSetSpeed(Vector3.Zero, Vector3.Zero);
        attackTimer.Cancel();
    }

    /// <summary>Pressing with a bomb in hand starts the hold; the arc shows until the release.</summary>
    private bool PressBomb()
    {
        if (mCurMovingAnimatorState != PLAYER_MOVING_ANIMATOR_STATE.GROUNDED || Time.TimeSinceStart - mLastFireTime <= BombPressInterval
            || mPreFireIsPress) return true;
        mLastFireTime = Time.TimeSinceStart;
        mFirePressStartTime = Time.TimeSinceStart;
        SetFightingState(PLAYER_FIGHTING_STATE.ATTACK_HOLD);
        return true;
    }

    /// <summary>
    /// The release: a long hold throws at once; a short one at 0.3 s after the press, a medium one at 0.7 s, and
    /// a release already past 0.7 s at once.
    /// </summary>
    private void ReleaseBomb()
    {
        mLastFireTime = Time.TimeSinceStart;
        SetFightingState(PLAYER_FIGHTING_STATE.HEAVY_ATTACK);
        mFinalAngleVelocity = Vector3.Zero;
        float held = Time.TimeSinceStart - mFirePressStartTime;
        float delay = held > HeavyAttackHoldTime ? 0f : (held < QuickThrowAt ? QuickThrowAt : LateThrowAt) - held;
        if (delay <= 0f) FireBomb();
        else Runtime.Current.Timer.Schedule(attackTimer, delay, FireBomb);
        mFirePressStartTime = float.MaxValue;
    }

    /// <summary>Every target takes the player's attack; the weapon shown wears by one.</summary>
    public void DamageOperation(List<CharacterRootCtl> targetList)
    {
        if (targetList.Count == 0) return;
        int atk = AttributeGameData?.CurAtk ?? 0;
        foreach (var target in targetList)
            if (target.IsAlive()) target.ChangeHpDamage(atk, 0);
        if (CurWeaponObj != null) WearWeaponInHand();
        targetList.Clear();
    }

    /// <summary>The end of a shot, punch or blow: back to aiming (or to a reload with ammunition at hand), or to idle.</summary>
    public void ShootFinished()
    {
        if (IsGunState())
        {
            var data = CurWeaponData;
            if (data != null && data.CurEndurance == 0 && data.BackBulletNum > 0) SetFightingState(PLAYER_FIGHTING_STATE.RELOAD);
            else if (mCurFightingState != PLAYER_FIGHTING_STATE.RELOAD) SetFightingState(PLAYER_FIGHTING_STATE.AIM);
        }
        else if (mCurWeaponTypeState == PLAYER_WEAPONTYPE_STATE.FREE) SetFightingState(PLAYER_FIGHTING_STATE.IDLE);
    }

    /// <summary>The end of a throw: idle; targets still held take the heavy attack and are stunned.</summary>
    public void HeavyAttackShootFinished()
    {
        SetFightingState(PLAYER_FIGHTING_STATE.IDLE);
        var equip = CurWeaponData?.ItemData?.EquipData;
        if (mFireTarget.Count > 0 && CurWeaponObj != null && equip != null)
            foreach (var target in mFireTarget.ToArray())
            {
                if (!target.IsAlive()) continue;
                target.ChangeHpDamage(equip.HeavyAtk, 0);
                if (!target.IsDie) target.StunBegin(equip.StunTimeS);
            }
        mFireTarget.Clear();
    }

    /// <summary>The ends of the attack clips.</summary>
    void IAnimationEventHandler.OnAnimationEvent(string name)
    {
        switch (name)
        {
            case PlayerAnimatorBuilder.ShootFinishedEvent:
                if (IsGunState() && mCurFightingState == PLAYER_FIGHTING_STATE.SHOOT) ShootFinished();
                break;
            case PlayerAnimatorBuilder.ReloadFinishedEvent:
                OnReloadFinished();
                break;
            case PlayerAnimatorBuilder.HeavyAttackFinishedEvent:
                if (mCurFightingState == PLAYER_FIGHTING_STATE.HEAVY_ATTACK) HeavyAttackShootFinished();
                break;
        }
    }

    /// <summary>Burning ground hurts at most once per half second, however many fires the player stands in.</summary>
    public void FireHitDamage(int atk, int npcId)
    {
        if (Time.TimeSinceStart - lastFireHitTime <= GameDefine.FireDamageInterval) return;
        lastFireHitTime = Time.TimeSinceStart;
        ChangeHpDamage(atk, npcId);
    }
}
