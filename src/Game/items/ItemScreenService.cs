using Game.Core;

namespace Game.Items;

/// <summary>
/// The inventory screens' side of what the player state asks of them: the pick-up toast and the backpack screen's
/// character bars. The shop page belongs to the shop screen, so that request goes on to the service that was in
/// place before.
/// </summary>
public sealed class ItemScreenService(IItemScreenService shop) : IItemScreenService
{
    public void OpenShopPage(SHOP_TYPE type) => shop.OpenShopPage(type);

    public void GetItem(int itemId, int num, bool isNew) => GetItemTipLogic.GetItem(itemId, num, isNew);

    public void UpdateHp(int newVal, int oldVal) => BackPackRootLogic.UpdateHp(newVal, oldVal);

    public void UpdateHungry(int newVal, int oldVal) => BackPackRootLogic.UpdateHungry(newVal, oldVal);

    public void UpdateThirsty(int newVal, int oldVal) => BackPackRootLogic.UpdateThirsty(newVal, oldVal);
}

/// <summary>Puts the inventory screens in place: their templates and their answers to the player state.</summary>
public static class ItemScreenSetup
{
    /// <summary>Registers the screen templates and installs the item screen service (once; again after a services reset).</summary>
    public static void Install()
    {
        ItemTemplates.EnsureRegistered();
        if (GameServices.ItemScreens is not ItemScreenService)
            GameServices.ItemScreens = new ItemScreenService(GameServices.ItemScreens);
    }
}
