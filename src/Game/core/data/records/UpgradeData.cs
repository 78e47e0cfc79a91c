namespace Game.Core;

/// <summary>A skill upgrade.</summary>
public sealed class UpgradeData
{
    public int ID { get; init; } = -1;
    /// <summary>Tree and grouping on the upgrade screen.</summary>
    public int SkillType { get; init; }
    public int SkillClass { get; init; }
    public int SubClass { get; init; }
    public string SkillName { get; init; } = "";
    public string SkillInfo { get; init; } = "";
    /// <summary>Gold price.</summary>
    public int Cost { get; init; }
    /// <summary>The <see cref="ATTRIBUTE_TYPE"/> the upgrade raises, as a number.</summary>
    public int Effect { get; init; }
    public int Eff_Value { get; init; }
    /// <summary><see cref="SKILL_UNLOCK_TYPE"/>.</summary>
    public int UnlockType { get; init; }
    /// <summary>For LEVEL the player level needed; for SKILL the upgrade that must be bought first.</summary>
    public int UnlockValue { get; init; }
    public string Skill_Icon { get; init; } = "";

    public ATTRIBUTE_TYPE EffectTypeE => (ATTRIBUTE_TYPE)Effect;
    public SKILL_UNLOCK_TYPE UnlockTypeE => (SKILL_UNLOCK_TYPE)UnlockType;
}
