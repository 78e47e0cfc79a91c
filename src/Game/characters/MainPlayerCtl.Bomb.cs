using System.Numerics;
using Engine;
using Game.Core;
using Game.Screens;

namespace Game.Characters;

// The bomb in hand: while the fire button holds it the aiming arc shows where it would land; the release throws
// one from the bomb stack of the item slot, and the last one thrown puts the hand back as it was.
public sealed partial class MainPlayerCtl
{
    /// <summary>Speed of a thrown bomb, metres per second.</summary>
    public const float BombThrowSpeed = 20f;
    /// <summary>A throw flies by script for at most this long before physics takes it.</summary>
    public const float MaxBombFlightTime = 3.5f;

    /// <summary>Where a thrown bomb leaves the hand.</summary>
    public Transform? PlayerBombStartPos;
    /// <summary>How far ahead of the camera, and how far to its left, the arc is aimed.</summary>
    public float BombForwardDis = 3f;
    public float BombRightDis;

    private BallisticEffect? mBombBallisticEffect;

    /// <summary>The aiming arc, made on first use.</summary>
    public BallisticEffect? BombBallisticEffect
    {
        get
        {
            if (mBombBallisticEffect.IsAlive()) return mBombBallisticEffect;
            mBombBallisticEffect = (ResourcesManager.LoadAndInstantiate(ProjectileTemplates.BallisticEffectPath) as SceneObject)?.GetComponent<BallisticEffect>();
            mBombBallisticEffect?.SceneObject.SetActive(false);
            return mBombBallisticEffect;
        }
    }

    /// <summary>Each frame: the arc follows the camera while a bomb is held back.</summary>
    private void UpdateBombAim()
    {
        bool holding = mCurWeaponTypeState == PLAYER_WEAPONTYPE_STATE.BOMB && mCurFightingState == PLAYER_FIGHTING_STATE.ATTACK_HOLD;
        if (!holding)
        {
            if (mBombBallisticEffect.IsAlive() && mBombBallisticEffect!.SceneObject.ActiveSelf) mBombBallisticEffect.SceneObject.SetActive(false);
            return;
        }
        var arc = BombBallisticEffect;
        if (arc == null) return;
        if (!arc.SceneObject.ActiveSelf) arc.SceneObject.SetActive(true);
        AimArc(arc);
    }

    private void AimArc(BallisticEffect arc)
    {
        var start = PlayerBombStartPos?.Position ?? Position + Vector3.UnitY * 1.7f;
        var cam = mMainCamera.IsAlive() ? mMainCamera!.Transform : Transform;
        var aim = cam.Position + cam.Forward * BombForwardDis - cam.Right * BombRightDis;
        var dir = aim - start;
        arc.Reset(start, dir.LengthSquared() > 1e-8f ? Vector3.Normalize(dir) : Transform.Forward, BombThrowSpeed);
    }

    /// <summary>
    /// Throws one bomb of the item slot along the arc; the stack loses one, and the last one leaves the hand
    /// empty and the posture as it was before the bomb.
    /// </summary>
    public void FireBomb()
    {
        var bombData = CurBombObj?.WeaponData;
        var stack = bombData?.ItemData;
        var equip = stack?.EquipData;
        if (stack == null || equip == null || stack.IsEmpty || stack.StackNum < 1) return;
        var arc = BombBallisticEffect;
        if (arc == null) return;
        // A release before the first frame of the hold still throws along the current aim.
        if (!arc.SceneObject.ActiveSelf) AimArc(arc);
        var bomb = BulletPool.Instance?.GetPlayerBomb();
        if (bomb == null)
        {
            Log.Warning("FireBomb :: no bomb in the pool");
            return;
        }
        bomb.ResetLogicPlayerBomb(equip.Atk, arc.StartPos, arc.FinalPos, arc.SpeedDir, equip.AtkDisMeter, equip.ExploreTimeS,
            Math.Min(arc.MoveTime, MaxBombFlightTime));
        arc.SceneObject.SetActive(false);

        var slot = EquipPackContainer?.GetItemByIndex((int)EQUIP_PART_TYPE.ITEM);
        if (slot != null && !slot.IsEmpty && slot.UUId == stack.UUId && slot != stack) slot.StackNum -= 1;
        stack.StackNum -= 1;
        if (stack.StackNum >= 1 && !stack.IsEmpty)
        {
            if (CtlBtnLogic.IsActive) CtlBtnLogic.Instance!.UpdateEquipItem(stack);
            return;
        }
        EquipPackContainer?.RemoveItem((int)EQUIP_PART_TYPE.ITEM);
        SetPreWeaponType();
        DestroyWeaponModel(CurBombObj);
        if (CtlBtnLogic.IsActive) CtlBtnLogic.Instance!.UpdateEquipItem(null);
    }
}
