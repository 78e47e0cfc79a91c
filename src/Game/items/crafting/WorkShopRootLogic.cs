using System.Globalization;
using Engine;
using Engine.UI;
using Game.Characters;
using Game.Core;
using Game.State;

namespace Game.Items;

/// <summary>
/// The workshop of a finished forge: the building's recipes as tiles, the chosen recipe's inputs against what the
/// backpack holds, a count to make and its time; for the running job its progress, a diamond speed-up and the
/// collect button. One job at a time per building from here. Collecting a product for the first time unlocks the
/// recipes that wait for it.
/// </summary>
public sealed class WorkShopRootLogic : WorkShopScreen<WorkShopRootLogic>
{
    public const string NotCollectLog = "Not Collect!!!!!!!!!!!!!!!!";
    private const int OpenAnalyticsEvent = 916;
    private const float WorkLoopSeconds = 1f;

    public UILabel ProduceItemLabel = null!;
    public UILabel NeedTimeLabel = null!;
    public UISlider NeedTimeSlider = null!;
    public UILabel SpeedUpGoldLabel = null!;
    public UIButton ReduceNumBtn = null!;
    public UIButton AddNumBtn = null!;
    public UIButton SpeedUpBtn = null!;
    public UIButton CollectBtn = null!;

    private float timeCount;

    protected override MONEY_VIEW MoneyView => MONEY_VIEW.WORK_SHOP_ROOT;

    /// <summary>Opens the workshop of a building once the screen is shown.</summary>
    public static void Open(BuildingData data, Transform? camTarget) =>
        UIManager.Instance?.ShowUI(UIInfo.WorkShopRoot, (success, _) =>
        {
            if (success) Instance?.Reset(data, camTarget);
        });

    /// <summary>
    /// The recipe filter: an id is available when it needs no unlock or its unlock item has been produced, and new
    /// while it has not been opened in a workshop. Both lists are cleared first and keep the table order; a recipe
    /// that cannot be made (see <see cref="IsRecipe"/>) is left out.
    /// </summary>
    public static void GetEnableItemIdList(IReadOnlyList<int> produceIdList, List<int> newIdList, List<int> enableIdList)
    {
        newIdList.Clear();
        enableIdList.Clear();
        var player = GameServices.PlayerData;
        foreach (int id in produceIdList)
        {
            var item = DataManager.GetItemDataById(id);
            if (item == null)
            {
                Log.Warning("itemData == null :: " + id);
                continue;
            }
            if (!IsRecipe(item)) continue;
            bool available = item.Unlock_Id == -1 || (player?.ProducedItemIdList.Contains(item.Unlock_Id) ?? false);
            if (!available) continue;
            enableIdList.Add(id);
            if (player == null || !player.ClickedItemIdList.Contains(id)) newIdList.Add(id);
        }
    }

    /// <summary>
    /// A row a workshop can make: inputs that all name items, and a production time. Anything else would give the
    /// product at once or from nothing, so it is logged and left off the workshop.
    /// </summary>
    public static bool IsRecipe(ItemData item)
    {
        if (item.ProduceTime <= 0)
        {
            Log.Warning("ProduceTime <= 0 :: " + item.ID);
            return false;
        }
        if (item.ResourceIdList.Count == 0 || item.ResourceIdList.Any(id => DataManager.GetItemDataById(id) == null))
        {
            Log.Warning("itemData == null :: recipe " + item.ID);
            return false;
        }
        return true;
    }

    public void Reset(BuildingData curData, Transform? camTargetTrans)
    {
        Platform.analyticsLogEventMap(OpenAnalyticsEvent);
        OpenBuilding(curData, camTargetTrans);
    }

    private bool QueueEmpty => mCurProduceDataList == null || mCurProduceDataList.Count == 0;

    public override void OnClickItemObj(WorkShopItemObj clickItem)
    {
        if (clickItem.CurItemData == null) return;
        SelectTile(clickItem);
        if (clickItem.CurProduceData is { } job) RefreshWorkShopInfoPage(clickItem.CurItemData, job, job.TargetProduceNum, true);
        else RefreshWorkShopInfoPage(clickItem.CurItemData, null, 1, QueueEmpty);
    }

    public void RefreshWorkShopInfoPage(ItemData itemData, ProduceDataGameData? produceData, int produceNum, bool isShowBtn)
    {
        mCurNeedProduceNum = produceNum;
        mCurItemData = itemData;
        mCurProduceGameData = produceData;
        ShowProduct(itemData);
        ShowInputs(itemData, produceNum);
        ProduceItemLabel.Text = produceNum.ToString(CultureInfo.InvariantCulture);
        bool available = enableIdList.Contains(itemData.ID);
        if (available)
        {
            UnlockRoot.SetActive(true);
            LockRoot.SetActive(false);
            if (produceData != null) UpdateTimeLine();
            else
            {
                NeedTimeLabel.Text = TimeTools.GetMinSecStr((long)produceNum * itemData.ProduceTime);
                ProduceBtn.SceneObject.SetActive(true);
                CollectBtn.SceneObject.SetActive(false);
                SpeedUpBtn.SceneObject.SetActive(false);
                NeedTimeSlider.Value = 0f;
                ProduceBtn.IsEnabled = produceNum != 0;
                ReduceNumBtn.IsEnabled = produceNum != 0;
                AddNumBtn.IsEnabled = true;
            }
        }
        else ShowLock(itemData);
        if (isShowBtn) return;
        ProduceBtn.SceneObject.SetActive(false);
        CollectBtn.SceneObject.SetActive(false);
        SpeedUpBtn.SceneObject.SetActive(false);
    }

    /// <summary>The running job's bar, time left, and either its speed-up price or the collect button.</summary>
    public void UpdateTimeLine()
    {
        var job = mCurProduceGameData;
        if (job == null) return;
        NeedTimeSlider.Value = job.GetProducePercent();
        long remain = job.GetRemainTime();
        NeedTimeLabel.Text = TimeTools.GetMinSecStr(remain);
        ProduceBtn.SceneObject.SetActive(false);
        bool done = job.GetCurProduceNum() >= job.TargetProduceNum;
        SpeedUpBtn.SceneObject.SetActive(!done);
        CollectBtn.SceneObject.SetActive(done);
        if (!done)
        {
            SpeedUpBtn.IsEnabled = true;
            SpeedUpGoldLabel.Text = MoneyTools.GetProduceSpeedUpMoney((int)remain).ToString(CultureInfo.InvariantCulture);
        }
        ReduceNumBtn.IsEnabled = false;
        AddNumBtn.IsEnabled = false;
    }

    protected override void Update()
    {
        timeCount += Time.UnscaledDeltaTime;
        if (timeCount <= 1f) return;
        timeCount -= 1f;
        UpdateTimeLine();
    }

    public void OnClickAddBtn()
    {
        if (mCurItemData == null) return;
        if (!IsHaveEnoughResource(mCurNeedProduceNum + 1))
        {
            GameServices.Screens.ShowTips(DataManager.GetTextById(ShortInputTextId));
            return;
        }
        RefreshWorkShopInfoPage(mCurItemData, mCurProduceGameData, mCurNeedProduceNum + 1, mCurProduceGameData != null || QueueEmpty);
    }

    public void OnClickReduceBtn()
    {
        if (mCurItemData == null || mCurNeedProduceNum <= 1) return;
        RefreshWorkShopInfoPage(mCurItemData, mCurProduceGameData, mCurNeedProduceNum - 1, mCurProduceGameData != null || QueueEmpty);
    }

    public void OnClickProduceBtn()
    {
        var player = PlayerData;
        if (player == null || mCurItemData == null) return;
        if (!player.ProduceItem(mCurItemData, mCurNeedProduceNum, BuildingType)) return;
        SaveProduction();
        Refresh();
        ObjManager.Instance.MainPlayer?.ProduceItem(WorkLoopSeconds);
    }

    public void OnClickCollectBtn()
    {
        var player = PlayerData;
        var job = mCurProduceGameData;
        if (player == null || job == null) return;
        int id = job.ItemId;
        if (!player.CollectItem(ref mCurProduceGameData, BuildingType, false))
        {
            Log.Info(NotCollectLog);
            return;
        }
        RecordProduced(id);
        Refresh();
    }

    /// <summary>
    /// Finishes the job at once for diamonds. The room is checked first and the price taken only with the delivery,
    /// so a job that cannot be delivered costs nothing.
    /// </summary>
    public void OnClickSpeedUpBtn()
    {
        var player = PlayerData;
        var job = mCurProduceGameData;
        if (player == null || job == null) return;
        if (!player.BackPackContainer.IsContainerHaveEnoughSize(job.ItemId, job.TargetProduceNum))
        {
            GameServices.Screens.ShowTips(DataManager.GetTextById(NoRoomTextId));
            return;
        }
        int price = MoneyTools.GetProduceSpeedUpMoney((int)job.GetRemainTime());
        int id = job.ItemId;
        bool delivered = false;
        LocalDataSaveManager.Batch(() =>
        {
            if (!player.ConsumeDiamond(price)) return;
            delivered = player.CollectItem(ref mCurProduceGameData, BuildingType, true);
            if (!delivered)
            {
                player.AddDiamond(price);
                LocalDataSaveManager.SetDiamondData();
                return;
            }
            RecordProduced(id);
        });
        if (!delivered)
        {
            if (mCurProduceGameData != null) Log.Info(NotCollectLog);
            return;
        }
        Refresh();
    }

    public void OnClickCloseBtn() => UIManager.Instance?.CloseUI(UIInfo.WorkShopRoot);
}
