using Engine;

namespace Game.Core;

/// <summary>The weapon in the player's hand, bound to its stack in the equipment pack, with the ammunition of the back pack.</summary>
public sealed class EquipBaseGameData
{
    public int ID = -1;
    private ItemDataGameData? mItemData;
    private ItemContainer? mBackPackContainer;
    private int mGetNumFrameCount = -1;
    private int mBackBulletNum;

    /// <summary>Binds the record to the stack and to the player's back pack; the id is not kept.</summary>
    public void Reset(ItemDataGameData stack, int id)
    {
        mItemData = stack;
        mBackPackContainer = GameServices.PlayerData?.GetItemContainerByType(ITEM_CONTAINER_TYPE.BACK_PACK);
        mGetNumFrameCount = -1;
    }

    public ItemDataGameData? ItemData
    {
        get => mItemData;
        set => mItemData = value;
    }

    public int CurEndurance
    {
        get => mItemData?.Endurance ?? 0;
        set
        {
            if (mItemData != null) mItemData.Endurance = value;
        }
    }

    public int MaxEndurance => mItemData?.EquipData?.Endurance ?? 0;

    /// <summary>Ammunition in the back pack, counted at most once per frame unless a fresh count is asked for.</summary>
    public int GetBulletNum(bool needFresh)
    {
        int frame = Runtime.Current.Time.FrameCount;
        if (!needFresh && frame == mGetNumFrameCount) return mBackBulletNum;
        var equip = mItemData?.EquipData;
        mBackBulletNum = equip == null || mBackPackContainer == null ? 0 : mBackPackContainer.GetItemStackNumById(equip.BulletId);
        mGetNumFrameCount = frame;
        return mBackBulletNum;
    }

    public int BackBulletNum => GetBulletNum(false);

    /// <summary>Fills the magazine from the back pack and refreshes the fire button's ammunition label.</summary>
    public void OnReloadFinished()
    {
        var equip = mItemData?.EquipData;
        if (mItemData == null || equip == null) return;
        int available = GetBulletNum(false);
        // An over-full magazine moves nothing back; a negative move would create ammunition.
        int moved = Math.Max(0, Math.Min(equip.BulletNum - mItemData.Endurance, available));
        mItemData.Endurance += moved;
        int toRemove = moved;
        mBackPackContainer?.RemoveItem(equip.BulletId, ref toRemove);
        GameServices.Characters.UpdateBulletNumLabel(mItemData.Endurance, GetBulletNum(true));
    }
}
