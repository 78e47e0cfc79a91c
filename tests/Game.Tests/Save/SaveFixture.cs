using Engine;
using Game.Core;
using Game.State;
using Game.Tests.Data;

namespace Game.Tests.Save;

/// <summary>
/// A headless engine on a store that can be reopened as after a restart (in memory, or an SQLite file in a temp
/// folder), small tables written here, the real save service, and a fresh player state and game progress.
/// </summary>
public sealed class SaveFixture : IDisposable
{
    // Item ids of the small tables.
    public const int Stone = 1001;
    public const int Wood = 1002;
    public const int Axe = 2001;
    public const int Bag6 = 2004;
    public const int Plank = 3001;
    // Scene objects, NPCs, events and maps.
    public const int Tree = 1101;
    public const int LootBox = 5001;
    public const int ItemHouse = 2003;
    public const int Wolf = 6001;
    public const int Bear = 6002;
    public const int ResourceMap = 100101;
    public const int HomeMap = 600000;
    public const int SecondHome = 600001;

    private readonly DataFixture mData;
    private readonly string? mDbFile;

    public SaveFixture(bool sqlite = false)
    {
        UUID.ResetForNewRun();
        GameServices.Reset();
        ResetSettings();
        if (sqlite) mDbFile = Path.Combine(Path.GetTempPath(), "survival-save-" + Guid.NewGuid().ToString("N"), "save.db");
        Store = OpenStore();
        Host = new HeadlessHost(seed: 11, store: Store) { ClockFollowsFrames = false };
        mData = new DataFixture()
            .Table("ItemData", ItemTable())
            .Table("EquipData", string.Join("\n",
                "*,ID,Endurance,Atk,ResourceType,BulletNum,BulletId,RunSpeed,EffectVal,PrefabName",
                $"*,{Axe},100,25,0,0,0,0,,Axe_M",
                $"*,{Bag6},10,0,-1,6,0,0,,Bag6_M"))
            .Table("ExpData", "*,ID,Exp,FoodId,FoodSpeed,WaterId,WaterSpeed\n*,1,100,-1,0,-1,0\n*,2,150,-1,0,-1,0\n*,3,200,-1,0,-1,0")
            .Table("TaskInfoData", $"*,ID,TaskType,TaskItem,TaskValue,RewardItem,RewardValue\n*,70001,1,{Stone},10,{Wood},5\n*,70002,1,{Wood},5,{Stone},5")
            .Table("UpgradeData", "*,ID,Effect,Eff_Value,UnlockType,UnlockValue\n*,1,19,2,0,0\n*,2,11,3,0,0")
            .Table("BuildingData", string.Join("\n",
                "*,ID,Produce,BuildingType",
                $"*,{GameDefine.BagPorduceBuildingId},{Plank},1",
                $"*,{ItemHouse},{Plank},1",
                $"*,{LootBox},,3"))
            .Table("SceneItemData", string.Join("\n",
                "*,ID,ItemType,FunctionType,MaxHP",
                $"*,{Tree},1,0,45",
                $"*,{LootBox},0,0,200",
                $"*,{ItemHouse},0,2003,100"))
            .Table("NpcData", $"*,ID,Name,Hp\n*,{Wolf},Wolf,40\n*,{Bear},Bear,90")
            .Table("EventData", "*,ID,EventClass\n*,801,1\n*,802,1\n*,803,1")
            .Table("WeatherData", "*,ID,DurationMin,DurationMax,Rate\n*,0,1,2,20\n*,1,1,2,20\n*,2,1,2,20\n*,3,1,2,20\n*,4,1,2,20")
            .Table("ChooseMapData", string.Join("\n",
                "*,ID,MapType,LinkMap",
                "*,1,0,2;3",
                "*,2,3,",
                "*,3,0,1",
                "*,4,2,",
                "*,5,4,",
                "*,96,1,", "*,97,1,", "*,98,1,", "*,99,1,"))
            .Table("MapData", string.Join("\n",
                "*,ID,MapType",
                "*,998,3", "*,999,2", $"*,{HomeMap},0", $"*,{SecondHome},0", $"*,{ResourceMap},1"))
            .Table("GameProcessData", "*,ID,DayTime\n*,1,1\n*,2,2\n*,3,5")
            .Table("ShopData", string.Join("\n",
                "*,ID,Type,Cost_Type,Cost_Num,Item_Id,Mail_Id",
                $"*,401,1,0,0,{Stone}_3;{Wood}_1,11", $"*,402,1,0,0,{GameDefine.GoldItemId}_100,11",
                "*,501,5,1,10,1001_1,10", "*,502,5,1,10,1001_2,10", "*,503,5,1,10,1001_3,10",
                "*,504,5,1,10,1001_4,10", "*,505,5,1,10,1001_5,10", "*,506,5,1,10,1001_6,10",
                "*,601,6,2,1,1002_1,10", "*,602,6,2,1,1002_2,10", "*,603,6,2,1,1002_3,10",
                $"*,701,7,0,2,{Stone}_5;{Wood}_1,11",
                $"*,702,7,0,2,{Wood}_9,12",
                $"*,703,7,0,4,{Wood}_2,13"))
            .Table("MailTextData", "*,ID,MailName,Text\n*,10,Shop,Shop\n*,11,Day,Day\n*,12,Day2,Day2\n*,13,Day3,Day3");
        NewRun();
        Frame();
    }

    /// <summary>The item table, without the rows of the ids given (content that lost a row).</summary>
    public static string ItemTable(params int[] without) => string.Join("\n", new[]
    {
        "*,ID,ItemName,ItemType,SubType,Stack,MinLevel,Resource,ProduceTime,Unlock_Id",
        $"*,{Stone},Stone,1,0,10,1,,,",
        $"*,{Wood},Wood,1,0,10,1,,,",
        $"*,{Axe},Axe,0,4,1,1,,,",
        $"*,{Bag6},Bag,0,3,1,1,,,",
        $"*,{Plank},Plank,1,0,20,1,{Wood}_2,10,",
        $"*,{GameDefine.DiamondItemId},Diamond,1,0,99999,1,,,",
        $"*,{GameDefine.GoldItemId},Gold,1,0,99999,1,,,",
    }.Where(row => !without.Any(id => row.StartsWith($"*,{id},", StringComparison.Ordinal))));

    public HeadlessHost Host { get; }
    /// <summary>The content folder of the small tables (a test may rewrite a table, then unload the registry).</summary>
    public DataFixture Data => mData;
    public KeyValueStoreBase Store { get; private set; }
    public PlayerDataManager Player { get; private set; } = null!;
    public GameProcessState Process { get; private set; } = null!;

    /// <summary>The game clock in whole seconds.</summary>
    public long Now => TimeTools.GetCurSystemTimeTicks();

    public void Frame() => Host.RunFrame();

    public void Advance(double seconds)
    {
        Host.Clock.AdvanceSeconds(seconds);
        Frame();
    }

    /// <summary>What a restart would read back (the in-memory store only).</summary>
    public Dictionary<string, KeyValueStoreBase.Entry> Committed() => new(((MemoryKeyValueStore)Store).Committed);

    /// <summary>
    /// A restart of the game: the store reopened on what was committed, a fresh player state and progress, the
    /// wake-up reads (settings, tutorial and sale bits) and the full load.
    /// </summary>
    public void Restart()
    {
        Store = Store is MemoryKeyValueStore memory ? memory.Reopen() : ReopenFile();
        Host.Runtime.Store = Store;
        ResetSettings();
        NewRun();
        LocalDataSaveManager.GetSettingData();
        Process.TutorialFinishState = LocalDataSaveManager.IsTutorialFinish();
        Process.ShopSaleState = LocalDataSaveManager.GetShopSaleState();
        LocalDataSaveManager.LoadPlayerData();
    }

    /// <summary>Makes every write of a commit pass through the hook (throwing from it fails the commit).</summary>
    public void SetBeforeWrite(Action<string>? hook)
    {
        if (Store is MemoryKeyValueStore memory) memory.BeforeWrite = hook;
        else ((SqliteKeyValueStore)Store).BeforeWrite = hook;
    }

    public void Dispose()
    {
        GameServices.Reset();
        ResetSettings();
        (Store as IDisposable)?.Dispose();
        mData.Dispose();
        if (mDbFile != null) Directory.Delete(Path.GetDirectoryName(mDbFile)!, recursive: true);
    }

    private void NewRun()
    {
        Player = new PlayerDataManager();
        Process = new GameProcessState { IsNeedDownloadRes = false };
        GameServices.PlayerData = Player;
        GameServices.Process = Process;
    }

    private KeyValueStoreBase OpenStore() => mDbFile == null ? new MemoryKeyValueStore() : new SqliteKeyValueStore(mDbFile);

    /// <summary>Closes the file as a crash would (pending writes are lost) and opens it again.</summary>
    private SqliteKeyValueStore ReopenFile()
    {
        ((IDisposable)Store).Dispose();
        return new SqliteKeyValueStore(mDbFile!);
    }

    private static void ResetSettings()
    {
        GameSettingData.IsBGMEnable = true;
        GameSettingData.IsSFXEnable = false;
        GameSettingData.IsNotificationEnable = true;
        GameSettingData.IsEffectOn = true;
        GameSettingData.SensitiveVal = 0;
    }
}
