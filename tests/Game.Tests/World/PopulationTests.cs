/*
 * Checks what a map holds after it is entered, by running the real game data through a headless
 * world and reading both the manager's object list and the local save. Each test builds its own
 * WorldFixture, enters a map and disposes the fixture, because the fixture resets static services
 * that the whole test process shares. Objects whose data has IsNeedSave set are compared with the
 * map row and the save; the others are the refreshed or random ones. RandomPlacements turns one
 * seeded visit into plain tuples, and Flat measures how far apart two objects stand.
 */
using System.Numerics;
using Game.Core;
using Game.State;
using Game.World;

namespace Game.Tests.World;

/// <summary>Building a map on entry: fixed objects on the first visit, saved and refreshed ones later, random ones.</summary>
public sealed class PopulationTests
{
    /// <summary>Saved positions are whole decimetres.</summary>
    private const float SaveTolerance = 0.06f;

    [Fact]
    public void AFirstVisitPlacesTheFixedObjectsAndNpcsAndSavesThemAtOnce()
    {
        using var world = new WorldFixture();
        var map = DataManager.GetMapDataById(WorldFixture.HomeMap)!;
        var manager = world.Enter(WorldFixture.HomeMap);

        // The visit count is 1 both in the manager and in the save while the map is still open, so
        // it is written on entry and not on leaving.
        Assert.Equal(1, manager.SceneEnterCount);
        Assert.Equal(1, LocalDataSaveManager.GetSceneEnterCount(WorldFixture.HomeMap));
        var saved = LocalDataSaveManager.GetSceneItemData(WorldFixture.HomeMap)!;
        var fixedObjects = manager.CurSceneItemObjList.Where(o => o.CurData!.IsNeedSave).ToList();
        // Both sides are sorted because list order is not part of the rule. An id that the map row
        // lists twice must still be placed twice, as the sequences are compared element by
        // element.
        Assert.Equal(map.TargetPosItemIdList.OrderBy(i => i), fixedObjects.Select(o => o.CurData!.ItemData!.ID).OrderBy(i => i));
        Assert.Equal(fixedObjects.Count, saved.Count);
        // Refreshed objects first come on a later visit.
        foreach (var pos in map.FlashPosItemPosList)
            Assert.DoesNotContain(manager.CurSceneItemObjList, o => Flat(o.Position, pos) < SaveTolerance);
        // The fixed NPC is saved although its controller is not in the map (its model arrives later, if ever).
        var npcs = LocalDataSaveManager.GetSceneNpcData(WorldFixture.HomeMap)!;
        // Unlike the object ids above, these are not sorted: the saved NPCs must follow the order
        // of the map row's list.
        Assert.Equal(map.TargetPosMonsterIdList, npcs.Select(n => n.NpcDataId));
        Assert.Equal(map.PlayerPos.X, world.MainPlayer.Position.X, 3);
        Assert.Equal(map.PlayerPos.Z, world.MainPlayer.Position.Z, 3);
    }

    [Fact]
    public void AReturnVisitBringsBackWhatWasSavedLeavesOutWhatWasGatheredAndAddsTheRefreshedObjects()
    {
        // With the start tutorial undone no random resources should mix with the saved and
        // refreshed objects this test tells apart.
        using var world = new WorldFixture(startTutorialDone: false);
        var map = DataManager.GetMapDataById(WorldFixture.HomeMap)!;
        var manager = world.Enter(WorldFixture.HomeMap);
        var resources = manager.CurSceneItemObjList.OfType<ResourceItemObj>().ToList();
        var tree = resources.First(r => r.CurData!.ItemData!.ResourceType == RESOURCE_TYPE.TREE);
        var stone = resources.First(r => r.CurData!.ItemData!.ResourceType == RESOURCE_TYPE.STONE);
        // A hit of 1000 uses the tree up, which CollectItem reports with true. The stone's hit is
        // only one above its minimum weapon damage, so it returns false and the stone stays on the
        // map.
        Assert.True(tree.CollectItem(1000));
        Assert.False(stone.CollectItem(stone.CurData!.ItemData!.WeaponMinDamage + 1));
        // Read after the hit, so the second visit is compared with the hit points the stone had
        // when the map was left.
        int stoneHp = stone.CurData.HP;
        // Taken after the tree was gathered and before leaving. The tree must already be out of
        // the list here, or kept.Count could not match the saved objects of the second visit.
        var kept = manager.CurSceneItemObjList.Select(o => (o.CurData!.ItemData!.ID, o.Position)).ToList();
        world.LeaveToWorldMap();

        // From here tree and stone still refer to the objects of the first visit; only their old
        // position and ids serve as the measure for the new list.
        manager = world.Enter(WorldFixture.HomeMap);
        Assert.Equal(2, manager.SceneEnterCount);
        var saved = manager.CurSceneItemObjList.Where(o => o.CurData!.IsNeedSave).ToList();
        Assert.Equal(kept.Count, saved.Count);
        foreach (var (id, pos) in kept)
            Assert.Contains(saved, o => o.CurData!.ItemData!.ID == id && Flat(o.Position, pos) < SaveTolerance);
        // Position and id must both match for the tree to count as returned, so a different object
        // near that spot does not fail the test.
        Assert.DoesNotContain(saved, o => Flat(o.Position, tree.Position) < SaveTolerance && o.CurData!.ItemData!.ID == tree.CurData!.ItemData!.ID);
        Assert.Contains(saved, o => o.CurData!.HP == stoneHp && Flat(o.Position, stone.Position) < SaveTolerance);
        // The id list and the position list run in parallel: entry i of one belongs to entry i of
        // the other.
        for (int i = 0; i < map.FlashPosItemIdList.Count; i++)
        {
            var pos = map.FlashPosItemPosList[i];
            Assert.Contains(manager.CurSceneItemObjList, o => !o.CurData!.IsNeedSave && o.CurData.ItemData!.ID == map.FlashPosItemIdList[i]
                && Flat(o.Position, pos) < SaveTolerance);
        }
        // Refreshed objects are never saved.
        Assert.Equal(saved.Count, LocalDataSaveManager.GetSceneItemData(WorldFixture.HomeMap)!.Count);
    }

    [Fact]
    public void RandomResourcesRepeatWithTheSeedStandOnWholeMetresInTheirBlocksAndOnlyAfterTheStartTutorial()
    {
        var first = RandomPlacements(seed: 21, tutorialDone: true);
        var again = RandomPlacements(seed: 21, tutorialDone: true);
        var other = RandomPlacements(seed: 22, tutorialDone: true);
        Assert.NotEmpty(first);
        // The tuples are compared in list order and with exact floats, so an equal seed must
        // repeat the order of placement as well as the places.
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.Empty(RandomPlacements(seed: 21, tutorialDone: false));

        var map = DataManager.GetMapDataById(WorldFixture.ForestMap);
        foreach (var (id, x, z, bx, bz) in first)
        {
            Assert.Equal(MathF.Round(x), x, 3);
            Assert.Equal(MathF.Round(z), z, 3);
            // A block is 30 m wide and its number gives its lower edge: block 0 spans -60 to -30,
            // block 1 spans -30 to 0, block 2 spans 0 to 30. Both edges are accepted.
            Assert.InRange(x, bx * 30f - 60f, bx * 30f - 30f);
            Assert.InRange(z, bz * 30f - 60f, bz * 30f - 30f);
        }
    }

    [Fact]
    public void EveryBlockKindStandsAtMostItsWantedNumber()
    {
        using var world = new WorldFixture(seed: 3);
        var map = DataManager.GetMapDataById(WorldFixture.ForestMap)!;
        var manager = world.Enter(WorldFixture.ForestMap);
        // This is a first visit, when refreshed objects are not there yet, so an object that is
        // not saved is a random one.
        var random = manager.CurSceneItemObjList.Where(o => !o.CurData!.IsNeedSave).ToList();
        foreach (var block in map.ResourceBlockGameData)
            for (int k = 0; k < block.BolckData.BlockDataIdList.Count; k++)
            {
                int id = block.BolckData.BlockDataIdList[k];
                int placed = random.Count(o => o.CurData!.ItemData!.ID == id && o.CurData.BlockX == block.X && o.CurData.BlockY == block.Y);
                // Only the upper limit is a rule. A block may hold fewer of a kind than wanted, or
                // none. The number list is read with the same index as the id list.
                Assert.InRange(placed, 0, block.BolckData.BlockDataNumList[k]);
            }
    }

    [Fact]
    public void ThePlacementGridMarksADiamondBlockingEveryClassNearAndItsOwnFartherOut()
    {
        using var world = new WorldFixture(startTutorialDone: false);
        var manager = world.Enter(WorldFixture.ForestMap);
        // Distance is counted as |dx| + |dy|, which gives the diamond. Cells nearer than
        // AllTypeRadius 2 get 255, cells nearer than SameTypeRadius 3 get the row's PosType 4, and
        // the rest stay 0. So (11,10) at distance 1 is 255, (11,11) at 2 is 4, and (12,11) at 3 is
        // 0.
        var row = new SceneItemData { PosType = 4, SameTypeRadius = 3, AllTypeRadius = 2 };
        manager.SetResourcePos(10, 10, row);
        foreach (var (x, y) in new[] { (10, 10), (11, 10), (9, 10), (10, 11), (10, 9) }) Assert.Equal(255, manager.GetResourcePosMark(x, y));
        foreach (var (x, y) in new[] { (12, 10), (8, 10), (10, 12), (10, 8), (11, 11), (9, 9) }) Assert.Equal(4, manager.GetResourcePosMark(x, y));
        foreach (var (x, y) in new[] { (13, 10), (11, 12), (12, 11) }) Assert.Equal(0, manager.GetResourcePosMark(x, y));
        // The diamond around the corner reaches negative cells; the call must get past them and
        // still mark the corner itself.
        manager.SetResourcePos(0, 0, row);
        Assert.Equal(255, manager.GetResourcePosMark(0, 0));
        // Cell (13,10) is 3 steps away, well within both radii of 30, yet it stays 0: a row with
        // PosType 0 leaves no mark there.
        manager.SetResourcePos(10, 10, new SceneItemData { PosType = 0, SameTypeRadius = 30, AllTypeRadius = 30 });
        Assert.Equal(0, manager.GetResourcePosMark(13, 10));
    }

    /// <summary>
    /// ToList copies the values out before the fixture is disposed, so two results from different
    /// worlds can be compared afterwards.
    /// </summary>
    private static List<(int Id, float X, float Z, int Bx, int Bz)> RandomPlacements(int seed, bool tutorialDone)
    {
        using var world = new WorldFixture(seed, tutorialDone);
        var manager = world.Enter(WorldFixture.ForestMap);
        return manager.CurSceneItemObjList.Where(o => !o.CurData!.IsNeedSave)
            .Select(o => (o.CurData!.ItemData!.ID, o.Position.X, o.Position.Z, o.CurData.BlockX, o.CurData.BlockY)).ToList();
    }

    /// <summary>
    /// Height is ignored: (0, 5, 0) and (3, 0, 4) are 5 apart.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
