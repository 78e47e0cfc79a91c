using Game.Core;
using Game.Items;
using Game.Screens;

namespace Game.Characters;

// Equipping and taking off: stacks move between the equipment pack and the backpack or the open box, and what
// hangs on the equipment follows: the body-part models, the posture, the backpack's extra bag slots, the
// derived player values and the cold overlay.
public sealed partial class MainPlayerCtl
{
    /// <summary>
    /// Equips itemData from the backpack or the open box; the piece it replaces goes back into that container,
    /// into sourceItem's slot when given. A bag's extra slots always belong to the backpack, wherever the bag came
    /// from; false (nothing changed) when the backpack lacks the free slots a smaller bag needs.
    /// </summary>
    public bool EquipItem(ItemDataGameData itemData, ItemDataGameData? sourceItem)
    {
        var player = PlayerData;
        var equipPack = EquipPackContainer;
        var backpack = BackpackContainer;
        if (player == null || equipPack == null || backpack == null || itemData.IsEmpty || itemData.ItemData == null) return false;
        var source = itemData.ContainerType switch
        {
            ITEM_CONTAINER_TYPE.BACK_PACK => backpack,
            ITEM_CONTAINER_TYPE.BOX => player.CurBoxContainer,
            _ => null,
        };
        if (source == null) return false;
        var item = new ItemDataGameData(itemData);
        int slot = item.ItemData!.SubType;
        var old = equipPack.GetItemByIndex(slot);
        if (old == null) return false;
        int d = BagSlots(item) - BagSlots(old);
        if (d < 0)
        {
            if (backpack.GetContainerEmptyNum() < -d)
            {
                PlayerScreens.Current.ShowTips(DataManager.GetTextById(TipNoRoom));
                return false;
            }
            backpack.ReduceContainerSize(-d);
        }
        else if (d > 0) backpack.AddContainerSize(d);

        var oldCopy = old.IsEmpty ? null : new ItemDataGameData(old);
        int sourceIndex = source.GetItemIndex(itemData);
        source.RemoveItem(itemData);
        if (oldCopy != null)
        {
            int back = sourceItem != null ? source.GetItemIndex(sourceItem) : -1;
            if (back < 0 && sourceItem == null) source.AddItem(oldCopy);
            else source.AddItemByIndex(oldCopy, back >= 0 ? back : sourceIndex);
        }
        equipPack.SetItemByIndex(slot, item);
        if (item.ItemData.ItemTypeE == ITEM_TYPE.EQUIP && item.EquipData != null && slot == (int)EQUIP_PART_TYPE.WEAPON)
        {
            EquipWeapon(BindWeapon(item));
            var posture = PostureOf(item.EquipData.WeaponTypeE);
            if (posture != null && posture != mCurWeaponTypeState) SetWeaponTypeState(posture.Value);
        }
        else if (slot == (int)EQUIP_PART_TYPE.ITEM && CtlBtnLogic.IsActive) CtlBtnLogic.Instance!.UpdateEquipItem(item);
        AfterEquipChange();
        return true;
    }

    /// <summary>
    /// Takes an equipped stack off into the backpack (targetItem's slot when given), or destroys it when isDelete.
    /// False, with nothing changed, when the backpack has no room; deletion never fails.
    /// </summary>
    public bool UnEquipItem(ItemDataGameData itemData, ItemDataGameData? targetItem, bool isDelete)
    {
        var equipPack = EquipPackContainer;
        var backpack = BackpackContainer;
        if (equipPack == null || backpack == null || itemData.IsEmpty) return false;
        int slot = equipPack.GetItemIndex(itemData);
        if (slot < 0) return false;
        var stack = equipPack.GetItemByIndex(slot)!;
        if (!isDelete && !backpack.IsContainerHaveEnoughSize(stack)) return false;
        var copy = new ItemDataGameData(stack);
        var equip = copy.EquipData;
        equipPack.RemoveItem(slot);
        if (copy.ItemData?.ItemTypeE == ITEM_TYPE.EQUIP && equip != null)
        {
            switch ((EQUIP_PART_TYPE)slot)
            {
                case EQUIP_PART_TYPE.WEAPON when equip.IsGunWeapon:
                    DestroyWeaponModel(CurGunWeaponObj);
                    mCurWeaponObj = null;
                    if (PostureOf(equip.WeaponTypeE) == mCurWeaponTypeState) SetWeaponTypeState(PLAYER_WEAPONTYPE_STATE.FREE);
                    break;
                case EQUIP_PART_TYPE.WEAPON:
                    DestroyWeaponModel(CurColdWeaponObj);
                    mCurWeaponObj = null;
                    break;
                case EQUIP_PART_TYPE.ITEM:
                    if (CtlBtnLogic.IsActive) CtlBtnLogic.Instance!.UpdateEquipItem(null);
                    if (equip.WeaponTypeE == WEAPON_TYPE.BOMB)
                    {
                        DestroyWeaponModel(CurBombObj);
                        mCurWeaponObj = null;
                    }
                    if (mCurWeaponTypeState == PLAYER_WEAPONTYPE_STATE.BOMB) SetPreWeaponType();
                    break;
                case EQUIP_PART_TYPE.BAG:
                    backpack.ReduceContainerSize(equip.BulletNum);
                    break;
            }
        }
        if (!isDelete)
        {
            int index = targetItem != null ? backpack.GetItemIndex(targetItem) : -1;
            copy.ContainerType = ITEM_CONTAINER_TYPE.BACK_PACK;
            if (index >= 0 && backpack.GetItemByIndex(index)!.IsEmpty) backpack.AddItemByIndex(copy, index);
            else backpack.AddItem(copy);
        }
        AfterEquipChange();
        return true;
    }

    private static int BagSlots(ItemDataGameData stack) =>
        !stack.IsEmpty && stack.ItemData!.ItemTypeE == ITEM_TYPE.EQUIP && stack.ItemData.SubType == (int)EQUIP_PART_TYPE.BAG
            ? stack.EquipData?.BulletNum ?? 0 : 0;

    /// <summary>Dress, values, screens and the cold overlay follow an equipment change.</summary>
    private void AfterEquipChange()
    {
        UpdatePlayerMesh();
        PlayerData?.FreshPlayerInfo();
        InventoryViews.Refresh();
        PlayerInfoRootLogic.UpdateEquipInfo();
        CheckCold();
    }
}
