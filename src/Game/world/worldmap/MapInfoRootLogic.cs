/*
 * Fills the node dialog and carries out its buttons. Reset is the entry point: it stores the node,
 * fills the common labels, then shows at most one view, decided by the resource flag, the lock
 * state and the node's type. Update refreshes the trip buttons and the download bar each frame.
 * The unlock handlers change the node and call Reset again, so the dialog redraws from the new
 * state, while walk and run start the move through the player's location data and then close the
 * dialog.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.State;

namespace Game.World;

/// <summary>
/// The dialog of one world-map node: its map for this half of the day (name, text, threat, loading picture) and
/// one of its views: the download panel while the map's data still has to be fetched, the time lock, the item
/// lock, or the trip view with walk and run times and the run's cost.
/// </summary>
public sealed partial class MapInfoRootLogic : UIBase<MapInfoRootLogic>
{
    public const int MaxThreat = 5;
    /// <summary>The map tutorial's step that waits for the run button.</summary>
    public const int ClickRunStep = (int)TUTORIAL_STEP.CLICK_RUN;
    public const string LoadingPicName = "loading1";

    public UILabel MapNameLabel = null!, MapDescLabel = null!;
    public UISprite[] ThreatPic = Array.Empty<UISprite>();
    public SceneObject ItemLockRoot = null!;
    public UISprite[] ItemLockPic = Array.Empty<UISprite>();
    /// <summary>
    /// Shares its index with ItemLockPic: Reset writes slot i of both, so each sprite that can be
    /// shown needs a label at the same place.
    /// </summary>
    public UILabel[] ItemLockNumLabel = Array.Empty<UILabel>();
    public UIButton ItemUnLockBtn = null!;
    public SceneObject TimeLockRoot = null!;
    public UILabel TimeLockLabel = null!;
    public UIButton TimeUnLockBtn = null!;
    public SceneObject DownloadRoot = null!;
    public SceneObject UnlockRoot = null!;
    public UISprite[] UnlockItemPic = Array.Empty<UISprite>();
    public UILabel RunTimeLabel = null!, RunActivityValLabel = null!, WalkTimeLabel = null!;
    public UIButton RunBtn = null!, WalkBtn = null!;
    public UITexture LoadingPicTex = null!;
    private ChooseMapGameData? mCurData;
    private MapData? mCurMapData;
    private int mWalkTime, mRunTime;
    private float timeCount;

    public ChooseMapGameData? CurData => mCurData;
    public MapData? CurMapData => mCurMapData;

    public void Reset(ChooseMapGameData mapData)
    {
        mCurData = mapData;
        var row = mapData.ChooseMapData;
        mCurMapData = MapNodeRules.EnterMapOf(row, GameServices.Process?.IsNight == true);
        // A node with no map for this half of the day still opens, with the model name as title,
        // an empty text and no threat sprites.
        MapNameLabel.Text = mCurMapData?.Name ?? row.ModelName;
        MapDescLabel.Text = mCurMapData?.Desc ?? "";
        ResetPic(ThreatPic, mCurMapData?.ThreatVal ?? 0);
        // The row is shared with the loading screen, so the picture's name stays local to the dialog.
        ParvoSimpleBundleTool.LoadBundleInList(LoadingPicName, GameManager.LoadingPicGroup, (obj, _) =>
        {
            // The picture comes through a callback, which may arrive after the dialog is
            // destroyed, so the widget is checked first.
            if (obj is Texture tex && LoadingPicTex.IsAlive()) LoadingPicTex.Texture = tex;
        });
        // With no map the first test compares null with 0, which is false, so such a node does not
        // ask for the download; a missing Process has the same effect.
        bool download = mCurMapData?.IsDirectLoad == 0 && GameServices.Process?.IsNeedDownloadRes == true;
        DownloadRoot.SetActive(download);
        UnlockRoot.SetActive(false);
        ItemLockRoot.SetActive(false);
        TimeLockRoot.SetActive(false);
        if (download)
        {
            ShowDownloadPanel();
            // Nothing below runs in this view; once the bar is full the download code calls Reset
            // again, and the lock or trip view is chosen then.
            return;
        }
        var player = PlayerData;
        if (mapData.IsLock && row.MapTypeE == CHOOSE_MAP_TYPE.TIME_LOCK)
        {
            TimeLockRoot.SetActive(true);
            TimeLockLabel.Text = string.Format("Unlock At Day {0}", MapNodeRules.UnlockDayNumber(row));
            TimeUnLockBtn.IsEnabled = MapNodeRules.CanTimeUnlock(row, GameServices.Process?.CurDayTime ?? 0);
        }
        else if (mapData.IsLock && row.MapTypeE == CHOOSE_MAP_TYPE.ITEM_LOCK && player != null)
        {
            ItemLockRoot.SetActive(true);
            var counts = MapNodeRules.ItemLockCounts(row, player);
            for (int i = 0; i < ItemLockPic.Length; i++)
            {
                bool shown = i < counts.Count;
                ItemLockPic[i].SceneObject.SetActive(shown);
                if (!shown) continue;
                var (id, have, need) = counts[i];
                ItemLockPic[i].SpriteName = DataManager.GetItemDataById(id)?.BackPackIcon ?? "";
                // Having 2 of 5 gives a red 2 before /5, having 5 of 5 a green 5; the tags colour
                // only the owned count.
                ItemLockNumLabel[i].Text = string.Format(have < need ? "[ff0000]{0}[-]/{1}" : "[6fa62f]{0}[-]/{1}", have, need);
            }
            ItemUnLockBtn.IsEnabled = MapNodeRules.CanItemUnlock(row, player, GameServices.Process?.IsDebugBuild == true);
        }
        else if (!mapData.IsLock && player != null)
        {
            UnlockRoot.SetActive(true);
            var loc = player.LocationData;
            // Both times run from the player's current node to this one and are kept in fields
            // because UpdateBtn needs them again for a bonus node.
            mWalkTime = PlayerLocationData.GetMapWalkTime(loc.CurChooseMapId, row.ID);
            mRunTime = PlayerLocationData.GetMapRunTime(loc.CurChooseMapId, row.ID);
            RunTimeLabel.Text = string.Format("{0}s", mRunTime);
            WalkTimeLabel.Text = string.Format("{0}s", mWalkTime);
            RunActivityValLabel.Text = string.Format("-{0}", PlayerLocationData.GetRunTimeEnergy(loc.CurChooseMapId, row.ID));
            int[] res = { row.Res1, row.Res2, row.Res3 };
            for (int i = 0; i < UnlockItemPic.Length; i++)
            {
                // A slot past the third resource, or an id without item data, gets an empty name,
                // and its sprite is hidden.
                string icon = i < res.Length ? DataManager.GetItemDataById(res[i])?.BackPackIcon ?? "" : "";
                UnlockItemPic[i].SpriteName = icon;
                UnlockItemPic[i].SceneObject.SetActive(icon.Length > 0);
            }
            // Starting above 1 lets the call below pass the one-second gate at once, so a bonus
            // node's buttons are decided as the view opens; the next check follows about 0.9
            // seconds later.
            timeCount = 1.1f;
            UpdateBtn();
        }
    }

    /// <summary>Shows the first val sprites and hides the rest.</summary>
    public static void ResetPic(UISprite[] pics, int val)
    {
        for (int i = 0; i < pics.Length; i++) pics[i].SceneObject.SetActive(i < val);
    }

    /// <summary>A bonus node allows only trips that end before it leaves, checked once a second.</summary>
    public void UpdateBtn()
    {
        if (mCurData == null) return;
        if (mCurData.ChooseMapData.MapTypeE != CHOOSE_MAP_TYPE.BONUS)
        {
            WalkBtn.IsEnabled = RunBtn.IsEnabled = true;
            return;
        }
        timeCount += Time.DeltaTime;
        if (timeCount < 1f) return;
        // Subtracting keeps the excess: 1.02 leaves 0.02, so the checks do not drift.
        timeCount -= 1f;
        (WalkBtn.IsEnabled, RunBtn.IsEnabled) = MapNodeRules.TravelButtons(mCurData, mWalkTime, mRunTime);
    }

    protected override void Update()
    {
        UpdateBtn();
        UpdateDownloadLine();
    }

    public void OnClickWalkBtn()
    {
        if (mCurData == null || PlayerData is not { } player) return;
        mCurData.IsNew = false;
        player.LocationData.StartWalkMove(mCurData.ChooseMapData.ID);
        (WorldServices.CurSceneManager as ChooseMapSceneManager)?.UpdateLockPic();
        OnClickCloseBtn();
    }

    public void OnClickRunBtn()
    {
        if (mCurData == null || PlayerData is not { } player) return;
        mCurData.IsNew = false;
        bool started = player.LocationData.StartRunMove(mCurData.ChooseMapData.ID, default, default);
        (WorldServices.CurSceneManager as ChooseMapSceneManager)?.UpdateLockPic();
        if (!started)
        {
            // No run began, so the dialog stays open and the tutorial step is not reported.
            player.BuyEnergy();
            return;
        }
        OnClickCloseBtn();
        CheckTutorialEvent(ClickRunStep);
    }

    public void OnClickCloseBtn() => UIManager.Instance?.CloseUI(UIInfo.MapInfoRoot);

    /// <summary>Pays the items (from every container) and opens the node; nothing when they are not all there.</summary>
    public void OnClickItemUnlockBtn()
    {
        if (mCurData == null || PlayerData is not { } player) return;
        if (!MapNodeRules.UnlockByItems(mCurData, player)) return;
        AfterUnlock();
    }

    public void OnClickTimeUnlockBtn()
    {
        if (mCurData == null) return;
        // Tests the time again at the tap, since the button's state dates from the last Reset.
        if (!MapNodeRules.CanTimeUnlock(mCurData.ChooseMapData, GameServices.Process?.CurDayTime ?? 0)) return;
        mCurData.IsLock = false;
        AfterUnlock();
    }

    private void AfterUnlock()
    {
        // Both callers have checked mCurData. Reset chooses the view by IsLock, so the node must
        // be unlocked before this call for the trip view to appear.
        Reset(mCurData!);
        (WorldServices.CurSceneManager as ChooseMapSceneManager)?.UpdateLockPic();
        // The node opened and the items paid for it are one save point.
        LocalDataSaveManager.Batch(() =>
        {
            LocalDataSaveManager.SaveChooseMapGameDataList();
            LocalDataSaveManager.SetContainerData();
        });
    }
}
