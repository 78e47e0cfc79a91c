namespace Game.Core;

/// <summary>Graphics class.</summary>
public enum PHONE_CLASS
{
    LOW = 0,
    HIGH = 1,
}

/// <summary>Completion bits of the guided tutorial runs.</summary>
public enum TUTORIAL_TYPE
{
    START_TUTORIAL = 0,
    MAP_TUTORIAL = 1,
    UPGRADE = 2,
    CLICK_ENTER = 3,
    MORE_GAMES_TIP = 4,
}

/// <summary>Section of a shop row.</summary>
public enum SHOP_TYPE
{
    DAILY = 1,
    DIAMOND = 2,
    GOLD = 3,
    SALES = 4,
    MAIL_BOX = 5,
    BOOSTER = 6,
    MAIL_SEND = 7,
}

/// <summary>The attribute an item, food, upgrade, event or buff changes. Tables write these as numbers.</summary>
public enum ATTRIBUTE_TYPE
{
    ITEM_CHANGE = 1,
    HP_LIMIT = 2,
    HP_VALUE = 3,
    HUNGRY_LIMIT = 4,
    HUNGRY_VALUE = 5,
    WATER_LIMIT = 6,
    WATER_VALUE = 7,
    COLD_LIMIT = 8,
    COLD_VALUE = 9,
    DEF = 10,
    ATK = 11,
    WALK_SPEED = 12,
    COLLECT_SPEED = 13,
    POISON_DAMAGE = 14,
    HUNGRY_DAMAGE = 15,
    THISTY_DAMAGE = 16,
    RADIATION_DAMAGE = 17,
    WORLD_SPEED = 18,
    PACK_SLOT = 19,
    LOSE_CONDITION = 20,
    SILVER_REWARD = 21,
    ADD_CONDITION = 23,
    REMOVE_CONDITION = 24,
    SICK_VAL = 25,
    ATK_DIS = 900,
    ATK_SPEED = 901,
    ATK_RECOIL = 902,
}
