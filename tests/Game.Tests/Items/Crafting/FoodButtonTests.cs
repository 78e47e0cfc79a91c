/*
 * Follows the free food from the button over the storehouse into the backpack. The button exists
 * only once the building is complete, so the test first finishes the house, then fills the supply
 * and redraws the button by hand. The tap makes the player walk there, and the food is handed over
 * on arrival.
 */
using Game.Core;
using Game.Items;
using Game.State;
using Game.World;
using static Game.Tests.Items.Crafting.HomeRun;

namespace Game.Tests.Items.Crafting;

/// <summary>The camp's free food over the built storehouse of the home map.</summary>
public sealed class FoodButtonTests
{
    [Fact]
    public void ABuiltStorehouseShowsTheFoodWaitingAndATapWalksThereAndTakesIt()
    {
        using var run = Start();
        var store = run.Manager.CurSceneManager!.CurSceneItemObjList.OfType<BuildingItemObj>().Single(b => b.Kind == BUILDING_TYPE.STORE_HOUSE);
        var screens = (CraftingMapScreens)WorldServices.Screens;
        Assert.Empty(screens.Food.ButtonsOf(store));

        // Setting the hit points and calling the finish action completes the house without
        // materials or waiting.
        store.CurData!.HP = 100;
        store.BuildingFinishAction();
        var food = Assert.Single(screens.Food.ButtonsOf(store), b => b.IsFood);
        var supply = run.Player.FoodData;
        supply.CurFoodNum = PlayerFoodData.MaxNum;
        food.UpdatePic();
        Assert.Equal("X10", food.NumLabel.Text);
        Assert.True(food.MaxLabel.ActiveSelf);
        Assert.Equal(1f, food.ProgressPic.FillAmount);

        // The kind of food is read before the tap, so the backpack is searched for what was
        // waiting at that time.
        int foodId = supply.CurFoodId;
        food.OnClickIcon();
        Assert.True(run.Host.RunUntil(() => supply.CurFoodNum == 0, 60 * 30), "the player walked over and took the food");
        Assert.Equal(PlayerFoodData.MaxNum, run.Player.BackPackContainer.GetItemStackNumById(foodId));
        Assert.Equal("X0", food.NumLabel.Text);
        Assert.False(food.MaxLabel.ActiveSelf);
        // The emptied supply is also written to the store, where -1 would mean that the key is
        // missing.
        Assert.Equal(0, run.Store.GetInt(LocalDataKeys.FoodNum, -1));
    }
}
