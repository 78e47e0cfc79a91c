using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Items;

/// <summary>
/// The item detail popup a held finger opens beside a slot: name, kind, description and the stats of the item,
/// with the operations that fit where the stack lies (use, equip, take off, take from the open box, store in it,
/// delete). It opens toward the screen centre from the slot and stays until one of its buttons or a tap beside it
/// closes it.
/// </summary>
public sealed partial class ItemInfoRootLogic : UIBase<ItemInfoRootLogic>, IBackClosable
{
    /// <summary>Frame the pressed slot's position is measured in (the screen centre).</summary>
    public Transform CenterPos = null!;

    /// <summary>The popup body moved next to the slot.</summary>
    public Transform RootTrans = null!;

    /// <summary>The body's panel inside RootTrans, shifted so the body opens away from the slot.</summary>
    public UIWidget BodyWidget = null!;

    public UILabel ItemNameLabel = null!;
    public UILabel ItemDescLabel = null!;
    public UILabel ItemKindLabel = null!;
    public UISprite ItemPic = null!;

    public SceneObject EquipRoot = null!;
    public SceneObject ItemsRoot = null!;
    public UIGrid EquipGride = null!;
    public readonly List<UISprite> EquipPicList = new();
    public readonly List<UILabel> EquipLabelList = new();
    public UIGrid ItemsGride = null!;
    public readonly List<UISprite> ItemsPicList = new();
    public readonly List<UILabel> ItemsLabelList = new();

    /// <summary>The operation buttons, laid out side by side; only those that fit the stack show.</summary>
    public UIGrid BtnGride = null!;
    public SceneObject UseBtn = null!;
    public SceneObject EquipBtn = null!;
    public SceneObject UnEquipBtn = null!;
    public SceneObject PickBtn = null!;
    public SceneObject DropBtn = null!;
    public SceneObject DeleteBtn = null!;

    private ItemDataGameData? mCurItemData;

    public ItemDataGameData? CurItemData => mCurItemData;

    /// <summary>Places the popup beside the slot at clickPos and fills it for the stack.</summary>
    public void Reset(Vector3 clickPos, ItemDataGameData data)
    {
        Place(clickPos);
        mCurItemData = data;
        var row = data.ItemData;
        ItemNameLabel.Text = row?.ItemNameS ?? "";
        ItemDescLabel.Text = row?.DescriptionS ?? "";
        ItemKindLabel.Text = ItemTexts.Kind(data);
        ItemPic.SpriteName = row?.BackPackIcon ?? "";
        ShowStats(data);
        ShowButtons(data);
    }

    /// <summary>
    /// The body opens toward the centre: left of a slot right of the centre (90 units), right of one left of it
    /// (60), below a slot above the centre and above one below it (90); it is kept on the screen.
    /// </summary>
    private void Place(Vector3 clickPos)
    {
        // The centre's anchor may not have run yet when the popup has just been made.
        CenterPos.SceneObject.GetComponent<UIAnchor>()?.UpdateNow();
        var local = CenterPos.InverseTransformPoint(clickPos);
        float dx = local.X >= 0f ? -90f : 60f;
        float dy = local.Y >= 0f ? -90f : 90f;
        var at = new Vector2(local.X + dx, local.Y + dy);
        float w = BodyWidget.Width, h = BodyWidget.Height;
        var body = new Vector2(local.X >= 0f ? -w / 2f : w / 2f, local.Y >= 0f ? -h / 2f : h / 2f);
        var ui = UISystem.Current;
        float maxX = Math.Max(0f, ui.VirtualWidth / 2f - w / 2f - 6f);
        float maxY = Math.Max(0f, UISystem.VirtualHeight / 2f - h / 2f - 6f);
        var centre = at + body;
        var kept = new Vector2(Math.Clamp(centre.X, -maxX, maxX), Math.Clamp(centre.Y, -maxY, maxY));
        RootTrans.LocalPosition = new Vector3(at.X, at.Y, 0f);
        BodyWidget.Transform.LocalPosition = new Vector3(body + kept - centre, 0f);
    }

    private void ShowButtons(ItemDataGameData data)
    {
        bool equipped = data.ContainerType == ITEM_CONTAINER_TYPE.EQUIP_PACK;
        bool inBag = data.ContainerType == ITEM_CONTAINER_TYPE.BACK_PACK;
        bool gear = inBag && data.ItemData?.ItemTypeE == ITEM_TYPE.EQUIP;
        bool used = gear && InventoryViews.IsUsedNotWorn(data);
        UseBtn.SetActive(used);
        EquipBtn.SetActive(gear && !used);
        UnEquipBtn.SetActive(equipped);
        PickBtn.SetActive(data.ContainerType == ITEM_CONTAINER_TYPE.BOX);
        DropBtn.SetActive(inBag && InventoryViews.OpenBox != null);
        DeleteBtn.SetActive(true);
        BtnGride.Reposition();
    }

    public void OnClickCloseBtn()
    {
        UIManager.Instance?.CloseUI(UIInfo.ItemInfoRoot);
        UIManager.Instance?.UpdateBackPackUI();
    }

    /// <summary>Asks first, like every other delete, then throws the stack away.</summary>
    public void OnClickDeleteBtn()
    {
        if (mCurItemData is { IsEmpty: false } stack) InventoryViews.ConfirmDelete(stack, () => UIManager.Instance?.UpdateBackPackUI());
        OnClickCloseBtn();
    }

    public void OnClickEquipBtn()
    {
        if (mCurItemData is { IsEmpty: false } stack) ItemServices.Player.EquipItem(stack, null);
        OnClickCloseBtn();
    }

    public void OnClickUnEquipBtn()
    {
        if (mCurItemData is not { IsEmpty: false } stack) return;
        if (!ItemServices.Player.UnEquipItem(stack, null, false))
        {
            Log.Info("Can't unEquip ");
            return;
        }
        OnClickCloseBtn();
    }

    public void OnClickUseBtn()
    {
        if (mCurItemData is { IsEmpty: false } stack) ItemServices.Player.UseItem(stack);
        OnClickCloseBtn();
    }

    /// <summary>From the open box into the backpack, when it has room.</summary>
    public void OnClickPickBtn()
    {
        var bag = InventoryViews.BackPack;
        var box = InventoryViews.OpenBox;
        if (mCurItemData is { IsEmpty: false } stack && bag != null && box != null && bag.IsContainerHaveEnoughSize(stack))
        {
            InventoryViews.ToastIfNew(stack);
            bag.AddItem(stack);
            box.RemoveItem(stack);
        }
        OnClickCloseBtn();
    }

    /// <summary>From the backpack into the open box, when it has room.</summary>
    public void OnClickDropBtn()
    {
        var bag = InventoryViews.BackPack;
        var box = InventoryViews.OpenBox;
        if (mCurItemData is { IsEmpty: false } stack && bag != null && box != null && box.IsContainerHaveEnoughSize(stack))
        {
            box.AddItem(stack);
            bag.RemoveItem(stack);
        }
        OnClickCloseBtn();
    }

    public bool CloseOnBack()
    {
        OnClickCloseBtn();
        return true;
    }
}
