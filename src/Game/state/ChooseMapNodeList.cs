using Engine;
using Game.Core;

namespace Game.State;

/// <summary>
/// The rules of which world-map nodes are on show and with what state. A node appears for a fixed span of wall
/// time; a bonus node leaves once that span is over or once it has been visited, unless the player stands on it
/// or travels to it; a once-only node leaves when the show list drops it. At most one bonus node shows at a time
/// on a restored list.
/// </summary>
public static class ChooseMapNodeList
{
    /// <summary>Seconds a new node stays on show.</summary>
    public static int NewNodeDuration => (int)GameDefine.ChooseMapRunMaxTime;

    /// <summary>The first visit of a run: a new state for every node of the show list, in order.</summary>
    public static List<ChooseMapGameData> FirstVisit(IReadOnlyList<int> idList, IReadOnlyList<int> arrived, bool isDebugBuild)
    {
        var list = new List<ChooseMapGameData>();
        foreach (int id in idList)
        {
            if (Contains(list, id) || Row(id) is not { } row) continue;
            var state = NewState(row);
            state.IsLock = IsLockType(row) && !isDebugBuild;
            state.IsNew = !arrived.Contains(id);
            list.Add(state);
        }
        return list;
    }

    /// <summary>The saved states in saved order, less the nodes that have left, then new states for new nodes.</summary>
    public static List<ChooseMapGameData> Restore(IReadOnlyList<NodeEntry> saved, IReadOnlyList<int> idList,
        IReadOnlyList<int> arrived, PlayerLocationData loc)
    {
        long now = TimeTools.GetCurSystemTimeTicks();
        var list = new List<ChooseMapGameData>();
        bool bonusShown = false;
        foreach (var e in saved)
        {
            if (Contains(list, e.Id) || Row(e.Id) is not { } row) continue;
            bool visited = arrived.Contains(e.Id);
            var type = row.MapTypeE;
            if (type == CHOOSE_MAP_TYPE.BONUS)
            {
                bool isHere = e.Id == loc.CurChooseMapId || e.Id == loc.TargetChooseMapId;
                if (!isHere && (now - e.StartTime >= e.Duration || visited)) continue;
                bonusShown = true;
            }
            else if (type == CHOOSE_MAP_TYPE.ONCE && !idList.Contains(e.Id))
            {
                continue;
            }
            list.Add(new ChooseMapGameData(row, e.StartTime, e.Duration, e.Weather, e.IsLock) { IsNew = e.IsNew && !visited });
        }

        foreach (int id in idList)
        {
            if (Contains(list, id) || Row(id) is not { } row) continue;
            bool isBonus = row.MapTypeE == CHOOSE_MAP_TYPE.BONUS;
            if (isBonus && bonusShown) continue;
            var state = NewState(row);
            state.IsLock = IsLockType(row);
            state.IsNew = !arrived.Contains(id);
            list.Add(state);
            if (isBonus) bonusShown = true;
        }
        return list;
    }

    /// <summary>Starts now, for the new-node span, with a drawn weather, unlocked.</summary>
    private static ChooseMapGameData NewState(ChooseMapData row) =>
        new(row, TimeTools.GetCurSystemTimeTicks(), NewNodeDuration, ChooseMapGameData.GenerateMapWeather(-1), false);

    private static bool IsLockType(ChooseMapData row) =>
        row.MapTypeE is CHOOSE_MAP_TYPE.ITEM_LOCK or CHOOSE_MAP_TYPE.TIME_LOCK;

    private static bool Contains(List<ChooseMapGameData> list, int id) => list.Exists(s => s.ChooseMapData.ID == id);

    private static ChooseMapData? Row(int id)
    {
        var row = DataManager.GetChooseMapDataById(id);
        if (row == null) Log.Warning("World-map node has no row :: " + id);
        return row;
    }
}
