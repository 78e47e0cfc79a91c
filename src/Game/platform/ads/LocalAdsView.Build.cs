using Engine;
using Engine.UI;

namespace Game.Core;

// The widgets of the stand-in adverts: a house advert for camping gear in three sizes.
public sealed partial class LocalAdsView
{
    /// <summary>
    /// ShowBanner halves this size to keep the banner inside the screen edge, and the offsets in
    /// BuildBanner count from its centre, where the left edge is -180.
    /// </summary>
    public const int BannerWidth = 360;
    public const int BannerHeight = 52;
    private static readonly Color AdBlue = Color.FromHex("23384d");
    private static readonly Color AdYellow = Color.FromHex("ffd24a");

    private void Build(Transform root)
    {
        mBanner = BuildBanner(root);
        mInterstitial = BuildInterstitial(root);
        mVideo = BuildVideo(root);
        // ActiveSelf is the only record of what is showing, so the groups must start switched off;
        // a video group left on would be closed as completed by the first Update, because
        // mVideoLeft is still 0.
        mBanner.SetActive(false);
        mInterstitial.SetActive(false);
        mVideo.SetActive(false);
    }

    private static SceneObject BuildBanner(Transform root)
    {
        var banner = UIFactory.Object("AdBanner", root);
        UIFactory.Anchor(banner, UIAnchor.Side.Bottom, 0, BannerHeight / 2f);
        // Made before the other sprites because the collider lookup below takes a sprite from the
        // banner's children, and at that point this background is the only one.
        UIFactory.Sprite(banner.Transform, "Bg", UISkin.Panel, BannerWidth, BannerHeight, depth: 1, color: AdBlue, type: UISpriteType.Sliced);
        // A hit area, so touches on the banner do not reach the screen below.
        UIFactory.Collider(banner.GetComponentInChildren<UISprite>()!.SceneObject);
        Tag(banner.Transform, -BannerWidth / 2f + 22, 0, 4);
        UIFactory.Sprite(banner.Transform, "Pic", "icon_campfire", 40, 40, -BannerWidth / 2f + 66, 0, depth: 3);
        WidgetKit.Text(banner.Transform, "Title", "Camp Gear Co.", 17, -BannerWidth / 2f + 94, 9, 3, UIPivot.Left, AdYellow, bold: true);
        WidgetKit.Text(banner.Transform, "Line", "Warm tents for cold nights", 14, -BannerWidth / 2f + 94, -10, 3, UIPivot.Left);
        var get = UIFactory.Sprite(banner.Transform, "Get", UISkin.ButtonGreen, 74, 32, BannerWidth / 2f - 48, 0, depth: 3, type: UISpriteType.Sliced);
        WidgetKit.Text(get.Transform, "Caption", "OPEN", 15, 0, 0, 4, bold: true, color: Color.White);
        return banner;
    }

    private SceneObject BuildInterstitial(Transform root)
    {
        var group = UIFactory.Object("AdInterstitial", root);
        UIFactory.Blocker(group.Transform, "Mask", depth: 10, tint: new Color(0.02f, 0.04f, 0.06f, 0.92f), sprite: UISkin.White);
        var card = Card(group.Transform, 480, 320, 11);
        Tag(card.Transform, -208, 128, 14);
        WidgetKit.Text(card.Transform, "Title", "Camp Gear Co.", 30, 0, 108, 13, color: AdYellow, bold: true);
        UIFactory.Sprite(card.Transform, "PicTent", "Buildicon_Box", 96, 96, -110, 20, depth: 13);
        UIFactory.Sprite(card.Transform, "PicFire", "icon_campfire", 110, 110, 0, 26, depth: 13);
        UIFactory.Sprite(card.Transform, "PicBag", "icon_travel_bag", 96, 96, 110, 20, depth: 13);
        WidgetKit.Text(card.Transform, "Line", "Tents, packs and fire starters for every trail.", 18, 0, -54, 13);
        mInterstitialCountdown = WidgetKit.Text(card.Transform, "Countdown", "", 16, 0, -96, 13, color: UISkin.CountdownColor);
        // Half the card is 240 by 160, so at (226, 146) the 44-unit button overhangs the corner by
        // 8 each way. UpdateInterstitialCountdown keeps it hidden until the wait is over.
        var close = UIFactory.Button(card.Transform, "AdCloseBtn", UISkin.ButtonRed, 44, 44, 226, 146, CloseInterstitial, depth: 14);
        WidgetKit.Text(close.Transform, "Caption", "X", 22, 0, 0, 15, color: Color.White, bold: true);
        mInterstitialCloseBtn = close.SceneObject;
        return group;
    }

    private SceneObject BuildVideo(Transform root)
    {
        var group = UIFactory.Object("AdVideo", root);
        UIFactory.Blocker(group.Transform, "Mask", depth: 10, tint: new Color(0f, 0f, 0f, 0.94f), sprite: UISkin.White);
        var card = Card(group.Transform, 500, 340, 11);
        Tag(card.Transform, -218, 138, 14);
        WidgetKit.Text(card.Transform, "Title", "Sponsored video", 24, 0, 132, 13, color: AdYellow, bold: true);
        UIFactory.Sprite(card.Transform, "Screen", UISkin.White, 440, 190, 0, 16, depth: 12, color: Color.FromHex("0f1a24"));
        UIFactory.Sprite(card.Transform, "PicFire", "icon_campfire", 120, 120, -70, 30, depth: 13);
        UIFactory.Sprite(card.Transform, "PicGem", "icon_diamond", 80, 80, 80, 30, depth: 13);
        WidgetKit.Text(card.Transform, "Line", "Watch to the end for your reward", 17, 0, -54, 13);
        mVideoBar = WidgetKit.Bar(card.Transform, "VideoBar", 400, 18, 0, -100, 13, Color.FromHex("6cc04a"));
        // Starts at -200, the left end of the 400-wide bar centred above it.
        mVideoCountdown = WidgetKit.Text(card.Transform, "Countdown", "", 16, -200, -132, 13, UIPivot.Left, UISkin.CountdownColor);
        // Skip works from the first moment and passes false to the callback; the countdown running
        // out or CompleteShowing passes true.
        var skip = UIFactory.Button(card.Transform, "AdSkipBtn", UISkin.ButtonGray, 96, 36, 186, -132, () => CloseVideo(false), depth: 14);
        WidgetKit.Text(skip.Transform, "Caption", "Skip", 17, 0, 0, 15, color: Color.White, bold: true);
        return group;
    }

    private static SceneObject Card(Transform parent, int width, int height, int depth)
    {
        var card = UIFactory.Object("Card", parent);
        UIFactory.Anchor(card, UIAnchor.Side.Center);
        UIFactory.Sprite(card.Transform, "Bg", UISkin.Panel, width, height, depth: depth, type: UISpriteType.Sliced);
        return card;
    }

    /// <summary>The little "AD" label every advert carries.</summary>
    private static void Tag(Transform parent, float x, float y, int depth)
    {
        var tag = UIFactory.Sprite(parent, "AdTag", UISkin.White, 30, 18, x, y, depth: depth, color: AdYellow);
        // One depth above its yellow plate, so a caller's depth takes up two levels.
        UIFactory.Label(tag.Transform, "Caption", "AD", 13, 0, 0, depth: depth + 1, color: AdBlue, bold: true);
    }
}
