/*
 * Checks the main menu: level, money and experience in the top line, the marks on its buttons, and
 * the sale banner. A test starts a GameRun at the main menu, changes player or manager state, then
 * calls an update method or runs frames and reads the screen through its static Instance.
 * StoreView.LinkOpener and TutorialHook.CurStep are static and outlive a run, so the tests that
 * change them set them again in a finally block.
 */
using Game.Core;
using Game.Screens;
using Game.State;
using Game.Tests.Flow;

namespace Game.Tests.Screens;

public sealed class MainMenuTests
{
    /// <summary>
    /// Level 50 is the last one and loses its number; 49 still shows it.
    /// </summary>
    [Theory]
    [InlineData(50, "Lv.Max")]
    [InlineData(49, "Lv.49")]
    [InlineData(1, "Lv.1")]
    public void TheTopLineShowsTheLevelMoneyAndExperience(int level, string text)
    {
        using var run = new GameRun().AtMainMenu();
        run.Player.Level = level;
        run.Player.Exp = 30;
        run.Player.Gold = 1234;
        run.Player.Diamond = 56;
        var top = MainSceneTopLineRootLogic.Instance!;
        top.Reset();
        Assert.Equal(text, top.LevelLabel.Text);
        Assert.Equal("1234", top.GoldLabel.Text);
        Assert.Equal("56", top.DiamondLabel.Text);
        var row = DataManager.GetExpDataByLevel(level);
        // A level without a row, or with nothing left to earn, shows a full bar. Otherwise the
        // share is 30 over the row's need, so a need of 300 would give 0.1; the clamp below covers
        // needs under 30.
        float expected = row == null || row.Exp <= 0 ? 1f : 30f / row.Exp;
        Assert.Equal(Math.Clamp(expected, 0f, 1f), top.ExpSlider.Value, 4);
    }

    [Fact]
    public void MoneyChangesReachTheTopLineOnceAtTheEndOfTheFrame()
    {
        using var run = new GameRun().AtMainMenu();
        // Two changes and an explicit request fall into one frame; the label is read after that
        // frame and must hold the last value, 20.
        run.Player.Gold = 10;
        run.Player.Gold = 20;
        GameServices.Screens.UpdateMoneyUI();
        run.Frames(1);
        Assert.Equal("20", MainSceneTopLineRootLogic.Instance!.GoldLabel.Text);
    }

    [Fact]
    public void TheUpgradeMarkShowsWhileAnUnlockedUpgradeIsNotOwned()
    {
        using var run = new GameRun().AtMainMenu();
        var menu = MainSceneMenuRootLogic.Instance!;
        var rows = DataManager.GetUpgradeDataList();
        // Owning every upgrade leaves nothing to point at, so the mark must be off whatever the
        // level.
        run.Player.PlayerUpgradeDataList = rows.Select(r => r.ID).ToList();
        menu.UpdateUpgradeTip();
        Assert.False(menu.UpgradeTip.ActiveSelf);
        var byLevel = rows.First(r => r.UnlockTypeE == SKILL_UNLOCK_TYPE.LEVEL);
        run.Player.PlayerUpgradeDataList.Remove(byLevel.ID);
        // One level below the unlock value the missing upgrade is still locked and gives no mark;
        // the unlock value itself is enough to show it.
        run.Player.Level = byLevel.UnlockValue - 1;
        menu.UpdateUpgradeTip();
        Assert.False(menu.UpgradeTip.ActiveSelf);
        run.Player.Level = byLevel.UnlockValue;
        menu.UpdateUpgradeTip();
        Assert.True(menu.UpgradeTip.ActiveSelf);
    }

    [Fact]
    public void TheMoreGamesMarkNeverComesBackOnceTapped()
    {
        using var run = new GameRun().AtMainMenu();
        var menu = MainSceneMenuRootLogic.Instance!;
        Assert.True(menu.MoreGamesTipObj.ActiveSelf);
        var links = new List<string>();
        // Collects the links in a list instead of passing them on, which lets the test prove that
        // one tap opens exactly one.
        StoreView.LinkOpener = links.Add;
        try
        {
            run.Tap("MoreGamesBtn");
            run.Frames(2);
            Assert.False(menu.MoreGamesTipObj.ActiveSelf);
            Assert.Single(links);
            // The tap is stored as a finished tutorial; that is what keeps the mark hidden when
            // Reset builds the menu again.
            Assert.True(run.Manager.IsTutorialFinish(TUTORIAL_TYPE.MORE_GAMES_TIP));
            menu.Reset();
            Assert.False(menu.MoreGamesTipObj.ActiveSelf);
        }
        finally
        {
            // Replaces the collecting opener with one that only logs, so links from later tests do
            // not land in this test's list.
            StoreView.LinkOpener = link => Engine.Log.Info("OpenURL :: " + link);
        }
    }

    [Fact]
    public void TheSaleBannerCountsDownAndGoesWhenTheSaleIsOver()
    {
        using var run = new GameRun().AtMainMenu();
        var menu = MainSceneMenuRootLogic.Instance!;
        // Puts the end of the sale, start + SaleTime, 3 seconds from now. The clock counts whole
        // seconds despite its name, as the label 00:00:03 shows.
        run.Manager.SaleStartTime = TimeTools.GetCurSystemTimeTicks() - GameDefine.SaleTime + 3;
        menu.Reset();
        Assert.True(menu.SaleRoot.ActiveSelf);
        Assert.Equal("00:00:03", menu.SaleTimeLabel.Text);
        Assert.True(run.Host.RunUntil(() => !menu.SaleRoot.ActiveSelf, 400));
        // Allows one second of tolerance, since the banner and this check read the clock at
        // different moments.
        Assert.True(TimeTools.GetCurSystemTimeTicks() >= run.Manager.SaleStartTime + GameDefine.SaleTime - 1);
        Assert.False(MainSceneTopLineRootLogic.Instance!.ShopTipObj.ActiveSelf || run.Manager.IsOnSale);
    }

    [Fact]
    public void BuyingTheSalePackTakesTheShopMarkAway()
    {
        using var run = new GameRun().AtMainMenu();
        var top = MainSceneTopLineRootLogic.Instance!;
        run.Manager.SaleStartTime = TimeTools.GetCurSystemTimeTicks();
        top.Reset();
        Assert.True(top.ShopTipObj.ActiveSelf);
        // The sale state must reach the top line by itself, as Reset is not called again.
        run.Manager.Process.SetSaleState(GameProcessState.SalePackBit);
        Assert.False(top.ShopTipObj.ActiveSelf);
    }

    [Fact]
    public void TheUpgradeButtonOpensTheSkillsAndTellsTheTutorial()
    {
        using var run = new GameRun().AtMainMenu();
        var screens = new RecordingMenuScreens();
        ScreenServices.Menu = screens;
        var fired = new List<bool>();
        // The step has to match the upgrade button, or its tap would have nothing to report to the
        // tutorial. The callback must then run exactly once, with false.
        TutorialHook.CurStep = MainSceneMenuRootLogic.ClickUpgradeBtnStep;
        try
        {
            MainSceneMenuRootLogic.Instance!.RegisterTutorialEvent(fired.Add);
            run.Tap("UpgradeBtn");
            Assert.Equal(1, screens.Upgrades);
            Assert.Equal(new[] { false }, fired);
        }
        finally
        {
            TutorialHook.CurStep = -1;
        }
    }
}
