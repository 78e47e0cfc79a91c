/*
 * Checks the places of the game: maps with what stands or spawns on them, the nodes that lead to
 * maps, the kinds of placed objects and the weather table. CheckMaps does the most, passing each
 * map to CheckPlacements for objects at given positions and to CheckBlocks for spawns by grid
 * block, once with scene items and once with NPCs as the target table. Besides reporting, it
 * records unbuildable maps in ClosedMaps. The other methods each walk one table on their own.
 */
namespace Game.Core;

// Maps, blocks, world-map nodes, placed objects and weather.
public sealed partial class ContentCheck
{
    private void CheckMaps()
    {
        foreach (var map in mMaps.Rows)
        {
            var at = At(mMaps, map);
            Range(map.MapType, 0, (int)MAP_TYPE.COUNT - 1, at, nameof(MapData.MapType));
            // A map the game cannot build stays closed; the line says why.
            if (ContentLimits.MapFault(map) is { } fault)
            {
                Fault(at, fault + "; the map stays closed");
                // Keyed by map id, with the table file, the line and the reason in one text, so
                // whoever looks the map up can show where the data is wrong.
                ClosedMaps[map.ID] = $"{DataReader.DataPath}{at.Table}.txt:{at.Line}: {fault}";
            }
            // Only these two kinds must name a scene and a start. Placements and blocks below are
            // checked for every kind of map.
            bool playable = map.MapTypeE is MAP_TYPE.HOME_MAP or MAP_TYPE.SIMPLE_RESOURCE_MAP;
            if (playable) CheckPlayableMap(map, at);

            CheckPlacements(map, map.TargetPosItemIdList, map.TargetPosItemPosList, mSceneItems, at, nameof(MapData.TargetPosItem));
            CheckPlacements(map, map.FlashPosItemIdList, map.FlashPosItemPosList, mSceneItems, at, nameof(MapData.PosItem));
            CheckPlacements(map, map.TargetPosMonsterIdList, map.TargetPosMonsterPosList, mNpcs, at, nameof(MapData.TargetPosMonster));
            CheckPlacements(map, map.FlashPosMonsterIdList, map.FlashPosMonsterPosList, mNpcs, at, nameof(MapData.PosMonster));
            CheckBlocks(map, map.MapResource, mSceneItems, at, nameof(MapData.MapResource));
            CheckBlocks(map, map.MapMonster, mNpcs, at, nameof(MapData.MapMonster));
        }
    }

    private void CheckPlayableMap(MapData map, Where at)
    {
        if (map.SceneName.Length == 0) Fault(at, "SceneName is empty");
        // Only the number of parts is tested: "1;0;2" passes, an empty text splits into one part
        // and fails, and parts that are not numbers go unnoticed here.
        if (map.StartPos.Split(';').Length != 3) Fault(at, $"StartPos '{map.StartPos}' is not x;y;z");
        if (map.StartAngle.Split(';').Length != 3) Fault(at, $"StartAngle '{map.StartAngle}' is not x;y;z");
    }

    private void CheckPlacements<T>(MapData map, IReadOnlyList<int> ids, IReadOnlyList<System.Numerics.Vector3> positions,
        Checked<int, T> target, Where at, string column) where T : class
    {
        // positions is read with the index of ids, so it must be at least as long.
        for (int i = 0; i < ids.Count; i++)
        {
            Ref(target, ids[i], at, column);
            // Table positions are scaled by ten before they are compared with the map size. On a
            // map with MapSizeX 100, an x of 5 becomes 50 and still passes, while 6 becomes 60 and
            // lies beyond the half width of 50.
            var p = positions[i] * 10f;
            // The map is centred on the origin, so each side reaches half its size. MapSizeY
            // limits Z, the second ground axis, and a map with MapSizeX 0 or less skips the test.
            if (map.MapSizeX > 0 && (MathF.Abs(p.X) > map.MapSizeX / 2f || MathF.Abs(p.Z) > map.MapSizeY / 2f))
                Fault(at, $"{target.Name} {ids[i]} in {column} stands outside the map at ({p.X}, {p.Z})");
        }
    }

    /// <summary>"blockX_blockY_recipe" entries: blocks inside the grid, recipes of the right kind of rows.</summary>
    private void CheckBlocks<T>(MapData map, string cell, Checked<int, T> spawned, Where at, string column) where T : class
    {
        foreach (var entry in PackedCell.Tuples(cell, 3, column, RecordContext.Quiet))
        {
            // Block numbers start at 1 and BlockNum holds for both axes. In "2_3_15" the block is
            // 2, 3 and the recipe row is 15. A bad block does not end the entry; its recipe is
            // checked as well.
            if (entry[0] < 1 || entry[0] > map.BlockNum || entry[1] < 1 || entry[1] > map.BlockNum)
                Fault(at, $"block {entry[0]}_{entry[1]} in {column} is outside 1..{map.BlockNum}");
            var recipe = mBlocks.Get(entry[2]);
            if (recipe == null)
            {
                // Ref looks the id up again only to report it; without a recipe there are no
                // contents to go through.
                Ref(mBlocks, entry[2], at, column);
                continue;
            }
            // Faults in the contents belong to the recipe's own row, not the map's. The message
            // names the map, because the same recipe can be right for one column and wrong for
            // another.
            var recipeAt = At(mBlocks, recipe);
            for (int i = 0; i < recipe.BlockDataIdList.Count; i++)
            {
                Ref(spawned, recipe.BlockDataIdList[i], recipeAt, $"{nameof(MapBlockData.BlockData)} (used by map {map.ID} {column})");
                if (recipe.BlockDataNumList[i] <= 0 || recipe.BlockDataNumList[i] > ContentLimits.MaxBlockCount)
                    Fault(recipeAt, $"count {recipe.BlockDataNumList[i]} in {nameof(MapBlockData.BlockData)} is outside 1..{ContentLimits.MaxBlockCount}");
            }
        }
    }

    private void CheckNodes()
    {
        foreach (var node in mNodes.Rows)
        {
            var at = At(mNodes, node);
            Range(node.MapType, 0, (int)CHOOSE_MAP_TYPE.COUNT - 1, at, nameof(ChooseMapData.MapType));
            OptionalRef(mMaps, node.DaySceneId, at, nameof(ChooseMapData.DaySceneId));
            OptionalRef(mMaps, node.NightSceneId, at, nameof(ChooseMapData.NightSceneId));
            OptionalRef(mMaps, node.SpecialSceneId, at, nameof(ChooseMapData.SpecialSceneId));
            // Each link must lead to an existing node, but a link back is not asked for.
            foreach (var link in node.LinkMapList) Ref(mNodes, link, at, nameof(ChooseMapData.LinkMap));
            Recipe(node.UnlockItemIdList, node.UnlockItemNumList, at, nameof(ChooseMapData.UnlockItem));
            OptionalRef(mItems, node.Res1, at, nameof(ChooseMapData.Res1));
            OptionalRef(mItems, node.Res2, at, nameof(ChooseMapData.Res2));
            OptionalRef(mItems, node.Res3, at, nameof(ChooseMapData.Res3));
        }
    }

    private void CheckSceneItems()
    {
        foreach (var item in mSceneItems.Rows)
        {
            var at = At(mSceneItems, item);
            Range(item.ItemType, (int)OBJ_TYPE.BUILDING, (int)OBJ_TYPE.RESOURCE, at, nameof(SceneItemData.ItemType));
            // ResourceItemId changes meaning with the kind of object: an item for a resource, a
            // loot row for a box building. For other objects it is not checked.
            if (item.SceneItemType == OBJ_TYPE.RESOURCE)
            {
                Range(item.FunctionType, 0, (int)RESOURCE_TYPE.COUNT - 1, at, nameof(SceneItemData.FunctionType));
                OptionalRef(mItems, item.ResourceItemId, at, nameof(SceneItemData.ResourceItemId));
                continue;
            }
            if (item.SceneItemType != OBJ_TYPE.BUILDING) continue;
            var building = mBuildings.Get(item.ID);
            if (building == null) Fault(at, $"building {item.ID} has no BuildingData row");
            else if (building.BuildingFunctionTypeE == BUILDING_FUNCTION_TYPE.BOX)
                OptionalRef(mDrops, item.ResourceItemId, at, nameof(SceneItemData.ResourceItemId));
        }
    }

    private void CheckWeather()
    {
        // position counts the rows in table order, and rates adds up their chances.
        int position = 0, rates = 0;
        foreach (var weather in mWeathers.Rows)
        {
            var at = At(mWeathers, weather);
            // The weather draw takes a row's position as its weather type.
            if (weather.ID != position) Fault(at, $"ID {weather.ID} stands at position {position}; rows must be 0, 1, 2, … in order");
            Range(weather.ID, (int)WEATHER_TYPE.SUN, (int)WEATHER_TYPE.RAIN, at, nameof(WeatherData.ID));
            if (weather.Rate < 0) Fault(at, $"Rate {weather.Rate} is negative");
            rates += weather.Rate;
            position++;
        }
        // Rates of 60, 30 and 10 pass; 60 and 30 alone are reported as 90. An empty table skips
        // this, as it has no rates to add up.
        if (position > 0 && rates != 100) Report(mWeathers.Name, mWeathers.HeaderLine, $"the Rate column sums to {rates}, not 100");
    }
}
