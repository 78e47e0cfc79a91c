namespace Game.Characters;

/// <summary>The player's weapon posture: which animator layer and state family it moves with.</summary>
public enum PLAYER_WEAPONTYPE_STATE
{
    FREE = 0,
    PISTOL = 1,
    RIFLE = 2,
    SHOTGUN = 3,
    BOMB = 4,
    TRAP = 5,
    FOOD = 6,
    COUNT = 7,
}

/// <summary>What the player is doing with the hands.</summary>
public enum PLAYER_FIGHTING_STATE
{
    IDLE = 0,
    AIM = 1,
    SHOOT = 2,
    RELOAD = 3,
    COLLECT_GRASS = 4,
    COLLECT_WOOD = 5,
    COLLECT_STONE = 6,
    ATTACK_HOLD = 7,
    HEAVY_ATTACK = 8,
    COMBO_ATTACK_1 = 9,
    COMBO_ATTACK_2 = 10,
    PRODUCE_ITEM = 11,
    GET_ITEM = 12,
    COUNT = 13,
}

/// <summary>What the base layer of the player's animator is doing.</summary>
public enum PLAYER_MOVING_ANIMATOR_STATE
{
    GROUNDED = 0,
    JUMPHIGH = 1,
    AIRBORNE = 2,
    CROUCHING = 3,
    INTRANSITION = 4,
    COUNT = 5,
}
