using Engine;
using Game.Core;

namespace Game.State;

/// <summary>
/// One production queue entry: units of an item made over the game clock from a start second. The bag
/// workshop shows its bar on the since-start clock, so that bar restarts with the application.
/// </summary>
public sealed class ProduceDataGameData
{
    /// <summary>Units still to be made and not yet collected.</summary>
    public int TargetProduceNum;
    /// <summary>Game-clock second from which the units are counted.</summary>
    public long ProduceStartTime;
    private int mItemId;
    private float mProduceSetTime;
    private ItemData? mItemData;

    public ProduceDataGameData(int itemId, int targetNum, long startTime)
    {
        ItemId = itemId;
        TargetProduceNum = targetNum;
        ProduceStartTime = startTime;
        mProduceSetTime = SinceStart;
    }

    public int ItemId
    {
        get => mItemId;
        set
        {
            mItemId = value;
            mItemData = DataManager.GetItemDataById(value);
        }
    }

    public ItemData? ItemData => mItemData;

    private int UnitTime => mItemData?.ProduceTime ?? 0;

    private static long Now => TimeTools.GetCurSystemTimeTicks();

    private static float SinceStart => Runtime.Current.Time.RealTimeSinceStartup;

    /// <summary>Whole seconds until every unit is made.</summary>
    public long GetRemainTime() => Math.Max(0, TargetProduceNum * (long)UnitTime + ProduceStartTime - Now);

    /// <summary>Units made so far; a clock set back never counts below zero.</summary>
    public int GetCurProduceNum() => UnitsAfter(Now - ProduceStartTime);

    public int GetCurProduceNumReal() => UnitsAfter((long)(SinceStart - mProduceSetTime));

    public float GetProducePercent() => PercentAfter(Now - ProduceStartTime);

    public float GetProducePercentReal() => PercentAfter(SinceStart - mProduceSetTime);

    public int GetProduceTime() => UnitTime * TargetProduceNum;

    /// <summary>
    /// Takes the finished units out of an unfinished entry. The unit under way keeps the time it has already
    /// run, so collecting part way neither speeds production up nor slows it down.
    /// </summary>
    public int Collect()
    {
        int n = GetCurProduceNum();
        if (n == 0) return 0;
        if (GetRemainTime() == 0) return 0;
        long now = Now;
        ProduceStartTime = now - (now - ProduceStartTime) % UnitTime;
        mProduceSetTime = SinceStart;
        TargetProduceNum -= n;
        return n;
    }

    /// <summary>
    /// Adds units to the entry. Time the entry spent finished and waiting is not credited to the new units,
    /// which start from now.
    /// </summary>
    public void AddTarget(int num)
    {
        long latestStart = Now - TargetProduceNum * (long)UnitTime;
        if (ProduceStartTime < latestStart) ProduceStartTime = latestStart;
        TargetProduceNum += num;
    }

    private int UnitsAfter(long elapsed)
    {
        if (UnitTime == 0) return 0;
        return (int)Math.Min(TargetProduceNum, Math.Max(0, elapsed) / UnitTime);
    }

    private float PercentAfter(float elapsed)
    {
        float total = TargetProduceNum * (float)UnitTime;
        if (total <= 0f) return 1f;
        return Math.Clamp(elapsed / total, 0f, 1f);
    }
}
