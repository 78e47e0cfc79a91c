using Game.Core;

namespace Game.Characters;

/// <summary>
/// The attack values of a weapon row that the attack code divides by or counts with, made safe: a row with no
/// magazine, pellets, reload time, recoil cap or walking speed is logged once and given a value that keeps the
/// weapon usable (a magazine of one, one pellet, a one-second reload) or leaves that term out.
/// </summary>
public readonly record struct WeaponValues(float Interval, int Magazine, int Pellets, float ReloadTime, float RecoilCap, float WalkSpeed)
{
    private static readonly HashSet<int> sLogged = new();

    public static WeaponValues Of(EquipData equip)
    {
        var v = new WeaponValues(Math.Max(0f, equip.AttackIntervalS), equip.BulletNum, equip.ShotBulletNum, equip.ReloadTimeS,
            equip.RecoilAngleMaxF, equip.WalkSpeedMeter);
        if (!equip.IsGunWeapon) return v;
        var problems = new List<string>();
        if (v.Magazine < 1) { problems.Add($"BulletNum {v.Magazine} (a magazine of 1 is used)"); v = v with { Magazine = 1 }; }
        if (v.Pellets < 1) { problems.Add($"ShotBulletNum {v.Pellets} (1 pellet is used)"); v = v with { Pellets = 1 }; }
        if (v.ReloadTime <= 0f) { problems.Add($"ReloadTime {equip.ReloadTime} (1 s is used)"); v = v with { ReloadTime = 1f }; }
        if (equip.AttackInterval <= 0) problems.Add($"AttackInterval {equip.AttackInterval} (a shot every frame)");
        if (v.RecoilCap <= 0f) problems.Add($"RecoilAngleMax {equip.RecoilAngleMax} (recoil does not widen the spread)");
        if (v.WalkSpeed <= 0f) problems.Add($"WalkSpeed {equip.WalkSpeed} (moving does not widen the spread)");
        if (equip.AtkAngleMax <= 0 && equip.AtkAngleMin <= 0) problems.Add("AtkAngleMin and AtkAngleMax 0 (no spread)");
        if (problems.Count > 0 && sLogged.Add(equip.ID))
            Engine.Log.Warning($"EquipData {equip.ID}: " + string.Join(", ", problems));
        return v;
    }
}
