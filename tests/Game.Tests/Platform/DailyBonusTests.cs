/*
 * Checks the daily bonus of the Platform facade: which day is on offer, whether it can be claimed
 * and what a claim stores. A test first builds a PlatformFixture, which resets the facade, then
 * calls init, claims, moves the manual clock and asks again. The last claim's time and index lie
 * in the key-value store, which is how they outlive a restart.
 */
using Engine;
using Game.Core;
using P = Game.Core.Platform;

namespace Game.Tests.PlatformServices;

public sealed class DailyBonusTests
{
    [Fact]
    public void SevenDailyClaimsCycleThroughTheBonusDaysAndTheEighthStartsAgain()
    {
        var f = new PlatformFixture();
        P.init();
        var shown = new List<int>();
        for (int day = 0; day < 8; day++)
        {
            Assert.True(P.canShowDailyBonus());
            shown.Add(P.getDailyBonusDay());
            P.setDailyBounsDay();
            // After a claim the day reads -1 until the date changes.
            Assert.Equal(-1, P.getDailyBonusDay());
            Assert.False(P.canShowDailyBonus());
            f.Clock.Advance(TimeSpan.FromDays(1));
        }
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 0 }, shown);
        // The stored number is the index of the last claim, counted from 0 and not wrapped: eight
        // claims give 7, while the day on offer was 7 modulo 7, so 0.
        Assert.Equal(7, P.getBonusAlreadyGet());
        Assert.Equal(7, f.Store.GetInt(LocalDataKeys.DailyBonusDay));
    }

    [Fact]
    public void ASecondClaimOnTheSameDayStoresNothing()
    {
        var f = new PlatformFixture();
        P.init();
        P.setDailyBounsDay();
        string stored = f.Store.GetString(LocalDataKeys.DailyBonusTime);
        f.Clock.Advance(TimeSpan.FromHours(13)); // 23:00 the same day
        P.setDailyBounsDay();
        Assert.Equal(0, P.getBonusAlreadyGet());
        Assert.Equal(stored, f.Store.GetString(LocalDataKeys.DailyBonusTime));
        // The claim time is kept as text in whole seconds of local time. Taking the 13 hours off
        // the present clock gives the first claim, at 10:00.
        Assert.Equal((f.NowMillis / 1000 - 13 * 3600).ToString(), stored);
    }

    [Fact]
    public void DaysTurnAtLocalMidnightAndSkippedDaysKeepTheCycle()
    {
        var f = new PlatformFixture(start: new DateTime(2026, 3, 2, 23, 59, 0));
        P.init();
        P.setDailyBounsDay();
        f.Clock.Advance(TimeSpan.FromMinutes(2)); // 00:01 of the next day
        // Only two minutes have passed, so it is the calendar date that counts and not a span of
        // 24 hours.
        Assert.Equal(1, P.getDailyBonusDay());
        f.Clock.Advance(TimeSpan.FromDays(3));
        Assert.Equal(1, P.getDailyBonusDay());
        Assert.Equal(-2, P.GetBonusDayCount(-1));
    }

    [Fact]
    public void ClaimsSurviveARestart()
    {
        var f = new PlatformFixture();
        P.init();
        P.setDailyBounsDay();
        f.Clock.Advance(TimeSpan.FromDays(1));
        P.setDailyBounsDay();

        var next = f.Restart(TimeSpan.FromHours(1));
        P.init();
        Assert.Equal(1, P.getBonusAlreadyGet());
        Assert.Equal(-1, P.getDailyBonusDay());
        next.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(2, P.getDailyBonusDay());
    }

    [Fact]
    public void CorruptStoredClaimTimeIsLoggedAndReadAsNever()
    {
        var f = new PlatformFixture();
        f.Store.SetString(LocalDataKeys.DailyBonusTime, "yesterday");
        f.Store.SetInt(LocalDataKeys.DailyBonusDay, 3);
        using var log = Log.Capture();
        P.init();
        Assert.True(log.Contains("daily_bonus_time"));
        // The index 3 is still used although the time is unreadable, so the next day is 4 and can
        // be claimed at once.
        Assert.Equal(4, P.getDailyBonusDay());
    }
}
