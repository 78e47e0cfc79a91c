using Game.Core;

namespace Game.Items;

/// <summary>
/// What every inventory screen and the slot's drop rules share: the common ending after a move (selections
/// cleared, open views redrawn once), the pick-up toast for newly found stacks, and deleting a stack from the
/// container it lies in.
/// </summary>
public static class InventoryViews
{
    public const int DeleteTitleTextId = 5005;
    public const int DeleteTextId = 5006;

    /// <summary>Clears the selected slot of the loot-box, backpack and storehouse screens and redraws the open views.</summary>
    public static void Refresh()
    {
        ClearChosenItems();
        UIManager.Instance?.UpdateBackPackUI();
    }

    /// <summary>The selections only (equipping and unequipping clear them before their own redraw).</summary>
    public static void ClearChosenItems()
    {
        if (BoxRootLogic.Instance != null) BoxRootLogic.Instance.CurChooseItem = null;
        if (BackPackRootLogic.Instance != null) BackPackRootLogic.Instance.CurChooseItem = null;
        if (StoreHouseRootLogic.Instance != null) StoreHouseRootLogic.Instance.CurChooseItem = null;
    }

    /// <summary>The pick-up toast for a stack taken out of a box that was never in the bag (it counts as found).</summary>
    public static void ToastIfNew(ItemDataGameData stack)
    {
        if (!stack.IsInBag && !stack.IsEmpty) GetItemTipLogic.GetItem(stack.ItemId, stack.StackNum, true);
    }

    /// <summary>An equipped stack is taken off and thrown away; any other is emptied in the container of its kind.</summary>
    public static void DeleteStack(ItemDataGameData stack)
    {
        if (stack.ContainerType == ITEM_CONTAINER_TYPE.EQUIP_PACK)
        {
            ItemServices.Player.UnEquipItem(stack, null, true);
            return;
        }
        GameServices.PlayerData?.GetItemContainerByType(stack.ContainerType)?.RemoveItem(stack);
    }

    /// <summary>Asks with the delete question (texts 5006 and 5005) and deletes on OK.</summary>
    public static void ConfirmDelete(ItemDataGameData stack, Action? afterDelete = null)
    {
        int asked = stack.UUId;
        MessageBoxLogic.OpenOKCancelBox(DataManager.GetTextById(DeleteTextId), DataManager.GetTextById(DeleteTitleTextId),
            () => DeleteIfUnchanged(stack, asked, afterDelete), null);
    }

    /// <summary>Asks with the icon box (the item's picture and count) and deletes on yes.</summary>
    public static void AskIconDelete(ItemDataGameData stack, string title, string text, Action? afterDelete = null)
    {
        int asked = stack.UUId;
        IconMessageBoxLogic.ShowBox(title, text, stack.ItemData?.BackPackIcon ?? "", true,
            () => DeleteIfUnchanged(stack, asked, afterDelete), null, stack.StackNum, true, true);
    }

    /// <summary>
    /// The slot record may hold another stack by the time the player answers (the views keep redrawing behind the
    /// question), so the stack is deleted only while the record still holds what was asked about.
    /// </summary>
    private static void DeleteIfUnchanged(ItemDataGameData stack, int askedUUId, Action? afterDelete)
    {
        if (stack.IsEmpty || stack.UUId != askedUUId) return;
        DeleteStack(stack);
        afterDelete?.Invoke();
    }

    /// <summary>The backpack of the player state (null without one).</summary>
    public static ItemContainer? BackPack => GameServices.PlayerData?.BackPackContainer;

    /// <summary>The open loot box or storehouse box (null when none is open).</summary>
    public static ItemContainer? OpenBox => GameServices.PlayerData?.CurBoxContainer;

    /// <summary>Whether a usable item is used rather than worn: potions (food and drink too) and traps.</summary>
    public static bool IsUsedNotWorn(ItemDataGameData stack) =>
        stack.EquipData?.WeaponTypeE is WEAPON_TYPE.POTION or WEAPON_TYPE.TRAP;
}
