/*
 * Supplies the shared descriptors that tell UIManager which template to load, which layer holds
 * the screen, whether opening it moves the base layer away, and whether closing destroys or caches
 * it. UIManager keys its layer and cache dictionaries by a descriptor's name, while its hide-base
 * list and back stack hold the descriptors themselves, so callers should pass these instances.
 * Static initialisers run from top to bottom, so the array must stay below the descriptor fields
 * or it would capture nulls. The array is written by hand: a new field needs its own entry there,
 * and the count follows from it.
 */
namespace Game.Core;

/// <summary>
/// Every screen the game can show, one descriptor each, made once in this order when the table is first used.
/// Screens are opened and closed by passing these to <see cref="UIManager.ShowUI"/> and <see cref="UIManager.CloseUI"/>.
/// </summary>
public static class UIInfo
{
    /// <summary>
    /// LoadUIItem loads an item from "UI/" plus this path, without the "New" variant that LoadUI
    /// tries first. The caller receives the template and owns the copies it makes, which is why
    /// CloseUI does nothing for the item type.
    /// </summary>
    public static readonly UIPathData DamgaeBoardUI = new("UIItem/DamageBoad_woFangDiaoXue", UIPathData.UIType.TYPE_ITEM, HideBase: false, isDestroy: true);
    public static readonly UIPathData DamgaeBoardUI2 = new("UIItem/DamageBoad_duiFangDiaoXue", UIPathData.UIType.TYPE_ITEM, HideBase: false, isDestroy: true);
    public static readonly UIPathData DamgaeBoardUI3 = new("UIItem/DamageBoad_duiFangMiss", UIPathData.UIType.TYPE_ITEM, HideBase: false, isDestroy: true);
    public static readonly UIPathData DamgaeBoardUI4 = new("UIItem/DamageBoad_woFangMiss", UIPathData.UIType.TYPE_ITEM, HideBase: false, isDestroy: true);
    public static readonly UIPathData DamgaeBoardUI5 = new("UIItem/DamageBoad_duiFangBaoJi", UIPathData.UIType.TYPE_ITEM, HideBase: false, isDestroy: true);
    public static readonly UIPathData DamgaeBoardUI6 = new("UIItem/DamageBoad_woFangBaoJi", UIPathData.UIType.TYPE_ITEM, HideBase: false, isDestroy: true);
    public static readonly UIPathData DamgaeBoardUI7 = new("UIItem/DamageBoad_woFangJiaXue", UIPathData.UIType.TYPE_ITEM, HideBase: false, isDestroy: true);
    /// <summary>
    /// HideBase puts the descriptor on UIManager's hide list, and the base layer returns only when
    /// that list is empty: with this and BoxRoot both open, closing one leaves the other on the
    /// list and the HUD away. With isDestroy false the closed instance is cached, so its state
    /// survives to the next opening. LoadUI tries "UI/New/BackPackRoot" first, then
    /// "UI/BackPackRoot".
    /// </summary>
    public static readonly UIPathData BackPackRoot = new("BackPackRoot", UIPathData.UIType.TYPE_MENU, HideBase: true, isDestroy: false);
    public static readonly UIPathData BoxRoot = new("BoxRoot", UIPathData.UIType.TYPE_MENU, HideBase: true, isDestroy: false);
    public static readonly UIPathData StoreHouseRoot = new("StoreHouseRoot", UIPathData.UIType.TYPE_MENU, HideBase: true, isDestroy: false);
    /// <summary>
    /// CloseUI only deactivates a base screen and does not consult isDestroy for this type. The
    /// instance stays in its layer, so CheckUIExit still answers true after closing while ShownUI
    /// answers null.
    /// </summary>
    public static readonly UIPathData MiniMapRoot = new("MiniMapRoot", UIPathData.UIType.TYPE_BASE, HideBase: false, isDestroy: true);
    public static readonly UIPathData PlayerInfoRoot = new("PlayerInfoRoot", UIPathData.UIType.TYPE_BASE, HideBase: false, isDestroy: true);
    public static readonly UIPathData JoyStickRoot = new("JoyStickRoot", UIPathData.UIType.TYPE_BASE, HideBase: false, isDestroy: true);
    public static readonly UIPathData PlayerCtlRoot = new("PlayerCtlRoot", UIPathData.UIType.TYPE_BASE, HideBase: false, isDestroy: true);
    public static readonly UIPathData BottomRoot = new("BottomRoot", UIPathData.UIType.TYPE_BASE, HideBase: false, isDestroy: true);
    public static readonly UIPathData ProduceRoot = new("ProduceRoot", UIPathData.UIType.TYPE_MENU, HideBase: true, isDestroy: false);
    public static readonly UIPathData WorkShopRoot = new("WorkShopRoot", UIPathData.UIType.TYPE_MENU, HideBase: true, isDestroy: false);
    public static readonly UIPathData PackWorkShopRoot = new("PackWorkShopRoot", UIPathData.UIType.TYPE_MENU, HideBase: true, isDestroy: false);
    public static readonly UIPathData ProgressLineRoot = new("ProgressLineRoot", UIPathData.UIType.TYPE_BASE);
    /// <summary>
    /// Menu-pop screens are searched for Back after the message and menu-top layers but before the
    /// menu layer, so this one closes ahead of a backpack beneath it.
    /// </summary>
    public static readonly UIPathData ItemInfoRoot = new("ItemInfoRoot", UIPathData.UIType.TYPE_MENU_POP);
    public static readonly UIPathData BuildingRoot = new("BuildingRoot", UIPathData.UIType.TYPE_MENU_POP);
    /// <summary>
    /// ShowDefaultUI opens this only when the player state has a current task; the other HUD
    /// screens there open unconditionally.
    /// </summary>
    public static readonly UIPathData TaskInfoRoot = new("TaskInfoRoot", UIPathData.UIType.TYPE_BASE, HideBase: false, isDestroy: true);
    /// <summary>
    /// Hides the HUD like the full menus, but closing destroys the instance, so the next opening
    /// starts from the template.
    /// </summary>
    public static readonly UIPathData DeadUIRoot = new("DeadUIRoot", UIPathData.UIType.TYPE_BASE_POP, HideBase: true, isDestroy: true);
    /// <summary>
    /// Opened with the HUD, yet it sits in the base-pop layer, so CloseAllPOPUI closes it while the
    /// base screens stay. It must be shown again afterwards.
    /// </summary>
    public static readonly UIPathData ReduceHpRoot = new("ReduceHpRoot", UIPathData.UIType.TYPE_BASE_POP);
    public static readonly UIPathData MailBoxRoot = new("MailBoxRoot", UIPathData.UIType.TYPE_BASE_POP);
    public static readonly UIPathData MoveTargetRoot = new("MoveTargetRoot", UIPathData.UIType.TYPE_BASE);
    public static readonly UIPathData BloodRoot = new("BloodRoot", UIPathData.UIType.TYPE_BASE);
    public static readonly UIPathData BeginGameRoot = new("BeginGameRoot", UIPathData.UIType.TYPE_MENU_TOP, HideBase: false, isDestroy: true);
    /// <summary>
    /// The path, not the field name, selects the template: "UI/New/PlayerDialog", then
    /// "UI/PlayerDialog".
    /// </summary>
    public static readonly UIPathData PlayerDialogRoot = new("PlayerDialog", UIPathData.UIType.TYPE_BASE);
    public static readonly UIPathData HpLineRoot = new("HpLineRoot", UIPathData.UIType.TYPE_BASE);
    public static readonly UIPathData ChooseMapBottomRoot = new("ChooseMapBottomRoot", UIPathData.UIType.TYPE_BASE);
    public static readonly UIPathData ChooseMapBaseRoot = new("ChooseMapBaseRoot", UIPathData.UIType.TYPE_BASE);
    public static readonly UIPathData MapInfoRoot = new("MapInfoRoot", UIPathData.UIType.TYPE_BASE_POP);
    public static readonly UIPathData EventTipRoot = new("EventTipRoot", UIPathData.UIType.TYPE_MENU);
    public static readonly UIPathData ChooseMapScreenBtnRoot = new("ChooseMapScreenBtnRoot", UIPathData.UIType.TYPE_BASE);
    public static readonly UIPathData MessageBoxUI = new("MessageBoxUIRoot", UIPathData.UIType.TYPE_MENU_TOP);
    public static readonly UIPathData IconMessageBoxUI = new("IconMessageBoxUIRoot", UIPathData.UIType.TYPE_MENU_TOP);
    public static readonly UIPathData GetItemUIRoot = new("GetItemUIRoot", UIPathData.UIType.TYPE_MESSAGE);
    /// <summary>
    /// ShowTips opens this when no instance exists and reads the instance straight afterwards,
    /// which works because ShowUI finishes before it returns. If the template is missing, the tip
    /// is dropped.
    /// </summary>
    public static readonly UIPathData SystemTipRoot = new("SystemTipRoot", UIPathData.UIType.TYPE_MESSAGE);
    public static readonly UIPathData DownloadResRoot = new("DownloadResRoot", UIPathData.UIType.TYPE_MENU);
    public static readonly UIPathData MainSceneMenuRoot = new("MainSceneMenuRoot", UIPathData.UIType.TYPE_BASE);
    public static readonly UIPathData MainSceneTopLineRoot = new("MainSceneTopLineRoot", UIPathData.UIType.TYPE_BASE);
    public static readonly UIPathData UpgradeRoot = new("UpgradeRoot", UIPathData.UIType.TYPE_BASE_POP);
    public static readonly UIPathData SettingRoot = new("SettingRoot", UIPathData.UIType.TYPE_MENU_POP);
    public static readonly UIPathData DailyRoot = new("DailyRoot", UIPathData.UIType.TYPE_MENU_TOP);
    public static readonly UIPathData ShopRoot = new("ShopRoot", UIPathData.UIType.TYPE_MENU_POP);
    /// <summary>
    /// A menu that leaves the HUD in place. Closing destroys it, so whoever opens it again must
    /// call Reset to supply the texts and button callbacks.
    /// </summary>
    public static readonly UIPathData RelifeRoot = new("RelifeRoot", UIPathData.UIType.TYPE_MENU, HideBase: false, isDestroy: true);
    public static readonly UIPathData ExitRoot = new("ExitRoot", UIPathData.UIType.TYPE_MENU_TOP);
    public static readonly UIPathData RateRoot = new("RateRoot", UIPathData.UIType.TYPE_MENU_POP, HideBase: false, isDestroy: true);
    public static readonly UIPathData TutorialUIRoot = new("TutorialUIRoot", UIPathData.UIType.TYPE_MENU_TOP);
    public static readonly UIPathData TutorialTipRoot = new("TutorialTipRoot", UIPathData.UIType.TYPE_MENU_TOP, HideBase: false, isDestroy: true);
    /// <summary>
    /// CloseAllPOPUI skips the message layer, so this stays up while the pop-ups are cleared and
    /// needs its own CloseUI call.
    /// </summary>
    public static readonly UIPathData ChangeSceneLoadingRoot = new("ChangeSceneLoadingRoot", UIPathData.UIType.TYPE_MESSAGE, HideBase: false, isDestroy: true);
    /// <summary>
    /// Showing this while it is already active only runs the callback again; a fresh instance needs
    /// a CloseUI first.
    /// </summary>
    public static readonly UIPathData PurchaseSuccessEffect = new("PurchaseSuccessEffect", UIPathData.UIType.TYPE_MESSAGE, HideBase: false, isDestroy: true);
    public static readonly UIPathData PurchaseGEMSuccessEffect = new("PurchaseGEMSuccessEffect", UIPathData.UIType.TYPE_MESSAGE, HideBase: false, isDestroy: true);
    /// <summary>
    /// Being in the menu layer, this is closed by CloseAllPOPUI even though it does not hide the
    /// base layer.
    /// </summary>
    public static readonly UIPathData GameTopInfoRoot = new("GameTopInfoRoot", UIPathData.UIType.TYPE_MENU, HideBase: false, isDestroy: true);

    /// <summary>The number of descriptors.</summary>
    public static int Count => All.Length;

    /// <summary>All descriptors in table order.</summary>
    public static readonly UIPathData[] All =
    {
        DamgaeBoardUI,
        DamgaeBoardUI2,
        DamgaeBoardUI3,
        DamgaeBoardUI4,
        DamgaeBoardUI5,
        DamgaeBoardUI6,
        DamgaeBoardUI7,
        BackPackRoot,
        BoxRoot,
        StoreHouseRoot,
        MiniMapRoot,
        PlayerInfoRoot,
        JoyStickRoot,
        PlayerCtlRoot,
        BottomRoot,
        ProduceRoot,
        WorkShopRoot,
        PackWorkShopRoot,
        ProgressLineRoot,
        ItemInfoRoot,
        BuildingRoot,
        TaskInfoRoot,
        DeadUIRoot,
        ReduceHpRoot,
        MailBoxRoot,
        MoveTargetRoot,
        BloodRoot,
        BeginGameRoot,
        PlayerDialogRoot,
        HpLineRoot,
        ChooseMapBottomRoot,
        ChooseMapBaseRoot,
        MapInfoRoot,
        EventTipRoot,
        ChooseMapScreenBtnRoot,
        MessageBoxUI,
        IconMessageBoxUI,
        GetItemUIRoot,
        SystemTipRoot,
        DownloadResRoot,
        MainSceneMenuRoot,
        MainSceneTopLineRoot,
        UpgradeRoot,
        SettingRoot,
        DailyRoot,
        ShopRoot,
        RelifeRoot,
        ExitRoot,
        RateRoot,
        TutorialUIRoot,
        TutorialTipRoot,
        ChangeSceneLoadingRoot,
        PurchaseSuccessEffect,
        PurchaseGEMSuccessEffect,
        GameTopInfoRoot,
    };
}
