using System.Numerics;

namespace Game.Core;

/// <summary>One node of the world map.</summary>
public sealed class ChooseMapData : IDataRecord
{
    private IReadOnlyList<int>? mLinkMap;
    private PairList? mUnlockItem;

    /// <summary>Node id (1 is the new player's first node).</summary>
    public int ID { get; init; } = -1;
    public string ModelName { get; init; } = "";
    /// <summary>Map entered by day.</summary>
    public int DaySceneId { get; init; } = -1;
    /// <summary>Map entered by night.</summary>
    public int NightSceneId { get; init; } = -1;
    public int SpecialSceneId { get; init; } = -1;
    /// <summary>Position on the world map in decimetres.</summary>
    public int PosX { get; init; }
    public int PosZ { get; init; }
    /// <summary>Model scale in percent.</summary>
    public int Scale { get; init; } = 100;
    /// <summary>Model yaw in degrees.</summary>
    public float AngleY { get; init; }
    /// <summary>Ids of linked nodes joined by ';'.</summary>
    public string LinkMap { get; init; } = "";
    public int UnlockLevel { get; init; }
    /// <summary>Half-day counter value from which a TIME_LOCK node opens.</summary>
    public int UnlockDay { get; init; }
    /// <summary>Items spent to open an ITEM_LOCK node: "itemId_count;…".</summary>
    public string UnlockItem { get; init; } = "";
    /// <summary><see cref="CHOOSE_MAP_TYPE"/>.</summary>
    public int MapType { get; init; }
    /// <summary>Items whose icons the node's dialog shows.</summary>
    public int Res1 { get; init; } = -1;
    public int Res2 { get; init; } = -1;
    public int Res3 { get; init; } = -1;
    /// <summary>Walking-time factor in tenths.</summary>
    public int WalkParam { get; init; } = 10;

    public Vector3 V3Pos => new(PosX / 10f, 0f, PosZ / 10f);
    public Vector2 V2Pos => new(PosX / 10f, PosZ / 10f);
    public float ModelScale => Scale / 100f;
    public float WalkParamF => WalkParam / 10f;
    public CHOOSE_MAP_TYPE MapTypeE => (CHOOSE_MAP_TYPE)MapType;

    public MapData? DayMapData => DataManager.GetMapDataById(DaySceneId);
    public MapData? NightMapData => DataManager.GetMapDataById(NightSceneId);
    public MapData? SpecialMapData => DataManager.GetMapDataById(SpecialSceneId);

    public IReadOnlyList<int> LinkMapList => mLinkMap ??= PackedCell.Ids(LinkMap, nameof(LinkMap), RecordContext.InCode(this));
    public IReadOnlyList<int> UnlockItemIdList => UnlockPairs.Ids;
    public IReadOnlyList<int> UnlockItemNumList => UnlockPairs.Nums;

    private PairList UnlockPairs => mUnlockItem ??= PackedCell.Pairs(UnlockItem, nameof(UnlockItem), RecordContext.InCode(this));

    void IDataRecord.OnLoaded(RecordContext context)
    {
        mLinkMap = PackedCell.Ids(LinkMap, nameof(LinkMap), context);
        mUnlockItem = PackedCell.Pairs(UnlockItem, nameof(UnlockItem), context);
    }
}
