using Engine;

namespace Game.Core;

/// <summary>Rolls loot tables into item stacks (loot boxes and dying NPCs).</summary>
public static class DropTools
{
    /// <summary>DropNum weighted draws without repeats; an empty list for a missing row.</summary>
    public static List<ItemDataGameData> GetDropItemList(int dropId)
    {
        var result = new List<ItemDataGameData>();
        var row = DataManager.GetDropDataById(dropId);
        if (row == null) return result;
        var ids = row.ItemIdList.ToList();
        var mins = row.MinNumList.ToList();
        var maxs = row.MaxNumList.ToList();
        var weights = row.DropPercentList.ToList();
        for (int i = 0; i < row.DropNum; i++)
        {
            // A row asking for more draws than it has weighted entries ends when the weight runs out.
            if (weights.Sum() <= 0) break;
            result.AddRange(GetItem(ids, mins, maxs, weights));
        }
        return result;
    }

    /// <summary>One weighted draw; the drawn entry leaves all four lists. Nothing when no weight is left.</summary>
    public static List<ItemDataGameData> GetItem(List<int> itemIds, List<int> mins, List<int> maxs, List<int> weights)
    {
        var stacks = new List<ItemDataGameData>();
        int total = weights.Sum();
        if (total <= 0) return stacks;
        int r = DataRandom.Range(0, total);
        int index = 0;
        int sum = 0;
        for (; index < weights.Count; index++)
        {
            sum += weights[index];
            if (sum > r) break;
        }
        int itemId = itemIds[index];
        int min = mins[index];
        int max = maxs[index];
        itemIds.RemoveAt(index);
        mins.RemoveAt(index);
        maxs.RemoveAt(index);
        weights.RemoveAt(index);

        var data = DataManager.GetItemDataById(itemId);
        if (data == null) return stacks;
        var first = new ItemDataGameData(ITEM_CONTAINER_TYPE.INVALID) { ItemId = itemId };
        if (data.ItemTypeE == ITEM_TYPE.EQUIP)
        {
            first.StackNum = 1;
            int percent = DataRandom.Range(min, max);
            first.Endurance = (first.EquipData?.Endurance ?? 0) * percent / 100;
            stacks.Add(first);
            return stacks;
        }

        int count = Math.Min(DataRandom.Range(min, max), ContentLimits.MaxDropCount);
        int limit = first.StackLimit;
        first.StackNum = Math.Min(count, limit);
        stacks.Add(first);
        for (int rest = count - limit; rest > 0; rest -= limit)
        {
            // Each further stack gets its own identity so containers never confuse two of them.
            var more = new ItemDataGameData(ITEM_CONTAINER_TYPE.INVALID) { ItemId = itemId, StackNum = Math.Min(rest, limit) };
            stacks.Add(more);
        }
        return stacks;
    }
}
