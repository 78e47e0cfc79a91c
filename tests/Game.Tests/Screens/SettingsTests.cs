/*
 * Checks the settings screen: which page and buttons it offers in which place, that switches act
 * at once, that closing saves them, and that the game is paused meanwhile. On the main menu it is
 * opened with its button; on the world map and in a playable map the tests show it through the UI
 * with a callback that calls Reset, so it is laid out for the current map. The values live in the
 * static GameSettingData. Tests of saving therefore overwrite a value there before loading, to
 * prove that it comes from the store.
 */
using Engine;
using Game.Core;
using Game.Screens;
using Game.State;
using Game.Tests.Flow;

namespace Game.Tests.Screens;

public sealed class SettingsTests
{
    /// <summary>
    /// Needs the main menu, since it taps the settings button there; tests in maps show the screen
    /// themselves.
    /// </summary>
    private static SettingRootLogic Open(GameRun run)
    {
        run.Tap("SettingBtn");
        return SettingRootLogic.Instance!;
    }

    [Fact]
    public void OnTheMainMenuSettingsShowTheNotificationSwitchAndNoSensitivity()
    {
        using var run = new GameRun().AtMainMenu();
        var settings = Open(run);
        Assert.True(settings.MenuSettingRoot.ActiveSelf);
        Assert.False(settings.GameSettingRoot.ActiveSelf);
        Assert.True(settings.NotificationOn.ActiveSelf);
        Assert.False(settings.CreditRoot.ActiveSelf);
    }

    /// <summary>A resource map: its page is the one of every playable map.</summary>
    private const int ForestMap = 100101;

    /// <summary>
    /// Takes the forest's scene name from the map data, so it matches the scene that loading the
    /// map by its id asks for.
    /// </summary>
    private static GameRun WithMaps() => new GameRun(standInMaps: new[] { "ChooseMapScene", DataManager.GetMapDataById(ForestMap)!.SceneName }).AtMainMenu();

    [Theory]
    [InlineData(GameDefine.ChooseMapScene, false)]
    [InlineData(ForestMap, true)]
    public void InAMapSettingsOfferGivingUpAndOnTheWorldMapTheMainMenu(int mapId, bool giveUp)
    {
        using var run = WithMaps();
        // Must be set before the screen is shown, as Reset places the toggles from it. 2 selects
        // the fast toggle and 0 the slow one.
        GameSettingData.SensitiveVal = 2;
        run.Manager.LoadScene(mapId, WEATHER_TYPE.SUN, false);
        Assert.True(run.RunUntilMap(mapId));
        // A first world-map visit starts the map tutorial, whose mask would take the taps.
        TutorialManager.CloseTutorial();
        run.UI.ShowUI(UIInfo.SettingRoot, (_, _) => SettingRootLogic.Instance!.Reset());
        var settings = SettingRootLogic.Instance!;
        Assert.True(settings.GameSettingRoot.ActiveSelf);
        Assert.False(settings.MenuSettingRoot.ActiveSelf);
        // Only one of the two ways out is offered: giving up in a playable map, the main menu on
        // the world map.
        Assert.Equal(giveUp, settings.GiveUpBtnRoot.ActiveSelf);
        Assert.Equal(!giveUp, settings.MainMenuBtnRoot.ActiveSelf);
        Assert.True(settings.FastToggle.Value);
        Assert.False(settings.SlowToggle.Value);
        // The tap must both store the value and switch the other toggle off, without the screen
        // being closed.
        run.Tap("SlowToggle");
        Assert.Equal(0, GameSettingData.SensitiveVal);
        Assert.True(settings.SlowToggle.Value);
        Assert.False(settings.FastToggle.Value);
    }

    [Fact]
    public void ChangesApplyAtOnceAndAreSavedWhenTheScreenCloses()
    {
        using var run = new GameRun().AtMainMenu();
        var settings = Open(run);
        Assert.True(SoundManager.Instance!.EnableBGM);
        run.Tap("MusicBtn");
        run.Tap("SoundBtn");
        run.Tap("EffectBtn");
        Assert.False(SoundManager.Instance.EnableBGM);
        Assert.False(GameSettingData.IsSFXEnable);
        Assert.False(GameSettingData.IsEffectOn);
        Assert.True(settings.MusicOff.ActiveSelf);
        Assert.False(settings.MusicOn.ActiveSelf);
        // A reopened store shows only what was really saved. Comparing its text before and after
        // closing proves that the close writes the changes.
        string before = run.Store.Reopen().GetString(LocalDataKeys.SettingData);
        run.Tap("CloseBtn");
        Assert.False(SettingRootLogic.IsActive);
        string after = run.Store.Reopen().GetString(LocalDataKeys.SettingData);
        Assert.NotEqual(before, after);
        // Music was switched off above. Turning it on in memory only means that the false read
        // back after loading must have come from the saved data.
        GameSettingData.IsBGMEnable = true;
        LocalDataSaveManager.GetSettingData();
        Assert.False(GameSettingData.IsBGMEnable);
        Assert.False(GameSettingData.IsEffectOn);
    }

    [Fact]
    public void SettingsClosedByTheBackKeyAreSavedToo()
    {
        using var run = new GameRun().AtMainMenu();
        Open(run);
        run.Tap("NotificationBtn");
        // The back key closes the screen without its close button, so saving must not hang on that
        // button alone.
        run.PressBack();
        Assert.False(SettingRootLogic.IsActive);
        GameSettingData.IsNotificationEnable = true;
        LocalDataSaveManager.GetSettingData();
        Assert.False(GameSettingData.IsNotificationEnable);
    }

    [Fact]
    public void WhileShownTheGameIsPausedAndTheBannerShows()
    {
        using var run = new GameRun().AtMainMenu();
        Open(run);
        // The pause and the banner belong to the time the screen is up; closing has to undo both.
        Assert.Equal(0f, run.Host.Runtime.Time.TimeScale);
        Assert.True(Platform.IsFeatureViewShowing);
        Assert.True(run.Ads.IsBannerShowing);
        run.Tap("CloseBtn");
        Assert.Equal(1f, run.Host.Runtime.Time.TimeScale);
        Assert.False(run.Ads.IsBannerShowing);
    }

    [Fact]
    public void TheCreditsReplaceTheSettingsPageUntilClosed()
    {
        using var run = new GameRun().AtMainMenu();
        var settings = Open(run);
        run.Tap("CreditBtn");
        Assert.True(settings.CreditRoot.ActiveSelf);
        // The credits take the place of the settings page, so the two roots must never be active
        // together.
        Assert.False(settings.SettingRoot.ActiveSelf);
        run.Tap("CreditBackBtn");
        Assert.False(settings.CreditRoot.ActiveSelf);
        Assert.True(settings.SettingRoot.ActiveSelf);
    }

    [Fact]
    public void GivingUpAsksFirstAndCancelLeavesEverythingAsItWas()
    {
        using var run = WithMaps();
        run.Manager.LoadScene(ForestMap, WEATHER_TYPE.SUN, false);
        Assert.True(run.RunUntilMap(ForestMap));
        var screens = new RecordingMenuScreens();
        // Set once the map is loaded, so GiveUps counts what this test taps instead of ending the
        // run.
        ScreenServices.Menu = screens;
        run.UI.ShowUI(UIInfo.SettingRoot, (_, _) => SettingRootLogic.Instance!.Reset());
        run.Frames(1);
        run.Tap("GiveUpBtn");
        Assert.True(MessageBoxLogic.IsActive);
        Assert.Equal(DataManager.GetTextById(SettingRootLogic.GiveUpText), MessageBoxLogic.Instance!.mTextLabel.Text);
        // Cancel must close only the question: the settings stay open and nothing is given up. The
        // second round, confirmed with OK, closes the settings and gives up exactly once.
        run.Tap("CancelBtn");
        Assert.True(SettingRootLogic.IsActive);
        Assert.Equal(0, screens.GiveUps);
        run.Tap("GiveUpBtn");
        run.Tap("OkBtn");
        Assert.False(SettingRootLogic.IsActive);
        Assert.Equal(1, screens.GiveUps);
    }

    [Fact]
    public void TheMainMenuButtonOfTheWorldMapGoesBackToTheMenu()
    {
        using var run = new GameRun().AtMainMenu();
        run.Manager.LoadScene(GameDefine.ChooseMapScene, WEATHER_TYPE.SUN, false);
        Assert.True(run.RunUntilMap(GameDefine.ChooseMapScene));
        TutorialManager.CloseTutorial();
        run.UI.ShowUI(UIInfo.SettingRoot, (_, _) => SettingRootLogic.Instance!.Reset());
        run.Frames(1);
        run.Tap("MainMenuBtn");
        Assert.True(run.RunUntilMap(GameDefine.MainScene));
        // The way back to the menu starts from a paused screen, so the time scale must be 1 again
        // on arrival or the menu would stand still.
        Assert.Equal(1f, run.Host.Runtime.Time.TimeScale);
    }
}
