namespace Game.Core;

/// <summary>One skill of a character with the cooldown left; a new record starts with its full cooldown.</summary>
public sealed class SkillGameData
{
    public SkillGameData(int id)
    {
        ID = id;
        CDTimeCount = (DataManager.GetSkillDataById(id)?.CD ?? 0) / 1000f;
    }

    public int ID { get; }
    /// <summary>Seconds of cooldown left.</summary>
    public float CDTimeCount { get; set; }
}

/// <summary>A queued action of the animation logic.</summary>
public sealed class PlayAnimationData
{
    public PlayAnimationData(string actionName, float delayTime)
    {
        ActionName = actionName;
        DelayTime = delayTime;
    }

    /// <summary>Full action id.</summary>
    public string ActionName { get; set; }
    /// <summary>Seconds.</summary>
    public float DelayTime { get; set; }
}

/// <summary>A skill slot of a character with its level and place in the skill bar.</summary>
public sealed class CharacterSkillData
{
    public CharacterSkillData(int skillId)
    {
        ID = skillId;
    }

    public CharacterSkillData(int skillId, int level, int pos, int pos2, bool isDisable)
    {
        ID = skillId;
        Level = level;
        Index = pos;
        Index2 = pos2;
        IsDisable = isDisable;
        if (skillId != -1 && !isDisable) UnlockLevel = DataManager.GetSkillDataById(skillId)?.Locklevel ?? 0;
    }

    /// <summary>Seconds.</summary>
    public float CDTimeCount { get; set; }
    public int ID { get; set; }
    public int Level { get; set; }
    public int Index { get; set; }
    public int Index2 { get; set; }
    public int UnlockLevel { get; set; }
    public bool IsDisable { get; set; }
}

/// <summary>The bone names of a body-part model's skin, in the skin's bone order; comes with the model's template.</summary>
public sealed class BoneSave : Engine.Component
{
    public List<string> list { get; set; } = new();
}
