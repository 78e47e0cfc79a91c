using Engine;
using Game.Core;
using Game.World;

namespace Game.Items;

/// <summary>
/// The loot-box screen: the backpack and an opened box side by side. A double tap takes a box stack, take-all
/// takes everything that fits, and drag and drop follows the slot's rules (the box's "Box" area takes backpack
/// stacks, the backpack's "B" area box stacks). Closing an emptied box of a dead NPC removes the corpse and the box.
/// The player opens it with <see cref="Open"/> when the box-opening work ends.
/// </summary>
public sealed class BoxRootLogic : InventoryRootLogic<BoxRootLogic>, IBackClosable
{
    private const int NoRoomTextId = 2001;

    public ItemPackLogic BackPackRoot = null!;
    public ItemPackLogic BoxRoot = null!;
    public SceneObject TakeAllBtnRoot = null!;
    public SceneObject CloseBtnRoot = null!;
    public SceneObject CloseBtnPic = null!;

    private int mNpcId = -1;

    /// <summary>Id of the box object shown; -1 until a box is shown.</summary>
    public int NpcId => mNpcId;

    protected override BACKPACK_VIEW View => BACKPACK_VIEW.BOX_ROOT;

    /// <summary>Opens the screen on a box: its container and the box object's id (a dead NPC's box has the NPC's id).</summary>
    public static void Open(ItemContainer boxContainer, int npcId, Action? onOpened = null) =>
        UIManager.Instance?.ShowUI(UIInfo.BoxRoot, (success, _) =>
        {
            if (!success || Instance == null) return;
            Instance.Reset(boxContainer, npcId);
            onOpened?.Invoke();
        });

    protected override void Start()
    {
        BackPackRoot.Init(OnClickItem, OnDoubleClickItem);
        BoxRoot.Init(OnClickItem, OnDoubleClickItem);
    }

    protected override void OnDisable()
    {
        if (PlayerData != null) PlayerData.CurBoxContainer = null;
        base.OnDisable();
    }

    public void Reset(ItemContainer curBoxContainer, int npcId)
    {
        mNpcId = npcId;
        if (PlayerData != null) PlayerData.CurBoxContainer = curBoxContainer;
        Refresh();
    }

    protected override void RefreshView() => Refresh();

    protected override IEnumerable<ItemRootLogic> Slots => BackPackRoot.ItemUIList.Concat(BoxRoot.ItemUIList);

    public void Refresh()
    {
        var player = PlayerData;
        if (player == null) return;
        if (sortFlag)
        {
            sortFlag = false;
            OnClickSortBtn();
        }
        BackPackRoot.Reset(player.BackPackContainer.ItemList, player.BackPackContainer);
        var box = player.CurBoxContainer;
        BoxRoot.Reset(box?.ItemList, box);
        ShowChosenAgain();
    }

    /// <summary>Sorts the backpack only; the box keeps the order it was found in.</summary>
    public void OnClickSortBtn()
    {
        var bag = PlayerData?.BackPackContainer;
        if (bag != null) KeepChoice(() => BackPackRoot.Reset(ItemContainerTools.SortItemList(bag.ItemList), bag));
    }

    /// <summary>Selects a slot holding a stack; empty and locked slots keep the selection as it is.</summary>
    public void OnClickItem(ItemRootLogic item)
    {
        if (item.ItemGameData is not { IsEmpty: false }) return;
        Choose(item);
    }

    /// <summary>Takes a box stack into the backpack when it fits.</summary>
    public void OnDoubleClickItem(ItemRootLogic item)
    {
        var stack = item.ItemGameData;
        var bag = PlayerData?.BackPackContainer;
        if (stack == null || stack.IsEmpty || bag == null || stack.ContainerType != ITEM_CONTAINER_TYPE.BOX) return;
        if (!bag.IsContainerHaveEnoughSize(stack)) return;
        InventoryViews.ToastIfNew(stack);
        bag.ForceAddItem(stack, 0);
        Refresh();
    }

    /// <summary>
    /// Moves every box stack that fits. Pieces merged into backpack stacks count as taken even when the rest of
    /// their stack stays behind: the toast shows what moved, and the no-room tip that something stayed.
    /// </summary>
    public void OnClickTakeAllBtn()
    {
        var player = PlayerData;
        var box = player?.CurBoxContainer;
        if (player == null || box == null) return;
        var bag = player.BackPackContainer;
        bool anyStack = false, anyMoved = false, anyLeft = false;
        for (int i = 0; i < box.ContainerSize; i++)
        {
            var stack = box.GetItemByIndex(i);
            if (stack == null || stack.IsEmpty) continue;
            anyStack = true;
            bool wasInBag = stack.IsInBag;
            int id = stack.ItemId, count = stack.StackNum;
            bool moved = bag.ForceAddItem(stack, 0);
            int taken = moved ? count : count - stack.StackNum;
            if (!moved) anyLeft = true;
            if (taken <= 0) continue;
            anyMoved = true;
            if (!wasInBag) GetItemTipLogic.GetItem(id, taken, true);
        }
        // What did not fit stays in the box, and the player is told so even when other stacks moved.
        if (anyStack && (!anyMoved || anyLeft)) GameServices.Screens.ShowTips(DataManager.GetTextById(NoRoomTextId));
        Refresh();
        CheckTutorialEvent(InventoryTutorialSteps.CLICK_TAKE_ALL_BTN);
    }

    public void OnClickDeleteBtn()
    {
        var stack = ChosenStack;
        if (stack == null) return;
        InventoryViews.AskIconDelete(stack, BackPackRootLogic.DeleteTitle, BackPackRootLogic.DeleteText, () =>
        {
            CurChooseItem = null;
            Refresh();
        });
    }

    public void OnClickCloseBtn()
    {
        var box = PlayerData?.CurBoxContainer;
        var scene = WorldServices.CurSceneManager;
        if (mNpcId != -1 && box != null && box.GetItemCount() < 1 && scene != null)
        {
            // A dead NPC's box has the NPC's id: the corpse goes first, then the box itself. The map lets go of
            // both; taking them out of the world is left to this screen.
            var corpse = scene.CurSceneNpcList.Find(n => n.ID == mNpcId);
            var emptied = scene.CurSceneItemObjList.Find(o => o.ID == mNpcId);
            scene.RecycleNpcById(mNpcId);
            scene.RecycleSceneItemById(mNpcId);
            if (corpse.IsAlive()) corpse!.SceneObject.Destroy();
            if (emptied.IsAlive()) emptied!.SceneObject.Destroy();
        }
        CheckTutorialEvent(InventoryTutorialSteps.CLOSE_BOX_UI);
        UIManager.Instance?.CloseUI(UIInfo.BoxRoot);
    }

    public bool CloseOnBack()
    {
        OnClickCloseBtn();
        return true;
    }
}
