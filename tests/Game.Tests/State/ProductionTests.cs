/*
 * Checks the production queue from paying ingredients to collecting finished goods. ProduceItem
 * takes the ingredients from the back pack and adds or tops up an entry in the queue of one
 * building type; the entry works out its finished units from its start time and the game clock;
 * CollectItem moves them to the back pack and drops the entry once it is used up. Hours pass by
 * moving the fixture's clock, so no test waits in real time. The last tests cover progress
 * measured over frames and the list of bag recipes.
 */
using Game.Core;
using Game.State;
using static Game.Tests.State.GameStateFixture;

namespace Game.Tests.State;

public sealed class ProductionTests : IDisposable
{
    private readonly GameStateFixture mGame = new();

    public void Dispose() => mGame.Dispose();

    private PlayerDataManager Player => mGame.Player;
    private ItemContainer Pack => Player.BackPackContainer;
    /// <summary>
    /// The null-forgiving mark relies on the id being a row of the fixture's ItemData table.
    /// </summary>
    private static ItemData Row(int id) => DataManager.GetItemDataById(id)!;

    /// <summary>
    /// Single throws unless the bag queue holds exactly one entry for the item, so each lookup also
    /// proves that a top-up did not add a second entry.
    /// </summary>
    private ProduceDataGameData Entry(int itemId) =>
        Player.GetProduceDataGameDataList(BUILDING_TYPE.BAG).Single(e => e.ItemId == itemId);

    [Fact]
    public void QueueOverSimulatedHours()
    {
        Pack.AddItem(Stack(Wood, 10));
        Assert.True(Player.ProduceItem(Row(Plank), 3, BUILDING_TYPE.BAG));
        // Ingredients are paid up front for the whole order: 3 planks at 2 wood each take 6 of the
        // 10.
        Assert.Equal(4, Pack.GetItemStackNumById(Wood));
        var entry = Entry(Plank);
        Assert.Equal(30, entry.GetRemainTime());

        // One plank takes 10 s, so 13 s finish one and leave the second 3 s under way.
        mGame.Advance(13);
        Assert.Equal(1, entry.GetCurProduceNum());
        // CollectItem takes the entry by ref and sets it to null when nothing is left to make. A
        // second variable keeps the entry itself at hand for the comparison.
        var reference = (ProduceDataGameData?)entry;
        Assert.True(Player.CollectItem(ref reference, BUILDING_TYPE.BAG, false));
        Assert.Same(entry, reference);
        Assert.Equal(1, Pack.GetItemStackNumById(Plank));
        Assert.Equal(2, entry.TargetProduceNum);
        // The unit under way keeps its 3 s: the last planks are still due when they were before.
        Assert.Equal(17, entry.GetRemainTime());
        Assert.Contains($"GetItem {Plank} x1 new", mGame.Services.Calls);

        // Five hours are far more than the 20 s still owed; the count stops at the two units
        // ordered.
        mGame.Advance(5 * 3600);
        Assert.Equal(2, entry.GetCurProduceNum());
        Assert.Equal(1f, entry.GetProducePercent());
        Assert.True(Player.CollectItem(ref reference, BUILDING_TYPE.BAG, false));
        Assert.Null(reference);
        Assert.Equal(3, Pack.GetItemStackNumById(Plank));
        Assert.Empty(Player.GetProduceDataGameDataList(BUILDING_TYPE.BAG));
    }

    [Fact]
    public void PartialCollectionNeedsAFinishedUnitAndRoom()
    {
        Pack.AddItem(Stack(Wood, 10));
        Player.ProduceItem(Row(Plank), 3, BUILDING_TYPE.BAG);
        ProduceDataGameData? entry = Entry(Plank);
        mGame.Advance(5);
        // At 5 s no unit is finished, so there is nothing to collect even though the pack has
        // room.
        Assert.False(Player.CollectItem(ref entry, BUILDING_TYPE.BAG, false));
        mGame.Advance(10);
        // By now one plank is finished. Axes do not stack and fill every empty slot, and the
        // remaining wood cannot share its slot with a plank.
        for (int i = 0; i < Pack.ContainerSize; i++)
            if (Pack.ItemList[i].IsEmpty) Pack.SetItemByIndex(i, Stack(Axe, 1));
        // A refusal while the entry is still unfinished is silent; the full-pack tip appears only
        // in the test for a finished entry.
        Assert.False(Player.CollectItem(ref entry, BUILDING_TYPE.BAG, false));
        Assert.Equal(3, entry!.TargetProduceNum);
        Assert.DoesNotContain(mGame.Services.Calls, c => c.StartsWith("Tip"));
    }

    [Fact]
    public void FinishedEntryStaysQueuedWhenTheBackPackIsFull()
    {
        // Two planks use up all 4 wood, so the loop below also fills that slot and the pack holds
        // nothing but axes.
        Pack.AddItem(Stack(Wood, 4));
        Player.ProduceItem(Row(Plank), 2, BUILDING_TYPE.BAG);
        for (int i = 0; i < Pack.ContainerSize; i++)
            if (Pack.ItemList[i].IsEmpty) Pack.SetItemByIndex(i, Stack(Axe, 1));
        mGame.Advance(3 * 3600);
        ProduceDataGameData? entry = Entry(Plank);
        Assert.False(Player.CollectItem(ref entry, BUILDING_TYPE.BAG, false));
        Assert.NotNull(entry);
        Assert.Contains("Tip T2001", mGame.Services.Calls);
        Assert.Single(Player.GetProduceDataGameDataList(BUILDING_TYPE.BAG));

        // One freed slot is enough, as planks stack to 20.
        Pack.RemoveItem(0);
        Assert.True(Player.CollectItem(ref entry, BUILDING_TYPE.BAG, false));
        Assert.Equal(2, Pack.GetItemStackNumById(Plank));
    }

    [Fact]
    public void ForcedCollectionTakesTheWholeUnfinishedEntry()
    {
        Pack.AddItem(Stack(Wood, 10));
        Player.ProduceItem(Row(Plank), 4, BUILDING_TYPE.BAG);
        ProduceDataGameData? entry = Entry(Plank);
        // Forcing ignores the clock: no time has passed, yet all four planks arrive and the entry
        // is gone.
        Assert.True(Player.CollectItem(ref entry, BUILDING_TYPE.BAG, true));
        Assert.Null(entry);
        Assert.Equal(4, Pack.GetItemStackNumById(Plank));
    }

    [Fact]
    public void TopUpOfAnUnfinishedEntryKeepsItsClock()
    {
        Pack.AddItem(Stack(Wood, 10));
        Player.ProduceItem(Row(Plank), 3, BUILDING_TYPE.BAG);
        long start = Entry(Plank).ProduceStartTime;
        mGame.Advance(13);
        // The start time stays, so the one finished plank still counts: five planks need 50 s,
        // less the 13 s gone, which leaves 37.
        Assert.True(Player.ProduceItem(Row(Plank), 2, BUILDING_TYPE.BAG));
        var entry = Entry(Plank);
        Assert.Equal(5, entry.TargetProduceNum);
        Assert.Equal(start, entry.ProduceStartTime);
        Assert.Equal(1, entry.GetCurProduceNum());
        Assert.Equal(37, entry.GetRemainTime());
    }

    [Fact]
    public void TopUpOfAFinishedEntryStartsTheNewUnitsNow()
    {
        Pack.AddItem(Stack(Wood, 10));
        Player.ProduceItem(Row(Plank), 3, BUILDING_TYPE.BAG);
        // The entry was done after 30 s. The 70 idle seconds must not count towards the two new
        // planks, so they need their full 20 s while the three finished ones stay collectable.
        mGame.Advance(100);
        Assert.True(Player.ProduceItem(Row(Plank), 2, BUILDING_TYPE.BAG));
        var entry = Entry(Plank);
        Assert.Equal(3, entry.GetCurProduceNum());
        Assert.Equal(20, entry.GetRemainTime());
    }

    [Fact]
    public void FullQueueRefusesNewAndMoreOfQueuedItems()
    {
        Player.ProduceListNum = 2;
        Pack.AddItem(Stack(Wood, 10));
        Pack.AddItem(Stack(Stone, 5));
        Player.IsNearFire = true;
        Assert.True(Player.ProduceItem(Row(Plank), 1, BUILDING_TYPE.BAG));
        Assert.True(Player.ProduceItem(Row(Rope), 1, BUILDING_TYPE.BAG));
        Assert.True(Player.IsProduceListIsFull(BUILDING_TYPE.BAG));
        // One wood would pay for the fire, so the refusal comes from the full queue alone.
        Assert.False(Player.IsCanProduce(Row(Fire), 1, BUILDING_TYPE.BAG));
        // Topping up a queued item is refused too, and before payment: 8 wood remain after the
        // first plank took 2. Another building type has its own queue and is not full.
        Assert.False(Player.ProduceItem(Row(Plank), 1, BUILDING_TYPE.BAG));
        Assert.Equal(8, Pack.GetItemStackNumById(Wood));
        Assert.False(Player.IsProduceListIsFull(BUILDING_TYPE.IRON_HOUSE));
    }

    [Fact]
    public void FireIngredientNeedsAFireAndIsNeverConsumed()
    {
        Pack.AddItem(Stack(Stone, 2));
        // The stone is there, but the recipe also names the fire item, which is met by IsNearFire
        // and not by the pack's contents.
        Assert.False(Player.IsCanProduce(Row(Rope), 1, BUILDING_TYPE.ITEM_HOUSE));
        Player.IsNearFire = true;
        // With a fire near, the stones decide: 3 ropes need 3 and only 2 are held.
        Assert.False(Player.IsCanProduce(Row(Rope), 3, BUILDING_TYPE.ITEM_HOUSE));
        Assert.True(Player.ProduceItem(Row(Rope), 2, BUILDING_TYPE.ITEM_HOUSE));
        Assert.Equal(0, Pack.GetItemStackNumById(Stone));
        Assert.Equal(0, Pack.GetItemCount());
    }

    [Fact]
    public void StorehouseDoesNotCountForProduction()
    {
        Player.AddStoreHouse(0);
        Player.StoreHouseContainer[0].AddItem(Stack(Wood, 10));
        Assert.False(Player.IsCanProduce(Row(Plank), 1, BUILDING_TYPE.BAG));
    }

    [Fact]
    public void FinishedFireEntryLightsAFireAtThePlayer()
    {
        Pack.AddItem(Stack(Wood, 1));
        Player.ProduceItem(Row(Fire), 1, BUILDING_TYPE.BAG);
        mGame.Advance(30);
        ProduceDataGameData? entry = Entry(Fire);
        Assert.True(Player.CollectItem(ref entry, BUILDING_TYPE.BAG, false));
        Assert.Null(entry);
        // The fire is lit at the recorder's player position, X 1 and Z 2, and does not enter the
        // pack, though the toast is still shown.
        Assert.Contains("Fire 1,2", mGame.Services.Calls);
        Assert.Contains($"GetItem {Fire} x1 new", mGame.Services.Calls);
        Assert.Equal(0, Pack.GetItemCount());
    }

    [Fact]
    public void ClockSetBackCountsNoUnits()
    {
        Pack.AddItem(Stack(Wood, 10));
        Player.ProduceItem(Row(Plank), 2, BUILDING_TYPE.BAG);
        // Elapsed time is now negative. Count and progress must stop at 0, and the order stays
        // whole.
        mGame.Advance(-3600);
        ProduceDataGameData? entry = Entry(Plank);
        Assert.Equal(0, entry.GetCurProduceNum());
        Assert.Equal(0f, entry.GetProducePercent());
        Assert.False(Player.CollectItem(ref entry, BUILDING_TYPE.BAG, false));
        Assert.Equal(2, entry!.TargetProduceNum);
    }

    [Fact]
    public void SinceStartClockRestartsWithTheEntry()
    {
        Pack.AddItem(Stack(Wood, 10));
        Player.ProduceItem(Row(Plank), 2, BUILDING_TYPE.BAG);
        var entry = Entry(Plank);
        // Runs frames instead of moving the clock by hand. 10.5 s finish one plank, and the
        // progress covers the whole order: 10.5 of 20 s is about 0.525.
        mGame.Host.RunSeconds(10.5f);
        Assert.Equal(1, entry.GetCurProduceNumReal());
        Assert.InRange(entry.GetProducePercentReal(), 0.5f, 0.55f);
        Assert.Equal(20, entry.GetProduceTime());
    }

    [Fact]
    public void BagRecipesComeFromTheBagWorkshop()
    {
        Assert.Equal(new[] { Plank, Rope }, Player.BagProduceItemIdList);
        // Adding the same item twice keeps one record of it.
        Player.AddProduceItem(Plank);
        Player.AddProduceItem(Plank);
        Assert.Equal(new[] { Plank }, Player.ProducedItemIdList);
    }
}
