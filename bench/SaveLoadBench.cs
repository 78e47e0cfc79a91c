/*
 * Measures how long a complete save and a complete load of a large game state take on an SQLite
 * file in a temp folder. Run builds the state once, times repeated saves of it, closes the store,
 * then times loads that each open the file again. The state travels through the GameServices
 * statics and the store through the runtime, so both must be set before the save and load helpers
 * run. The maps exist just as in-memory lists, which feed the saves and supply the ids for the
 * loads. Game data has to be initialised before the state is filled, because ids for maps, nodes
 * and events come from it.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;
using Game.Core;
using Game.State;

namespace Bench;

/// <summary>
/// A full save and a full load of a large state on the SQLite store in a temp folder: full backpack, full
/// equipment, four full storehouse boxes, busy workshops, many mails, every world-map node visited and every
/// map with saved objects and NPCs. The load opens the store afresh, as a restart does.
/// </summary>
public static class SaveLoadBench
{
    /// <summary>
    /// An odd count, so the median is a real middle sample: index 12 of 25 sorted times.
    /// </summary>
    private const int Rounds = 25;
    private const int MailNum = 200;
    /// <summary>
    /// Counted per map, so with the NPCs each map adds 100 saved entries and the total grows with
    /// the number of maps in the game data.
    /// </summary>
    private const int ObjectsPerMap = 80;
    private const int NpcsPerMap = 20;

    /// <summary>
    /// Stands in for a live scene, so a map can be saved without being loaded; the lists are handed
    /// out as they are, not copied.
    /// </summary>
    private sealed class BenchMap : IMapSaveSource
    {
        public int MapId { get; init; }
        public int SceneEnterCount => 3;
        public List<SceneItemGameData> Items { get; } = new();
        public List<SceneNpcSaveData> Npcs { get; } = new();
        public IEnumerable<SceneItemGameData> SceneItems => Items;
        public IEnumerable<SceneNpcSaveData> SceneNpcs => Npcs;
    }

    public static void Run()
    {
        // The random suffix gives each run its own folder, so the first save meets no earlier file
        // and the cleanup deletes nothing else.
        string dir = Path.Combine(Path.GetTempPath(), "survival-savebench-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(dir, "save.db");
        try
        {
            var store = new SqliteKeyValueStore(file);
            var host = new HeadlessHost(seed: 3, store: store) { ClockFollowsFrames = false };
            DataManager.InitData();
            host.RunFrame();
            var maps = FillLargeState();

            // An untimed save first, so first-call costs and the first write of the keys stay out
            // of the samples.
            FullSave(maps);
            var saves = Measure(() => FullSave(maps), Rounds);
            // Closed before the loads, so that each one works through a connection it opened
            // itself.
            store.Dispose();

            // Overwritten by each load, so the report shows the counts of the last one.
            int values = 0;
            long chars = 0;
            void Load()
            {
                // Opening and closing the store both fall inside the timed call. The runtime must
                // point at the new store before FullLoad, which reads through it; once Load
                // returns that store is closed, so nothing may read from it until the next Load.
                using var reopened = new SqliteKeyValueStore(file);
                host.Runtime.Store = reopened;
                (values, chars) = FullLoad(maps);
            }
            // The first load also compiles the loaders, once per run.
            var first = Measure(Load, 1)[0];
            var loads = Measure(Load, Rounds);

            Console.WriteLine($"state: {values} objects, NPCs, stacks and mails read back; {chars / 1024.0:F1} KiB of object and mail text; {maps.Count} maps");
            Console.WriteLine($"full save: {Median(saves):F2} ms median, {saves.Max():F2} ms worst of {Rounds} (target < 10 ms)");
            Console.WriteLine($"full load: {Median(loads):F2} ms median, {loads.Max():F2} ms worst of {Rounds} (target < 30 ms, store opened each time; first load {first:F2} ms)");
        }
        finally
        {
            GameServices.Reset();
            // The folder may not exist if the run failed early, and Delete would then throw and
            // hide the first error.
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Returns the times in the order they ran, in fractional milliseconds; an exception from the
    /// action ends the whole run.
    /// </summary>
    private static List<double> Measure(Action run, int rounds)
    {
        var times = new List<double>();
        for (int i = 0; i < rounds; i++)
        {
            var sw = Stopwatch.StartNew();
            run();
            times.Add(sw.Elapsed.TotalMilliseconds);
        }
        return times;
    }

    /// <summary>
    /// Takes the upper of the two middle values for an even count, and throws on an empty list.
    /// </summary>
    private static double Median(List<double> times) => times.OrderBy(t => t).ElementAt(times.Count / 2);

    /// <summary>Everything the game writes, as one save point.</summary>
    private static void FullSave(List<BenchMap> maps) => LocalDataSaveManager.Batch(() =>
    {
        // The first map is saved by the path for leaving a map and the others by the scene save
        // alone, so the list needs at least one map.
        LocalDataSaveManager.ExitGameMapSaveData(maps[0]);
        foreach (var map in maps.Skip(1)) LocalDataSaveManager.SetSceneInfoData(map);
        LocalDataSaveManager.SetPlayerLocationData();
        LocalDataSaveManager.SaveChooseMapGameDataList();
        LocalDataSaveManager.SetArrivedMap();
        LocalDataSaveManager.SetPlayerUpgradeInfo();
        LocalDataSaveManager.SetGameProcessData();
        LocalDataSaveManager.SetSotreHouseNum(ItemContainer.STOREHOUSE_MAX_NUM);
    });

    /// <summary>A restart's reads into a fresh state, then every map's saved objects and NPCs.</summary>
    private static (int Values, long Chars) FullLoad(List<BenchMap> maps)
    {
        // New objects replace the filled ones, so what is counted below cannot be left over from
        // FillLargeState or the previous round.
        GameServices.PlayerData = new PlayerDataManager();
        GameServices.Process = new GameProcessState { IsNeedDownloadRes = false };
        LocalDataSaveManager.GetSettingData();
        GameServices.Process.TutorialFinishState = LocalDataSaveManager.IsTutorialFinish();
        GameServices.Process.ShopSaleState = LocalDataSaveManager.GetShopSaleState();
        LocalDataSaveManager.LoadPlayerData();
        int values = 0;
        long chars = 0;
        foreach (var map in maps)
        {
            // A map for which null comes back counts as zero.
            values += LocalDataSaveManager.GetSceneItemData(map.MapId)?.Count ?? 0;
            values += LocalDataSaveManager.GetSceneNpcData(map.MapId)?.Count ?? 0;
            // The text is fetched again just for its length, and this extra read is part of the
            // measured load time.
            chars += Runtime.Current.Store.GetString(LocalDataKeys.SceneItemData(map.MapId)).Length;
        }
        var p = GameServices.PlayerData;
        // Equipment slots are left out of this sum.
        values += p.BackPackContainer.GetItemCount() + p.StoreHouseContainer.Sum(b => b.GetItemCount()) + p.MailBoxDataList.Count;
        chars += Runtime.Current.Store.GetString(LocalDataKeys.MailData).Length;
        return (values, chars);
    }

    private static List<BenchMap> FillLargeState()
    {
        var player = new PlayerDataManager();
        var process = new GameProcessState { IsNeedDownloadRes = false, CurGameProcess = 40, CurDayTime = 41 };
        // Set here because FullSave receives only the maps.
        GameServices.PlayerData = player;
        GameServices.Process = process;
        long now = TimeTools.GetCurSystemTimeTicks();

        player.PlayerUpgradeDataList = DataManager.GetUpgradeIdList();
        player.InitPlayerInfoData();
        var pack = player.BackPackContainer;
        // The size comes first, since the loop below fills exactly that many slots.
        pack.ContainerSize = ItemContainer.BACK_PACK_MAX_SIZE;
        // Cycles through 13 item ids and stacks of 1 to 20: slot 13 is back at item 200001 with a
        // stack of 14, slot 20 holds one of item 200008.
        for (int i = 0; i < pack.ContainerSize; i++) pack.SetItemByIndex(i, Stack(200001 + i % 13, 1 + i % 20));
        for (int i = 0; i < player.EquipPackContainer.ContainerSize; i++) player.EquipPackContainer.SetItemByIndex(i, Stack(200001 + i, 1));
        for (int box = 0; box < ItemContainer.STOREHOUSE_MAX_NUM; box++)
        {
            player.StoreHouseContainer[box].AddContainerSize(ItemContainer.STOREHOUSE_SIZE);
            // The box number shifts the cycle, so boxes differ: slot 0 holds 200001 in box 0 and
            // 200002 in box 1.
            for (int i = 0; i < ItemContainer.STOREHOUSE_SIZE; i++) player.StoreHouseContainer[box].SetItemByIndex(i, Stack(200001 + (i + box) % 13, 20));
        }
        foreach (var building in LocalDataSaveManager.SavedProduceBuildings)
            for (int i = 0; i < player.ProduceListNum; i++)
                player.GetProduceDataGameDataList(building).Add(new ProduceDataGameData(200001 + i, 5, now - i));
        // The last item count and the time change with each mail, so no two are alike: the first
        // carries 5, 3 and 1 items, the last 5, 3 and 200.
        for (int i = 0; i < MailNum; i++)
            player.MailBoxDataList.Add(new MailGameData(10, new List<int> { 200001, 200002, 200003 }, new List<int> { 5, 3, i + 1 }, i % 2 == 0, now + i, true));
        player.ProducedItemIdList = Enumerable.Range(200001, 13).ToList();
        player.ClickedItemIdList = Enumerable.Range(200001, 13).ToList();

        var nodes = DataManager.GetAllChooseMapData();
        player.ArrivedChooseMapIdList = nodes.Select(n => n.ID).ToList();
        player.CurMapGameDataList = nodes.Select(n => new ChooseMapGameData(n, now, 72, 1, false)).ToList();
        player.LocationData.EventDataList = DataManager.GetEventDataList().Take(3).ToList();

        var sceneIds = DataManager.GetSceneKeyList();
        var maps = new List<BenchMap>();
        foreach (int mapId in DataManager.GetMapDataIdList())
        {
            var map = new BenchMap { MapId = mapId };
            // Scene ids repeat once the list runs out, and it must not be empty. Positions are
            // mostly fractional, which gives the saved numbers realistic length, and angles wrap
            // below 360: object 52 gets 364 - 360 = 4.
            for (int i = 0; i < ObjectsPerMap; i++)
                map.Items.Add(new SceneItemGameData
                {
                    ItemData = DataManager.GetSceneItemDataById(sceneIds[i % sceneIds.Count]),
                    HP = 30 + i,
                    Pos = new Vector3(i * 1.37f - 40f, 0.25f * (i % 4), 60f - i * 0.91f),
                    AnglesY = i * 7 % 360,
                    IsNeedSave = true,
                });
            // Ids run from 5001 to 5010, so each occurs twice per map.
            for (int i = 0; i < NpcsPerMap; i++)
                map.Npcs.Add(new SceneNpcSaveData(OBJ_TYPE.NPC, 5001 + i % 10, 50 + i, new Vector3(i * 2.3f, 0f, -i * 1.7f), true));
            maps.Add(map);
        }
        return maps;
    }

    /// <summary>
    /// Makes a new object per call, so no two slots share a stack.
    /// </summary>
    private static ItemDataGameData Stack(int itemId, int count) =>
        new(ITEM_CONTAINER_TYPE.INVALID) { ItemId = itemId, StackNum = count };
}
