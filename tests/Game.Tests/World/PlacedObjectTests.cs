/*
 * Works on the objects standing on the home map: gathering resources, loot boxes and crates, and
 * buildings with their screens, icons and looks. The constructor installs a recorder for opened
 * screens and then enters the map; the tests pick an object by kind, set its hit points or hit it,
 * and check the object, the manager's list and the backpack. Some changes come at once and others
 * over several frames, so the places where frames are run matter. The tutorial step is static and
 * outlives a test, unlike the fixture.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.World;

namespace Game.Tests.World;

/// <summary>Resources gathered with and without room, boxes, and the buildings of the home map.</summary>
public sealed class PlacedObjectTests : IDisposable
{
    private readonly WorldFixture mWorld = new(startTutorialDone: false);
    private readonly RecordingMapScreens mScreens = new();
    private readonly GameSceneManager mManager;

    public PlacedObjectTests()
    {
        // Set before the map is entered, so the objects' calls to open a screen reach the
        // recorder.
        WorldServices.Screens = mScreens;
        mManager = mWorld.Enter(WorldFixture.HomeMap);
    }

    public void Dispose() => mWorld.Dispose();

    [Fact]
    public void AToolNoStrongerThanTheMinimumLeavesATreeUntouched()
    {
        var tree = Resource(RESOURCE_TYPE.TREE);
        int hp = tree.CurData!.HP, min = tree.CurData.ItemData!.WeaponMinDamage;
        Assert.False(tree.CollectItem(min));
        Assert.Equal(hp, tree.CurData.HP);
        Assert.False(tree.CollectItem(min + 1));
        // Once above the minimum, the whole damage counts and not just the excess: with a minimum
        // of 5, a hit of 6 takes 6. The call still returns false because the tree stands.
        Assert.Equal(hp - min - 1, tree.CurData.HP);
    }

    [Fact]
    public void AFelledTreeLeavesTheListsAtOnceAndItsStumpStaysWhenItIsHidden()
    {
        var tree = Resource(RESOURCE_TYPE.TREE);
        int wood = BackpackCount(tree.CurData!.ItemData!.ResourceItemId);
        // Adding the minimum to the hit points makes the hit pass both tests: it is strong enough
        // to count and uses up the tree.
        Assert.True(tree.CollectItem(tree.CurData.HP + tree.CurData.ItemData.WeaponMinDamage));
        Assert.Equal(wood + tree.CurData.ItemData.ResourceItemNum, BackpackCount(tree.CurData.ItemData.ResourceItemId));
        Assert.DoesNotContain(tree, mManager.CurSceneItemObjList);
        // Gone from the list but still visible, since the tree fades over the following frames.
        Assert.True(tree.SceneObject.ActiveSelf);
        mWorld.Host.RunFrames(8);
        Assert.True(tree.SubObj!.GetComponent<DisappearTreeObj>()!.IsFading);
        mWorld.Host.RunFrames(14);
        Assert.False(tree.SceneObject.ActiveSelf);
        // The stump is active in the hierarchy although the tree's object is not, so by now it
        // cannot hang below that object.
        Assert.True(tree.SubObj2!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AStoneIsCollectedWhenAHitUsesUpItsHitPoints(int hpLeftAfterHit, bool collected)
    {
        var stone = Resource(RESOURCE_TYPE.STONE);
        int damage = stone.CurData!.ItemData!.WeaponMinDamage + 1;
        // Set so that the same hit leaves exactly 0 or 1 hit points.
        stone.CurData.HP = damage + hpLeftAfterHit;
        Assert.Equal(collected, stone.CollectItem(damage));
        Assert.Equal(!collected, mManager.CurSceneItemObjList.Contains(stone));
        // A collected stone is hidden at once, with no frames of fading as for a tree.
        Assert.Equal(!collected, stone.SceneObject.ActiveSelf);
        if (!collected) Assert.Equal(hpLeftAfterHit, stone.CurData.HP);
    }

    [Theory]
    [InlineData(RESOURCE_TYPE.GRASS)]
    [InlineData(RESOURCE_TYPE.BERRY)]
    [InlineData(RESOURCE_TYPE.TREE)]
    [InlineData(RESOURCE_TYPE.STONE)]
    public void WithAFullBackpackNothingIsGatheredAndTheResourceStaysToBeGatheredLater(RESOURCE_TYPE kind)
    {
        var resource = Resource(kind);
        FillBackpack();
        // The damage is far above what a gathering hit needs, so the full backpack is what refuses
        // it.
        Assert.False(resource.CollectItem(1000));
        Assert.Contains(resource, mManager.CurSceneItemObjList);
        // A refused hit must leave at least one hit point, or there would be nothing left to
        // gather later.
        Assert.True(resource.CurData!.HP >= 1);
        // Only the berry has this part checked: it must stay visible while the bush is not picked.
        if (kind == RESOURCE_TYPE.BERRY) Assert.True(resource.SubObj!.ActiveSelf);
        Assert.True(resource.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnNpcsLootBoxSharesItsIdAndAMapBoxHasAFreshOne()
    {
        mManager.CreateBox(GameSceneManager.NpcLootBoxSceneItemId, new Vector3(3f, 0f, 3f), new List<ItemDataGameData>(), 4242);
        var loot = (BoxObj)mManager.CurSceneItemObjList.Last();
        Assert.Equal(4242, loot.ID);
        Assert.Equal(200, loot.CurData!.HP);
        // Any box other than the new one came with the map, so its ID and contents were made on
        // entering.
        var crate = mManager.CurSceneItemObjList.OfType<BoxObj>().First(b => b != loot);
        Assert.NotEqual(4242, crate.ID);
        Assert.True(crate.BoxContainer.GetItemCount() > 0);
        Assert.Null(crate.IconName);
    }

    /// <summary>
    /// The two limits differ by one. At 49 the build screen opens; at 50 the store house already
    /// opens its own screen but is not complete and keeps the ghost shader; at 51 it is complete as
    /// well.
    /// </summary>
    [Theory]
    [InlineData(49, "BuildingRoot", false)]
    [InlineData(50, "StoreHouseRoot", false)]
    [InlineData(51, "StoreHouseRoot", true)]
    public void AHouseOpensItsBuildScreenBelowFiftyAndItsFunctionFromFifty(int hp, string screen, bool built)
    {
        var store = Building(BUILDING_TYPE.STORE_HOUSE);
        Assert.Equal("Buildicon_Block", store.IconName);
        store.CurData!.HP = hp;
        // Finishing the build gives a built house its look and icon; below that it keeps the ghost.
        if (hp > BuildingItemObj.CompleteHp) store.BuildingFinishAction();
        else store.ResetMesh();
        store.OnClickProduceBtn();
        // The click opens a screen through WorldServices.Screens, and the last recorded name is
        // the one it caused.
        Assert.Equal(screen, mScreens.Opened.Last());
        Assert.Equal(built, store.IsComplete);
        Assert.Equal(built ? "Buildicon_Box" : "Buildicon_Block", store.IconName);
        Assert.Equal(built ? BuildingItemObj.BuiltShaderName : BuildingItemObj.GhostShaderName, store.RenderList[0].SharedMaterial!.Shader.Name);
    }

    [Fact]
    public void AnObstacleWithoutACostIsClearedByWorkAndNotSaved()
    {
        var log = mManager.CurSceneItemObjList.OfType<BuildingItemObj>().First(b => b.FunctionType == BUILDING_FUNCTION_TYPE.DISAPPEAR);
        // Standing whole it counts as complete, and a complete building without a kind has no icon.
        Assert.Null(log.IconName);
        // With no hit points left it is no longer complete, and EnableBtn then gives it the icon
        // for opening.
        log.CurData!.HP = 0;
        log.EnableBtn();
        Assert.Equal("Buildicon_Open", log.IconName);
        log.OnClickProduceBtn();
        // One click clears it from the list at once; the object itself is destroyed during the
        // frames that follow.
        Assert.DoesNotContain(log, mManager.CurSceneItemObjList);
        mWorld.Host.RunFrames(20);
        Assert.False(log.IsAlive());
        // The underscore ends the ID in the saved text, so 12 is not mistaken for the beginning of
        // 123.
        Assert.DoesNotContain(Game.State.LocalDataSaveManager.GetCurSceneItemStr(mManager), log.CurData!.ItemData!.ID + "_");
    }

    [Fact]
    public void TheBuildTutorialStepFiresOnceOnlyAtItsStep()
    {
        var house = Building(BUILDING_TYPE.ITEM_HOUSE);
        int fired = 0, step = 5;
        // A step other than the awaited one, so the first click must not fire the event.
        TutorialHook.CurStep = step;
        try
        {
            house.RegisterTutorialEvent(_ => fired++);
            house.OnClickProduceBtn();
            Assert.Equal(0, fired);
            TutorialHook.CurStep = step = BuildingItemObj.WAIT_BUILD_PAGE_OPEN;
            house.OnClickProduceBtn();
            // The second click at the right step must add nothing: the event is used up by the
            // first.
            house.OnClickProduceBtn();
            Assert.Equal(1, fired);
        }
        finally
        {
            // The step is static, so it is put back even when an assertion fails; otherwise later
            // tests would run with it.
            TutorialHook.CurStep = -1;
        }
    }

    [Fact]
    public void IconNamesFollowTheBuildingKind()
    {
        Assert.Equal("Buildicon_ItemHouse", BuildingItemObj.GetBuildingIconName(BUILDING_TYPE.ITEM_HOUSE));
        Assert.Equal("Buildicon_IronHouse", BuildingItemObj.GetBuildingIconName(BUILDING_TYPE.IRON_HOUSE));
        Assert.Equal("Buildicon_mailbox1", BuildingItemObj.GetBuildingIconName(BUILDING_TYPE.MAIL_BOX));
        Assert.Equal("Buildicon_Box", BuildingItemObj.GetBuildingIconName(BUILDING_TYPE.STORE_HOUSE));
        // A kind without an icon gives an empty name here, whereas the IconName of an object
        // without one is null.
        Assert.Equal("", BuildingItemObj.GetBuildingIconName(BUILDING_TYPE.BOX));
    }

    /// <summary>
    /// Takes the first match in the manager's list and throws if the map has none, so the kinds
    /// asked for must stand on the home map.
    /// </summary>
    private ResourceItemObj Resource(RESOURCE_TYPE kind) =>
        mManager.CurSceneItemObjList.OfType<ResourceItemObj>().First(r => r.CurData!.ItemData!.ResourceType == kind);

    private BuildingItemObj Building(BUILDING_TYPE kind) =>
        mManager.CurSceneItemObjList.OfType<BuildingItemObj>().First(b => b.Kind == kind);

    private int BackpackCount(int itemId) => mWorld.Player.BackPackContainer.GetItemStackNumById(itemId);

    private void FillBackpack()
    {
        // An item that stacks to 1 needs a new slot for each piece, so no half-filled stack is
        // left over. Gold and diamonds are passed over.
        var single = DataManager.mItemDataDict.Rows.First(i => i.Stack == 1 && i.ID != GameDefine.GoldItemId && i.ID != GameDefine.DiamondItemId);
        var backpack = mWorld.Player.BackPackContainer;
        // Adds one piece at a time until AddItem returns false, which is how a full backpack
        // shows; without a limit on slots this would not end.
        while (backpack.AddItem(new ItemDataGameData(ITEM_CONTAINER_TYPE.BACK_PACK) { ItemId = single.ID, StackNum = 1 })) { }
    }
}
