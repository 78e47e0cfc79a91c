using Game.Core;
using Game.World;

namespace Game.Items;

/// <summary>
/// The running map's requests that the crafting and shop screens answer: the build screen of a building, the
/// workshop screens of finished workshops, the sales page of the shop and the camp's food and water buttons; everything else goes on to the screens
/// installed before.
/// </summary>
public sealed class CraftingMapScreens(IMapScreens inner) : IMapScreens
{
    private readonly CampFoodButtons mFood = new();

    public IMapScreens Inner => inner;

    public CampFoodButtons Food => mFood;

    /// <summary>A building's icon; a built storehouse also gets the camp's food and water buttons.</summary>
    public void ResetInSceneIcon(BuildingItemObj building, string picture)
    {
        inner.ResetInSceneIcon(building, picture);
        mFood.Refresh(building);
    }

    public void RemoveInSceneIcon(BuildingItemObj building)
    {
        inner.RemoveInSceneIcon(building);
        mFood.Remove(building);
    }

    public void OpenBuildScreen(BuildingItemObj building) => BuildingRootLogic.Open(building);

    public void OpenBuildingFunction(BuildingItemObj building, BUILDING_TYPE kind)
    {
        var data = building.CurBuildingData;
        switch (kind)
        {
            case BUILDING_TYPE.IRON_HOUSE when data != null:
                WorkShopRootLogic.Open(data, building.BuildingCamPos);
                break;
            case BUILDING_TYPE.ITEM_HOUSE when data != null:
                PackWorkShopRootLogic.Open(data, building.BuildingCamPos);
                break;
            default:
                inner.OpenBuildingFunction(building, kind);
                break;
        }
    }

    public void OpenSalesShop() => GameServices.ItemScreens.OpenShopPage(SHOP_TYPE.SALES);

    public void UpdateTime(int remainTime) => inner.UpdateTime(remainTime);
    public void ShowCold() => inner.ShowCold();
    public void ResetMiniMap() => inner.ResetMiniMap();
    public void ShowMiniMapPic(bool show) => inner.ShowMiniMapPic(show);
    public void RecycleMinimap(int id) => inner.RecycleMinimap(id);
    public void OpenBeginGame() => inner.OpenBeginGame();
    public void OpenDailyBonus() => inner.OpenDailyBonus();
    public void Open(UIPathData descriptor, Action? onOpened = null) => inner.Open(descriptor, onOpened);
}

/// <summary>Puts the crafting, building, shop and upgrade screens in place: their templates and their answers to the map.</summary>
public static class CraftingScreenSetup
{
    /// <summary>Registers the templates and wraps the map's screens (once; again after a services reset).</summary>
    public static void Install()
    {
        CraftingTemplates.EnsureRegistered();
        if (WorldServices.Screens is not CraftingMapScreens) WorldServices.Screens = new CraftingMapScreens(WorldServices.Screens);
        if (GameServices.ItemScreens is not ShopScreenService) GameServices.ItemScreens = new ShopScreenService(GameServices.ItemScreens);
    }
}
