using Engine;
using Engine.UI;
using Game.Core;
using Game.Items;

namespace Game.Screens;

/// <summary>
/// The status HUD of a playable map: hit points, hunger and thirst, the cold, poison and sickness icons, the worn
/// equipment's wear on a little figure, the day, the time left in a timed map and the settings button. It computes
/// no rule: the player state and the player controller push values in through the static operations, which do
/// nothing while the HUD is not up (it reads the current values when it starts).
/// </summary>
public sealed partial class PlayerInfoRootLogic : UIBase<PlayerInfoRootLogic>
{
    public const string TimeFormat = "TIME LEFT: {0}";
    public const string DayFormat = "DAY:[00fce2]{0}";

    public readonly VitalBarsLogic Bars = new(stateLerpStart: 0f);

    public UISprite PlayerHeadPic = null!;
    public UISprite PlayerBodyPic = null!;
    public UISprite PlayerLegPic = null!;
    public SceneObject PoisonPicRoot = null!;
    public SceneObject SickPicRoot = null!;
    public SceneObject ColdPicRoot = null!;
    public UILabel TimeLabel = null!;
    public UILabel DayTimeLabel = null!;
    public UIGrid StatePicGrid = null!;
    public SceneObject TimeRoot = null!;
    public SceneObject SettingRoot = null!;

    public static readonly Color WornColor = Color.FromHex("ff3b30");
    public static readonly Color FineColor = Color.White;

    public static void UpdateHP(int newVal, int preVal)
    {
        if (IsActive) Instance!.UpdateHPUI(newVal, preVal);
    }

    public static void UpdateHungry(int newVal, int preVal)
    {
        if (IsActive) Instance!.UpdateHungryUI(newVal, preVal);
    }

    public static void UpdateThirsty(int newVal, int preVal)
    {
        if (IsActive) Instance!.UpdateThirstyUI(newVal, preVal);
    }

    public static void UpdatePoison(bool isPoison)
    {
        if (IsActive) Instance!.UpdatePoisonUI(isPoison);
    }

    public static void UpdateCold(bool isCold)
    {
        if (IsActive) Instance!.UpdateColdUI(isCold);
    }

    public static void UpdateSick(bool isSick)
    {
        if (IsActive) Instance!.UpdateSickUI(isSick);
    }

    public static void UpdateEquipInfo()
    {
        if (IsActive) Instance!.UpdateEquipInfoUI();
    }

    public static void UpdateTime(int time)
    {
        if (IsActive) Instance!.UpdateTimeUI(time);
    }

    private int MaxHp => PlayerData?.AttributeGameData.MaxHp ?? 0;

    public void UpdateHPUI(int newVal, int preVal) => Bars.UpdateHPUI(newVal, preVal, MaxHp);

    public void UpdateHungryUI(int newVal, int curVal) => Bars.UpdateHungryUI(newVal, curVal);

    public void UpdateThirstyUI(int newVal, int curVal) => Bars.UpdateThirstyUI(newVal, curVal);

    /// <summary>Shows or hides the poison icon; the row is laid out again either way so a new icon never overlaps.</summary>
    public void UpdatePoisonUI(bool isPoison) => ShowStateIcon(PoisonPicRoot, isPoison);

    public void UpdateColdUI(bool isCold) => ShowStateIcon(ColdPicRoot, isCold);

    public void UpdateSickUI(bool isSick) => ShowStateIcon(SickPicRoot, isSick);

    private void ShowStateIcon(SceneObject icon, bool show)
    {
        icon.SetActive(show);
        StatePicGrid.Reposition();
    }

    /// <summary>Head, body and legs of the figure turn red when the piece worn there is nearly worn out.</summary>
    public void UpdateEquipInfoUI()
    {
        var equip = PlayerData?.EquipPackContainer;
        PlayerHeadPic.Color = WearColor(equip?.GetItemByIndex((int)EQUIP_PART_TYPE.HEAD));
        PlayerBodyPic.Color = WearColor(equip?.GetItemByIndex((int)EQUIP_PART_TYPE.BODY));
        PlayerLegPic.Color = WearColor(equip?.GetItemByIndex((int)EQUIP_PART_TYPE.LEG));
    }

    /// <summary>Red below the wear threshold; white for an empty slot or a piece without endurance.</summary>
    public static Color WearColor(ItemDataGameData? stack)
    {
        if (stack == null || stack.IsEmpty) return FineColor;
        int max = stack.EquipData?.Endurance ?? 0;
        if (max <= 0) return FineColor;
        return (float)stack.Endurance / max < GameDefine.EquipStateRedValue ? WornColor : FineColor;
    }

    public void UpdateTimeUI(int time) => TimeLabel.Text = string.Format(TimeFormat, TimeTools.GetMinSecStr(Math.Max(0, time)));

    public void UpdateDayTime()
    {
        int day = GameServices.Process is { } process ? (process.CurDayTime - 1) / 2 + 1 : 1;
        DayTimeLabel.Text = string.Format(DayFormat, day);
    }

    /// <summary>The state icons from the player state, then the figure's wear colours.</summary>
    public void Fresh()
    {
        var player = PlayerData;
        if (player == null) return;
        ColdPicRoot.SetActive(player.ColdVal >= player.ColdDefVal);
        PoisonPicRoot.SetActive(player.PoisonVal > 99);
        SickPicRoot.SetActive(player.IsSick);
        StatePicGrid.Reposition();
        UpdateEquipInfoUI();
    }

    /// <summary>After a revive: everything redrawn from the current values, with nothing animating.</summary>
    public void RelifeReset()
    {
        Fresh();
        UpdateDayTime();
        var player = PlayerData;
        if (player == null) return;
        Bars.SetHp(player.AttributeGameData.CurHp, MaxHp);
        Bars.SetHungry(player.Hungry, player.MaxHungry);
        Bars.SetThirsty(player.Thirsty, player.MaxThirsty);
    }

    public void OnClickSettingBtn()
    {
        AdUtil.OnPageSwitch();
        UIManager.Instance?.ShowUI(UIInfo.SettingRoot, (success, _) =>
        {
            if (success) SettingRootLogic.Instance?.Reset();
        });
    }

    protected override void Start()
    {
        UIManager.RegisterBackPackView(BACKPACK_VIEW.PLAYER_INFO_ROOT, this, Fresh);
        TimeRoot.SetActive(GameServices.World.CurMapType is { } type && type != MAP_TYPE.HOME_MAP);
        RelifeReset();
    }

    protected override void Update()
    {
        var player = PlayerData;
        if (player != null) Bars.Step(Time.UnscaledDeltaTime, MaxHp, player.MaxHungry, player.MaxThirsty);
        if (Runtime.Current.Input.GetKeyDown(Key.Bag)) OnBagKey();
    }

    /// <summary>The bag key opens the backpack over the map, and closes it again.</summary>
    private static void OnBagKey()
    {
        if (BackPackRootLogic.IsActive) BackPackRootLogic.Instance!.OnClickCloseBtn();
        else if (UIManager.Instance?.IsHideBaseUI != true) BackPackRootLogic.Open();
    }
}
