namespace Game.Core;

/// <summary>The one order in which the game shows and sorts items, the filtered slot lists of the inventory screens and the tool search.</summary>
public static class ItemContainerTools
{
    /// <summary>Sorts the stacks in place by the inventory order and returns the same list.</summary>
    public static List<ItemDataGameData> SortItemList(List<ItemDataGameData> list)
    {
        list.Sort(CompareItem);
        return list;
    }

    /// <summary>
    /// Non-empty before empty; equipment before resources; equipment by part, higher level first, more worn
    /// first; resources higher level first; then item id.
    /// </summary>
    public static int CompareItem(ItemDataGameData a, ItemDataGameData b)
    {
        if (a.IsEmpty || b.IsEmpty) return a.IsEmpty == b.IsEmpty ? 0 : (a.IsEmpty ? 1 : -1);
        var da = a.ItemData!;
        var db = b.ItemData!;
        int c = da.ItemType.CompareTo(db.ItemType);
        if (c != 0) return c;
        if (da.ItemTypeE == ITEM_TYPE.EQUIP)
        {
            c = da.SubType.CompareTo(db.SubType);
            if (c != 0) return c;
            c = db.MinLevel.CompareTo(da.MinLevel);
            if (c != 0) return c;
            c = a.Endurance.CompareTo(b.Endurance);
            if (c != 0) return c;
        }
        else
        {
            c = db.MinLevel.CompareTo(da.MinLevel);
            if (c != 0) return c;
        }
        return da.ID.CompareTo(db.ID);
    }

    public static List<ItemDataGameData> GetTargetTypeItem(ItemContainer container, ITEM_TYPE targetType, bool includeEmpty) =>
        Filtered(container, s => s.IsEmpty ? includeEmpty : s.ItemData!.ItemTypeE == targetType);

    public static List<ItemDataGameData> GetTargetTypeSubTypeItem(ItemContainer container, ITEM_TYPE targetType,
        IReadOnlyCollection<int> subTypeList, bool includeEmpty) =>
        Filtered(container, s => s.IsEmpty
            ? includeEmpty
            : s.ItemData!.ItemTypeE == targetType && subTypeList.Contains(s.ItemData.SubType));

    public static List<ItemDataGameData> GetTargetTypeLevelItem(ItemContainer container, ITEM_TYPE targetType, int level) =>
        Filtered(container, s => !s.IsEmpty && s.ItemData!.ItemTypeE == targetType && s.ItemData.MinLevel <= level);

    public static List<ItemDataGameData> GetOtherTypeItem(ItemContainer container, ITEM_TYPE targetType) =>
        Filtered(container, s => !s.IsEmpty && s.ItemData!.ItemTypeE != targetType);

    /// <summary>True when a stack of the list has the same identity.</summary>
    public static bool IsContainItem(List<ItemDataGameData>? list, ItemDataGameData stack) =>
        list != null && list.Any(s => s.UUId == stack.UUId);

    /// <summary>The first equipment slot whose tool gathers the resource kind, or null.</summary>
    public static ItemDataGameData? IsHaveTargetResourceWeapon(ItemContainer container, RESOURCE_TYPE resourceType)
    {
        for (int i = 0; i < container.ContainerSize; i++)
        {
            var slot = container.GetItemByIndex(i);
            if (slot == null || slot.IsEmpty || slot.ItemData!.ItemTypeE != ITEM_TYPE.EQUIP) continue;
            if (slot.EquipData != null && slot.EquipData.ResourceType == (int)resourceType) return slot;
        }
        return null;
    }

    private static List<ItemDataGameData> Filtered(ItemContainer container, Func<ItemDataGameData, bool> keep)
    {
        var list = new List<ItemDataGameData>();
        for (int i = 0; i < container.ContainerSize; i++)
        {
            var slot = container.GetItemByIndex(i);
            if (slot != null && keep(slot)) list.Add(slot);
        }
        return SortItemList(list);
    }
}
