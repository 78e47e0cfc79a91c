using Engine;
using Game.Core;

namespace Game.Items;

/// <summary>The look of the inventory screens: sprite names, colours and sizes on top of the shared skin.</summary>
internal static class ItemSkin
{
    public const string SlotFrame = UISkin.Frame;
    public const string Inset = UISkin.TipBackground;
    public const string LockIcon = "Buildicon_Block";
    public const string CrossIcon = "minimap_shiti";

    public static readonly Color FrameTint = Color.FromHex("b9c6d6");
    public static readonly Color InsetTint = new(0.55f, 0.62f, 0.72f, 0.9f);
    public static readonly Color HeaderTint = Color.FromHex("121820").WithAlpha(0.55f);
    public static readonly Color SelectGlow = Color.FromHex("ffd666").WithAlpha(0.3f);
    public static readonly Color SelectRim = Color.FromHex("ffd666");
    public static readonly Color LockTint = Color.FromHex("7f8a96").WithAlpha(0.55f);
    public static readonly Color EmptyHint = Color.White.WithAlpha(0.16f);
    public static readonly Color MutedText = Color.FromHex("9fb0c0");
    public static readonly Color CountBadge = Color.FromHex("0e1318").WithAlpha(0.78f);
    public static readonly Color Separator = Color.White.WithAlpha(0.12f);
    public static readonly Color WearTrack = Color.FromHex("0b0f14").WithAlpha(0.8f);
    public static readonly Color Spotlight = Color.FromHex("8fb3d9").WithAlpha(0.09f);
    public static readonly Color PopupShadow = Color.Black.WithAlpha(0.45f);
    public static readonly Color StageShadow = Color.Black.WithAlpha(0.35f);

    private static readonly Color WearGood = Color.FromHex("6cc04a");
    private static readonly Color WearHalf = Color.FromHex("f0b43c");
    private static readonly Color WearLow = Color.FromHex("e0604e");

    public const int TitleSize = 24;
    public const int CaptionSize = 16;
    public const int SmallButtonTextSize = 17;
    public const int CountSize = 14;

    /// <summary>Units the toast's pill adds to its count label (the icon and the margins).</summary>
    public const int ToastPillExtra = 66;

    /// <summary>Green while half or more is left, amber to 30 %, red below.</summary>
    public static Color WearColor(float share) => share >= 0.5f ? WearGood : share >= 0.3f ? WearHalf : WearLow;
}
