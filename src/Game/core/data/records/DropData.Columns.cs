/*
 * Declares the raw columns from which BuildGroups makes the parallel lists of a loot table. The
 * first read of any list walks the groups in order from 1 to 10, copies those in use and caches
 * the result, so the columns are init-only and must be set before that read.
 */
namespace Game.Core;

// The ten column groups of a loot table, named as the table names them.
public sealed partial class DropData
{
    /// <summary>
    /// The default of -1 marks the group as absent, while 0 counts as a real id. With groups 1 and
    /// 3 filled and itemid2 at -1, the lists have two entries and index 1 holds group 3, so a list
    /// index is not a group number.
    /// </summary>
    public int itemid1 { get; init; } = -1;
    public int equv1 { get; init; }
    public int imin1 { get; init; }
    public int imax1 { get; init; }
    /// <summary>
    /// Reaches callers through DropPercentList as it stands; the class neither scales the weights
    /// nor checks that they add up to 100.
    /// </summary>
    public int itemdrop1 { get; init; }
    public int itemid2 { get; init; } = -1;
    public int equv2 { get; init; }
    public int imin2 { get; init; }
    public int imax2 { get; init; }
    public int itemdrop2 { get; init; }
    public int itemid3 { get; init; } = -1;
    public int equv3 { get; init; }
    public int imin3 { get; init; }
    public int imax3 { get; init; }
    public int itemdrop3 { get; init; }
    public int itemid4 { get; init; } = -1;
    public int equv4 { get; init; }
    public int imin4 { get; init; }
    public int imax4 { get; init; }
    public int itemdrop4 { get; init; }
    public int itemid5 { get; init; } = -1;
    public int equv5 { get; init; }
    public int imin5 { get; init; }
    public int imax5 { get; init; }
    public int itemdrop5 { get; init; }
    public int itemid6 { get; init; } = -1;
    public int equv6 { get; init; }
    public int imin6 { get; init; }
    public int imax6 { get; init; }
    public int itemdrop6 { get; init; }
    public int itemid7 { get; init; } = -1;
    public int equv7 { get; init; }
    public int imin7 { get; init; }
    public int imax7 { get; init; }
    public int itemdrop7 { get; init; }
    public int itemid8 { get; init; } = -1;
    public int equv8 { get; init; }
    public int imin8 { get; init; }
    public int imax8 { get; init; }
    public int itemdrop8 { get; init; }
    public int itemid9 { get; init; } = -1;
    public int equv9 { get; init; }
    public int imin9 { get; init; }
    public int imax9 { get; init; }
    public int itemdrop9 { get; init; }
    /// <summary>
    /// Last group that BuildGroups reads. A further group needs its own five columns here and a
    /// tuple in that method's array, or its values never reach the lists.
    /// </summary>
    public int itemid10 { get; init; } = -1;
    public int equv10 { get; init; }
    public int imin10 { get; init; }
    public int imax10 { get; init; }
    public int itemdrop10 { get; init; }
}
