namespace Game.Core;

/// <summary>Kind of a map row.</summary>
public enum MAP_TYPE
{
    HOME_MAP = 0,
    SIMPLE_RESOURCE_MAP = 1,
    /// <summary>The world map.</summary>
    CHOOSE_MAP = 2,
    /// <summary>The main menu.</summary>
    MAIN_SCENE = 3,
    COUNT = 4,
}

/// <summary>Kind of a world-map node.</summary>
public enum CHOOSE_MAP_TYPE
{
    NORMAL = 0,
    BONUS = 1,
    ITEM_LOCK = 2,
    ONCE = 3,
    TIME_LOCK = 4,
    COUNT = 5,
}

/// <summary>Weather of a map; a night form is its day form plus <see cref="GameDefine.WEATHER_NIGHT_DIF"/>.</summary>
public enum WEATHER_TYPE
{
    INVALIDE = -1,
    SUN = 0,
    SNOW = 1,
    HOT = 2,
    FOG = 3,
    RAIN = 4,
    NIGHT_SUN = 5,
    NIGHT_SNOW = 6,
    NIGHT_HOT = 7,
    NIGHT_FOG = 8,
    NIGHT_RAIN = 9,
    COUNT = 10,
}
