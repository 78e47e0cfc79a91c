using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Items;

/// <summary>
/// The backpack and equipment screen: the backpack grid beside the worn equipment, one action button (use, equip
/// or take off the selection; a double tap does the same), delete, sort, and drag and drop by the slot's rules.
/// The HUD's bag button opens it with <see cref="Open"/>.
/// </summary>
public sealed class BackPackRootLogic : InventoryRootLogic<BackPackRootLogic>, IBackClosable
{
    public const string UseCaption = "USE";
    public const string UnfixCaption = "UNFIX";
    public const string EquipCaption = "EQUIP";
    public const string DeleteTitle = "DELETE";
    public const string DeleteText = "YOU SURE YOU WANNA DELETE?";

    public ItemPackLogic BackPackRoot = null!;

    /// <summary>The equipment slots, slot i for equipment part i.</summary>
    public ItemLineLogic EquipLine = null!;

    /// <summary>Holder of the character panel: the equipment slots and the texture the dressed model is drawn into.</summary>
    public SceneObject PlayerModelUIRoot = null!;

    /// <summary>Where the model preview draws the dressed player.</summary>
    public UITexture ModelPic = null!;

    public UILabel ActBtnLabel = null!;
    public UIButton ActBtn = null!;
    public UIWidget ActBtnRootWidget = null!;
    public UIWidget CloseRootWidget = null!;
    public UIWidget CloseBtnWidget = null!;

    /// <summary>Slots in use of the backpack's slots.</summary>
    public UILabel CapacityLabel = null!;

    /// <summary>Name and kind of the selected stack, above the action button.</summary>
    public UILabel ChooseNameLabel = null!;
    public UILabel ChooseKindLabel = null!;

    /// <summary>The character panel's bars and values, once it has attached itself.</summary>
    public ICharacterPanel? CharacterPanel { get; set; }

    protected override BACKPACK_VIEW View => BACKPACK_VIEW.BACK_PACK_ROOT;

    /// <summary>Opens the screen and redraws it; onOpened runs after (the bag button fires its tutorial step there).</summary>
    public static void Open(Action? onOpened = null) =>
        UIManager.Instance?.ShowUI(UIInfo.BackPackRoot, (success, _) =>
        {
            if (!success || Instance == null) return;
            Instance.Reset();
            onOpened?.Invoke();
        });

    public static void UpdateHp(int newVal, int curVal)
    {
        if (IsActive) Instance!.CharacterPanel?.UpdateHPUI(newVal, curVal);
    }

    public static void UpdateHungry(int newVal, int curVal)
    {
        if (IsActive) Instance!.CharacterPanel?.UpdateHungryUI(newVal, curVal);
    }

    public static void UpdateThirsty(int newVal, int curVal)
    {
        if (IsActive) Instance!.CharacterPanel?.UpdateThirstyUI(newVal, curVal);
    }

    protected override void Start()
    {
        BackPackRoot.Init(OnClickItem, OnDoubleClickItem);
        EquipLine.Init(OnClickItem, OnDoubleClickItem);
    }

    protected override void RefreshView() => Reset();

    protected override IEnumerable<ItemRootLogic> Slots => BackPackRoot.ItemUIList.Concat(EquipLine.ItemList);

    public void Reset()
    {
        var player = PlayerData;
        if (player == null) return;
        SortBackPackOnce();
        BackPackRoot.Reset(player.BackPackContainer.ItemList, player.BackPackContainer);
        EquipLine.Reset(player.EquipPackContainer.ItemList);
        var bag = player.BackPackContainer;
        CapacityLabel.Text = "Slots  " + bag.GetItemCount().ToString(CultureInfo.InvariantCulture) + "/"
            + bag.ContainerSize.ToString(CultureInfo.InvariantCulture);
        CharacterPanel?.Reset(player.EquipPackContainer.ItemList, true, true);
        // The redraw hid every highlight; selecting again through the tap path also tells the tutorial.
        if (ChosenStack != null) CurChooseItem!.OnClickItem();
        UpdateActBtn();
    }

    public void OnClickItem(ItemRootLogic item)
    {
        if (!Select(item)) return;
        CheckTutorialEvent(InventoryTutorialSteps.CLICK_ITEM);
    }

    public void OnDoubleClickItem(ItemRootLogic item)
    {
        if (Select(item) && ActBtn.IsEnabled) OnClickActionBtn();
    }

    private bool Select(ItemRootLogic item)
    {
        if (item.ItemGameData is not { IsEmpty: false }) return false;
        Choose(item);
        UpdateActBtn();
        return true;
    }

    /// <summary>Takes off, uses or puts on the selected stack.</summary>
    public void OnClickActionBtn()
    {
        var stack = ChosenStack;
        if (stack == null) return;
        if (stack.ContainerType == ITEM_CONTAINER_TYPE.EQUIP_PACK) ItemServices.Player.UnEquipItem(stack, null, false);
        else if (InventoryViews.IsUsedNotWorn(stack)) ItemServices.Player.UseItem(stack);
        else
        {
            ItemServices.Player.EquipItem(stack, null);
            CheckTutorialEvent(InventoryTutorialSteps.CLICK_EQUIP_BTN);
        }
        Reset();
    }

    public void OnClickSortBtn()
    {
        KeepChoice(BackPackRoot.OnClickSortBtn);
        UpdateActBtn();
    }

    /// <summary>Shows one part of the backpack (all, gear, usable items, materials).</summary>
    public void OnClickFilterBtn(ItemPackLogic.FILTER_TYPE filter)
    {
        KeepChoice(() => BackPackRoot.OnClickFilterBtn(filter));
        UpdateActBtn();
    }

    /// <summary>Asks, then throws the selection away (not before the start tutorial is finished).</summary>
    public void OnClickDeleteBtn()
    {
        if (GameServices.Process?.IsTutorialFinish(TUTORIAL_TYPE.START_TUTORIAL) != true) return;
        var stack = ChosenStack;
        if (stack == null) return;
        InventoryViews.AskIconDelete(stack, DeleteTitle, DeleteText, () =>
        {
            CurChooseItem = null;
            Reset();
        });
    }

    public void OnClickCloseBtn()
    {
        CurChooseItem = null;
        CheckTutorialEvent(InventoryTutorialSteps.CLICK_CLOSE_BACKPACK_BTN);
        UIManager.Instance?.CloseUI(UIInfo.BackPackRoot);
    }

    /// <summary>The action button by the selection: take off, use, equip, or a disabled "USE".</summary>
    private void UpdateActBtn()
    {
        var stack = ChosenStack;
        string caption = UseCaption;
        bool enabled = false;
        if (stack != null && stack.ContainerType == ITEM_CONTAINER_TYPE.EQUIP_PACK)
        {
            caption = UnfixCaption;
            enabled = true;
        }
        else if (stack != null && stack.ItemData!.ItemTypeE == ITEM_TYPE.EQUIP)
        {
            caption = InventoryViews.IsUsedNotWorn(stack) ? UseCaption : EquipCaption;
            enabled = true;
        }
        ActBtnLabel.Text = caption;
        ActBtn.IsEnabled = enabled;
        ChooseNameLabel.Text = stack?.ItemData?.ItemNameS ?? "";
        ChooseKindLabel.Text = stack == null ? "" : ItemTexts.Kind(stack);
    }

    public bool CloseOnBack()
    {
        OnClickCloseBtn();
        return true;
    }
}
