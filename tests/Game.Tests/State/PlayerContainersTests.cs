/*
 * Checks the containers a new player starts with, how they are looked up by kind, how storehouse
 * boxes open, and how items are drawn from back pack and storehouse together. Every test works on
 * the player of its own GameStateFixture and reads saves back from the recorded service calls. The
 * last test covers the identity that a map object takes on Reset.
 */
using Engine;
using Game.Core;
using Game.State;
using static Game.Tests.State.GameStateFixture;

namespace Game.Tests.State;

public sealed class PlayerContainersTests : IDisposable
{
    private readonly GameStateFixture mGame = new();

    public void Dispose() => mGame.Dispose();

    private PlayerDataManager Player => mGame.Player;

    [Fact]
    public void StartState()
    {
        // Later tests lean on these sizes: ten back pack slots, and storehouse boxes that exist
        // from the start but hold nothing until AddStoreHouse opens them.
        Assert.Equal(10, Player.BackPackContainer.ContainerSize);
        Assert.Equal(ITEM_CONTAINER_TYPE.EQUIP_PACK, Player.EquipPackContainer.ContainerType);
        Assert.Equal(7, Player.EquipPackContainer.ContainerSize);
        Assert.Equal(4, Player.StoreHouseContainer.Count);
        Assert.All(Player.StoreHouseContainer, c => Assert.Equal(0, c.ContainerSize));
        Assert.Equal((1, 1500, 3), (Player.RelifeTimes, Player.ColdDefVal, Player.ProduceListNum));
        Assert.Null(Player.PlayerUpgradeDataList);
        Assert.All(Player.PartModelId, Assert.Null);
        Player.ClearModelData();
        Assert.All(Player.TargetPartModelId, name => Assert.Equal("", name));
    }

    [Fact]
    public void ContainersByKind()
    {
        Assert.Same(Player.BackPackContainer, Player.GetItemContainerByType(ITEM_CONTAINER_TYPE.BACK_PACK));
        Assert.Same(Player.EquipPackContainer, Player.GetItemContainerByType(ITEM_CONTAINER_TYPE.EQUIP_PACK));
        // A box has no container of its own in the player state; the lookup returns whatever
        // CurBoxContainer holds, and null before one is set.
        Assert.Null(Player.GetItemContainerByType(ITEM_CONTAINER_TYPE.BOX));
        var box = new ItemContainer(3, ITEM_CONTAINER_TYPE.BOX);
        Player.CurBoxContainer = box;
        Assert.Same(box, Player.GetItemContainerByType(ITEM_CONTAINER_TYPE.BOX));
        Assert.Null(Player.GetItemContainerByType(ITEM_CONTAINER_TYPE.INVALID));
    }

    [Fact]
    public void StorehouseBoxesUnlockInOrder()
    {
        Player.AddStoreHouse(0);
        Player.AddStoreHouse(2);
        // Opening boxes 0 and 2 leaves box 1 closed, and the stored number is 1 after both calls.
        // The whole call list is compared, so a setup step that recorded a call would break this.
        Assert.Equal(new[] { 16, 0, 16, 0 }, Player.StoreHouseContainer.Select(c => c.ContainerSize));
        Assert.Equal(1, Player.StoreHouseContainerNum);
        Assert.Equal(new[] { "Save StoreHouseNum 1", "Save StoreHouseNum 1" }, mGame.Services.Calls);
        // Opening a box a second time must leave it at 16 slots, not add another 16.
        Player.AddStoreHouse(0);
        Assert.Equal(16, Player.StoreHouseContainer[0].ContainerSize);
    }

    [Fact]
    public void UsingItemsTakesTheBackPackFirstThenTheStorehouse()
    {
        Player.AddStoreHouse(0);
        Player.BackPackContainer.AddItem(Stack(Stone, 10));
        Player.StoreHouseContainer[0].AddItem(Stack(Stone, 25));
        Assert.Equal(35, Player.GetAllContianerItemNum(Stone));
        // The 30 stones come as 10 from the back pack and 20 from the box, which keeps 5 of its
        // 25.
        Assert.True(Player.UseAllContainerItem(Stone, 30));
        Assert.Equal(0, Player.BackPackContainer.GetItemStackNumById(Stone));
        Assert.Equal(5, Player.StoreHouseContainer[0].GetItemStackNumById(Stone));
    }

    [Fact]
    public void UsingMoreThanIsHeldTakesNothing()
    {
        Player.AddStoreHouse(0);
        Player.BackPackContainer.AddItem(Stack(Stone, 10));
        Player.StoreHouseContainer[0].AddItem(Stack(Stone, 5));
        // 20 is more than the 10 + 5 held, so the total is checked before anything is taken and no
        // container is left partly drained.
        Assert.False(Player.UseAllContainerItem(Stone, 20));
        Assert.Equal(15, Player.GetAllContianerItemNum(Stone));
    }

    [Fact]
    public void MapObjectsGetAFreshIdentityOnEveryReset()
    {
        var obj = new SceneObject("Box").AddComponent<Obj>();
        Assert.Equal(-1, obj.ID);
        obj.Reset();
        // The ID is -1 until the first Reset, so the value is kept here to compare with the one
        // from the second.
        int first = obj.ID;
        obj.Reset();
        Assert.NotEqual(first, obj.ID);
        Assert.Equal(1f, obj.Radius());
    }
}
