/*
 * Drives map switches into failure and checks where the player ends up and what is logged. GameRun
 * decides which scenes exist through standInMaps and mainScene, so a test makes a map unreachable
 * by leaving it out. LoadScene on the manager requests a switch that waits for bundle loads in
 * flight, while LoadingSceneCtl.LoadScene switches at once. LoadingSceneCtl.NextSceneId tells the
 * current target, and run.Scenes records the scenes entered, which lets a test count passes
 * through the loading scene. The last tests follow the load queue and the loading picture that a
 * switch uses.
 */
using Engine;
using Game.Core;
using Game.State;

namespace Game.Tests.Flow;

/// <summary>The change of map when something is missing: a scene, a map row, a loading picture; and the load queue.</summary>
public sealed class SwitchFaultTests
{
    [Fact]
    public void AFirstStartWhoseMapSceneIsMissingEndsOnTheMainMenuInsteadOfLooping()
    {
        using var log = Log.Capture();
        using var run = new GameRun(startTutorialDone: false, standInMaps: Array.Empty<string>());
        Assert.True(run.RunUntilMap(GameDefine.MainScene), "back on the main menu");
        Assert.True(log.Contains("Could NOT Find Scene: HomeScene"));
        // The loading scene is entered once on the way to the home map and once on the way back.
        Assert.Equal(2, run.Scenes.Count(s => s == LoadingSceneCtl.SceneName));
        // A switch that kept retrying would raise the count during these extra frames.
        run.Frames(120);
        Assert.Equal(2, run.Scenes.Count(s => s == LoadingSceneCtl.SceneName));
    }

    [Fact]
    public void WhenTheWayBackFailsTooTheSwitchStopsWithAnError()
    {
        using var log = Log.Capture();
        using var run = new GameRun(startTutorialDone: false, standInMaps: Array.Empty<string>(), mainScene: false);
        // No map will come up here, so the test runs a fixed number of frames instead of waiting
        // for one.
        run.Frames(400);
        Assert.True(log.Contains("LoadScene :: no scene to go back to after MainScene"));
        Assert.Equal(2, run.Scenes.Count(s => s == LoadingSceneCtl.SceneName));
        // With no scene left to return to, the game stays in the loading scene.
        Assert.Equal(LoadingSceneCtl.SceneName, run.Host.Runtime.Scenes.CurrentScene);
    }

    [Fact]
    public void AMapThatCannotBeFoundSendsThePlayerBackToTheMapTheyLeft()
    {
        using var log = Log.Capture();
        using var run = new GameRun(standInMaps: new[] { "ChooseMapScene" }).AtMainMenu();
        // The player first moves to the world map, so that going back to the map they left can be
        // told apart from falling back to the main menu.
        run.Manager.LoadScene(GameDefine.ChooseMapScene, WEATHER_TYPE.SUN, false);
        Assert.True(run.RunUntilMap(GameDefine.ChooseMapScene));
        run.Manager.LoadScene(GameDefine.NewUserFirstScene, WEATHER_TYPE.SUN, false);
        Assert.True(run.RunUntilMap(GameDefine.ChooseMapScene), "back on the world map");
        // The way back is a switch of its own, so the target has changed from the missing map to
        // the world map.
        Assert.Equal(GameDefine.ChooseMapScene, LoadingSceneCtl.NextSceneId);
        Assert.True(log.Contains("Could NOT Find Scene: HomeScene"));
        Assert.False(run.Manager.IsSwitching);
    }

    [Fact]
    public void AMapIdWithoutARowSendsThePlayerBackToo()
    {
        using var log = Log.Capture();
        using var run = new GameRun().AtMainMenu();
        // This id fails at the lookup of the map row, before any scene name is known, unlike the
        // missing scenes above.
        run.Manager.LoadScene(424242, WEATHER_TYPE.SUN, false);
        Assert.True(run.RunUntilMap(GameDefine.MainScene, 300));
        Assert.True(log.Contains("LoadScene :: no map row :: 424242"));
        Assert.Equal(GameDefine.MainScene, LoadingSceneCtl.NextSceneId);
    }

    [Fact]
    public void SwitchingToTheLoadingSceneEmptiesTheLoadQueueAndHoldsItUntilTheLoadingSceneStarts()
    {
        using var run = new GameRun().AtMainMenu();
        // No frame runs between this call and the switch, so the entry is still queued and not yet
        // loading when the queue is emptied.
        ParvoSimpleBundleTool.LoadBundleInList("nothing_here", "Model", null);
        Assert.Equal(1, ParvoSimpleBundleTool.QueuedCount);
        LoadingSceneCtl.LoadScene(GameDefine.ChooseMapScene);
        Assert.Equal(0, ParvoSimpleBundleTool.QueuedCount);
        Assert.False(ParvoSimpleBundleTool.IsCanUnloadBundle);
        Assert.Null(run.Manager.CurSceneManager);
        run.Frames(2);
        Assert.True(ParvoSimpleBundleTool.IsCanUnloadBundle);
    }

    [Fact]
    public void ASwitchWaitsForTheLoadsInFlightAndStartsInTheFirstFrameWithoutAny()
    {
        using var run = new GameRun().AtMainMenu();
        int failedAt = -1;
        // The bundle does not exist, so its failure callback marks the frame in which the load in
        // flight ends.
        ParvoSimpleBundleTool.LoadBundleInList("nothing_here", "Model", null, () => failedAt = Time.FrameCount);
        // One frame moves the entry from the queue to the loading list, which is what the switch
        // has to wait for.
        run.Frames(1);
        Assert.Single(ParvoSimpleBundleTool.LoadingBundleList);
        run.Manager.LoadScene(GameDefine.ChooseMapScene, WEATHER_TYPE.SUN, false);
        // The target is still the old map: the request has been accepted but the switch has not
        // begun.
        Assert.Equal(GameDefine.MainScene, LoadingSceneCtl.NextSceneId);
        int switchedAt = -1;
        // The condition is evaluated as frames pass and keeps only the first frame in which the
        // new target is seen.
        Assert.True(run.Host.RunUntil(() =>
        {
            if (switchedAt < 0 && LoadingSceneCtl.NextSceneId == GameDefine.ChooseMapScene) switchedAt = Time.FrameCount;
            return switchedAt > 0;
        }, 10));
        // The load ended after the frame's updates; the game manager saw the empty list in the next frame.
        Assert.Equal(failedAt + 1, switchedAt);
        Assert.True(run.RunUntilMap(GameDefine.ChooseMapScene));
    }

    [Fact]
    public void ALoadingPictureThatCannotBeLoadedLeavesTheOldOneAndTheSwitchGoesOn()
    {
        string path = GameManager.LoadingPicGroup + "/" + LoadingPictures.DefaultName;
        // The registration is static and outlives the run, so the finally block has to put the
        // working picture back for later tests.
        Resources.Register(path, () => null);
        try
        {
            using var run = new GameRun().AtMainMenu();
            run.Manager.LoadScene(GameDefine.ChooseMapScene, WEATHER_TYPE.SUN, false);
            // The picture goes through the same load queue, so the switch waits for it and has to
            // go on when it fails.
            Assert.Equal(1, ParvoSimpleBundleTool.QueuedCount);
            Assert.True(run.RunUntilMap(GameDefine.ChooseMapScene), "the switch went on after the failed picture");
            Assert.Null(run.Manager.LoadingPic);
        }
        finally
        {
            Resources.Register(path, () => LoadingPictures.Picture(LoadingPictures.DefaultName));
        }
    }

    [Fact]
    public void TheTargetsLoadingPictureIsShownByTheOverlayAndThenCleared()
    {
        using var run = new GameRun().AtMainMenu();
        run.Manager.LoadScene(GameDefine.ChooseMapScene, WEATHER_TYPE.SUN, false);
        // The reference is kept here because the manager lets go of its own once the overlay has
        // the picture.
        var picture = run.Manager.LoadingPic;
        Assert.NotNull(picture);
        Assert.True(run.Host.RunUntil(() => ChangeSceneLoading.Exists, 120));
        Assert.Same(picture, ChangeSceneLoading.Instance!.Layout.Picture.Texture);
        Assert.Null(run.Manager.LoadingPic);
    }
}
