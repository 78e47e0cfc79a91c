using System.Globalization;
using Engine;
using Engine.UI;
using Game.Characters;
using Game.Core;
using Game.State;

namespace Game.Items;

/// <summary>
/// What the two workshop screens share: the recipe tiles (available ones first, then locked ones), the product
/// page with its input rows, the selection with its "new" marks, and the pause and camera move while the screen is
/// up. The map stays paused and the camera on the building until the screen goes away, however it is closed.
/// </summary>
public abstract class WorkShopScreen<T> : UIBase<T> where T : WorkShopScreen<T>
{
    /// <summary>Tip when the inputs for one more piece are not in the backpack.</summary>
    public const int ShortInputTextId = 2006;
    /// <summary>Tip when the backpack has no room for the product.</summary>
    public const int NoRoomTextId = 2001;
    public const string ShortFormat = "[ff0000]{1}[-]/{0}";
    public const string EnoughFormat = "{1}/{0}";
    public const string LockFormat = "Produce {0} to Unlock";

    public UITable ItemRootTable = null!;
    public readonly List<WorkShopItemObj> ItemObjList = new();
    /// <summary>The tile further tiles are made from.</summary>
    public Template? TileTemplate;
    public UILabel DiamondLabel = null!;
    public UILabel ItemNameLabel = null!;
    public UILabel ItemInfoLabel = null!;
    public UISprite ItemIcon = null!;
    public readonly List<UISprite> ResourceItemPicList = new();
    public readonly List<UILabel> ResourceItemLabel = new();
    public readonly List<SceneObject> ResourceItemObj = new();
    public SceneObject UnlockRoot = null!;
    public SceneObject LockRoot = null!;
    public UILabel LockLabel = null!;
    public UIButton ProduceBtn = null!;

    protected BuildingData? mCurBuildingData;
    protected WorkShopItemObj? mCurItemObj;
    protected int mCurNeedProduceNum;
    protected ProduceDataGameData? mCurProduceGameData;
    protected ItemData? mCurItemData;
    protected readonly List<int> enableIdList = new();
    protected readonly List<int> newIdList = new();
    protected List<ProduceDataGameData>? mCurProduceDataList;
    private PauseToken? mPause;
    private bool mCameraMoved;

    public BuildingData? CurBuildingData => mCurBuildingData;
    public ItemData? CurItemData => mCurItemData;
    public ProduceDataGameData? CurProduceGameData => mCurProduceGameData;
    public int CurNeedProduceNum => mCurNeedProduceNum;
    public WorkShopItemObj? CurItemObj => mCurItemObj;

    /// <summary>The queue key of the open building (the building row's id is its kind).</summary>
    protected BUILDING_TYPE BuildingType => (BUILDING_TYPE)(mCurBuildingData?.ID ?? 0);

    protected abstract MONEY_VIEW MoneyView { get; }

    protected override void OnEnable()
    {
        mPause ??= Time.Pause(typeof(T).Name);
        UIManager.RegisterMoneyView(MoneyView, this, UpdateMoney);
    }

    protected override void OnDisable()
    {
        mPause?.Release();
        mPause = null;
        if (mCameraMoved) CameraCtl.Instance?.LerpBack();
        mCameraMoved = false;
    }

    /// <summary>Opens the building's workshop: the camera to its anchor, tiles for every recipe, the first selection.</summary>
    protected void OpenBuilding(BuildingData curData, Transform? camTargetTrans)
    {
        mPause ??= Time.Pause(typeof(T).Name);
        if (camTargetTrans != null && CameraCtl.Instance is { } cam)
        {
            cam.LerpToTarget(camTargetTrans);
            mCameraMoved = true;
        }
        mCurBuildingData = curData;
        while (ItemObjList.Count < curData.ProduceIdList.Count && TileTemplate != null)
        {
            var clone = TileTemplate.Instantiate(ItemRootTable.Transform);
            clone.Name = ItemObjList.Count.ToString(CultureInfo.InvariantCulture);
            clone.Transform.LocalScale = System.Numerics.Vector3.One;
            var tile = clone.GetComponent<WorkShopItemObj>()!;
            ItemObjList.Add(tile);
            tile.UnSelectItem();
        }
        ItemRootTable.Reposition();
        mCurItemObj?.UnSelectItem();
        mCurItemObj = null;
        RefreshItemObjList();
        SelectFirst();
    }

    /// <summary>The tile of the queue's first job, or the first tile when nothing is queued; none when no tile matches.</summary>
    private void SelectFirst()
    {
        int shown = enableIdList.Count + LockedIds().Count();
        if (shown == 0)
        {
            ShowEmptyPage();
            return;
        }
        if (mCurProduceDataList == null || mCurProduceDataList.Count == 0)
        {
            OnClickItemObj(ItemObjList[0]);
            return;
        }
        int first = mCurProduceDataList[0].ItemId;
        for (int i = 0; i < shown; i++)
        {
            if (ItemObjList[i].CurItemData?.ID != first) continue;
            OnClickItemObj(ItemObjList[i]);
            return;
        }
        ShowEmptyPage();
    }

    /// <summary>Nothing selected: no product, no controls.</summary>
    private void ShowEmptyPage()
    {
        mCurItemData = null;
        mCurProduceGameData = null;
        ItemNameLabel.Text = "";
        ItemInfoLabel.Text = "";
        ItemIcon.SpriteName = "";
        foreach (var row in ResourceItemObj) row.SetActive(false);
        UnlockRoot.SetActive(false);
        LockRoot.SetActive(false);
        UpdateMoney();
    }

    private IEnumerable<int> LockedIds() => mCurBuildingData == null
        ? Enumerable.Empty<int>()
        : mCurBuildingData.ProduceIdList.Where(id =>
            !enableIdList.Contains(id) && DataManager.GetItemDataById(id) is { } item && WorkShopRootLogic.IsRecipe(item));

    /// <summary>Tiles from the building's recipes (available, then locked) and its queue's first job.</summary>
    public void RefreshItemObjList()
    {
        var player = PlayerData;
        if (player == null || mCurBuildingData == null) return;
        mCurProduceDataList = player.GetProduceDataGameDataList(BuildingType);
        WorkShopRootLogic.GetEnableItemIdList(mCurBuildingData.ProduceIdList, newIdList, enableIdList);
        var order = enableIdList.Concat(LockedIds()).ToList();
        var job = mCurProduceDataList.Count > 0 ? mCurProduceDataList[0] : null;
        for (int i = 0; i < ItemObjList.Count; i++)
        {
            var tile = ItemObjList[i];
            if (i >= order.Count)
            {
                tile.SceneObject.SetActive(false);
                continue;
            }
            tile.SceneObject.SetActive(true);
            int id = order[i];
            tile.Reset(id, job != null && job.ItemId == id ? job : null, i >= enableIdList.Count, newIdList.Contains(id));
        }
        ItemRootTable.Reposition();
    }

    /// <summary>Rebuilds the tiles and selects the recipe on the page again (its tile may have moved).</summary>
    public void Refresh()
    {
        int? id = mCurItemData?.ID;
        RefreshItemObjList();
        var tile = id == null ? null : ItemObjList.FirstOrDefault(t => t.SceneObject.ActiveSelf && t.CurItemData?.ID == id);
        if (tile != null) OnClickItemObj(tile);
        else SelectFirst();
    }

    /// <summary>The tile's recipe goes on the page; a recipe seen for the first time loses its "new" mark for good.</summary>
    public abstract void OnClickItemObj(WorkShopItemObj clickItem);

    protected void SelectTile(WorkShopItemObj clickItem)
    {
        mCurItemObj?.UnSelectItem();
        mCurItemObj = clickItem;
        clickItem.SelectItem();
        clickItem.HideNewMark();
        var id = clickItem.CurItemData?.ID;
        var clicked = PlayerData?.ClickedItemIdList;
        if (id != null && !clickItem.IsLocked && clicked != null && !clicked.Contains(id.Value)) clicked.Add(id.Value);
    }

    /// <summary>Name, description, diamonds and icon of the product.</summary>
    protected void ShowProduct(ItemData itemData)
    {
        ItemNameLabel.Text = itemData.ItemNameS;
        ItemInfoLabel.Text = itemData.DescriptionS;
        ItemIcon.SpriteName = itemData.BackPackIcon;
        UpdateMoney();
    }

    /// <summary>
    /// One row per input, held over needed, the held count red when short. The fire is there or not: it counts
    /// one while the player stands by a burning fire and is never used up, so making more pieces needs no more fire.
    /// </summary>
    protected void ShowInputs(ItemData itemData, int count)
    {
        var ids = itemData.ResourceIdList;
        var nums = itemData.ResourceNumList;
        CostRows.Fill(ResourceItemObj, ResourceItemPicList, ResourceItemLabel, ids, k => NeedOf(ids[k], nums[k], count), HaveOf,
            EnoughFormat, ShortFormat);
    }

    /// <summary>The lock page: which product unlocks the recipe.</summary>
    protected void ShowLock(ItemData itemData)
    {
        UnlockRoot.SetActive(false);
        LockRoot.SetActive(true);
        var unlock = DataManager.GetItemDataById(itemData.Unlock_Id);
        LockLabel.Text = string.Format(CultureInfo.InvariantCulture, LockFormat, unlock?.ItemNameS ?? "");
    }

    private static int NeedOf(int id, int perUnit, int count) => id == GameDefine.FireItemId ? perUnit : perUnit * count;

    private int HaveOf(int id)
    {
        var player = PlayerData;
        if (player == null) return 0;
        if (id == GameDefine.FireItemId) return player.IsNearFire ? 1 : 0;
        return player.BackPackContainer.GetItemStackNumById(id);
    }

    /// <summary>Every input of targetNum pieces is there (the fire by nearness, as producing checks it).</summary>
    public bool IsHaveEnoughResource(int targetNum)
    {
        var item = mCurItemData;
        if (item == null) return false;
        for (int i = 0; i < item.ResourceIdList.Count; i++)
            if (HaveOf(item.ResourceIdList[i]) < NeedOf(item.ResourceIdList[i], item.ResourceNumList[i], targetNum)) return false;
        return true;
    }

    /// <summary>Room in the backpack for the product of a new piece, counting the pieces already queued for it.</summary>
    protected bool HasRoomFor(ItemData itemData, int count)
    {
        var player = PlayerData;
        if (player == null) return false;
        int queued = mCurProduceDataList?.Find(e => e.ItemId == itemData.ID)?.TargetProduceNum ?? 0;
        return player.BackPackContainer.IsContainerHaveEnoughSize(itemData.ID, queued + count);
    }

    /// <summary>Records the product as made once (unlocking the recipes that wait for it) and saves it with the backpack.</summary>
    protected void RecordProduced(int itemId)
    {
        PlayerData?.AddProduceItem(itemId);
        SaveProduction();
    }

    /// <summary>Saves the backpack, the queues and the made and opened recipes together (a job started or taken out).</summary>
    public static void SaveProduction() => LocalDataSaveManager.Batch(() =>
    {
        LocalDataSaveManager.SetContainerData();
        LocalDataSaveManager.SaveProduceData();
        LocalDataSaveManager.SetProducedItemInfo();
    });

    public void UpdateMoney() => DiamondLabel.Text = (PlayerData?.Diamond ?? 0).ToString(CultureInfo.InvariantCulture);

    /// <summary>More diamonds: the shop's diamond page over the workshop.</summary>
    public void OnClickAddDiamondBtn()
    {
        AdUtil.OnPageSwitch();
        GameServices.ItemScreens.OpenShopPage(SHOP_TYPE.DIAMOND);
    }
}
