using Game.Core;

namespace Game.State;

/// <summary>The player's position and trip on the world map; the world map moves it, the save stores it.</summary>
public sealed partial class PlayerLocationData
{
    public List<EventData> mEventDataList = new();
    public List<EventData> mCurEventPool = new();
    public List<EventData> mStaticEventPool = new();
    public List<EventData> mTempEventPool = new();

    public int CurChooseMapId { get; set; }
    public int TargetChooseMapId { get; set; }
    /// <summary>Game-clock second the trip started.</summary>
    public long MovingStartTime { get; set; }
    public bool IsRun { get; set; }
    public int LastEnterChooseMapId { get; set; } = -1;
    /// <summary>The next travel event to show.</summary>
    public int EventIndex { get; set; }
    public List<EventData> EventDataList
    {
        get => mEventDataList;
        set => mEventDataList = value ?? new List<EventData>();
    }
    public int EventProgressIndex { get; set; }
    /// <summary>Day-process value of the last bonus-node roll.</summary>
    public int LastBonusMapShowTime { get; set; }
    /// <summary>Game-clock second at which the trip state was loaded (the base of the trip timing).</summary>
    public long LoadTimeTick { get; set; }
    /// <summary>Seconds since the application started at which the trip state was loaded.</summary>
    public float LoadRealTime { get; set; }
}
