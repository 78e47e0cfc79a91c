using System.Numerics;
using Engine;
using Game.Core;
using Game.World;

namespace Game.State;

// Trip timing: walk and run times from the distance, the day counter and the world speed; the trip's progress
// counted on the real-time clock from anchors that a load or a walk-to-run switch re-sets.
public sealed partial class PlayerLocationData
{
    private int mCalTimeMapId;
    private int mWalkTime;
    private int mRunTime;

    public ChooseMapData? CurChooseMapData => DataManager.GetChooseMapDataById(CurChooseMapId);
    public ChooseMapData? TargetChooseMapData => DataManager.GetChooseMapDataById(TargetChooseMapId);

    public bool IsMoving => CurChooseMapId != TargetChooseMapId;

    public int WalkTime => mWalkTime;

    /// <summary>Seconds the current trip takes, walking or running.</summary>
    public int NeedTime
    {
        get
        {
            if (mCalTimeMapId != TargetChooseMapId)
            {
                mCalTimeMapId = TargetChooseMapId;
                mRunTime = GetMapRunTime(CurChooseMapId, TargetChooseMapId);
                mWalkTime = GetMapWalkTime(CurChooseMapId, TargetChooseMapId);
            }
            return IsRun ? mRunTime : mWalkTime;
        }
    }

    public int RemainTime => (int)(NeedTime + MovingStartTime - TimeTools.GetCurSystemTimeTicks());

    public long ArriveTime => MovingStartTime + NeedTime;

    /// <summary>
    /// The fraction of the trip done, on the real-time clock plus the seconds the anchors carry; the trip ends the
    /// first time this is asked after its time has passed. A trip of no length is done at once.
    /// </summary>
    public float GetMovePercent()
    {
        int need = NeedTime;
        float elapsed = Now.RealTimeSinceStartup + (int)(LoadTimeTick - MovingStartTime) - LoadRealTime;
        if (need <= 0 || elapsed > need)
        {
            ArriveTarget();
            return 1f;
        }
        return Math.Max(0f, elapsed / need);
    }

    public void StartWalkMove(int targetMapId)
    {
        IsRun = false;
        MovingStartTime = TimeTools.GetCurSystemTimeTicks();
        Anchor(MovingStartTime, 0f);
        StartMove(targetMapId);
        WorldMapHooks.OnTripChanged();
    }

    /// <summary>
    /// At rest a run to the target; during a walk the walk turns into a run with the fraction covered kept. False,
    /// with nothing changed, when the energy does not pay for it.
    /// </summary>
    public bool StartRunMove(int targetMapId, Vector3 pos1, Vector3 pos2)
    {
        // The energy paid and the run are one save point.
        bool started = false;
        LocalDataSaveManager.Batch(() =>
        {
            started = StartRun(targetMapId, pos1, pos2);
            if (started) LocalDataSaveManager.SetPlayerStateData();
        });
        return started;
    }

    private bool StartRun(int targetMapId, Vector3 pos1, Vector3 pos2)
    {
        bool moving = IsMoving;
        int runTime = moving ? GetRunTime(pos1, pos2, 1f) : GetMapRunTime(CurChooseMapId, targetMapId);
        if (GameServices.PlayerData is not { } player || !player.ConsumeEnergy(GetRunTimeEnergy(runTime))) return false;
        long now = TimeTools.GetCurSystemTimeTicks();
        if (!moving)
        {
            IsRun = true;
            MovingStartTime = now;
            Anchor(now, 0f);
            StartMove(targetMapId);
        }
        else if (!IsRun)
        {
            int walk = GetMapWalkTime(CurChooseMapId, TargetChooseMapId);
            int run = GetMapRunTime(CurChooseMapId, TargetChooseMapId);
            float covered = walk > 0 ? (float)(now - MovingStartTime) / walk * run : run;
            IsRun = true;
            long whole = (long)MathF.Floor(covered);
            MovingStartTime = now - whole;
            Anchor(now, covered - whole);
            LocalDataSaveManager.SetPlayerLocationData();
        }
        WorldMapHooks.OnTripChanged();
        return true;
    }

    /// <summary>Sets the target, the walk time and (for the first trip of a game step) the trip's events, then saves.</summary>
    public void StartMove(int id)
    {
        if (CurChooseMapId == GameDefine.HomeSceneId) WorldMapHooks.OnLeaveHome();
        TargetChooseMapId = id;
        mCalTimeMapId = -1;
        var cur = CurChooseMapData;
        var target = TargetChooseMapData;
        mWalkTime = cur != null && target != null ? GetWalkTime(cur.V3Pos, target.V3Pos, target.WalkParamF) : 0;
        int step = GameServices.Process?.CurGameProcess ?? 0;
        if (EventProgressIndex < step)
        {
            EventProgressIndex = step;
            DrawTripEvents(Math.Min(mWalkTime / GameDefine.EventShowTime + 1, GameDefine.EventMaxNum));
        }
        LocalDataSaveManager.SetPlayerLocationData();
    }

    /// <summary>Ends the trip on its target; the next save of the location records it.</summary>
    public void ArriveTarget()
    {
        if (!IsMoving) return;
        CurChooseMapId = TargetChooseMapId;
        WorldMapHooks.OnArrive(CurChooseMapId);
    }

    /// <summary>The clock anchors: game-clock second now, and the real-time clock less the part second carried.</summary>
    private void Anchor(long now, float carried)
    {
        LoadTimeTick = now;
        LoadRealTime = Now.RealTimeSinceStartup - carried;
    }

    private static GameTime Now => Runtime.Current.Time;

    public static int GetMapWalkTime(int sourceMapId, int targetMapId)
    {
        var from = DataManager.GetChooseMapDataById(sourceMapId);
        var to = DataManager.GetChooseMapDataById(targetMapId);
        return from == null || to == null ? 0 : GetWalkTime(from.V3Pos, to.V3Pos, to.WalkParamF);
    }

    public static int GetMapRunTime(int sourceMapId, int targetMapId)
    {
        var from = DataManager.GetChooseMapDataById(sourceMapId);
        var to = DataManager.GetChooseMapDataById(targetMapId);
        return from == null || to == null ? 0 : GetRunTime(from.V3Pos, to.V3Pos, to.WalkParamF);
    }

    public static int GetWalkTime(Vector3 pos1, Vector3 pos2, float param)
    {
        float d = FlatDistance(pos1, pos2);
        float t = d / GameDefine.MapLength * GameDefine.ChooseMapWalkMaxTime * param * (1f + DayTime / 100f) * (1f - WorldSpeed / 100f);
        return (int)MathF.Floor(t);
    }

    /// <summary>A run does not depend on the target's walking factor; param is accepted for symmetry.</summary>
    public static int GetRunTime(Vector3 pos1, Vector3 pos2, float param)
    {
        float d = FlatDistance(pos1, pos2);
        float t = (d / GameDefine.MapLength * GameDefine.ChooseMapRunMaxTime + DayTime / 5f) * (1f - WorldSpeed / 100f);
        return (int)MathF.Ceiling(t);
    }

    public static int GetRunTimeEnergy(int t) => Math.Clamp(t + 5, 0, GameDefine.MaxRunTime);

    public static int GetRunTimeEnergy(int curId, int targetId) => GetRunTimeEnergy(GetMapRunTime(curId, targetId));

    public static int GetRunTimeEnergy(Vector3 pos1, Vector3 pos2, float param) => GetRunTimeEnergy(GetRunTime(pos1, pos2, param));

    private static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    private static float DayTime => GameServices.Process?.CurDayTime ?? 0;

    private static float WorldSpeed => GameServices.PlayerData?.WorldSpeed ?? 0f;
}
