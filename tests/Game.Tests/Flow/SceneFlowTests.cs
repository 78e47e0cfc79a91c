using Engine;
using Game.Core;
using Game.Screens;
using Game.State;

namespace Game.Tests.Flow;

public sealed class SceneFlowTests
{
    [Fact]
    public void NewGameFromTheMenuGoesThroughTheLoadingSceneToTheFirstMapInFog()
    {
        using var run = new GameRun().AtMainMenu();
        Assert.Equal(MainSceneMenuRootLogic.NewGameText, MainSceneMenuRootLogic.Instance!.NewGameLabel.Text);
        // Planted before the tap, because starting a new game has to clear it.
        run.Store.SetInt(LocalDataKeys.DeadFlag, 1);
        run.Store.Save();
        run.Tap("NewGameBtn");
        Assert.True(run.RunUntilMap(GameDefine.NewUserFirstScene), "the first map came up");
        // The first three scenes are the boot itself: start, loading and main menu.
        Assert.Equal(new[] { LoadingSceneCtl.SceneName, "HomeScene" }, run.Scenes.Skip(3));
        Assert.Equal(WEATHER_TYPE.FOG, run.Manager.CurSceneWeatherType);
        var club = DataManager.GetItemDataById(NewGameSetup.StartWeaponItemId)!;
        // The weapon's SubType serves as its index in the equip container.
        var slot = run.Player.EquipPackContainer.GetItemByIndex(club.SubType)!;
        Assert.Equal(NewGameSetup.StartWeaponItemId, slot.ItemId);
        Assert.Equal(NewGameSetup.StartWeaponEndurance, slot.Endurance);
        Assert.Equal(1, run.Player.RelifeTimes);
        // A death left over from an old run is dropped, or the next continue would end this new one.
        Assert.Equal(0, run.Store.Reopen().GetInt(LocalDataKeys.DeadFlag, 0));
        Assert.Equal(GameDefine.MainScene, LoadingSceneCtl.PreSceneId);
    }

    [Fact]
    public void ContinueGoesThroughTheLoadingSceneToTheWorldMap()
    {
        var store = new MemoryKeyValueStore();
        // GameRun sets the tutorial flag only on a store it makes itself, so it has to be set
        // here. The saved progress is what turns the button to Continue and leads to the world map
        // instead of the home map.
        store.SetInt(LocalDataKeys.IsTutorialFinish, 1);
        store.SetInt(LocalDataKeys.GameProcessID, 3);
        store.SetInt(LocalDataKeys.GameDayTime, 3);
        store.Save();
        using var run = new GameRun(store).AtMainMenu();
        Assert.Equal(MainSceneMenuRootLogic.ContinueText, MainSceneMenuRootLogic.Instance!.NewGameLabel.Text);
        run.Tap("NewGameBtn");
        Assert.True(run.RunUntilMap(GameDefine.ChooseMapScene), "the world map came up");
        Assert.Equal(new[] { LoadingSceneCtl.SceneName, "ChooseMapScene" }, run.Scenes.Skip(3));
        Assert.Equal(WEATHER_TYPE.SUN, run.Manager.CurSceneWeatherType);
    }

    /// <summary>
    /// Each row says whether DeadType is stored (1) or left out (0), which type the screen must be
    /// given, and the parameter. In the second row the key is left out and the type falls back to
    /// 7.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 0)]
    [InlineData(0, 7, 0)]
    [InlineData(1, 3, 12)]
    public void APendingDeathOpensTheDeathScreenInsteadOfTheGame(int storeType, int expectedType, int param)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(LocalDataKeys.IsTutorialFinish, 1);
        store.SetInt(LocalDataKeys.GameProcessID, 2);
        store.SetInt(LocalDataKeys.DeadFlag, 1);
        if (storeType == 1) store.SetInt(LocalDataKeys.DeadType, expectedType);
        store.SetInt(LocalDataKeys.DeadParam, param);
        store.Save();
        using var run = new GameRun(store).AtMainMenu();
        var screens = new RecordingMenuScreens();
        // Must be in place before the buttons are pressed, or the requests would go to the game's
        // own screens.
        ScreenServices.Menu = screens;
        MainSceneMenuRootLogic.Instance!.OnClickContinueBtn();
        MainSceneMenuRootLogic.Instance!.OnClickNewGameBtn();
        run.Frames(5);
        // One entry for each button: with progress saved, both Continue and New Game stop at the
        // pending death.
        Assert.Equal(new[] { (expectedType, param), (expectedType, param) }, screens.DeadScreens);
        Assert.False(run.Manager.IsSwitching);
        Assert.Equal(GameDefine.MainScene, run.CurMapId);
    }

    [Fact]
    public void WithoutProgressNewGameIgnoresAPendingDeathButContinueSettlesItFirst()
    {
        using var run = new GameRun().AtMainMenu();
        run.Store.SetInt(LocalDataKeys.DeadFlag, 1);
        var screens = new RecordingMenuScreens();
        ScreenServices.Menu = screens;
        // Continue goes first because it leaves the game at the menu, whereas New Game starts a
        // switch. The recorder still holds a single entry at the end, which shows that New Game
        // passed the death by.
        MainSceneMenuRootLogic.Instance!.OnClickContinueBtn();
        Assert.Single(screens.DeadScreens);
        Assert.False(run.Manager.IsSwitching);
        MainSceneMenuRootLogic.Instance!.OnClickNewGameBtn();
        Assert.True(run.Manager.IsSwitching);
        Assert.Single(screens.DeadScreens);
    }

    /// <summary>
    /// The loss is a fifth in whole numbers: 100 loses 20 and 5 loses 1, while 4 and 1 lose
    /// nothing, as 4 / 5 rounds down to 0. This loss alone therefore never brings the hit points to
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(100, 80)]
    [InlineData(5, 4)]
    [InlineData(4, 4)]
    [InlineData(1, 1)]
    public void LeavingAMapHurtByTheTimeLimitCostsAFifthOfTheHitPoints(int hp, int left)
    {
        using var run = new GameRun().AtMainMenu();
        run.Player.AttributeGameData.MaxHp = 100;
        run.Player.AttributeGameData.CurHp = hp;
        run.Manager.DamageLeaveGameScene();
        // Checked before any frame has run, so the loss must be taken in the call itself and not
        // on arrival.
        Assert.Equal(left, run.Player.AttributeGameData.CurHp);
        Assert.True(run.RunUntilMap(GameDefine.ChooseMapScene), "back on the world map");
    }

    [Fact]
    public void ASecondChangeOfMapWhileOneIsUnderWayIsRefused()
    {
        using var run = new GameRun().AtMainMenu();
        using var log = Log.Capture();
        run.Manager.LoadScene(GameDefine.ChooseMapScene, WEATHER_TYPE.SUN, false);
        run.Manager.LoadScene(GameDefine.NewUserFirstScene, WEATHER_TYPE.FOG, false);
        Assert.True(log.Contains("LoadScene :: a change of map is under way :: 600000"));
        Assert.True(run.RunUntilMap(GameDefine.ChooseMapScene));
        // SUN belongs to the first request; the refused one must not leave its FOG behind.
        Assert.Equal(WEATHER_TYPE.SUN, run.Manager.CurSceneWeatherType);
        Assert.False(run.Manager.IsSwitching);
    }

    [Fact]
    public void LeavingByDeathSavesNothingBeforeTheSwitch()
    {
        using var run = new GameRun().AtMainMenu();
        run.Player.Gold = 4321;
        // The last argument marks a leave by death, which skips the save, so the reopened store
        // has no backpack yet.
        run.Manager.LoadScene(GameDefine.ChooseMapScene, WEATHER_TYPE.SUN, true);
        Assert.False(run.Store.Reopen().HasKey(LocalDataKeys.BackPack));
        Assert.True(run.RunUntilMap(GameDefine.ChooseMapScene));
        // The wait above is needed, since a change still under way would refuse this one. No frame
        // runs before the check below, so an ordinary leave has to save inside LoadScene itself.
        run.Manager.LoadScene(GameDefine.MainScene, WEATHER_TYPE.SUN, false);
        Assert.True(run.Store.Reopen().HasKey(LocalDataKeys.BackPack));
    }
}

/// <summary>Records what the menus ask of the death and upgrade screens instead of opening them.</summary>
internal sealed class RecordingMenuScreens : IMenuScreenService
{
    public readonly List<(int Type, int Param)> DeadScreens = new();
    public int Upgrades;
    public int GiveUps;

    public void OpenDeadScreen(int damageType, int param) => DeadScreens.Add((damageType, param));

    /// <summary>
    /// Calls back at once, so a caller that waits for the screen to open carries on.
    /// </summary>
    public void OpenUpgrade(Action afterOpened)
    {
        Upgrades++;
        afterOpened();
    }

    public void GiveUp() => GiveUps++;
}
