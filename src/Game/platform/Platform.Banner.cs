namespace Game.Core;

// The bottom banner, shown through the ad wrappers.
public sealed partial class Platform
{
    /// <summary>True while the bottom banner is meant to be on screen (it may be hidden for a moment).</summary>
    public static bool IsFeatureViewShowing;

    /// <summary>Shows the bottom banner.</summary>
    public static void showFeatureView()
    {
        IsFeatureViewShowing = true;
        AdsController.AdsBannerShow(true, BannerPosition.BOTTOM_CENTER);
    }

    public static void hideFeatureView()
    {
        IsFeatureViewShowing = false;
        AdsController.AdsBannerShow(false, BannerPosition.BOTTOM_CENTER);
    }

    /// <summary>Hides the banner but keeps the flag, so a screen that covered it can bring it back on close.</summary>
    public static void TempHideFeature() => AdsController.AdsBannerShow(false, BannerPosition.BOTTOM_CENTER);
}
