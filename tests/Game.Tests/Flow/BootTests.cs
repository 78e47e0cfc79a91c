using Engine;
using Game.Core;
using Game.Screens;
using Game.State;

namespace Game.Tests.Flow;

public sealed class BootTests
{
    [Fact]
    public void AHeadlessBootGoesFromTheStartSceneThroughLoadingToTheMainMenu()
    {
        using var run = new GameRun(realScenes: true);
        Assert.True(run.RunUntilMap(GameDefine.MainScene, 600), "the main menu came up within 600 frames");
        Assert.Equal(new[] { GameScenes.StartScene, LoadingSceneCtl.SceneName, MainSceneController.SceneName }, run.Scenes);
        Assert.True(MainSceneMenuRootLogic.IsActive);
        Assert.True(MainSceneTopLineRootLogic.IsActive);
        // The menu music starts half a second after the menu scene is up.
        var music = SoundManager.Instance!.MusicChannel!;
        Assert.Equal(MainSceneController.MenuMusicId, music.m_audioID);
        Assert.True(music.m_AudioSource.IsPlaying);
        Assert.NotNull(AdsController.AdInstance);
        Assert.NotNull(Platform.Instance);
        Assert.True(run.Manager.IsDayFirstEnterGame);
        // GameRun.Start falls on day 61 of its year (31 + 28 + 2); the −1 fallback makes a missing
        // key fail.
        Assert.Equal(GameRun.Start.DayOfYear, run.Store.GetInt(LocalDataKeys.LastLoginDay, -1));
    }

    [Fact]
    public void TheStartSceneSwitchesTheAdsOnPutsItsCheckAwayAndLoadsTheFirstGameScene()
    {
        using var run = new GameRun();
        // The constructor has loaded the scene but run no frame, and it destroyed any ads
        // controller an earlier test left.
        Assert.Null(AdsController.AdInstance);
        run.Frames(1);
        Assert.NotNull(AdsController.AdInstance);
        var check = run.Host.Runtime.Roots.Single(r => r.Name == nameof(ConsentCheck));
        Assert.False(check.ActiveSelf);
        Assert.True(run.Host.RunUntil(() => run.Host.Runtime.Scenes.CurrentScene == GameScenes.Order[1], GameScenes.AsyncLoadFrames + 2));
        // Both must survive the change of scene, not merely have been created.
        Assert.True(AdsController.AdInstance.IsAlive());
        Assert.True(GameManager.Instance.IsAlive());
    }

    [Fact]
    public void ANewGameFromTheMenuEntersTheGamesOwnHomeMap()
    {
        using var run = new GameRun(realScenes: true).AtMainMenu();
        run.Tap("NewGameBtn");
        Assert.True(run.RunUntilMap(GameDefine.NewUserFirstScene), "the home map came up");
        Assert.Equal(DataManager.GetMapDataById(GameDefine.NewUserFirstScene)!.SceneName, run.Host.Runtime.Scenes.CurrentScene);
        Assert.True(UIManager.Instance != null, "the map's screens are up");
        Assert.Equal(1, run.Manager.CurGameProcess);
    }
}
