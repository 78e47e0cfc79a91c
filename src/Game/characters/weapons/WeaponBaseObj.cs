using Engine;
using Game.Core;

namespace Game.Characters;

/// <summary>
/// A weapon model in the player's hand, bound to the weapon it shows. Half a second after it is bound the model
/// takes the day or night tint of the player's equipment.
/// </summary>
public class WeaponBaseObj : Behaviour
{
    /// <summary>Seconds from binding until the model is tinted.</summary>
    public const float TintDelay = 0.5f;

    private EquipBaseGameData? mWeaponData;
    /// <summary>The model's own material; taken from its first drawn piece when the template sets none.</summary>
    public Material? WeaponMat;
    // The tint is cancelled with the model, so a model swapped within the half second is never touched again.
    private readonly TimerHandle mTintHandle = new();

    public EquipBaseGameData? WeaponData
    {
        get => mWeaponData;
        set => mWeaponData = value;
    }

    /// <summary>
    /// Makes a weapon model's root a weapon in hand: a gun (the model has a muzzle flash) gets its flicker and
    /// a spray of shells at the muzzle; anything else is a plain weapon.
    /// </summary>
    public static WeaponBaseObj AttachTo(SceneObject root, SceneObject? muzzleFlash, System.Numerics.Vector2 flashAngle)
    {
        if (muzzleFlash == null) return root.AddComponent<WeaponBaseObj>();
        var gun = root.AddComponent<WeaponGunObj>();
        gun.MuzzleFlash = muzzleFlash;
        muzzleFlash.AddComponent<MuzzleFlash>().angle = flashAngle;
        gun.BulletShells = ProjectileTemplates.Shells(muzzleFlash.Transform.Parent!);
        gun.BulletShells.Transform.LocalPosition = muzzleFlash.Transform.LocalPosition * 0.3f;
        return gun;
    }

    public void Reset(EquipBaseGameData? data)
    {
        mWeaponData = data;
        Runtime.Current.Timer.Schedule(mTintHandle, TintDelay, Tint);
    }

    private void Tint()
    {
        if (!this.IsAlive()) return;
        var mat = WeaponMat ??= SceneObject.GetComponentInChildren<MeshRenderer>(includeInactive: true)?.SharedMaterial;
        if (mat != null) ObjManager.SetMatColor(mat, !CharacterServices.Map.IsNight);
    }

    protected override void OnDestroy() => mTintHandle.Cancel();
}
