namespace Game.Core;

/// <summary>A spawn recipe for one block of a map: scene-item ids (resource block) or NPC ids (monster block) with counts.</summary>
public sealed class MapBlockData : IDataRecord
{
    private PairList? mBlockData;

    public int ID { get; init; } = -1;
    /// <summary>"id,count;id,count" (the cell must be quoted); "id_count" is read as well.</summary>
    public string BlockData { get; init; } = "";

    public IReadOnlyList<int> BlockDataIdList => Pairs.Ids;
    public IReadOnlyList<int> BlockDataNumList => Pairs.Nums;

    private PairList Pairs => mBlockData ??= Parse(RecordContext.InCode(this));

    void IDataRecord.OnLoaded(RecordContext context) => mBlockData = Parse(context);

    private PairList Parse(RecordContext context) => PackedCell.Pairs(BlockData, nameof(BlockData), context, ',', '_');
}

/// <summary>One block of the current map with its spawn recipe; X and Y count from 0.</summary>
public sealed class MapBlockGameData
{
    public MapBlockGameData(int x, int y, MapBlockData bolckData)
    {
        X = x;
        Y = y;
        BolckData = bolckData;
    }

    public int X { get; }
    public int Y { get; }
    public MapBlockData BolckData { get; }
}
