using Engine;

namespace Game.Core;

// Adding, moving and swapping stacks.
public sealed partial class ItemContainer
{
    private bool IsBackPack => mContainerType == ITEM_CONTAINER_TYPE.BACK_PACK;

    /// <summary>
    /// Adds a new stack: gold and diamonds raise the currency, anything else merges into partial stacks of the
    /// same item and then fills empty slots. The incoming stack is not changed (callers treat it as spent).
    /// </summary>
    public bool AddItem(ItemDataGameData stack)
    {
        if (IsBackPack) stack.IsInBag = true;
        var data = stack.ItemData;
        if (data == null)
        {
            Log.Warning("itemData == null");
            return false;
        }
        if (data.ID == GameDefine.DiamondItemId || data.ID == GameDefine.GoldItemId)
        {
            var player = GameServices.PlayerData;
            if (player == null)
            {
                Log.Warning("PlayerData == null");
                return false;
            }
            if (data.ID == GameDefine.DiamondItemId) player.AddDiamond(stack.StackNum);
            else player.AddGold(stack.StackNum);
            return true;
        }
        if (!IsContainerHaveEnoughSizeAddItem(stack))
        {
            Log.Warning("No Space For Item");
            return false;
        }

        int limit = stack.StackLimit;
        int remaining = stack.StackNum;
        if (limit > 1 && MergeIntoSameItem(stack, limit, ref remaining, skip: null)) return true;

        while (remaining > 0)
        {
            int index = GetFirstEmptyItemIndex();
            if (index < 0)
            {
                Log.Warning("Container Is Full");
                return false;
            }
            var slot = mItemList[index];
            if (limit >= remaining)
            {
                slot.UpdateItem(stack);
                // The slot takes only what is left after the merges, not the incoming stack's whole count.
                slot.StackNum = remaining;
                return true;
            }
            FillSlot(slot, stack, limit);
            remaining -= limit;
        }
        return true;
    }

    /// <summary>
    /// Moves a stack in (drag and drop, take-all, the free food store), trying the target slot first. On success
    /// the source is emptied; on failure it keeps what was not placed. No room check and no currency rule.
    /// </summary>
    public bool ForceAddItem(ItemDataGameData stack, int targetIndex)
    {
        var data = stack.ItemData;
        if (data == null)
        {
            Log.Warning("itemData == null");
            return false;
        }
        int limit = stack.StackLimit;
        var target = GetItemByIndex(targetIndex);
        // Dropping a stack onto its own slot moves nothing.
        if (ReferenceEquals(target, stack)) return false;
        if (target != null)
        {
            if (target.IsEmpty)
            {
                target.UpdateItem(stack);
                return FinishMove(stack);
            }
            if (target.ItemId == data.ID)
            {
                int room = limit - target.StackNum;
                if (room >= stack.StackNum)
                {
                    target.StackNum += stack.StackNum;
                    return FinishMove(stack);
                }
                if (room > 0)
                {
                    target.StackNum = limit;
                    stack.StackNum -= room;
                }
            }
        }

        if (limit > 1)
        {
            int remaining = stack.StackNum;
            bool done = MergeIntoSameItem(stack, limit, ref remaining, skip: stack);
            if (done) return FinishMove(stack);
            stack.StackNum = remaining;
        }

        while (true)
        {
            if (stack.StackNum < 1) return false;
            int index = GetFirstEmptyItemIndex();
            if (index < 0)
            {
                Log.Warning("Container Is Full");
                return false;
            }
            var slot = mItemList[index];
            if (limit >= stack.StackNum)
            {
                slot.UpdateItem(stack);
                return FinishMove(stack);
            }
            FillSlot(slot, stack, limit);
            stack.StackNum -= limit;
        }
    }

    /// <summary>
    /// Fills the partial stacks of the incoming item in slot order, never the source slot itself. True when the
    /// whole remaining count found room; otherwise remaining is what is left.
    /// </summary>
    private bool MergeIntoSameItem(ItemDataGameData stack, int limit, ref int remaining, ItemDataGameData? skip)
    {
        int id = stack.ItemId;
        foreach (var slot in mItemList)
        {
            if (ReferenceEquals(slot, skip) || slot.IsEmpty || slot.ItemId != id || slot.StackNum >= limit) continue;
            int room = limit - slot.StackNum;
            if (room >= remaining)
            {
                slot.StackNum += remaining;
                remaining = 0;
                return true;
            }
            slot.StackNum = limit;
            remaining -= room;
            if (skip != null && IsBackPack) stack.IsInBag = true;
        }
        return false;
    }

    /// <summary>
    /// A slot filled to the stack size keeps its own identity and obtained flag but takes the pieces' endurance,
    /// so one-per-slot equipment spread over several slots is not left broken.
    /// </summary>
    private static void FillSlot(ItemDataGameData slot, ItemDataGameData stack, int limit)
    {
        slot.ItemId = stack.ItemId;
        slot.StackNum = limit;
        slot.Endurance = stack.Endurance;
    }

    private bool FinishMove(ItemDataGameData source)
    {
        source.Reset();
        if (IsBackPack) source.IsInBag = true;
        return true;
    }

    /// <summary>Copies the stack over the slot at index; out of range does nothing.</summary>
    public void SetItemByIndex(int index, ItemDataGameData stack)
    {
        if (IsBackPack) stack.IsInBag = true;
        GetItemByIndex(index)?.UpdateItem(stack);
    }

    /// <summary>Like <see cref="SetItemByIndex"/>, but an index out of range adds the stack instead.</summary>
    public void AddItemByIndex(ItemDataGameData stack, int index)
    {
        if (GetItemByIndex(index) == null) AddItem(stack);
        else SetItemByIndex(index, stack);
    }

    /// <summary>Exchanges the contents of two slots; the slot objects stay where they are.</summary>
    public void SwapItem(ItemDataGameData slotA, ItemDataGameData slotB)
    {
        if (ReferenceEquals(slotA, slotB)) return;
        var temp = new ItemDataGameData(slotA);
        slotA.UpdateItem(slotB);
        slotB.UpdateItem(temp);
    }
}
