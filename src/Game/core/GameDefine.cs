namespace Game.Core;

/// <summary>
/// The compiled-in game constants: scene and item ids, default attribute values, survival timings, costs and
/// limits. Times are seconds unless a name says otherwise. Only the three hit-point drops of the survival tick
/// change at run time (the player state rewrites them from equipment, upgrades and events).
/// </summary>
public static partial class GameDefine
{
    // Resource update.
    public const int ServerDataVersion = 11;
    /// <summary>The installed resource version, read at start and rewritten by an install (−1 when none).</summary>
    public static int LocalDataVersion = -1;
    public const bool IsNeedDownload = true;
    public const int DownloadThreadCount = 5;
    public const int AutoReDownloadTimes = 5;

    // Controls, animation and weapons.
    /// <summary>Horizontal camera drag factor by sensitivity setting.</summary>
    public static readonly IReadOnlyList<float> xSensitiveVal = new[] { 0.05f, 0.1f, 0.15f };
    /// <summary>Vertical camera drag factor by sensitivity setting.</summary>
    public static readonly IReadOnlyList<float> ySensitiveVal = new[] { 0.125f, 0.25f, 0.375f };
    public const float DefaultCrossInTime = 0.3f;
    public const float DefaultCrossOutTime = 0.3f;
    public const float HeavyAttackHoldTime = 1.0f;
    public const float FireDamageInterval = 0.5f;
    public const float FireBombAttackInterval = 1.0f;
    /// <summary>Part model names for empty equipment slots HEAD, BODY, LEG and BAG.</summary>
    public static readonly IReadOnlyList<string> DefaultModel = new[] { "", "Player_0_S", "Player_0_X", "" };

    // Maps, world map and travel.
    /// <summary>World-map node of the home.</summary>
    public const int HomeSceneId = 1;
    /// <summary>World-map node where a new game starts.</summary>
    public const int NewUserChooseMapId = 1;
    /// <summary>Map id of a new game's first map.</summary>
    public const int NewUserFirstScene = 600000;
    /// <summary>Map id of the world map.</summary>
    public const int ChooseMapScene = 999;
    /// <summary>Map id of the main menu scene.</summary>
    public const int MainScene = 998;
    public const int GameSceneMaxDayTime = 210;
    public const int GameSceneMaxNightTime = 150;
    public const int SafeLeaveSceneTime = 45;
    /// <summary>Share of hit points lost by a penalised leave.</summary>
    public const float LeaveSceneDamage = 0.2f;
    /// <summary>Offset from a day weather to its night form.</summary>
    public const int WEATHER_NIGHT_DIF = 5;
    public const float ChooseMapWalkMaxTime = 432.0f;
    /// <summary>Run time over the map length; also the duration of new world-map nodes.</summary>
    public const float ChooseMapRunMaxTime = 72.0f;
    public const float MapLength = 140.0f;
    /// <summary>Upper bound of a run's energy cost.</summary>
    public const int MaxRunTime = 100;
    /// <summary>World-map nodes that can appear as bonus nodes.</summary>
    public static readonly IReadOnlyList<int> BonusChooseMapId = new[] { 96, 97, 98, 99 };
    /// <summary>Percent chance of a bonus node.</summary>
    public const int BonusMapRate = 34;
    public const int BonusMapInterval = 1;
    public const int BonusMapDurationMin = 80;
    public const int BonusMapDurationMax = 240;
    public const int EventShowTime = 45;
    /// <summary>Travel events per trip at most.</summary>
    public const int EventMaxNum = 3;
    /// <summary>Floor of hit points after an event's or a food's hit-point loss.</summary>
    public const int EventReduceMinHp = 20;

    // Survival tick.
    public const float ReduceStateTimeInterval = 20.0f;
    public const int NormalStateHungryReduceVal = 3;
    public const int NormalStateThistyReduceVal = 3;
    public const int ColdStateHungryReduceVal = 2;
    public const int ColdStateThistyReduceVal = 2;
    public const int SickStateHungryReduceVal = 3;
    public const int SickStateThistyReduceVal = 3;
    public const float ReduceHPTimeInterval = 20.0f;
    /// <summary>Rewritten by the player state's refresh from equipment, upgrades and events.</summary>
    public static int HungryStateReduceHPVal = 6;
    /// <summary>Rewritten by the player state's refresh from equipment, upgrades and events.</summary>
    public static int ThistyStateReduceHPVal = 6;
    /// <summary>Rewritten by the player state's refresh from equipment, upgrades and events.</summary>
    public static int PoisonStateReduceHPVal = 6;
    public const float ColdValTimeInterval = 1.0f;

    // Player defaults and progression.
    public const int DefaultAtkVal = 10;
    public const int DefaultDefVal = 0;
    public const int DefaultHpMaxVal = 100;
    public const int DefaultHungryMaxVal = 100;
    public const int DefaultThistyMaxVal = 100;
    public const int DefaultColdDefVal = 1500;
    public const int DefaultRunSpeed = 5;
    public const int DefaultCollectSpeed = 0;
    public const int DefaultWorldSpeed = 0;
    /// <summary>Backpack slots at start.</summary>
    public const int DefaultPackSlot = 10;
    public const float DefaultLoseCondition = 1.0f;
    public const float DefaultSilverReward = 1.0f;
    public const int DefaultPoisonReduceHpVal = 10;
    public const int DefaultHungryReduceHpVal = 10;
    public const int DefaultThistyReduceHpVal = 10;
    /// <summary>Sickness threshold.</summary>
    public const int DefaultSickVal = 100;
    /// <summary>Poison threshold.</summary>
    public const int DefaultPoisonVal = 100;
    public const int MaxLevel = 50;
    /// <summary>First task of the task chain.</summary>
    public const int TaskStartId = 70001;
    /// <summary>Starting gold.</summary>
    public const int BeginGameCoin = 1000;
    /// <summary>Starting diamonds.</summary>
    public const int BeginGameGold = 25;

    // Items, economy and display thresholds.
    /// <summary>The campfire item; as a recipe input it stands for a burning fire near the player.</summary>
    public const int FireItemId = 999001;
    /// <summary>The placed campfire object.</summary>
    public const int FireSceneItemId = 2002;
    /// <summary>The diamond pseudo-item of rewards.</summary>
    public const int DiamondItemId = 999002;
    /// <summary>The gold pseudo-item of rewards.</summary>
    public const int GoldItemId = 999003;
    /// <summary>Building whose recipes are made in the backpack.</summary>
    public const int BagPorduceBuildingId = 2001;
    public const int EquipAlarmVal = 30;
    public const int PlayerStateRedValue = 30;
    public const float EquipStateRedValue = 0.3f;
    public const int HpTipVal = 30;
    /// <summary>Seconds per energy point regained.</summary>
    public const int EnergyTimeInterval = 150;
    public const int MailShopFreshTime = 60;
    public const int BosterShopFreshTime = 20;
    public const int UnlockStoreHouseDiamond = 25;
    /// <summary>Length of the sale in seconds.</summary>
    public const int SaleTime = 172800;
}
