/*
 * Builds four small screens in code: the task line, the progress bar, the money line and the
 * greeting. Each builder makes a root and a logic object, anchors a holder to a screen edge,
 * corner or the centre, fills the logic's fields with the widgets it must update, and attaches the
 * logic last. Text left empty here is for the logic to set.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Screens;

// The task line, the timed-action bar, the money line over the shop and the first-entry greeting.
public static partial class HudTemplates
{
    public static readonly Color TaskTagColor = Color.FromHex("ffd666");
    public static readonly Color DoneColor = Color.FromHex("5fd35f");
    public const int TaskWidth = 252;
    public const int TaskHeight = 50;

    private static SceneObject BuildTaskInfo()
    {
        var root = ScreenRoot(UIInfo.TaskInfoRoot.name);
        var logic = new TaskInfoRootLogic();
        // The offset steps down past the margin, the card's height and a further 46 units, so a
        // change to CardHeight moves the task line with it.
        var corner = Corner(root.Transform, "TaskRoot", UIAnchor.Side.TopLeft, Margin, -Margin - CardHeight - 46);
        var bg = UIFactory.Sprite(corner.Transform, "RootWidget", HudSprites.Card, TaskWidth, TaskHeight, 0, 0, UIPivot.TopLeft, 0,
            CardColor, UISpriteType.Sliced);
        // The collider gives the card an area to hit; without it the click handler below would
        // have nothing to receive touches.
        UIFactory.Collider(bg.SceneObject);
        UIEventListener.Get(bg.SceneObject).OnClick = _ => logic.OnClickTaskInfo();
        bg.SceneObject.AddComponent<UIPlaySoundTool>();
        logic.RootWidget = bg;
        WidgetKit.Text(corner.Transform, "Tag", "TASK", 12, 10, -12, 3, UIPivot.Left, TaskTagColor, bold: true);
        // The title is limited to 252 - 70 = 182 units and shrinks to fit. Starting at 10 it ends
        // at 192, which leaves 48 units before the right edge of the info text at 240.
        logic.TaskTitleLabel = UIFactory.Label(corner.Transform, "TaskTitleLabel", "", 15, 10, -31, UIPivot.Left, 3, UISkin.TextColor,
            TaskWidth - 70, UILabelOverflow.ShrinkContent);
        logic.TaskTitleLabel.Height = 20;
        logic.TaskInfoLabel = WidgetKit.Text(corner.Transform, "TaskInfoLabel", "", 16, TaskWidth - 12, -31, 3, UIPivot.Right, Color.White, bold: true);
        var done = UIFactory.Object("CompleteFlag", corner.Transform, TaskWidth - 22, -12);
        UIFactory.Sprite(done.Transform, "Plate", UISkin.Circle, 20, 20, depth: 3, color: DoneColor);
        UIFactory.Sprite(done.Transform, "Tick", MenuIcons.Tick, 14, 14, depth: 4);
        var pulse = done.AddComponent<TweenScale>();
        pulse.From = System.Numerics.Vector3.One;
        pulse.To = new System.Numerics.Vector3(1.2f, 1.2f, 1f);
        pulse.Duration = 0.6f;
        pulse.PlayStyle = UITweener.Style.PingPong;
        // The pulse is set up in advance, but the flag stays hidden until the logic activates it.
        done.SetActive(false);
        logic.CompleteFlag = done;
        root.AddComponent(logic);
        return root;
    }

    private static SceneObject BuildProgressLine()
    {
        var root = ScreenRoot(UIInfo.ProgressLineRoot.name);
        var logic = new ProgressLineLogic();
        // At an alpha of 0.01 the mask is practically invisible, yet it still covers the screen.
        // It is stored apart from the bar so that it can be switched on its own.
        logic.MaskObj = UIFactory.Blocker(root.Transform, "MaskObj", 0, Color.Black.WithAlpha(0.01f), UISkin.White).SceneObject;
        // Between the collect button's top and the bag button's foot at the right, so it covers no button.
        var holder = Corner(root.Transform, "LineRoot", UIAnchor.Side.Bottom, 0, 124);
        // The plate is 48 high and centred at 8, so it spans -16 to 32 around the holder and
        // encloses both the tip at 20 and the bar at -2.
        Pill(holder.Transform, "Bg", 288, 48, 8);
        logic.TipLabel = WidgetKit.Text(holder.Transform, "TipLabel", "", 15, 0, 20, 3, color: UISkin.TextColor, bold: true);
        logic.Slider = WidgetKit.Bar(holder.Transform, "Slider", 264, 14, 0, -2, 2, Color.FromHex("7ed957"));
        root.AddComponent(logic);
        return root;
    }

    private static SceneObject BuildGameTopInfo()
    {
        var root = ScreenRoot(UIInfo.GameTopInfoRoot.name);
        var logic = new GameTopInfoRootLogic();
        var corner = Corner(root.Transform, "MoneyRoot", UIAnchor.Side.Top, 0, -Margin);
        // A height of 32 centred at -16 puts the plate's top edge level with the anchor, and the
        // icons and numbers share that -16 as their middle line.
        Pill(corner.Transform, "Bg", 250, 32, -16);
        UIFactory.Sprite(corner.Transform, "GoldIcon", "icon_gold", 22, 22, -106, -16, depth: 2);
        logic.GoldLabel = WidgetKit.Text(corner.Transform, "GoldLabel", "", 17, -90, -16, 3, UIPivot.Left, UISkin.TitleColor, bold: true);
        UIFactory.Sprite(corner.Transform, "DiamondIcon", "icon_diamond", 22, 22, 14, -16, depth: 2);
        logic.DiamondLabel = WidgetKit.Text(corner.Transform, "DiamondLabel", "", 17, 30, -16, 3, UIPivot.Left, Color.FromHex("8fe3ff"), bold: true);
        root.AddComponent(logic);
        return root;
    }

    private static SceneObject BuildBeginGame()
    {
        var root = ScreenRoot(UIInfo.BeginGameRoot.name);
        var logic = new BeginGameRootLogic();
        var mask = UIFactory.Blocker(root.Transform, "Mask", 0, Color.Black.WithAlpha(0.6f), UISkin.White);
        // The whole mask takes the tap, so touching anywhere on it closes the greeting. The prompt
        // below is only a label with no handler.
        UIEventListener.Get(mask.SceneObject).OnClick = _ => logic.Close();
        var centre = Corner(root.Transform, "Centre", UIAnchor.Side.Center, 0, 0);
        WidgetKit.Text(centre.Transform, "Title", "DAY 1", 54, 0, 60, 3, color: UISkin.TitleColor, bold: true);
        WidgetKit.Text(centre.Transform, "Line", "Stay fed, stay warm, stay alive.", 22, 0, 6, 3);
        var tap = WidgetKit.Text(centre.Transform, "Tap", "TAP TO START", 20, 0, -70, 3, color: Color.White, bold: true);
        var blink = tap.SceneObject.AddComponent<TweenAlpha>();
        blink.From = 1f;
        blink.To = 0.3f;
        blink.Duration = 0.9f;
        // Ping-pong runs the fade backwards after each pass, so a full blink takes 1.8 seconds,
        // twice the duration.
        blink.PlayStyle = UITweener.Style.PingPong;
        root.AddComponent(logic);
        return root;
    }
}
