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

    /// <summary>The equipment pack, the backpack and every storehouse box that has slots, each with its kept entries.</summary>
    public static void SetContainerData()
    {
        var player = Player;
        if (player == null) return;
        var store = Store;
        store.SetString(Keys.EquipPack, WriteSlots(Keys.EquipPack, player.EquipPackContainer));
        store.SetString(Keys.BackPack, WriteSlots(Keys.BackPack, player.BackPackContainer));
        var boxes = player.StoreHouseContainer;
        for (int i = 0; i < boxes.Count; i++)
            if (boxes[i].ContainerSize > 0) store.SetString(Keys.StoreHouse(i), WriteSlots(Keys.StoreHouse(i), boxes[i]));
        Commit();
    }

    /// <summary>
    /// The equipment pack first, since its bag sizes the backpack. The backpack gets its level slots and the bag's,
    /// and never fewer than the saved slots name, so slots from buffs or a swapped bag keep their items.
    /// </summary>
    private static void GetContainerData(PlayerDataManager player)
    {
        FillContainer(player.EquipPackContainer, Keys.EquipPack, ReadKeeping(SaveCodecs.Slots, Keys.EquipPack), anySlot: false);

        var backPack = player.BackPackContainer;
        var packSlots = ReadKeeping(SaveCodecs.Slots, Keys.BackPack);
        int named = packSlots.Where(e => e.Slot < ItemContainer.BACK_PACK_MAX_SIZE).Select(e => e.Slot + 1).DefaultIfEmpty(0).Max();
        backPack.ContainerSize = 0;
        backPack.ContainerSize = Math.Max(player.CurLevelPackNum + BagSlots(player), named);
        FillContainer(backPack, Keys.BackPack, packSlots, anySlot: true);

        int boxNum = GetSotreHouseNum();
        var boxes = player.StoreHouseContainer;
        for (int i = 0; i < boxNum && i < boxes.Count; i++)
        {
            if (boxes[i].ContainerSize == 0) boxes[i].AddContainerSize(ItemContainer.STOREHOUSE_SIZE);
            string key = Keys.StoreHouse(i);
            FillContainer(boxes[i], key, ReadKeeping(SaveCodecs.Slots, key), anySlot: true);
        }
    }

    private static int BagSlots(PlayerDataManager player)
    {
        var bag = player.EquipPackContainer.GetItemByIndex((int)EQUIP_PART_TYPE.BAG);
        return bag == null || bag.IsEmpty ? 0 : bag.EquipData?.BulletNum ?? 0;
    }

    private static string WriteSlots(string key, ItemContainer container)
    {
        var slots = container.ItemList;
        return WithKept(key, SaveCodecs.Slots.Write(sb, Enumerable.Range(0, slots.Count)
            .Where(i => !slots[i].IsEmpty)
            .Select(i => new SlotEntry(i, slots[i].ItemId, slots[i].StackNum, slots[i].Endurance))));
    }

    /// <summary>
    /// Empties the container and puts each saved stack into its slot. Emptying first matters on a reload after a
    /// death: a stack moved to another slot since the last save would otherwise be there twice. Stacks above the
    /// item's stack size are split, an endurance outside the item's range is clamped, and a stack whose slot is
    /// taken or missing goes to a free slot (in the equipment pack, whose slots are body parts, it stays where it
    /// was saved). Whatever finds no place, or has no item row, is kept as saved and written back.
    /// </summary>
    private static void FillContainer(ItemContainer container, string key, List<SlotEntry> entries, bool anySlot)
    {
        container.ClearContainer();
        var homeless = new List<SlotEntry>();
        foreach (var saved in entries)
        {
            var probe = new ItemDataGameData(ITEM_CONTAINER_TYPE.INVALID) { ItemId = saved.ItemId, StackNum = 1 };
            if (probe.IsEmpty)
            {
                ReportKept(key, $"item {saved.ItemId} has no row");
                Keep(SaveCodecs.Slots, key, saved);
                continue;
            }
            var entry = saved with { Endurance = CheckedEndurance(key, probe, saved.Endurance) };
            int limit = probe.StackLimit;
            if (entry.Count > limit) SaveText.Bad(key, $"{entry.Count} of item {entry.ItemId} in one slot (stack size {limit})");
            var slot = container.GetItemByIndex(entry.Slot);
            if (slot == null || !slot.IsEmpty)
            {
                if (slot == null) SaveText.Bad(key, $"slot {entry.Slot} of {container.ContainerSize}");
                homeless.Add(entry);
                continue;
            }
            int placed = Math.Min(entry.Count, limit);
            container.SetItemByIndex(entry.Slot, MakeSavedStack(entry, placed));
            if (entry.Count > placed) homeless.Add(entry with { Count = entry.Count - placed });
        }
        foreach (var entry in homeless) PlaceInFreeSlots(container, key, entry, anySlot);
    }

    /// <summary>Fills free slots with stacks of at most the stack size; what is left over is kept.</summary>
    private static void PlaceInFreeSlots(ItemContainer container, string key, SlotEntry entry, bool anySlot)
    {
        var slots = container.ItemList;
        int left = entry.Count;
        int limit = MakeSavedStack(entry, 1).StackLimit;
        for (int i = 0; anySlot && i < slots.Count && left > 0; i++)
        {
            if (!slots[i].IsEmpty) continue;
            int n = Math.Min(left, limit);
            container.SetItemByIndex(i, MakeSavedStack(entry, n));
            left -= n;
        }
        if (left == 0) return;
        ReportKept(key, $"{left} of item {entry.ItemId} find no free slot");
        Keep(SaveCodecs.Slots, key, entry with { Count = left });
    }

    private static ItemDataGameData MakeSavedStack(SlotEntry entry, int count) =>
        new(ITEM_CONTAINER_TYPE.INVALID) { ItemId = entry.ItemId, StackNum = count, Endurance = entry.Endurance };

    /// <summary>Endurance of equipment lies in 0..the row's endurance; other items keep theirs as saved.</summary>
    private static int CheckedEndurance(string key, ItemDataGameData probe, int endurance)
    {
        if (probe.EquipData is not { } equip) return endurance;
        int max = Math.Max(0, equip.Endurance);
        if (endurance >= 0 && endurance <= max) return endurance;
        SaveText.Bad(key, $"endurance {endurance} of item {probe.ItemId} (0..{max})");
        return Math.Clamp(endurance, 0, max);
    }

    /// <summary>Every saved workshop queue with its kept entries; an empty queue is written as the empty string.</summary>
    public static void SaveProduceData()
    {
        var player = Player;
        if (player == null) return;
        foreach (var building in SavedProduceBuildings)
        {
            var queue = player.GetProduceDataGameDataList(building);
            string key = Keys.ProduceData(building);
            Store.SetString(key, WithKept(key, SaveCodecs.Produce.Write(sb,
                queue.Select(e => new ProduceEntry(e.ItemId, e.TargetProduceNum, e.ProduceStartTime)))));
        }
        Commit();
    }

    /// <summary>Replaces the queues; a queue whose key is absent stays empty, an entry without an item row is kept.</summary>
    private static void LoadProduceData(PlayerDataManager player)
    {
        player.ProduceDataDic.Clear();
        foreach (var building in SavedProduceBuildings)
        {
            string key = Keys.ProduceData(building);
            if (!Store.HasKey(key)) continue;
            var queue = player.GetProduceDataGameDataList(building);
            foreach (var entry in ReadKeeping(SaveCodecs.Produce, key))
            {
                if (DataManager.GetItemDataById(entry.ItemId) == null)
                {
                    ReportKept(key, $"item {entry.ItemId} has no row");
                    Keep(SaveCodecs.Produce, key, entry);
                    continue;
                }
                queue.Add(new ProduceDataGameData(entry.ItemId, entry.TargetNum, entry.StartTime));
            }
        }
    }
}
