using System.Numerics;

namespace Game.Core;

/// <summary>A building of the home maps (same ID as the placed object's scene-item row).</summary>
public sealed class BuildingData : IDataRecord
{
    private IReadOnlyList<int>? mProduce;
    private PairList? mResource;

    public int ID { get; init; } = -1;
    /// <summary>Decimetres.</summary>
    public int PosX { get; init; }
    public int PosY { get; init; }
    public int PosZ { get; init; }
    /// <summary>Whole degrees.</summary>
    public int AngleX { get; init; }
    public int AngleY { get; init; }
    public int AngleZ { get; init; }
    /// <summary>Ids of the items the building produces, joined by ';'.</summary>
    public string Produce { get; init; } = "";
    /// <summary>Decimetres.</summary>
    public int Radius { get; init; }
    /// <summary>Build and repair cost: "itemId_count;…".</summary>
    public string Resource { get; init; } = "";
    public string Desc { get; init; } = "";
    public string Name { get; init; } = "";
    public int UnlockLevel { get; init; }
    /// <summary><see cref="BUILDING_FUNCTION_TYPE"/>.</summary>
    public int BuildingType { get; init; }
    public int UnlockAnim { get; init; }
    /// <summary>Tenths of a second.</summary>
    public int AnimTime { get; init; }

    /// <summary>Position in metres.</summary>
    public Vector3 Pos => new(PosX / 10f, PosY / 10f, PosZ / 10f);
    public Vector3 Angle => new(AngleX, AngleY, AngleZ);
    public float RadiusMeter => Radius / 10f;
    public float AnimTimeS => AnimTime / 10f;
    public BUILDING_FUNCTION_TYPE BuildingFunctionTypeE => (BUILDING_FUNCTION_TYPE)BuildingType;

    public IReadOnlyList<int> ProduceIdList =>
        mProduce ??= PackedCell.Ids(Produce, nameof(Produce), RecordContext.InCode(this));
    public IReadOnlyList<int> ResourceIdList => ResourcePairs.Ids;
    public IReadOnlyList<int> ResourceNumList => ResourcePairs.Nums;

    private PairList ResourcePairs => mResource ??= PackedCell.Pairs(Resource, nameof(Resource), RecordContext.InCode(this));

    void IDataRecord.OnLoaded(RecordContext context)
    {
        mProduce = PackedCell.Ids(Produce, nameof(Produce), context);
        mResource = PackedCell.Pairs(Resource, nameof(Resource), context);
    }
}
