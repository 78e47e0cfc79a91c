/*
 * Plays the daily bonus screen inside a complete game run: buttons are tapped by name, the run's
 * clock is moved on by whole days, and the outcome is read from the player's balances, the mailbox
 * and the screen's two marker lists. Open taps the menu button and hands back the screen, and
 * Shown turns a marker list into day indexes that a test can compare. Days are zero-based in the
 * lists but one-based in the button names, so day 0 is claimed with Day1Btn.
 */
using Game.Core;
using Game.Screens;
using Game.Tests.Flow;

namespace Game.Tests.Screens;

public sealed class DailyBonusTests
{
    private static DailyRootLogic Open(GameRun run)
    {
        run.Tap("DailyBtn");
        return DailyRootLogic.Instance!;
    }

    /// <summary>
    /// Gives the indexes of the active objects in ascending order, so one comparison proves both
    /// what is shown and that nothing else is. With three days claimed the ticks read {0, 1, 2}.
    /// </summary>
    private static int[] Shown(List<Engine.SceneObject> objects) =>
        Enumerable.Range(0, objects.Count).Where(i => objects[i].ActiveSelf).ToArray();

    [Fact]
    public void SevenDaysOfClaimsTickTheCycleAndTheEighthDayStartsItAgain()
    {
        using var run = new GameRun().AtMainMenu();
        var rows = DataManager.GetShopDataListByType((int)SHOP_TYPE.DAILY)!;
        for (int day = 0; day < 7; day++)
        {
            MainSceneMenuRootLogic.Instance!.Reset();
            Assert.True(MainSceneMenuRootLogic.Instance.DailyTipObj.ActiveSelf, "a bonus is due");
            var daily = Open(run);
            Assert.Equal(new[] { day }, Shown(daily.SelectCircleList));
            // Before the claim only earlier days are ticked: none on day 0, {0, 1} on day 2.
            Assert.Equal(Enumerable.Range(0, day).ToArray(), Shown(daily.FinishRootList));
            int gold = run.Player.Gold, diamond = run.Player.Diamond, mails = run.Player.MailBoxDataList.Count;
            run.Tap("Day" + (day + 1) + "Btn");
            var row = rows[day];
            // Only the row's first item is checked. Gold and diamonds go straight to the balance,
            // while another item arrives as one new mail.
            int first = row.ItemIdList[0];
            Assert.Equal(gold + (first == GameDefine.GoldItemId ? row.ItemNumList[0] : 0), run.Player.Gold);
            Assert.Equal(diamond + (first == GameDefine.DiamondItemId ? row.ItemNumList[0] : 0), run.Player.Diamond);
            bool mailed = first != GameDefine.GoldItemId && first != GameDefine.DiamondItemId;
            Assert.Equal(mails + (mailed ? 1 : 0), run.Player.MailBoxDataList.Count);
            // Claimed: ticked and still circled; a second tap gives nothing more.
            Assert.Equal(new[] { day }, Shown(daily.SelectCircleList));
            Assert.Equal(Enumerable.Range(0, day + 1).ToArray(), Shown(daily.FinishRootList));
            int goldAfter = run.Player.Gold;
            run.Tap("Day" + (day + 1) + "Btn");
            Assert.Equal(goldAfter, run.Player.Gold);
            run.Tap("CloseBtn");
            Assert.False(MainSceneMenuRootLogic.Instance!.DailyTipObj.ActiveSelf);
            run.Clock.Advance(TimeSpan.FromDays(1));
            // Every fifth page switch brings an interstitial; the player closes it.
            run.Frames(10);
            run.Ads.CompleteShowing();
        }
        var eighth = Open(run);
        Assert.Equal(new[] { 0 }, Shown(eighth.SelectCircleList));
        Assert.Empty(Shown(eighth.FinishRootList));
        // The stored value is the zero-based number of the last claim and runs on past the week: 6
        // after seven claims, 7 after the eighth, although the circle is back on day 0.
        Assert.Equal(6, Platform.getBonusAlreadyGet());
        run.Tap("Day1Btn");
        Assert.Equal(7, Platform.getBonusAlreadyGet());
        Assert.Equal(new[] { 0 }, Shown(eighth.FinishRootList));
    }

    [Fact]
    public void TappingAnotherDayThanTheCircledOneDoesNothing()
    {
        using var run = new GameRun().AtMainMenu();
        Open(run);
        int gold = run.Player.Gold, diamond = run.Player.Diamond;
        run.Tap("Day3Btn");
        Assert.Equal(gold, run.Player.Gold);
        Assert.Equal(diamond, run.Player.Diamond);
        // A value of -1 means that nothing has been claimed yet, so the wrong tap left no record
        // either.
        Assert.Equal(-1, Platform.getBonusAlreadyGet());
    }

    [Fact]
    public void TheBonusOpensByItselfWhenTheMenuHasLoadedAndOneIsDue()
    {
        using var run = new GameRun();
        Assert.True(run.RunUntilMap(GameDefine.MainScene));
        run.Frames(1);
        Assert.True(DailyRootLogic.IsActive);
        Assert.Equal(new[] { 0 }, Shown(DailyRootLogic.Instance!.SelectCircleList));
        Assert.True(run.Ads.IsBannerShowing);
        DailyRootLogic.Instance!.OnClickCloseBtn();
        Assert.False(run.Ads.IsBannerShowing);
    }
}
