namespace Game.Core;

public enum ITEM_TYPE
{
    EQUIP = 0,
    RESOURCE = 1,
    COUNT = 2,
}

public enum ITEM_CONTAINER_TYPE
{
    INVALID = -1,
    BACK_PACK = 0,
    EQUIP_PACK = 1,
    BOX = 2,
    COUNT = 3,
}

/// <summary>The slots of the equipment pack and of the player's part-model arrays.</summary>
public enum EQUIP_PART_TYPE
{
    HEAD = 0,
    BODY = 1,
    LEG = 2,
    BAG = 3,
    WEAPON = 4,
    ITEM = 5,
    COUNT = 6,
}

public enum WEAPON_TYPE
{
    COLD_WEAPON = 0,
    PISTOL = 1,
    RIFLE = 2,
    SHOTGUN = 3,
    BOMB = 4,
    TRAP = 5,
    POTION = 6,
    COUNT = 7,
}

/// <summary>What a placed resource is, and what a tool gathers.</summary>
public enum RESOURCE_TYPE
{
    TREE = 0,
    GRASS = 1,
    STONE = 2,
    BERRY = 3,
    COUNT = 4,
}
