/*
 * Turns the current tutorial step into a hint on screen: RunStep picks the routine and passes
 * steps it does not list to RunLaterStep. A routine looks up the live screen or player, calls Skip
 * when it is missing, and otherwise registers Next there, so that the game itself reports the step
 * done. Helpers that take the step as a parameter serve more than one step, some of them in the
 * later half. Some changes outlast their step: the settings holder is hidden, the fence put up and
 * the first leave point shut until later steps undo this.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Characters;
using Game.Core;
using Game.Items;
using Game.World;

namespace Game.Screens;

// The start run's first half: walking, the crate, the backpack and the first crafting.
public static partial class TutorialManager
{
    public const string LockAreaPath = "Items/LockArea1";
    /// <summary>
    /// Given to the loaded fence in MOVE_TO_TARGET and searched for in CLICK_PICKAXE_TASK_INFO,
    /// which destroys it. Both must use this constant, or the fence stays up.
    /// </summary>
    public const string LockAreaName = "LockArea";
    /// <summary>The record values the start run looks for in the first map and the backpack.</summary>
    public const int CrateFunctionType = 3001;
    public const int TutorialBagItemId = 100011;

    private static void RunStep(TUTORIAL_STEP step)
    {
        switch (step)
        {
            case TUTORIAL_STEP.SHOW_JOY_STICK: Show_SHOW_JOY_STICK(); break;
            case TUTORIAL_STEP.MOVE_TO_TARGET: Show_MOVE_TO_TARGET(); break;
            case TUTORIAL_STEP.CLICK_COLLECT_BTN: Show_CollectButton(step, 103, 4004, hideMarker: true); break;
            case TUTORIAL_STEP.WAIT_BOX_OPEN: Show_WaitOnPlayer(step, 104); break;
            case TUTORIAL_STEP.CLICK_TAKE_ALL_BTN: Show_CLICK_TAKE_ALL_BTN(); break;
            case TUTORIAL_STEP.CLOSE_BOX_UI: Show_CLOSE_BOX_UI(); break;
            case TUTORIAL_STEP.CLICK_BACKPACK_BTN: Show_CLICK_BACKPACK_BTN(); break;
            case TUTORIAL_STEP.CLICK_ITEM: Show_CLICK_ITEM(); break;
            case TUTORIAL_STEP.CLICK_EQUIP_BTN: Show_CLICK_EQUIP_BTN(); break;
            case TUTORIAL_STEP.CLICK_CLOSE_BACKPACK_BTN: Show_CLICK_CLOSE_BACKPACK_BTN(); break;
            // The workshop helpers take finished text instead of a text id, because the pickaxe
            // steps pass them plain strings; the axe steps therefore call Text here.
            case TUTORIAL_STEP.CLICK_WORK_SHOP_BTN: Show_WorkShopButton(step, 111, Text(4011), hideMarker: false); break;
            case TUTORIAL_STEP.CLICK_PRODUCE_AXE_BTN: Show_ProduceButton(step, 112, Text(4012), SCREEN_DIRECTION.LEFT); break;
            case TUTORIAL_STEP.WAIT_PRODUCE_AXE: Show_WaitProduce(step, 113); break;
            case TUTORIAL_STEP.CLOSE_WORK_SHOP: Show_CloseWorkShop(step, 114, Text(4013)); break;
            default: RunLaterStep(step); break;
        }
    }

    private static void Show_SHOW_JOY_STICK()
    {
        // Done before the joystick check, so the holder is hidden even if this step is skipped;
        // SHOW_EXIT_POS shows it again.
        if (PlayerInfoRootLogic.Instance is { } hud) hud.SettingRoot.SetActive(false);
        Analytics(101);
        var joy = JoyStickLogic.Instance;
        if (joy?.BottomContainer is not { } area)
        {
            Skip(TUTORIAL_STEP.SHOW_JOY_STICK, "joystick");
            return;
        }
        joy.RegisterTutorialEvent(Next);
        Panel(area, 4002, SCREEN_DIRECTION.TOP_RIGHT);
    }

    private static void Show_MOVE_TO_TARGET()
    {
        Analytics(102);
        if (ResourcesManager.LoadAndInstantiate(LockAreaPath) is SceneObject fence) fence.Name = LockAreaName;
        else Log.Warning("Tutorial :: no " + LockAreaPath);
        SetFirstLeavePoint(false);
        var joy = JoyStickLogic.Instance;
        // Only the pointer needs the joystick. Arrival at the crate ends the step, so a missing
        // joystick is no reason to skip.
        if (joy?.BottomContainer is { } area)
        {
            var screen = Runtime.Current.Screen;
            // Scales 240 by the screen's aspect ratio: 1920 x 1080 gives about 1.778 * 240 =
            // 426.67, floored to 426. The cast to float matters, as the integer division 1920 /
            // 1080 would give 1 and a width of 240.
            int width = (int)MathF.Floor(screen.Width / (float)screen.Height * 240f);
            TutorialUIRootLogic.ShowTutorial(area.SceneObject, width, 290, Text(4003), SCREEN_DIRECTION.TOP_RIGHT, -1f, true, false, false,
                TutorialUIRootLogic.PivotCenter);
        }
        // The crate is searched for when the marker screen has opened, not now; if there is none
        // by then, ShowMarker skips the step. The squared distance of 9 lets the player stop 3
        // units away.
        ShowMarker(TUTORIAL_STEP.MOVE_TO_TARGET, () => Nearest(OBJ_TYPE.BUILDING, CrateFunctionType)?.Transform, true, true,
            MarkerSqrDistance, true);
    }

    /// <summary>Steps 2, 16 and 22: the collect button, lifted; the joystick lets go so the player stands still.</summary>
    private static void Show_CollectButton(TUTORIAL_STEP step, int analytics, int textId, bool hideMarker)
    {
        Analytics(analytics);
        if (hideMarker) HideMarker();
        var buttons = Buttons;
        // WidgetOf also searches inactive children, so a widget below the holder is found even
        // while the button is hidden; the holder is switched on further down.
        var widget = WidgetOf(buttons?.CollectBtnRoot);
        if (buttons == null || widget == null)
        {
            Skip(step, "collect button");
            return;
        }
        buttons.RegisterTutorialEvent(Next);
        buttons.CollectBtnRoot.SetActive(true);
        // The hand and circle take the size of the item picture, not that of the lifted widget.
        var pic = buttons.CollectItemPic;
        Panel(widget, textId, SCREEN_DIRECTION.TOP_LEFT, width: pic.Width, height: pic.Height);
        ReleaseJoyStick();
    }

    /// <summary>Steps 3 and 25: the player's own work ends the step; an invisible mask takes the taps meanwhile.</summary>
    private static void Show_WaitOnPlayer(TUTORIAL_STEP step, int analytics)
    {
        Analytics(analytics);
        var player = Player;
        if (player == null)
        {
            Skip(step, "player");
            return;
        }
        // Raised only once a player is found: with the mask up and nobody to call Next, taps would
        // be blocked and the step could not end.
        BlockingMask();
        player.RegisterTutorialEvent(Next);
    }

    private static void Show_CLICK_TAKE_ALL_BTN()
    {
        Analytics(105);
        // A closed screen counts as missing. The null passes on through WidgetOf, so the one check
        // below covers both the screen and its button.
        var box = BoxRootLogic.IsActive ? BoxRootLogic.Instance : null;
        var widget = WidgetOf(box?.TakeAllBtnRoot);
        if (box == null || widget == null)
        {
            Skip(TUTORIAL_STEP.CLICK_TAKE_ALL_BTN, "loot box screen");
            return;
        }
        box.RegisterTutorialEvent(Next);
        Panel(widget, 4005, SCREEN_DIRECTION.TOP);
    }

    private static void Show_CLOSE_BOX_UI()
    {
        Analytics(106);
        var box = BoxRootLogic.IsActive ? BoxRootLogic.Instance : null;
        var widget = WidgetOf(box?.CloseBtnRoot);
        if (box == null || widget == null)
        {
            Skip(TUTORIAL_STEP.CLOSE_BOX_UI, "loot box screen");
            return;
        }
        box.RegisterTutorialEvent(Next);
        // The widget of CloseBtnRoot is lifted and gives the size, but the hand points at
        // CloseBtnPic.
        Panel(widget, 4006, SCREEN_DIRECTION.BOTTOM_LEFT, center: box.CloseBtnPic);
    }

    private static void Show_CLICK_BACKPACK_BTN()
    {
        Analytics(107);
        var buttons = Buttons;
        var widget = WidgetOf(buttons?.BagRoot);
        if (buttons == null || widget == null)
        {
            Skip(TUTORIAL_STEP.CLICK_BACKPACK_BTN, "bag button");
            return;
        }
        buttons.BagRoot.SetActive(true);
        buttons.RegisterTutorialEvent(Next);
        Panel(widget, 4007, SCREEN_DIRECTION.TOP_LEFT);
    }

    /// <summary>
    /// Read afresh by each backpack step, because the screen may have been closed since the last
    /// one; the null then leads to Skip.
    /// </summary>
    private static BackPackRootLogic? Backpack => BackPackRootLogic.IsActive ? BackPackRootLogic.Instance : null;

    private static void Show_CLICK_ITEM()
    {
        Analytics(108);
        var pack = Backpack;
        if (pack == null)
        {
            Skip(TUTORIAL_STEP.CLICK_ITEM, "backpack screen");
            return;
        }
        pack.RegisterTutorialEvent(Next);
        // Picks the first slot whose stack is not empty and holds the bag, so an empty stack
        // cannot match whatever its id. With no such slot, WidgetOf gets null and returns null.
        var slot = pack.BackPackRoot.ItemUIList.FirstOrDefault(s => s.ItemGameData is { IsEmpty: false } stack && stack.ItemId == TutorialBagItemId);
        // Without the bag any item click goes on, so only the pointer is left out.
        if (WidgetOf(slot?.SceneObject) is { } widget) Panel(widget, 4008, SCREEN_DIRECTION.BOTTOM_RIGHT);
    }

    private static void Show_CLICK_EQUIP_BTN()
    {
        Analytics(109);
        var pack = Backpack;
        if (pack == null)
        {
            Skip(TUTORIAL_STEP.CLICK_EQUIP_BTN, "backpack screen");
            return;
        }
        pack.RegisterTutorialEvent(Next);
        Panel(pack.ActBtnRootWidget, 4009, SCREEN_DIRECTION.TOP_RIGHT);
    }

    private static void Show_CLICK_CLOSE_BACKPACK_BTN()
    {
        var pack = Backpack;
        if (pack == null)
        {
            Skip(TUTORIAL_STEP.CLICK_CLOSE_BACKPACK_BTN, "backpack screen");
            return;
        }
        pack.RegisterTutorialEvent(Next);
        Panel(pack.CloseRootWidget, 4010, SCREEN_DIRECTION.BOTTOM_LEFT, center: pack.CloseBtnWidget.SceneObject);
    }

    /// <summary>Steps 10 and 33: the workshop button, which opens the backpack workshop.</summary>
    private static void Show_WorkShopButton(TUTORIAL_STEP step, int analytics, string text, bool hideMarker)
    {
        // Zero stands for a step without an analytics event, as the pickaxe steps pass it.
        if (analytics > 0) Analytics(analytics);
        if (hideMarker) HideMarker();
        var buttons = Buttons;
        var widget = WidgetOf(buttons?.WorkShopRoot);
        // The last condition asks whether the workshop screen is registered at all. Without it the
        // player would be pointed to a button whose screen cannot open, and the steps after this
        // one need that screen.
        if (buttons == null || widget == null || !Resources.IsRegistered("UI/" + UIInfo.PackWorkShopRoot.path))
        {
            Skip(step, buttons == null || widget == null ? "workshop button" : "backpack workshop");
            return;
        }
        buttons.WorkShopRoot.SetActive(true);
        buttons.RegisterTutorialEvent(Next);
        // Passes the same flags as Panel, which cannot be used here because it takes a text id and
        // this text is already a string.
        TutorialUIRootLogic.ShowChangePannelTutorial(widget.SceneObject, new List<UIWidget> { widget }, widget.Width, widget.Height, text,
            SCREEN_DIRECTION.TOP_LEFT, true, true, true, true, true);
    }

    /// <summary>
    /// Null unless the workshop screen is open. The produce, wait and close steps all depend on it,
    /// so each skips if the screen is gone when it starts.
    /// </summary>
    private static PackWorkShopRootLogic? PackWorkShop => PackWorkShopRootLogic.IsActive ? PackWorkShopRootLogic.Instance : null;

    /// <summary>Steps 11 and 35: the produce button, its sprite lifted.</summary>
    private static void Show_ProduceButton(TUTORIAL_STEP step, int analytics, string text, SCREEN_DIRECTION side)
    {
        if (analytics > 0) Analytics(analytics);
        var shop = PackWorkShop;
        // With no shop the ?. cuts the whole chain short, so ProduceBtn is not touched and
        // WidgetOf gets null.
        var widget = WidgetOf(shop?.ProduceBtn.SceneObject);
        if (shop == null || widget == null)
        {
            Skip(step, "backpack workshop");
            return;
        }
        shop.RegisterTutorialEvent(Next);
        TutorialUIRootLogic.ShowChangePannelTutorial(widget.SceneObject, new List<UIWidget> { widget }, widget.Width, widget.Height, text,
            side, true, true, true, true, true);
    }

    /// <summary>Steps 12 and 36: nothing to tap while the product is made; the workshop collects it by itself.</summary>
    private static void Show_WaitProduce(TUTORIAL_STEP step, int analytics)
    {
        if (analytics > 0) Analytics(analytics);
        var shop = PackWorkShop;
        if (shop == null)
        {
            Skip(step, "backpack workshop");
            return;
        }
        // The workshop's own report is what ends this step; no new overlay is drawn for it.
        shop.RegisterTutorialEvent(Next);
    }

    /// <summary>Steps 13 and 37: the close button, over an invisible mask.</summary>
    private static void Show_CloseWorkShop(TUTORIAL_STEP step, int analytics, string text)
    {
        if (analytics > 0) Analytics(analytics);
        var shop = PackWorkShop;
        var collider = shop?.CloseBtnCollider;
        var lifted = WidgetOf(collider?.SceneObject);
        if (shop == null || lifted == null)
        {
            Skip(step, "backpack workshop");
            return;
        }
        shop.RegisterTutorialEvent(Next);
        // The collider's widget is lifted and gives the size, while the pointer sits on
        // CloseBtnRootWidget. The third flag, which Panel calls maskShow, is false here, unlike in
        // the other workshop steps.
        TutorialUIRootLogic.ShowChangePannelTutorial(shop.CloseBtnRootWidget.SceneObject, new List<UIWidget> { lifted }, lifted.Width,
            lifted.Height, text, SCREEN_DIRECTION.BOTTOM_LEFT, true, true, false, true, true);
    }

    /// <summary>The map's first leave point, which the start run keeps shut until its last step.</summary>
    private static SceneObject? FirstLeavePoint()
    {
        // Only the first entry counts: no controller, an empty list or a dead first entry gives
        // null, and the next entry is not tried.
        var list = TeleportController.Instance?.TeleportList;
        return list is { Count: > 0 } && list[0].IsAlive() ? list[0] : null;
    }

    /// <summary>
    /// MOVE_TO_TARGET shuts the point through this method. SHOW_EXIT_POS opens it directly instead,
    /// as it also needs the object for the camera and the marker.
    /// </summary>
    private static void SetFirstLeavePoint(bool active)
    {
        if (FirstLeavePoint() is { } point) point.SetActive(active);
        else Log.Warning("Tutorial :: no first leave point");
    }
}
