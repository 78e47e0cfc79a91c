using Engine;

namespace Game.Core;

/// <summary>The look shared by the game's screens: chrome sprite names, colours and text sizes.</summary>
public static class UISkin
{
    // Chrome sprites of the game's atlas.
    public const string White = "ui_white";
    public const string Panel = "ui_panel";
    public const string ButtonGreen = "ui_button_green";
    public const string ButtonRed = "ui_button_red";
    public const string ButtonBlue = "ui_button_blue";
    public const string ButtonGray = "ui_button_gray";
    public const string TipBackground = "ui_tip_bg";
    public const string Frame = "ui_frame";
    public const string BarBackground = "ui_bar_bg";
    public const string BarFill = "ui_bar_fill";
    public const string Circle = "ui_circle";

    public static readonly Color TitleColor = Color.FromHex("ffd666");
    public static readonly Color TextColor = Color.FromHex("f2efe6");
    public static readonly Color CountdownColor = Color.FromHex("ffb347");
    public static readonly Color MaskColor = new(0f, 0f, 0f, 0.55f);
    public static readonly Color TipBackgroundColor = new(1f, 1f, 1f, 0.85f);

    public const int TitleSize = 26;
    public const int TextSize = 22;
    public const int ButtonTextSize = 24;
    public const int TipTextSize = 22;

    /// <summary>The captions of a message box's buttons when the caller gives none.</summary>
    public const string DefaultYes = "Yes";
    public const string DefaultNo = "No";
}
