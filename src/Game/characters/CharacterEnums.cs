namespace Game.Characters;

/// <summary>The kinds of styled damage board; each kind has its own template and look.</summary>
public enum DAMAGEBOARD_TYPE
{
    PLAYER_HP_DOWN = 1,
    TARGET_HPDOWN_PARTNER = 2,
    TARGET_HPDOWN_PLAYER = 3,
    PLAYER_ATTACK_MISS = 4,
    TARGET_ATTACK_MISS = 5,
    SKILL_NAME = 6,
    PLAYER_ATTACK_CRITICAL = 7,
    TARGET_ATTACK_CRITICAL = 8,
    SKILL_NAME_NPC = 9,
    PLAYER_HP_UP = 10,
    COUNT = 11,
}

/// <summary>How a thrown stone flies: under physics (the only kind thrown) or along a scripted arc.</summary>
public enum MISSILE_TYPE
{
    PHYSICS = 0,
    LOGIC = 1,
}
