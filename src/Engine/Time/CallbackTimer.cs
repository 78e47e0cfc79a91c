namespace Engine;

/// <summary>
/// Scheduled callbacks. Delays count scaled game time unless scheduled as real time. A callback scheduled while the
/// timer is firing waits for the next frame even with delay 0. Callbacks due at the same time fire in the order they
/// were scheduled. <see cref="CancelAll"/> is safe inside a callback: nothing else fires in that pass.
/// </summary>
public sealed class CallbackTimer
{
    private readonly List<TimerHandle> mPending = new();
    private long mSequence;
    private int mPassFrame = -1;
    private double mGameNow;
    private double mRealNow;

    public int PendingCount => mPending.Count;

    /// <summary>Schedules a callback after delay seconds and returns a fresh handle for it.</summary>
    public TimerHandle Schedule(float delay, Action callback, bool realTime = false)
    {
        var handle = new TimerHandle();
        Arm(handle, delay, callback, realTime, 0f, 1);
        return handle;
    }

    /// <summary>Calls back every interval seconds; count 0 repeats until cancelled.</summary>
    public TimerHandle ScheduleRepeating(float interval, Action callback, int count = 0, bool realTime = false)
    {
        var handle = new TimerHandle();
        Arm(handle, interval, callback, realTime, interval, count);
        return handle;
    }

    /// <summary>Re-arms an existing handle: whatever it had pending is dropped first.</summary>
    public void Schedule(TimerHandle handle, float delay, Action callback, bool realTime = false)
    {
        Cancel(handle);
        Arm(handle, delay, callback, realTime, 0f, 1);
    }

    public void Cancel(TimerHandle? handle)
    {
        if (handle == null || !handle.mPending) return;
        handle.mPending = false;
        handle.mCallback = null;
        mPending.Remove(handle);
    }

    public void CancelAll()
    {
        foreach (var h in mPending) { h.mPending = false; h.mCallback = null; }
        mPending.Clear();
    }

    private void Arm(TimerHandle handle, float delay, Action callback, bool realTime, float interval, int count)
    {
        handle.mTimer = this;
        handle.mCallback = callback;
        handle.mRealTime = realTime;
        handle.mInterval = interval;
        handle.mRemaining = count;
        handle.mDue = (realTime ? mRealNow : mGameNow) + Math.Max(0f, delay);
        handle.mSequence = ++mSequence;
        handle.mArmedFrame = mPassFrame;
        handle.mPending = true;
        mPending.Add(handle);
    }

    /// <summary>One pass: fires every callback that is due and was scheduled before this pass.</summary>
    internal void Tick(double gameTime, double realTime, int frame)
    {
        mGameNow = gameTime;
        mRealNow = realTime;
        mPassFrame = frame;
        if (mPending.Count == 0) return;

        var due = new List<TimerHandle>();
        foreach (var h in mPending)
            if (h.mArmedFrame != frame && h.mDue <= (h.mRealTime ? realTime : gameTime)) due.Add(h);
        if (due.Count == 0) return;
        due.Sort((a, b) => a.mDue != b.mDue ? a.mDue.CompareTo(b.mDue) : a.mSequence.CompareTo(b.mSequence));

        foreach (var h in due)
        {
            if (!h.mPending) continue; // cancelled by an earlier callback of this pass
            var callback = h.mCallback!;
            bool repeats = h.mRemaining != 1;
            if (repeats)
            {
                if (h.mRemaining > 1) h.mRemaining--;
                h.mDue += Math.Max(h.mInterval, 0.0001f);
                h.mArmedFrame = frame;
            }
            else
            {
                h.mPending = false;
                h.mCallback = null;
                mPending.Remove(h);
            }
            Runtime.Guard("timer", callback);
        }
    }

    internal void SyncClocks(double gameTime, double realTime)
    {
        mGameNow = gameTime;
        mRealNow = realTime;
    }
}

/// <summary>A scheduled callback. A fresh or fired handle has nothing pending; cancelling it does nothing.</summary>
public sealed class TimerHandle
{
    internal CallbackTimer? mTimer;
    internal Action? mCallback;
    internal bool mPending;
    internal bool mRealTime;
    internal double mDue;
    internal long mSequence;
    internal int mArmedFrame;
    internal float mInterval;
    internal int mRemaining;

    public bool IsPending => mPending;

    public void Cancel() => mTimer?.Cancel(this);
}
