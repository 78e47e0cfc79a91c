namespace Game.Core;

/// <summary>
/// One item stack: what a container slot holds, or a loose stack on its way into a container. Slots are
/// long-lived objects; moving items copies the contents between them, and <see cref="UUId"/> travels with the
/// contents so containers can find a stack again after a move.
/// </summary>
public sealed class ItemDataGameData
{
    private ITEM_CONTAINER_TYPE mContainerType;
    private ItemData? mItemData;
    private EquipData? mEquipData;
    private int mEndurance;
    private int mStackNum;
    private bool mIsInBag;

    public ItemDataGameData(ITEM_CONTAINER_TYPE containerType)
    {
        UUId = UUID.GenUUID();
        mContainerType = containerType;
        mIsInBag = containerType == ITEM_CONTAINER_TYPE.BACK_PACK;
    }

    /// <summary>A copy of the other stack's contents, with its container type and the same <see cref="UUId"/>.</summary>
    public ItemDataGameData(ItemDataGameData other) : this(other.mContainerType)
    {
        CopyContents(other);
    }

    /// <summary>Identity of the contents; fresh on construction and on every clearing.</summary>
    public int UUId { get; set; } = -1;

    public int ItemId
    {
        get => mItemData?.ID ?? -1;
        set
        {
            // The equipment row always follows the item row, so a resource copied over a weapon drops its weapon row.
            mEquipData = null;
            if (value < 1)
            {
                mItemData = null;
                return;
            }
            mItemData = DataManager.GetItemDataById(value);
            if (mItemData != null && mItemData.ItemTypeE == ITEM_TYPE.EQUIP) mEquipData = DataManager.GetEquipDataById(value);
        }
    }

    public ItemData? ItemData => mItemData;

    /// <summary>The equipment row; callers read it only for EQUIP items.</summary>
    public EquipData? EquipData => mEquipData;

    /// <summary>A count below 1 clears the stack; any other count is stored as given, even above the item's stack size.</summary>
    public int StackNum
    {
        get => mStackNum;
        set
        {
            if (value < 1) Reset();
            else mStackNum = value;
        }
    }

    public int Endurance
    {
        get => mEndurance;
        set => mEndurance = value;
    }

    public ITEM_CONTAINER_TYPE ContainerType
    {
        get => mContainerType;
        set => mContainerType = value;
    }

    /// <summary>Already counted as obtained (the get-item toast and collect tasks skip such stacks).</summary>
    public bool IsInBag
    {
        get => mIsInBag;
        set => mIsInBag = value;
    }

    public bool IsEmpty => mItemData == null || mItemData.ID < 0;

    public bool IsFull => mItemData != null && mStackNum >= mItemData.Stack;

    public int GetItemLeftSpace() => (mItemData?.Stack ?? 0) - mStackNum;

    public float GetEndurancePercent() =>
        mEquipData == null || mEquipData.Endurance == 0 ? 0f : (float)mEndurance / mEquipData.Endurance;

    /// <summary>Empties the stack with a fresh identity; container type and the obtained flag stay.</summary>
    public void Reset()
    {
        mStackNum = 0;
        mItemData = null;
        mEquipData = null;
        UUId = UUID.GenUUID();
        mEndurance = 0;
    }

    /// <summary>Copies the source's contents into this stack; this stack's container type stays.</summary>
    public void UpdateItem(ItemDataGameData source) => CopyContents(source);

    private void CopyContents(ItemDataGameData source)
    {
        ItemId = source.IsEmpty ? -1 : source.ItemId;
        StackNum = source.mStackNum;
        UUId = source.UUId;
        mEndurance = source.mEndurance;
        mIsInBag = source.mIsInBag;
    }

    /// <summary>The largest count of one slot; a broken stack size of 0 or less counts as 1 so filling loops end.</summary>
    internal int StackLimit => Math.Max(1, mItemData?.Stack ?? 1);

    public override string ToString() => IsEmpty ? "empty" : $"{ItemId} x{mStackNum}";
}
