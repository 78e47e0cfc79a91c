using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Items;

/// <summary>
/// One cell of a read-only item list: the item's icon, its count (or held over needed), and the wear bar of worn
/// pieces. No screen of the game shows such a list yet; a recipe or reward view can use it as it is.
/// </summary>
public sealed class ShowItemRootLogic : Behaviour
{
    public UISprite ItemPic = null!;
    public UILabel NumLabel = null!;
    public UILabel CheckNumLabel = null!;
    public UISprite LockPic = null!;
    public UISprite EndurancePic = null!;
    public UISprite EnduranceBottomPic = null!;
    private ItemDataGameData? mItemGameData;

    public ItemDataGameData? ItemGameData => mItemGameData;

    /// <summary>An item by id: "needed" alone when hasNum is below 0, else "held/needed", red while short.</summary>
    public void Reset(int itemId, int targetNum, int endurance, int hasNum)
    {
        Show(LockPic, false);
        var data = DataManager.GetItemDataById(itemId);
        Show(ItemPic, true);
        ItemPic.SpriteName = data?.BackPackIcon ?? "";
        if (hasNum < 0)
        {
            Show(NumLabel, true);
            Show(CheckNumLabel, false);
            NumLabel.Text = Num(targetNum);
        }
        else
        {
            Show(NumLabel, false);
            Show(CheckNumLabel, true);
            CheckNumLabel.Text = hasNum < targetNum ? "[ff0000]" + Num(hasNum) + "[-]/" + Num(targetNum) : Num(hasNum) + "/" + Num(targetNum);
        }
        ShowWear(data, itemId, endurance);
    }

    /// <summary>A stack: none shows the lock, an empty one nothing; the count only for items that stack.</summary>
    public void Reset(ItemDataGameData? record)
    {
        mItemGameData = record;
        if (record == null)
        {
            SetLockItem();
            return;
        }
        if (record.IsEmpty || record.StackNum < 1 || record.ItemData is not { } data)
        {
            SetEmptyItem();
            return;
        }
        Show(LockPic, false);
        Show(ItemPic, true);
        ItemPic.SpriteName = data.BackPackIcon;
        Show(CheckNumLabel, false);
        Show(NumLabel, data.Stack > 1);
        NumLabel.Text = Num(record.StackNum);
        ShowWear(data, data.ID, record.Endurance);
    }

    public void SetLockItem()
    {
        Show(LockPic, true);
        Show(ItemPic, false);
        Show(NumLabel, false);
        Show(CheckNumLabel, false);
        Show(EndurancePic, false);
        Show(EnduranceBottomPic, false);
    }

    public void SetEmptyItem()
    {
        SetLockItem();
        Show(LockPic, false);
    }

    /// <summary>Worn pieces only (equipment other than the item slot): the bar's share is the durability left.</summary>
    private void ShowWear(ItemData? data, int itemId, int endurance)
    {
        bool wears = data != null && data.ItemTypeE == ITEM_TYPE.EQUIP && data.SubType != (int)EQUIP_PART_TYPE.ITEM;
        Show(EnduranceBottomPic, wears);
        Show(EndurancePic, wears);
        if (!wears) return;
        int max = DataManager.GetEquipDataById(itemId)?.Endurance ?? 0;
        float share = max > 0 ? Math.Clamp(endurance / (float)max, 0f, 1f) : 0f;
        EndurancePic.Width = (int)MathF.Floor(share * EnduranceBottomPic.Width);
        EndurancePic.Color = ItemSkin.WearColor(share);
    }

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Show(UIWidget? widget, bool on)
    {
        if (widget != null && widget.SceneObject.ActiveSelf != on) widget.SceneObject.SetActive(on);
    }
}
