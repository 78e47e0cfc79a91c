namespace Game.Items;

/// <summary>The tutorial steps the inventory screens report to the tutorial's hook when their buttons are used.</summary>
public static class InventoryTutorialSteps
{
    public const int CLICK_TAKE_ALL_BTN = 4;
    public const int CLOSE_BOX_UI = 5;
    public const int CLICK_ITEM = 7;
    public const int CLICK_EQUIP_BTN = 8;
    public const int CLICK_CLOSE_BACKPACK_BTN = 9;
}
