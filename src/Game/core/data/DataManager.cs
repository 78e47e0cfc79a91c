namespace Game.Core;

/// <summary>
/// The registry of design tables: one table per record class, keyed by the record id, with a getter per table.
/// <see cref="InitData"/> loads the main tables in a fixed order and then the localization table; the others load
/// on first use, and every getter loads its own table when it has not been read yet, so getters work before
/// <see cref="InitData"/> too. Getters hand out shared records, which callers read and never change.
/// </summary>
public static partial class DataManager
{
    private static bool initFlag;
    private static bool initDoneFlag;
    private static Dictionary<int, List<ShopData>>? mShopDataListDic;

    internal static readonly DataTable<int, ItemData> mItemDataDict = new("ItemData", "ID", true);
    internal static readonly DataTable<int, MapData> mMapDataDict = new("MapData", "ID", true);
    internal static readonly DataTable<int, SceneItemData> mSceneItemDataDict = new("SceneItemData", "ID", true);
    internal static readonly DataTable<int, EquipData> mEquipDataDict = new("EquipData", "ID", true);
    internal static readonly DataTable<int, MapBlockData> mMapBlockDataDict = new("MapBlockData", "ID", true);
    internal static readonly DataTable<string, ActionData> mActionDataDict = new("ActionData", "ID", true);
    internal static readonly DataTable<int, SkillData> mSkillDataDict = new("SkillData", "ID", true);
    internal static readonly DataTable<int, EffInfoData> mEffInfoDataDict = new("EffInfoData", "ID", true);
    internal static readonly DataTable<int, NpcData> mNpcDataDict = new("NpcData", "ID", true);
    internal static readonly DataTable<int, AIData> mAIDataDict = new("AIData", "ID", true);
    internal static readonly DataTable<int, DropData> mDropDataDict = new("DropData", "ID", true);
    internal static readonly DataTable<int, BuildingData> mBuildingDataDict = new("BuildingData", "ID", true);
    internal static readonly DataTable<int, WeatherEffectData> mWeatherEffectDataDict = new("WeatherEffectData", "ID", true);
    internal static readonly DataTable<int, ChooseMapData> mChooseMapDataDict = new("ChooseMapData", "ID", true);
    internal static readonly DataTable<int, WeatherData> mWeatherDataDict = new("WeatherData", "ID", true);
    internal static readonly DataTable<int, UpgradeData> mUpgradeDataDic = new("UpgradeData", "ID", true);
    internal static readonly DataTable<int, ExpData> mExpDataDic = new("ExpData", "ID", true);
    internal static readonly DataTable<int, GameProcessData> mGameProcessDataDic = new("GameProcessData", "ID", true);
    internal static readonly DataTable<int, EventData> mEventDataDic = new("EventData", "ID", true);
    internal static readonly DataTable<int, TaskInfoData> mTaskInfoDataDic = new("TaskInfoData", "ID", true);
    internal static readonly DataTable<int, ShopData> mShopDataDic = new("ShopData", "ID", true);
    internal static readonly DataTable<int, MailTextData> mMailTextDataDic = new("MailTextData", "ID", true);
    internal static readonly DataTable<int, SoundData> mSoundDataDic = new("SoundData", "Id", true);
    internal static readonly DataTable<int, TextData> mTextDataDic = new("TextData", "ID", false);
    internal static readonly DataTable<int, DamageBoardTypeData> mDamageBoardTypeDataDict = new("DamageBoardTypeData", "ID", false);
    internal static readonly DataTable<int, LoadingTipsData> mLoadingTipsDataDic = new("LoadingTipsData", "ID", false);
    internal static readonly DataTable<int, AnalyticsData> mAnalyticsDataDic = new("AnalyticsData", "ID", false);

    /// <summary>Every table, the main ones first in their load order, then those loaded on first use.</summary>
    public static readonly IReadOnlyList<IDataTable> Tables = new IDataTable[]
    {
        mItemDataDict, mMapDataDict, mSceneItemDataDict, mEquipDataDict, mMapBlockDataDict, mActionDataDict,
        mSkillDataDict, mEffInfoDataDict, mNpcDataDict, mAIDataDict, mDropDataDict, mBuildingDataDict,
        mWeatherEffectDataDict, mChooseMapDataDict, mWeatherDataDict, mUpgradeDataDic, mExpDataDic,
        mGameProcessDataDic, mEventDataDic, mTaskInfoDataDic, mShopDataDic, mMailTextDataDic, mSoundDataDic,
        mTextDataDic, mDamageBoardTypeDataDict, mLoadingTipsDataDic, mAnalyticsDataDic,
    };

    /// <summary>True once every main table and the localization table have been loaded.</summary>
    public static bool DataInitFinishFlag => initDoneFlag;

    /// <summary>Loads the main tables and then the localization table; later calls do nothing.</summary>
    public static void InitData()
    {
        if (initFlag) return;
        initDoneFlag = false;
        initFlag = true;
        ClearAllList();
        foreach (var table in Tables)
            if (table.Eager) table.Load();
        LocalizationManager.BundleLoadDictionary();
        initDoneFlag = true;
    }

    /// <summary>Empties the main tables; each is read again on its next use.</summary>
    public static void ClearAllList()
    {
        foreach (var table in Tables)
            if (table.Eager) table.Clear();
        mShopDataListDic = null;
    }

    /// <summary>Forgets every table and the init state (a fresh start for tests and tools).</summary>
    internal static void Unload()
    {
        foreach (var table in Tables) table.Clear();
        mShopDataListDic = null;
        initFlag = false;
        initDoneFlag = false;
    }
}
