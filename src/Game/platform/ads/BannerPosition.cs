namespace Game.Core;

/// <summary>Where the ads service places a banner.</summary>
public enum BannerPosition
{
    TOP = 0,
    BOTTOM = 1,
    BOTTOM_LEFT = 2,
    BOTTOM_RIGHT = 3,
    TOP_LEFT = 4,
    TOP_RIGHT = 5,
    TOP_CENTER = 6,
    BOTTOM_CENTER = 7,
}

/// <summary>The kinds of banner the ads service offers; the game asks for the wide one.</summary>
public enum BannerKind
{
    Banner = 0,
    WideBanner = 1,
    Adaptive = 2,
}
