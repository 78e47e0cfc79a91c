using Engine;
using Game.Core;

namespace Game.World;

// Random placement in the map's blocks and the occupancy grid that keeps random objects apart.
public partial class GameSceneManager
{
    /// <summary>A kind that needs room is given up after this many failed draws in a block.</summary>
    private const int MaxPositionedFailures = 20;
    /// <summary>A kind that needs no room is given up after this many.</summary>
    private const int MaxFreeFailures = 40;
    private const int MaxMonsterFailures = 10;

    /// <summary>
    /// Marks the cells around (x, y) for an object: a diamond of Manhattan radius SameTypeRadius − 1, every class
    /// blocked within AllTypeRadius and the object's own classes beyond. Cells off the grid are skipped; an
    /// object that needs no room marks nothing.
    /// </summary>
    public void SetResourcePos(int x, int y, SceneItemData data)
    {
        if (data.PosType == 0) return;
        int r = data.SameTypeRadius, a = data.AllTypeRadius;
        int sizeX = mSceneItemPosData.GetLength(0), sizeY = mSceneItemPosData.GetLength(1);
        for (int i = 0; i < r; i++)
            for (int j = 0; i + j < r; j++)
            {
                byte mark = i + j < a ? (byte)255 : data.PosType;
                Mark(x + i, y + j, mark, sizeX, sizeY);
                if (i > 0) Mark(x - i, y + j, mark, sizeX, sizeY);
                if (j > 0) Mark(x + i, y - j, mark, sizeX, sizeY);
                if (i > 0 && j > 0) Mark(x - i, y - j, mark, sizeX, sizeY);
            }
    }

    /// <summary>The class bits of an occupancy cell (0 off the grid).</summary>
    public byte GetResourcePosMark(int x, int y) =>
        x >= 0 && y >= 0 && x < mSceneItemPosData.GetLength(0) && y < mSceneItemPosData.GetLength(1) ? mSceneItemPosData[x, y] : (byte)0;

    private void Mark(int x, int y, byte mark, int sizeX, int sizeY)
    {
        if (x < 0 || y < 0 || x >= sizeX || y >= sizeY) return;
        mSceneItemPosData[x, y] |= mark;
    }

    /// <summary>
    /// The resource blocks' kinds, each drawn until its count stands or it fails too often: a draw fails on a cell
    /// already holding all of its classes, or when the ground under it is not walkable ground (layer 13) first.
    /// Random objects stand on whole metres.
    /// </summary>
    private void PlaceRandomResources(MapData map)
    {
        foreach (var block in map.ResourceBlockGameData)
        {
            if (!IsDrawableBlock(map, block)) continue;
            var recipe = block.BolckData;
            for (int k = 0; k < recipe.BlockDataIdList.Count; k++)
            {
                var row = DataManager.GetSceneItemDataById(recipe.BlockDataIdList[k]);
                if (row == null) continue;
                int wanted = Math.Min(recipe.BlockDataNumList[k], ContentLimits.MaxBlockCount), placed = 0, positionedFailures = 0, freeFailures = 0;
                while (placed < wanted)
                {
                    DrawCell(map, block, out int e, out int f);
                    bool blocked = row.PosType != 0 && (mSceneItemPosData[e, f] & row.PosType) == row.PosType;
                    if (!blocked && HitsWalkableGround(map, e, f, out var hit))
                    {
                        var data = NewRecord(row, hit, Rng.Range(0, 360), block.X, block.Y, isNeedSave: false);
                        SpawnSceneItem(data);
                        SetResourcePos(e, f, row);
                        placed++;
                        continue;
                    }
                    if (row.PosType != 0) positionedFailures++;
                    else freeFailures++;
                    if (positionedFailures > MaxPositionedFailures || freeFailures > MaxFreeFailures) break;
                }
            }
        }
    }

    /// <summary>The monster blocks' kinds, drawn on walkable ground; the occupancy grid is neither read nor marked.</summary>
    private void PlaceRandomMonsters(MapData map)
    {
        foreach (var block in map.MonsterBlockGameData)
        {
            if (!IsDrawableBlock(map, block)) continue;
            var recipe = block.BolckData;
            for (int k = 0; k < recipe.BlockDataIdList.Count; k++)
            {
                var row = DataManager.GetNpcDataById(recipe.BlockDataIdList[k]);
                if (row == null) continue;
                int wanted = Math.Min(recipe.BlockDataNumList[k], ContentLimits.MaxBlockCount), placed = 0, failures = 0;
                while (placed < wanted)
                {
                    DrawCell(map, block, out int e, out int f);
                    if (HitsWalkableGround(map, e, f, out var hit))
                    {
                        RequestNpc(new NPCInitData { Pos = hit.Point, NpcDataId = row.ID, Hp = row.Hp, IsNeedSave = false });
                        placed++;
                        continue;
                    }
                    if (++failures > MaxMonsterFailures) break;
                }
            }
        }
    }

    /// <summary>A block inside the grid with room to draw in; others are logged and skipped.</summary>
    private static bool IsDrawableBlock(MapData map, MapBlockGameData block)
    {
        bool inside = block.X >= 0 && block.Y >= 0 && block.X < map.BlockNum && block.Y < map.BlockNum;
        if (inside && map.BlockSizeX > 0 && map.BlockSizeY > 0) return true;
        Log.Warning($"Map {map.ID}: block {block.X + 1}_{block.Y + 1} is outside the map's {map.BlockNum} x {map.BlockNum} blocks");
        return false;
    }

    private static void DrawCell(MapData map, MapBlockGameData block, out int e, out int f)
    {
        e = Rng.Range(block.X * map.BlockSizeX, (block.X + 1) * map.BlockSizeX);
        f = Rng.Range(block.Y * map.BlockSizeY, (block.Y + 1) * map.BlockSizeY);
    }

    /// <summary>The ray at the cell's whole-metre point; true when the first thing it meets is walkable ground.</summary>
    private static bool HitsWalkableGround(MapData map, int e, int f, out RaycastHit hit) =>
        GetSceneHitInfo((e - map.MapSizeX / 2) / 10, (f - map.MapSizeY / 2) / 10, out hit, Physics.AllLayers)
        && hit.SceneObject.Layer == (int)LAYER_DEFINE.RESOURCE;
}
