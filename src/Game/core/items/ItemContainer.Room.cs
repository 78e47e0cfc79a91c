using Engine;

namespace Game.Core;

// Room checks and removal.
public sealed partial class ItemContainer
{
    /// <summary>Room for count pieces of an item; currencies and the fire always fit.</summary>
    public bool IsContainerHaveEnoughSize(int itemId, int count)
    {
        if (IsAlwaysFitting(itemId)) return true;
        var loose = new ItemDataGameData(ITEM_CONTAINER_TYPE.INVALID) { ItemId = itemId, StackNum = count };
        return IsContainerHaveEnoughSize(loose);
    }

    /// <summary>The full room check that callers run before they move a stack in.</summary>
    public bool IsContainerHaveEnoughSize(ItemDataGameData stack)
    {
        var data = stack.ItemData;
        if (data == null)
        {
            Log.Warning("itemData == null");
            return false;
        }
        if (IsAlwaysFitting(data.ID)) return true;
        if (IsBackPack && stack.ContainerType == ITEM_CONTAINER_TYPE.EQUIP_PACK
            && data.ItemTypeE == ITEM_TYPE.EQUIP && data.SubType == (int)EQUIP_PART_TYPE.BAG)
        {
            // A bag being taken off: its extra slots go away and the bag itself needs a slot.
            return ContainerSize - GetItemCount() - (stack.EquipData?.BulletNum ?? 0) > 0;
        }
        return HasStackRoom(stack);
    }

    /// <summary>The room check of <see cref="AddItem"/>: no currency, fire or bag rule.</summary>
    public bool IsContainerHaveEnoughSizeAddItem(ItemDataGameData stack)
    {
        if (stack.ItemData == null)
        {
            Log.Warning("itemData == null");
            return false;
        }
        return HasStackRoom(stack);
    }

    private static bool IsAlwaysFitting(int itemId) =>
        itemId == GameDefine.DiamondItemId || itemId == GameDefine.GoldItemId || itemId == GameDefine.FireItemId;

    private bool HasStackRoom(ItemDataGameData stack)
    {
        int stackSize = stack.ItemData!.Stack;
        int free = ContainerSize - GetItemCount();
        // One piece per slot: every piece needs its own empty slot, or placement would stop halfway.
        if (stackSize < 2) return free >= Math.Max(1, stack.StackNum);
        int shortfall = stack.StackNum - stackSize * free;
        if (shortfall <= 0) return true;
        foreach (var slot in mItemList)
        {
            if (slot.IsEmpty || slot.ItemId != stack.ItemId) continue;
            shortfall -= Math.Max(0, stackSize - slot.StackNum);
            if (shortfall <= 0) return true;
        }
        return false;
    }

    /// <summary>Empties the slot at index; false when it was already empty or out of range.</summary>
    public bool RemoveItem(int index)
    {
        var slot = GetItemByIndex(index);
        if (slot == null || slot.IsEmpty) return false;
        slot.Reset();
        return true;
    }

    /// <summary>Empties the slot that is this stack, or else the last slot with its identity; false when none.</summary>
    public bool RemoveItem(ItemDataGameData stack)
    {
        var slot = mItemList.FirstOrDefault(s => ReferenceEquals(s, stack)) ?? mItemList.LastOrDefault(s => s.UUId == stack.UUId);
        if (slot == null) return false;
        slot.Reset();
        return true;
    }

    /// <summary>
    /// Takes count pieces of an item in slot order; true when all were found. Otherwise everything found has been
    /// taken and count holds the part that was missing, so callers check the count first when that matters.
    /// </summary>
    public bool RemoveItem(int itemId, ref int count)
    {
        if (count <= 0) return true;
        foreach (var slot in mItemList)
        {
            if (slot.IsEmpty || slot.ItemId != itemId) continue;
            if (count < slot.StackNum)
            {
                slot.StackNum -= count;
                count = 0;
                return true;
            }
            count -= slot.StackNum;
            slot.Reset();
            if (count == 0) return true;
        }
        return false;
    }
}
