using Engine;
using Game.Core;
using Keys = Game.Core.LocalDataKeys;

namespace Game.State;

// Save operations that no flow of the game calls: the whole-state save, the first-run flag, the free food store,
// the id counter, the first home-map layout and the older world-map node builder. They read and write the same
// layout as everything else, so a later caller gets a consistent save.
public static partial class LocalDataSaveManager
{
    /// <summary>Set by nothing and read by nothing; kept with the save layout it belongs to.</summary>
    public static bool NeedSaveChooseMapDataFlag;

    /// <summary>The whole run's state, as one save point.</summary>
    public static void SavePlayerData() => Batch(() =>
    {
        SetPlayerLocationData();
        SaveChooseMapGameDataList();
        SetGameProcessData();
        SetArrivedMap();
        SetContainerData();
        SaveProduceData();
        SetPlayerStateData();
        SetPlayerUpgradeInfo();
        SetProducedItemInfo();
        SetMailData();
        SetSettingData();
    });

    /// <summary>True until the first run has been marked finished.</summary>
    public static bool IsNewUser() => Store.GetInt(Keys.NewUser, 0) == 0;

    public static void FinishNewUser()
    {
        Store.SetInt(Keys.NewUser, 1);
        Commit();
    }

    public static int GetGameId() => Store.GetInt(Keys.GameId, 0);

    public static void SetGameId(int id)
    {
        Store.SetInt(Keys.GameId, id);
        Commit();
    }

    /// <summary>The free food and water store; water only when the level has a water portion.</summary>
    public static void SetFoodInfo()
    {
        if (Player is not { } player) return;
        var food = player.FoodData;
        var store = Store;
        store.SetInt(Keys.FoodId, food.CurFoodId);
        store.SetInt(Keys.FoodNum, food.CurFoodNum);
        store.SetString(Keys.FoodTimeTick, food.LastFoodTimeTick.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (player.CurLevelData is { WaterId: not -1 })
        {
            store.SetInt(Keys.WaterId, food.CurWaterId);
            store.SetInt(Keys.WaterNum, food.CurWaterNum);
            store.SetString(Keys.WaterTimeTick, food.LastWaterTimeTick.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        Commit();
    }

    /// <summary>Reads the free food and water store (defaults: level 1's food, the level's water, none waiting), then ticks it.</summary>
    public static void GetFoodInfo()
    {
        if (Player is not { } player) return;
        var food = player.FoodData;
        var store = Store;
        food.CurFoodId = store.GetInt(Keys.FoodId, DataManager.GetExpDataByLevel(1)?.FoodId ?? -1);
        food.CurFoodNum = Math.Clamp(store.GetInt(Keys.FoodNum, 0), 0, PlayerFoodData.MaxNum);
        food.LastFoodTimeTick = ReadLong(Keys.FoodTimeTick);
        if (player.CurLevelData is { WaterId: not -1 } level)
        {
            food.CurWaterId = store.GetInt(Keys.WaterId, level.WaterId);
            food.CurWaterNum = Math.Clamp(store.GetInt(Keys.WaterNum, 0), 0, PlayerFoodData.MaxNum);
            food.LastWaterTimeTick = ReadLong(Keys.WaterTimeTick);
        }
        food.UpdateFoodInfo();
    }

    /// <summary>The first home map's buildings (the workshops and the storehouse) when the map has no saved objects.</summary>
    public static void InitHomeScene()
    {
        string key = Keys.SceneItemData(GameDefine.NewUserFirstScene);
        if (Store.HasKey(key)) return;
        var entries = new List<SceneItemEntry>();
        foreach (int id in InitialHomeBuildings)
        {
            if (DataManager.GetBuildingDataById(id) is not { } row) continue;
            entries.Add(new SceneItemEntry(row.ID, 0, row.PosX, row.PosY, row.PosZ, row.AngleY));
        }
        Store.SetString(key, SaveCodecs.SceneItems.Write(sb, entries));
        Commit();
    }

    /// <summary>The buildings <see cref="InitHomeScene"/> lays out.</summary>
    public static readonly IReadOnlyList<int> InitialHomeBuildings = new[] { 2003, 2004, 2007 };

    /// <summary>
    /// The older node-list builder: the saved node states, then a new state for every given node without one
    /// (starting now, a drawn weather, a span drawn from that weather's range, locked when item- or time-locked,
    /// new when not visited). Replaces the player's node states.
    /// </summary>
    public static void GetChooseMapGameDataList(List<ChooseMapData> mapList)
    {
        if (Player is not { } player) return;
        var arrived = player.ArrivedChooseMapIdList ?? new List<int>();
        var list = new List<ChooseMapGameData>();
        foreach (var e in SaveCodecs.Nodes.Read(Keys.ChooseMapGameData, Store.GetString(Keys.ChooseMapGameData)))
        {
            if (list.Exists(s => s.ChooseMapData.ID == e.Id) || DataManager.GetChooseMapDataById(e.Id) is not { } row) continue;
            list.Add(new ChooseMapGameData(row, e.StartTime, e.Duration, e.Weather, e.IsLock) { IsNew = e.IsNew });
        }
        long now = TimeTools.GetCurSystemTimeTicks();
        foreach (var row in mapList)
        {
            if (list.Exists(s => s.ChooseMapData.ID == row.ID)) continue;
            int weather = ChooseMapGameData.GenerateMapWeather(-1);
            var weatherRow = DataManager.GetWeatherDataById(weather);
            int duration = weatherRow == null ? 0 : Rng.Range(weatherRow.DurationMin, Math.Max(weatherRow.DurationMin, weatherRow.DurationMax) + 1);
            bool locked = row.MapTypeE is CHOOSE_MAP_TYPE.ITEM_LOCK or CHOOSE_MAP_TYPE.TIME_LOCK;
            list.Add(new ChooseMapGameData(row, now, duration, weather, locked) { IsNew = !arrived.Contains(row.ID) });
        }
        player.CurMapGameDataList = list;
    }

    private static long ReadLong(string key)
    {
        string text = Store.GetString(key, "0");
        if (SaveText.TryLong(text, out long value)) return value;
        SaveText.Bad(key, text);
        return 0;
    }
}
