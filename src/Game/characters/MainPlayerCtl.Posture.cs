using Engine;
using Game.Core;

namespace Game.Characters;

// The posture (bare hands and melee, or a gun, bomb, trap or food in hand) chooses the animator's state family
// and the weight of the armed upper-body layer; the fighting state is what the hands are doing. The weapon models
// that go with a posture are shown by the weapon code.
public sealed partial class MainPlayerCtl
{
    public const string EmptyStateName = "EmptyState";
    public const string NotAttackedStateName = "NotAttackedState";

    internal static readonly string[] sArmedStateNames = { "Base Layer.Idle", "ArmedState.JumpHigh", "ArmedState.AirBorne", "ArmedState.Crouching" };
    internal static readonly string[] sFreeStateNames = { "Base Layer.FreeState_Grounded", "FreeState.JumpHigh", "FreeState.AirBorne", "FreeState.Crouching" };

    public bool IsGunState() => mCurWeaponTypeState is PLAYER_WEAPONTYPE_STATE.PISTOL or PLAYER_WEAPONTYPE_STATE.RIFLE
        or PLAYER_WEAPONTYPE_STATE.SHOTGUN;

    /// <summary>Entering a map: the weapon of the equipment pack's weapon slot in hand, and its posture.</summary>
    private void InitWeapon()
    {
        var stack = EquipPackContainer?.GetItemByIndex((int)EQUIP_PART_TYPE.WEAPON);
        if (stack != null && !stack.IsEmpty) EquipWeapon(BindWeapon(stack));
        var record = EquippedWeaponRecord();
        if (record != null && record.WeaponTypeE != WEAPON_TYPE.COLD_WEAPON) SetWeaponState(record);
        else SetWeaponTypeState(PLAYER_WEAPONTYPE_STATE.FREE);
    }

    /// <summary>The posture of a weapon record: a gun's own, FREE for melee; other kinds change nothing.</summary>
    public void SetWeaponState(EquipData equipData)
    {
        var posture = PostureOf(equipData.WeaponTypeE);
        if (posture != null) SetWeaponTypeState(posture.Value);
    }

    private static PLAYER_WEAPONTYPE_STATE? PostureOf(WEAPON_TYPE type) => type switch
    {
        WEAPON_TYPE.PISTOL => PLAYER_WEAPONTYPE_STATE.PISTOL,
        WEAPON_TYPE.RIFLE => PLAYER_WEAPONTYPE_STATE.RIFLE,
        WEAPON_TYPE.SHOTGUN => PLAYER_WEAPONTYPE_STATE.SHOTGUN,
        WEAPON_TYPE.COLD_WEAPON => PLAYER_WEAPONTYPE_STATE.FREE,
        _ => null,
    };

    /// <summary>Changes the posture; nothing while dead, using an item or in a work loop.</summary>
    public void SetWeaponTypeState(PLAYER_WEAPONTYPE_STATE targetType)
    {
        if (!IsCanDoAction()) return;
        mPreWeaponTypeState = mCurWeaponTypeState;
        mCurWeaponTypeState = targetType;
        mAnimator?.SetInteger(ParameterWeaponTypeStateHash, (int)targetType);
        ShowPostureModel(targetType);
        if (IsArmed())
        {
            SetStateHashes(sArmedStateNames);
            SetFightingState(IsGunState() ? PLAYER_FIGHTING_STATE.AIM : PLAYER_FIGHTING_STATE.IDLE);
            StartLayerBlend(0f, 1f, LayerBlendRate);
        }
        else if (targetType == PLAYER_WEAPONTYPE_STATE.FREE)
        {
            SetStateHashes(sFreeStateNames);
            skipFlag = true;
            StartLayerBlend(1f, 0f, LayerBlendRate);
            SetFightingState(PLAYER_FIGHTING_STATE.IDLE);
        }
        RefreshPanelForPosture();
    }

    private void SetStateHashes(string[] names)
    {
        for (int i = 0; i < names.Length; i++) mAnimatorStateHash[i] = Animator.StringToHash(names[i]);
    }

    /// <summary>Back to the posture before the last change (after a bomb, on revival, by the weapon switch).</summary>
    public void SetPreWeaponType()
    {
        mAnimator?.CrossFade(EmptyStateName, 0.1f);
        SetWeaponTypeState(mPreWeaponTypeState);
    }

    /// <summary>What the hands do; nothing while dead, using an item or in a work loop.</summary>
    public void SetFightingState(PLAYER_FIGHTING_STATE fightingState)
    {
        if (!IsCanDoAction()) return;
        mCurFightingState = fightingState;
        mAnimator?.SetInteger(ParameterFightingStateHash, (int)fightingState);
        mAnimator?.CrossFade(NotAttackedStateName, 0.1f);
    }

    /// <summary>The gun posture of the gun in the weapon slot; null without a gun.</summary>
    public PLAYER_WEAPONTYPE_STATE? EquippedGunPosture()
    {
        var record = EquippedWeaponRecord();
        return record != null && record.IsGunWeapon ? PostureOf(record.WeaponTypeE) : null;
    }

    /// <summary>Gathering and work loops put the gun away; an idle player at the end of a walk takes it again.</summary>
    public void AutoMoveFinishWeaponCheck()
    {
        if (mCurFightingState != PLAYER_FIGHTING_STATE.IDLE) return;
        if (EquippedGunPosture() is { } gun) SetWeaponTypeState(gun);
    }
}
