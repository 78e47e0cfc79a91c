/*
 * Runs saves and loads against damaged values, lost table rows and commits killed partway, and
 * checks what survives. The tests plant raw text in the store or fill a state with RichState,
 * commit it, and usually call Restart, which drops pending writes and loads again. Log.Capture
 * must be open before the load where a log line is part of the check. The multi-key actions go
 * through Run first to count commits, then with a write failing at each position in turn. The last
 * two classes cover hit point limits and the backup copy that the in-memory store exposes.
 */
using Engine;
using Game.Core;
using Game.State;
using static Game.Tests.Save.SaveFixture;

namespace Game.Tests.Save;

/// <summary>Faults a hostile user or a crash brings, each on the real SQLite store in a temporary folder.</summary>
public sealed class SaveRobustnessTests
{
    /// <summary>Every stack of every container as "container:item x count", in slot order.</summary>
    private static List<string> Inventory(PlayerDataManager p)
    {
        var all = new List<(string Name, ItemContainer Box)> { ("equip", p.EquipPackContainer), ("pack", p.BackPackContainer) };
        all.AddRange(p.StoreHouseContainer.Select((box, i) => ("box" + i, box)));
        // The list is sorted by its text and names no slot, so a stack that moves within its
        // container leaves the result unchanged.
        return all.SelectMany(c => c.Box.ItemList.Where(s => !s.IsEmpty).Select(s => $"{c.Name}:{s.ItemId} x{s.StackNum} e{s.Endurance}"))
            .OrderBy(s => s, StringComparer.Ordinal).ToList();
    }

    private static int CountOf(PlayerDataManager p, int itemId) =>
        p.GetAllContianerItemNum(itemId) + p.EquipPackContainer.GetItemStackNumById(itemId);

    /// <summary>
    /// Rewrites the item table and unloads the registry so that the rows are read again. Calling it
    /// without ids puts the full table back.
    /// </summary>
    private static void LoseRows(SaveFixture game, params int[] itemIds)
    {
        game.Data.Table("ItemData", ItemTable(itemIds));
        DataManager.Unload();
    }

    [Fact]
    public void ContentThatLostAnItemRowCostsNothing_OnceTheRowIsBack()
    {
        using var game = new SaveFixture(sqlite: true);
        var map = RichState.Fill(game);
        LocalDataSaveManager.ExitGameMapSaveData(map);
        var before = Inventory(game.Player);
        int planks = CountOf(game.Player, Plank);
        Assert.True(planks > 0);

        LoseRows(game, Plank, Axe);
        using (var log = Log.Capture())
        {
            game.Restart();
            Assert.True(log.Contains($"Saved entry kept :: {LocalDataKeys.StoreHouse(0)} :: item {Plank} has no row"));
        }
        // The planks are out of play while their row is missing, though their entries stay in the
        // save.
        Assert.Equal(0, CountOf(game.Player, Plank));
        // A whole session without the rows: the player plays on and the game saves twice.
        game.Player.BackPackContainer.GetItemByIndex(0)!.StackNum = 9;
        // Two saves with a reload between them show that kept entries survive being read and
        // written again, and not just the first save.
        LocalDataSaveManager.ExitGameMapSaveData(map);
        game.Restart();
        LocalDataSaveManager.ExitGameMapSaveData(map);

        LoseRows(game);
        game.Restart();
        Assert.Equal(planks, CountOf(game.Player, Plank));
        // Only the number of stacks is compared, because the stack in pack slot 0 went from 1 to 9
        // meanwhile.
        Assert.Equal(before.Count, Inventory(game.Player).Count);
        Assert.Equal(Axe, game.Player.EquipPackContainer.GetItemByIndex((int)EQUIP_PART_TYPE.WEAPON)!.ItemId);
        Assert.Equal(new[] { Plank }, game.Player.ProduceDataDic[BUILDING_TYPE.IRON_HOUSE].Select(e => e.ItemId));
    }

    [Fact]
    public void AKeptStackWhoseSlotWasTakenMeanwhileMovesToAFreeSlot()
    {
        using var game = new SaveFixture(sqlite: true);
        game.Store.SetString(LocalDataKeys.BackPack, $"0_{Plank}_4_0");
        game.Store.Save();
        LoseRows(game, Plank);
        game.Restart();
        // Slot 0 holds no planks in play because their row is missing, so the Stone lands on the
        // slot that their kept entry still names.
        game.Player.BackPackContainer.SetItemByIndex(0, RichState.Stack(Stone, 3));
        LocalDataSaveManager.SetContainerData();

        LoseRows(game);
        game.Restart();
        var pack = game.Player.BackPackContainer;
        Assert.Equal((Stone, 3), (pack.GetItemByIndex(0)!.ItemId, pack.GetItemByIndex(0)!.StackNum));
        Assert.Equal(4, pack.GetItemStackNumById(Plank));
    }

    [Theory]
    [InlineData("Level", "2147483647", 50)]
    [InlineData("Level", "-4", 1)]
    public void AnOutOfRangeLevelIsClampedWithTheBadValueLine(string key, string stored, int expected)
    {
        using var game = new SaveFixture(sqlite: true);
        game.Store.SetString(key, stored);
        // Needed before Restart, which reopens the store on committed values only.
        game.Store.Save();
        using var log = Log.Capture();
        game.Restart();
        Assert.Equal(expected, game.Player.Level);
        Assert.True(log.Contains("Bad saved value :: " + key), string.Join("\n", log.Messages));
    }

    /// <summary>
    /// Row limits are 10 for Wood and Stone and 1 for the axe, so 9 axes need nine slots and 35
    /// Wood need at least four. In the third case 4 Stone claim slot 0, which Wood also claims, and
    /// 3 more claim slot 40; together they must still make 7.
    /// </summary>
    [Theory]
    [InlineData("0_1002_2147483647_0", Wood, 2147483647)]
    [InlineData("0_2001_9_100", Axe, 9)]
    [InlineData("0_1002_35_0;0_1001_4_0;40_1001_3_0", Stone, 7)]
    public void OversizedStacksAreSplitAndNothingIsLost(string saved, int itemId, int total)
    {
        using var game = new SaveFixture(sqlite: true);
        game.Store.SetString(LocalDataKeys.BackPack, saved);
        game.Store.Save();
        using (var log = Log.Capture())
        {
            game.Restart();
            Assert.True(log.Contains("Bad saved value :: BackPack") || log.Contains("Saved entry kept :: BackPack"));
        }
        var pack = game.Player.BackPackContainer;
        int limit = DataManager.GetItemDataById(itemId)!.Stack;
        Assert.All(pack.ItemList.Where(s => !s.IsEmpty), s => Assert.InRange(s.StackNum, 1, s.ItemData!.Stack));
        int placed = pack.GetItemStackNumById(itemId);
        // The first case cannot fit: the pack takes at most its size times 10, and the rest of the
        // 2147483647 has to stay in the save.
        Assert.True(placed > 0 && placed <= pack.ContainerSize * limit);

        // What found no slot is kept whole: a save and a reload with room enough give every piece back.
        LocalDataSaveManager.SetContainerData();
        string written = game.Store.GetString(LocalDataKeys.BackPack);
        // Summed as long because a surplus over int.MaxValue would otherwise throw instead of
        // failing the comparison.
        long inSave = SaveCodecs.Slots.Read("probe", written).Where(e => e.ItemId == itemId).Sum(e => (long)e.Count);
        Assert.Equal(total, inSave);
    }

    [Fact]
    public void AnEnduranceOutsideTheItemsRangeIsClamped()
    {
        using var game = new SaveFixture(sqlite: true);
        game.Store.SetString(LocalDataKeys.EquipPack, $"{(int)EQUIP_PART_TYPE.WEAPON}_{Axe}_1_99999");
        game.Store.Save();
        using var log = Log.Capture();
        game.Restart();
        Assert.Equal(100, game.Player.EquipPackContainer.GetItemByIndex((int)EQUIP_PART_TYPE.WEAPON)!.Endurance);
        Assert.True(log.Contains("Bad saved value :: EquipPack"));
    }

    /// <summary>The player actions that change several stored values, each as the game runs it.</summary>
    public static TheoryData<string> MultiKeyActions => new() { "daily reward", "collect mail", "sale pack", "new game" };

    private static void Run(SaveFixture game, string action)
    {
        var p = game.Player;
        switch (action)
        {
            case "daily reward":
                Platform.ResetForNewRun();
                GameServices.Platform = new PlatformService();
                p.GetDailyReward();
                break;
            case "collect mail":
                // A null list compares as false, so this skips mail without items; after Fill the
                // first match is the second mail.
                p.CollectMail(p.MailBoxDataList.First(m => m.ItemIdList?.Count > 0));
                break;
            case "sale pack":
                Platform.GetSaleMail(new ShopData { ID = 40001, Type = 4, Cost_Num = 4, Item_Id = $"{Stone}_2;{Wood}_1;{Plank}_1;{Axe}_1;{GameDefine.GoldItemId}_500", Mail_Id = 10 });
                break;
            case "new game":
                LocalDataSaveManager.ClearNewGameData();
                break;
        }
    }

    [Theory]
    [MemberData(nameof(MultiKeyActions))]
    public void EachMultiKeyActionCommitsOnce_AndACrashInsideItKeepsAllOrNothing(string action)
    {
        using var game = new SaveFixture(sqlite: true);
        var map = RichState.Fill(game, mails: 3);
        // Fill leaves no pack slot empty, so clearing the pack makes room for what the actions
        // hand out.
        game.Player.BackPackContainer.ClearContainer();
        RichState.SaveAll(map);
        game.Restart();

        int commits = game.Store.CommitCount;
        Run(game, action);
        // One commit means that the values an action changes go out together.
        Assert.Equal(commits + 1, game.Store.CommitCount);

        // The same action again on a fresh start, killed at each write of its commit in turn.
        for (int failAt = 1; ; failAt++)
        {
            // Each turn needs its own fixture because the previous one has been through the
            // action. The loop ends by itself: if the action makes 5 writes, failAt 1 to 5 fail
            // and 6 is never reached, which gives the successful run.
            using var again = new SaveFixture(sqlite: true);
            var m = RichState.Fill(again, mails: 3);
            again.Player.BackPackContainer.ClearContainer();
            RichState.SaveAll(m);
            again.Restart();
            var before = Snapshot(again);
            int writes = 0;
            again.SetBeforeWrite(_ =>
            {
                if (++writes == failAt) throw new IOException("killed");
            });
            Run(again, action);
            again.SetBeforeWrite(null);
            bool failed = writes >= failAt;
            var pendingAfter = Snapshot(again);
            again.Restart();
            var after = Snapshot(again);
            if (!failed)
            {
                // With no failure, what the store showed after the action must be what a restart
                // reads.
                Assert.Equal(pendingAfter, after);
                break;
            }
            Assert.Equal(before, after);
        }
    }

    /// <summary>The values a restart reads back of every key the actions touch.</summary>
    private static string Snapshot(SaveFixture game)
    {
        var s = game.Store;
        var keys = new[]
        {
            LocalDataKeys.Gold, LocalDataKeys.Diamond, LocalDataKeys.MailData, LocalDataKeys.BackPack, LocalDataKeys.DailyBonusDay,
            LocalDataKeys.DailyBonusTime, LocalDataKeys.ShopSaleState, LocalDataKeys.EquipPack, LocalDataKeys.HP, LocalDataKeys.ArrivedMapId,
        };
        // The dash stands for a missing key, which keeps it apart from an empty value.
        return string.Join("|", keys.Select(k => k + "=" + s.GetString(k, "-")));
    }
}

public sealed class SavedHitPointTests
{
    [Fact]
    public void HitPointsAboveTheRowsMostAreClampedWithTheBadValueLine()
    {
        using var game = new SaveFixture(sqlite: true);
        game.Store.SetString(LocalDataKeys.SceneItemData(ResourceMap), $"{Tree}_2147483647_0_0_0_0;{LootBox}_200_10_0_10_0");
        game.Store.SetString(LocalDataKeys.SceneNpcData(ResourceMap), $"{Wolf}_999999_5_5");
        game.Store.Save();
        using var log = Log.Capture();
        // The getters read the store directly, so no restart is needed. Limits come from the rows:
        // 45 for the tree and 40 for the wolf; the loot box at exactly its 200 is left alone.
        var items = LocalDataSaveManager.GetSceneItemData(ResourceMap)!;
        Assert.Equal(new[] { 45, 200 }, items.Select(i => i.HP));
        Assert.Equal(40, LocalDataSaveManager.GetSceneNpcData(ResourceMap)!.Single().Hp);
        Assert.True(log.Contains($"Bad saved value :: {LocalDataKeys.SceneItemData(ResourceMap)}"));
        Assert.True(log.Contains($"Bad saved value :: {LocalDataKeys.SceneNpcData(ResourceMap)}"));
    }
}

public sealed class LastGoodCopyTests
{
    [Fact]
    public void TheLastGoodCopyFollowsACommittedFullSave_AlsoOneInsideABatch_AndNeverAFailedOne()
    {
        using var game = new SaveFixture();
        var memory = (MemoryKeyValueStore)game.Store;
        var map = RichState.Fill(game);
        LocalDataSaveManager.SetGoldData();
        // A commit of gold alone makes no backup; the full save below does.
        Assert.Null(memory.Backup);

        LocalDataSaveManager.ExitGameMapSaveData(map);
        Assert.Equal(memory.Committed[LocalDataKeys.Gold], memory.Backup![LocalDataKeys.Gold]);

        game.Player.Gold = 77;
        LocalDataSaveManager.Batch(() =>
        {
            LocalDataSaveManager.ExitGameMapSaveData(map);
            // Inside the batch nothing is committed yet, so the copy still holds the old gold.
            Assert.Equal("1234", memory.Backup![LocalDataKeys.Gold].Text);
        });
        Assert.Equal("77", memory.Backup![LocalDataKeys.Gold].Text);

        game.Player.Gold = 88;
        game.SetBeforeWrite(_ => throw new IOException("disk full"));
        LocalDataSaveManager.ExitGameMapSaveData(map);
        // The failed save must leave the copy at the last committed gold, 77 and not 88.
        Assert.Equal("77", memory.Backup![LocalDataKeys.Gold].Text);
    }
}
