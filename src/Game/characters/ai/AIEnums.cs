namespace Game.Characters;

/// <summary>The AI states by slot of the state machine.</summary>
public enum AISTATE
{
    PATROL_STATE = 0,
    ATTACK_STATE = 1,
    AROUND_STATE = 2,
    DECISION_STATE = 3,
    RUNAWAY_STATE = 4,
    STATE_COUNT = 5,
}

/// <summary>The NPC's events the AI relays to its current state.</summary>
public enum AI_EVENT
{
    /// <summary>The NPC lost hit points.</summary>
    ON_BEATON = 0,
    /// <summary>The NPC's skill ended.</summary>
    ON_SKILLFINISHED = 1,
}
