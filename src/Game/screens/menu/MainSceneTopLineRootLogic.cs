/*
 * Keeps the top line in step with the player's data and the sale state. Reset redraws everything
 * on each enable; between enables, UpdateMoney is called through the view registered in Start, and
 * UpdateShopTip through the sale event. ReleaseInstance ends the event subscription. The widget
 * fields are filled by MainMenuTemplates.BuildTopLine before the component is added.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;
using Game.State;

namespace Game.Screens;

/// <summary>The main menu's top line: level and experience, gold and diamonds, and the settings and shop buttons.</summary>
public sealed class MainSceneTopLineRootLogic : UIBase<MainSceneTopLineRootLogic>
{
    public const string MaxLevelText = "Lv.Max";
    public const string LevelFormat = "Lv.{0}";

    public UILabel GoldLabel = null!;
    public UILabel DiamondLabel = null!;
    public UIProgressBar ExpSlider = null!;
    public UILabel LevelLabel = null!;
    public SceneObject ShopTipObj = null!;
    /// <summary>
    /// Remembers the object subscribed to, so that the handler is removed from that same one even
    /// if GameServices.Process has changed since.
    /// </summary>
    private GameProcessState? mWatchedProcess;

    protected override void Start()
    {
        UIManager.RegisterMoneyView(MONEY_VIEW.MAIN_SCENE_TOP_LINE_ROOT, this, UpdateMoney);
        mWatchedProcess = GameServices.Process;
        if (mWatchedProcess != null) mWatchedProcess.SaleStateChanged += UpdateShopTip;
    }

    protected override void ReleaseInstance()
    {
        base.ReleaseInstance();
        // A handler left behind would keep this object reachable and go on calling it after
        // release.
        if (mWatchedProcess != null) mWatchedProcess.SaleStateChanged -= UpdateShopTip;
        mWatchedProcess = null;
    }

    /// <summary>Shows the current state whenever the top line comes up, whoever opened it.</summary>
    protected override void OnEnable() => Reset();

    public void Reset()
    {
        UpdateMoney();
        var player = PlayerData;
        int level = player?.Level ?? 1;
        LevelLabel.Text = level == GameDefine.MaxLevel ? MaxLevelText : string.Format(CultureInfo.InvariantCulture, LevelFormat, level);
        var row = player?.CurLevelData;
        // A missing level row or one with no experience needed shows a full bar, which also avoids
        // dividing by zero. The cast keeps the fraction: 30 of 120 gives 0.25, where integer
        // division would give 0.
        ExpSlider.Value = row == null || row.Exp <= 0 ? 1f : (player?.Exp ?? 0) / (float)row.Exp;
        UpdateShopTip();
    }

    public void UpdateMoney()
    {
        // Without player data both counters show 0.
        var player = PlayerData;
        GoldLabel.Text = (player?.Gold ?? 0).ToString(CultureInfo.InvariantCulture);
        DiamondLabel.Text = (player?.Diamond ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateShopTip()
    {
        // The sale event can arrive when the badge is already destroyed, hence the check. A
        // missing game manager counts as no sale.
        if (ShopTipObj.IsAlive()) ShopTipObj.SetActive(GameManager.Instance?.IsOnSale == true);
    }

    public void OnClickSettingBtn()
    {
        AdUtil.OnPageSwitch();
        // The reset runs in the callback and looks up the instance only then, as the screen may
        // not exist before ShowUI.
        UIManager.Instance?.ShowUI(UIInfo.SettingRoot, (_, _) => SettingRootLogic.Instance?.Reset());
    }

    public void OnClickShopBtn() => OpenShop(SHOP_TYPE.MAIL_BOX);

    public void OnClickGoldBtn() => OpenShop(SHOP_TYPE.GOLD);

    public void OnClickDiamondBtn() => OpenShop(SHOP_TYPE.DIAMOND);

    private static void OpenShop(SHOP_TYPE page)
    {
        AdUtil.OnPageSwitch();
        GameServices.ItemScreens.OpenShopPage(page);
    }
}
