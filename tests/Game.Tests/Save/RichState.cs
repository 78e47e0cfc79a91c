/*
 * Fills the current player, game progress, static settings and one map with dense sample data for
 * the save tests to write and read back. RichState.Fill needs a constructed SaveFixture, because
 * it looks rows up through DataManager and counts times from the fixture's clock. It changes the
 * fixture's player and process in place and returns a TestMap, which the save takes as its source
 * of scene items and NPCs. SaveAll reads the progress from GameServices, so the fixture must still
 * be the live one.
 */
using System.Numerics;
using Game.Core;
using Game.State;
using static Game.Tests.Save.SaveFixture;

namespace Game.Tests.Save;

/// <summary>A map as its scene manager hands it to the save.</summary>
public sealed class TestMap : IMapSaveSource
{
    public int MapId { get; set; } = ResourceMap;
    public int SceneEnterCount { get; set; } = 1;
    public List<SceneItemGameData> Items { get; } = new();
    public List<SceneNpcSaveData> Npcs { get; } = new();
    public IEnumerable<SceneItemGameData> SceneItems => Items;
    public IEnumerable<SceneNpcSaveData> SceneNpcs => Npcs;

    /// <summary>
    /// The returned item is the same instance that Items holds, so a caller can alter it after
    /// adding.
    /// </summary>
    public SceneItemGameData AddItem(int id, int hp, Vector3 pos, float yaw, bool save = true)
    {
        var item = new SceneItemGameData { ItemData = DataManager.GetSceneItemDataById(id), HP = hp, Pos = pos, AnglesY = yaw, IsNeedSave = save };
        Items.Add(item);
        return item;
    }

    public void AddNpc(int id, int hp, Vector3 born, bool save = true, OBJ_TYPE type = OBJ_TYPE.NPC) =>
        Npcs.Add(new SceneNpcSaveData(type, id, hp, born, save));
}

/// <summary>A player deep into a run: every saved family holds something.</summary>
public static class RichState
{
    public static TestMap Fill(SaveFixture f, int storehouseBoxes = 4, int mails = 3)
    {
        var p = f.Player;
        p.PlayerUpgradeDataList = new List<int> { 1, 2 };
        // The direct assignments follow this call so that nothing it sets can replace them.
        p.InitPlayerInfoData();
        p.Level = 3;
        p.Exp = 40;
        p.AttributeGameData.MaxHp = 150;
        p.AttributeGameData.CurHp = 77;
        p.MaxHungry = p.MaxThirsty = 100;
        p.Hungry = 55;
        p.Thirsty = 66;
        p.Energy = 42;
        p.RelifeTimes = 0;
        p.LastAddEnergyTimeTick = f.Now - 30;
        p.PoisonVal = 20;
        p.SickVal = 30;
        p.ColdVal = 400;
        p.CurTaskId = 70002;
        p.CurTaskVal = 1;
        p.KillZombieNum = 9;
        p.ActiveEventNum = 4;
        p.Gold = 1234;
        p.Diamond = 56;

        p.EquipPackContainer.SetItemByIndex((int)EQUIP_PART_TYPE.BAG, Stack(Bag6, 1, 7));
        p.EquipPackContainer.SetItemByIndex((int)EQUIP_PART_TYPE.WEAPON, Stack(Axe, 1, 37));
        p.FreshPlayerInfo();
        var pack = p.BackPackContainer;
        // Reads ContainerSize after the bag is equipped and FreshPlayerInfo has run, so the size
        // then in force is filled without a gap. Even slots get Stone and odd ones Wood, with
        // counts from 1 to 9, under the row limit of 10: slot 8 holds 9 Stone, slot 9 holds 1
        // Wood.
        for (int i = 0; i < pack.ContainerSize; i++) pack.SetItemByIndex(i, Stack(i % 2 == 0 ? Stone : Wood, 1 + i % 9));
        for (int box = 0; box < storehouseBoxes; box++)
        {
            p.AddStoreHouse(box);
            var slots = p.StoreHouseContainer[box];
            // Starting at the box number and stepping by two leaves empty slots between stacks and
            // shifts the pattern from box to box. Box 1 fills slots 1, 3, 5 with 3, 5, 7 planks;
            // the remainder keeps counts within 1 to 20, the row's limit.
            for (int i = box; i < slots.ContainerSize; i += 2) slots.SetItemByIndex(i, Stack(Plank, 1 + (i + box) % 20));
        }

        p.GetProduceDataGameDataList(BUILDING_TYPE.IRON_HOUSE).Add(new ProduceDataGameData(Plank, 3, f.Now - 5));
        p.GetProduceDataGameDataList(BUILDING_TYPE.ITEM_HOUSE).Add(new ProduceDataGameData(Stone, 1, f.Now));
        p.GetProduceDataGameDataList(BUILDING_TYPE.BAG).Add(new ProduceDataGameData(Plank, 2, f.Now - 1));
        p.ProducedItemIdList = new List<int> { Plank };
        p.ClickedItemIdList = new List<int> { Plank, Wood };
        for (int i = 0; i < mails; i++)
        {
            // Mail 0 has null lists, the case without items; mail 1 carries 3 Stone and 1 Wood,
            // mail 2 carries 4 Stone and 1 Wood. The two flags are opposite in mails 1 and 2, so a
            // swap would show.
            if (i % 3 == 0) p.MailBoxDataList.Add(new MailGameData(10, null, null, true, f.Now + i, true));
            else p.MailBoxDataList.Add(new MailGameData(11, new List<int> { Stone, Wood }, new List<int> { 2 + i, 1 }, i % 2 == 0, f.Now + i, i % 3 == 1));
        }

        var loc = p.LocationData;
        loc.CurChooseMapId = 3;
        loc.TargetChooseMapId = 1;
        loc.MovingStartTime = f.Now - 10;
        loc.IsRun = true;
        loc.LastEnterChooseMapId = 3;
        loc.EventIndex = 1;
        loc.EventProgressIndex = 2;
        loc.LastBonusMapShowTime = 2;
        loc.EventDataList = new List<EventData> { DataManager.GetEventDataById(801)!, DataManager.GetEventDataById(803)! };
        p.ArrivedChooseMapIdList = new List<int> { 1, 3, 2 };
        p.CurMapGameDataList = new List<ChooseMapGameData>
        {
            new(DataManager.GetChooseMapDataById(1)!, f.Now - 100, 72, 2, false) { IsNew = false },
            new(DataManager.GetChooseMapDataById(4)!, f.Now - 50, 72, 4, true) { IsNew = true },
            new(DataManager.GetChooseMapDataById(97)!, f.Now - 20, 72, 0, false) { IsNew = true },
        };

        f.Process.CurGameProcess = 3;
        f.Process.CurDayTime = 5;
        f.Process.TutorialFinishState = 0b101;
        f.Process.ShopSaleState = 3;

        // These settings are static and differ one by one from what SaveFixture.ResetSettings
        // sets, so a restart that failed to load them would show.
        GameSettingData.IsBGMEnable = false;
        GameSettingData.IsSFXEnable = true;
        GameSettingData.IsNotificationEnable = false;
        GameSettingData.SensitiveVal = 2;
        GameSettingData.IsEffectOn = false;

        var map = new TestMap { MapId = ResourceMap, SceneEnterCount = 2 };
        // The fractional coordinates exercise the rounding to decimetres: by
        // SaveText.ToDecimetres, 1.25 becomes 12 and -0.05 becomes -1.
        map.AddItem(Tree, 30, new Vector3(1.25f, 0.5f, -0.05f), 90);
        map.AddItem(LootBox, 0, new Vector3(-3.3f, 0f, 7.7f), 180);
        map.AddItem(ItemHouse, 100, new Vector3(0.7f, 0.1f, 12.3f), 12.5f);
        map.AddItem(LootBox, 200, new Vector3(2f, 0f, 2f), 0);
        map.AddItem(Tree, 45, new Vector3(9f, 0f, 9f), 45, save: false);
        map.AddNpc(Wolf, 20, new Vector3(3.3f, 1f, -4.4f));
        map.AddNpc(Bear, 90, new Vector3(-10.05f, 0f, 0.3f));
        map.AddNpc(Wolf, 0, new Vector3(1f, 0f, 1f));
        map.AddNpc(Wolf, 40, new Vector3(2f, 0f, 2f), save: false);
        map.AddNpc(Bear, 90, new Vector3(5f, 0f, 5f), type: OBJ_TYPE.MAIN_PLAYER);
        return map;
    }

    /// <summary>Everything written by the save on leaving plus each value written when it changes.</summary>
    public static void SaveAll(TestMap map)
    {
        // The batch delays the commit until the callback returns, so all these writes go out
        // together.
        LocalDataSaveManager.Batch(() =>
        {
            LocalDataSaveManager.ExitGameMapSaveData(map);
            LocalDataSaveManager.SetPlayerLocationData();
            LocalDataSaveManager.SaveChooseMapGameDataList();
            LocalDataSaveManager.SetArrivedMap();
            LocalDataSaveManager.SetPlayerUpgradeInfo();
            LocalDataSaveManager.SetGameProcessData();
            LocalDataSaveManager.SetTutorialFinish(GameServices.Process!.TutorialFinishState);
            LocalDataSaveManager.SetShopSaleState(GameServices.Process!.ShopSaleState);
        });
    }

    public static ItemDataGameData Stack(int itemId, int count, int endurance = 0) =>
        new(ITEM_CONTAINER_TYPE.INVALID) { ItemId = itemId, StackNum = count, Endurance = endurance };
}
