/*
 * Looks up single design-table rows by key, each getter passing its key to the DataTable that
 * holds the rows. The first lookup on an unread table parses the whole file, and later ones are
 * dictionary hits. A missing table counts as loaded and empty, so its lookups keep returning null
 * until it is cleared and read again.
 */
namespace Game.Core;

// Row getters: the record with the key, or null with a "No Data" line.
public static partial class DataManager
{
    public static ItemData? GetItemDataById(int id) => mItemDataDict.Get(id);
    public static MapData? GetMapDataById(int id) => mMapDataDict.Get(id);
    public static SceneItemData? GetSceneItemDataById(int id) => mSceneItemDataDict.Get(id);
    public static EquipData? GetEquipDataById(int id) => mEquipDataDict.Get(id);
    public static MapBlockData? GetMapBlockDataById(int id) => mMapBlockDataDict.Get(id);
    /// <summary>
    /// Keyed by text, so the match is case-sensitive: "Run" does not find a row whose ID is "run".
    /// A null name is replaced before the lookup, so the table gets a non-null key.
    /// </summary>
    public static ActionData? GetActionDataByName(string name) => mActionDataDict.Get(name ?? "");
    public static SkillData? GetSkillDataById(int id) => mSkillDataDict.Get(id);
    public static EffInfoData? GetEffInfoDataById(int id) => mEffInfoDataDict.Get(id);
    public static AIData? GetAIDataById(int id) => mAIDataDict.Get(id);
    public static NpcData? GetNpcDataById(int id) => mNpcDataDict.Get(id);
    public static DropData? GetDropDataById(int id) => mDropDataDict.Get(id);
    public static BuildingData? GetBuildingDataById(int id) => mBuildingDataDict.Get(id);
    public static WeatherEffectData? GetWeatherEffectDataById(int id) => mWeatherEffectDataDict.Get(id);
    /// <summary>The look of a weather type (the row whose ID is the type).</summary>
    public static WeatherEffectData? GetWeatherEffectDataByType(WEATHER_TYPE type) => mWeatherEffectDataDict.Get((int)type);
    public static ChooseMapData? GetChooseMapDataById(int id) => mChooseMapDataDict.Get(id);
    public static WeatherData? GetWeatherDataById(int id) => mWeatherDataDict.Get(id);
    /// <summary>The level row (its ID is the level).</summary>
    public static ExpData? GetExpDataByLevel(int level) => mExpDataDic.Get(level);
    public static GameProcessData? GetGameProcessDataByID(int id) => mGameProcessDataDic.Get(id);
    public static UpgradeData? GetUpgradeDataById(int id) => mUpgradeDataDic.Get(id);
    public static EventData? GetEventDataById(int id) => mEventDataDic.Get(id);
    public static TaskInfoData? GetTaskInfoDataById(int id) => mTaskInfoDataDic.Get(id);
    /// <summary>
    /// Returns the same record object that GetShopDataListByType groups by kind, so a change made
    /// through one shows in the other.
    /// </summary>
    public static ShopData? GetShopDataById(int id) => mShopDataDic.Get(id);
    public static MailTextData? GetMailTextDataById(int id) => mMailTextDataDic.Get(id);
    public static SoundData? GetSoundDataById(int id) => mSoundDataDic.Get(id);
    /// <summary>
    /// InitData skips this table because it is not eager; the first call here reads it, and
    /// ClearAllList leaves it loaded.
    /// </summary>
    public static DamageBoardTypeData? GetDamageBoardTypeDataById(int id) => mDamageBoardTypeDataDict.Get(id);
    public static LoadingTipsData? GetLoadingTipDataById(int id) => mLoadingTipsDataDic.Get(id);
    public static AnalyticsData? GetAnalyticsDataById(int id) => mAnalyticsDataDic.Get(id);
}
