/*
 * Runs the game to its main menu and checks interstitials, rewarded videos, the toast, store links
 * and the rating prompt. Each test owns a GameRun, acts by tapping named buttons or calling the
 * static screen methods, and then moves frames or seconds forward, because much of the work
 * happens in later frames. Results are read from the ad service, the callbacks and the reopened
 * store.
 */
using Engine;
using Game.Core;
using Game.Screens;
using Game.Tests.Flow;

namespace Game.Tests.Screens;

public sealed class AdsTests
{
    /// <summary>
    /// Opening a page raises the saved counter and closing it does not, so the counts run 1, 2, 3,
    /// 4 and return to 0 on the fifth opening, when the advert is requested.
    /// </summary>
    [Fact]
    public void EveryFifthPageSwitchAsksForAnInterstitial()
    {
        using var run = new GameRun().AtMainMenu();
        var counts = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            run.Tap(i % 2 == 0 ? "SettingBtn" : "DailyBtn");
            counts.Add(run.Store.Reopen().GetInt(LocalDataKeys.SwitchPagesTimes, -1));
            // The request waits a moment before it shows, so a pending advert counts as much as a
            // visible one.
            Assert.Equal(i == 4, AdsController.AdInstance!.IsInterstitialPending || run.Ads.IsInterstitialShowing);
            run.Tap("CloseBtn");
        }
        Assert.Equal(new[] { 1, 2, 3, 4, 0 }, counts);
        Assert.True(run.Host.RunUntil(() => run.Ads.IsInterstitialShowing, 20), "the interstitial came up 0.1 s later");
        // The close button cannot be hit yet, because its countdown has only begun.
        Assert.Null(run.Driver.FindHittable("AdCloseBtn"));
        run.Ads.CompleteShowing();
        Assert.False(run.Ads.IsInterstitialShowing);
    }

    [Fact]
    public void TheInterstitialCanBeClosedAfterItsCountdown()
    {
        using var run = new GameRun().AtMainMenu();
        bool closed = false;
        // Even with a delay of 0 the advert is checked after a frame has run, not straight after
        // the call.
        AdsController.s_ShowInterstitial(0f, () => closed = true);
        run.Frames(1);
        Assert.True(run.Ads.IsInterstitialShowing);
        // The extra 0.1 s takes the run past the delay, so the tap does not depend on the exact
        // frame in which the button appears.
        run.Host.RunSeconds(LocalAdsService.InterstitialCloseDelay + 0.1f);
        run.Tap("AdCloseBtn");
        Assert.True(closed);
        Assert.False(run.Ads.IsInterstitialShowing);
    }

    /// <summary>
    /// The first request would be due at 0.5 s, yet nothing shows at 1 s because the second moved
    /// the time to 2 s. At 2.1 s the advert is up, and closing it calls the second callback alone;
    /// the first is dropped.
    /// </summary>
    [Fact]
    public void ANewerInterstitialRequestReplacesTheTimeAndCallbackOfOneNotYetDue()
    {
        using var run = new GameRun().AtMainMenu();
        var closed = new List<string>();
        AdsController.s_ShowInterstitial(0.5f, () => closed.Add("first"));
        AdsController.s_ShowInterstitial(2f, () => closed.Add("second"));
        run.Host.RunSeconds(1f);
        Assert.False(run.Ads.IsInterstitialShowing);
        run.Host.RunSeconds(1.1f);
        Assert.True(run.Ads.IsInterstitialShowing);
        run.Ads.CompleteShowing();
        Assert.Equal(new[] { "second" }, closed);
    }

    /// <summary>
    /// No result arrives until the video's full length has passed: nothing one second before the
    /// end, then true 0.1 s after it. Skipping the second video reports false, so callers must
    /// check the value before paying out.
    /// </summary>
    [Fact]
    public void ARewardedVideoCountsDownAndPaysOut()
    {
        using var run = new GameRun().AtMainMenu();
        var results = new List<bool>();
        AdsController.s_ShowRewardVideo(results.Add);
        Assert.True(run.Ads.IsRewardedVideoShowing);
        run.Host.RunSeconds(LocalAdsService.RewardedVideoLength - 1f);
        Assert.Empty(results);
        run.Host.RunSeconds(1.1f);
        Assert.Equal(new[] { true }, results);
        AdsController.s_ShowRewardVideo(results.Add);
        run.Tap("AdSkipBtn");
        Assert.Equal(new[] { true, false }, results);
    }

    /// <summary>
    /// A showing interstitial makes the video unavailable. The callback is not called at all, not
    /// even with false or after the interstitial ends, so a caller must not wait for it.
    /// </summary>
    [Fact]
    public void AVideoWhenNoneIsReadyShowsOnlyTheToast()
    {
        using var run = new GameRun().AtMainMenu();
        AdsController.s_ShowInterstitial(0f, null);
        run.Frames(1);
        var results = new List<bool>();
        AdsController.s_ShowRewardVideo(results.Add);
        Assert.False(run.Ads.IsRewardedVideoShowing);
        Assert.True(BubbleInfoToast.Instance!.IsShowing);
        Assert.Equal(AdsController.NotReadyText, BubbleInfoToast.Instance.Text);
        run.Ads.CompleteShowing();
        run.Frames(2);
        Assert.Empty(results);
    }

    /// <summary>
    /// The toast is up at 0.5 s and gone at 1.1 s. The last 0.6 s pass while game time is paused,
    /// which shows that its timer does not depend on game time.
    /// </summary>
    [Fact]
    public void TheToastRisesFadesAndHidesAfterASecondOfRealTime()
    {
        using var run = new GameRun().AtMainMenu();
        BubbleInfoToast.s_ShowText("You have earned <color=orange>110</color> golds");
        var toast = BubbleInfoToast.Instance!;
        run.Host.RunSeconds(0.5f);
        Assert.True(toast.IsShowing);
        using (Time.Pause("test")) run.Host.RunSeconds(0.6f);
        Assert.False(toast.IsShowing);
    }

    [Fact]
    public void StoreLinksOpenOneFrameLater()
    {
        using var run = new GameRun().AtMainMenu();
        var links = new List<string>();
        // The opener is static, so the finally block sets one that writes to the log; otherwise
        // later tests would add links to this list.
        StoreView.LinkOpener = links.Add;
        try
        {
            StoreView.RateGame();
            Assert.Empty(links);
            run.Frames(2);
            Assert.Single(links);
            Assert.Equal("https://store.example/details?id=survival.camp", links[0]);   // from the platform settings
            Assert.NotNull(SceneObject.Find(StoreView.ObjectName));
        }
        finally
        {
            StoreView.LinkOpener = link => Log.Info("OpenURL :: " + link);
        }
    }

    /// <summary>
    /// The first call saves a flag of 1 and opens the prompt. The second finds the prompt already
    /// used and does not open it, even though the player chose to answer later.
    /// </summary>
    [Fact]
    public void TheRatingPromptOpensOnceEver()
    {
        using var run = new GameRun().AtMainMenu();
        RateRootLogic.ShowOnce();
        Assert.True(run.UI.CheckUIExit(UIInfo.RateRoot));
        run.Tap("LaterBtn");
        Assert.False(run.UI.CheckUIExit(UIInfo.RateRoot));
        RateRootLogic.ShowOnce();
        Assert.False(run.UI.CheckUIExit(UIInfo.RateRoot));
        Assert.Equal(1, run.Store.Reopen().GetInt(LocalDataKeys.RateFlag, 0));
    }
}
