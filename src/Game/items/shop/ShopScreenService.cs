using Game.Core;

namespace Game.Items;

/// <summary>The shop's answer to the request for a shop page; the other requests go on to the service installed before.</summary>
public sealed class ShopScreenService(IItemScreenService inner) : IItemScreenService
{
    public IItemScreenService Inner => inner;

    public void OpenShopPage(SHOP_TYPE type) => ShopRootLogic.Open(type);

    public void GetItem(int itemId, int num, bool isNew) => inner.GetItem(itemId, num, isNew);
    public void UpdateHp(int newVal, int oldVal) => inner.UpdateHp(newVal, oldVal);
    public void UpdateHungry(int newVal, int oldVal) => inner.UpdateHungry(newVal, oldVal);
    public void UpdateThirsty(int newVal, int oldVal) => inner.UpdateThirsty(newVal, oldVal);
}
