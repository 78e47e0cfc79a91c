/*
 * Puts stacks into the backpack and calls UseItem on the slot that holds them, then reads hit
 * points, item count and slot. The slot is looked up by the stack's UUId after adding, because
 * that is the object UseItem works on.
 */
using Game.Characters;
using Game.Core;

namespace Game.Tests.Characters.Actions;

/// <summary>Drinking a potion from the pack: its effects apply at once and one piece is used.</summary>
public sealed class UseItemTests : IDisposable
{
    private readonly ActionScene mScene = new();

    public void Dispose() => mScene.Dispose();

    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    public void APotionHealsAndUsesOnePiece(int pieces, int left)
    {
        // 100401 heals 20 hit points.
        var stack = new ItemDataGameData(ITEM_CONTAINER_TYPE.BACK_PACK) { ItemId = 100401, StackNum = pieces, UUId = UUID.GenUUID() };
        Assert.True(mScene.Backpack.AddItem(stack));
        var slot = mScene.Backpack.GetItemByUUID(stack.UUId)!;
        var attr = mScene.Player.AttributeGameData!;
        // MaxHp leaves room above 50 + 20, so the full heal is visible and no upper limit can hide
        // part of it.
        attr.MaxHp = 100;
        attr.CurHp = 50;
        mScene.Player.UseItem(slot);
        Assert.Equal(70, attr.CurHp);
        Assert.Equal(left, mScene.Count(100401));
        Assert.Equal(left == 0, slot.IsEmpty);
    }

    [Fact]
    public void AResourceIsNotUsed()
    {
        // Chosen by its properties, not by a fixed ID: the first row that is stackable and no
        // equipment must be one that UseItem leaves alone.
        var row = DataManager.mItemDataDict.Rows.First(i => i.ItemTypeE != ITEM_TYPE.EQUIP && i.Stack > 1);
        var stack = new ItemDataGameData(ITEM_CONTAINER_TYPE.BACK_PACK) { ItemId = row.ID, StackNum = 3, UUId = UUID.GenUUID() };
        mScene.Backpack.AddItem(stack);
        // Counted after adding, so pieces already in the pack do not matter.
        int before = mScene.Count(row.ID);
        mScene.Player.UseItem(mScene.Backpack.GetItemByUUID(stack.UUId)!);
        Assert.Equal(before, mScene.Count(row.ID));
    }
}
