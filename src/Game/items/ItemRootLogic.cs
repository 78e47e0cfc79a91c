using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Items;

/// <summary>
/// The slot every inventory screen shows a stack in. A tap selects, a double tap runs the screen's main action,
/// holding a finger on it for a second opens the item detail popup, and dragging it onto another slot or a named
/// drop area moves the stack by the rules of <see cref="ItemDropRules"/>. The slot's record is the container's own
/// slot record, so what the slot changes, the container holds.
/// </summary>
/// <remarks>
/// The component sits on the slot's content (icon, count, wear bar), which is what the finger carries; the frame,
/// the lock and the highlight stay in the cell, so the cell reads empty while its stack travels.
/// </remarks>
public sealed class ItemRootLogic : UIDragDropItem, IUIClickHandler, IUIDoubleClickHandler
{
    /// <summary>"Never": the hold timer is off.</summary>
    private const float Never = 9.223372e18f;

    public UISprite ItemPic = null!;
    public UILabel NumLabel = null!;
    public UISprite LockPic = null!;
    public UISprite EndurancePic = null!;
    public UISprite EnduranceBottomPic = null!;
    public UISprite SelectPic = null!;

    /// <summary>Optional: the faint outline an empty equipment slot shows of what belongs in it.</summary>
    public UISprite? EmptyPic;

    /// <summary>Optional: the badge behind the count, sized to it.</summary>
    public UISprite? NumBgPic;

    private ItemDataGameData? mItemGameData;
    private DelegateDefine.OnClickItemUIDelegate? onClickItem;
    private DelegateDefine.OnClickItemUIDelegate? onDoubleClickItem;
    private float mStartPressTime = Never;
    /// <summary>Seconds a finger must rest on the slot before the detail popup opens.</summary>
    private readonly float mPressShowTime = 1.0f;
    private bool mIsPress;

    /// <summary>The record shown (null on a locked slot).</summary>
    public ItemDataGameData? ItemGameData => mItemGameData;

    public bool IsSelected => SelectPic.SceneObject.ActiveSelf;

    public void Init(DelegateDefine.OnClickItemUIDelegate? clickItem, DelegateDefine.OnClickItemUIDelegate? doubleClickItem)
    {
        onClickItem = clickItem;
        onDoubleClickItem = doubleClickItem;
    }

    /// <summary>Shows a record; null shows a locked slot.</summary>
    public void Reset(ItemDataGameData? itemData)
    {
        mItemGameData = itemData;
        if (itemData == null)
        {
            SetLockItem();
            UnSelectItem();
            return;
        }
        if (itemData.IsEmpty || itemData.StackNum <= 0)
        {
            SetEmptyItem();
            UnSelectItem();
            return;
        }
        var data = itemData.ItemData!;
        Show(LockPic, false);
        Show(EmptyPic, false);
        Show(ItemPic, true);
        ItemPic.SpriteName = data.BackPackIcon;
        ShowCount(data.Stack > 1 ? itemData.StackNum : (int?)null);
        ShowWear(itemData);
        UnSelectItem();
    }

    public void SelectItem() => Show(SelectPic, true);

    public void UnSelectItem() => Show(SelectPic, false);

    /// <summary>A slot with no record behind it: only the lock shows.</summary>
    public void SetLockItem()
    {
        SetEmptyItem();
        Show(LockPic, true);
        Show(EmptyPic, false);
    }

    /// <summary>Nothing shows but the frame (and the outline of an empty equipment slot).</summary>
    public void SetEmptyItem()
    {
        Show(ItemPic, false);
        ShowCount(null);
        Show(EndurancePic, false);
        Show(EnduranceBottomPic, false);
        Show(SelectPic, false);
        Show(LockPic, false);
        Show(EmptyPic, true);
    }

    /// <summary>Reports a tap to the screen (also used to select a slot again after a redraw).</summary>
    public void OnClickItem() => onClickItem?.Invoke(this);

    public void OnDoubleClick() => onDoubleClickItem?.Invoke(this);

    void IUIClickHandler.OnClick() => OnClickItem();

    void IUIDoubleClickHandler.OnDoubleClick() => OnDoubleClick();

    protected override void OnPress(bool pressed)
    {
        base.OnPress(pressed);
        mIsPress = pressed;
        // The popup opened by a hold stays after the finger lifts, so its buttons can be reached; it closes by
        // its own buttons or a tap beside it.
        mStartPressTime = pressed ? Time.RealTimeSinceStartup + mPressShowTime : Never;
    }

    /// <summary>A screen closed under a held finger forgets the hold, so it does not open the popup when shown again.</summary>
    protected override void OnDisable()
    {
        mIsPress = false;
        mStartPressTime = Never;
        base.OnDisable();
    }

    protected override void OnDragStart()
    {
        if (mItemGameData == null || mItemGameData.IsEmpty) return;
        StartDragging();
    }

    protected override void OnDragDropStart()
    {
        // A popup opening under a travelling stack would take the drop, so a drag ends the hold.
        mStartPressTime = Never;
        var player = GameServices.PlayerData;
        if (player != null) player.CurDragItem = this;
    }

    protected override void OnDragDropRelease(SceneObject? surface)
    {
        base.OnDragDropRelease(surface);
        var source = GameServices.PlayerData?.CurDragItem as ItemRootLogic ?? this;
        ItemDropRules.Drop(source, surface);
    }

    protected override void Update()
    {
        if (!mIsPress || Time.RealTimeSinceStartup <= mStartPressTime) return;
        if (ItemInfoRootLogic.IsActive || mItemGameData == null || mItemGameData.IsEmpty) return;
        mStartPressTime = Never;
        var record = mItemGameData;
        var at = Transform.Position;
        UIManager.Instance?.ShowUI(UIInfo.ItemInfoRoot, (success, _) =>
        {
            if (success) ItemInfoRootLogic.Instance?.Reset(at, record);
        });
    }

    private void ShowCount(int? count)
    {
        Show(NumLabel, count != null);
        if (count == null) return;
        NumLabel.Text = count.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (NumBgPic != null) NumBgPic.SetSize((int)MathF.Ceiling(NumLabel.PrintedSize.X) + 8, NumBgPic.Height);
    }

    /// <summary>The wear bar of worn and wielded pieces: its share of the bottom bar is the durability left.</summary>
    private void ShowWear(ItemDataGameData stack)
    {
        var data = stack.ItemData!;
        bool wears = data.ItemTypeE == ITEM_TYPE.EQUIP && data.SubType != (int)EQUIP_PART_TYPE.BAG
            && data.SubType != (int)EQUIP_PART_TYPE.ITEM;
        Show(EnduranceBottomPic, wears);
        Show(EndurancePic, wears);
        if (!wears) return;
        float share = WearShare(stack);
        EndurancePic.Width = (int)MathF.Floor(share * EnduranceBottomPic.Width);
        EndurancePic.Color = ItemSkin.WearColor(share);
    }

    /// <summary>Durability left in 0..1; a row without a durability reads as worn out.</summary>
    public static float WearShare(ItemDataGameData stack)
    {
        int max = stack.EquipData?.Endurance ?? 0;
        return max > 0 ? Math.Clamp(stack.Endurance / (float)max, 0f, 1f) : 0f;
    }

    private static void Show(UIWidget? widget, bool on)
    {
        if (widget != null && widget.SceneObject.ActiveSelf != on) widget.SceneObject.SetActive(on);
    }
}
