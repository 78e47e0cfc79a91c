namespace Game.Characters;

/// <summary>What a skill effect reaches (the effect row's AreaType).</summary>
public enum SKILL_AREA_TYPE
{
    TARGET = 0,
    TARGET_CIRCLE = 1,
    FORWARD_SQUARE = 2,
    FORWARD_FAN = 3,
    BOMB = 4,
    RUSH = 5,
    MISSILE = 6,
    FIREBOMB = 7,
    COUNT = 8,
}
