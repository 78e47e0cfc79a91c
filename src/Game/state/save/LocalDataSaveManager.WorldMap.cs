using Engine;
using Game.Core;
using Keys = Game.Core.LocalDataKeys;

namespace Game.State;

// The player's place and trip on the world map, the visited nodes, and the node states on show.
public static partial class LocalDataSaveManager
{
    /// <summary>The trip's events (all of them while some are still to show, else none), then the location.</summary>
    public static void SetPlayerLocationData()
    {
        if (Player is not { } player) return;
        var loc = player.LocationData;
        var events = loc.EventDataList;
        Store.SetString(Keys.EventList, loc.EventIndex < events.Count ? SaveCodecs.Ids.Write(sb, events.Select(e => e.ID)) : "");
        Store.SetString(Keys.Location, SaveCodecs.WriteLocation(sb, new LocationEntry(loc.CurChooseMapId, loc.TargetChooseMapId,
            loc.MovingStartTime, loc.IsRun, loc.LastEnterChooseMapId, loc.EventIndex, loc.EventProgressIndex, loc.LastBonusMapShowTime)));
        Commit();
    }

    /// <summary>Nothing stored (or nothing readable): the new player's first node, no trip and no events.</summary>
    private static void GetPlayerLocationData(PlayerDataManager player)
    {
        var loc = player.LocationData;
        var saved = SaveCodecs.ReadLocation(Keys.Location, Store.GetString(Keys.Location));
        if (saved is not { } e)
        {
            loc.CurChooseMapId = loc.TargetChooseMapId = loc.LastEnterChooseMapId = GameDefine.NewUserChooseMapId;
            loc.MovingStartTime = 0;
            loc.IsRun = false;
            loc.EventIndex = 0;
            loc.EventProgressIndex = 0;
            loc.LastBonusMapShowTime = 0;
            loc.EventDataList = new List<EventData>();
            return;
        }
        loc.CurChooseMapId = e.CurChooseMapId;
        loc.TargetChooseMapId = e.TargetChooseMapId;
        loc.MovingStartTime = e.MovingStartTime;
        loc.IsRun = e.IsRun;
        loc.LastEnterChooseMapId = e.LastEnterChooseMapId;
        loc.EventIndex = e.EventIndex;
        loc.EventProgressIndex = e.EventProgressIndex;
        loc.LastBonusMapShowTime = e.LastBonusMapShowTime;
        // The trip's timing counts from the moment it was loaded.
        loc.LoadTimeTick = TimeTools.GetCurSystemTimeTicks();
        loc.LoadRealTime = Runtime.Current.Time.RealTimeSinceStartup;
        var ids = ReadIds(Keys.EventList);
        if (ids.Count == 0) return;
        var events = new List<EventData>();
        foreach (int id in ids)
        {
            var row = DataManager.GetEventDataById(id);
            if (row != null) events.Add(row);
            else Log.Warning($"Saved event has no row :: {Keys.EventList} :: {id}");
        }
        loc.EventDataList = events;
    }

    public static void SetArrivedMap()
    {
        if (Player is not { } player) return;
        Store.SetString(Keys.ArrivedMapId, SaveCodecs.Ids.Write(sb, player.ArrivedChooseMapIdList ?? new List<int>()));
        Commit();
    }

    /// <summary>Nothing stored: only the new player's first node has been visited.</summary>
    private static void GetArrivedMapList(PlayerDataManager player) =>
        player.ArrivedChooseMapIdList = ReadIds(Keys.ArrivedMapId, GameDefine.NewUserChooseMapId.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The node states on show; nothing is written while there are none.</summary>
    public static void SaveChooseMapGameDataList()
    {
        if (Player is not { } player) return;
        var list = player.CurMapGameDataList;
        if (list == null || list.Count == 0) return;
        Store.SetString(Keys.ChooseMapGameData, SaveCodecs.Nodes.Write(sb, list.Select(s =>
            new NodeEntry(s.ChooseMapData.ID, s.StartTime, s.Duration, s.CurWeatherType, s.IsLock, s.IsNew))));
        Commit();
    }

    /// <summary>
    /// Decides the world-map nodes on show as the world map is set up: rolls for a bonus node (added to idList,
    /// the player's show list), restores the saved node states or makes new ones, replaces the player's node
    /// states and saves the location.
    /// </summary>
    public static void GetShowMapGameDataList(List<int> idList)
    {
        var player = Player;
        var process = Process;
        if (player == null || process == null) return;
        var loc = player.LocationData;
        if (!process.IsNeedDownloadRes) RollBonusNode(idList, process.CurGameProcess, loc);
        var arrived = player.ArrivedChooseMapIdList ?? new List<int>();
        string text = Store.GetString(Keys.ChooseMapGameData);
        player.CurMapGameDataList = string.IsNullOrEmpty(text)
            ? ChooseMapNodeList.FirstVisit(idList, arrived, process.IsDebugBuild)
            : ChooseMapNodeList.Restore(SaveCodecs.Nodes.Read(Keys.ChooseMapGameData, text), idList, arrived, loc);
        SetPlayerLocationData();
    }

    /// <summary>At most one bonus node per day-process step, with the bonus chance; a node already shown is not added twice.</summary>
    private static void RollBonusNode(List<int> idList, int curGameProcess, PlayerLocationData loc)
    {
        if (curGameProcess - loc.LastBonusMapShowTime < GameDefine.BonusMapInterval) return;
        if (Rng.Range(0, 100) >= GameDefine.BonusMapRate) return;
        var bonusIds = GameDefine.BonusChooseMapId;
        int id = bonusIds[Rng.Range(0, bonusIds.Count)];
        if (!idList.Contains(id)) idList.Add(id);
        loc.LastBonusMapShowTime = curGameProcess;
    }
}
