using Engine;

namespace Game.Core;

/// <summary>
/// The game's one door to the ads service: interstitials after a delay, rewarded videos and the banner. It lives in
/// the first scene and survives scene loads; requests made while it does not exist are dropped. Requests wait
/// for their moment on real time and are handed to the service in the controller's frame.
/// </summary>
public sealed class AdsController : DontDestorySingleton<AdsController>
{
    public const string NotReadyText = "The video is not ready!";

    private bool bShowInterstitial;
    private float fShowInterstitialTime;
    private Action? m_InterstitialClosed;

    /// <summary>The ads service; the local stand-in unless something else was put here before the controller woke.</summary>
    public static IAdsService AdService { get; set; } = new LocalAdsService();

    /// <summary>The living controller, or null.</summary>
    public static AdsController? AdInstance => Instance;

    /// <summary>True while an interstitial waits for its moment.</summary>
    public bool IsInterstitialPending => bShowInterstitial;

    protected override void ClaimInstance()
    {
        base.ClaimInstance();
        if (Instance != this) return;
        SceneObject.Name = nameof(AdsController);
        AdService.Initialize(SceneObject);
        bShowInterstitial = false;
    }

    /// <summary>
    /// Shows an interstitial after delay seconds of real time; a newer request before the first is due replaces its
    /// time and close callback.
    /// </summary>
    public static void s_ShowInterstitial(float delay, Action? onClosed)
    {
        var ads = AdInstance;
        if (ads == null) return;
        ads.m_InterstitialClosed = onClosed;
        ads.bShowInterstitial = true;
        ads.fShowInterstitialTime = Time.RealTimeSinceStartup + delay;
    }

    /// <summary>Plays a rewarded video at once when one is ready (onReward hears whether it was completed), else a toast.</summary>
    public static void s_ShowRewardVideo(Action<bool>? onReward)
    {
        if (AdInstance == null) return;
        if (AdService.IsRewardedVideoReady) AdService.ShowRewardedVideo(onReward);
        else BubbleInfoToast.s_ShowText(NotReadyText);
    }

    /// <summary>Shows a wide banner at the position, or hides the banner.</summary>
    public static void AdsBannerShow(bool show, BannerPosition pos)
    {
        if (AdInstance == null) return;
        if (show) AdService.ShowBanner(BannerKind.WideBanner, pos);
        else AdService.HideBanner();
    }

    protected override void Update()
    {
        if (!bShowInterstitial || Time.RealTimeSinceStartup < fShowInterstitialTime) return;
        bShowInterstitial = false;
        var onClosed = m_InterstitialClosed;
        m_InterstitialClosed = null;
        AdService.ShowInterstitial(onClosed);
    }
}
