/*
 * Drives the skill-upgrade screen through a running game and checks its row order, lock captions
 * and purchases. Open builds the run, writes the player's level and owned upgrade ids, then taps
 * into the screen; LineOf picks the visible row of one skill. The tests act on that row or on its
 * button, then compare the labels, the player data, the sorted list and the store. Player state
 * that shapes the rows has to be set before the screen opens, while gold can be set afterwards
 * because it is checked at purchase.
 */
using Engine;
using Game.Core;
using Game.Items;
using Game.State;
using Game.Tests.Flow;

namespace Game.Tests.Items.Crafting;

/// <summary>The skill-upgrade screen opened from the main menu of a real run.</summary>
public sealed class UpgradeTests
{
    /// <summary>
    /// The caller owns the returned run and has to dispose it, which the tests do with a discarded
    /// using variable.
    /// </summary>
    private static (GameRun Run, UpgradeRootLogic Screen) Open(int level = 1, params int[] owned)
    {
        var run = new GameRun(realScenes: true).AtMainMenu();
        // Level and owned ids go in before the tap, so the screen's first build already sees them.
        run.Player.Level = level;
        run.Player.PlayerUpgradeDataList = owned.ToList();
        run.Tap("UpgradeBtn");
        run.Frames(2);
        Assert.True(UpgradeRootLogic.IsActive, "the skill screen is up");
        return (run, UpgradeRootLogic.Instance!);
    }

    /// <summary>
    /// The active check comes first, so CurData is not read on a hidden row. First throws when no
    /// visible row has the class, which fails the test at the lookup.
    /// </summary>
    private static UpgradeLineRoot LineOf(UpgradeRootLogic screen, int skillClass) =>
        screen.UpgradeLineList.First(l => l.SceneObject.ActiveSelf && l.CurData!.SkillClass == skillClass);

    [Fact]
    public void RowsShowTheNextLevelAndSortAvailableThenLockedThenFinished()
    {
        // Vitality (class 1) fully owned; Power (class 2) level 1 owned; level 1 player.
        var vitality = DataManager.GetUpgradeDataList().Where(r => r.SkillType == 1 && r.SkillClass == 1).Select(r => r.ID).ToArray();
        // Owning 50011 makes 50012 the row's next level, while the full vitality set leaves
        // nothing to buy there.
        var (run, screen) = Open(1, vitality.Append(50011).ToArray());
        using var _ = run;
        var list = screen.StrengthShowList;
        Assert.True(list.Last().isFinish, "the finished skill goes last");
        // A finished skill has no next level, so its entry holds the last owned one, 50005.
        Assert.Equal(50005, list.Last().data!.ID);
        var power = list.Single(e => e.data!.SkillClass == 2);
        Assert.Equal(50012, power.data!.ID);
        Assert.True(power.isLock, "level 2 of power needs player level 4");
        for (int i = 1; i < list.Count; i++)
        {
            var (a, b) = (list[i - 1], list[i]);
            // Neighbours must run unfinished before finished, then unlocked before locked, then by
            // rising id. The id test is strict, so a repeated id in one group fails too. A
            // finished entry followed by an unfinished one gives !a.isFinish, which is false.
            Assert.True(a.isFinish == b.isFinish ? a.isLock == b.isLock ? a.data!.ID < b.data!.ID : !a.isLock : !a.isFinish,
                $"{a.data!.ID} before {b.data!.ID}");
        }
        var powerLine = LineOf(screen, 2);
        Assert.Equal("Lv.1/5", powerLine.LvLabel.Text);
        Assert.True(powerLine.LockRoot.ActiveSelf);
        Assert.Equal("UNLOCK AT Lv.4", powerLine.LockLabel.Text);
        var vitalityLine = LineOf(screen, 1);
        Assert.Equal("Lv.5/5", vitalityLine.LvLabel.Text);
        Assert.True(vitalityLine.FinishRoot.ActiveSelf);
        Assert.False(vitalityLine.BtnRoot.ActiveSelf);
    }

    [Fact]
    public void ARowLockedByAnotherUpgradeNamesThatUpgradesSkillAndLevel()
    {
        // SubClass 1 picks a skill's first level, the one its row shows while nothing is owned.
        var locked = DataManager.GetUpgradeDataList().FirstOrDefault(r => r.UnlockTypeE == SKILL_UNLOCK_TYPE.SKILL && r.SubClass == 1);
        if (locked == null) return; // the shipped tree locks by level only
        var need = DataManager.GetUpgradeDataById(locked.UnlockValue)!;
        var (run, screen) = Open(50);
        using var _ = run;
        // Genius skills sit behind their own tab, and LineOf finds only active rows.
        if (locked.SkillType == UpgradeRootLogic.GeniusType) run.Tap("GeniusTab");
        var line = LineOf(screen, locked.SkillClass);
        Assert.True(line.LockRoot.ActiveSelf);
        Assert.Equal($"NEED UNLOCK {need.SkillName} Lv.{need.SubClass}", line.LockLabel.Text);
    }

    [Fact]
    public void BuyingALevelTakesGoldShowsTheNextLevelAtOnceAndResortsASecondLater()
    {
        var (run, screen) = Open(20);
        using var _ = run;
        run.Player.Gold = 5000;
        var line = LineOf(screen, 1);
        Assert.Equal(50001, line.CurData!.ID);
        // The main menu has a button of the same name, so the tap is aimed at the centre of the
        // one inside this row.
        var button = line.Transform.FindDeep("UpgradeBtn")!.SceneObject;
        run.Driver.TapAt(run.Driver.CenterOf(button));
        run.Frames(1);
        Assert.Equal(4800, run.Player.Gold);
        Assert.Contains(50001, run.Player.PlayerUpgradeDataList!);
        Assert.Equal(50002, line.CurData!.ID);
        // The label counts owned levels while CurData is already the next one to buy: owning 50001
        // gives Lv.1 beside 50002.
        Assert.Equal("Lv.1/5", line.LvLabel.Text);
        Assert.True(line.EffectRoot.ActiveSelf, "the purchase flashes");
        // The fallback of -1 keeps a key that was not written from passing as a balance.
        Assert.Equal(4800, run.Store.GetInt(LocalDataKeys.Gold, -1));
        // Seventy frames outlast the purchase flash.
        run.Frames(70);
        Assert.False(line.EffectRoot.ActiveSelf);
    }

    [Fact]
    public void TooLittleGoldBuysNothingAndOpensTheGoldPage()
    {
        var (run, screen) = Open(20);
        using var _ = run;
        run.Player.Gold = 10;
        var line = LineOf(screen, 1);
        line.OnClickUpgradeBtn();
        run.Frames(2);
        Assert.Equal(10, run.Player.Gold);
        Assert.DoesNotContain(50001, run.Player.PlayerUpgradeDataList!);
        Assert.True(ShopRootLogic.IsActive);
        Assert.Equal(SHOP_TYPE.GOLD, ShopRootLogic.Instance!.CurType);
    }

    [Fact]
    public void BuyingTheLastLevelFinishesTheRowAtOnce()
    {
        // Four levels owned leave 50005 as the only purchase, so one click completes the skill.
        var (run, screen) = Open(20, 50001, 50002, 50003, 50004);
        using var _ = run;
        run.Player.Gold = 5000;
        var line = LineOf(screen, 1);
        line.OnClickUpgradeBtn();
        Assert.True(line.FinishRoot.ActiveSelf);
        Assert.False(line.BtnRoot.ActiveSelf);
        Assert.Equal("Lv.5/5", line.LvLabel.Text);
        // The row itself changes within the click; the list order is checked only after the delay.
        run.Frames(70);
        Assert.True(screen.StrengthShowList.Last().isFinish);
        Assert.Equal(50005, screen.StrengthShowList.Last().data!.ID);
    }
}
