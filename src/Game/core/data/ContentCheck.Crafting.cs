namespace Game.Core;

// Recipes that can really be made: every input of every workshop recipe must come from somewhere in play.
public sealed partial class ContentCheck
{
    /// <summary>
    /// Items the maps yield (placed and block-spawned resources, loot boxes and the loot of placed animals and
    /// enemies), the free food and water of the levels, and then, as long as new ones come in, the workshop
    /// recipes whose inputs are all yielded. A recipe input or building material outside that set is a fault, and so is a workshop
    /// recipe without inputs or without a production time.
    /// </summary>
    private void CheckRecipesObtainable()
    {
        var yielded = MapYields();
        foreach (var level in mLevels.Rows)
        {
            if (level.FoodId > 0) yielded.Add(level.FoodId);
            if (level.WaterId > 0) yielded.Add(level.WaterId);
        }

        var recipes = new List<(ItemData Item, BuildingData Building)>();
        foreach (var building in mBuildings.Rows)
            foreach (int id in building.ProduceIdList)
                if (mItems.Get(id) is { } item) recipes.Add((item, building));

        foreach (var (item, building) in recipes)
        {
            var at = At(mItems, item);
            if (item.ResourceIdList.Count == 0) Fault(at, $"item {item.ID} is made in building {building.ID} but has no Resource");
            if (item.ProduceTime <= 0) Fault(at, $"item {item.ID} is made in building {building.ID} but its ProduceTime is {item.ProduceTime}");
        }

        bool grew = true;
        while (grew)
        {
            grew = false;
            foreach (var (item, _) in recipes)
                if (!yielded.Contains(item.ID) && item.ResourceIdList.Count > 0 && item.ResourceIdList.All(yielded.Contains))
                    grew |= yielded.Add(item.ID);
        }

        foreach (var (item, building) in recipes)
            foreach (int input in item.ResourceIdList)
                if (!yielded.Contains(input) && mItems.Has(input))
                    Fault(At(mItems, item),
                        $"input {input} of item {item.ID} (made in building {building.ID}) is yielded by no map, loot box or recipe");
        foreach (var building in mBuildings.Rows)
            foreach (int input in building.ResourceIdList)
                if (!yielded.Contains(input) && mItems.Has(input))
                    Fault(At(mBuildings, building), $"building material {input} is yielded by no map, loot box or recipe");
    }

    /// <summary>What the maps' placed and spawned objects and creatures give.</summary>
    private HashSet<int> MapYields()
    {
        var items = new HashSet<int>();
        var objects = new HashSet<int>();
        var creatures = new HashSet<int>();
        foreach (var map in mMaps.Rows)
        {
            objects.UnionWith(map.TargetPosItemIdList);
            objects.UnionWith(map.FlashPosItemIdList);
            creatures.UnionWith(map.TargetPosMonsterIdList);
            creatures.UnionWith(map.FlashPosMonsterIdList);
            objects.UnionWith(BlockContents(map.MapResource));
            creatures.UnionWith(BlockContents(map.MapMonster));
        }
        foreach (int id in objects)
        {
            if (mSceneItems.Get(id) is not { } obj) continue;
            if (obj.SceneItemType == OBJ_TYPE.RESOURCE && obj.ResourceItemId > 0) items.Add(obj.ResourceItemId);
            else if (mDrops.Get(obj.ResourceItemId) is { } loot) items.UnionWith(Loot(loot));
        }
        foreach (int id in creatures)
            if (mNpcs.Get(id) is { } npc && mDrops.Get(npc.DropID) is { } loot) items.UnionWith(Loot(loot));
        return items;
    }

    private IEnumerable<int> BlockContents(string cell) =>
        PackedCell.Tuples(cell, 3, "", RecordContext.Quiet)
            .SelectMany(entry => mBlocks.Get(entry[2])?.BlockDataIdList ?? (IReadOnlyList<int>)Array.Empty<int>());

    private static IEnumerable<int> Loot(DropData drop) =>
        drop.ItemIdList.Where((_, i) => drop.DropPercentList[i] > 0);
}
