/*
 * Checks the end of a run: the rewards, the text for the cause of death, the screen that counts
 * the rewards up, and how the death is settled in the saved data. The simpler tests open the
 * screen over the main menu with OpenFromMenu and move it on with Tick or with host frames. The
 * longer ones play real scenes and reopen the store to see what a later launch would find. Player
 * values must be set before the screen opens, because the rewards are paid at that moment and only
 * their display takes time.
 */
using Engine;
using Game.Characters;
using Game.Core;
using Game.Screens;
using Game.State;
using Game.Tests.Flow;

namespace Game.Tests.Screens.Result;

public sealed class DeathScreenTests
{
    /// <summary>
    /// The rows pay 20 gold a day, 30 an event and 50 a kill, and the factor applies to the sum
    /// alone: (60 + 60 + 200) × 1.25 = 400, and 70 × 1.15 = 80.5 pays 80. Experience is 90 a day,
    /// 30 an event and 90 a kill without the factor, so 3, 2 and 4 give 270 + 60 + 360 = 690.
    /// </summary>
    [Theory]
    // days, events, kills, factor → gold per line, sum, experience
    [InlineData(0, 0, 0, 1.0f, 0, 0, 0, 0, 0)]
    [InlineData(3, 2, 4, 1.0f, 60, 60, 200, 320, 690)]
    [InlineData(3, 2, 4, 1.25f, 60, 60, 200, 400, 690)]
    [InlineData(1, 0, 1, 1.15f, 20, 0, 50, 80, 180)]
    [InlineData(10, 3, 0, 1.5f, 200, 90, 0, 435, 990)]
    public void TheRewardsFollowDaysEventsAndKills(int days, int events, int kills, float factor,
        int alive, int ev, int zombie, int sum, int exp)
    {
        var r = DeadRewards.For(days, events, kills, factor);
        Assert.Equal(new DeadRewards(alive, ev, zombie, sum, exp), r);
    }

    /// <summary>
    /// The percentage must be rounded, not cut: 1.15f lies slightly below 1.15, so (1.15f - 1) ×
    /// 100 is just under 15 and a cast to int would show 14.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0)]
    [InlineData(1.25f, 25)]
    [InlineData(1.15f, 15)]
    public void TheSumShowsTheFactorsBonusInWholePercent(float factor, int percent) =>
        Assert.Equal(percent, DeadRewards.BonusPercent(factor));

    /// <summary>
    /// Hunger and thirst share one text; the other causes listed here have one each.
    /// </summary>
    [Theory]
    [InlineData((int)DAMAGE_TYPE.NPC, 6002)]
    [InlineData((int)DAMAGE_TYPE.HUNGRY, 6006)]
    [InlineData((int)DAMAGE_TYPE.THIRSTY, 6006)]
    [InlineData((int)DAMAGE_TYPE.COLD, 6005)]
    [InlineData((int)DAMAGE_TYPE.POISON, 6003)]
    [InlineData((int)DAMAGE_TYPE.SICK, 6004)]
    [InlineData((int)DAMAGE_TYPE.GIVE_UP, 6001)]
    public void EachCauseHasItsText(int type, int text)
    {
        using var run = new GameRun().AtMainMenu();
        var screen = OpenFromMenu(run, type);
        Assert.Equal(DataManager.GetTextById(text), screen.DieReasonLabel.Text);
    }

    [Fact]
    public void CauseOtherKeepsTheLabelAsLaidOut()
    {
        using var run = new GameRun().AtMainMenu();
        // This cause has no text of its own, so the label must keep what the layout gave it and
        // not go blank.
        var screen = OpenFromMenu(run, (int)DAMAGE_TYPE.OTHER);
        Assert.Equal("Your journey ends here.", screen.DieReasonLabel.Text);
    }

    /// <summary>
    /// A kill is worth 90 experience: 3 kills add 270 to the 240 held and pass one level, 10 add
    /// 900 and pass two.
    /// </summary>
    [Theory]
    // level, exp before; kills → level-ups shown, final level
    [InlineData(1, 240, 3, 1, 2)]
    [InlineData(1, 240, 10, 2, 3)]
    [InlineData(1, 0, 0, 0, 1)]
    public void TheLineWrapsOncePerLevelGainedEvenOnLongFrames(int level, int exp, int kills, int levelUps, int finalLevel)
    {
        using var run = new GameRun().AtMainMenu();
        run.Player.Level = level;
        run.Player.Exp = exp;
        run.Player.KillZombieNum = kills;
        var screen = OpenFromMenu(run, (int)DAMAGE_TYPE.NPC);
        int shown = 0;
        // Switched off first, so that finding it on afterwards proves a level-up during the ticks.
        screen.LevelUpTweenRoot.SetActive(false);
        // Frames of a second each: a line that crosses a level inside one frame still counts it.
        for (int i = 0; i < 7; i++)
        {
            // Adds the difference and not just 1, because a single one-second tick may cross two
            // levels.
            int before = screen.CountedLevel;
            screen.Tick(1f);
            shown += screen.CountedLevel - before;
        }
        Assert.Equal(levelUps, shown);
        Assert.Equal(finalLevel, screen.CountedLevel);
        // The level the line counted to must agree with the one the player really has, or the
        // screen would show a wrong result.
        Assert.Equal(finalLevel, run.Player.Level);
        Assert.Equal(levelUps > 0, screen.LevelUpTweenRoot.ActiveSelf);
        Assert.Equal(DeadUIRootLogic.LevelText(finalLevel), screen.LevelLabel.Text);
        Assert.True(screen.IsCountingDone);
    }

    [Fact]
    public void AtTheLastLevelTheScreenShowsMaxAndNoLevelUp()
    {
        using var run = new GameRun().AtMainMenu();
        // Five kills still bring experience, but above the last level there is nothing to reach,
        // so the level-up mark must stay off.
        run.Player.Level = GameDefine.MaxLevel;
        run.Player.KillZombieNum = 5;
        var screen = OpenFromMenu(run, (int)DAMAGE_TYPE.NPC);
        Assert.Equal("Lv.Max", screen.LevelLabel.Text);
        for (int i = 0; i < 6; i++) screen.Tick(1f);
        Assert.False(screen.LevelUpTweenRoot.ActiveSelf);
        Assert.Equal("Lv.Max", screen.LevelLabel.Text);
    }

    [Fact]
    public void TheLabelsCountUpOnRealTimeWhileTheGameStandsStill()
    {
        using var run = new GameRun().AtMainMenu();
        // Two steps make a day and only finished days are paid, so 7 counts as 3. That gives 60 +
        // 60 + 200 = 320 gold, and × 1.25 = 400.
        GameServices.Process!.CurDayTime = 7;
        run.Player.ActiveEventNum = 2;
        run.Player.KillZombieNum = 4;
        run.Player.SilverReward = 1.25f;
        int gold = run.Player.Gold;
        var screen = OpenFromMenu(run, (int)DAMAGE_TYPE.NPC);
        Assert.Equal(0f, Engine.Time.TimeScale);
        // The whole sum is already on the player while the labels still start from 0, so leaving
        // the screen early costs nothing.
        Assert.Equal(gold + 400, run.Player.Gold);
        Assert.Equal("Alive Time: 0", screen.AliveTimeLabel.Text);
        // The time scale is 0, so only a count on real time can move. After 150 frames the numbers
        // of days and kills have arrived, but the gold for kills has not.
        run.Frames(150);
        Assert.Equal("Alive Time: 3", screen.AliveTimeLabel.Text);
        Assert.Equal("Kill Zombies: 4", screen.KillZombieLabel.Text);
        Assert.NotEqual("+200", screen.KillZombieGoldLabel.Text);
        run.Frames(160);
        Assert.Equal("+60", screen.AliveTimeGoldLabel.Text);
        Assert.Equal("+60", screen.ActiveEventGoldLabel.Text);
        Assert.Equal("+200", screen.KillZombieGoldLabel.Text);
        Assert.Equal("+400(+25%)", screen.SumGoldLabel.Text);
    }

    [Fact]
    public void ADeathInAMapPaysSettlesAndTheNextLaunchStartsANewRunKeepingTheExperience()
    {
        // Declared outside the block because the first run is disposed before the second starts;
        // they carry over what the next launch must load again.
        MemoryKeyValueStore store;
        int level, exp, gold;
        using (var run = new GameRun(realScenes: true).AtMainMenu())
        {
            run.Tap("NewGameBtn");
            Assert.True(run.RunUntilMap(GameDefine.NewUserFirstScene));
            run.Frames(5);
            // The begin screen may or may not be up after five frames; the null checks let the
            // test go on in both cases.
            SceneObject.Find(UIInfo.BeginGameRoot.name)?.GetComponent<BeginGameRootLogic>()?.Close();
            var player = ObjManager.Instance.MainPlayer!;
            // With RelifeTimes at 0 the death has to lead straight to the dead screen.
            run.Player.RelifeTimes = 0;
            run.Player.KillZombieNum = 2;
            player.OnDie((int)DAMAGE_TYPE.NPC, 0);
            // Read before any further frame, so the cause must be saved by OnDie itself. The
            // default of -1 makes a missing key fail the check.
            Assert.Equal((int)DAMAGE_TYPE.NPC, run.Store.Reopen().GetInt(LocalDataKeys.DeadType, -1));
            run.Frames(2);
            var screen = DeadUIRootLogic.Instance!;
            Assert.True(DeadUIRootLogic.IsActive);
            Assert.True(Camera.Main!.Grayscale);
            // By now the death is settled: the flag is stored as 0, where the default of 1 would
            // expose a missing key, and the process id is gone, so nothing is left to continue.
            var saved = run.Store.Reopen();
            Assert.Equal(0, saved.GetInt(LocalDataKeys.DeadFlag, 1));
            Assert.False(saved.HasKey(LocalDataKeys.GameProcessID));
            Assert.Equal(0, run.Manager.CurGameProcess);
            // Taken after the rewards were paid, so the next launch has to bring back the earned
            // experience and gold as well.
            level = run.Player.Level;
            exp = run.Player.Exp;
            gold = run.Player.Gold;
            Assert.True(exp > 0 || level > 1);
            run.Tap("SureBtn");
            Assert.True(run.RunUntilMap(GameDefine.MainScene));
            Assert.Equal(MainSceneMenuRootLogic.NewGameText, MainSceneMenuRootLogic.Instance!.NewGameLabel.Text);
            store = run.Store;
        }

        // Starts an hour later from a reopened store, so level, experience and gold can only come
        // from what was saved.
        using var next = new GameRun(store.Reopen(), GameRun.Start.AddHours(1)).AtMainMenu();
        Assert.Equal(level, next.Player.Level);
        Assert.Equal(exp, next.Player.Exp);
        Assert.Equal(gold, next.Player.Gold);
        Assert.Equal(MainSceneMenuRootLogic.NewGameText, MainSceneMenuRootLogic.Instance!.NewGameLabel.Text);
        next.Tap("NewGameBtn");
        Assert.False(DeadUIRootLogic.IsActive);
        Assert.True(next.RunUntilMap(GameDefine.NewUserFirstScene), "the start button starts a new run");
        Assert.Equal(1, next.Manager.CurGameProcess);
    }

    [Fact]
    public void GivingUpDiesEvenUnderTheStartTutorialsHitPointFloor()
    {
        // With the start tutorial open the game goes straight to the home map, so this run does
        // not call AtMainMenu.
        using var run = new GameRun(realScenes: true, startTutorialDone: false);
        Assert.True(run.RunUntilMap(GameDefine.NewUserFirstScene), "a first start plays the home map");
        run.Frames(5);
        Assert.False(run.Manager.IsTutorialFinish(TUTORIAL_TYPE.START_TUTORIAL));
        // Leaves a revival in hand, to show that giving up skips the offer and goes to the dead
        // screen.
        run.Player.RelifeTimes = 1;
        ScreenServices.Menu.GiveUp();
        run.Frames(1);
        Assert.True(ObjManager.Instance.MainPlayer!.IsDie);
        Assert.False(RelifeRootLogic.IsActive);
        Assert.True(DeadUIRootLogic.IsActive);
        Assert.Equal(DataManager.GetTextById(6001), DeadUIRootLogic.Instance!.DieReasonLabel.Text);
    }

    [Fact]
    public void APendingDeathFromAnEarlierLaunchIsSettledByTheStartButton()
    {
        var store = new MemoryKeyValueStore();
        // Finished tutorials are bits of one number. Setting the start tutorial's bit lets the
        // launch stop at the main menu instead of going to the home map.
        store.SetInt(LocalDataKeys.IsTutorialFinish, 1 << (int)TUTORIAL_TYPE.START_TUTORIAL);
        store.Save();
        using (var first = new GameRun(store).AtMainMenu())
        {
            first.Tap("NewGameBtn");
            Assert.True(first.RunUntilMap(GameDefine.NewUserFirstScene));
            // Leaves the store as if the game had ended between recording the death and settling
            // it: a run in progress with the dead flag still at 1.
            store.SetInt(LocalDataKeys.DeadFlag, 1);
            store.SetInt(LocalDataKeys.DeadType, (int)DAMAGE_TYPE.COLD);
            store.Save();
        }
        using var run = new GameRun(store.Reopen()).AtMainMenu();
        // The unsettled run still reads as one to continue, but the tap must show the dead screen
        // with the stored cause, cold. Only after SureBtn does the menu offer a new game.
        Assert.Equal(MainSceneMenuRootLogic.ContinueText, MainSceneMenuRootLogic.Instance!.NewGameLabel.Text);
        run.Tap("NewGameBtn");
        Assert.True(DeadUIRootLogic.IsActive);
        Assert.Equal(DataManager.GetTextById(6005), DeadUIRootLogic.Instance!.DieReasonLabel.Text);
        run.Tap("SureBtn");
        Assert.True(run.RunUntilMap(GameDefine.MainScene, 900));
        run.Frames(3);
        Assert.Equal(MainSceneMenuRootLogic.NewGameText, MainSceneMenuRootLogic.Instance!.NewGameLabel.Text);
    }

    /// <summary>
    /// Uses the menu's screen service, so no map or living character is needed, and runs one frame
    /// before handing out Instance.
    /// </summary>
    private static DeadUIRootLogic OpenFromMenu(GameRun run, int type)
    {
        ScreenServices.Menu.OpenDeadScreen(type, 0);
        run.Frames(1);
        Assert.True(DeadUIRootLogic.IsActive);
        return DeadUIRootLogic.Instance!;
    }
}
