/*
 * Checks that player, process, settings and scene state come back from the save store after a
 * restart, including damaged, missing and empty values. A test puts state into its SaveFixture, by
 * hand or with RichState.Fill, and writes it through RichState.SaveAll or the LocalDataSaveManager
 * calls. It then usually calls Restart and reads the result from the fixture's Player, Process and
 * Store, so values must be saved before the restart to be seen after it. GameSettingData and
 * LocalDataSaveManager are reached statically, so they are shared state rather than part of the
 * fixture object.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.State;
using static Game.Tests.Save.SaveFixture;

namespace Game.Tests.Save;

public sealed class SaveRoundTripTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so one test's fixture is not handed
    /// on to the next. Dispose releases it when the test ends.
    /// </summary>
    private readonly SaveFixture mGame = new();

    public void Dispose() => mGame.Dispose();

    /// <summary>Every saved value of the state, family by family (derived values such as the maxima are not saved).</summary>
    private static List<string> Describe(PlayerDataManager p, GameProcessState g)
    {
        // Gives the container size, then the filled slots with their index, so an item that moved
        // to another slot shows up as a difference. Five stones in slot 0 of an 18-slot pack read
        // "18|0:1001x5e0". Empty slots are left out, but a changed size is still seen through the
        // first number.
        static string Slots(ItemContainer c) =>
            c.ContainerSize + "|" + string.Join(",", c.ItemList.Select((s, i) => s.IsEmpty ? "" : $"{i}:{s.ItemId}x{s.StackNum}e{s.Endurance}").Where(t => t != ""));
        var loc = p.LocationData;
        // The values are turned into strings here, so a list taken before a restart stays a
        // snapshot. Production entries are sorted by key because dictionary order carries no
        // meaning. Null upgrade and arrived lists print like empty ones, while a mail with a null
        // item list prints "-" and so stays distinct from one with an empty list. A new saved
        // field must be added here, or the round trip will not cover it.
        return new List<string>
        {
            $"vitals {p.Level} {p.Exp} {p.AttributeGameData.CurHp} {p.Thirsty} {p.Hungry} {p.Energy} {p.RelifeTimes} {p.LastAddEnergyTimeTick} {p.PoisonVal} {p.SickVal} {p.ColdVal}",
            $"progress {p.CurTaskId} {p.CurTaskVal} {p.KillZombieNum} {p.ActiveEventNum} {p.Gold} {p.Diamond}",
            "equip " + Slots(p.EquipPackContainer),
            "pack " + Slots(p.BackPackContainer),
            "boxes " + string.Join(" / ", p.StoreHouseContainer.Select(Slots)),
            "produce " + string.Join(" ", p.ProduceDataDic.OrderBy(kv => kv.Key).Select(kv =>
                kv.Key + ":" + string.Join(",", kv.Value.Select(e => $"{e.ItemId}x{e.TargetProduceNum}@{e.ProduceStartTime}")))),
            "upgrades " + string.Join(",", p.PlayerUpgradeDataList ?? new List<int>()),
            "produced " + string.Join(",", p.ProducedItemIdList) + " clicked " + string.Join(",", p.ClickedItemIdList),
            "mail " + string.Join(" ", p.MailBoxDataList.Select(m => $"{m.MailTextID}@{m.ReceiveTime}{m.IsNew}{m.IsCanDelete}" +
                (m.ItemIdList == null ? "-" : string.Join(",", m.ItemIdList.Zip(m.ItemNumList!, (i, n) => $"{i}x{n}"))))),
            $"location {loc.CurChooseMapId} {loc.TargetChooseMapId} {loc.MovingStartTime} {loc.IsRun} {loc.LastEnterChooseMapId} {loc.EventIndex} {loc.EventProgressIndex} {loc.LastBonusMapShowTime}",
            "events " + string.Join(",", loc.EventDataList.Select(e => e.ID)),
            "arrived " + string.Join(",", p.ArrivedChooseMapIdList ?? new List<int>()),
            $"process {g.CurGameProcess} {g.CurDayTime} {g.TutorialFinishState} {g.ShopSaleState}",
            $"settings {GameSettingData.IsBGMEnable} {GameSettingData.IsSFXEnable} {GameSettingData.IsNotificationEnable} {GameSettingData.SensitiveVal} {GameSettingData.IsEffectOn}",
        };
    }

    /// <summary>
    /// Compares the state in two ways: as described values before and after the restart, and as
    /// stored text after a second save. The second check catches a loader that reads values
    /// acceptably but writes them back in another form or order.
    /// </summary>
    [Fact]
    public void ARichStateIsReadBackWholeByTheNextRun()
    {
        var map = RichState.Fill(mGame);
        RichState.SaveAll(map);
        // Both snapshots must be taken before Restart, since the fixture's Player and Process are
        // read again afterwards for the comparison.
        var before = Describe(mGame.Player, mGame.Process);
        var committed = mGame.Committed();

        mGame.Restart();

        Assert.Equal(before, Describe(mGame.Player, mGame.Process));
        // The fresh state is a real copy, not an empty one.
        Assert.Equal(18, mGame.Player.BackPackContainer.ContainerSize);
        Assert.Equal(18, mGame.Player.BackPackContainer.GetItemCount());
        Assert.All(mGame.Player.StoreHouseContainer, box => Assert.Equal(ItemContainer.STOREHOUSE_SIZE, box.ContainerSize));
        // Checks the event ids and their order as plain numbers, independently of Describe, which
        // would miss a fault that left both sides equally empty.
        Assert.Equal(new[] { 801, 803 }, mGame.Player.LocationData.EventDataList.Select(e => e.ID));
        // Maxima come back from the upgrades and equipment, not from the wide-open load values.
        Assert.Equal(GameDefine.DefaultHpMaxVal, mGame.Player.AttributeGameData.MaxHp);
        Assert.Equal(GameDefine.DefaultHungryMaxVal, mGame.Player.MaxHungry);

        // Saving what was loaded writes exactly the same store again.
        RichState.SaveAll(map);
        Assert.Equal(committed, mGame.Committed());
    }

    /// <summary>
    /// Leaves the map once, restarts, and reads the scene back by map id. Objects and NPCs follow
    /// different rules: the loot box comes back with 0 hit points, while an NPC at 0 is not kept.
    /// </summary>
    [Fact]
    public void TheMapLeftKeepsItsSavedObjectsAndLivingNpcsOnly()
    {
        var map = RichState.Fill(mGame);
        LocalDataSaveManager.ExitGameMapSaveData(map);
        mGame.Restart();

        var items = LocalDataSaveManager.GetSceneItemData(ResourceMap)!;
        // The order of the saved objects matters here: the position, angle and hit point checks
        // below rely on the same indexes.
        Assert.Equal(new[] { Tree, LootBox, ItemHouse }, items.Select(i => i.ItemData!.ID));
        Assert.Equal(new Vector3(1.2f, 0.5f, -0.1f), items[0].Pos);
        Assert.Equal(new[] { 90f, 180f, 12.5f }, items.Select(i => i.AnglesY));
        Assert.Equal(new[] { 30, 0, 100 }, items.Select(i => i.HP));
        Assert.All(items, i => Assert.True(i.IsNeedSave));

        var npcs = LocalDataSaveManager.GetSceneNpcData(ResourceMap)!;
        Assert.Equal(new[] { (Wolf, 20), (Bear, 90) }, npcs.Select(n => (n.NpcDataId, n.Hp)));
        Assert.Equal(new Vector3(3.3f, 0f, -4.4f), npcs[0].Pos);
        Assert.Equal(new Vector3(-10.1f, 0f, 0.3f), npcs[1].Pos);
        // Angles are compared as a range, so a saved NPC must come back with a Y angle from 0 to
        // 359 and not a negative one.
        Assert.All(npcs, n => Assert.InRange(n.Angle.Y, 0f, 359f));
        Assert.Equal(2, LocalDataSaveManager.GetSceneEnterCount(ResourceMap));
        // A map without saved data reports an enter count of 0 and a null item list, so callers
        // must handle null as well as an empty list.
        Assert.Equal(0, LocalDataSaveManager.GetSceneEnterCount(HomeMap));
        Assert.Null(LocalDataSaveManager.GetSceneItemData(HomeMap));
    }

    /// <summary>
    /// The first save stores living NPCs and the second stores the same map with all of them at 0
    /// hit points. The second save has to replace the first, or the old NPCs would return on the
    /// next visit.
    /// </summary>
    [Fact]
    public void KillingEverySavedNpcKeepsThemDeadOnTheNextVisit()
    {
        var map = RichState.Fill(mGame);
        LocalDataSaveManager.ExitGameMapSaveData(map);
        // Proves that living NPCs were stored, so the null at the end comes from the second save
        // and not from a list that was missing all along.
        Assert.NotNull(LocalDataSaveManager.GetSceneNpcData(ResourceMap));

        // The with expression makes a changed copy, so the copy has to be put back into the list
        // by index.
        for (int i = 0; i < map.Npcs.Count; i++) map.Npcs[i] = map.Npcs[i] with { Hp = 0 };
        LocalDataSaveManager.ExitGameMapSaveData(map);
        mGame.Restart();

        Assert.Null(LocalDataSaveManager.GetSceneNpcData(ResourceMap));
    }

    /// <summary>
    /// Damages six saved values in different ways, then checks three things: the good entries
    /// beside a bad one still load, unreadable whole values fall back to defaults, and the next
    /// save keeps the entries that could not be used.
    /// </summary>
    [Fact]
    public void ABadValueIsReadAsItsDefaultAndTheRestStillLoads()
    {
        var map = RichState.Fill(mGame);
        RichState.SaveAll(map);
        var store = mGame.Store;
        // Pack entries are split by semicolons and start with slot and item id, so "3_1002_2_0"
        // puts item 1002 in slot 3. The "zz" between two good entries shows that reading goes on
        // after a bad one.
        store.SetString(LocalDataKeys.BackPack, "0_1001_5_0;zz;3_1002_2_0");
        store.SetString(LocalDataKeys.Location, "not a location");
        // Two fields are too few for the settings, so the defaults apply. A value of four fields
        // is still accepted, as SettingsTests shows.
        store.SetString(LocalDataKeys.SettingData, "1_1");
        // This entry is well formed but names an item without a data row. It is logged as kept
        // rather than as a bad value, and the plank beside it is still placed.
        store.SetString(LocalDataKeys.StoreHouse(1), "0_424242_1_0;1_3001_4_0");
        store.SetString(LocalDataKeys.ProduceData(BUILDING_TYPE.BAG), "777_1_5;3001_2_5");
        store.SetString(LocalDataKeys.Gold, "lots");
        store.Save();

        // Capture starts before the restart because the messages checked below are written while
        // the values load.
        using var log = Log.Capture();
        mGame.Restart();

        var p = mGame.Player;
        Assert.Equal(new[] { Stone, Wood }, p.BackPackContainer.ItemList.Where(s => !s.IsEmpty).Select(s => s.ItemId));
        Assert.Equal(Wood, p.BackPackContainer.GetItemByIndex(3)!.ItemId);
        Assert.Equal(GameDefine.NewUserChooseMapId, p.LocationData.CurChooseMapId);
        Assert.Empty(p.LocationData.EventDataList);
        Assert.True(GameSettingData.IsSFXEnable);
        Assert.Equal(1, GameSettingData.SensitiveVal);
        Assert.Equal(new[] { Plank }, p.StoreHouseContainer[1].ItemList.Where(s => !s.IsEmpty).Select(s => s.ItemId));
        Assert.Equal(new[] { Plank }, p.ProduceDataDic[BUILDING_TYPE.BAG].Select(e => e.ItemId));
        Assert.Equal(GameDefine.BeginGameCoin, p.Gold);
        // Everything else came through.
        Assert.Equal(56, p.Diamond);
        Assert.Equal(3, p.MailBoxDataList.Count);
        Assert.Equal(5, mGame.Process.CurDayTime);
        Assert.True(log.Contains("Bad saved value :: BackPack :: zz"));
        Assert.True(log.Contains("Bad saved value :: Location"));
        Assert.True(log.Contains("Saved entry kept :: StoreHouse1 :: item 424242 has no row"));

        // What could not be read or placed goes back into the save untouched, after the stacks in play.
        LocalDataSaveManager.ExitGameMapSaveData(null);
        var saved = mGame.Store;
        // The unreadable "zz" stood second and comes back third. A check that expects the text to
        // be byte for byte the same would therefore fail after one load and save.
        Assert.Equal("0_1001_5_0;3_1002_2_0;zz", saved.GetString(LocalDataKeys.BackPack));
        Assert.Equal("1_3001_4_0;0_424242_1_0", saved.GetString(LocalDataKeys.StoreHouse(1)));
        Assert.Equal("3001_2_5;777_1_5", saved.GetString(LocalDataKeys.ProduceData(BUILDING_TYPE.BAG)));
    }

    /// <summary>
    /// Restarts with nothing saved. The start values are written as numbers, so a change to a
    /// default breaks this test, while checks against GameDefine constants would follow the change.
    /// </summary>
    [Fact]
    public void AnEmptyStoreLoadsAsANewPlayer()
    {
        mGame.Restart();
        var p = mGame.Player;
        Assert.Equal((1, 0, 1000, 25), (p.Level, p.Exp, p.Gold, p.Diamond));
        Assert.Equal((100, 100, 100, 100), (p.AttributeGameData.CurHp, p.Hungry, p.Thirsty, p.Energy));
        Assert.Equal(GameDefine.TaskStartId, p.CurTaskId);
        Assert.Equal(1, p.StoreHouseContainerNum);
        Assert.Equal(new[] { 1 }, p.ArrivedChooseMapIdList);
        Assert.Equal((1, 1, 1), (p.LocationData.CurChooseMapId, p.LocationData.TargetChooseMapId, p.LocationData.LastEnterChooseMapId));
        Assert.Equal(GameDefine.DefaultPackSlot, p.BackPackContainer.ContainerSize);
        Assert.Equal((true, true, true, 1, true), (GameSettingData.IsBGMEnable, GameSettingData.IsSFXEnable,
            GameSettingData.IsNotificationEnable, GameSettingData.SensitiveVal, GameSettingData.IsEffectOn));
    }

    /// <summary>
    /// Hit points of 0 are replaced by the maximum on saving: with a maximum of 130 the store
    /// receives 130, so a dead player does not load dead.
    /// </summary>
    [Fact]
    public void APlayerSavedDeadIsStoredAtFullHitPoints()
    {
        mGame.Player.AttributeGameData.MaxHp = 130;
        mGame.Player.AttributeGameData.CurHp = 0;
        LocalDataSaveManager.SetPlayerStateData();
        Assert.Equal(130, mGame.Store.GetInt(LocalDataKeys.HP));
    }

    /// <summary>
    /// Saving an empty list leaves the stored text alone instead of clearing it, so this call
    /// cannot be used to erase the produced items. The clicked list is not filled here, and its key
    /// is not created.
    /// </summary>
    [Fact]
    public void ProducedItemsKeepTheirStoredListWhenTheListIsEmpty()
    {
        mGame.Player.ProducedItemIdList = new List<int> { Plank, Stone };
        LocalDataSaveManager.SetProducedItemInfo();
        mGame.Player.ProducedItemIdList = new List<int>();
        LocalDataSaveManager.SetProducedItemInfo();
        // The ids are joined in list order, plank (3001) before stone (1001), and are not sorted.
        Assert.Equal("3001;1001", mGame.Store.GetString(LocalDataKeys.ProducedItem));
        Assert.False(mGame.Store.HasKey(LocalDataKeys.ClickedItem));
    }
}
