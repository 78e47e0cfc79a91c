using Engine;

namespace Game.Core;

/// <summary>
/// The ads service the ad wrappers reach through their one service object: a banner, interstitials and rewarded
/// videos. Close callbacks run on the main thread once the advert has left the screen.
/// </summary>
public interface IAdsService
{
    /// <summary>Sets the service up; the ad controller calls it once, with the object that survives scene loads.</summary>
    void Initialize(SceneObject owner);

    /// <summary>True when a rewarded video can be shown now.</summary>
    bool IsRewardedVideoReady { get; }

    bool IsBannerShowing { get; }

    /// <summary>A full-screen advert; onClosed runs when the player closes it.</summary>
    void ShowInterstitial(Action? onClosed);

    /// <summary>A rewarded video; onClosed receives whether it was watched to the end.</summary>
    void ShowRewardedVideo(Action<bool>? onClosed);

    void ShowBanner(BannerKind kind, BannerPosition position);

    void HideBanner();
}
