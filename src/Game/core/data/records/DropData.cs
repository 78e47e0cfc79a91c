namespace Game.Core;

/// <summary>
/// A loot table: DropNum weighted draws over up to ten groups of item id, (unused) equv, least and most count,
/// and weight. A group counts when its item id is not -1, so an empty group in the middle is skipped.
/// </summary>
public sealed partial class DropData
{
    private Groups? mGroups;

    public int ID { get; init; } = -1;
    /// <summary>How many draws are made.</summary>
    public int DropNum { get; init; }

    public IReadOnlyList<int> ItemIdList => Used.ItemId;
    public IReadOnlyList<int> MinNumList => Used.Min;
    public IReadOnlyList<int> MaxNumList => Used.Max;
    public IReadOnlyList<int> DropPercentList => Used.Weight;
    public IReadOnlyList<int> EquvList => Used.Equv;

    private Groups Used => mGroups ??= BuildGroups();

    private Groups BuildGroups()
    {
        var all = new[]
        {
            (itemid1, equv1, imin1, imax1, itemdrop1), (itemid2, equv2, imin2, imax2, itemdrop2),
            (itemid3, equv3, imin3, imax3, itemdrop3), (itemid4, equv4, imin4, imax4, itemdrop4),
            (itemid5, equv5, imin5, imax5, itemdrop5), (itemid6, equv6, imin6, imax6, itemdrop6),
            (itemid7, equv7, imin7, imax7, itemdrop7), (itemid8, equv8, imin8, imax8, itemdrop8),
            (itemid9, equv9, imin9, imax9, itemdrop9), (itemid10, equv10, imin10, imax10, itemdrop10),
        };
        var g = new Groups(new(), new(), new(), new(), new());
        foreach (var (item, equv, min, max, weight) in all)
        {
            if (item == -1) continue;
            g.ItemId.Add(item);
            g.Equv.Add(equv);
            g.Min.Add(min);
            g.Max.Add(max);
            g.Weight.Add(weight);
        }
        return g;
    }

    private sealed record Groups(List<int> ItemId, List<int> Equv, List<int> Min, List<int> Max, List<int> Weight);
}
