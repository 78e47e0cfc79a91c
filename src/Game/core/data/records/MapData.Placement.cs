/*
 * Turns the packed text columns of a map into positions, angles, ids and block lists. OnLoaded
 * parses them all into one Packed object with the loader's context; a record built in code has
 * them parsed on first access instead. The placement properties only forward to that object. The
 * two block lists take a second step, joining the parsed entries with rows of the map block table,
 * and are cached separately.
 */
using System.Numerics;

namespace Game.Core;

public sealed partial class MapData
{
    private Packed? mPacked;
    /// <summary>
    /// Filled on the first read and kept, so a recipe row missing at that moment stays missing from
    /// the list for the life of this record.
    /// </summary>
    private IReadOnlyList<MapBlockGameData>? mResourceBlocks;
    private IReadOnlyList<MapBlockGameData>? mMonsterBlocks;

    /// <summary>Start position in metres.</summary>
    public Vector3 PlayerPos => Cells.PlayerPos;
    /// <summary>Start rotation in degrees.</summary>
    public Vector3 PlayerAngle => Cells.PlayerAngle;

    /// <summary>
    /// Parallel to the position and angle lists below: the same index in all three describes one
    /// object.
    /// </summary>
    public IReadOnlyList<int> TargetPosItemIdList => Cells.TargetItems.Ids;
    public IReadOnlyList<Vector3> TargetPosItemPosList => Cells.TargetItems.Positions;
    public IReadOnlyList<float> TargetPosItemAngleList => Cells.TargetItems.Angles;
    /// <summary>
    /// Monsters have ids and positions but no angle list, because their cells carry no yaw.
    /// </summary>
    public IReadOnlyList<int> TargetPosMonsterIdList => Cells.TargetMonsters.Ids;
    public IReadOnlyList<Vector3> TargetPosMonsterPosList => Cells.TargetMonsters.Positions;
    public IReadOnlyList<int> FlashPosItemIdList => Cells.FlashItems.Ids;
    public IReadOnlyList<Vector3> FlashPosItemPosList => Cells.FlashItems.Positions;
    public IReadOnlyList<float> FlashPosItemAngleList => Cells.FlashItems.Angles;
    public IReadOnlyList<int> FlashPosMonsterIdList => Cells.FlashMonsters.Ids;
    public IReadOnlyList<Vector3> FlashPosMonsterPosList => Cells.FlashMonsters.Positions;

    /// <summary>The blocks with random resources (X, Y from 0) with their block recipes; entries without a recipe row are left out.</summary>
    public IReadOnlyList<MapBlockGameData> ResourceBlockGameData => mResourceBlocks ??= Blocks(Cells.ResourceBlocks);

    /// <summary>The blocks with random monsters, as <see cref="ResourceBlockGameData"/>.</summary>
    public IReadOnlyList<MapBlockGameData> MonsterBlockGameData => mMonsterBlocks ??= Blocks(Cells.MonsterBlocks);

    /// <summary>
    /// Fallback for records that never went through OnLoaded; reading a single property parses all
    /// eight columns.
    /// </summary>
    private Packed Cells => mPacked ??= new Packed(this, RecordContext.InCode(this));

    void IDataRecord.OnLoaded(RecordContext context) => mPacked = new Packed(this, context);

    // Block recipes come from another table, so they are looked up when first asked for, not at load.
    private static IReadOnlyList<MapBlockGameData> Blocks(IReadOnlyList<int[]> entries)
    {
        // The entry count is only an upper bound, as entries without a recipe are dropped.
        var list = new List<MapBlockGameData>(entries.Count);
        foreach (var e in entries)
        {
            // An entry holds block x, block y and recipe id. Blocks count from 1 in the text and
            // from 0 in the game, so "3_1_12" becomes X 2, Y 0 with recipe 12.
            var recipe = DataManager.GetMapBlockDataById(e[2]);
            if (recipe != null) list.Add(new MapBlockGameData(e[0] - 1, e[1] - 1, recipe));
        }
        return list;
    }

    private sealed class Packed
    {
        public Packed(MapData map, RecordContext c)
        {
            // The 10 converts decimetres to metres, so "120;0;-35" gives (12, 0, -3.5). The angle
            // below uses 1 because it is already in degrees.
            PlayerPos = PackedCell.Vector(map.StartPos, 10f, nameof(StartPos), c);
            PlayerAngle = PackedCell.Vector(map.StartAngle, 1f, nameof(StartAngle), c);
            // The flag is true for objects, whose entries may end in a yaw, and false for
            // monsters.
            TargetItems = PackedCell.Places(map.TargetPosItem, true, nameof(TargetPosItem), c);
            TargetMonsters = PackedCell.Places(map.TargetPosMonster, false, nameof(TargetPosMonster), c);
            // The Flash properties come from PosItem and PosMonster, the sets placed anew on later
            // entries, not from the saved Target columns.
            FlashItems = PackedCell.Places(map.PosItem, true, nameof(PosItem), c);
            FlashMonsters = PackedCell.Places(map.PosMonster, false, nameof(PosMonster), c);
            // Three numbers per entry, which Blocks relies on when it reads indexes 0 to 2.
            ResourceBlocks = PackedCell.Tuples(map.MapResource, 3, nameof(MapResource), c);
            MonsterBlocks = PackedCell.Tuples(map.MapMonster, 3, nameof(MapMonster), c);
        }

        public Vector3 PlayerPos { get; }
        public Vector3 PlayerAngle { get; }
        public Placements TargetItems { get; }
        public Placements TargetMonsters { get; }
        public Placements FlashItems { get; }
        public Placements FlashMonsters { get; }
        public IReadOnlyList<int[]> ResourceBlocks { get; }
        public IReadOnlyList<int[]> MonsterBlocks { get; }
    }
}
