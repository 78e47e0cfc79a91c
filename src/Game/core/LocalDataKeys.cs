using System.Globalization;

namespace Game.Core;

// Every key of the saved progress, as stored. Missing keys read as the defaults the save manager gives; the
// per-map and per-box keys are built by the functions at the end so their text cannot drift.
public static partial class LocalDataKeys
{
    // Player state: integers.
    public const string Level = "Level";
    public const string Exp = "Exp";
    /// <summary>Current hit points; a player saved below 1 is stored at the maximum.</summary>
    public const string HP = "HP";
    public const string Thirsty = "Thirsty";
    public const string Hungry = "Hungry";
    public const string Energy = "Energy";
    public const string RelifeTimes = "RelifeTimes";
    public const string Poison = "Poison";
    public const string Sick = "Sick";
    public const string Cold = "Cold";
    public const string Task = "Task";
    public const string TaskVal = "TaskVal";
    public const string KillZombie = "KillZombie";
    public const string ActiveEvent = "ActiveEvent";
    public const string Gold = "Gold";
    public const string Diamond = "Diamond";
    public const string StoreHouseNum = "StoreHouseNum";

    // Player state: strings.
    /// <summary>Decimal seconds of the last energy point gained.</summary>
    public const string LastEnergyTime = "LastEnergyTime";
    public const string EquipPack = "EquipPack";
    public const string BackPack = "BackPack";
    public const string PlayerUpgradeData = "PlayerUpgradeData";
    public const string ProducedItem = "ProducedItem";
    public const string ClickedItem = "ClickedItem";
    public const string MailData = "MailData";

    // The free food and water store: part of the layout, read and written by nothing (the store is not saved).
    public const string FoodId = "FoodId";
    public const string FoodNum = "FoodNum";
    public const string WaterId = "WaterId";
    public const string WaterNum = "WaterNum";
    public const string FoodTimeTick = "FoodTimeTick";
    public const string WaterTimeTick = "WaterTimeTick";

    // Game-wide counters and bit sets.
    public const string GameProcessID = "GameProcessID";
    public const string GameDayTime = "GameDayTime";
    public const string IsTutorialFinish = "IsTutorialFinish";
    public const string ShopSaleState = "ShopSaleState";
    /// <summary>Part of the layout; ids count from 0 in every run and are never saved.</summary>
    public const string GameId = "GameId";
    /// <summary>Part of the layout; read and written by nothing.</summary>
    public const string NewUser = "NewUser";
    /// <summary>Day of the year of the last start that counted as a new day.</summary>
    public const string LastLoginDay = "LastLoginDay";
    /// <summary>Decimal seconds at which the sale offer started.</summary>
    public const string SaleStartTime = "SaleStartTime";

    // A pending death result, read by the main menu.
    public const string DeadFlag = "DeadFlag";
    public const string DeadType = "DeadType";
    public const string DeadParam = "DeadParam";

    // Prompts and adverts.
    /// <summary>Integer: 1 once the rating prompt was shown (it never shows again).</summary>
    public const string RateFlag = "RateFlag";
    /// <summary>Integer: page switches counted toward the next interstitial advert.</summary>
    public const string SwitchPagesTimes = "_switch_pages_times_";

    // Settings and language.
    public const string SettingData = "SettingData";
    /// <summary>The chosen language column of the localization table.</summary>
    public const string Language = "Language";

    // World map.
    public const string Location = "Location";
    public const string EventList = "EventList";
    public const string ChooseMapGameData = "ChooseMapGameData";
    public const string ArrivedMapId = "ArrivedMapId";

    // Prefixes of the built keys below.
    public const string StoreHousePrefix = "StoreHouse";
    public const string ProduceDataPrefix = "ProduceData";
    public const string SceneItemDataPrefix = "SceneItemData_";
    public const string SceneNpcDataPrefix = "SceneNpcData_";
    public const string SceneEnterCountPrefix = "SceneEnterCount_";

    /// <summary>The slots of storehouse box index (from 0).</summary>
    public static string StoreHouse(int index) => StoreHousePrefix + Text(index);

    /// <summary>The production queue of a workshop, named by its building row id.</summary>
    public static string ProduceData(BUILDING_TYPE building) => ProduceDataPrefix + Text((int)building);

    /// <summary>The saved placed objects of a map.</summary>
    public static string SceneItemData(int mapId) => SceneItemDataPrefix + Text(mapId);

    /// <summary>The saved living NPCs of a map.</summary>
    public static string SceneNpcData(int mapId) => SceneNpcDataPrefix + Text(mapId);

    /// <summary>How often a map was entered.</summary>
    public static string SceneEnterCount(int mapId) => SceneEnterCountPrefix + Text(mapId);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
