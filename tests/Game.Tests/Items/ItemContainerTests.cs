/*
 * Checks how item containers add, move, swap, remove and resize stacks. Most tests write a
 * container as text: Build turns a layout such as "1001:5,_" into slots, and Layout turns the
 * slots back into the same form for comparison. The large theory also passes its operation as
 * text, which Run parses and dispatches to the container. Tests about identity, endurance,
 * currency and equipment models look at the slots or the player directly, because the text form
 * shows only id and count. The game state fixture is held for the length of a test and supplies
 * the player that receives currency.
 */
using Engine;
using Game.Core;
using Game.Tests.State;
using static Game.Tests.State.GameStateFixture;

namespace Game.Tests.Items;

public sealed class ItemContainerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets its own
    /// game state and Dispose ends it.
    /// </summary>
    private readonly GameStateFixture mGame = new();

    public void Dispose() => mGame.Dispose();

    /// <summary>Slots written "id:count" or "_" for empty, joined by ",".</summary>
    private static ItemContainer Build(string layout, ITEM_CONTAINER_TYPE type = ITEM_CONTAINER_TYPE.BACK_PACK)
    {
        var slots = layout.Split(',');
        // The number of comma-separated parts is the container size, so "_,_" is two empty slots.
        var container = new ItemContainer(slots.Length, type);
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i] == "_") continue;
            var parts = slots[i].Split(':');
            // The stack is put straight into its slot, so equal items in neighbouring slots stay
            // separate as written.
            container.SetItemByIndex(i, Stack(int.Parse(parts[0]), int.Parse(parts[1])));
        }
        return container;
    }

    /// <summary>
    /// Reverse of Build, so the expected layout can be written in the same notation as the starting
    /// one.
    /// </summary>
    private static string Layout(ItemContainer container) =>
        string.Join(",", container.ItemList.Select(s => s.IsEmpty ? "_" : $"{s.ItemId}:{s.StackNum}"));

    /// <summary>Runs one operation written as text and returns its result and what a by-count removal left.</summary>
    private static (bool Result, int Left) Run(ItemContainer c, string op)
    {
        var w = op.Split(' ');
        (int id, int count) Piece(string s) => (int.Parse(s.Split('x')[0]), int.Parse(s.Split('x')[1]));
        int At(string s) => int.Parse(s.TrimStart('@'));
        switch (w[0])
        {
            case "add":
            {
                var (id, count) = Piece(w[1]);
                return (c.AddItem(Stack(id, count)), 0);
            }
            case "force":
            {
                var (id, count) = Piece(w[1]);
                return (c.ForceAddItem(Stack(id, count), At(w[2])), 0);
            }
            case "move":
                return (c.ForceAddItem(c.ItemList[int.Parse(w[1])], At(w[2])), 0);
            case "swap":
                c.SwapItem(c.ItemList[int.Parse(w[1])], c.ItemList[int.Parse(w[2])]);
                return (true, 0);
            case "remove":
            {
                var (id, count) = Piece(w[1]);
                // RemoveItem lowers count by what it took: asking for 20 when 15 are held returns
                // false and leaves 5.
                bool all = c.RemoveItem(id, ref count);
                return (all, count);
            }
            case "removeat":
                return (c.RemoveItem(int.Parse(w[1])), 0);
            case "room":
            {
                var (id, count) = Piece(w[1]);
                return (c.IsContainerHaveEnoughSize(id, count), 0);
            }
            default:
                // A mistyped operation fails its case instead of passing as one that did nothing.
                throw new ArgumentException(op);
        }
    }

    [Theory]
    // Adding: merge into the partial stack, fill an empty slot, copy the rest (the last slot gets 8, not 21).
    [InlineData("1002:7,_,_", "add 1002x21", "1002:10,1002:10,1002:8", true, 0, "")]
    [InlineData("1002:7,_,_", "add 1002x24", "1002:7,_,_", false, 0, "No Space For Item")]
    [InlineData("1002:7,_,_", "add 1002x3", "1002:10,_,_", true, 0, "")]
    [InlineData("2001:1,1001:3", "add 2001x1", "2001:1,1001:3", false, 0, "No Space For Item")]
    [InlineData("1001:1", "add 1004x1", "1001:1", false, 0, "No Space For Item")]
    // A stack size of 0 in the table ends as one piece per slot instead of looping for ever.
    [InlineData("_,_", "add 1005x2", "1005:1,1005:1", true, 0, "")]
    // Moving a loose stack in: the target slot first, even above a lower free slot.
    [InlineData("_,_,_,_", "force 1001x5 @3", "_,_,_,1001:5", true, 0, "")]
    [InlineData("1002:4,_,_", "force 1001x5 @0", "1002:4,1001:5,_", true, 0, "")]
    [InlineData("1001:8,_,1001:6", "force 1001x7 @2", "1001:10,1001:1,1001:10", true, 0, "")]
    [InlineData("1001:10", "force 1001x3 @0", "1001:10", false, 0, "Container Is Full")]
    [InlineData("_", "force 1005x2 @-1", "1005:1", false, 0, "Container Is Full")]
    // Moving a slot within its own container: onto itself nothing moves; a merge never lands in the source.
    [InlineData("1001:5,_", "move 0 @0", "1001:5,_", false, 0, "")]
    [InlineData("1001:5,_,2001:1", "move 0 @2", "_,1001:5,2001:1", true, 0, "")]
    [InlineData("1001:8,1001:6,_", "move 1 @0", "1001:10,_,1001:4", true, 0, "")]
    [InlineData("1001:5,_,_", "move 0 @2", "_,_,1001:5", true, 0, "")]
    [InlineData("1001:5,2001:1", "swap 0 1", "2001:1,1001:5", true, 0, "")]
    // Removing by id and count takes slots in order; a shortfall empties them all and reports what was missing.
    [InlineData("1001:5,1001:5,1001:5", "remove 1001x12", "_,_,1001:3", true, 0, "")]
    [InlineData("1001:5,1001:5,1001:5", "remove 1001x20", "_,_,_", false, 5, "")]
    [InlineData("1001:5,1002:5,1001:5", "remove 1001x5", "_,1002:5,1001:5", true, 0, "")]
    [InlineData("1001:5", "remove 1001x-3", "1001:5", true, -3, "")]
    [InlineData("1001:5,_", "removeat 1", "1001:5,_", false, 0, "")]
    [InlineData("1001:5,_", "removeat 0", "_,_", true, 0, "")]
    // Room checks.
    [InlineData("1002:7,_,_", "room 1002x23", "1002:7,_,_", true, 0, "")]
    [InlineData("1002:7,_,_", "room 1002x24", "1002:7,_,_", false, 0, "")]
    [InlineData("1001:1", "room 999003x500", "1001:1", true, 0, "")]
    [InlineData("1001:1", "room 999001x1", "1001:1", true, 0, "")]
    [InlineData("_,1001:1", "room 2001x1", "_,1001:1", true, 0, "")]
    [InlineData("_,1001:1", "room 2001x2", "_,1001:1", false, 0, "")]
    public void ContainerOperations(string before, string op, string after, bool result, int left, string logLine)
    {
        var container = Build(before);
        // Capture has to start before the operation, or its message would be missed.
        using var log = Log.Capture();
        var (actual, actualLeft) = Run(container, op);
        Assert.Equal(after, Layout(container));
        Assert.Equal(result, actual);
        Assert.Equal(left, actualLeft);
        // An empty logLine means the log is not checked, not that it must be empty.
        if (logLine != "") Assert.Contains(logLine, log.Messages);
    }

    [Theory]
    [InlineData(GameDefine.GoldItemId, 250, 0)]
    [InlineData(GameDefine.DiamondItemId, 0, 250)]
    public void CurrencyItemsRaiseTheCurrencyInsteadOfBeingStored(int itemId, int gold, int diamond)
    {
        // The only slot is already full, so success shows that currency needs no room. Each case
        // also expects the other currency to stay at 0.
        var container = Build("1001:10");
        Assert.True(container.AddItem(Stack(itemId, 250)));
        Assert.Equal("1001:10", Layout(container));
        Assert.Equal(gold, mGame.Player.Gold);
        Assert.Equal(diamond, mGame.Player.Diamond);
    }

    [Fact]
    public void AddedStackTakesTheIncomingIdentityAndFilledSlotsKeepTheirOwn()
    {
        var container = Build("_,_");
        var firstSlotId = container.ItemList[0].UUId;
        // Fifteen pieces do not fit in one slot, so the stack is split. The first slot is topped
        // up and keeps its own UUId; the remainder is copied into the next with the incoming one.
        var incoming = Stack(GameStateFixture.Wood, 15, endurance: 0);
        Assert.True(container.AddItem(incoming));
        Assert.Equal(firstSlotId, container.ItemList[0].UUId);
        Assert.Equal(incoming.UUId, container.ItemList[1].UUId);
        Assert.Same(container.ItemList[1], container.GetItemByUUID(incoming.UUId));
        // AddItem leaves the caller's stack untouched, so clearing it is up to the caller.
        Assert.Equal(15, incoming.StackNum);
    }

    [Fact]
    public void EquipmentSpreadOverSeveralSlotsKeepsItsEnduranceInEach()
    {
        var pack = Build("_,_,_");
        Assert.True(pack.AddItem(Stack(GameStateFixture.Axe, 3, endurance: 80)));
        // Equipment goes one piece to a slot, and each piece carries the full 80 rather than a
        // share of it.
        Assert.All(pack.ItemList, s => Assert.Equal((GameStateFixture.Axe, 1, 80), (s.ItemId, s.StackNum, s.Endurance)));
        var box = Build("_,_", ITEM_CONTAINER_TYPE.BOX);
        var two = Stack(GameStateFixture.Helmet, 2, endurance: 30);
        // With -1 there is no preferred slot; this takes the forced path to the same split.
        Assert.True(box.ForceAddItem(two, -1));
        Assert.All(box.ItemList, s => Assert.Equal((1, 30), (s.StackNum, s.Endurance)));
    }

    [Fact]
    public void CurrencyWithoutAPlayerStateIsNotAdded()
    {
        // Currency has nowhere to go without player data, so the add must report failure even
        // though the slot is free.
        GameServices.PlayerData = null;
        using var log = Log.Capture();
        Assert.False(Build("_").AddItem(Stack(GameDefine.GoldItemId, 5)));
        Assert.Contains("PlayerData == null", log.Messages);
    }

    [Fact]
    public void MovedStackLeavesAnEmptySourceMarkedAsObtained()
    {
        var box = Build("1001:4", ITEM_CONTAINER_TYPE.BOX);
        var pack = Build("_,_");
        var source = box.ItemList[0];
        Assert.False(source.IsInBag);
        // Read before the move, because emptying the source gives it a new UUId. The old one
        // travels with the item, so the two slots do not end up sharing an identity.
        int id = source.UUId;
        Assert.True(pack.ForceAddItem(source, 1));
        Assert.True(source.IsEmpty);
        // The emptied box slot becomes marked as obtained, although a box stack starts unmarked.
        Assert.True(source.IsInBag);
        Assert.NotEqual(id, source.UUId);
        Assert.Equal(id, pack.ItemList[1].UUId);
        Assert.Equal(1, pack.GetItemIndex(pack.ItemList[1]));
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void TakingOffABagNeedsRoomForTheBagBeyondItsExtraSlots(int freeSlots, bool fits)
    {
        // Slot 0 is occupied by a stone, which leaves exactly freeSlots empty.
        var pack = new ItemContainer(freeSlots + 1, ITEM_CONTAINER_TYPE.BACK_PACK);
        pack.SetItemByIndex(0, Stack(GameStateFixture.Stone, 1));
        var bag = Stack(GameStateFixture.Bag4, 1, ITEM_CONTAINER_TYPE.EQUIP_PACK);
        // Removing the bag costs its four extra slots and needs one more for the bag itself: 5
        // free slots are enough, 4 are not.
        Assert.Equal(fits, pack.IsContainerHaveEnoughSize(bag));
    }

    [Fact]
    public void ReduceMovesTheTailIntoTheLowestEmptySlotsThatStay()
    {
        var pack = Build("1001:1,_,_,1002:2,1001:3");
        // Slots are given up from the end: 1001:3 in the last slot moves to index 1, then 1002:2
        // to index 2. The two stone stacks stay separate, so this relocates and does not merge.
        pack.ReduceContainerSize(2);
        Assert.Equal("1001:1,1001:3,1002:2", Layout(pack));
        Assert.Equal(3, pack.ContainerSize);
    }

    [Fact]
    public void ReduceKeepsAHeldSlotThatHasNowhereToGo()
    {
        var pack = Build("1001:1,1001:2,_,1002:2");
        // Only the first two slots would remain and both are held, so 1002:2 cannot move. Size and
        // slot list keep their old value together, and the empty slot before it stays as well.
        pack.ReduceContainerSize(2);
        Assert.Equal("1001:1,1001:2,_,1002:2", Layout(pack));
        Assert.Equal(4, pack.ContainerSize);
        Assert.Equal(4, pack.ItemList.Count);
    }

    [Fact]
    public void SizeAndSlotsStayInStep()
    {
        var pack = Build("1001:1,_");
        pack.ContainerSize = 4;
        Assert.Equal(4, pack.ItemList.Count);
        // Shrinking through the setter drops held slots too, unlike ReduceContainerSize, which
        // keeps a stack it cannot move.
        pack.ContainerSize = 0;
        Assert.Empty(pack.ItemList);
        pack.AddContainerSize(3);
        Assert.Equal(3, pack.ContainerSize);
        // Thirty stones at ten to a slot fill the three new slots exactly.
        Assert.True(pack.AddItem(Stack(GameStateFixture.Stone, 30)));
        Assert.Equal("1001:10,1001:10,1001:10", Layout(pack));
    }

    [Fact]
    public void CountsAndLookups()
    {
        var pack = Build("1001:4,_,1001:6,2001:1");
        // Counts occupied slots, not pieces; the pieces of one item are summed by
        // GetItemStackNumById, here 4 + 6. Usage is 3 of 4 slots.
        Assert.Equal(3, pack.GetItemCount());
        Assert.Equal(1, pack.GetContainerEmptyNum());
        Assert.Equal(1, pack.GetFirstEmptyItemIndex());
        Assert.False(pack.IsFull);
        Assert.Equal(10, pack.GetItemStackNumById(GameStateFixture.Stone));
        Assert.Equal(0.75f, pack.GetContainerUsePercent());
        Assert.Equal(new[] { 0, 2 }, pack.GetItemByItemId(GameStateFixture.Stone)!.Select(s => pack.ItemList.IndexOf(s)));
        // Emptied stacks carry the item id -1, but a lookup by it must not return the empty slots.
        Assert.Null(pack.GetItemByItemId(-1));
        // Index 4 is one past the end and gives null instead of throwing.
        Assert.Null(pack.GetItemByIndex(4));
        // Clearing empties the slots but keeps their number.
        pack.ClearContainer();
        Assert.Equal(0, pack.GetItemCount());
        Assert.Equal(4, pack.ContainerSize);
    }

    [Fact]
    public void EquipmentModelNamesFallBackToTheDefaults()
    {
        var equip = new ItemContainer(ItemContainer.EQUIPPACK_SIZE, ITEM_CONTAINER_TYPE.EQUIP_PACK);
        equip.SetItemByIndex((int)EQUIP_PART_TYPE.BAG, Stack(GameStateFixture.Bag4, 1));
        var names = equip.GetEquipModelList()!;
        // Only the bag is worn, so two body parts fall back to the player's default models, one
        // gives an empty name and the rest null.
        Assert.Equal(new string?[] { "", "Player_0_S", "Player_0_X", "Bag_M", null, null }, names);
        var dic = equip.GetEquipModelDic()!;
        // The dictionary leaves out the empty and null names, so three of the six positions
        // remain.
        Assert.Equal(3, dic.Count);
        Assert.Equal("Bag_M", dic[EQUIP_PART_TYPE.BAG]);
        // A container that is not an equipment pack has no model list at all.
        Assert.Null(Build("_").GetEquipModelList());
    }
}
