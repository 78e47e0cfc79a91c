namespace Game.Core;

/// <summary>One item of the item table.</summary>
public sealed class ItemData : IDataRecord
{
    private PairList? mResource;
    private IReadOnlyList<ItemData?>? mResourceItemDataList;

    public int ID { get; init; } = -1;
    /// <summary>Text key of the name.</summary>
    public string ItemName { get; init; } = "";
    /// <summary>Text key of the description.</summary>
    public string Description { get; init; } = "";
    public int MinLevel { get; init; }
    /// <summary><see cref="ITEM_TYPE"/>.</summary>
    public int ItemType { get; init; } = -1;
    /// <summary>For equipment the slot (<see cref="EQUIP_PART_TYPE"/>).</summary>
    public int SubType { get; init; }
    /// <summary>Largest stack count.</summary>
    public int Stack { get; init; } = 1;
    public string BackPackIcon { get; init; } = "";
    /// <summary>Recipe inputs: "itemId_count;…".</summary>
    public string Resource { get; init; } = "";
    /// <summary>Seconds to produce one unit.</summary>
    public int ProduceTime { get; init; }
    /// <summary>Item that must have been produced once before this recipe is offered; -1: always offered.</summary>
    public int Unlock_Id { get; init; } = -1;

    public ITEM_TYPE ItemTypeE => (ITEM_TYPE)ItemType;
    public string ItemNameS => StrDictionary.GetDictionaryString(ItemName);
    public string DescriptionS => StrDictionary.GetDictionaryString(Description);

    public IReadOnlyList<int> ResourceIdList => ResourcePairs.Ids;
    public IReadOnlyList<int> ResourceNumList => ResourcePairs.Nums;

    /// <summary>The item row of each recipe input, in the same order (null where the table lacks the id).</summary>
    public IReadOnlyList<ItemData?> ResourceItemDataList =>
        mResourceItemDataList ??= ResourcePairs.Ids.Select(DataManager.GetItemDataById).ToArray();

    private PairList ResourcePairs => mResource ??= PackedCell.Pairs(Resource, nameof(Resource), RecordContext.InCode(this));

    void IDataRecord.OnLoaded(RecordContext context) => mResource = PackedCell.Pairs(Resource, nameof(Resource), context);
}
