using System.Globalization;
using Engine;
using Game.Core;
using Keys = Game.Core.LocalDataKeys;

namespace Game.State;

// The equipment pack, the backpack, the storehouse boxes and the production queues.
public static partial class LocalDataSaveManager
{
    /// <summary>Unlocked storehouse boxes (1 when nothing is stored).</summary>
    public static int GetSotreHouseNum()
    {
        int num = Store.GetInt(Keys.StoreHouseNum, 1);
        if (num >= 0 && num <= ItemContainer.STOREHOUSE_MAX_NUM) return num;
        SaveText.Bad(Keys.StoreHouseNum, num.ToString(CultureInfo.InvariantCulture));
        return Math.Clamp(num, 0, ItemContainer.STOREHOUSE_MAX_NUM);
    }

    public static void SetSotreHouseNum(int num)
    {
        Store.SetInt(Keys.StoreHouseNum, num);
        Commit();
    }

    /// <summary>The equipment pack, the backpack and every storehouse box that has slots.</summary>
    public static void SetContainerData()
    {
        var player = Player;
        if (player == null) return;
        var store = Store;
        store.SetString(Keys.EquipPack, WriteSlots(player.EquipPackContainer));
        store.SetString(Keys.BackPack, WriteSlots(player.BackPackContainer));
        var boxes = player.StoreHouseContainer;
        for (int i = 0; i < boxes.Count; i++)
            if (boxes[i].ContainerSize > 0) store.SetString(Keys.StoreHouse(i), WriteSlots(boxes[i]));
        Commit();
    }

    /// <summary>
    /// The equipment pack first, since its bag sizes the backpack. The backpack gets its level slots and the bag's,
    /// and never fewer than the saved slots name, so slots from buffs or a swapped bag keep their items.
    /// </summary>
    private static void GetContainerData(PlayerDataManager player)
    {
        FillContainer(player.EquipPackContainer, Keys.EquipPack, ReadSlots(Keys.EquipPack));

        var backPack = player.BackPackContainer;
        var packSlots = ReadSlots(Keys.BackPack);
        int named = packSlots.Where(e => e.Slot < ItemContainer.BACK_PACK_MAX_SIZE).Select(e => e.Slot + 1).DefaultIfEmpty(0).Max();
        backPack.ContainerSize = 0;
        backPack.ContainerSize = Math.Max(player.CurLevelPackNum + BagSlots(player), named);
        FillContainer(backPack, Keys.BackPack, packSlots);

        int boxNum = GetSotreHouseNum();
        var boxes = player.StoreHouseContainer;
        for (int i = 0; i < boxNum && i < boxes.Count; i++)
        {
            if (boxes[i].ContainerSize == 0) boxes[i].AddContainerSize(ItemContainer.STOREHOUSE_SIZE);
            string key = Keys.StoreHouse(i);
            FillContainer(boxes[i], key, ReadSlots(key));
        }
    }

    private static int BagSlots(PlayerDataManager player)
    {
        var bag = player.EquipPackContainer.GetItemByIndex((int)EQUIP_PART_TYPE.BAG);
        return bag == null || bag.IsEmpty ? 0 : bag.EquipData?.BulletNum ?? 0;
    }

    private static List<SlotEntry> ReadSlots(string key) => SaveCodecs.Slots.Read(key, Store.GetString(key));

    private static string WriteSlots(ItemContainer container)
    {
        var slots = container.ItemList;
        return SaveCodecs.Slots.Write(sb, Enumerable.Range(0, slots.Count)
            .Where(i => !slots[i].IsEmpty)
            .Select(i => new SlotEntry(i, slots[i].ItemId, slots[i].StackNum, slots[i].Endurance)));
    }

    /// <summary>
    /// Empties the container and puts each saved stack into its slot. Emptying first matters on a reload after a
    /// death: a stack moved to another slot since the last save would otherwise be there twice.
    /// </summary>
    private static void FillContainer(ItemContainer container, string key, List<SlotEntry> entries)
    {
        container.ClearContainer();
        foreach (var entry in entries)
        {
            if (entry.Slot >= container.ContainerSize)
            {
                SaveText.Bad(key, $"slot {entry.Slot} of {container.ContainerSize}");
                continue;
            }
            var stack = new ItemDataGameData(ITEM_CONTAINER_TYPE.INVALID) { ItemId = entry.ItemId, StackNum = entry.Count, Endurance = entry.Endurance };
            if (stack.IsEmpty)
            {
                Log.Warning($"Saved item has no row :: {key} :: {entry.ItemId}");
                continue;
            }
            container.SetItemByIndex(entry.Slot, stack);
        }
    }

    /// <summary>Every saved workshop queue; an empty queue is written as the empty string.</summary>
    public static void SaveProduceData()
    {
        var player = Player;
        if (player == null) return;
        foreach (var building in SavedProduceBuildings)
        {
            var queue = player.GetProduceDataGameDataList(building);
            Store.SetString(Keys.ProduceData(building), SaveCodecs.Produce.Write(sb,
                queue.Select(e => new ProduceEntry(e.ItemId, e.TargetProduceNum, e.ProduceStartTime))));
        }
        Commit();
    }

    /// <summary>Replaces the queues; a queue whose key is absent stays empty, an entry without an item row is dropped.</summary>
    private static void LoadProduceData(PlayerDataManager player)
    {
        player.ProduceDataDic.Clear();
        foreach (var building in SavedProduceBuildings)
        {
            string key = Keys.ProduceData(building);
            if (!Store.HasKey(key)) continue;
            var queue = player.GetProduceDataGameDataList(building);
            foreach (var entry in SaveCodecs.Produce.Read(key, Store.GetString(key)))
            {
                if (DataManager.GetItemDataById(entry.ItemId) == null)
                {
                    Log.Warning($"Saved item has no row :: {key} :: {entry.ItemId}");
                    continue;
                }
                queue.Add(new ProduceDataGameData(entry.ItemId, entry.TargetNum, entry.StartTime));
            }
        }
    }
}
