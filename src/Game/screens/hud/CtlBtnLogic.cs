using Engine;
using Engine.UI;
using Game.Characters;
using Game.Core;
using Game.Items;

namespace Game.Screens;

/// <summary>
/// The button panel at the bottom right of the in-map HUD: fire, jump, collect (with the tool it would use and
/// that tool's wear), the bag with its fill, the backpack workshop and the shop. Button states go to the player's
/// input component, which turns them into actions each frame. The collect button follows what the player's
/// candidate target allows.
/// </summary>
public sealed partial class CtlBtnLogic : UIBase<CtlBtnLogic>
{
    public const string HandPic = "button_caiji";
    public const string AxePic = "button_fuzi";
    public const string PickaxePic = "button_gao";

    /// <summary>Below this share a wear bar turns red.</summary>
    public const float LowEndurance = 0.3f;
    public static readonly Color LowEnduranceColor = new(234 / 255f, 54 / 255f, 20 / 255f, 1f);
    public static readonly Color EnduranceColor = new(10 / 255f, 201 / 255f, 181 / 255f, 1f);

    /// <summary>Below these hit points the shop button draws attention.</summary>
    public const int ShopEffectHp = 30;

    public const int CLICK_COLLECT_BTN = (int)TUTORIAL_STEP.CLICK_COLLECT_BTN;
    public const int CLICK_BACKPACK_BTN = (int)TUTORIAL_STEP.CLICK_BACKPACK_BTN;
    public const int CLICK_WORK_SHOP_BTN = (int)TUTORIAL_STEP.CLICK_WORK_SHOP_BTN;
    public const int CLICK_COLLECT_TREE_BTN = (int)TUTORIAL_STEP.CLICK_COLLECT_TREE_BTN;
    public const int CLICK_BUILD_STORE_BTN = (int)TUTORIAL_STEP.CLICK_BUILD_STORE_BTN;
    public const int CLICK_WORK_SHOP_BTN_PICKAXE = (int)TUTORIAL_STEP.CLICK_WORK_SHOP_BTN_PICKAXE;

    private const int BoosterAnalyticsEvent = 913;

    private MainPlayerInputCtl? mInputCtl;

    public UIButton FireBtnListener = null!;
    public UISprite FireBtnPic = null!;
    public SceneObject CollectBtnRoot = null!;
    public UIButton CollectBtnListener = null!;
    public UISprite CollectItemPic = null!;
    public SceneObject CollectItemEnduranceRoot = null!;
    public UISprite CollectItemEndurancePic = null!;
    public SceneObject ItemBtnRoot = null!;
    public UISprite BagPercentPic = null!;
    public SceneObject ShopRoot = null!;
    public SceneObject ShopEffect = null!;
    public UITweener ShopEffectTw = null!;
    public SceneObject BagRoot = null!;
    public SceneObject WorkShopRoot = null!;
    public SceneObject ProduceTipRoot = null!;
    public UILabel ProduceTipLabel = null!;
    public SceneObject FireBtnRoot = null!;

    /// <summary>The player's input component, taken on first use (and again after a new player is made).</summary>
    public MainPlayerInputCtl? InputCtl => mInputCtl.IsAlive() ? mInputCtl : mInputCtl = MainPlayerInputCtl.Instance;

    private static MainPlayerCtl? MainPlayer => ObjManager.Instance.MainPlayer;

    /// <summary>Until the start tutorial is finished it brings the buttons in one by one.</summary>
    private static bool StartTutorialDone => GameServices.Process?.IsTutorialFinish(TUTORIAL_TYPE.START_TUTORIAL) ?? true;

    protected override void Start()
    {
        UIEventListener.Get(FireBtnListener.SceneObject).OnPress = OnPressFireBtn;
        UIEventListener.Get(FireBtnListener.SceneObject).OnDrag = OnDragFireBtn;
        UIEventListener.Get(CollectBtnListener.SceneObject).OnPress = OnPressCollectBtn;
        StartWeaponButtons();
        if (StartTutorialDone) return;
        // The start tutorial brings the buttons in one by one.
        FireBtnRoot.SetActive(false);
        LeftFireRoot.SetActive(false);
        ReloadRoot.SetActive(false);
        ItemBtnRoot.SetActive(false);
        BagRoot.SetActive(false);
        CollectBtnRoot.SetActive(false);
        WorkShopRoot.SetActive(false);
        ShopRoot.SetActive(false);
        HideShopEffect();
    }

    protected override void OnEnable()
    {
        UIManager.RegisterBackPackView(BACKPACK_VIEW.CTL_BTN, this, Refresh);
        Refresh();
        UpdateProduceTip();
    }

    /// <summary>The collect button shows what a press would do on the current candidate.</summary>
    protected override void Update()
    {
        var player = MainPlayer;
        var mode = player?.CollectBtnMode ?? COLLECT_BTN_MODE.DISABLED;
        if (mode == COLLECT_BTN_MODE.DISABLED)
        {
            DisableCollectBtn();
            return;
        }
        var kind = mode switch
        {
            COLLECT_BTN_MODE.TREE => RESOURCE_TYPE.TREE,
            COLLECT_BTN_MODE.STONE => RESOURCE_TYPE.STONE,
            _ => RESOURCE_TYPE.GRASS,
        };
        EnableCollectBtn((int)kind);
        if (mode != COLLECT_BTN_MODE.HAND) UpdateCollectEndurance(player!.CollectEndurance);
    }

    /// <summary>The sprite of the fire button in a posture.</summary>
    public static string GetButtonPicName(PLAYER_WEAPONTYPE_STATE posture) => posture switch
    {
        PLAYER_WEAPONTYPE_STATE.FREE => "button_fight",
        PLAYER_WEAPONTYPE_STATE.PISTOL => "button_zuolun",
        PLAYER_WEAPONTYPE_STATE.RIFLE => "button_ak",
        PLAYER_WEAPONTYPE_STATE.SHOTGUN => "button_s1987",
        PLAYER_WEAPONTYPE_STATE.BOMB => "Item_Bomb1",
        _ => "",
    };

    public static void UpdateEnduranceColor(UISprite bar) =>
        bar.Color = bar.FillAmount < LowEndurance ? LowEnduranceColor : EnduranceColor;

    /// <summary>The fire, bag and shop buttons, redrawn when the backpack changes or a screen over the HUD closes.</summary>
    public void Refresh()
    {
        UpdateFireBtn();
        UpdateBagBtn();
        UpdateShopBtn();
    }

    /// <summary>The workshop badge: how many of the backpack's recipes are available and not yet looked at.</summary>
    public void UpdateProduceTip()
    {
        var player = PlayerData;
        if (player == null) return;
        var newIds = new List<int>();
        WorkShopRootLogic.GetEnableItemIdList(player.BagProduceItemIdList, newIds, new List<int>());
        ProduceTipRoot.SetActive(newIds.Count > 0);
        if (newIds.Count > 0) ProduceTipLabel.Text = newIds.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void UpdateBagBtn() => BagPercentPic.FillAmount = PlayerData?.BackPackContainer.GetContainerUsePercent() ?? 0f;

    public void UpdateShopBtn()
    {
        var player = PlayerData;
        bool low = player != null && player.AttributeGameData.CurHp < ShopEffectHp;
        if (!low)
        {
            HideShopEffect();
            return;
        }
        if (ShopEffect.ActiveSelf) return;
        ShopEffect.SetActive(true);
        ShopEffectTw.ResetToBeginning();
        ShopEffectTw.PlayForward();
    }

    private void HideShopEffect()
    {
        ShopEffectTw.ResetToBeginning();
        ShopEffectTw.Enabled = false;
        ShopEffect.SetActive(false);
    }

    /// <summary>The collect button for a resource kind: an axe for trees, a pickaxe for stone, a hand otherwise.</summary>
    public void EnableCollectBtn(int type)
    {
        if (StartTutorialDone && !CollectBtnRoot.ActiveSelf) CollectBtnRoot.SetActive(true);
        var (pic, wear) = (RESOURCE_TYPE)type switch
        {
            RESOURCE_TYPE.TREE => (AxePic, true),
            RESOURCE_TYPE.STONE => (PickaxePic, true),
            RESOURCE_TYPE.GRASS or RESOURCE_TYPE.BERRY => (HandPic, false),
            _ => ((string?)null, false),
        };
        if (pic == null) return;
        if (CollectItemEnduranceRoot.ActiveSelf != wear) CollectItemEnduranceRoot.SetActive(wear);
        if (CollectItemPic.SpriteName == pic) return;
        CollectItemPic.SpriteName = pic;
        CollectItemPic.MakePixelPerfect();
    }

    public void UpdateCollectEndurance(float percent)
    {
        CollectItemEndurancePic.FillAmount = percent;
        UpdateEnduranceColor(CollectItemEndurancePic);
    }

    /// <summary>Hides the collect button; a finger still on it lets go.</summary>
    /// <summary>
    /// Hides the collect button and lets go of its press: a hidden button never hears its finger lift, so a press
    /// it was holding would otherwise go on gathering.
    /// </summary>
    public void DisableCollectBtn()
    {
        InputCtl?.OnPressCollectBtn(false);
        if (CollectBtnRoot.ActiveSelf) CollectBtnRoot.SetActive(false);
    }

    public void ShowAllBtn()
    {
        FireBtnRoot.SetActive(true);
        BagRoot.SetActive(true);
        CollectBtnRoot.SetActive(true);
        WorkShopRoot.SetActive(true);
        ShopRoot.SetActive(true);
        ItemBtnRoot.SetActive(false);
        HideShopEffect();
    }

    public void OnPressFireBtn(SceneObject btn, bool isPress)
    {
        InputCtl?.OnPressFire(isPress);
        // A lifted thumb stops turning the view even if it was still moving.
        if (!isPress) CameraCtl.Instance?.UpdateDeltaPos(0f, 0f);
    }

    /// <summary>The thumb on the fire button also turns the view.</summary>
    public void OnDragFireBtn(SceneObject btn, System.Numerics.Vector2 delta) => CameraCtl.Instance?.UpdateDeltaPos(delta.X, delta.Y);

    public void OnPressCollectBtn(SceneObject btn, bool isPress)
    {
        InputCtl?.OnPressCollectBtn(isPress);
        if (!isPress) return;
        CheckTutorialEvent(CLICK_COLLECT_BTN);
        CheckTutorialEvent(CLICK_COLLECT_TREE_BTN);
        CheckTutorialEvent(CLICK_BUILD_STORE_BTN);
    }

    public void OnClickJumpBtn()
    {
        if (InputCtl is { } input) input.Jump = true;
    }

    public void OnClickBagBtn() => BackPackRootLogic.Open(() => CheckTutorialEvent(CLICK_BACKPACK_BTN));

    public void OnClickProduceBtn()
    {
        MainPlayer?.StopMove();
        PackWorkShopRootLogic.OpenBag(() =>
        {
            CheckTutorialEvent(CLICK_WORK_SHOP_BTN);
            CheckTutorialEvent(CLICK_WORK_SHOP_BTN_PICKAXE);
        });
    }

    public void OnClickShopRootBtn()
    {
        AdUtil.OnPageSwitch();
        Platform.analyticsLogEventMap(BoosterAnalyticsEvent);
        GameServices.ItemScreens.OpenShopPage(SHOP_TYPE.BOOSTER);
    }
}
