using Engine;

namespace Game.Core;

// The limited-offer clock: an offer runs for 48 hours from its stored start. Within a run the remaining time
// counts down on the application's real time from the moment it was last read from the wall clock.
public sealed partial class Platform
{
    /// <summary>Seconds an offer runs.</summary>
    public const int LIMITED_TIME_OFFER_TIME = 172800;
    private const long LimitedOfferMillis = LIMITED_TIME_OFFER_TIME * 1000L;

    private static long timeLimitedOfferStartTime;
    private static bool limitedTimeOfferFlag;
    private static int remainLimitedTime;
    private static float remainLimitedStartTime;
    private static float limitedStartTime;

    /// <summary>True while an offer runs (as of the last read of the remaining time).</summary>
    public static bool LimitedTimeOfferFlag => limitedTimeOfferFlag;

    public static void startTimeLimitedOffer()
    {
        internalSaveTimeLimitedOffer(false);
        remainLimitedTime = LIMITED_TIME_OFFER_TIME;
        remainLimitedStartTime = LIMITED_TIME_OFFER_TIME;
        limitedStartTime = Time.RealTimeSinceStartup;
        limitedTimeOfferFlag = true;
    }

    public static void completeCurrentTimeLimitedOffer()
    {
        internalSaveTimeLimitedOffer(true);
        remainLimitedTime = -1;
        limitedTimeOfferFlag = false;
    }

    /// <summary>Seconds the offer still runs, or −1 when none runs.</summary>
    public static int getRemainLimitedTime()
    {
        if (remainLimitedTime < 1)
        {
            limitedTimeOfferFlag = false;
            return -1;
        }
        limitedTimeOfferFlag = true;
        remainLimitedTime = (int)(remainLimitedStartTime - (Time.RealTimeSinceStartup - limitedStartTime));
        return remainLimitedTime;
    }

    /// <summary>
    /// The remaining seconds by the wall clock. An offer never started (start 0) lies far in the past; the result
    /// is kept between −1 and 48 hours, so such a start, or a clock set back, never wraps the 32-bit count.
    /// </summary>
    public static int internalGetRemainLimitedTime()
    {
        long remain = LIMITED_TIME_OFFER_TIME - (currentTimeMillis() - timeLimitedOfferStartTime) / 1000;
        return (int)Math.Clamp(remain, -1, LIMITED_TIME_OFFER_TIME);
    }

    /// <summary>Stores the offer's start as now, or as 48 hours ago when the offer is complete.</summary>
    public static void internalSaveTimeLimitedOffer(bool complete)
    {
        timeLimitedOfferStartTime = currentTimeMillis() - (complete ? LimitedOfferMillis : 0);
        WriteLong(LocalDataKeys.TimeLimitedOfferStartTime, timeLimitedOfferStartTime);
        Runtime.Current.Store.Save();
    }

    /// <summary>"mm:ss" below an hour, else "hh:mm".</summary>
    public static string GetRemainTime()
    {
        int r = ShownRemain();
        return r < 3600 ? SecondForm(r) : MinuteForm(r);
    }

    /// <summary>"hh:mm:ss".</summary>
    public static string GetRemainTimeFull()
    {
        int r = ShownRemain();
        return Hours(r) + Minutes(r) + Seconds(r);
    }

    /// <summary>"hh:mm".</summary>
    public static string GetRemainTimeMinString() => MinuteForm(ShownRemain());

    /// <summary>"mm:ss" of the part below an hour.</summary>
    public static string GetRemainTimeSecondString() => SecondForm(ShownRemain());

    /// <summary>The remaining time as shown: no offer (−1) reads as zero rather than a broken "-1".</summary>
    private static int ShownRemain() => Math.Max(0, getRemainLimitedTime());

    private static string MinuteForm(int r) => Hours(r) + Minutes(r);

    private static string SecondForm(int r)
    {
        int m = r % 3600;
        return (m <= 599 ? "0" : "") + m / 60 + Seconds(r);
    }

    private static string Hours(int r) => (r < 36000 ? "0" : "") + r / 3600;

    private static string Minutes(int r)
    {
        int m = r % 3600;
        return (m <= 599 ? ":0" : ":") + m / 60;
    }

    private static string Seconds(int r)
    {
        int s = r % 3600 % 60;
        return (s <= 9 ? ":0" : ":") + s;
    }
}
