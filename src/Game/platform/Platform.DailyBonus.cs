using Engine;

namespace Game.Core;

// The daily-bonus clock: one claim per calendar day, cycling through seven bonus days. Skipped days do not
// reset the cycle.
public sealed partial class Platform
{
    private const long SecondsPerDay = 86400;
    private const int BonusDays = 7;
    /// <summary>The time argument that stands for "no time available".</summary>
    private const long NoTime = -1;

    private static int bonusCount;
    private static long bonusTime = -1;

    /// <summary>Whether a daily bonus is due now.</summary>
    public static bool canShowDailyBonus() => GetBonusDayCount(DGlobalPrefences_serverTime()) >= 0;

    /// <summary>The bonus day due today (0..6), −1 when today's bonus was already claimed, −2 without a time.</summary>
    public static int getDailyBonusDay() => GetBonusDayCount(DGlobalPrefences_serverTime());

    /// <summary>Bonuses claimed so far, counted from −1 (no claim yet).</summary>
    public static int getBonusAlreadyGet() => bonusCount;

    /// <summary>Records today's claim (when the daily reward is taken).</summary>
    public static void setDailyBounsDay() => SetBonusDay(DGlobalPrefences_serverTime());

    /// <summary>The bonus day due at wall-clock second t, by the same rule as <see cref="getDailyBonusDay"/>.</summary>
    public static int GetBonusDayCount(long t)
    {
        if (t == NoTime) return -2;
        if (bonusTime / SecondsPerDay < t / SecondsPerDay) return (bonusCount + 1) % BonusDays;
        return -1;
    }

    /// <summary>Counts a claim at wall-clock second t when no claim was made on that day yet, and stores it at once.</summary>
    public static void SetBonusDay(long t)
    {
        if (t == NoTime || bonusTime / SecondsPerDay >= t / SecondsPerDay) return;
        bonusCount += 1;
        bonusTime = t;
        var store = Runtime.Current.Store;
        store.SetInt(LocalDataKeys.DailyBonusDay, bonusCount);
        WriteLong(LocalDataKeys.DailyBonusTime, bonusTime);
        store.Save();
    }
}
