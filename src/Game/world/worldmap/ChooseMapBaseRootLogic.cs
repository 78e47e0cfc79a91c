using Engine;
using Engine.UI;
using Game.Core;
using Game.Screens;
using Game.State;

namespace Game.World;

/// <summary>
/// The world map's top bar: the day, the travel energy with its refill countdown and bar, diamonds and gold, the
/// sale badge, and the pointers that follow the token, the home node and the bonus node.
/// </summary>
public sealed class ChooseMapBaseRootLogic : UIBase<ChooseMapBaseRootLogic>
{
    public UILabel EnergyTimeLabel = null!;
    public UILabel EnergyValLabel = null!;
    public UIProgressBar EnergyLinePic = null!;
    public UILabel DiamondValLabel = null!;
    public UILabel GoldValLabel = null!;
    public UILabel DateLabel = null!;
    public FollowTargetPic PlayerPic = null!;
    public FollowTargetPic HomePic = null!;
    public FollowTargetPic TipsPic = null!;
    public SceneObject ShopTipRoot = null!;
    private float timeCount;
    private bool mStarted;

    /// <summary>The bar fills itself in when it first comes up; the screen set opens it without a callback.</summary>
    protected override void Start() => Reset();

    private static ChooseMapSceneManager? Map => WorldServices.CurSceneManager as ChooseMapSceneManager;

    public void Reset()
    {
        ResetDate();
        UpdateDiamond();
        PlayerData?.UpdateEnergy();
        UpdateEnergy();
        UpdateShopTip();
        if (mStarted) return;
        mStarted = true;
        HideTipTarget();
        if (Map?.PlayerChooseMapObj is { } token) ShowFollowPlayerPic(token);
        FlashFollowObj();
    }

    public void ResetDate() => DateLabel.Text = string.Format("DAY[0acab6]{0}[-]", (GameServices.Process?.CurDayTime ?? 0) / 2 + 1);

    public void UpdateDiamond()
    {
        DiamondValLabel.Text = (PlayerData?.Diamond ?? 0).ToString();
        GoldValLabel.Text = (PlayerData?.Gold ?? 0).ToString();
    }

    public void UpdateEnergy()
    {
        var player = PlayerData;
        if (player == null) return;
        int energy = player.Energy;
        EnergyValLabel.Text = string.Format("{0}/100", energy);
        EnergyTimeLabel.Text = energy > 99 ? "" : TimeTools.GetMinSecStr(Math.Max(0, player.GetEnergyRemainTime()));
        // The fill moves in whole pixels of the bar's background.
        int width = EnergyLinePic.Background?.Width ?? 100;
        EnergyLinePic.Value = width > 0 ? MathF.Floor(energy / 100f * width) / width : 0f;
    }

    public void UpdateShopTip() => ShopTipRoot.SetActive(GameServices.Process?.IsOnSale == true);

    public void ShowFollowPlayerPic(PlayerChooseMapObj playerObj)
    {
        playerObj.PlayerFollowPic = PlayerPic;
        PlayerPic.Point(playerObj.PlayerObj?.Transform);
    }

    public void ShowFollowHomePic(Transform? homeTarget) => HomePic.Point(homeTarget);

    public void ShowHomePic(bool shown) => HomePic.SceneObject.SetActive(shown && HomePic.Target != null);

    public void ShowTipsPic(Transform? tipsTarget)
    {
        TipsPic.SceneObject.SetActive(true);
        TipsPic.Point(tipsTarget);
    }

    public void HideTipTarget() => TipsPic.SceneObject.SetActive(false);

    /// <summary>The bonus node's time left on the tip marker.</summary>
    public void SetTipLabel(string text) => TipsPic.SetLabel(text);

    /// <summary>Points the home pointer and the tip marker at their nodes; no home pointer while resting at home.</summary>
    public void FlashFollowObj()
    {
        var map = Map;
        var loc = PlayerData?.LocationData;
        if (map == null || loc == null) return;
        foreach (var item in map.CurMapItemList)
        {
            var row = item.CurData?.ChooseMapData;
            if (row == null) continue;
            if (row.ID == GameDefine.HomeSceneId) ShowFollowHomePic(item.Transform);
            else if (row.MapTypeE == CHOOSE_MAP_TYPE.BONUS && !(loc.CurChooseMapId == row.ID && !loc.IsMoving)) ShowTipsPic(item.Transform);
        }
        ShowHomePic(!(loc.CurChooseMapId == GameDefine.HomeSceneId && !loc.IsMoving));
    }

    public void OnClickDiamondBtn() => OpenShop(SHOP_TYPE.DIAMOND);

    public void OnClickGoldBtn() => OpenShop(SHOP_TYPE.GOLD);

    public void OnClickShopBtn()
    {
        AdUtil.OnPageSwitch();
        Platform.analyticsLogEventMap(912);
        GameServices.ItemScreens.OpenShopPage(SHOP_TYPE.MAIL_BOX);
    }

    public void OnClickSettingBtn()
    {
        AdUtil.OnPageSwitch();
        UIManager.Instance?.ShowUI(UIInfo.SettingRoot, (_, _) => SettingRootLogic.Instance?.Reset());
    }

    public void OnClickEnergyBtn() => PlayerData?.BuyEnergy();

    private static void OpenShop(SHOP_TYPE page)
    {
        AdUtil.OnPageSwitch();
        GameServices.ItemScreens.OpenShopPage(page);
    }

    protected override void Update()
    {
        timeCount += Time.DeltaTime;
        if (timeCount < 1f) return;
        timeCount -= 1f;
        UpdateEnergy();
    }
}
