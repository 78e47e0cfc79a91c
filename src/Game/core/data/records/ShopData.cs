namespace Game.Core;

/// <summary>A shop offer.</summary>
public sealed class ShopData : IDataRecord
{
    private PairList? mItems;

    public int ID { get; init; } = -1;
    /// <summary><see cref="SHOP_TYPE"/>.</summary>
    public int Type { get; init; }
    public int IsAdFree { get; init; }
    /// <summary>1 gold, 2 diamonds.</summary>
    public int Cost_Type { get; init; }
    /// <summary>Price; for MAIL_SEND rows the half-day counter value, minus 1, on which the mail is sent.</summary>
    public int Cost_Num { get; init; }
    /// <summary>Items of the offer: "itemId_count;…".</summary>
    public string Item_Id { get; init; } = "";
    /// <summary>Mail text of the mail that delivers the items.</summary>
    public int Mail_Id { get; init; } = 1;
    public string Icon_ID { get; init; } = "";

    public SHOP_TYPE TypeE => (SHOP_TYPE)Type;
    public IReadOnlyList<int> ItemIdList => Items.Ids;
    public IReadOnlyList<int> ItemNumList => Items.Nums;

    private PairList Items => mItems ??= PackedCell.Pairs(Item_Id, nameof(Item_Id), RecordContext.InCode(this));

    void IDataRecord.OnLoaded(RecordContext context) => mItems = PackedCell.Pairs(Item_Id, nameof(Item_Id), context);
}
