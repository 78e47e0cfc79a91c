using Game.Core;

namespace Game.State;

// The back pack, the equipment pack, the storehouse boxes and the box whose screen is open.
public sealed partial class PlayerDataManager
{
    private const int NoRoomTextId = 2001;

    /// <summary>BACK_PACK, EQUIP_PACK, or BOX (the open box, may be null); null for any other kind.</summary>
    public ItemContainer? GetItemContainerByType(ITEM_CONTAINER_TYPE type) => type switch
    {
        ITEM_CONTAINER_TYPE.BACK_PACK => mBackPackContainer,
        ITEM_CONTAINER_TYPE.EQUIP_PACK => mEquipPackContainer,
        ITEM_CONTAINER_TYPE.BOX => mCurBoxContainer,
        _ => null,
    };

    /// <summary>Unlocked storehouse boxes: the index of the first box with no slots (they unlock in order).</summary>
    public int StoreHouseContainerNum
    {
        get
        {
            int index = mStoreHouseContainer.FindIndex(c => c.ContainerSize == 0);
            return index < 0 ? mStoreHouseContainer.Count : index;
        }
    }

    /// <summary>Unlocks a storehouse box and saves the count at once (the screen has charged the diamonds).</summary>
    public void AddStoreHouse(int index)
    {
        if (index >= 0 && index < mStoreHouseContainer.Count && mStoreHouseContainer[index].ContainerSize == 0)
            mStoreHouseContainer[index].AddContainerSize(ItemContainer.STOREHOUSE_SIZE);
        GameServices.Save.SetSotreHouseNum(StoreHouseContainerNum);
    }

    /// <summary>
    /// Takes num pieces, first from the back pack, then from the storehouse boxes in order. When they do not
    /// hold enough, nothing is taken and the result is false.
    /// </summary>
    public bool UseAllContainerItem(int itemId, int num)
    {
        if (GetAllContianerItemNum(itemId) < num) return false;
        int left = num;
        if (mBackPackContainer.RemoveItem(itemId, ref left)) return true;
        foreach (var box in mStoreHouseContainer)
            if (box.RemoveItem(itemId, ref left)) return true;
        return false;
    }

    /// <summary>Pieces of the item in the back pack and all storehouse boxes.</summary>
    public int GetAllContianerItemNum(int itemId) =>
        mBackPackContainer.GetItemStackNumById(itemId) + mStoreHouseContainer.Sum(c => c.GetItemStackNumById(itemId));

    /// <summary>A loose stack of an item; equipment comes at full endurance.</summary>
    internal static ItemDataGameData MakeStack(int itemId, int count, ITEM_CONTAINER_TYPE type)
    {
        var stack = new ItemDataGameData(type) { ItemId = itemId, StackNum = count };
        if (stack.EquipData != null) stack.Endurance = stack.EquipData.Endurance;
        return stack;
    }

    private static void ShowNoRoomTip() => GameServices.Screens.ShowTips(DataManager.GetTextById(NoRoomTextId));
}
