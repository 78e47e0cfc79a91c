/*
 * Checks the rules of a single item stack: what empties it, what copying carries over and which
 * counts it accepts. Stacks come from the fixture's Stack helper or straight from the
 * constructors, and the tests change one through its setters or UpdateItem and then read its
 * properties.
 */
using Game.Core;
using Game.Tests.State;
using static Game.Tests.State.GameStateFixture;

namespace Game.Tests.Items;

public sealed class ItemStackTests : IDisposable
{
    private readonly GameStateFixture mGame = new();

    public void Dispose() => mGame.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void CountBelowOneClearsWithANewIdentity(int count)
    {
        var stack = Stack(Axe, 1, endurance: 40);
        // Kept to show that clearing gives the slot a new identity, so the old UUId no longer
        // finds it.
        int id = stack.UUId;
        stack.StackNum = count;
        Assert.True(stack.IsEmpty);
        Assert.Equal(0, stack.StackNum);
        Assert.Equal(0, stack.Endurance);
        Assert.Null(stack.EquipData);
        Assert.NotEqual(id, stack.UUId);
    }

    [Fact]
    public void CountAboveTheStackSizeIsKept()
    {
        // The setter does not clamp to the stack size of 10, so the space left is 10 - 25 = -15.
        // Callers have to allow for a negative result.
        var stack = Stack(Stone, 25);
        Assert.Equal(25, stack.StackNum);
        Assert.True(stack.IsFull);
        Assert.Equal(-15, stack.GetItemLeftSpace());
    }

    [Fact]
    public void ItemIdZeroEmptiesButKeepsTheCount()
    {
        var stack = Stack(Stone, 4);
        // Zero is stored as -1. The count stays at 4, so emptiness has to be read from IsEmpty and
        // not from StackNum.
        stack.ItemId = 0;
        Assert.True(stack.IsEmpty);
        Assert.Equal(-1, stack.ItemId);
        Assert.Equal(4, stack.StackNum);
    }

    [Fact]
    public void CopyingAnEmptySourceTakesItsIdentityAndFlags()
    {
        var slot = Stack(Stone, 10, ITEM_CONTAINER_TYPE.BOX);
        // An empty source still has an identity, an endurance and the obtained flag, and all three
        // replace the slot's own. The container type does not, since it belongs to the slot.
        var source = new ItemDataGameData(ITEM_CONTAINER_TYPE.BACK_PACK) { Endurance = 7 };
        slot.UpdateItem(source);
        Assert.True(slot.IsEmpty);
        Assert.Equal(0, slot.StackNum);
        Assert.Equal(7, slot.Endurance);
        Assert.True(slot.IsInBag);
        Assert.Equal(source.UUId, slot.UUId);
        Assert.Equal(ITEM_CONTAINER_TYPE.BOX, slot.ContainerType);
    }

    [Fact]
    public void CopyConstructorKeepsIdentityAndTheEquipmentRowFollowsTheItem()
    {
        var axe = Stack(Axe, 1, endurance: 60);
        var copy = new ItemDataGameData(axe);
        Assert.Equal(axe.UUId, copy.UUId);
        Assert.Equal(60, copy.Endurance);
        // 60 of the axe's 100 gives 0.6.
        Assert.Equal(0.6f, copy.GetEndurancePercent());
        // Overwriting the axe with stone has to drop the equipment row too, or the slot would
        // still look like a tool.
        copy.UpdateItem(Stack(Stone, 2));
        Assert.Null(copy.EquipData);
    }

    /// <summary>
    /// The constructor derives the flag from the container type alone, so it is already set on an
    /// empty stack.
    /// </summary>
    [Theory]
    [InlineData(ITEM_CONTAINER_TYPE.BACK_PACK, true)]
    [InlineData(ITEM_CONTAINER_TYPE.BOX, false)]
    [InlineData(ITEM_CONTAINER_TYPE.EQUIP_PACK, false)]
    [InlineData(ITEM_CONTAINER_TYPE.INVALID, false)]
    public void OnlyBackPackStacksStartObtained(ITEM_CONTAINER_TYPE type, bool inBag) =>
        Assert.Equal(inBag, new ItemDataGameData(type).IsInBag);
}
