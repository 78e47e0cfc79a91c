/*
 * Checks what survives when a run ends, by a new game or a death, and what survives a reload or
 * restart. The first test compares the store's complete key set before and after clearing; the
 * others fill the player's state, save it, clear or reload, and look at the objects in memory.
 * Containers get special care, because their sizes depend on other saved data and because
 * reloading into existing containers must not duplicate, drop or shift items.
 */
using System.Reflection;
using Engine;
using Game.Core;
using Game.State;
using static Game.Tests.Save.SaveFixture;

namespace Game.Tests.Save;

public sealed class NewGameTests : IDisposable
{
    /// <summary>
    /// Each map that has keys of its own in the store; the two home maps are treated differently
    /// once the start tutorial is done.
    /// </summary>
    private static readonly int[] MapIds = { 998, 999, HomeMap, SecondHome, ResourceMap };

    // The run: what a new game or a death deletes, spelled out as stored.
    private static readonly string[] RunKeys =
    {
        "EquipPack", "BackPack", "ProduceData2004", "ProduceData2003", "ProduceData2001", "HP", "Thirsty", "Hungry",
        "Energy", "LastEnergyTime", "Poison", "Sick", "Cold", "GameProcessID", "GameDayTime", "Location", "ArrivedMapId",
        "ChooseMapGameData", "KillZombie", "ActiveEvent", "Task", "TaskVal", "ProducedItem", "ClickedItem", "MailData",
    };

    private readonly SaveFixture mGame = new();

    public void Dispose() => mGame.Dispose();

    /// <summary>A store holding every key of the layout, the four boxes and every map's keys.</summary>
    private HashSet<string> FillEveryKey(bool startTutorialDone)
    {
        var map = RichState.Fill(mGame);
        // Bit 0 is the start tutorial, so 0b100 means another tutorial is done but not that one.
        // It has to be set before SaveAll so that it is stored.
        mGame.Process.TutorialFinishState = startTutorialDone ? 1 : 0b100;
        RichState.SaveAll(map);
        var store = mGame.Store;
        // Reads the key constants by reflection, so a newly added key joins the test by itself and
        // is expected to survive a new game unless it is also listed in RunKeys.
        foreach (var field in typeof(LocalDataKeys).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral))
        {
            var key = (string)field.GetRawConstantValue()!;
            // Prefixes only become keys once an id is appended, so they are not stored on their
            // own.
            if (key.EndsWith('_') || key == LocalDataKeys.StoreHousePrefix || key == LocalDataKeys.ProduceDataPrefix) continue;
            // Keys already saved by SaveAll keep their real values; the filler 1 only makes the
            // missing ones exist.
            if (!store.HasKey(key)) store.SetInt(key, 1);
        }
        foreach (int id in MapIds)
        {
            store.SetString(LocalDataKeys.SceneItemData(id), $"{Tree}_30_1_1_1_0");
            store.SetString(LocalDataKeys.SceneNpcData(id), $"{Wolf}_5_1_1");
            store.SetInt(LocalDataKeys.SceneEnterCount(id), 3);
        }
        store.Save();
        return mGame.Committed().Keys.ToHashSet();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewGameDeletesTheRunAndKeepsEverythingElse(bool startTutorialDone)
    {
        var before = FillEveryKey(startTutorialDone);
        // Makes sure that each run key existed beforehand; otherwise a key that was never stored
        // would pass as deleted.
        Assert.Superset(RunKeys.ToHashSet(), before);

        LocalDataSaveManager.ClearNewGameData();

        var deleted = RunKeys.Concat(MapIds.Select(LocalDataKeys.SceneNpcData)).ToHashSet();
        foreach (int id in MapIds)
        {
            // With the start tutorial done, the home maps keep their buildings and enter counts;
            // their NPC keys are deleted either way.
            if (startTutorialDone && (id == HomeMap || id == SecondHome)) continue;
            deleted.Add(LocalDataKeys.SceneItemData(id));
            deleted.Add(LocalDataKeys.SceneEnterCount(id));
        }
        var after = mGame.Committed().Keys.ToHashSet();
        // Comparing the exact sets catches both a run key left behind and a lasting key deleted by
        // mistake.
        Assert.Equal(before.Except(deleted).OrderBy(k => k), after.OrderBy(k => k));
        Assert.Contains("StoreHouse3", after);
        Assert.Contains("EventList", after);
        Assert.Contains("DeadFlag", after);
    }

    [Fact]
    public void ANewGameKeepsTheLastingProgressAndResetsTheRun()
    {
        RichState.SaveAll(RichState.Fill(mGame));
        LocalDataSaveManager.ClearNewGameData();

        var p = mGame.Player;
        Assert.Equal((3, 40, 1234, 56), (p.Level, p.Exp, p.Gold, p.Diamond));
        Assert.Equal(new[] { 1, 2 }, p.PlayerUpgradeDataList);
        Assert.Equal((100, 100, 100, 100), (p.AttributeGameData.CurHp, p.Hungry, p.Thirsty, p.Energy));
        Assert.Equal((0, 0, 0), (p.PoisonVal, p.SickVal, p.ColdVal));
        Assert.Equal((GameDefine.TaskStartId, 0), (p.CurTaskId, p.CurTaskVal));
        Assert.Equal((0, 0), (mGame.Process.CurGameProcess, mGame.Process.CurDayTime));
        Assert.Empty(p.MailBoxDataList);
        Assert.Empty(p.ProducedItemIdList);
        Assert.True(p.ProduceDataDic.Values.All(q => q.Count == 0));
        Assert.Equal(0, p.EquipPackContainer.GetItemCount());
        Assert.Equal(0, p.BackPackContainer.GetItemCount());
        Assert.Equal(4, p.StoreHouseContainerNum);
        Assert.True(p.StoreHouseContainer[0].GetItemCount() > 0);
        // The visited maps are reset to the first map, not to an empty list.
        Assert.Equal(new[] { 1 }, p.ArrivedChooseMapIdList);
        // Revives, settings, tutorials and the sale stay.
        Assert.Equal(0, p.RelifeTimes);
        Assert.Equal(2, GameSettingData.SensitiveVal);
        Assert.Equal(0b101, LocalDataSaveManager.IsTutorialFinish());
        Assert.Equal(3, LocalDataSaveManager.GetShopSaleState());
    }

    [Fact]
    public void AStackMovedInsideTheStorehouseIsNotDuplicatedByTheReloadAfterDeath()
    {
        var p = mGame.Player;
        p.AddStoreHouse(0);
        var box = p.StoreHouseContainer[0];
        box.SetItemByIndex(2, RichState.Stack(Plank, 7));
        LocalDataSaveManager.ExitGameMapSaveData(null);

        // Moved after the last save; a death does not save before the run is cleared.
        box.SwapItem(box.GetItemByIndex(2)!, box.GetItemByIndex(5)!);
        LocalDataSaveManager.SetDeadData();
        LocalDataSaveManager.ClearNewGameData();

        // The save holds the planks in slot 2 while memory holds them in slot 5. Loading must
        // empty slots the save does not mention; otherwise both stacks would stay and the count
        // would be 14.
        Assert.Equal(7, box.GetItemStackNumById(Plank));
        Assert.Equal(Plank, box.GetItemByIndex(2)!.ItemId);
        Assert.True(box.GetItemByIndex(5)!.IsEmpty);
    }

    [Fact]
    public void LoadingTwiceKeepsEveryUnlockedBoxAtSixteenSlotsWithItsItems()
    {
        var p = mGame.Player;
        p.AddStoreHouse(0);
        p.AddStoreHouse(1);
        // Slot 15 is the last of a 16-slot box, so a box loaded too small would lose this item.
        p.StoreHouseContainer[1].SetItemByIndex(15, RichState.Stack(Wood, 3));
        LocalDataSaveManager.SetContainerData();

        LocalDataSaveManager.LoadPlayerData();
        // The second load runs on boxes that are already filled and sized, which would show slots
        // being added on top of the existing ones. Locked boxes stay at 0.
        LocalDataSaveManager.LoadPlayerData();

        Assert.Equal(new[] { 16, 16, 0, 0 }, p.StoreHouseContainer.Select(b => b.ContainerSize));
        Assert.Equal(Wood, p.StoreHouseContainer[1].GetItemByIndex(15)!.ItemId);
        Assert.Equal(3, p.StoreHouseContainer[1].GetItemStackNumById(Wood));
    }

    [Fact]
    public void BackpackSlotsBeyondLevelAndBagKeepTheirItemsAcrossARestart()
    {
        var p = mGame.Player;
        p.EquipPackContainer.SetItemByIndex((int)EQUIP_PART_TYPE.BAG, RichState.Stack(Bag6, 1));
        // Set by hand to 20 slots, so that items can be placed in slots the level and the bag do
        // not grant by themselves.
        p.BackPackContainer.ContainerSize = 20;
        p.BackPackContainer.SetItemByIndex(15, RichState.Stack(Stone, 1));
        p.BackPackContainer.SetItemByIndex(19, RichState.Stack(Wood, 2));
        LocalDataSaveManager.SetContainerData();
        // Adds an entry for slot 40 by hand. Loading must log and skip it, not grow the backpack
        // to reach it.
        mGame.Store.SetString(LocalDataKeys.BackPack, mGame.Store.GetString(LocalDataKeys.BackPack) + ";40_1001_1_0");
        mGame.Store.Save();

        using var log = Log.Capture();
        mGame.Restart();

        var pack = mGame.Player.BackPackContainer;
        Assert.Equal(20, pack.ContainerSize);
        Assert.Equal(Stone, pack.GetItemByIndex(15)!.ItemId);
        Assert.Equal(Wood, pack.GetItemByIndex(19)!.ItemId);
        Assert.True(log.Contains("Bad saved value :: BackPack :: slot 40 of 20"));
    }

    [Fact]
    public void ABagGivesTheBackpackItsSlotsBeforeTheBackpackIsRead()
    {
        var p = mGame.Player;
        p.EquipPackContainer.SetItemByIndex((int)EQUIP_PART_TYPE.BAG, RichState.Stack(Bag6, 1));
        LocalDataSaveManager.SetContainerData();
        mGame.Restart();
        // The bag adds 6 slots to the default, so the equipment has to be loaded before the
        // backpack's size is settled.
        Assert.Equal(GameDefine.DefaultPackSlot + 6, mGame.Player.BackPackContainer.ContainerSize);
    }

    [Fact]
    public void TheBagWorkshopQueueSurvivesARestart()
    {
        mGame.Player.GetProduceDataGameDataList(BUILDING_TYPE.BAG).Add(new ProduceDataGameData(Plank, 2, mGame.Now - 3));
        LocalDataSaveManager.SaveProduceData();
        mGame.Restart();
        var queue = mGame.Player.ProduceDataDic[BUILDING_TYPE.BAG];
        Assert.Equal((Plank, 2, mGame.Now - 3), (queue[0].ItemId, queue[0].TargetProduceNum, queue[0].ProduceStartTime));
        // The "absent" default separates a queue saved with no entries from a key that was never
        // written.
        Assert.Equal("", mGame.Store.GetString(LocalDataKeys.ProduceData(BUILDING_TYPE.IRON_HOUSE), "absent"));
    }
}
