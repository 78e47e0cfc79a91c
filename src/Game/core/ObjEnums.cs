namespace Game.Core;

/// <summary>Kind of a map object.</summary>
public enum OBJ_TYPE
{
    BUILDING = 0,
    RESOURCE = 1,
    MAIN_PLAYER = 2,
    NPC = 3,
    COUNT = 4,
}

/// <summary>The function buildings; the values are their building row ids.</summary>
public enum BUILDING_TYPE
{
    BOX = 0,
    BAG = 2001,
    WATER_HOUSE = 2002,
    ITEM_HOUSE = 2003,
    IRON_HOUSE = 2004,
    MAIL_BOX = 2005,
    STORE_HOUSE = 2007,
    COUNT = 8,
}

/// <summary>How a building behaves when worked on (the building row's BuildingType column).</summary>
public enum BUILDING_FUNCTION_TYPE
{
    NORMAL = 1,
    DISAPPEAR = 2,
    BOX = 3,
    ORNAMENT = 4,
}

/// <summary>The cause of a hit-point change or of death.</summary>
public enum DAMAGE_TYPE
{
    NPC = 0,
    HUNGRY = 1,
    THIRSTY = 2,
    COLD = 3,
    POISON = 4,
    SICK = 5,
    OTHER = 6,
    GIVE_UP = 7,
}

/// <summary>The engine layers by number.</summary>
public enum LAYER_DEFINE
{
    DEFAULT = 0,
    /// <summary>The screens' widgets.</summary>
    UI = 8,
    FLOOR = 9,
    RIVER = 10,
    BRIGE = 11,
    WALL = 12,
    RESOURCE = 13,
    BUILDING = 14,
    SHADOW_CASTER = 18,
    IN_SCENE_BTN = 19,
    CULL20 = 21,
    CULL50 = 22,
    CULL100 = 23,
    NOCULL = 24,
    FAKEOBJ = 28,
    NPC = 30,
    MAINPLAYER = 31,
}
