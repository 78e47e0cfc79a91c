using Engine;
using Engine.UI;
using Game.Core;
using Game.State;

namespace Game.Screens;

/// <summary>
/// The main menu: the start button (a new game, or on to the world map, settling a pending death first), the
/// upgrade, daily-bonus, sale and more-games buttons with their marks, and the sale banner's countdown.
/// </summary>
public sealed class MainSceneMenuRootLogic : UIBase<MainSceneMenuRootLogic>
{
    public const string NewGameText = "NEW GAME";
    public const string ContinueText = "CONTINUE";
    /// <summary>The tutorial step that waits for the upgrade button.</summary>
    public const int ClickUpgradeBtnStep = (int)TUTORIAL_STEP.CLICK_UPGRADE_BTN;

    public UILabel NewGameLabel = null!;
    public SceneObject BottomGirde = null!;
    public UIWidget Widget = null!;
    public UIWidget UpgradeBtnRootWidget = null!;
    public SceneObject CenterObj = null!;
    public SceneObject SaleRoot = null!;
    public UILabel SaleTimeLabel = null!;
    public SceneObject MoreGamesTipObj = null!;
    public SceneObject DailyTipObj = null!;
    public SceneObject UpgradeTip = null!;
    private float timeCount;
    private int remainTime;

    private static GameManager? Manager => GameManager.Instance;

    /// <summary>Shows the current state whenever the menu comes up, whoever opened it.</summary>
    protected override void OnEnable() => Reset();

    public void Reset()
    {
        var manager = Manager;
        NewGameLabel.Text = manager != null && manager.CurGameProcess != 0 ? ContinueText : NewGameText;
        SaleRoot.SetActive(manager?.IsOnSale == true);
        if (SaleRoot.ActiveSelf) RefreshSaleTime();
        UpdateDailyTip();
        UpdateMoreGamesTip();
        UpdateUpgradeTip();
    }

    public void UpdateDailyTip() => DailyTipObj.SetActive(Platform.canShowDailyBonus());

    public void UpdateMoreGamesTip() => MoreGamesTipObj.SetActive(Manager?.IsTutorialFinish(TUTORIAL_TYPE.MORE_GAMES_TIP) != true);

    /// <summary>Shown when an upgrade the player does not own is unlocked by level or by an owned upgrade.</summary>
    public void UpdateUpgradeTip()
    {
        var player = PlayerData;
        var owned = player?.PlayerUpgradeDataList ?? new List<int>();
        bool show = false;
        foreach (var row in DataManager.GetUpgradeDataList())
        {
            if (owned.Contains(row.ID)) continue;
            if (row.UnlockTypeE == SKILL_UNLOCK_TYPE.LEVEL && player != null && player.Level >= row.UnlockValue
                || row.UnlockTypeE == SKILL_UNLOCK_TYPE.SKILL && owned.Contains(row.UnlockValue))
            {
                show = true;
                break;
            }
        }
        UpgradeTip.SetActive(show);
    }

    /// <summary>The start button does what its caption says.</summary>
    public void OnClickStartBtn()
    {
        if (Manager?.CurGameProcess > 0) OnClickContinueBtn();
        else OnClickNewGameBtn();
    }

    public void OnClickNewGameBtn()
    {
        var manager = Manager;
        var player = PlayerData;
        if (manager == null || player == null) return;
        if (manager.CurGameProcess == 0)
        {
            CreateNewGame();
            return;
        }
        player.InitPlayerInfoData();
        player.FreshPlayerInfo();
        if (OpenPendingDeath()) return;
        GoToWorldMap(manager);
    }

    public void OnClickContinueBtn()
    {
        var manager = Manager;
        var player = PlayerData;
        if (manager == null || player == null) return;
        if (OpenPendingDeath()) return;
        if (manager.CurGameProcess == 0)
        {
            OnClickNewGameBtn();
            return;
        }
        player.InitPlayerInfoData();
        player.FreshPlayerInfo();
        GoToWorldMap(manager);
    }

    /// <summary>
    /// A new game from the main menu: the first world-map node arrived at, the starting club, full vitals and one
    /// free revive, then the new user's first map in fog. A death left pending from before is dropped, or the
    /// next continue would settle it on this new run. All of it is one save point with the save on leaving.
    /// </summary>
    public void CreateNewGame() => LocalDataSaveManager.Batch(StartNewGame);

    private void StartNewGame()
    {
        var player = PlayerData;
        var manager = Manager;
        if (player == null || manager == null) return;
        NewGameSetup.Begin(player);
        player.RelifeTimes = 1;
        Runtime.Current.Store.SetInt(LocalDataKeys.DeadFlag, 0);
        manager.LoadScene(GameDefine.NewUserFirstScene, WEATHER_TYPE.FOG, false);
    }

    public void OnClickMoreGameBtn()
    {
        StoreView.MoreGame();
        Manager?.SetTutorialFinish(TUTORIAL_TYPE.MORE_GAMES_TIP);
        MoreGamesTipObj.SetActive(false);
    }

    public void OnClickUpgradeBtn()
    {
        AdUtil.OnPageSwitch();
        ScreenServices.Menu.OpenUpgrade(() => CheckTutorialEvent(ClickUpgradeBtnStep));
    }

    public void OnClickDailyBtn()
    {
        AdUtil.OnPageSwitch();
        UIManager.Instance?.ShowUI(UIInfo.DailyRoot, (_, _) => DailyRootLogic.Instance?.Reset());
    }

    public void OnClickSalesBtn()
    {
        AdUtil.OnPageSwitch();
        GameServices.ItemScreens.OpenShopPage(SHOP_TYPE.SALES);
    }

    /// <summary>The sale countdown, refreshed once a second of game time while the banner shows.</summary>
    protected override void Update()
    {
        if (!SaleRoot.ActiveSelf) return;
        timeCount += Time.DeltaTime;
        if (timeCount <= 1f) return;
        timeCount -= 1f;
        RefreshSaleTime();
    }

    private void RefreshSaleTime()
    {
        remainTime = GameProcessState.GetRemainFreshTime(Manager?.SaleStartTime ?? 0, GameDefine.SaleTime);
        SaleTimeLabel.Text = TimeTools.GetFullTimeStr(remainTime);
        if (remainTime < 1) SaleRoot.SetActive(false);
    }

    /// <summary>Opens the death-result screen for a death that was never settled; true when there was one.</summary>
    private static bool OpenPendingDeath()
    {
        var store = Runtime.Current.Store;
        if (store.GetInt(LocalDataKeys.DeadFlag, 0) != 1) return false;
        ScreenServices.Menu.OpenDeadScreen(store.GetInt(LocalDataKeys.DeadType, (int)DAMAGE_TYPE.GIVE_UP), store.GetInt(LocalDataKeys.DeadParam, 0));
        return true;
    }

    private static void GoToWorldMap(GameManager manager)
    {
        if (manager.CurSceneManager?.CurMapData?.ID == GameDefine.ChooseMapScene) return;
        manager.LoadScene(GameDefine.ChooseMapScene, WEATHER_TYPE.SUN, false);
    }
}
