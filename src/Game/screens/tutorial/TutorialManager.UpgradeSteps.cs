/*
 * Runs two tutorial steps by one pattern: find a live widget in an open screen, leave the advance
 * callback with that screen, then point the overlay at the widget. The callback is registered only
 * after the target is found, so a failed lookup leaves none behind.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Items;

namespace Game.Screens;

// The upgrade run's last step and the pickaxe recipe step.
public static partial class TutorialManager
{
    private static void Show_CLICK_UPGRADE_SKILL_BTN()
    {
        Analytics(132);
        var screen = UpgradeRootLogic.IsActive ? UpgradeRootLogic.Instance : null;
        var line = screen?.UpgradeLineList.LastOrDefault(l => l.IsAlive() && l.CurData?.ID == FirstUpgradeId);
        var widget = WidgetOf(line?.BtnRoot);
        if (screen == null || line == null || widget == null)
        {
            Log.Warning("Tutorial :: step 32 :: no upgrade line " + FirstUpgradeId + " :: the upgrade run ends");
            // The successor table gives this step INVALID, so closing here leaves the same idle
            // state an advance would.
            CloseTutorial();
            return;
        }
        screen.RegisterTutorialEvent(Next);
        Panel(widget, 4027, SCREEN_DIRECTION.BOTTOM, center: line.BtnRoot);
    }

    private static void Show_CLICK_PICKAXE_ICON()
    {
        var shop = PackWorkShop;
        var tile = shop?.ItemObjList.LastOrDefault(t => t.IsAlive() && t.CurItemData?.ID == PickaxeItemId);
        var widget = WidgetOf(tile?.SceneObject);
        if (shop == null || widget == null)
        {
            // Skip advances only while this step is still current, so a late call cannot move
            // another step on.
            Skip(TUTORIAL_STEP.CLICK_PICKAXE_ICON, "pickaxe recipe");
            return;
        }
        shop.RegisterTutorialEvent(Next);
        TutorialUIRootLogic.ShowChangePannelTutorial(widget.SceneObject, new List<UIWidget> { widget }, widget.Width, widget.Height,
            "Click PickAxe Item", SCREEN_DIRECTION.BOTTOM_RIGHT, true, true, true, true, true);
    }
}
