using Game.Core;
using Game.State;

namespace Game.World;

/// <summary>What a node's on-screen buttons show.</summary>
public enum NODE_BUTTON
{
    NONE = 0,
    RUN = 1,
    ENTER = 2,
}

/// <summary>What the per-second check of a node decided: its button, its countdown, and whether it leaves.</summary>
public readonly record struct NodeUpkeep(NODE_BUTTON Button, int RunEnergy, int BonusRestTime, bool Leaves, bool HideTip);

/// <summary>
/// The rules of world-map nodes that do not depend on the scene: locks and their unlocking, which travel buttons
/// a node allows, when a node leaves the map, and which map entering a node loads.
/// </summary>
public static class MapNodeRules
{
    /// <summary>Day number the time lock names (the top bar's numbering).</summary>
    public static int UnlockDayNumber(ChooseMapData row) => row.UnlockDay / 2 + 1;

    public static bool CanTimeUnlock(ChooseMapData row, int curDayTime) => curDayTime >= row.UnlockDay;

    /// <summary>Per required item: what the back pack holds and what is needed.</summary>
    public static List<(int ItemId, int Have, int Need)> ItemLockCounts(ChooseMapData row, PlayerDataManager player)
    {
        var list = new List<(int, int, int)>();
        var ids = row.UnlockItemIdList;
        var nums = row.UnlockItemNumList;
        for (int i = 0; i < ids.Count && i < nums.Count; i++)
            list.Add((ids[i], player.BackPackContainer.GetItemStackNumById(ids[i]), nums[i]));
        return list;
    }

    public static bool CanItemUnlock(ChooseMapData row, PlayerDataManager player, bool isDebugBuild) =>
        isDebugBuild || ItemLockCounts(row, player).TrueForAll(c => c.Have >= c.Need);

    /// <summary>
    /// Pays the items from all containers and unlocks. Every item is checked first, so a node is never opened
    /// (or half paid for) when one of several items is short.
    /// </summary>
    public static bool UnlockByItems(ChooseMapGameData node, PlayerDataManager player)
    {
        var ids = node.ChooseMapData.UnlockItemIdList;
        var nums = node.ChooseMapData.UnlockItemNumList;
        int n = Math.Min(ids.Count, nums.Count);
        for (int i = 0; i < n; i++)
            if (player.GetAllContianerItemNum(ids[i]) < nums[i]) return false;
        for (int i = 0; i < n; i++) player.UseAllContainerItem(ids[i], nums[i]);
        node.IsLock = false;
        return true;
    }

    /// <summary>A bonus node allows a trip only when it ends before the node leaves; other nodes always do.</summary>
    public static (bool Walk, bool Run) TravelButtons(ChooseMapGameData node, int walkTime, int runTime)
    {
        if (node.ChooseMapData.MapTypeE != CHOOSE_MAP_TYPE.BONUS) return (true, true);
        int rest = node.RestTime;
        return (rest >= walkTime, rest >= runTime);
    }

    /// <summary>
    /// The per-second check of a node. runEnergy is the cost of running on from the token (used while walking to
    /// this node); arrived is the reached list.
    /// </summary>
    public static NodeUpkeep Upkeep(ChooseMapGameData node, PlayerLocationData loc, IReadOnlyList<int> arrived, int runEnergy)
    {
        int id = node.ChooseMapData.ID;
        bool bonus = node.ChooseMapData.MapTypeE == CHOOSE_MAP_TYPE.BONUS;
        if (loc.IsMoving && loc.TargetChooseMapId == id)
            return new NodeUpkeep(loc.IsRun ? NODE_BUTTON.NONE : NODE_BUTTON.RUN, runEnergy, -1, false, false);
        if (loc.IsMoving)
        {
            if (!bonus) return default;
            if (loc.CurChooseMapId == id) return new NodeUpkeep(NODE_BUTTON.NONE, 0, -1, false, true);
            return node.RestTime > 0 ? new NodeUpkeep(NODE_BUTTON.NONE, 0, node.RestTime, false, false) : Leave;
        }
        if (loc.CurChooseMapId == id)
            return new NodeUpkeep(loc.LastEnterChooseMapId != id ? NODE_BUTTON.ENTER : NODE_BUTTON.NONE, 0, -1, false, false);
        return node.ChooseMapData.MapTypeE switch
        {
            CHOOSE_MAP_TYPE.BONUS when node.RestTime >= 1 && !arrived.Contains(id) => new NodeUpkeep(NODE_BUTTON.NONE, 0, node.RestTime, false, false),
            CHOOSE_MAP_TYPE.BONUS => Leave,
            CHOOSE_MAP_TYPE.ONCE when arrived.Contains(id) => Leave,
            _ => default,
        };
    }

    private static NodeUpkeep Leave => new(NODE_BUTTON.NONE, 0, -1, true, true);

    /// <summary>
    /// A bonus node leaving the map is forgotten by both the reached and the revealed lists, whichever way it
    /// left, so the next visit does not give it a fresh period.
    /// </summary>
    public static void ForgetBonusNode(PlayerDataManager player, int id)
    {
        bool changed = player.ArrivedChooseMapIdList?.Remove(id) == true;
        player.ShowChooseMapIdList?.Remove(id);
        if (changed) LocalDataSaveManager.SetArrivedMap();
    }

    /// <summary>The map entering the node loads: its night map at night, else its day map; null when it has none.</summary>
    public static MapData? EnterMapOf(ChooseMapData row, bool isNight)
    {
        var map = isNight ? row.NightMapData : row.DayMapData;
        return map ?? (isNight ? row.DayMapData : row.NightMapData);
    }
}
