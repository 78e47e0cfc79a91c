using Engine;
using Engine.UI;
using Game.Characters;
using Game.Core;
using Game.Screens;
using Game.State;

namespace Game.Items;

/// <summary>
/// The quick crafting screen of the backpack and of a finished workbench: one piece at a time from what the
/// backpack holds, the product's stats, the job's bar on the running clock while the screen is open, and the
/// product taken out by itself the moment it is done. The tutorial's first crafting steps run here.
/// </summary>
public sealed partial class PackWorkShopRootLogic : WorkShopScreen<PackWorkShopRootLogic>
{
    public const int CLICK_PRODUCE_AXE_BTN = (int)TUTORIAL_STEP.CLICK_PRODUCE_AXE_BTN;
    public const int WAIT_PRODUCE_AXE = (int)TUTORIAL_STEP.WAIT_PRODUCE_AXE;
    public const int CLOSE_WORK_SHOP = (int)TUTORIAL_STEP.CLOSE_WORK_SHOP;
    public const int CLICK_PICKAXE_ICON = (int)TUTORIAL_STEP.CLICK_PICKAXE_ICON;
    public const int CLICK_PRODUCE_PICKAXE_BTN = (int)TUTORIAL_STEP.CLICK_PRODUCE_PICKAXE_BTN;
    public const int WAIT_PRODUCE_PICKAXE = (int)TUTORIAL_STEP.WAIT_PRODUCE_PICKAXE;
    public const int CLICK_WORKSHOP_CLOSE_BTN_PICKAXE = (int)TUTORIAL_STEP.CLICK_WORKSHOP_CLOSE_BTN_PICKAXE;
    private const int SoundCollect = 113;
    /// <summary>The player's work loop lasts this share of the product's time.</summary>
    private const float WorkLoopShare = 0.8f;

    public UISlider ProgressSlider = null!;
    public UIWidget CloseBtnRootWidget = null!;
    public UIBoxCollider CloseBtnCollider = null!;

    /// <summary>The job whose missing room was already pointed out (the tip shows once per job, not every frame).</summary>
    private ProduceDataGameData? mNoRoomTipJob;

    protected override MONEY_VIEW MoneyView => MONEY_VIEW.PACK_WORK_SHOP_ROOT;

    /// <summary>The backpack's own workshop, the camera on the player's face; onOpened runs once it is filled.</summary>
    public static void OpenBag(Action? onOpened = null)
    {
        var data = DataManager.GetBuildingDataById(GameDefine.BagPorduceBuildingId);
        if (data == null)
        {
            Log.Warning("PackWorkShop :: no building row " + GameDefine.BagPorduceBuildingId);
            return;
        }
        Open(data, ObjManager.Instance.MainPlayer?.PlayerFacePos, onOpened);
    }

    /// <summary>The workshop of a producer once the screen is shown.</summary>
    public static void Open(BuildingData data, Transform? camTarget, Action? onOpened = null) =>
        UIManager.Instance?.ShowUI(UIInfo.PackWorkShopRoot, (success, _) =>
        {
            if (!success || Instance == null) return;
            Instance.Reset(data, camTarget);
            onOpened?.Invoke();
        });

    public void Reset(BuildingData curData, Transform? camTargetTrans)
    {
        mNoRoomTipJob = null;
        OpenBuilding(curData, camTargetTrans);
    }

    public override void OnClickItemObj(WorkShopItemObj clickItem)
    {
        if (clickItem.CurItemData == null) return;
        SelectTile(clickItem);
        if (clickItem.CurProduceData is { } job) RefreshWorkShopInfoPage(clickItem.CurItemData, job, job.TargetProduceNum);
        else RefreshWorkShopInfoPage(clickItem.CurItemData, null, 1);
        CheckTutorialEvent(CLICK_PICKAXE_ICON);
    }

    public void RefreshWorkShopInfoPage(ItemData itemData, ProduceDataGameData? produceData, int produceNum)
    {
        mCurItemData = itemData;
        mCurNeedProduceNum = produceNum;
        mCurProduceGameData = produceData;
        ShowProduct(itemData);
        ShowStats(itemData);
        ShowInputs(itemData, produceNum);
        if (!enableIdList.Contains(itemData.ID))
        {
            ShowLock(itemData);
            return;
        }
        UnlockRoot.SetActive(true);
        LockRoot.SetActive(false);
        if (produceData != null)
        {
            UpdateTimeLine();
            return;
        }
        ProduceBtn.SceneObject.SetActive(true);
        ProgressSlider.SceneObject.SetActive(false);
    }

    protected override void Update() => UpdateTimeLine();

    /// <summary>The bar on the running clock; a finished job is taken out at once (once there is room for it).</summary>
    public void UpdateTimeLine()
    {
        var job = mCurProduceGameData;
        if (job == null) return;
        ProgressSlider.Value = job.GetProducePercentReal();
        if (job.GetCurProduceNumReal() >= job.TargetProduceNum)
        {
            if (HasRoomFor(job)) OnClickCollectBtn();
            else if (mNoRoomTipJob != job)
            {
                mNoRoomTipJob = job;
                GameServices.Screens.ShowTips(DataManager.GetTextById(NoRoomTextId));
            }
            return;
        }
        if (!ProduceBtn.SceneObject.ActiveSelf) return;
        ProduceBtn.SceneObject.SetActive(false);
        ProgressSlider.SceneObject.SetActive(true);
    }

    private bool HasRoomFor(ProduceDataGameData job) =>
        PlayerData?.BackPackContainer.IsContainerHaveEnoughSize(job.ItemId, job.TargetProduceNum) ?? false;

    public void OnClickCollectBtn()
    {
        var player = PlayerData;
        var job = mCurProduceGameData;
        if (player == null || job == null) return;
        int id = job.ItemId;
        // The game clock counts whole seconds, so it may trail the running clock by one; the next frame tries again.
        if (!player.CollectItem(ref mCurProduceGameData, BuildingType, false)) return;
        if (mCurProduceGameData != null)
        {
            // Only the finished pieces came out; the rest of the job runs on.
            SaveProduction();
            return;
        }
        RecordProduced(id);
        Refresh();
        CheckTutorialEvent(WAIT_PRODUCE_AXE);
        CheckTutorialEvent(WAIT_PRODUCE_PICKAXE);
        SoundManager.Instance?.PlaySoundEffect(SoundCollect);
    }

    public void OnClickProduceBtn()
    {
        var player = PlayerData;
        var item = mCurItemData;
        if (player == null || item == null) return;
        if (!HasRoomFor(item, 1))
        {
            GameServices.Screens.ShowTips(DataManager.GetTextById(NoRoomTextId));
            return;
        }
        if (!player.ProduceItem(item, 1, BuildingType)) return;
        SaveProduction();
        Refresh();
        ObjManager.Instance.MainPlayer?.ProduceItem(WorkLoopShare * item.ProduceTime);
        CheckTutorialEvent(CLICK_PRODUCE_AXE_BTN);
        CheckTutorialEvent(CLICK_PRODUCE_PICKAXE_BTN);
    }

    public void OnClickCloseBtn()
    {
        if (CtlBtnLogic.IsActive) CtlBtnLogic.Instance!.UpdateProduceTip();
        CheckTutorialEvent(CLOSE_WORK_SHOP);
        CheckTutorialEvent(CLICK_WORKSHOP_CLOSE_BTN_PICKAXE);
        UIManager.Instance?.CloseUI(UIInfo.PackWorkShopRoot);
    }
}
