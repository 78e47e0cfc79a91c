namespace Game.Core;

/// <summary>One level (level n uses the row of ID n).</summary>
public sealed class ExpData : IDataRecord
{
    private IReadOnlyList<int>? mBonusIdList;

    public int ID { get; init; } = -1;
    /// <summary>Experience needed to pass this level.</summary>
    public int Exp { get; init; }
    /// <summary>Maximum hit points at this level.</summary>
    public int HP { get; init; }
    public int Thirsty { get; init; }
    public int Hungry { get; init; }
    /// <summary>Item of the free food ration.</summary>
    public int FoodId { get; init; } = -1;
    /// <summary>Seconds per free food unit.</summary>
    public int FoodSpeed { get; init; }
    /// <summary>Item of the free water ration; -1 none.</summary>
    public int WaterId { get; init; } = -1;
    /// <summary>Seconds per free water unit.</summary>
    public int WaterSpeed { get; init; }
    /// <summary>World-map node ids joined by ';'.</summary>
    public string BonusMapId { get; init; } = "";
    public int BonusMapNum { get; init; }

    public IReadOnlyList<int> BonusIdList => mBonusIdList ??= PackedCell.Ids(BonusMapId, nameof(BonusMapId), RecordContext.InCode(this));

    void IDataRecord.OnLoaded(RecordContext context) => mBonusIdList = PackedCell.Ids(BonusMapId, nameof(BonusMapId), context);
}
