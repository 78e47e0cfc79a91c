/*
 * Checks the item rules on small known tables: sort order, the filtered views of a container, loot
 * rolls and reloading a hand weapon. The sort and filter tests pass hand-made stacks to
 * ItemContainerTools. The loot tests call DropTools with row ids 1 to 5 and the absent 99, and
 * reseed the shared random source first where the outcome depends on chance. The last two tests
 * work on the fixture player's backpack, because the hand weapon counts its ammunition there.
 */
using Engine;
using Game.Core;
using Game.Tests.State;
using static Game.Tests.State.GameStateFixture;

namespace Game.Tests.Items;

public sealed class LootAndOrderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new test class instance for each test case, so each theory row starts from
    /// its own game state and backpack.
    /// </summary>
    private readonly GameStateFixture mGame = new();

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// The input holds the more durable axe before the worn one, so a sort that ignores wear and
    /// keeps the input order would fail. The empty slot comes first in the input and must end last.
    /// </summary>
    [Fact]
    public void InventoryOrderSortsEquipmentByPartLevelAndWear()
    {
        var empty = new ItemDataGameData(ITEM_CONTAINER_TYPE.BACK_PACK);
        var stone = Stack(Stone, 3);
        var axe50 = Stack(Axe, 1, endurance: 50);
        var helmet = Stack(Helmet, 1);
        var axe20 = Stack(Axe, 1, endurance: 20);
        var sorted = ItemContainerTools.SortItemList(new List<ItemDataGameData> { empty, stone, axe50, helmet, axe20 });
        Assert.Equal(new[] { helmet, axe20, axe50, stone, empty }, sorted);
    }

    /// <summary>
    /// The input is the exact reverse of the expected order, so a sort that leaves these items
    /// where they were cannot pass.
    /// </summary>
    [Fact]
    public void ResourcesSortHigherLevelFirstThenLowerId()
    {
        var stone = Stack(Stone, 1);
        var wood = Stack(Wood, 1);
        var berry = Stack(Berry, 1);
        var sorted = ItemContainerTools.SortItemList(new List<ItemDataGameData> { berry, stone, wood });
        Assert.Equal(new[] { wood, stone, berry }, sorted);
    }

    [Fact]
    public void FilteredListsHoldTheSlotsThemselves()
    {
        // Slot 1 stays empty on purpose: it has to show up last in the list that includes empties
        // and be absent from the others.
        var pack = new ItemContainer(4, ITEM_CONTAINER_TYPE.BACK_PACK);
        pack.SetItemByIndex(0, Stack(Stone, 2));
        pack.SetItemByIndex(2, Stack(Axe, 1, endurance: 5));
        pack.SetItemByIndex(3, Stack(Helmet, 1));
        var equipment = ItemContainerTools.GetTargetTypeItem(pack, ITEM_TYPE.EQUIP, includeEmpty: true);
        Assert.Equal(new[] { pack.ItemList[3], pack.ItemList[2], pack.ItemList[1] }, equipment);
        var weapons = ItemContainerTools.GetTargetTypeSubTypeItem(pack, ITEM_TYPE.EQUIP, new[] { 4 }, includeEmpty: false);
        Assert.Equal(new[] { pack.ItemList[2] }, weapons);
        Assert.Equal(new[] { pack.ItemList[3] }, ItemContainerTools.GetTargetTypeLevelItem(pack, ITEM_TYPE.EQUIP, 1));
        // The empty slot 1 is not equipment either, yet it does not count as another type of item.
        Assert.Equal(new[] { pack.ItemList[0] }, ItemContainerTools.GetOtherTypeItem(pack, ITEM_TYPE.EQUIP));
        Assert.Same(pack.ItemList[2], ItemContainerTools.IsHaveTargetResourceWeapon(pack, RESOURCE_TYPE.TREE));
        Assert.Null(ItemContainerTools.IsHaveTargetResourceWeapon(pack, RESOURCE_TYPE.STONE));
        Assert.True(ItemContainerTools.IsContainItem(equipment, pack.ItemList[2]));
        // A null list is accepted and simply contains nothing.
        Assert.False(ItemContainerTools.IsContainItem(null, pack.ItemList[2]));
    }

    /// <summary>
    /// The id list must match exactly for 40 seeds, so an entry that turns up in just one of these
    /// rolls, or one that is missing, fails the test.
    /// </summary>
    [Fact]
    public void ZeroWeightEntryIsNeverDrawnAndNoEntryTwice()
    {
        for (int seed = 1; seed <= 40; seed++)
        {
            mGame.Host.Runtime.Random.Reseed(seed);
            var loot = DropTools.GetDropItemList(1);
            var ids = loot.Select(s => s.ItemId).Distinct().OrderBy(i => i).ToList();
            Assert.Equal(new[] { Wood, Axe }, ids);
            // Summed over the stacks, because one drawn entry may come back as several stacks.
            var wood = loot.Where(s => s.ItemId == Wood).Sum(s => s.StackNum);
            Assert.InRange(wood, 2, 4);
            var axe = Assert.Single(loot, s => s.ItemId == Axe);
            Assert.Equal(1, axe.StackNum);
            // 50 % of an endurance of 100.
            Assert.Equal(50, axe.Endurance);
            // Rolled loot belongs to no container yet.
            Assert.All(loot, s => Assert.Equal(ITEM_CONTAINER_TYPE.INVALID, s.ContainerType));
        }
    }

    [Fact]
    public void SeededRollsRepeat()
    {
        string Roll(int seed)
        {
            // Reseeding inside the helper makes each roll depend on its seed alone, not on the
            // rolls before it.
            mGame.Host.Runtime.Random.Reseed(seed);
            return string.Join(",", DropTools.GetDropItemList(1).Select(s => $"{s.ItemId}x{s.StackNum}"));
        }
        Assert.Equal(Roll(11), Roll(11));
        // Guards against a roll that repeats merely because it is constant.
        var seen = Enumerable.Range(1, 30).Select(Roll).Distinct().Count();
        Assert.True(seen > 1, "different seeds should give different rolls");
    }

    /// <summary>
    /// Four pieces come as a stack of 3 and a rest of 1. The two need different UUIds, since they
    /// are separate stacks from then on.
    /// </summary>
    [Fact]
    public void SplitRollComesAsFullStacksWithTheirOwnIdentities()
    {
        var loot = DropTools.GetDropItemList(3);
        Assert.Equal(new[] { 3, 1 }, loot.Select(s => s.StackNum));
        Assert.NotEqual(loot[0].UUId, loot[1].UUId);
    }

    [Fact]
    public void RollEndsWhenNoWeightIsLeft()
    {
        // Both rows must return instead of drawing on without end: row 2 after a single stack, row
        // 5 with none.
        Assert.Single(DropTools.GetDropItemList(2));
        Assert.Empty(DropTools.GetDropItemList(5));
    }

    /// <summary>
    /// With a stack size of zero, splitting the amount could go on forever; the roll hands out
    /// stacks of one piece instead.
    /// </summary>
    [Fact]
    public void StackSizeZeroRollEnds()
    {
        var loot = DropTools.GetDropItemList(4);
        Assert.Equal(3, loot.Count);
        Assert.All(loot, s => Assert.Equal(1, s.StackNum));
    }

    [Fact]
    public void MissingLootRowGivesNothing()
    {
        using var log = Log.Capture();
        Assert.Empty(DropTools.GetDropItemList(99));
        Assert.Contains("No Data :: DropData :: 99", log.Messages);
    }

    /// <summary>
    /// The magazine holds 10. With 4 loaded and 20 in the pack, 6 move and 14 remain; with just 3
    /// in the pack, the magazine reaches 7. A gun already at 12 keeps its rounds and takes none.
    /// </summary>
    [Theory]
    [InlineData(4, 20, 10, 14)]
    [InlineData(4, 3, 7, 0)]
    [InlineData(12, 5, 12, 5)]
    public void ReloadFillsTheMagazineFromTheBackPack(int loaded, int inPack, int afterLoaded, int afterPack)
    {
        var pack = mGame.Player.BackPackContainer;
        if (inPack > 0) pack.AddItem(Stack(Bullet, inPack));
        var gun = Stack(Pistol, 1, endurance: loaded);
        var hand = new EquipBaseGameData();
        // Before Reset the hand holds no weapon, which shows as ID -1.
        Assert.Equal(-1, hand.ID);
        hand.Reset(gun, 4);
        Assert.Equal(inPack, hand.BackBulletNum);
        hand.OnReloadFinished();
        Assert.Equal(afterLoaded, hand.CurEndurance);
        Assert.Equal(afterPack, pack.GetItemStackNumById(Bullet));
        Assert.Equal($"Bullets {afterLoaded}/{afterPack}", mGame.Services.Calls.Last());
        Assert.Equal(10, hand.MaxEndurance);
    }

    [Fact]
    public void AmmunitionIsCountedOncePerFrameUnlessAskedFresh()
    {
        var pack = mGame.Player.BackPackContainer;
        pack.AddItem(Stack(Bullet, 5));
        var hand = new EquipBaseGameData();
        hand.Reset(Stack(Pistol, 1), 0);
        Assert.Equal(5, hand.GetBulletNum(false));
        pack.AddItem(Stack(Bullet, 5));
        // No frame has passed since the first count, so the cached 5 is returned although the pack
        // now holds 10. Passing true forces a new count.
        Assert.Equal(5, hand.GetBulletNum(false));
        Assert.Equal(10, hand.GetBulletNum(true));
        pack.AddItem(Stack(Bullet, 1));
        mGame.Frame();
        Assert.Equal(11, hand.BackBulletNum);
    }
}
