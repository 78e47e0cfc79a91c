using Engine;
using Game.Core;
using Game.Items;
using Game.Screens;
using Game.World;
using static Game.Tests.Items.Crafting.HomeRun;

namespace Game.Tests.Items.Crafting;

/// <summary>
/// The first minutes of a new game played through the screens: the supply crate by the camp opened with the collect
/// button, the stone axe crafted, the storehouse built, a booster bought.
/// </summary>
public sealed class FirstDayTests
{
    [Fact]
    public void GatherCraftTheAxeBuildTheStorehouseAndBuyABooster()
    {
        using var run = Start();
        var player = run.Player;
        var bag = player.BackPackContainer;
        var mainPlayer = Game.Characters.ObjManager.Instance.MainPlayer!;

        // The crate a few steps from the start is the first thing the collect button offers.
        Assert.True(run.Host.RunUntil(() => mainPlayer.PreSelectTarget is BoxObj, 120), "the crate is offered");
        run.Tap("CollectBtn");
        Assert.True(run.Host.RunUntil(() => BoxRootLogic.IsActive, 60 * 10), "the crate opened");
        run.Tap("TakeAllBtn");
        run.Tap("CloseBtn");
        run.Frames(2);
        Assert.True(bag.GetItemStackNumById(Wood) >= 9 && bag.GetItemStackNumById(Stone) >= 5, "the crate held wood and stone");

        run.Tap("WorkShopBtn");
        run.Frames(2);
        Assert.Equal(StoneAxe, PackWorkShopRootLogic.Instance!.CurItemData!.ID);
        run.Tap("ProduceBtn");
        Assert.True(run.Host.RunUntil(() => bag.GetItemStackNumById(StoneAxe) == 1, 60 * 15), "the axe is made");
        Assert.True(player.IsTaskComplete);
        run.Tap("CloseBtn");
        run.Frames(2);

        // The storehouse's icon walks the player there and opens its build screen.
        var store = run.Manager.CurSceneManager!.CurSceneItemObjList.OfType<BuildingItemObj>().Single(b => b.Kind == BUILDING_TYPE.STORE_HOUSE);
        var icon = ((HudMapScreens)((CraftingMapScreens)WorldServices.Screens).Inner).IconOf(store)!;
        icon.OnClickIcon();
        Assert.True(run.Host.RunUntil(() => BuildingRootLogic.IsActive, 60 * 30), "the build screen opened by the storehouse");
        run.Tap("BuildBtn");
        Assert.True(run.Host.RunUntil(() => store.IsComplete, 60 * 10), "the storehouse is built");

        player.Gold = Math.Max(player.Gold, 500);
        int gold = player.Gold;
        run.Tap("ShopBtn");
        run.Frames(2);
        var shop = ShopRootLogic.Instance!;
        Assert.Equal(SHOP_TYPE.BOOSTER, shop.CurType);
        var tile = shop.ItemList.First(t => t.CurData!.Data!.Cost_Type == ShopPurchase.GoldCost);
        run.Driver.TapAt(run.Driver.CenterOf(tile.Transform.Find("BuyBtn")!.SceneObject));
        run.Frames(1);
        var row = tile.CurData!.Data!;
        Assert.Equal(gold - row.Cost_Num, player.Gold);
        Assert.True(bag.GetItemStackNumById(row.ItemIdList[0]) >= row.ItemNumList[0]);
    }
}
