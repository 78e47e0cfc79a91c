using Engine;
using Game.Core;
using Game.State;

namespace Game.Items;

/// <summary>
/// What happens when a dragged stack is let go: onto a slot (move, merge, swap, equip, take off) or onto one of the
/// named drop areas of the screens (delete, the open box, the backpack, the equipment). The first matching rule
/// applies; most end with <see cref="InventoryViews.Refresh"/>, which redraws the source slot the drag blanked.
/// </summary>
public static class ItemDropRules
{
    /// <summary>The delete area.</summary>
    public const string DeleteArea = "D";
    /// <summary>The open loot box or storehouse box.</summary>
    public const string BoxArea = "Box";
    /// <summary>The backpack.</summary>
    public const string BackPackArea = "B";
    /// <summary>The equipment.</summary>
    public const string EquipArea = "E";

    private static readonly string[] sAreas = { DeleteArea, BoxArea, BackPackArea, EquipArea };

    /// <summary>The source slot's stack dropped on the object under the finger (none: nothing was there).</summary>
    public static void Drop(ItemRootLogic source, SceneObject? surface)
    {
        var player = GameServices.PlayerData;
        var s = source.ItemGameData;
        if (player == null || s == null || s.IsEmpty)
        {
            InventoryViews.Refresh();
            return;
        }
        var target = surface?.GetComponent<ItemRootLogic>();
        if (target == source)
        {
            source.Reset(s);
            return;
        }
        var t = target?.ItemGameData;
        if (t != null) DropOnSlot(player, s, t);
        else DropOnArea(player, s, AreaOf(surface));
    }

    /// <summary>The drop area the object belongs to: its own name or its nearest parent's that is an area name.</summary>
    public static string? AreaOf(SceneObject? surface)
    {
        for (var t = surface?.Transform; t != null; t = t.Parent)
            if (Array.IndexOf(sAreas, t.SceneObject.Name) >= 0) return t.SceneObject.Name;
        return null;
    }

    private static void DropOnSlot(PlayerDataManager player, ItemDataGameData s, ItemDataGameData t)
    {
        var from = s.ContainerType;
        var to = t.ContainerType;
        if (to == ITEM_CONTAINER_TYPE.EQUIP_PACK && from == ITEM_CONTAINER_TYPE.BACK_PACK)
        {
            // Equipment slot i takes only pieces of slot kind i.
            int slot = player.EquipPackContainer.ItemList.IndexOf(t);
            if (IsEquipment(s) && slot == s.ItemData!.SubType && ItemServices.Player.EquipItem(s, s)) return;
        }
        else if (to == ITEM_CONTAINER_TYPE.BACK_PACK && from == ITEM_CONTAINER_TYPE.EQUIP_PACK)
        {
            if (ItemServices.Player.UnEquipItem(s, t.IsEmpty ? t : null, false)) return;
        }
        else if (to == ITEM_CONTAINER_TYPE.BACK_PACK && from == ITEM_CONTAINER_TYPE.BOX)
        {
            TakeFromBox(player, s, t);
        }
        else if (to == ITEM_CONTAINER_TYPE.BOX && from == ITEM_CONTAINER_TYPE.BACK_PACK)
        {
            // Stacks go onto box slots only in the storehouse; a loot box takes them on its area.
            if (StoreHouseRootLogic.IsActive) PutIntoBox(player, s, t);
        }
        else if (to == from && from != ITEM_CONTAINER_TYPE.EQUIP_PACK)
        {
            MoveWithin(player.GetItemContainerByType(from), s, t);
        }
        InventoryViews.Refresh();
    }

    /// <summary>A box stack onto a backpack slot: moved in when there is room, else swapped with the stack there.</summary>
    private static void TakeFromBox(PlayerDataManager player, ItemDataGameData s, ItemDataGameData t)
    {
        var bag = player.BackPackContainer;
        var box = player.CurBoxContainer;
        int at = bag.ItemList.IndexOf(t);
        InventoryViews.ToastIfNew(s);
        if (t.IsEmpty)
        {
            bag.AddItemByIndex(s, at);
            box?.RemoveItem(s);
            return;
        }
        if (bag.IsContainerHaveEnoughSize(s))
        {
            bag.ForceAddItem(s, at);
            return;
        }
        if (box == null) return;
        var kept = new ItemDataGameData(t);
        t.Reset();
        bag.AddItemByIndex(s, at);
        box.AddItemByIndex(kept, box.ItemList.IndexOf(s));
    }

    private static void PutIntoBox(PlayerDataManager player, ItemDataGameData s, ItemDataGameData t)
    {
        var box = player.CurBoxContainer;
        if (box == null) return;
        if (t.IsEmpty)
        {
            box.AddItemByIndex(s, box.ItemList.IndexOf(t));
            player.BackPackContainer.RemoveItem(s);
            return;
        }
        box.ForceAddItem(s, box.ItemList.IndexOf(t));
    }

    /// <summary>Within one container: different stacks swap; the same item fills the target up to its stack size.</summary>
    private static void MoveWithin(ItemContainer? container, ItemDataGameData s, ItemDataGameData t)
    {
        if (container == null) return;
        if (t.IsEmpty || t.ItemId != s.ItemId)
        {
            container.SwapItem(s, t);
            return;
        }
        int max = t.ItemData!.Stack, n = t.StackNum, k = s.StackNum;
        if (n == max) container.SwapItem(s, t);
        else if (max - n < k)
        {
            t.StackNum = max;
            s.StackNum = k + n - max;
        }
        else
        {
            t.StackNum = n + k;
            container.RemoveItem(s);
        }
    }

    private static void DropOnArea(PlayerDataManager player, ItemDataGameData s, string? area)
    {
        switch (area)
        {
            case DeleteArea:
                InventoryViews.ConfirmDelete(s, () => UIManager.Instance?.UpdateBackPackUI());
                break;
            case BoxArea:
                if (s.ContainerType == ITEM_CONTAINER_TYPE.BACK_PACK) player.CurBoxContainer?.ForceAddItem(s, 0);
                break;
            case BackPackArea:
                if (s.ContainerType == ITEM_CONTAINER_TYPE.EQUIP_PACK) ItemServices.Player.UnEquipItem(s, null, false);
                else if (s.ContainerType == ITEM_CONTAINER_TYPE.BOX && player.BackPackContainer.IsContainerHaveEnoughSize(s))
                {
                    InventoryViews.ToastIfNew(s);
                    player.BackPackContainer.ForceAddItem(s, 0);
                }
                break;
            case EquipArea:
                if (s.ContainerType == ITEM_CONTAINER_TYPE.BACK_PACK && IsEquipment(s)) ItemServices.Player.EquipItem(s, s);
                break;
        }
        InventoryViews.Refresh();
    }

    private static bool IsEquipment(ItemDataGameData s) => s.ItemData?.ItemTypeE == ITEM_TYPE.EQUIP;
}
