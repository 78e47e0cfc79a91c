namespace Game.Characters;

/// <summary>A pending effect of a running skill: which skill and effect row, seconds until it applies, and on whom.</summary>
public sealed class SkillEffInfoData
{
    public SkillEffInfoData(int skillId, int effInfoId, float delayTime, CharacterRootCtl? target)
    {
        this.skillId = skillId;
        EffInfoId = effInfoId;
        DelayTime = delayTime;
        Target = target;
    }

    public int skillId { get; set; }
    /// <summary>The effect row's id.</summary>
    public int EffInfoId { get; set; }
    /// <summary>Seconds until the effect applies.</summary>
    public float DelayTime { get; set; }
    public CharacterRootCtl? Target { get; set; }
}
