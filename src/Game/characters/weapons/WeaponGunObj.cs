using Engine;
using Game.Core;

namespace Game.Characters;

/// <summary>
/// A gun model: its magazine, and the muzzle flash and ejected shells of a shot, shown for a tenth of a second.
/// </summary>
public sealed class WeaponGunObj : WeaponBaseObj
{
    /// <summary>Seconds the flash of one shot stays.</summary>
    public const float FlashTime = 0.1f;

    private int mCurBullet;
    public SceneObject? MuzzleFlash;
    public ParticleSystem? BulletShells;
    private readonly TimerHandle mFireEffectTimeHandle = new();

    /// <summary>Shots left in the magazine.</summary>
    public int CurBullet
    {
        get => mCurBullet;
        set
        {
            mCurBullet = value;
            GameServices.Characters.UpdateBulletNumLabel(mCurBullet, MaxBullet);
        }
    }

    /// <summary>The magazine's size.</summary>
    public int MaxBullet => WeaponData?.ItemData?.EquipData?.BulletNum ?? 0;

    public bool IsFlashing => MuzzleFlash != null && MuzzleFlash.ActiveSelf;

    public void Shot()
    {
        MuzzleFlash?.SetActive(true);
        BulletShells?.Play();
        Runtime.Current.Timer.Schedule(mFireEffectTimeHandle, FlashTime, StopShot);
    }

    public void StopShot()
    {
        if (!this.IsAlive()) return;
        MuzzleFlash?.SetActive(false);
        BulletShells?.Stop();
    }

    protected override void OnEnable()
    {
        BulletShells?.Stop();
        MuzzleFlash?.SetActive(false);
    }

    protected override void OnDisable()
    {
        BulletShells?.Stop();
        MuzzleFlash?.SetActive(false);
        mFireEffectTimeHandle.Cancel();
    }
}
