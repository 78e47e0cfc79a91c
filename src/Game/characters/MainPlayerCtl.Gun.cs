using System.Numerics;
using Engine;
using Game.Core;
using Game.Screens;

namespace Game.Characters;

// Guns: a shot is one ray per pellet from the camera, spread by the recoil and the player's speed; the magazine
// empties and is refilled by the reload; every round fired wears the gun, whose endurance is its ammunition.
public sealed partial class MainPlayerCtl
{
    /// <summary>Gun rays, bomb arcs and hit effects pass through the player's own layer only.</summary>
    public const int GunHitMask = ~(1 << (int)LAYER_DEFINE.MAINPLAYER);
    private const int SoundPistol = 102;
    private const int SoundShotgun = 103;
    private const int SoundRifle = 104;
    private const int ReloadText = 1001;

    private readonly TimerHandle mReloadHandle = new();

    /// <summary>
    /// One shot when the gun is ready: the interval passed and the gun has rounds. An empty magazine reloads
    /// instead. False (the press not noted) while the upper body is still blending.
    /// </summary>
    private bool FireGun()
    {
        if (mAnimator != null && mAnimator.IsInTransition(1)) return false;
        ExitForceRun();
        mExitForceForwardRunStartTime = Time.RealTimeSinceStartup;
        var gun = CurGunWeaponObj;
        var data = gun?.WeaponData;
        var equip = data?.ItemData?.EquipData;
        if (gun == null || data == null || equip == null) return true;
        var values = WeaponValues.Of(equip);
        if (data.CurEndurance < 1 || Time.TimeSinceStart - mLastFireTime <= values.Interval) return true;
        if (gun.CurBullet == 0)
        {
            if (mCurFightingState != PLAYER_FIGHTING_STATE.RELOAD) Reload();
            return true;
        }
        mCurRecoilAngle = Math.Min(mCurRecoilAngle + equip.RecoilAngleF, equip.RecoilAngleMaxF);
        mFireTarget.Clear();
        mLastFireTime = Time.TimeSinceStart;
        for (int i = 0; i < values.Pellets; i++) ShootPellet(equip.AtkDisMeter);
        gun.Shot();
        SoundManager?.PlaySoundEffect(mCurWeaponTypeState switch
        {
            PLAYER_WEAPONTYPE_STATE.SHOTGUN => SoundShotgun,
            PLAYER_WEAPONTYPE_STATE.RIFLE => SoundRifle,
            _ => SoundPistol,
        });
        SetFightingState(PLAYER_FIGHTING_STATE.SHOOT);
        if (data.CurEndurance >= 2)
        {
            gun.CurBullet -= 1;
            if (gun.CurBullet == 0) Reload();
        }
        // A round is spent whether it hits or not, so the saved gun and the one in hand wear alike.
        if (mFireTarget.Count == 0) WearWeaponInHand();
        else DamageOperation(mFireTarget);
        return true;
    }

    /// <summary>One ray from the camera within the spread; a character hit is a target once per pellet.</summary>
    private void ShootPellet(float range)
    {
        var cam = mMainCamera.IsAlive() ? mMainCamera!.Transform : Transform;
        float a = GetCurGunFireDifAngle() * MathEx.Deg2Rad;
        var turn = Quaternion.CreateFromYawPitchRoll(Rng.Range(-a, a), Rng.Range(-a, a), 0f);
        var dir = Vector3.Transform(Vector3.UnitZ, cam.Rotation * turn);
        if (!Physics.Raycast(cam.Position, dir, out var hit, range, GunHitMask)) return;
        var pool = BulletPool.Instance;
        if (hit.Collider.Layer == (int)LAYER_DEFINE.NPC && hit.Collider.SceneObject.GetComponentInParent<CharacterRootCtl>() is { } character)
        {
            mFireTarget.Add(character);
            BulletPool.PlaceHitEffect(pool?.GetBloodBullet(), hit.Point, hit.Normal);
        }
        else BulletPool.PlaceHitEffect(pool?.GetBullet(), hit.Point, hit.Normal);
    }

    /// <summary>
    /// The weapon in hand and its stack in the equipment pack lose one endurance; a weapon worn out is taken
    /// away, and the fire button shows what is left.
    /// </summary>
    private void WearWeaponInHand()
    {
        var data = CurWeaponData;
        if (data?.ItemData == null) return;
        data.CurEndurance -= 1;
        var pack = EquipPackContainer?.GetItemByIndex((int)EQUIP_PART_TYPE.WEAPON);
        if (pack != null && (pack.IsEmpty || pack.UUId != data.ItemData.UUId)) pack = null;
        if (pack != null) pack.Endurance -= 1;
        int left = Math.Min(data.CurEndurance, pack?.Endurance ?? data.CurEndurance);
        if (left < GameDefine.EquipAlarmVal)
        {
            if (left < 1 && pack != null) UnEquipItem(pack, null, true);
            PlayerInfoRootLogic.UpdateEquipInfo();
        }
        if (CtlBtnLogic.IsActive) CtlBtnLogic.Instance!.UpdateFireBtn();
    }

    /// <summary>
    /// The reload of the gun in hand: the hands reload for the gun's reload time under a progress line; the magazine is filled when
    /// the reload clip ends, or when the reload time is over, whichever comes first.
    /// </summary>
    public void Reload()
    {
        // Only a gun in hand reloads; elsewhere the button or key would leave the hands stuck reloading.
        if (!IsGunState() || CurGunWeaponObj == null) return;
        ExitForceRun();
        SetFightingState(PLAYER_FIGHTING_STATE.RELOAD);
        var equip = CurGunWeaponObj?.WeaponData?.ItemData?.EquipData;
        float seconds = equip == null ? 1f : WeaponValues.Of(equip).ReloadTime;
        SetReloadClipLength(seconds);
        PlayerScreens.Current.ShowProgress(seconds, false, DataManager.GetTextById(ReloadText));
        Runtime.Current.Timer.Schedule(mReloadHandle, seconds, () =>
        {
            PlayerScreens.Current.CloseProgress();
            if (this.IsAlive() && mCurFightingState == PLAYER_FIGHTING_STATE.RELOAD) OnReloadFinished();
        });
    }

    /// <summary>The reload clip plays over the gun's reload time.</summary>
    private void SetReloadClipLength(float seconds)
    {
        var state = mAnimator?.Controller?.Layers.ElementAtOrDefault(1)?.FindState(Animator.StringToHash(PlayerAnimatorBuilder.ReloadState));
        if (state != null) state.Speed = state.Length / seconds;
    }

    /// <summary>The magazine refilled from the gun's remaining rounds; back to aiming.</summary>
    public void OnReloadFinished()
    {
        if (!IsGunState()) return;
        var gun = CurGunWeaponObj;
        if (gun?.WeaponData != null) gun.CurBullet = Math.Min(WeaponValues.Of(gun.WeaponData.ItemData!.EquipData!).Magazine, gun.WeaponData.CurEndurance);
        SetFightingState(PLAYER_FIGHTING_STATE.AIM);
    }

    /// <summary>
    /// How unsteady the aim is, 0..1: fully in the air; else the larger of the speed against the gun's walking
    /// speed and the recoil against its cap; 0 without a gun shown.
    /// </summary>
    public float GetCurRecoilRate()
    {
        if (mCurMovingAnimatorState != PLAYER_MOVING_ANIMATOR_STATE.GROUNDED) return 1f;
        var equip = CurWeaponData?.ItemData?.EquipData;
        if (CurWeaponObj == null || equip == null || equip.WeaponTypeE is WEAPON_TYPE.COLD_WEAPON or WEAPON_TYPE.BOMB) return 0f;
        var values = WeaponValues.Of(equip);
        float moving = values.WalkSpeed > 0f ? mCurSpeed / values.WalkSpeed : 0f;
        float kicked = values.RecoilCap > 0f ? mCurRecoilAngle / values.RecoilCap : 0f;
        return Math.Max(moving, kicked);
    }

    /// <summary>Half-angle of the spread of a shot, in degrees: from the gun's steady spread to its widest.</summary>
    public float GetCurGunFireDifAngle()
    {
        var equip = CurWeaponData?.ItemData?.EquipData;
        if (CurWeaponObj == null || equip == null) return 0f;
        return MathEx.Lerp(equip.AtkAngleMinF / 2f, equip.AtkAngleMaxF / 2f, GetCurRecoilRate());
    }
}
