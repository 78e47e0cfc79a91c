namespace Game.Core;

/// <summary>What opens a skill upgrade.</summary>
public enum SKILL_UNLOCK_TYPE
{
    LEVEL = 1,
    SKILL = 2,
}

/// <summary>Kind of a task of the task chain.</summary>
public enum TASK_TYPE
{
    COLLECT = 1,
    KILL = 2,
    BUILD = 3,
}

/// <summary>When a travel event joins the pool, and how its trigger value is compared.</summary>
public enum EVENT_TRIG_TYPE
{
    NONE = 0,
    DAY = 1,
    MAP = 2,
    CONDITION = 3,
    EVENT = 4,
    HP_MORE = 5,
    HP_LESS = 6,
    HUNGRY_MORE = 7,
    HUNGRY_LESS = 8,
    WATER_MORE = 9,
    WATER_LESS = 10,
    COLD_MORE = 11,
    COLD_LESS = 12,
}

/// <summary>How an NPC patrols.</summary>
public enum PATROL_TYPE
{
    STATIC = 0,
    CIRCLE = 1,
    PATH = 2,
}
