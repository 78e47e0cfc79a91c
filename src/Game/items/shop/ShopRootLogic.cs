/*
 * Runs the shop screen: Reset switches to a page, shows its root and, for the two offer pages,
 * fills the shared tiles from the lists held by the game process. A once-a-second Update drives
 * UpdateTime, and when a page's countdown ends its offers are redrawn and Reset shows them.
 * OnEnable and OnDisable form a pair: the first takes a pause, hides the banner and opens the
 * money line where each applies, and records what it did, so that the second undoes just that.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Screens;
using Game.State;
using Game.World;

namespace Game.Items;

/// <summary>
/// The shop: a diamond page and a gold page that pay out for watched videos, and two offer pages of six drawn
/// packages each (mail packages and boosters) that are drawn anew on a countdown while their page is shown. Inside
/// a playable map the map waits while the shop is open.
/// </summary>
public sealed partial class ShopRootLogic : UIBase<ShopRootLogic>
{
    public const string RefreshFormat = "Refresh Time : {0}";
    private const int MailBottomTextId = 7001;
    private const int BoosterBottomTextId = 7002;

    /// <summary>The page tabs, indexed by shop kind (kinds without a tab have none).</summary>
    public readonly List<UIToggle?> TogBtnList = new();
    public SceneObject GoldRoot = null!;
    public SceneObject DiamondRoot = null!;
    public SceneObject NormalRoot = null!;
    public SceneObject SaleRoot = null!;
    public SceneObject BoosterTipRoot = null!;
    public readonly List<ShopItemLogic> ItemList = new();
    public UILabel NormalTimeLabel = null!;
    public UILabel SaleTimeLabel = null!;
    public SceneObject SaleBtnRoot = null!;
    public SceneObject SoldOutRoot = null!;
    public UILabel ShopBottomLabel = null!;

    private SHOP_TYPE mCurType = SHOP_TYPE.DIAMOND;
    private float timeCount;
    /// <summary>
    /// Held from OnEnable to OnDisable in a playable map; null means this screen has no pause to
    /// give back.
    /// </summary>
    private PauseToken? mPause;
    private bool mBannerHidden;
    private bool mMoneyLineOpened;

    public SHOP_TYPE CurType => mCurType;

    /// <summary>Opens the shop on a page.</summary>
    public static void Open(SHOP_TYPE type) =>
        UIManager.Instance?.ShowUI(UIInfo.ShopRoot, (success, _) =>
        {
            if (success) Instance?.Reset(type);
        });

    private static GameProcessState? Process => GameServices.Process;

    private static bool InPlayableMap => GameServices.World.CurMapType is MAP_TYPE.HOME_MAP or MAP_TYPE.SIMPLE_RESOURCE_MAP;

    public void Reset(SHOP_TYPE type)
    {
        // The sales kind opens the gold page instead, so mCurType never holds SALES.
        var page = type == SHOP_TYPE.SALES ? SHOP_TYPE.GOLD : type;
        mCurType = page;
        int tab = (int)page;
        if (tab < TogBtnList.Count && TogBtnList[tab] is { } toggle) toggle.Value = true;
        GoldRoot.SetActive(page == SHOP_TYPE.GOLD);
        DiamondRoot.SetActive(page == SHOP_TYPE.DIAMOND);
        SaleRoot.SetActive(false);
        NormalRoot.SetActive(page is not (SHOP_TYPE.GOLD or SHOP_TYPE.DIAMOND));
        var process = Process;
        if (process != null && page == SHOP_TYPE.MAIL_BOX)
        {
            BoosterTipRoot.SetActive(false);
            ResetNormalPage(process.MailBoxShopList);
            ShopBottomLabel.Text = DataManager.GetTextById(MailBottomTextId);
        }
        else if (process != null && page == SHOP_TYPE.BOOSTER)
        {
            BoosterTipRoot.SetActive(!InPlayableMap);
            ResetNormalPage(process.BosterShopList);
            ShopBottomLabel.Text = DataManager.GetTextById(BoosterBottomTextId);
        }
        UpdateTime();
    }

    /// <summary>Tile i shows slot i; tiles beyond the list are hidden.</summary>
    public void ResetNormalPage(List<ShopDataGameData> list)
    {
        for (int i = 0; i < ItemList.Count; i++)
        {
            // A slot within the list but without offer data hides its tile as well, leaving a gap
            // rather than moving later offers up.
            bool shown = i < list.Count && list[i].Data != null;
            ItemList[i].SceneObject.SetActive(shown);
            if (shown) ItemList[i].Reset(list[i]);
        }
    }

    /// <summary>The countdown of the offer page shown; at its end the page's offers are drawn anew.</summary>
    public void UpdateTime()
    {
        var process = Process;
        if (process == null) return;
        // Only the offer pages count down; on the gold and diamond pages this does nothing.
        switch (mCurType)
        {
            case SHOP_TYPE.MAIL_BOX:
                Countdown(process.RefreshMailShopTime, GameDefine.MailShopFreshTime, process.FlashMailBoxShopList);
                break;
            case SHOP_TYPE.BOOSTER:
                Countdown(process.RefreshBosterShopTime, GameDefine.BosterShopFreshTime, process.FlashBosterBoxShopList);
                break;
        }
    }

    private void Countdown(long drawnAt, int period, Action redraw)
    {
        int remain = GameProcessState.GetRemainFreshTime(drawnAt, period);
        if (remain < 1)
        {
            // The redraw must move the draw time on: Reset comes straight back here through
            // UpdateTime with the newly read time, and a time still run out would draw again
            // without end. That second pass also writes the label, so this one returns.
            redraw();
            Reset(mCurType);
            return;
        }
        NormalTimeLabel.Text = string.Format(CultureInfo.InvariantCulture, RefreshFormat, TimeTools.GetMinSecStr(remain));
    }

    protected override void Update()
    {
        // Unscaled time, because the pause this screen holds would stop the scaled clock and with
        // it the countdown.
        timeCount += Time.UnscaledDeltaTime;
        if (timeCount <= 1f) return;
        timeCount -= 1f;
        UpdateTime();
    }

    protected override void OnEnable()
    {
        if (InPlayableMap)
        {
            // A token already held is kept, so a repeated enable cannot take a second pause that
            // nothing would release.
            mPause ??= Time.Pause(nameof(ShopRootLogic));
            WorldServices.Screens.ShowMiniMapPic(false);
        }
        if (Platform.IsFeatureViewShowing)
        {
            Platform.TempHideFeature();
            mBannerHidden = true;
        }
        var mapType = GameServices.World.CurMapType;
        // A wider test than InPlayableMap: any known map besides the map choice and the main scene
        // gets the money line, whether or not it is paused.
        if (mapType is not (null or MAP_TYPE.CHOOSE_MAP or MAP_TYPE.MAIN_SCENE))
        {
            mMoneyLineOpened = true;
            UIManager.Instance?.ShowUI(UIInfo.GameTopInfoRoot, (success, _) =>
            {
                if (success) GameTopInfoRootLogic.Instance?.UpdateMoneyLabel();
            });
        }
    }

    protected override void OnDisable()
    {
        // Goes by the token and not by the current map, which may have changed since opening; the
        // mini map is brought back only if it was hidden here.
        if (mPause != null)
        {
            mPause.Release();
            mPause = null;
            WorldServices.Screens.ShowMiniMapPic(true);
        }
        if (mBannerHidden && Platform.IsFeatureViewShowing) Platform.showFeatureView();
        mBannerHidden = false;
        if (mMoneyLineOpened && GameTopInfoRootLogic.IsActive) UIManager.Instance?.CloseUI(UIInfo.GameTopInfoRoot);
        mMoneyLineOpened = false;
    }

    public void OnClickGoldBtn() => Tab(SHOP_TYPE.GOLD, 906);
    public void OnClickDiamondBtn() => Tab(SHOP_TYPE.DIAMOND, 907);
    public void OnClickMailBoxBtn() => Tab(SHOP_TYPE.MAIL_BOX, 908);
    public void OnClickBosterBtn() => Tab(SHOP_TYPE.BOOSTER, 909);
    public void OnClickSaleBtn() => Tab(SHOP_TYPE.SALES, 910);

    /// <summary>
    /// Only tab clicks are logged; Open and the redraw call Reset directly.
    /// </summary>
    private void Tab(SHOP_TYPE type, int analyticsEvent)
    {
        Reset(type);
        Platform.analyticsLogEventMap(analyticsEvent);
    }

    /// <summary>Closing on the main menu the first time starts the upgrade tutorial.</summary>
    public void OnClickCloseBtn()
    {
        UIManager.Instance?.CloseUI(UIInfo.ShopRoot);
        var process = Process;
        if (GameServices.World.CurMapType != MAP_TYPE.MAIN_SCENE || process == null || process.IsTutorialFinish(TUTORIAL_TYPE.UPGRADE)) return;
        // Marked finished as it starts, so the next close returns above and the tutorial is not
        // shown twice.
        process.SetTutorialFinish(TUTORIAL_TYPE.UPGRADE);
        TutorialManager.ShowTutorial(TUTORIAL_STEP.CLICK_UPGRADE_BTN);
    }
}
