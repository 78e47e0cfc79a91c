namespace Game.Core;

// The bottom banner, shown through the ad wrappers.
public sealed partial class Platform
{
    /// <summary>Where a feature banner could sit; only the bottom banner exists in this build.</summary>
    public enum FeatureViewPosType
    {
        MIDDLE = 0,
        LEFT = 1,
        RIGHT = 2,
        MIDDLE_LONG = 3,
        MIDDLE_LONG_SMALL_PHONE = 4,
    }

    /// <summary>A banner at one of the feature places: there are none, so nothing shows.</summary>
    public static void showFeatureView(FeatureViewPosType pos) { }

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
