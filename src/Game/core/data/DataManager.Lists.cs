namespace Game.Core;

// Text getters and list getters. Lists are new copies in table order unless said otherwise.
public static partial class DataManager
{
    /// <summary>Loading tips are drawn from the ids 1 to 20.</summary>
    public const int LoadingTipMinId = 1;
    public const int LoadingTipMaxId = 20;

    /// <summary>The text of a text row; empty (with a "No Data" line) when there is none.</summary>
    public static string GetTextById(int id) => mTextDataDic.Get(id)?.English_Text ?? "";

    /// <summary>The tip text of a loading-tip row; empty when there is none.</summary>
    public static string GetLoadingTipById(int id) => mLoadingTipsDataDic.Get(id)?.TIPS ?? "";

    /// <summary>The loading-tip row of a random id from 1 to 20; null when that row is missing.</summary>
    public static LoadingTipsData? GetLoadingTips() =>
        mLoadingTipsDataDic.Get(DataRandom.Range(LoadingTipMinId, LoadingTipMaxId + 1));

    /// <summary>The map table itself.</summary>
    public static IReadOnlyDictionary<int, MapData> GetMapDataDic() => mMapDataDict.Dict;

    public static List<int> GetMapDataIdList() => mMapDataDict.Rows.Select(r => r.ID).ToList();
    public static List<int> GetSceneKeyList() => mSceneItemDataDict.Rows.Select(r => r.ID).ToList();
    public static List<ChooseMapData> GetAllChooseMapData() => mChooseMapDataDict.Rows.ToList();
    public static List<int> GetAllChooseMapId() => mChooseMapDataDict.Rows.Select(r => r.ID).ToList();
    public static List<WeatherData> GetAllWeatherData() => mWeatherDataDict.Rows.ToList();
    public static List<NpcData> GetAllNpcData() => mNpcDataDict.Rows.ToList();
    public static List<ExpData> GetAllExpData() => mExpDataDic.Rows.ToList();
    public static List<int> GetUpgradeIdList() => mUpgradeDataDic.Rows.Select(r => r.ID).ToList();
    public static List<UpgradeData> GetUpgradeDataList() => mUpgradeDataDic.Rows.ToList();
    public static List<EventData> GetEventDataList() => mEventDataDic.Rows.ToList();
    public static List<TaskInfoData> GetTaskInfoDataList() => mTaskInfoDataDic.Rows.ToList();

    /// <summary>
    /// The shop rows of one kind in table order, or null when no row has that kind. The list is shared and kept
    /// for the run, so it is read-only: a caller that removes entries copies it first.
    /// </summary>
    public static IReadOnlyList<ShopData>? GetShopDataListByType(int type)
    {
        if (mShopDataListDic == null)
        {
            mShopDataListDic = new Dictionary<int, List<ShopData>>();
            foreach (var shop in mShopDataDic.Rows)
            {
                if (!mShopDataListDic.TryGetValue(shop.Type, out var list)) mShopDataListDic[shop.Type] = list = new List<ShopData>();
                list.Add(shop);
            }
        }
        return mShopDataListDic.TryGetValue(type, out var rows) ? rows : null;
    }
}
