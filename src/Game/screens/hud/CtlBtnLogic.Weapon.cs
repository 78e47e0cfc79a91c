using Engine;
using Engine.UI;
using Game.Characters;
using Game.Core;

namespace Game.Screens;

// The panel's weapon buttons: the main and left fire buttons with the weapon's picture and wear, the reload
// button, and the quick item button of the equipment pack's item slot (a bomb to throw, a trap or potion to use).
public sealed partial class CtlBtnLogic
{
    public const string FightPic = "button_fight";

    public UIButton LeftFireBtnListerer = null!;
    public SceneObject LeftFireRoot = null!;
    /// <summary>The reload button, there only in a gun posture, like the left fire button.</summary>
    public SceneObject ReloadRoot = null!;
    public UISprite LeftFireBtnPic = null!;
    public UISprite LeftFireEndurancePic = null!;
    public SceneObject FireEnduranceRoot = null!;
    public UISprite FireEndurancePic = null!;
    public UISprite ItemPic = null!;
    public UILabel ItemNumLabel = null!;

    /// <summary>Wires the left fire button like the main one and shows the quick item.</summary>
    private void StartWeaponButtons()
    {
        UIEventListener.Get(LeftFireBtnListerer.SceneObject).OnPress = OnPressFireBtn;
        UIEventListener.Get(LeftFireBtnListerer.SceneObject).OnDrag = OnDragFireBtn;
        UpdateEquipItem(PlayerData?.EquipPackContainer.GetItemByIndex((int)EQUIP_PART_TYPE.ITEM));
        UpdateFireBtn();
    }

    /// <summary>
    /// The fire buttons show the weapon in hand (a fist without one) and its wear; the left one is there only in
    /// a gun posture, and hiding it lets go of a press held on it.
    /// </summary>
    public void UpdateFireBtn()
    {
        var player = MainPlayer;
        var weapon = player?.CurWeaponData?.ItemData;
        string pic = weapon?.ItemData?.BackPackIcon is { Length: > 0 } icon ? icon : FightPic;
        SetPic(FireBtnPic, pic);
        // While the start tutorial brings the buttons in, it decides when the extra ones appear.
        bool gun = player != null && player.IsGunState() && StartTutorialDone;
        if (ReloadRoot.ActiveSelf != gun) ReloadRoot.SetActive(gun);
        if (gun)
        {
            if (!LeftFireRoot.ActiveSelf) LeftFireRoot.SetActive(true);
            SetPic(LeftFireBtnPic, pic);
        }
        else if (LeftFireRoot.ActiveSelf)
        {
            LeftFireRoot.SetActive(false);
            InputCtl?.OnPressFire(false);
        }
        bool wear = weapon != null && !weapon.IsEmpty;
        FireEnduranceRoot.SetActive(wear);
        LeftFireEndurancePic.SceneObject.SetActive(wear);
        if (!wear) return;
        float percent = weapon!.GetEndurancePercent();
        FireEndurancePic.FillAmount = percent;
        LeftFireEndurancePic.FillAmount = percent;
        UpdateEnduranceColor(FireEndurancePic);
        UpdateEnduranceColor(LeftFireEndurancePic);
    }

    private static void SetPic(UISprite sprite, string name)
    {
        if (sprite.SpriteName == name) return;
        sprite.SpriteName = name;
        sprite.MakePixelPerfect();
    }

    /// <summary>The quick item button: hidden without a usable stack (or while the start tutorial runs), else its icon and count.</summary>
    public void UpdateEquipItem(ItemDataGameData? curItem)
    {
        if (curItem == null || curItem.IsEmpty || curItem.StackNum < 1 || !StartTutorialDone)
        {
            ItemBtnRoot.SetActive(false);
            return;
        }
        ItemBtnRoot.SetActive(true);
        SetPic(ItemPic, curItem.ItemData?.BackPackIcon ?? "");
        ItemNumLabel.Text = string.Format("{0}", curItem.StackNum);
    }

    /// <summary>
    /// The item slot's stack: a bomb is taken in hand (or put away when already held); a trap or potion is used.
    /// </summary>
    public void OnClickItemBtn()
    {
        var player = MainPlayer;
        var stack = PlayerData?.EquipPackContainer.GetItemByIndex((int)EQUIP_PART_TYPE.ITEM);
        if (player == null || stack == null || stack.IsEmpty || stack.ItemData?.ItemTypeE != ITEM_TYPE.EQUIP || stack.EquipData == null) return;
        switch (stack.EquipData.WeaponTypeE)
        {
            case WEAPON_TYPE.BOMB when player.CurWeaponTypeState == PLAYER_WEAPONTYPE_STATE.BOMB:
                player.SetPreWeaponType();
                break;
            case WEAPON_TYPE.BOMB:
                var data = new EquipBaseGameData();
                data.Reset(stack, stack.UUId);
                player.EquipWeapon(data);
                player.SetWeaponTypeState(PLAYER_WEAPONTYPE_STATE.BOMB);
                break;
            case WEAPON_TYPE.TRAP or WEAPON_TYPE.POTION:
                player.UseItem(stack);
                break;
        }
    }

    public void OnClickReloadBtn() => MainPlayer?.Reload();
}
