using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;

namespace Game.World;

// What is near the player: the nearest object to act on, objects by kind, and NPCs in an area.
public partial class GameSceneManager
{
    /// <summary>An NPC this close (metres) is offered before any object.</summary>
    private const float NpcOfferDistance = 3f;

    /// <summary>
    /// The first living NPC closer than 3 m, else the nearest placed object within 8 m among the point's block and
    /// the up to three neighbours on the side of the block's centre it stands; null when nothing counts. A point
    /// on or past the map's edge is looked up in the edge block.
    /// </summary>
    public override Obj? GetNearestItemObj(Vector3 pos)
    {
        foreach (var npc in mCurSceneNpcList)
            if (npc.IsAlive() && !npc.IsDie && Vector3.Distance(npc.Position, pos) < NpcOfferDistance) return npc;
        return Nearest(pos, null, 0, MIN_CHECK_DIS);
    }

    /// <summary>The nearest object of a kind and function type in the same blocks, at any distance.</summary>
    public override Obj? GetNearestItemObjByType(Vector3 pos, OBJ_TYPE type, int functionType) =>
        Nearest(pos, type, functionType, float.PositiveInfinity);

    /// <summary>The first object of a kind and function type over the whole grid (x outer, z inner).</summary>
    public override Obj? GetTargetItemObjByType(OBJ_TYPE type, int functionType)
    {
        for (int x = 0; x < mCurSceneBlockItemData.GetLength(0); x++)
            for (int z = 0; z < mCurSceneBlockItemData.GetLength(1); z++)
            {
                var block = mCurSceneBlockItemData[x, z];
                if (block == null) continue;
                foreach (var obj in block.ItemList)
                    if (Matches(obj, type, functionType)) return obj;
            }
        return null;
    }

    public override List<CharacterRootCtl> GetNpcInSector(Transform sourceTrans, float angle, float dis)
    {
        var list = new List<CharacterRootCtl>();
        foreach (var npc in mCurSceneNpcList)
            if (npc.IsAlive() && !npc.IsDie && AreaCheckTool.CheckInSector(npc.Position, sourceTrans, dis, angle)) list.Add(npc);
        return list;
    }

    public override List<CharacterRootCtl> GetNpcInRange(Vector3 center, float dis)
    {
        var list = new List<CharacterRootCtl>();
        foreach (var npc in mCurSceneNpcList)
            if (npc.IsAlive() && !npc.IsDie && Vector3.DistanceSquared(npc.Position, center) < dis * dis) list.Add(npc);
        return list;
    }

    /// <summary>The nearest matching object below the squared limit in the candidate blocks; the first found wins ties.</summary>
    private Obj? Nearest(Vector3 pos, OBJ_TYPE? type, int functionType, float limitSquared)
    {
        if (mCurMapData == null) return null;
        var blocks = CandidateBlocks(mCurMapData, pos);
        Obj? best = null;
        float bestDistance = limitSquared;
        for (int i = 0; i < blocks.Count; i++)
        {
            var (bx, bz) = blocks[i];
            var block = mCurSceneBlockItemData[bx, bz];
            if (block == null) continue;
            foreach (var obj in block.ItemList)
            {
                if (type != null && !Matches(obj, type.Value, functionType)) continue;
                // Placed objects stand still, so the record's position is theirs (and cheaper than the transform's).
                float d = Vector3.DistanceSquared(obj.CurData?.Pos ?? obj.Position, pos);
                if (d < bestDistance)
                {
                    bestDistance = d;
                    best = obj;
                }
            }
        }
        return best;
    }

    private static bool Matches(SceneItemObj obj, OBJ_TYPE type, int functionType) =>
        obj.CurData?.ItemData is { } row && row.SceneItemType == type && row.FunctionType == functionType;

    /// <summary>
    /// The point's own block (kept inside the grid) and, toward the side of its centre the point lies on, the
    /// neighbours that exist.
    /// </summary>
    private BlockSet CandidateBlocks(MapData map, Vector3 pos)
    {
        int count = mCurSceneBlockItemData.GetLength(0);
        int bx = Math.Min(map.GetBlockX(pos.X), count - 1), bz = Math.Min(map.GetBlockY(pos.Z), count - 1);
        float cx = (map.BlockSizeX * bx + map.BlockSizeX / 2 - map.MapSizeX / 2) / 10f;
        float cz = (map.BlockSizeY * bz + map.BlockSizeY / 2 - map.MapSizeY / 2) / 10f;
        int nx = pos.X < cx ? bx - 1 : bx + 1;
        int nz = pos.Z < cz ? bz - 1 : bz + 1;
        bool xInside = nx >= 0 && nx < count, zInside = nz >= 0 && nz < count;
        var set = new BlockSet();
        set.Add(bx, bz);
        if (xInside)
        {
            set.Add(nx, bz);
            if (zInside)
            {
                set.Add(nx, nz);
                set.Add(bx, nz);
            }
        }
        else if (zInside) set.Add(bx, nz);
        return set;
    }

    /// <summary>Up to four block indices, without allocating.</summary>
    private struct BlockSet
    {
        private (int, int) m0, m1, m2, m3;

        public int Count { get; private set; }

        public void Add(int x, int z)
        {
            switch (Count++)
            {
                case 0: m0 = (x, z); break;
                case 1: m1 = (x, z); break;
                case 2: m2 = (x, z); break;
                default: m3 = (x, z); break;
            }
        }

        public readonly (int, int) this[int i] => i switch { 0 => m0, 1 => m1, 2 => m2, _ => m3 };
    }
}
