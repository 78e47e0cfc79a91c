using Engine;

namespace Game.Core;

/// <summary>
/// The ads service of this build: a local stand-in that draws its adverts itself (a bottom banner, an interstitial
/// the player closes after a short countdown, a rewarded video whose countdown completes) instead of fetching
/// them. Nothing leaves the machine.
/// </summary>
public sealed class LocalAdsService : IAdsService
{
    /// <summary>Real seconds before an interstitial can be closed.</summary>
    public const float InterstitialCloseDelay = 3f;

    /// <summary>Real seconds a rewarded video runs before it pays out.</summary>
    public const float RewardedVideoLength = 5f;

    private LocalAdsView? mView;

    public bool IsRewardedVideoReady => mView.IsAlive() && !mView!.IsShowingFullScreen;

    public bool IsBannerShowing => mView.IsAlive() && mView!.IsBannerShown;

    public bool IsInterstitialShowing => mView.IsAlive() && mView!.IsInterstitialShown;

    public bool IsRewardedVideoShowing => mView.IsAlive() && mView!.IsVideoShown;

    public void Initialize(SceneObject owner)
    {
        if (mView.IsAlive()) return;
        mView = LocalAdsView.Create(owner);
    }

    public void ShowInterstitial(Action? onClosed)
    {
        if (!mView.IsAlive()) { Log.Warning("Ads :: not initialised"); return; }
        mView!.ShowInterstitial(onClosed);
    }

    public void ShowRewardedVideo(Action<bool>? onClosed)
    {
        if (!mView.IsAlive()) { Log.Warning("Ads :: not initialised"); return; }
        mView!.ShowVideo(onClosed);
    }

    public void ShowBanner(BannerKind kind, BannerPosition position)
    {
        if (mView.IsAlive()) mView!.ShowBanner(position);
    }

    public void HideBanner()
    {
        if (mView.IsAlive()) mView!.HideBanner();
    }

    /// <summary>Ends the full-screen advert on show as if it had run its course (a video counts as watched).</summary>
    public void CompleteShowing()
    {
        if (mView.IsAlive()) mView!.CompleteShowing();
    }
}
