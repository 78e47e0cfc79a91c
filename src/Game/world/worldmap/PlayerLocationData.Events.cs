using Engine;
using Game.Core;

namespace Game.State;

/// <summary>The conditions an event of trigger kind CONDITION asks about.</summary>
public enum EVENT_CONDITION
{
    COLD = 1,
    POISON = 2,
    ILL = 3,
}

// The travel events of a trip: a weighted draw without replacement from the events that always come and the
// ones whose trigger holds now.
public sealed partial class PlayerLocationData
{
    private bool mEventPoolBuilt;
    private int mStaticEventRate;
    private int mCurTempEventRate;

    /// <summary>
    /// Splits the table once (a flag of its own, so a table without always-on events is not split again on every
    /// trip), then fills the trip's pool with the always-on events and the others whose trigger holds.
    /// </summary>
    public void InitEventPool()
    {
        if (!mEventPoolBuilt)
        {
            mEventPoolBuilt = true;
            mStaticEventPool.Clear();
            mTempEventPool.Clear();
            mStaticEventRate = 0;
            foreach (var e in DataManager.GetEventDataList())
            {
                if (e.EventClass == 1)
                {
                    mStaticEventPool.Add(e);
                    mStaticEventRate += Math.Max(0, e.Chance);
                }
                else mTempEventPool.Add(e);
            }
        }
        mCurEventPool = new List<EventData>(mStaticEventPool);
        mCurTempEventRate = 0;
        foreach (var e in mTempEventPool)
        {
            if (!IsTriggered(e)) continue;
            mCurEventPool.Add(e);
            mCurTempEventRate += Math.Max(0, e.Chance);
        }
    }

    /// <summary>
    /// Draws up to count events. The weight left always equals the chances of the events still in the pool: the
    /// drawing stops when the pool is empty or has no weight left, so a small table gives fewer events rather
    /// than repeats.
    /// </summary>
    private void DrawTripEvents(int count)
    {
        InitEventPool();
        EventIndex = 0;
        mEventDataList = new List<EventData>();
        int total = mStaticEventRate + mCurTempEventRate;
        for (int n = 0; n < count && mCurEventPool.Count > 0 && total > 0; n++)
        {
            int r = Rng.Range(0, total);
            int sum = 0;
            int picked = -1;
            for (int i = 0; i < mCurEventPool.Count; i++)
            {
                sum += Math.Max(0, mCurEventPool[i].Chance);
                if (r < sum) { picked = i; break; }
            }
            if (picked < 0) break;
            var e = mCurEventPool[picked];
            mCurEventPool.RemoveAt(picked);
            total -= Math.Max(0, e.Chance);
            mEventDataList.Add(e);
            if (e.EventClass != 3) continue;
            for (int i = mCurEventPool.Count - 1; i >= 0; i--)
            {
                if (mCurEventPool[i].EventClass != 3) continue;
                total -= Math.Max(0, mCurEventPool[i].Chance);
                mCurEventPool.RemoveAt(i);
            }
        }
        mCurTempEventRate = total - mStaticEventRate;
    }

    private bool IsTriggered(EventData e)
    {
        var p = GameServices.PlayerData;
        int v = e.Trig_Value;
        if (p == null) return false;
        return e.Trig_TypeE switch
        {
            EVENT_TRIG_TYPE.DAY => (GameServices.Process?.CurDayTime ?? 0) == v,
            EVENT_TRIG_TYPE.MAP => TargetChooseMapId == v,
            EVENT_TRIG_TYPE.CONDITION => (EVENT_CONDITION)v switch
            {
                EVENT_CONDITION.COLD => p.ColdVal >= p.ColdDefVal,
                EVENT_CONDITION.POISON => p.PoisonVal > 99,
                EVENT_CONDITION.ILL => p.IsSick,
                _ => false,
            },
            EVENT_TRIG_TYPE.HP_MORE => p.AttributeGameData.CurHp >= v,
            EVENT_TRIG_TYPE.HP_LESS => p.AttributeGameData.CurHp <= v,
            EVENT_TRIG_TYPE.HUNGRY_MORE => p.Hungry >= v,
            EVENT_TRIG_TYPE.HUNGRY_LESS => p.Hungry <= v,
            EVENT_TRIG_TYPE.WATER_MORE => p.Thirsty >= v,
            EVENT_TRIG_TYPE.WATER_LESS => p.Thirsty <= v,
            EVENT_TRIG_TYPE.COLD_MORE => p.ColdVal >= v,
            EVENT_TRIG_TYPE.COLD_LESS => p.ColdVal <= v,
            _ => false,
        };
    }
}
