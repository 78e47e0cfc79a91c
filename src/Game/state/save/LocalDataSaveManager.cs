using System.Text;
using Engine;
using Game.Core;
using Keys = Game.Core.LocalDataKeys;

namespace Game.State;

/// <summary>
/// Moves the player state, the game-wide progress, the settings and each map's saved objects between memory and
/// the key-value store. Everything is loaded once at start-up, written whole when a map is left and when the game
/// closes, and single values are written the moment they change. Every public operation is one save point: its
/// writes reach the disk together or not at all (a failed commit keeps the previous save whole and retries with the
/// next one); a player action that changes several values wraps its writers in <see cref="Batch"/>. Saved entries
/// the game cannot read or place are kept and written back (see the Kept part).
/// The state lives in the player state and the game-wide progress of <see cref="GameServices"/>.
/// </summary>
public static partial class LocalDataSaveManager
{
    /// <summary>The workshops whose queues are saved, in save order (the bag workshop's too, so it survives a restart).</summary>
    public static readonly IReadOnlyList<BUILDING_TYPE> SavedProduceBuildings =
        new[] { BUILDING_TYPE.IRON_HOUSE, BUILDING_TYPE.ITEM_HOUSE, BUILDING_TYPE.BAG };

    /// <summary>The run-specific keys a new game or a death deletes (besides the per-map ones and the lists).</summary>
    public static readonly IReadOnlyList<string> NewGameKeys = new[]
    {
        Keys.EquipPack, Keys.BackPack, Keys.ProduceData(BUILDING_TYPE.IRON_HOUSE), Keys.ProduceData(BUILDING_TYPE.ITEM_HOUSE),
        Keys.ProduceData(BUILDING_TYPE.BAG), Keys.HP, Keys.Thirsty, Keys.Hungry, Keys.Energy, Keys.LastEnergyTime,
        Keys.Poison, Keys.Sick, Keys.Cold, Keys.GameProcessID, Keys.GameDayTime, Keys.Location, Keys.ArrivedMapId,
        Keys.ChooseMapGameData, Keys.KillZombie, Keys.ActiveEvent, Keys.Task, Keys.TaskVal,
    };

    /// <summary>The lists a new game deletes after the per-map keys.</summary>
    public static readonly IReadOnlyList<string> NewGameListKeys = new[] { Keys.ProducedItem, Keys.ClickedItem, Keys.MailData };

    // One builder for every writer; a writer empties it first, and writers never run interleaved.
    private static readonly StringBuilder sb = new(512);
    // A full save ran inside the open batch: the last good copy follows the batch's commit.
    private static bool sBackupPending;

    private static IKeyValueStore Store => Runtime.Current.Store;

    private static PlayerDataManager? Player => GameServices.PlayerData ?? Missing<PlayerDataManager>("player state");

    private static GameProcessState? Process => GameServices.Process ?? Missing<GameProcessState>("game progress");

    /// <summary>
    /// Runs a player action that changes several stored values as one save point: every writer and every store
    /// save inside (also nested batches and direct <see cref="IKeyValueStore.Save"/> calls) is held back and
    /// committed once when the outermost batch ends, so a crash keeps all of the action or none of it. True when
    /// everything is committed (never inside an outer batch, which commits at its own end). A full save inside
    /// is followed by the last good copy once the outermost batch has committed.
    /// </summary>
    public static bool Batch(Action write)
    {
        var store = Store;
        bool committed = false;
        store.BeginBatch();
        try
        {
            write();
        }
        finally
        {
            committed = store.EndBatch() && !store.InBatch;
        }
        if (store.InBatch) return false;
        bool backup = sBackupPending;
        sBackupPending = false;
        if (committed && backup) store.WriteBackup();
        return committed;
    }

    /// <summary>Loads every saved part of the run; needs the tables. Runs at start-up and after a new game.</summary>
    public static void LoadPlayerData()
    {
        var player = Player;
        if (player == null) return;
        ForgetKept();
        GetPlayerUpgreadeInfo(player);
        GetContainerData(player);
        LoadProduceData(player);
        GetPlayerStateData(player);
        GetGameProcessData();
        GetPlayerLocationData(player);
        GetArrivedMapList(player);
        GetProducedItemInfo(player);
        GetMailData(player);
        GetShopData();
        // The maxima were opened wide so the stored values came through whole; the real ones come back here,
        // from the upgrades and the equipment just loaded.
        player.FreshPlayerInfo();
    }

    /// <summary>
    /// The full save, on leaving a map (not when leaving by death) and when the game closes: the player state,
    /// the settings, and the objects, NPCs and entry count of the map being left (none when no map runs). Once it
    /// is committed, the store is copied to its last good copy.
    /// </summary>
    public static void ExitGameMapSaveData(IMapSaveSource? map) => Batch(() =>
    {
        sBackupPending = true;
        SetContainerData();
        SaveProduceData();
        SetPlayerStateData();
        SetProducedItemInfo();
        SetMailData();
        SetSettingData();
        if (map == null) return;
        SetSceneInfoData(map);
        SetSceneEnterCount(map);
    });

    /// <summary>
    /// A new game, or the clearing after a death: deletes the run (containers, queues, vitals, day counters, the
    /// world-map trip and nodes, tasks, NPCs and map objects, lists and mail) and loads the defaults. Level,
    /// experience, currencies, revives, the storehouse, upgrades, settings, tutorials and the sale stay, and so
    /// do the home maps' buildings and entry counts once the start tutorial is finished.
    /// </summary>
    public static void ClearNewGameData() => Batch(() =>
    {
        var store = Store;
        foreach (var key in NewGameKeys) store.DeleteKey(key);
        bool keepHomeMaps = IsStartTutorialFinished();
        foreach (int mapId in DataManager.GetMapDataIdList())
        {
            store.DeleteKey(Keys.SceneNpcData(mapId));
            if (keepHomeMaps && PlayerDataManager.HomeMapIds.Contains(mapId)) continue;
            store.DeleteKey(Keys.SceneItemData(mapId));
            store.DeleteKey(Keys.SceneEnterCount(mapId));
        }
        foreach (var key in NewGameListKeys) store.DeleteKey(key);
        LoadPlayerData();
    });

    private static bool IsStartTutorialFinished()
    {
        int bits = GameServices.Process?.TutorialFinishState ?? IsTutorialFinish();
        return (bits & (1 << (int)TUTORIAL_TYPE.START_TUTORIAL)) != 0;
    }

    /// <summary>Ends a save point: commits the pending writes unless a batch is still open.</summary>
    private static void Commit() => Store.Save();

    private static T? Missing<T>(string what) where T : class
    {
        Log.Warning("LocalDataSaveManager :: no " + what);
        return null;
    }
}
