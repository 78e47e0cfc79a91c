using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Items;

/// <summary>The pictures of one tab row: the caption of each unlocked box's tab and the lock of each locked one.</summary>
public sealed class StoreHouseTopBtnLine : Behaviour
{
    public readonly List<UILabel> BtnLabel = new();
    public readonly List<UISprite> BtnPic = new();
}

/// <summary>
/// The storehouse screen: the backpack beside one of the player's four storage boxes, with a tab per box. The first
/// box is free; each further one unlocks, in order, for diamonds. A double tap moves a whole stack to the other
/// side; backpack stacks may also be dropped onto box slots here. A storehouse building opens it with
/// <see cref="Open"/>.
/// </summary>
public sealed class StoreHouseRootLogic : InventoryRootLogic<StoreHouseRootLogic>, IBackClosable
{
    private const int UnlockTitleTextId = 5007;
    private const int UnlockTextId = 5008;

    public ItemPackLogic BackPackRoot = null!;
    public ItemPackLogic BoxRoot = null!;

    /// <summary>One tab row per box index: row i is the bar drawn while box i is shown.</summary>
    public readonly List<StoreHouseTopBtnLine> TopBtnObj = new();

    private int mCurIndex;

    public int CurIndex => mCurIndex;

    protected override BACKPACK_VIEW View => BACKPACK_VIEW.STORE_HOUSE_ROOT;

    /// <summary>Opens the screen on a box (the building opens the first).</summary>
    public static void Open(int index = 0) =>
        UIManager.Instance?.ShowUI(UIInfo.StoreHouseRoot, (success, _) =>
        {
            if (success) Instance?.Reset(index);
        });

    protected override void Start()
    {
        BackPackRoot.Init(OnClickItem, OnDoubleClickItem);
        BoxRoot.Init(OnClickItem, OnDoubleClickItem);
    }

    /// <summary>Every opening starts on the first box (as the building opens it), however the screen was opened.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Reset(0);
    }

    protected override void OnDisable()
    {
        if (PlayerData != null) PlayerData.CurBoxContainer = null;
        base.OnDisable();
    }

    public void Reset(int index)
    {
        var player = PlayerData;
        if (player == null || index < 0 || index >= player.StoreHouseContainer.Count) return;
        mCurIndex = index;
        player.CurBoxContainer = player.StoreHouseContainer[index];
        SortBackPackOnce();
        Refresh();
    }

    protected override void RefreshView() => Refresh();

    protected override IEnumerable<ItemRootLogic> Slots => BackPackRoot.ItemUIList.Concat(BoxRoot.ItemUIList);

    public void Refresh()
    {
        var player = PlayerData;
        if (player == null) return;
        SetTopBtn(player.StoreHouseContainerNum);
        BackPackRoot.Reset(player.BackPackContainer.ItemList, player.BackPackContainer);
        var box = player.CurBoxContainer;
        BoxRoot.Reset(box?.ItemList, box);
        ShowChosenAgain();
    }

    /// <summary>Only the shown box's row is up; in it, unlocked boxes show their caption, locked ones the lock.</summary>
    private void SetTopBtn(int unlocked)
    {
        for (int i = 0; i < TopBtnObj.Count; i++)
        {
            var row = TopBtnObj[i];
            row.SceneObject.SetActive(i == mCurIndex);
            if (i != mCurIndex) continue;
            for (int j = 0; j < row.BtnLabel.Count && j < row.BtnPic.Count; j++)
            {
                if (j == mCurIndex) continue;
                row.BtnLabel[j].SceneObject.SetActive(j < unlocked);
                row.BtnPic[j].SceneObject.SetActive(j >= unlocked);
            }
        }
    }

    public void OnClickBox1Btn()
    {
        if (PlayerData is { StoreHouseContainerNum: > 0 }) Reset(0);
    }

    public void OnClickBox2Btn() => OnClickBoxBtn(2);
    public void OnClickBox3Btn() => OnClickBoxBtn(3);
    public void OnClickBox4Btn() => OnClickBoxBtn(4);

    private void OnClickBoxBtn(int number)
    {
        if (PlayerData == null) return;
        if (PlayerData.StoreHouseContainerNum < number) UnlockStoreHouse();
        else Reset(number - 1);
    }

    /// <summary>Offers the next box in order, whichever locked tab was tapped; diamonds short open the shop.</summary>
    private void UnlockStoreHouse()
    {
        var player = PlayerData;
        if (player == null) return;
        int index = player.StoreHouseContainerNum;
        if (index >= player.StoreHouseContainer.Count) return;
        string text = string.Format(CultureInfo.InvariantCulture, DataManager.GetTextById(UnlockTextId), GameDefine.UnlockStoreHouseDiamond);
        // The diamonds paid and the box unlocked are one save point.
        MessageBoxLogic.OpenOKCancelBox(text, DataManager.GetTextById(UnlockTitleTextId), () => GameServices.Save.Batch(() =>
        {
            if (!player.ConsumeDiamond(GameDefine.UnlockStoreHouseDiamond)) return;
            player.AddStoreHouse(index);
            Reset(index);
        }), null);
    }

    /// <summary>Any slot with a record becomes the selection, an empty one too; locked slots are ignored.</summary>
    public void OnClickItem(ItemRootLogic item)
    {
        if (item.ItemGameData == null) return;
        Choose(item);
    }

    /// <summary>Moves the whole stack to the other side when it has room there; no toast, no task.</summary>
    public void OnDoubleClickItem(ItemRootLogic item)
    {
        var player = PlayerData;
        var stack = item.ItemGameData;
        if (player == null || stack == null || stack.IsEmpty) return;
        var target = stack.ContainerType == ITEM_CONTAINER_TYPE.BACK_PACK ? player.CurBoxContainer : player.BackPackContainer;
        if (target == null || !target.IsContainerHaveEnoughSize(stack)) return;
        target.ForceAddItem(stack, 0);
        Refresh();
    }

    /// <summary>Sorts the shown box and redraws it only (the backpack was sorted when the screen opened).</summary>
    public void OnClickSortBtn()
    {
        var box = PlayerData?.CurBoxContainer;
        if (box != null) KeepChoice(() => BoxRoot.Reset(ItemContainerTools.SortItemList(box.ItemList), box));
    }

    /// <summary>Asks, then throws the selected stack away; an empty selection has nothing to ask about.</summary>
    public void OnClickDeleteBtn()
    {
        var stack = ChosenStack;
        if (stack == null) return;
        InventoryViews.ConfirmDelete(stack, () =>
        {
            CurChooseItem = null;
            Reset(mCurIndex);
        });
    }

    public void OnClickCloseBtn() => UIManager.Instance?.CloseUI(UIInfo.StoreHouseRoot);

    public bool CloseOnBack()
    {
        OnClickCloseBtn();
        return true;
    }
}
