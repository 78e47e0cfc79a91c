using Engine;
using Engine.UI;
using Game.Characters;
using Game.Core;

namespace Game.Screens;

/// <summary>
/// The layouts of the in-map HUD on the 480-high virtual screen: the status card at the top left (figure, three
/// bars with icon and number, state icons underneath), the day and time-left pills at the top centre and the
/// settings button at the top right.
/// </summary>
public static partial class HudTemplates
{
    public static readonly Color CardColor = Color.FromHex("10151c").WithAlpha(0.62f);
    public static readonly Color HpColor = Color.FromHex("e8433a");
    public static readonly Color HpBackColor = Color.FromHex("ffd9a0");
    public static readonly Color HungryColor = Color.FromHex("f0a93b");
    public static readonly Color ThirstyColor = Color.FromHex("3ab2f0");
    public static readonly Color TrackColor = new(1f, 1f, 1f, 0.13f);

    public const int CardWidth = 252;
    public const int CardHeight = 88;
    public const int BarWidth = 132;
    public const int BarHeight = 14;
    public const float Margin = 8f;
    public const float DayPillShift = 40f;

    /// <summary>Registers the HUD's screens under their descriptors (the backpack is the item screens').</summary>
    public static void RegisterAll()
    {
        UITemplates.Register(UIInfo.PlayerInfoRoot, BuildPlayerInfo);
        UITemplates.Register(UIInfo.TaskInfoRoot, BuildTaskInfo);
        UITemplates.Register(UIInfo.ProgressLineRoot, BuildProgressLine);
        UITemplates.Register(UIInfo.BloodRoot, BuildBlood);
        UITemplates.Register(UIInfo.GameTopInfoRoot, BuildGameTopInfo);
        UITemplates.Register(UIInfo.BeginGameRoot, BuildBeginGame);
        UITemplates.Register(UIInfo.MoveTargetRoot, BuildMoveTarget);
        UITemplates.Register(UIInfo.BottomRoot, BuildBottom);
        UITemplates.Register(UIInfo.PlayerCtlRoot, BuildCtlBtn);
        UITemplates.Register(UIInfo.JoyStickRoot, BuildJoyStick);
        UITemplates.Register(UIInfo.ReduceHpRoot, ReduceHpUILogic.BuildScreen);
        UITemplates.Register(UIInfo.HpLineRoot, UIHpLineRootLogic.BuildScreen);
        UITemplates.Register(UIInfo.MiniMapRoot, BuildMiniMap);
    }

    private static SceneObject BuildPlayerInfo()
    {
        var root = ScreenRoot(UIInfo.PlayerInfoRoot.name);
        var logic = new PlayerInfoRootLogic();

        var card = Corner(root.Transform, "StatusRoot", UIAnchor.Side.TopLeft, Margin, -Margin);
        UIFactory.Sprite(card.Transform, "Bg", HudSprites.Card, CardWidth, CardHeight, 0, 0, UIPivot.TopLeft, 0, CardColor, UISpriteType.Sliced);
        BuildFigure(card.Transform, logic);
        var bars = logic.Bars;
        (bars.HpTopSlider, bars.HpReduceSlider, bars.HpLabel) = HpRow(card.Transform, -18);
        (bars.HungryPic, bars.HungryLabel) = StateRow(card.Transform, "Hungry", "mian_jiezhi", -44, HungryColor);
        (bars.ThirstyPic, bars.ThirstyLabel) = StateRow(card.Transform, "Thirsty", "mian_jikezhi", -70, ThirstyColor);

        var grid = UIFactory.Object("StatePicGrid", card.Transform, 18, -CardHeight - 20).AddComponent<UIGrid>();
        grid.CellWidth = 34;
        grid.CellHeight = 34;
        logic.StatePicGrid = grid;
        logic.ColdPicRoot = StateIcon(grid.Transform, "ColdPicRoot", "hanleng", 0);
        logic.PoisonPicRoot = StateIcon(grid.Transform, "PoisonPicRoot", "zhongdu", 1);
        logic.SickPicRoot = StateIcon(grid.Transform, "SickPicRoot", "shengbing", 2);

        // A little right of the middle, so the pills keep clear of the status card on a 4:3 window.
        var top = Corner(root.Transform, "DayRoot", UIAnchor.Side.Top, DayPillShift, -Margin);
        Pill(top.Transform, "DayBg", 120, 28, -14);
        logic.DayTimeLabel = WidgetKit.Text(top.Transform, "DayTimeLabel", "", 17, 0, -14, 3, bold: true);
        logic.DayTimeLabel.SupportEncoding = true;
        var time = UIFactory.Object("TimeRoot", top.Transform, 0, -34);
        Pill(time.Transform, "TimeBg", 150, 24, -12);
        logic.TimeLabel = WidgetKit.Text(time.Transform, "TimeLabel", "", 15, 0, -12, 3, color: UISkin.CountdownColor, bold: true);
        logic.TimeRoot = time;

        var setting = Corner(root.Transform, "SettingRoot", UIAnchor.Side.TopRight, -Margin - 22, -Margin - 22);
        var button = UIFactory.Button(setting.Transform, "SettingBtn", UISkin.Circle, 44, 44, 0, 0, logic.OnClickSettingBtn, 1,
            UISpriteType.Simple, CardColor);
        UIFactory.Sprite(button.Transform, "Icon", MenuIcons.Settings, 28, 28, 0, 0, depth: 2);
        button.SceneObject.AddComponent<UIPlaySoundTool>();
        logic.SettingRoot = setting;

        root.AddComponent(logic);
        return root;
    }

    /// <summary>The little figure at the card's left whose head, body and legs show the wear of what is worn there.</summary>
    private static void BuildFigure(Transform card, PlayerInfoRootLogic logic)
    {
        UIFactory.Sprite(card, "FigureBg", UISkin.Circle, 0, 0, 26, -44, depth: 1, color: Color.Black.WithAlpha(0.25f)).SetSize(40, 74);
        logic.PlayerHeadPic = UIFactory.Sprite(card, "PlayerHeadPic", HudSprites.FigureHead, 14, 14, 26, -17, depth: 2);
        logic.PlayerBodyPic = UIFactory.Sprite(card, "PlayerBodyPic", HudSprites.FigureBody, 26, 22, 26, -37, depth: 2);
        logic.PlayerLegPic = UIFactory.Sprite(card, "PlayerLegPic", HudSprites.FigureLeg, 16, 22, 26, -60, depth: 2);
    }

    /// <summary>The hit-point row: the heart, the back bar showing what was just lost or is still to fill, the front bar, the number.</summary>
    internal static (UIProgressBar Top, UIProgressBar Reduce, UILabel Label) HpRow(Transform parent, float y, float left = 56f, int width = BarWidth)
    {
        UIFactory.Sprite(parent, "HpIcon", "hp", 18, 18, left + 9, y, depth: 3);
        var reduce = WidgetKit.Bar(parent, "HpReduceSlider", width, BarHeight, left + 24 + width / 2f, y, 1, HpBackColor);
        LightTrack(reduce);
        var topFg = UIFactory.Sprite(reduce.Transform, "TopForeground", UISkin.White, width - 6, BarHeight - 6, depth: 3, color: HpColor,
            type: UISpriteType.Filled);
        var top = UIFactory.Object("HpTopSlider", parent).AddComponent<UIProgressBar>();
        top.Foreground = topFg;
        var label = ValueLabel(parent, "HpLabel", left + 30 + width, y);
        return (top, reduce, label);
    }

    /// <summary>A hunger or thirst row: icon, bar, number.</summary>
    internal static (UISprite Fill, UILabel Label) StateRow(Transform parent, string name, string icon, float y, Color color,
        float left = 56f, int width = BarWidth)
    {
        FitIcon(UIFactory.Sprite(parent, name + "Icon", icon, 18, 18, left + 9, y, depth: 3), 18);
        var bar = WidgetKit.Bar(parent, name + "Bar", width, BarHeight, left + 24 + width / 2f, y, 1, color);
        LightTrack(bar);
        var fill = (UISprite)bar.Foreground!;
        fill.SceneObject.Name = name + "Pic";
        DetachFill(bar);
        var label = ValueLabel(parent, name + "Label", left + 30 + width, y);
        return (fill, label);
    }

    /// <summary>A pale track, so the empty part of a bar reads on the dark card.</summary>
    private static void LightTrack(UIProgressBar bar)
    {
        if (bar.Background is UISprite track)
        {
            track.SpriteName = UISkin.BarFill;
            track.Color = TrackColor;
        }
    }

    /// <summary>The fill is driven directly (a filled sprite), so the bar's own value must not reset it.</summary>
    private static void DetachFill(UIProgressBar bar) => bar.Foreground = null;

    private static UILabel ValueLabel(Transform parent, string name, float x, float y) =>
        WidgetKit.Text(parent, name, "", 16, x, y, 3, UIPivot.Left, Color.White, bold: true);

    private static SceneObject StateIcon(Transform grid, string name, string sprite, int order)
    {
        var holder = UIFactory.Object(name, grid);
        holder.Name = order + name;
        UIFactory.Sprite(holder.Transform, "Plate", UISkin.Circle, 32, 32, depth: 1, color: CardColor);
        var icon = UIFactory.Sprite(holder.Transform, "Icon", sprite, 24, 24, depth: 2);
        var tween = icon.SceneObject.AddComponent<TweenAlpha>();
        tween.From = 1f;
        tween.To = 0.45f;
        tween.Duration = 0.8f;
        tween.PlayStyle = UITweener.Style.PingPong;
        tween.Easing = UITweener.Method.EaseInOut;
        holder.SetActive(false);
        return holder;
    }

    internal static SceneObject ScreenRoot(string name)
    {
        var root = UIFactory.Object(name);
        root.AddComponent<UIPanel>();
        return root;
    }

    /// <summary>An object kept at a side or corner of the screen.</summary>
    internal static SceneObject Corner(Transform parent, string name, UIAnchor.Side side, float x, float y)
    {
        var obj = UIFactory.Object(name, parent);
        UIFactory.Anchor(obj, side, x, y);
        return obj;
    }

    internal static UISprite Pill(Transform parent, string name, int width, int height, float y) =>
        UIFactory.Sprite(parent, name, HudSprites.Card, width, height, 0, y, depth: 1, color: CardColor, type: UISpriteType.Sliced);
}
