/*
 * Tests the percentage shown during a change of map, first in the loading scene and then in the
 * overlay that follows it. The two are joined by LoadingSceneCtl.LastChangePercent: the loading
 * scene leaves its last value there and the overlay counts on from it. Two tests skip the loading
 * scene by setting that value themselves, with a counting scene manager in place to see that
 * OnLoadingFinish is called once.
 */
using Engine;
using Game.Core;
using Game.World;

namespace Game.Tests.Flow;

public sealed class LoadingOverlayTests
{
    /// <summary>Counts the loading-finished calls the overlay makes.</summary>
    private sealed class CountingSceneManager : SceneManager
    {
        public int LoadingFinished;

        public override void OnLoadingFinish() => LoadingFinished++;
    }

    /// <summary>
    /// Opens the overlay over the main menu as if the loading scene had stopped at percent. A
    /// negative launchHold means no hold and is stored as −1; otherwise the hold ends that many
    /// seconds from now. Percent, hold and manager are set before ShowUI so that the overlay finds
    /// them from its first frame. The caller must dispose the returned run.
    /// </summary>
    private static (GameRun Run, CountingSceneManager Manager) OverlayFrom(int percent, float launchHold)
    {
        var run = new GameRun().AtMainMenu();
        var manager = new CountingSceneManager();
        manager.Init(GameDefine.MainScene);
        run.Manager.CurSceneManager = manager;
        LoadingSceneCtl.LastChangePercent = percent;
        Platform.mLanuchEndTime = launchHold < 0 ? -1f : Time.RealTimeSinceStartup + launchHold;
        run.UI.ShowUI(UIInfo.ChangeSceneLoadingRoot);
        return (run, manager);
    }

    [Fact]
    public void AfterTheLaunchHoldTheOverlayCountsOnByThreeAndClosesAbove99()
    {
        var (run, manager) = OverlayFrom(30, -1f);
        using var _ = run;
        var seen = new List<int>();
        for (int i = 0; i < 30 && ChangeSceneLoading.Exists; i++)
        {
            run.Frames(1);
            if (ChangeSceneLoading.Exists) seen.Add(ChangeSceneLoading.Instance!.CurPercent);
        }
        // 33, 36, … 99, then 100, and the frame after that it closes.
        var expected = Enumerable.Range(0, 23).Select(i => 33 + 3 * i).Append(100).ToList();
        // The list holds 23 steps of three (33 + 3 × 22 = 99) and a capped 100, as 99 + 3 would be
        // 102.
        Assert.Equal(expected, seen);
        Assert.False(ChangeSceneLoading.Exists);
        Assert.Equal(1, manager.LoadingFinished);
        // Further frames would reveal a second finish call.
        run.Frames(3);
        Assert.Equal(1, manager.LoadingFinished);
    }

    [Fact]
    public void DuringTheLaunchHoldTheCountStopsAt90UntilTheHoldEnds()
    {
        var (run, manager) = OverlayFrom(80, 1f);
        using var _ = run;
        // From 80 the count goes 83, 86, 89 and then stops at 90, so 30 frames are plenty,
        // provided they take less than the one second of hold.
        run.Frames(30);
        Assert.Equal(90, ChangeSceneLoading.Instance!.CurPercent);
        Assert.Equal(0, manager.LoadingFinished);
        Assert.True(run.Host.RunUntil(() => !ChangeSceneLoading.Exists, 120));
        Assert.Equal(-1f, Platform.mLanuchEndTime);
        Assert.Equal(1, manager.LoadingFinished);
    }

    [Fact]
    public void TheLoadingSceneShowsProgressThatTrailsTheRealLoadByAtMostOneStep()
    {
        using var run = new GameRun().AtMainMenu();
        // A slow load (the game's own take a few frames), so the count can be watched.
        run.Host.Runtime.Scenes.AsyncLoadFrames = 30;
        run.Manager.LoadScene(GameDefine.ChooseMapScene, WEATHER_TYPE.SUN, false);
        run.Frames(2);
        Assert.Equal(LoadingSceneCtl.SceneName, run.Host.Runtime.Scenes.CurrentScene);
        var ui = run.Host.Runtime.FindAll<LoadingUI>().Single();
        float last = 0f;
        while (run.Host.Runtime.Scenes.CurrentScene == LoadingSceneCtl.SceneName)
        {
            run.Frames(1);
            // The lower bound keeps the count from going back; the upper one is a step of 0.02
            // plus a little room for float rounding.
            Assert.InRange(LoadingSceneCtl.LoadingProgress - last, 0f, 0.0201f);
            last = LoadingSceneCtl.LoadingProgress;
        }
        // Without this, a load too short to watch would pass the loop unnoticed.
        Assert.True(last > 0.3f, "the loading scene was seen counting");
        // Rounded down: a progress of 0.475 would be stored as 47.
        Assert.Equal((int)MathF.Floor(last * 100f), LoadingSceneCtl.LastChangePercent);
        Assert.True(run.Host.RunUntil(() => ChangeSceneLoading.Exists, 5));
        // The overlay goes on from the percentage the loading scene last showed (one step taken in its first frame).
        Assert.Equal(LoadingSceneCtl.LastChangePercent + ChangeSceneLoading.Step, ChangeSceneLoading.Instance!.CurPercent);
        Assert.Equal(DataManager.GetLoadingTipById(LoadingSceneCtl.TipsId), ChangeSceneLoading.Instance.Layout.Tip.Text);
        Assert.False(ui.IsAlive());
    }
}
