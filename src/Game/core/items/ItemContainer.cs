using Engine;

namespace Game.Core;

/// <summary>
/// A fixed list of item-stack slots of one container kind: the back pack, the equipment pack, a storehouse box
/// or a loot box. All item movement goes through these operations; every scan runs in slot order, which is the
/// tie-break everywhere (first empty slot, first partial stack, first matching id).
/// </summary>
public sealed partial class ItemContainer
{
    public const int EQUIPPACK_SIZE = 7;
    public const int STOREHOUSE_SIZE = 16;
    public const int STOREHOUSE_MAX_NUM = 4;
    public const int BACK_PACK_MAX_SIZE = 32;

    private readonly List<ItemDataGameData> mItemList;
    private int mContainerSize;
    private ITEM_CONTAINER_TYPE mContainerType = ITEM_CONTAINER_TYPE.INVALID;

    public ItemContainer(int size, ITEM_CONTAINER_TYPE type)
    {
        mContainerType = type;
        mItemList = new List<ItemDataGameData>(Math.Max(0, size));
        AddContainerSize(Math.Max(0, size));
    }

    /// <summary>Adopts the given slots as they are.</summary>
    public ItemContainer(List<ItemDataGameData>? slots, ITEM_CONTAINER_TYPE type)
    {
        mContainerType = type;
        mItemList = slots ?? new List<ItemDataGameData>();
        mContainerSize = mItemList.Count;
    }

    public List<ItemDataGameData> ItemList => mItemList;

    public ITEM_CONTAINER_TYPE ContainerType => mContainerType;

    /// <summary>
    /// The number of slots. Setting it adds empty slots or drops the last ones, so the count and the slots never
    /// disagree (a room check on the count then always matches what placement finds).
    /// </summary>
    public int ContainerSize
    {
        get => mContainerSize;
        set
        {
            int target = Math.Max(0, value);
            if (target > mItemList.Count) AddContainerSize(target - mItemList.Count);
            else if (target < mItemList.Count) mItemList.RemoveRange(target, mItemList.Count - target);
            mContainerSize = target;
        }
    }

    public void AddContainerSize(int addNum)
    {
        if (addNum <= 0) return;
        mContainerSize += addNum;
        for (int i = 0; i < addNum; i++) mItemList.Add(new ItemDataGameData(mContainerType));
    }

    /// <summary>
    /// Drops the last num slots, first moving what they hold into the lowest empty slots that stay. A held slot
    /// whose contents have nowhere to go is kept (and the slots before it), so no item is ever lost.
    /// </summary>
    public void ReduceContainerSize(int num)
    {
        int keep = Math.Max(0, mItemList.Count - Math.Max(0, num));
        for (int i = mItemList.Count - 1; i >= keep; i--)
        {
            var slot = mItemList[i];
            if (!slot.IsEmpty)
            {
                int target = FirstEmptyIndexBelow(keep);
                if (target < 0)
                {
                    Log.Warning("Container Is Full");
                    break;
                }
                mItemList[target].UpdateItem(slot);
            }
            mItemList.RemoveAt(i);
        }
        mContainerSize = mItemList.Count;
    }

    public int GetFirstEmptyItemIndex() => FirstEmptyIndexBelow(mItemList.Count);

    private int FirstEmptyIndexBelow(int end)
    {
        for (int i = 0; i < end; i++)
            if (mItemList[i].IsEmpty) return i;
        return -1;
    }

    public ItemDataGameData? GetItemByIndex(int index) => index < 0 || index >= mItemList.Count ? null : mItemList[index];

    public List<ItemDataGameData>? GetItemByItemId(int id) =>
        id < 0 ? null : mItemList.Where(s => !s.IsEmpty && s.ItemId == id).ToList();

    public ItemDataGameData? GetItemByUUID(int uuId) => mItemList.FirstOrDefault(s => s.UUId == uuId);

    public int GetItemIndex(ItemDataGameData stack) => mItemList.FindIndex(s => s.UUId == stack.UUId);

    public int GetItemCount() => mItemList.Count(s => !s.IsEmpty);

    public int GetContainerEmptyNum() => mContainerSize - GetItemCount();

    public bool IsFull => GetFirstEmptyItemIndex() < 0;

    public int GetItemStackNumById(int id) => mItemList.Where(s => !s.IsEmpty && s.ItemId == id).Sum(s => s.StackNum);

    public float GetContainerUsePercent() => mContainerSize == 0 ? 0f : (float)GetItemCount() / mContainerSize;

    /// <summary>Empties every slot; the slot count stays.</summary>
    public void ClearContainer()
    {
        foreach (var slot in mItemList) slot.Reset();
    }

    /// <summary>Part model names by <see cref="EQUIP_PART_TYPE"/> (weapon and item entries stay null); null unless an equipment pack.</summary>
    public string?[]? GetEquipModelList()
    {
        if (mContainerType != ITEM_CONTAINER_TYPE.EQUIP_PACK) return null;
        var names = new string?[(int)EQUIP_PART_TYPE.COUNT];
        for (int i = 0; i <= (int)EQUIP_PART_TYPE.BAG; i++) names[i] = ModelNameOfSlot(i);
        return names;
    }

    /// <summary>Body, leg and bag model names; null unless an equipment pack.</summary>
    public Dictionary<EQUIP_PART_TYPE, string>? GetEquipModelDic()
    {
        if (mContainerType != ITEM_CONTAINER_TYPE.EQUIP_PACK) return null;
        var dic = new Dictionary<EQUIP_PART_TYPE, string>();
        for (int i = (int)EQUIP_PART_TYPE.BODY; i <= (int)EQUIP_PART_TYPE.BAG; i++) dic[(EQUIP_PART_TYPE)i] = ModelNameOfSlot(i);
        return dic;
    }

    private string ModelNameOfSlot(int index)
    {
        var slot = GetItemByIndex(index);
        if (slot == null || slot.IsEmpty) return GameDefine.DefaultModel[index];
        return slot.EquipData?.PrefabName ?? GameDefine.DefaultModel[index];
    }
}
