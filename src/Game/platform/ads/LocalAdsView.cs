using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// What the local ads service draws: the banner, the interstitial and the rewarded video, each a group of widgets
/// on the platform overlay. The countdowns run on real time, so adverts over a paused game still end.
/// </summary>
public sealed partial class LocalAdsView : Behaviour
{
    private SceneObject mBanner = null!;
    private SceneObject mInterstitial = null!;
    private SceneObject mVideo = null!;
    private UILabel mInterstitialCountdown = null!;
    private SceneObject mInterstitialCloseBtn = null!;
    private UIProgressBar mVideoBar = null!;
    private UILabel mVideoCountdown = null!;
    /// <summary>
    /// Held only while the advert is up; the close methods clear it before calling it, so it runs
    /// at most once per showing.
    /// </summary>
    private Action? mOnInterstitialClosed;
    private Action<bool>? mOnVideoClosed;
    private float mInterstitialLeft;
    private float mVideoLeft;

    public bool IsBannerShown => mBanner.ActiveSelf;
    public bool IsInterstitialShown => mInterstitial.ActiveSelf;
    public bool IsVideoShown => mVideo.ActiveSelf;
    public bool IsShowingFullScreen => IsInterstitialShown || IsVideoShown;

    /// <summary>The view on its own overlay root, which lives as long as the owner.</summary>
    public static LocalAdsView Create(SceneObject owner)
    {
        var root = PlatformOverlay.Create("AdsOverlay");
        var view = root.AddComponent<LocalAdsView>();
        view.Build(root.Transform);
        // The overlay is a root of its own that survives scene loads, so destroying the owner
        // would not remove it; this component on the owner does.
        owner.AddComponent<OverlayLifetime>().Overlay = root;
        return view;
    }

    public void ShowBanner(BannerPosition position)
    {
        var anchor = mBanner.GetComponent<UIAnchor>()!;
        anchor.AnchorSide = position switch
        {
            BannerPosition.TOP or BannerPosition.TOP_CENTER => UIAnchor.Side.Top,
            BannerPosition.TOP_LEFT => UIAnchor.Side.TopLeft,
            BannerPosition.TOP_RIGHT => UIAnchor.Side.TopRight,
            BannerPosition.BOTTOM_LEFT => UIAnchor.Side.BottomLeft,
            BannerPosition.BOTTOM_RIGHT => UIAnchor.Side.BottomRight,
            _ => UIAnchor.Side.Bottom,
        };
        float half = BannerHeight / 2f;
        bool top = anchor.AnchorSide is UIAnchor.Side.Top or UIAnchor.Side.TopLeft or UIAnchor.Side.TopRight;
        float x = anchor.AnchorSide switch
        {
            UIAnchor.Side.TopLeft or UIAnchor.Side.BottomLeft => BannerWidth / 2f,
            UIAnchor.Side.TopRight or UIAnchor.Side.BottomRight => -BannerWidth / 2f,
            _ => 0f,
        };
        // The offset moves the banner's centre inward from the chosen edge by half its size:
        // BOTTOM_LEFT gives (180, 26), TOP_RIGHT gives (-180, -26) and BOTTOM gives (0, 26).
        anchor.PixelOffset = new System.Numerics.Vector2(x, top ? -half : half);
        mBanner.SetActive(true);
    }

    public void HideBanner() => mBanner.SetActive(false);

    /// <summary>A newer interstitial while one shows replaces its close callback and restarts the countdown.</summary>
    public void ShowInterstitial(Action? onClosed)
    {
        mOnInterstitialClosed = onClosed;
        mInterstitialLeft = LocalAdsService.InterstitialCloseDelay;
        mInterstitialCloseBtn.SetActive(false);
        // Refreshed before the group is switched on, so text left from an earlier showing is not
        // seen.
        UpdateInterstitialCountdown();
        mInterstitial.SetActive(true);
    }

    /// <summary>
    /// A call while a video is up restarts the countdown and drops the earlier callback uncalled;
    /// IsRewardedVideoReady is false during a full-screen advert, and AdsController checks it
    /// first.
    /// </summary>
    public void ShowVideo(Action<bool>? onClosed)
    {
        mOnVideoClosed = onClosed;
        mVideoLeft = LocalAdsService.RewardedVideoLength;
        UpdateVideoCountdown();
        mVideo.SetActive(true);
    }

    public void CompleteShowing()
    {
        // The interstitial is checked after the video's callback has run, so one opened by that
        // callback is closed in the same call. Its remaining wait is skipped.
        if (IsVideoShown) CloseVideo(true);
        if (IsInterstitialShown) CloseInterstitial();
    }

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        // Once the time is used up the label and button are left alone until the player closes the
        // advert.
        if (IsInterstitialShown && mInterstitialLeft > 0f)
        {
            mInterstitialLeft -= dt;
            UpdateInterstitialCountdown();
        }
        if (IsVideoShown)
        {
            mVideoLeft -= dt;
            if (mVideoLeft <= 0f) CloseVideo(true);
            else UpdateVideoCountdown();
        }
    }

    private void UpdateInterstitialCountdown()
    {
        bool canClose = mInterstitialLeft <= 0f;
        mInterstitialCloseBtn.SetActive(canClose);
        // Rounded up, so 2.4 seconds left reads as 3 and the number never shows 0 while the button
        // is hidden.
        mInterstitialCountdown.Text = canClose ? "" : "You can close this in " + (int)MathF.Ceiling(mInterstitialLeft);
    }

    private void UpdateVideoCountdown()
    {
        float length = LocalAdsService.RewardedVideoLength;
        // The bar fills as time runs out: with 2 of 5 seconds left it stands at 0.6 and the text
        // says 2s.
        mVideoBar.Value = Math.Clamp(1f - mVideoLeft / length, 0f, 1f);
        mVideoCountdown.Text = "Reward in " + (int)MathF.Ceiling(Math.Max(0f, mVideoLeft)) + "s";
    }

    private void CloseInterstitial()
    {
        // Hidden and cleared before the callback runs, so a callback that shows another
        // interstitial does not have it hidden or its own callback wiped on return.
        mInterstitial.SetActive(false);
        var callback = mOnInterstitialClosed;
        mOnInterstitialClosed = null;
        callback?.Invoke();
    }

    private void CloseVideo(bool completed)
    {
        // Same order as CloseInterstitial, so the callback already sees IsVideoShown as false and
        // can start another video.
        mVideo.SetActive(false);
        var callback = mOnVideoClosed;
        mOnVideoClosed = null;
        callback?.Invoke(completed);
    }

    /// <summary>Takes the overlay root down with the object that owns the service.</summary>
    private sealed class OverlayLifetime : Behaviour
    {
        public SceneObject? Overlay;

        protected override void OnDestroy()
        {
            if (Overlay.IsAlive()) Overlay!.Destroy();
        }
    }
}
