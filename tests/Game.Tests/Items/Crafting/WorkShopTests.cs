/*
 * Exercises timed production at the forge: recipe filtering, tile states, starting, collecting and
 * speeding up a job. Most tests start a home-map run, put ingredients in the backpack, open the
 * screen through OpenForge and then tap buttons or call the click handlers. A job lives in the
 * player's data under its building type and ends by the run's clock, so tests advance that clock
 * and then run frames for the screen to catch up. Ingredients have to be in the bag before the
 * screen opens, as the amounts it offers come from them. One test instead enters the workshops by
 * arriving at the buildings.
 */
using Engine;
using Game.Core;
using Game.Items;
using Game.Tests.Flow;
using Game.World;
using static Game.Tests.Items.Crafting.HomeRun;

namespace Game.Tests.Items.Crafting;

/// <summary>The forge's workshop on the home map of a real run.</summary>
public sealed class WorkShopTests
{
    /// <summary>
    /// Row id of the forge in the building table; its jobs are read back under
    /// BUILDING_TYPE.IRON_HOUSE.
    /// </summary>
    private const int Forge = 2004;

    /// <summary>
    /// Opens the screen directly from the table row, without walking to the building, and gives it
    /// two frames before the instance is read.
    /// </summary>
    private static WorkShopRootLogic OpenForge(GameRun run)
    {
        WorkShopRootLogic.Open(DataManager.GetBuildingDataById(Forge)!, null);
        run.Frames(2);
        Assert.True(WorkShopRootLogic.IsActive);
        return WorkShopRootLogic.Instance!;
    }

    /// <summary>
    /// The price is whole half minutes, rounded down, with a floor of one: 59 / 30 gives 1, 89 / 30
    /// gives 2, 90 / 30 gives 3, and 0 is raised to 1. The enum argument only labels the case in
    /// the test output.
    /// </summary>
    [Theory]
    [InlineData(MoneyToolsCase.Zero, 0, 1)]
    [InlineData(MoneyToolsCase.Below, 59, 1)]
    [InlineData(MoneyToolsCase.Edge, 60, 2)]
    [InlineData(MoneyToolsCase.Below, 89, 2)]
    [InlineData(MoneyToolsCase.Edge, 90, 3)]
    [InlineData(MoneyToolsCase.Long, 3600, 120)]
    public void SpeedUpCostsADiamondPerHalfMinuteAndAtLeastOne(MoneyToolsCase _, int seconds, int diamonds) =>
        Assert.Equal(diamonds, MoneyTools.GetProduceSpeedUpMoney(seconds));

    /// <summary>
    /// Has to be public because a public test method takes it as a parameter.
    /// </summary>
    public enum MoneyToolsCase { Zero, Below, Edge, Long }

    // The forge's recipes: 100004 waits for 100003, 100602 for 100601, 100021 for 100014, 100023 for 100021.
    [Theory]
    [InlineData("", "", "200005 200011 200012 100003 100014 100102 100502 100601", "200005 200011 200012 100003 100014 100102 100502 100601")]
    [InlineData("100003 100014", "200005 100003", "200005 200011 200012 100003 100004 100014 100102 100502 100601 100021",
        "200011 200012 100004 100014 100102 100502 100601 100021")]
    [InlineData("100003 100601 100014 100021", "", "200005 200011 200012 100003 100004 100014 100102 100502 100601 100602 100021 100023",
        "200005 200011 200012 100003 100004 100014 100102 100502 100601 100602 100021 100023")]
    public void TheRecipeFilterKeepsTableOrderAndMarksUnopenedRecipesNew(string produced, string clicked, string enabled, string fresh)
    {
        using var run = HomeRun.Start();
        run.Player.ProducedItemIdList = Ids(produced);
        run.Player.ClickedItemIdList = Ids(clicked);
        // Both lists start with a junk id that no expected result contains, so the filter must
        // clear what it is given before filling it. In the second case, producing 100003 and
        // 100014 enables 100004 and 100021, but 100023 still waits for 100021. The new list is the
        // enabled one without the clicked 200005 and 100003.
        var newIds = new List<int> { 1 };
        var enableIds = new List<int> { 2 };
        WorkShopRootLogic.GetEnableItemIdList(DataManager.GetBuildingDataById(Forge)!.ProduceIdList, newIds, enableIds);
        Assert.Equal(Ids(enabled), enableIds);
        Assert.Equal(Ids(fresh), newIds);
    }

    /// <summary>
    /// Dropping empty entries turns an empty string into an empty list, where int.Parse would
    /// otherwise throw.
    /// </summary>
    private static List<int> Ids(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToList();

    [Fact]
    public void TilesPutAvailableRecipesFirstAndLockedOnesShowWhatUnlocksThem()
    {
        using var run = HomeRun.Start();
        var screen = OpenForge(run);
        // Hidden tiles are left out, so the counts cover only what the player sees.
        var shown = screen.ItemObjList.Where(t => t.SceneObject.ActiveSelf).ToList();
        Assert.Equal(12, shown.Count);
        // With nothing produced yet, eight recipes are open and the four that wait for another one
        // follow.
        Assert.All(shown.Take(8), t => Assert.False(t.IsLocked));
        Assert.All(shown.Skip(8), t => Assert.True(t.IsLocked));
        Assert.Equal(200005, screen.CurItemData!.ID);
        // Game time stands still while the screen is open.
        Assert.True(run.Host.Runtime.Time.IsPaused);

        // Index 8 is the first locked tile, 100004, which waits for 100003.
        screen.OnClickItemObj(shown[8]);
        Assert.True(screen.LockRoot.ActiveSelf);
        Assert.False(screen.UnlockRoot.ActiveSelf);
        Assert.Equal("Produce " + DataManager.GetItemDataById(100003)!.ItemNameS + " to Unlock", screen.LockLabel.Text);
        // Selecting a locked recipe does not record it as clicked, so it can still show as new
        // once it unlocks. The recipe selected on opening, 200005, is recorded without a click.
        Assert.DoesNotContain(100004, run.Player.ClickedItemIdList);
        Assert.Contains(200005, run.Player.ClickedItemIdList);
    }

    [Fact]
    public void AJobRunsOnTheGameClockAndIsCollectedWhenDone()
    {
        using var run = HomeRun.Start();
        var bag = run.Player.BackPackContainer;
        bag.AddItem(Stack(IronOre, 4));
        bag.AddItem(Stack(Wood, 2));
        var screen = OpenForge(run);
        // The label reads held over needed for one piece: 4 ore in the bag, 2 per ingot.
        Assert.Equal("4/2", screen.ResourceItemLabel[0].Text);
        screen.OnClickAddBtn();
        Assert.Equal(2, screen.CurNeedProduceNum);
        Assert.Equal("01:00", screen.NeedTimeLabel.Text);
        // Ingredients cap the amount: 4 ore and 2 wood make two ingots at 30 seconds apiece, so
        // another add changes nothing.
        screen.OnClickAddBtn();
        Assert.Equal(2, screen.CurNeedProduceNum);

        run.Tap("ProduceBtn");
        // Ingredients are taken when the job starts, not when it is collected.
        Assert.Equal(0, bag.GetItemStackNumById(IronOre));
        Assert.NotNull(screen.CurProduceGameData);
        Assert.True(screen.SpeedUpBtn.SceneObject.ActiveSelf);
        Assert.False(screen.CollectBtn.SceneObject.ActiveSelf);

        // One second beyond the 60-second job. The clock decides that the job is over; the frames
        // let the open screen notice it and swap its buttons.
        run.Clock.Advance(TimeSpan.FromSeconds(61));
        run.Frames(70);
        Assert.True(screen.CollectBtn.SceneObject.ActiveSelf, "the finished job offers its collect button");
        run.Tap("CollectBtn");
        Assert.Equal(2, bag.GetItemStackNumById(IronIngot));
        Assert.Null(screen.CurProduceGameData);
        // Collecting is also what records the item as produced, which is what unlocks recipes
        // waiting for it.
        Assert.Contains(IronIngot, run.Player.ProducedItemIdList);
        Assert.Empty(run.Player.GetProduceDataGameDataList(BUILDING_TYPE.IRON_HOUSE));
    }

    [Fact]
    public void AFullBackpackKeepsTheJobAndTheSpeedUpSpendsNothing()
    {
        using var run = HomeRun.Start();
        var player = run.Player;
        player.BackPackContainer.AddItem(Stack(IronOre, 2));
        player.BackPackContainer.AddItem(Stack(Wood, 1));
        player.Diamond = 10;
        var screen = OpenForge(run);
        run.Tap("ProduceBtn");
        // The bag is filled after the job starts, because paying the ingredients frees slots that
        // the ingot could otherwise use.
        FillBag(player.BackPackContainer);

        run.Tap("SpeedUpBtn");
        // Without room for the ingot the speed-up is refused before any diamonds are spent, and
        // the job goes on.
        Assert.Equal(10, player.Diamond);
        Assert.NotNull(screen.CurProduceGameData);

        run.Clock.Advance(TimeSpan.FromSeconds(31));
        run.Frames(70);
        // The 30-second job is over by now, yet collecting into a full bag must leave it in place
        // so that the ingot is not lost.
        screen.OnClickCollectBtn();
        Assert.NotNull(screen.CurProduceGameData);
        Assert.Single(player.GetProduceDataGameDataList(BUILDING_TYPE.IRON_HOUSE));
        Assert.Equal(0, player.BackPackContainer.GetItemStackNumById(IronIngot));
    }

    [Fact]
    public void TheSpeedUpDeliversTheWholeJobForItsPriceInOneSave()
    {
        using var run = HomeRun.Start();
        var player = run.Player;
        player.BackPackContainer.AddItem(Stack(IronOre, 6));
        player.BackPackContainer.AddItem(Stack(Wood, 3));
        player.Diamond = 10;
        var screen = OpenForge(run);
        // Two adds raise the starting amount of one to three, using all 6 ore and 3 wood.
        screen.OnClickAddBtn();
        screen.OnClickAddBtn();
        run.Tap("ProduceBtn");
        // 90 s left cost 3 diamonds.
        Assert.Equal("3", screen.SpeedUpGoldLabel.Text);
        run.Tap("SpeedUpBtn");
        Assert.Equal(7, player.Diamond);
        Assert.Equal(3, player.BackPackContainer.GetItemStackNumById(IronIngot));
        // The price and the goods are both looked up in the store, so a save holding only one of
        // them fails.
        Assert.Equal(7, run.Store.GetInt(LocalDataKeys.Diamond, -1));
        Assert.Contains(IronIngot.ToString(System.Globalization.CultureInfo.InvariantCulture), run.Store.GetString(LocalDataKeys.BackPack, ""));
    }

    [Fact]
    public void WithAJobRunningOtherRecipesOfferNoProduceButton()
    {
        using var run = HomeRun.Start();
        run.Player.BackPackContainer.AddItem(Stack(IronOre, 2));
        run.Player.BackPackContainer.AddItem(Stack(Wood, 1));
        var screen = OpenForge(run);
        run.Tap("ProduceBtn");
        // The running job belongs to the first recipe; selecting another must offer none of the
        // three job buttons.
        screen.OnClickItemObj(screen.ItemObjList[1]);
        Assert.False(screen.ProduceBtn.SceneObject.ActiveSelf);
        Assert.False(screen.SpeedUpBtn.SceneObject.ActiveSelf);
        Assert.False(screen.CollectBtn.SceneObject.ActiveSelf);
        run.Tap("CloseBtn");
        run.Frames(2);
        // Closing the screen has to lift the pause that opening it set.
        Assert.False(run.Host.Runtime.Time.IsPaused);
    }

    [Fact]
    public void BuiltWorkshopsOpenTheirOwnScreensWithTheirRecipes()
    {
        using var run = HomeRun.Start();
        var buildings = run.Manager.CurSceneManager!.CurSceneItemObjList.OfType<BuildingItemObj>().ToList();
        var bench = buildings.Single(b => b.Kind == BUILDING_TYPE.ITEM_HOUSE);
        // Hit points are set before arriving, so that the building counts as built and its arrival
        // action opens a screen.
        bench.CurData!.HP = 100;
        bench.ArrivedAction();
        run.Frames(2);
        Assert.True(PackWorkShopRootLogic.IsActive, "the workbench opens the quick workshop");
        Assert.Equal(bench.CurBuildingData!.ProduceIdList[0], PackWorkShopRootLogic.Instance!.CurItemData!.ID);
        // The building's table id doubles as its BUILDING_TYPE value, which makes the cast
        // meaningful.
        Assert.Equal(BUILDING_TYPE.ITEM_HOUSE, (BUILDING_TYPE)PackWorkShopRootLogic.Instance.CurBuildingData!.ID);
        // The first screen is closed before the forge is visited, so the two do not overlap.
        run.Tap("CloseBtn");
        run.Frames(2);

        var forge = buildings.Single(b => b.Kind == BUILDING_TYPE.IRON_HOUSE);
        forge.CurData!.HP = 100;
        forge.ArrivedAction();
        run.Frames(2);
        Assert.True(WorkShopRootLogic.IsActive, "the forge opens its workshop");
        Assert.Equal(forge.CurBuildingData!.ProduceIdList[0], WorkShopRootLogic.Instance!.CurItemData!.ID);
    }
}
