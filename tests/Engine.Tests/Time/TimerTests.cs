/*
 * Checks the callback timer and the pause tokens of a runtime driven by a headless host. Each
 * frame advances by a fixed 0.1 s in the tests that depend on timing, so a delay can be read as a
 * number of frames. The tests schedule callbacks, run frames, then look at what the callbacks
 * recorded. Pausing links the two classes: a held token stops scaled time, and with it scaled
 * delays and fixed steps, while real time runs on.
 */
using Engine;

namespace Engine.Tests.Time;

public sealed class TimerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees callbacks or time
    /// left over from another.
    /// </summary>
    private readonly HeadlessHost mHost = new(frameStep: 0.1f);
    private CallbackTimer Timer => mHost.Runtime.Timer;

    [Fact]
    public void FiresInDueOrderAndTiesInSchedulingOrder()
    {
        var fired = new List<string>();
        Timer.Schedule(0.3f, () => fired.Add("late"));
        Timer.Schedule(0.15f, () => fired.Add("first"));
        Timer.Schedule(0.15f, () => fired.Add("second"));
        // Two frames reach 0.2 s, past both 0.15 s delays but short of 0.3 s. Two more reach 0.4
        // s, clear of 0.3 s, so float rounding at the boundary cannot decide the result.
        mHost.RunFrames(2);
        Assert.Equal(new[] { "first", "second" }, fired);
        mHost.RunFrames(2);
        Assert.Equal(new[] { "first", "second", "late" }, fired);
    }

    [Fact]
    public void CancelAndFreshHandleCancelAreSafe()
    {
        int n = 0;
        var h = Timer.Schedule(0.1f, () => n++);
        Assert.True(h.IsPending);
        h.Cancel();
        // A handle that was never scheduled, and a null one, must be accepted without throwing.
        new TimerHandle().Cancel();
        Timer.Cancel(null);
        mHost.RunFrames(3);
        Assert.Equal(0, n);
        Assert.False(h.IsPending);
    }

    [Fact]
    public void RearmingAHandleDropsWhatItHadPending()
    {
        var fired = new List<int>();
        var h = Timer.Schedule(0.1f, () => fired.Add(1));
        // Scheduling on a handle that is still pending replaces its callback. Five frames pass
        // both 0.1 s and 0.3 s, so a surviving first callback would show up as a 1 in the list.
        Timer.Schedule(h, 0.3f, () => fired.Add(2));
        mHost.RunFrames(5);
        Assert.Equal(new[] { 2 }, fired);
    }

    [Fact]
    public void CancelAllInsideACallbackStopsTheRestOfThePass()
    {
        var fired = new List<string>();
        Timer.Schedule(0.05f, () => { fired.Add("a"); Timer.CancelAll(); });
        // Due in the same 0.1 s frame as "a" but scheduled after it, so "a" cancels it while the
        // pass is already under way.
        Timer.Schedule(0.05f, () => fired.Add("b"));
        Timer.Schedule(1f, () => fired.Add("c"));
        mHost.RunFrames(15);
        Assert.Equal(new[] { "a" }, fired);
        Assert.Equal(0, Timer.PendingCount);
    }

    [Fact]
    public void CallbackScheduledDuringThePassWaitsForTheNextFrame()
    {
        var frames = new List<int>();
        Timer.Schedule(0f, () =>
        {
            frames.Add(mHost.Runtime.Time.FrameCount);
            // With a zero delay this is due at once, so the only thing that holds it back is the
            // rule that a pass does not run what was added during it.
            Timer.Schedule(0f, () => frames.Add(mHost.Runtime.Time.FrameCount));
        });
        mHost.RunFrames(3);
        Assert.Equal(2, frames.Count);
        Assert.Equal(frames[0] + 1, frames[1]);
    }

    [Fact]
    public void ScaledDelaysStopUnderPauseAndRealOnesDoNot()
    {
        int scaled = 0, real = 0;
        Timer.Schedule(0.2f, () => scaled++);
        Timer.Schedule(0.2f, () => real++, realTime: true);
        using (mHost.Runtime.Time.Pause("dialog"))
        {
            mHost.RunFrames(5);
            Assert.Equal(0, scaled);
            Assert.Equal(1, real);
        }
        mHost.RunFrames(3);
        Assert.Equal(1, scaled);
    }

    [Fact]
    public void RepeatingCallbackRunsItsCount()
    {
        int n = 0;
        // Ten frames leave room for far more than three runs at this interval, so the result
        // depends on the count ending the repetition.
        Timer.ScheduleRepeating(0.1f, () => n++, count: 3);
        mHost.RunFrames(10);
        Assert.Equal(3, n);
    }
}

public sealed class PauseTests
{
    [Fact]
    public void NestedPauseTokensHoldUntilTheLastIsReleased()
    {
        var host = new HeadlessHost();
        var time = host.Runtime.Time;
        var a = time.Pause("message box");
        var b = time.Pause("workshop");
        a.Release();
        Assert.Equal(0f, time.TimeScale);
        a.Release(); // a second release of one token does not free another's pause
        Assert.Equal(0f, time.TimeScale);
        b.Dispose();
        Assert.Equal(1f, time.TimeScale);
    }

    [Fact]
    public void PausedFramesStopScaledTimeAndFixedStepsButNotRealTime()
    {
        var host = new HeadlessHost(frameStep: 0.1f);
        var fixedCounter = new SceneObject("F").AddComponent<FixedCounter>();
        host.RunFrames(2);
        // Read after two normal frames, so the comparison below covers the paused frames alone.
        int before = fixedCounter.Steps;
        float gameBefore = host.Runtime.Time.Time;
        using (host.Runtime.Time.Pause("test")) host.RunFrames(5);
        Assert.Equal(before, fixedCounter.Steps);
        Assert.Equal(gameBefore, host.Runtime.Time.Time);
        // Two normal and five paused frames of 0.1 s make 0.7 s of real time, compared to three
        // decimals to absorb float error.
        Assert.Equal(0.7f, host.Runtime.Time.RealTimeSinceStartup, 3);
    }

    private sealed class FixedCounter : Behaviour
    {
        public int Steps;
        protected internal override void FixedUpdate() => Steps++;
    }
}
