/*
 * Checks the limited-time offer, the launch hold and the life of the Platform component. The store
 * keeps the offer's start as wall-clock milliseconds in text, while remaining time is handled in
 * seconds. Tests either start an offer through the facade or write a start time before init, then
 * compare what is left. Each test builds a PlatformFixture first, because the facade's state is
 * static and would otherwise carry over from another test.
 */
using Engine;
using Game.Core;
using P = Game.Core.Platform;

namespace Game.Tests.PlatformServices;

public sealed class LimitedOfferAndLaunchTests
{
    /// <summary>A run in which the stored offer has r seconds left.</summary>
    private static PlatformFixture WithRemaining(int r)
    {
        var f = new PlatformFixture();
        // Puts the start so far back that r seconds remain: for r = 59 it lies the full offer
        // length less 59 seconds before now. The long factor keeps the milliseconds from
        // overflowing an int.
        long start = f.NowMillis - (P.LIMITED_TIME_OFFER_TIME - r) * 1000L;
        f.Store.SetString(LocalDataKeys.TimeLimitedOfferStartTime, start.ToString());
        P.init();
        return f;
    }

    [Fact]
    public void AnOfferNeverStartedDoesNotRun()
    {
        _ = new PlatformFixture();
        P.init();
        Assert.Equal(-1, P.internalGetRemainLimitedTime());
        Assert.Equal(-1, P.getRemainLimitedTime());
        Assert.False(P.LimitedTimeOfferFlag);
    }

    [Fact]
    public void AStartedOfferCountsDownOnRealTimeAndAcrossRunsOnTheWallClock()
    {
        var f = new PlatformFixture();
        P.init();
        P.startTimeLimitedOffer();
        Assert.Equal(P.LIMITED_TIME_OFFER_TIME, P.getRemainLimitedTime());
        f.Host.RunSeconds(10f);
        // The range of one second allows for rounding to whole seconds.
        Assert.InRange(P.getRemainLimitedTime(), P.LIMITED_TIME_OFFER_TIME - 11, P.LIMITED_TIME_OFFER_TIME - 10);
        Assert.True(P.LimitedTimeOfferFlag);

        // The offer lasts 48 hours, so about 3590 seconds are left after the 10 already run and
        // these 47 hours.
        _ = f.Restart(TimeSpan.FromHours(47));
        P.init();
        Assert.InRange(P.getRemainLimitedTime(), 3580, 3600);
        // Restarts from the first fixture's clock again, not from the second's, so this is 49
        // hours after the first run and one hour past the end.
        _ = f.Restart(TimeSpan.FromHours(49));
        P.init();
        Assert.Equal(-1, P.getRemainLimitedTime());
        Assert.False(P.LimitedTimeOfferFlag);
    }

    [Fact]
    public void CompletingAnOfferEndsItAndStoresItAsExpired()
    {
        var f = new PlatformFixture();
        P.init();
        P.startTimeLimitedOffer();
        P.completeCurrentTimeLimitedOffer();
        Assert.Equal(-1, P.getRemainLimitedTime());
        long stored = long.Parse(f.Store.GetString(LocalDataKeys.TimeLimitedOfferStartTime));
        // Completing moves the stored start back by one full offer length, so the internal count
        // gives 0. The public count gives -1 for this as well as for an offer never started.
        Assert.Equal(f.NowMillis - P.LIMITED_TIME_OFFER_TIME * 1000L, stored);
        Assert.Equal(0, P.internalGetRemainLimitedTime());
    }

    [Fact]
    public void AClockSetBackNeverGivesMoreThanAFullOffer()
    {
        var f = new PlatformFixture();
        f.Store.SetString(LocalDataKeys.TimeLimitedOfferStartTime, (f.NowMillis + 3_600_000L).ToString());
        P.init();
        // A start one hour ahead would leave 49 hours by plain subtraction, so the result is
        // capped at the full length.
        Assert.Equal(P.LIMITED_TIME_OFFER_TIME, P.internalGetRemainLimitedTime());
    }

    [Theory]
    [InlineData(7200, "02:00", "00:00", "02:00:00", "02:00")]
    [InlineData(59, "00:00", "00:59", "00:00:59", "00:59")]
    [InlineData(3661, "01:01", "01:01", "01:01:01", "01:01")]
    [InlineData(40000, "11:06", "06:40", "11:06:40", "11:06")]
    [InlineData(605, "00:10", "10:05", "00:10:05", "10:05")]
    public void RemainingTimeTexts(int r, string hoursMinutes, string minutesSeconds, string full, string shown)
    {
        _ = WithRemaining(r);
        Assert.Equal(hoursMinutes, P.GetRemainTimeMinString());
        Assert.Equal(minutesSeconds, P.GetRemainTimeSecondString());
        Assert.Equal(full, P.GetRemainTimeFull());
        // The short text shows hours and minutes for the long times and minutes and seconds below
        // an hour: 40000 seconds are 11:06:40 and show as 11:06, while 605 show as 10:05.
        Assert.Equal(shown, P.GetRemainTime());
    }

    [Fact]
    public void LaunchHoldEndsFiveSecondsAfterTheFacadeWasFirstUsed()
    {
        var f = new PlatformFixture();
        f.Host.RunSeconds(1f);
        Assert.Equal(0f, P.internalGetLeftTime()); // first use
        f.Host.RunSeconds(2f);
        float now = f.Host.Runtime.Time.RealTimeSinceStartup;
        P.init();
        // Two of the five seconds since the first use are gone, so three are left. The second that
        // ran before the first use does not count.
        Assert.Equal(now + 3f, P.mLanuchEndTime, 1);

        // A planted value shows that a second init leaves the end time alone, as it would
        // otherwise be overwritten.
        P.mLanuchEndTime = -1f;
        P.init(); // once per run
        Assert.Equal(-1f, P.mLanuchEndTime);
        Assert.True(P.IsPlatformInit);
    }

    [Fact]
    public void HooksOfThisBuildAnswerNotThere()
    {
        _ = new PlatformFixture();
        P.analyticsLogEventMap(912);
        P.showFullScreenSmall();
        Assert.False(P.isFullScreenSmallShowing());
        Assert.False(P.IsLowAPILevel);
    }

    [Fact]
    public void ComponentKeepsItselfAliveAndASecondCopyGoes()
    {
        var f = new PlatformFixture();
        f.Host.Runtime.Scenes.Register("Next", _ => { });
        var first = new SceneObject("Anything").AddComponent<P>();
        var copy = new SceneObject("Copy");
        copy.AddComponent<P>();
        // The copy's whole scene object goes as soon as the component is added, while the first
        // one is renamed and outlives the scene change.
        Assert.False(copy.IsAlive());
        Assert.Equal("Platform", first.SceneObject.Name);
        f.Host.Runtime.Scenes.LoadSceneImmediate("Next");
        Assert.Same(first, P.Instance);
        first.SceneObject.Destroy();
        Assert.Null(P.Instance);
    }
}
