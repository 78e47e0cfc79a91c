/*
 * Runs the tutorial steps that RunStep hands on. A routine looks up the object or screen its step
 * needs and calls Skip when that is missing; otherwise it arranges for Next to be called by
 * whatever completes the step, and draws a hint. Walking steps do this through ShowMarker, whose
 * marker reports arrival. Work that runs later, in a timer or once the marker screen has opened,
 * compares CurStep first, because the tutorial may have moved on. These steps also undo what the
 * first half set up: the fence, the shut leave point and the hidden settings holder.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Characters;
using Game.Core;
using Game.Items;
using Game.World;

namespace Game.Screens;

// The start run's second half (the tree, the fight, the storehouse, the way out), the map run, the upgrade run and
// the pickaxe steps that no run reaches.
public static partial class TutorialManager
{
    public const int TreeFunctionType = 0;
    public const int StoreHouseFunctionType = (int)BUILDING_TYPE.STORE_HOUSE;
    /// <summary>
    /// Squared, like MarkerSqrDistance: 4 asks the player to come within 2 units of the storehouse,
    /// where the 9 used at the tree allows 3.
    /// </summary>
    public const int StoreSqrDistance = 4;
    public const int TutorialMapNodeId = 9;
    public const int FirstUpgradeId = 50001;
    public const int PickaxeItemId = 100002;
    public const float StateTipWait = 2f;
    public const float ExitTipSeconds = 3f;

    /// <summary>
    /// Reached from the default branch of RunStep. A step with no case in either switch shows
    /// nothing and registers nothing, so a new step needs a case in one of them.
    /// </summary>
    private static void RunLaterStep(TUTORIAL_STEP step)
    {
        switch (step)
        {
            case TUTORIAL_STEP.CLICK_AXE_TASK_INFO: Show_TaskLine(step, 115, 4014); break;
            case TUTORIAL_STEP.MOVE_TO_TREE: Show_MoveTo(step, 116, 4015, OBJ_TYPE.RESOURCE, TreeFunctionType, MarkerSqrDistance); break;
            case TUTORIAL_STEP.CLICK_COLLECT_TREE_BTN: Show_CollectButton(step, 117, 4016, hideMarker: true); break;
            case TUTORIAL_STEP.WAIT_COLLECT_TREE: Show_WAIT_COLLECT_TREE(); break;
            case TUTORIAL_STEP.CLICK_PICKAXE_TASK_INFO: Show_CLICK_PICKAXE_TASK_INFO(); break;
            case TUTORIAL_STEP.KILL_NPC: Show_KILL_NPC(); break;
            case TUTORIAL_STEP.CLICK_NPC_TASK_INFO:
                // KILL_NPC leaves its marker up, so it is taken down here before the task line is
                // pointed at.
                HideMarker();
                Show_TaskLine(step, 121, 4019);
                break;
            case TUTORIAL_STEP.MOVE_TO_STORE: Show_MoveTo(step, 122, 4020, OBJ_TYPE.BUILDING, StoreHouseFunctionType, StoreSqrDistance); break;
            case TUTORIAL_STEP.CLICK_BUILD_STORE_BTN: Show_CLICK_BUILD_STORE_BTN(); break;
            case TUTORIAL_STEP.WAIT_BUILD_PAGE_OPEN: Show_WAIT_BUILD_PAGE_OPEN(); break;
            case TUTORIAL_STEP.CLICK_BUILD_BTN: Show_CLICK_BUILD_BTN(); break;
            case TUTORIAL_STEP.WAIT_STORE_BUILD: Show_WaitOnPlayer(step, 126); break;
            case TUTORIAL_STEP.SHOW_STATE_TIP: Show_SHOW_STATE_TIP(); break;
            case TUTORIAL_STEP.SHOW_EXIT_POS: Show_SHOW_EXIT_POS(); break;
            case TUTORIAL_STEP.CLICK_MAP_TARGET: Show_CLICK_MAP_TARGET(); break;
            case TUTORIAL_STEP.CLICK_RUN: Show_CLICK_RUN(); break;
            case TUTORIAL_STEP.CLICK_ENTER_BTN: Show_CLICK_ENTER_BTN(); break;
            case TUTORIAL_STEP.CLICK_UPGRADE_BTN: Show_CLICK_UPGRADE_BTN(); break;
            case TUTORIAL_STEP.CLICK_UPGRADE_SKILL_BTN: Show_CLICK_UPGRADE_SKILL_BTN(); break;
            // The 0 means that no analytics event is logged, as the shared workshop helpers log
            // only ids above 0. The pickaxe steps also pass literal text where the axe steps look
            // theirs up.
            case TUTORIAL_STEP.CLICK_WORK_SHOP_BTN_PICKAXE: Show_WorkShopButton(step, 0, "Click WorkShop Btn", hideMarker: true); break;
            case TUTORIAL_STEP.CLICK_PICKAXE_ICON: Show_CLICK_PICKAXE_ICON(); break;
            case TUTORIAL_STEP.CLICK_PRODUCE_PICKAXE_BTN: Show_ProduceButton(step, 0, "Click Produce Btn", SCREEN_DIRECTION.TOP); break;
            case TUTORIAL_STEP.WAIT_PRODUCE_PICKAXE: Show_WaitProduce(step, 0); break;
            case TUTORIAL_STEP.CLICK_WORKSHOP_CLOSE_BTN_PICKAXE: Show_CloseWorkShop(step, 0, "Click Close Btn"); break;
        }
    }

    private static TaskInfoRootLogic? TaskLine => TaskInfoRootLogic.IsActive ? TaskInfoRootLogic.Instance : null;

    /// <summary>Steps 14, 18 and 20: the finished task, tapped for its reward.</summary>
    private static void Show_TaskLine(TUTORIAL_STEP step, int analytics, int textId)
    {
        Analytics(analytics);
        var line = TaskLine;
        if (line == null)
        {
            Skip(step, "task line");
            return;
        }
        line.RegisterTutorialEvent(Next);
        Panel(line.RootWidget, textId, SCREEN_DIRECTION.RIGHT);
    }

    /// <summary>Steps 15 and 21: the camera turns to the nearest object of a kind and the marker leads there.</summary>
    private static void Show_MoveTo(TUTORIAL_STEP step, int analytics, int textId, OBJ_TYPE type, int functionType, float sqrDistance)
    {
        Analytics(analytics);
        // The target is chosen once, here. The lambda below only checks that it is still alive
        // when the marker screen has opened; if it died in between, ShowMarker gets null and skips
        // the step.
        var target = Nearest(type, functionType);
        if (target == null)
        {
            Skip(step, "target");
            return;
        }
        LookAt(target.Transform.Position);
        // With arrive set, ShowMarker hands MoveNextNoParam to the marker, so coming within
        // sqrDistance ends the step and no RegisterTutorialEvent is needed.
        ShowMarker(step, () => target.IsAlive() ? target.Transform : null, true, true, sqrDistance, true);
        TipOnly(textId, SCREEN_DIRECTION.TOP);
    }

    /// <summary>
    /// Unlike Show_WaitOnPlayer, which masks everything, this wait keeps the collect button lifted
    /// above the mask. Next is registered on the player and not on the button, so the step waits
    /// for the player's report and not for a tap.
    /// </summary>
    private static void Show_WAIT_COLLECT_TREE()
    {
        Analytics(118);
        var player = Player;
        var buttons = Buttons;
        var widget = WidgetOf(buttons?.CollectBtnRoot);
        if (player == null || buttons == null || widget == null)
        {
            Skip(TUTORIAL_STEP.WAIT_COLLECT_TREE, "player");
            return;
        }
        player.RegisterTutorialEvent(Next);
        buttons.CollectBtnRoot.SetActive(true);
        Panel(widget, 4016, SCREEN_DIRECTION.TOP_LEFT, width: buttons.CollectItemPic.Width, height: buttons.CollectItemPic.Height);
        ReleaseJoyStick();
    }

    private static void Show_CLICK_PICKAXE_TASK_INFO()
    {
        Show_TaskLine(TUTORIAL_STEP.CLICK_PICKAXE_TASK_INFO, 119, 4017);
        // Runs even when Show_TaskLine has skipped, so a missing task line does not leave the
        // player fenced in. The fence is found by the name that MOVE_TO_TARGET gave it; if there
        // is none, nothing happens.
        if (SceneObject.Find(LockAreaName) is { } fence) fence.Destroy();
    }

    private static void Show_KILL_NPC()
    {
        Analytics(120);
        // Takes the first living NPCCtl in list order, not the nearest one.
        var npc = WorldServices.CurSceneManager?.CurSceneNpcList.OfType<NPCCtl>().FirstOrDefault(n => n.IsAlive());
        if (npc == null)
        {
            Skip(TUTORIAL_STEP.KILL_NPC, "animal in the map");
            return;
        }
        LookAt(npc.Transform.Position);
        // Arrive is false because reaching the animal must not end the step; its own event does.
        // Next is registered in the follow-up action, which runs only when the marker is up and
        // KILL_NPC is still the current step, so a skipped step leaves no callback behind.
        ShowMarker(TUTORIAL_STEP.KILL_NPC, () => npc.IsAlive() ? npc.Transform : null, false, false, MarkerSqrDistance, true,
            _ => npc.RegisterTutorialEvent(Next));
        if (Buttons is { } buttons) buttons.FireBtnRoot.SetActive(true);
        TipOnly(4018, SCREEN_DIRECTION.TOP);
    }

    private static void Show_CLICK_BUILD_STORE_BTN()
    {
        var player = Player;
        // Selects the storehouse before the button is lifted; CLICK_BUILD_BTN clears the selection
        // and hides the marker, which stays up until then. With no storehouse found, the button is
        // still shown.
        if (player != null && Nearest(OBJ_TYPE.BUILDING, StoreHouseFunctionType) is { } store) player.SelectTarget(store);
        Show_CollectButton(TUTORIAL_STEP.CLICK_BUILD_STORE_BTN, 123, 4021, hideMarker: false);
    }

    private static void Show_WAIT_BUILD_PAGE_OPEN()
    {
        Analytics(124);
        // The type pattern also rejects null, so finding nothing and finding a building of another
        // class both end in Skip.
        if (Nearest(OBJ_TYPE.BUILDING, StoreHouseFunctionType) is not BuildingItemObj store)
        {
            Skip(TUTORIAL_STEP.WAIT_BUILD_PAGE_OPEN, "storehouse");
            return;
        }
        store.RegisterTutorialEvent(Next);
    }

    private static void Show_CLICK_BUILD_BTN()
    {
        Analytics(125);
        // Selection and marker are cleared before the screen check, so that they are gone even
        // when the step is skipped.
        Player?.SelectTarget(null);
        HideMarker();
        var screen = BuildingRootLogic.IsActive ? BuildingRootLogic.Instance : null;
        if (screen == null)
        {
            Skip(TUTORIAL_STEP.CLICK_BUILD_BTN, "build screen");
            return;
        }
        screen.RegisterTutorialEvent(Next);
        Panel(screen.BuildBtnWidget, 4022, SCREEN_DIRECTION.TOP_RIGHT);
    }

    private static void Show_SHOW_STATE_TIP()
    {
        Analytics(127);
        UIManager.Instance?.ShowUI(UIInfo.TutorialTipRoot);
        // No widget is lifted, and the mask flag is true where BlockingMask passes false, so this
        // mask can be seen.
        TutorialUIRootLogic.ShowChangePannelTutorial(null, new List<UIWidget>(), 0, 0, "", SCREEN_DIRECTION.BOTTOM, false, true, true, false,
            false);
        // The tip is there to be read: taps count only after two seconds of real time.
        Runtime.Current.Timer.Schedule(StateTipWait, () =>
        {
            // Without this check, a timer left over from a finished step would hook Next onto a
            // later step's overlay and let a tap end that step.
            if (CurStep == TUTORIAL_STEP.SHOW_STATE_TIP) TutorialUIRootLogic.Instance?.RegisterTutorialEvent(Next, -1f);
        }, realTime: true);
    }

    private static void Show_SHOW_EXIT_POS()
    {
        if (PlayerInfoRootLogic.Instance is { } hud) hud.SettingRoot.SetActive(true);
        if (Buttons is { } buttons) buttons.ShopRoot.SetActive(true);
        Analytics(128);
        UIManager.Instance?.CloseUI(UIInfo.TutorialTipRoot);
        var exit = FirstLeavePoint();
        if (exit != null)
        {
            exit.SetActive(true);
            LookAt(exit.Transform.Position);
            ShowMarker(TUTORIAL_STEP.SHOW_EXIT_POS, () => exit.IsAlive() ? exit.Transform : null, true, true, MarkerSqrDistance, true);
        }
        TipOnly(4023, SCREEN_DIRECTION.TOP);
        // Recorded as soon as the step is shown, not on arrival, so the start run counts as
        // finished even if the player stops here or no leave point exists.
        GameServices.Process?.SetTutorialFinish(TUTORIAL_TYPE.START_TUTORIAL);
        Runtime.Current.Timer.Schedule(ExitTipSeconds, () =>
        {
            if (CurStep == TUTORIAL_STEP.SHOW_EXIT_POS) TutorialUIRootLogic.CloseWindow();
        }, realTime: true);
        // Left to the end so that the HUD is restored, the run is recorded as finished and the
        // timer is set before the step is given up.
        if (exit == null) Skip(TUTORIAL_STEP.SHOW_EXIT_POS, "first leave point");
    }

    private static void Show_CLICK_MAP_TARGET()
    {
        Analytics(129);
        var scene = WorldServices.CurSceneManager as ChooseMapSceneManager;
        // A node without CurData compares null with 9 and is passed over; of several matches the
        // last in the list wins. In a scene that is not a ChooseMapSceneManager the cast gives
        // null, which leads to Skip.
        var node = scene?.CurMapItemList.LastOrDefault(n => n.IsAlive() && n.CurData?.ChooseMapData.ID == TutorialMapNodeId);
        var touch = ChooseMapBottomRootLogic.Instance;
        if (node == null || touch == null)
        {
            Skip(TUTORIAL_STEP.CLICK_MAP_TARGET, node == null ? "world-map node " + TutorialMapNodeId : "world-map touch layer");
            return;
        }
        // The hint sits on the marker's own picture, so it has to wait until the marker is shown.
        // MAP_TUTORIAL is recorded at that moment, before the player has tapped; the touch layer's
        // event then ends the step.
        ShowMarker(TUTORIAL_STEP.CLICK_MAP_TARGET, () => node.IsAlive() ? node.Transform : null, false, false, -1f, false, _ =>
        {
            if (MoveTargetRootLogic.Instance is { } marker)
                TutorialUIRootLogic.ShowTutorial(marker.TargetPicRoot.SceneObject, 100, 60, Text(4024), SCREEN_DIRECTION.TOP_RIGHT, -1f, true,
                    true, false, TutorialUIRootLogic.PivotCenter);
            touch.RegisterTutorialEvent(Next);
            GameServices.Process?.SetTutorialFinish(TUTORIAL_TYPE.MAP_TUTORIAL);
        });
    }

    private static void Show_CLICK_RUN()
    {
        Analytics(130);
        HideMarker();
        var info = MapInfoRootLogic.IsActive ? MapInfoRootLogic.Instance : null;
        var widget = WidgetOf(info?.RunBtn.SceneObject);
        if (info == null || widget == null)
        {
            Skip(TUTORIAL_STEP.CLICK_RUN, "map dialog");
            return;
        }
        info.RegisterTutorialEvent(Next);
        Panel(widget, 4025, SCREEN_DIRECTION.TOP);
    }

    private static void Show_CLICK_ENTER_BTN()
    {
        // Recorded before the search, so it holds even when no enter button is found.
        GameServices.Process?.SetTutorialFinish(TUTORIAL_TYPE.CLICK_ENTER);
        Analytics(133);
        // ActiveInHierarchy also rules out a holder that is switched on itself but sits under an
        // inactive parent.
        var button = ChooseMapScreenBtnRoot.Instance?.EnableBtnList.FirstOrDefault(b => b.IsAlive() && b.EnterBtnRoot.ActiveInHierarchy);
        var widget = WidgetOf(button?.EnterBtnRoot);
        if (button == null || widget == null)
        {
            Skip(TUTORIAL_STEP.CLICK_ENTER_BTN, "enter button");
            return;
        }
        button.RegisterTutorialEvent(Next);
        Panel(widget, 4025, SCREEN_DIRECTION.TOP);
    }

    private static void Show_CLICK_UPGRADE_BTN()
    {
        Analytics(131);
        var menu = MainSceneMenuRootLogic.IsActive ? MainSceneMenuRootLogic.Instance : null;
        if (menu == null)
        {
            Skip(TUTORIAL_STEP.CLICK_UPGRADE_BTN, "main menu");
            return;
        }
        menu.RegisterTutorialEvent(Next);
        // The whole button root is lifted and gives the size, while the hand and circle sit on
        // CenterObj.
        Panel(menu.UpgradeBtnRootWidget, 4026, SCREEN_DIRECTION.TOP, center: menu.CenterObj);
    }
}
