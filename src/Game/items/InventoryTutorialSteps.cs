using Game.Core;

namespace Game.Items;

/// <summary>The tutorial steps the inventory screens report to the tutorial's hook when their buttons are used.</summary>
public static class InventoryTutorialSteps
{
    public const int CLICK_TAKE_ALL_BTN = (int)TUTORIAL_STEP.CLICK_TAKE_ALL_BTN;
    public const int CLOSE_BOX_UI = (int)TUTORIAL_STEP.CLOSE_BOX_UI;
    public const int CLICK_ITEM = (int)TUTORIAL_STEP.CLICK_ITEM;
    public const int CLICK_EQUIP_BTN = (int)TUTORIAL_STEP.CLICK_EQUIP_BTN;
    public const int CLICK_CLOSE_BACKPACK_BTN = (int)TUTORIAL_STEP.CLICK_CLOSE_BACKPACK_BTN;
}
