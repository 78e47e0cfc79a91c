/*
 * Checks the game's process state: the half-day counter and the mails it triggers, tutorial and
 * sale bits, the sale's time window, and the shop offer lists. The tests drive the state directly,
 * move the fixture's clock where time matters, and then read either the committed store or the
 * state after a restart. Most of the results are derived from a few stored numbers, so the
 * expected values also fix the rounding and the edge cases of those derivations.
 */
using Engine;
using Game.Core;
using Game.State;
using static Game.Tests.Save.SaveFixture;

namespace Game.Tests.Save;

public sealed class GameProcessTests : IDisposable
{
    private readonly SaveFixture mGame = new();

    public void Dispose() => mGame.Dispose();

    private GameProcessState Process => mGame.Process;

    [Fact]
    public void EachEntryAdvancesTheCountersSavesThemAndSendsTheMailOfTheDay()
    {
        // Step: (process, half-day, night flag inside the map, day shown in the map, mails received before the step).
        var expected = new[]
        {
            (1, 1, true, 1, 0),   // row 1
            (2, 2, false, 1, 0),  // row 2
            (3, 5, true, 3, 0),   // row 3 jumps to 5: the day mail of 4 (half-day 5) is due
            (4, 6, false, 3, 1),  // no row: one more
            (5, 7, true, 4, 1),
        };
        var seen = new List<(int, int, bool, int, int)>();
        int mailsBefore = 0;
        foreach (var _ in expected)
        {
            Process.ChangeTime();
            // The mail count is the one taken before this step, so the mail sent on step 3 first
            // shows in the tuple of step 4.
            seen.Add((Process.CurGameProcess, Process.CurDayTime, Process.IsNight, Process.MapDayNum, mailsBefore));
            mailsBefore = mGame.Player.MailBoxDataList.Count;
            // Read inside the loop, because each step must save its counter and not only the last
            // one.
            Assert.Equal(Process.CurGameProcess, mGame.Store.GetInt(LocalDataKeys.GameProcessID));
        }
        Assert.Equal(expected, seen);

        var mail = Assert.Single(mGame.Player.MailBoxDataList);
        Assert.Equal(13, mail.MailTextID);
        Assert.False(mail.IsCanDelete);
        Assert.Equal(new[] { Wood }, mail.ItemIdList);

        mGame.Restart();
        Assert.Equal((5, 7), (mGame.Process.CurGameProcess, mGame.Process.CurDayTime));
        Assert.Equal(13, Assert.Single(mGame.Player.MailBoxDataList).MailTextID);
    }

    [Fact]
    public void OnlyTheFirstDayMailOfADayIsSent()
    {
        // The step moves the half-day counter from 2 to 3, where mail 11 is due; Single fails if a
        // second mail is sent for the same day.
        Process.CurDayTime = 2;
        Process.CurGameProcess = 10;
        Process.ChangeTime();
        Assert.Equal(3, Process.CurDayTime);
        var mail = Assert.Single(mGame.Player.MailBoxDataList);
        Assert.Equal(11, mail.MailTextID);
        Assert.Equal(new[] { Stone, Wood }, mail.ItemIdList);
        Assert.Equal(new[] { 5, 1 }, mail.ItemNumList);
        Assert.Contains("11_", mGame.Committed()[LocalDataKeys.MailData].Text);
    }

    /// <summary>
    /// The rows agree with integer division that truncates toward zero. Survived days are (n - 1) /
    /// 2 and the map day is one more: 7 gives 3 and 4, 0 gives 0 and 1, -1 gives -1 and 0. The next
    /// visit day is n / 2 + 1, so 2 gives 2 while its map day is still 1. Odd positive counts are
    /// night, but -1 is not.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1, 1, 0)]
    [InlineData(1, true, 1, 1, 0)]
    [InlineData(2, false, 1, 2, 0)]
    [InlineData(7, true, 4, 4, 3)]
    [InlineData(-1, false, 0, 1, -1)]
    public void TheHalfDayCounterReadsAsNightAndDays(int dayTime, bool isNight, int mapDay, int nextVisitDay, int survived)
    {
        Process.CurDayTime = dayTime;
        Assert.Equal((isNight, mapDay, nextVisitDay, survived),
            (Process.IsNight, Process.MapDayNum, Process.NextVisitDayNum, Process.SurvivedDays));
    }

    [Fact]
    public void TutorialBitsAreSetOneByOneAndSavedWhole()
    {
        Process.SetTutorialFinish(TUTORIAL_TYPE.UPGRADE);
        // The state is a bit mask saved as one number: UPGRADE alone is 4, and adding
        // START_TUTORIAL makes it 5, the value expected after the restart.
        Assert.Equal("4", mGame.Committed()[LocalDataKeys.IsTutorialFinish].Text);
        Process.SetTutorialFinish(TUTORIAL_TYPE.START_TUTORIAL);
        Assert.True(Process.IsTutorialFinish(TUTORIAL_TYPE.UPGRADE));
        Assert.True(Process.IsTutorialFinish(TUTORIAL_TYPE.START_TUTORIAL));
        Assert.False(Process.IsTutorialFinish(TUTORIAL_TYPE.MAP_TUTORIAL));
        mGame.Restart();
        Assert.Equal(5, mGame.Process.TutorialFinishState);
    }

    [Fact]
    public void TheSaleRunsForItsLengthUntilThePackIsBought()
    {
        int changes = 0;
        Process.SaleStateChanged += () => changes++;
        // Leaves exactly one unit of sale time, so advancing the clock by 1 brings the remainder
        // to zero, which already counts as over.
        Process.SaleStartTime = mGame.Now - GameDefine.SaleTime + 1;
        Assert.True(Process.IsOnSale);
        mGame.Advance(1);
        Assert.False(Process.IsOnSale);

        Process.SaleStartTime = mGame.Now;
        // Bit 2 blocks buying that one offer but the sale goes on; only the pack's bit ends it.
        // The two bits combine to the stored 3.
        Process.SetSaleState(2);
        Assert.True(Process.IsOnSale);
        Assert.False(Process.IsSaleCanBuy(2));
        Process.SetSaleState(GameProcessState.SalePackBit);
        Assert.False(Process.IsOnSale);
        // One event for each SetSaleState call; setting the start time or letting the sale run out
        // raises none.
        Assert.Equal(2, changes);
        Assert.Equal("3", mGame.Committed()[LocalDataKeys.ShopSaleState].Text);
    }

    [Fact]
    public void ASaleThatNeverStartedIsOverRatherThanWrappingAround()
    {
        Process.SaleStartTime = 0;
        // A start time of 0 is answered with int.MinValue instead of a difference that would not
        // fit an int. An ordinary expired timer goes negative by its overrun: 60 - 90 = -30.
        Assert.Equal(int.MinValue, GameProcessState.GetRemainFreshTime(0, GameDefine.SaleTime));
        Assert.False(Process.IsOnSale);
        Assert.Equal(-30, GameProcessState.GetRemainFreshTime(mGame.Now - 90, 60));
    }

    [Fact]
    public void OfferListsDrawEveryRowOnceAndShortListsHoldOneSlotPerRow()
    {
        var mailOffers = Process.MailBoxShopList;
        // The offers are sorted before comparing because their drawn order is not fixed; what
        // counts is that no row is missing or repeated.
        Assert.Equal(new[] { 501, 502, 503, 504, 505, 506 }, mailOffers.Select(o => o.Data!.ID).OrderBy(id => id));
        Assert.All(mailOffers, o => Assert.False(o.IsSoldOut));
        Assert.Equal(mGame.Now, Process.RefreshMailShopTime);

        using var log = Log.Capture();
        var boosters = Process.BosterShopList;
        Assert.Equal(new[] { 601, 602, 603 }, boosters.Select(o => o.Data!.ID).OrderBy(id => id));
        Assert.True(log.Contains("Shop offers short :: BOOSTER :: 3"));

        mailOffers[0].IsSoldOut = true;
        var firstSlot = mailOffers[0];
        mGame.Advance(5);
        Process.FlashMailBoxShopList();
        // A refresh refills the same list and the same slot objects, so code holding on to either
        // sees the new offers.
        Assert.Same(mailOffers, Process.MailBoxShopList);
        Assert.Same(firstSlot, mailOffers[0]);
        Assert.False(firstSlot.IsSoldOut);
        Assert.Equal(mGame.Now, Process.RefreshMailShopTime);
    }
}
