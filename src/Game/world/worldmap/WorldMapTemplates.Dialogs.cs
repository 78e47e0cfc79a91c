/*
 * Builds two dialogs in code: one shown for a map node and one for a travel event. Each top-level
 * builder makes a screen root, a mask and a window, then creates the widgets and stores in a logic
 * object those it will need later. That same logic object supplies the click handlers, and it is
 * attached to the root as the last step before the root is returned. The node dialog gets its
 * right half from four panel builders, which place alternative panels on the same spot. The event
 * dialog holds a question group and a result group in one window and starts on the question.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.World;

// The node dialog and the travel-event dialog.
internal static partial class WorldMapTemplates
{
    /// <summary>
    /// Black at 28 % opacity, used for the threat sockets and for the panel backgrounds, the
    /// download panel's included, so a change here retints them together.
    /// </summary>
    private static readonly Color Inset = new(0f, 0f, 0f, 0.28f);

    /// <summary>
    /// Fills the left half with the picture, threat row and description, and leaves the right half
    /// to the panel builders. The button delegates are bound to this logic instance, so the
    /// instance attached at the end has to be the same one.
    /// </summary>
    private static SceneObject BuildMapInfo()
    {
        var root = UITemplateParts.ScreenRoot(UIInfo.MapInfoRoot.name);
        var logic = new MapInfoRootLogic();
        UITemplateParts.Mask(root.Transform);
        var w = UITemplateParts.Window(root.Transform, 620, 360).Transform;
        logic.MapNameLabel = UIFactory.Label(w, "MapNameLabel", "", 28, -290, 146, UIPivot.Left, 4, UISkin.TitleColor, bold: true);
        var close = UIFactory.Button(w, "CloseBtn", UISkin.ButtonRed, 40, 40, 282, 150, logic.OnClickCloseBtn, depth: 4);
        WidgetKit.Text(close.Transform, "X", "X", 20, 0, 0, 5, bold: true, color: Color.White);

        logic.LoadingPicTex = UIFactory.Texture(w, "LoadingPicTex", null, 270, 152, -145, 42, depth: 3);
        UIFactory.Sprite(w, "PicFrame", UISkin.Frame, 282, 164, -145, 42, depth: 2, type: UISpriteType.Sliced);
        WidgetKit.Text(w, "ThreatCaption", "THREAT", 16, -280, -52, 4, UIPivot.Left, UISkin.TextColor, bold: true);
        // The row takes its length from MaxThreat. Pips sit 26 apart from x = -190, so index 2
        // lands at -138.
        logic.ThreatPic = new UISprite[MapInfoRootLogic.MaxThreat];
        for (int i = 0; i < logic.ThreatPic.Length; i++)
        {
            // The socket is 2 units larger than the pip and one depth below it, so it shows as a
            // rim around the pip and remains as an empty slot when the pip is hidden.
            UIFactory.Sprite(w, "ThreatBack" + i, UISkin.Circle, 20, 20, -190 + i * 26, -52, depth: 4, color: Inset);
            logic.ThreatPic[i] = UIFactory.Sprite(w, "Threat" + i, UISkin.Circle, 18, 18, -190 + i * 26, -52, depth: 5, color: Color.FromHex("e5483b"));
        }
        logic.MapDescLabel = UIFactory.Label(w, "MapDescLabel", "", 17, -145, -112, UIPivot.Center, 4, UISkin.TextColor, width: 270,
            overflow: UILabelOverflow.ShrinkContent);
        // Together with the width of 270 this gives ShrinkContent a box to fit the text into.
        logic.MapDescLabel.Height = 80;

        // These calls assign the four root fields that the loop below switches off, so they have
        // to run before it.
        BuildTravelView(w, logic);
        BuildTimeLock(w, logic);
        BuildItemLock(w, logic);
        BuildDownload(w, logic);
        // The views share one place; Reset shows the one the node calls for.
        foreach (var view in new[] { logic.UnlockRoot, logic.TimeLockRoot, logic.ItemLockRoot, logic.DownloadRoot }) view.SetActive(false);
        // Attached after the widget references are stored, so code that runs once the component is
        // on the object finds them filled in.
        root.AddComponent(logic);
        return root;
    }

    /// <summary>
    /// Builds the panel for a node that can be travelled to. At x = 150 and 270 wide it covers 15
    /// to 285 in the window, clear of the picture, which ends at -10. The other panels repeat this
    /// position and size so that one can replace another without moving anything.
    /// </summary>
    private static void BuildTravelView(Transform w, MapInfoRootLogic logic)
    {
        var v = UIFactory.Object("UnlockRoot", w, 150, 0).Transform;
        UIFactory.Sprite(v, "Bg", UISkin.White, 270, 290, 0, 0, depth: 2, color: Inset, type: UISpriteType.Sliced);
        WidgetKit.Text(v, "ResCaption", "RESOURCES", 16, 0, 118, 4, bold: true);
        // Three slots at x = -72, 0 and 72; with frames 60 wide that leaves gaps of 12. The logic
        // reaches the icons by index, while the frames behind them stay fixed.
        logic.UnlockItemPic = new UISprite[3];
        for (int i = 0; i < 3; i++)
        {
            UIFactory.Sprite(v, "ResBack" + i, UISkin.Frame, 60, 60, -72 + i * 72, 70, depth: 3, type: UISpriteType.Sliced);
            logic.UnlockItemPic[i] = UIFactory.Sprite(v, "Res" + i, "", 48, 48, -72 + i * 72, 70, depth: 4);
        }
        var walk = UITemplateParts.Button(v, "WalkBtn", UISkin.ButtonGreen, "Caption", "WALK", 0, 0, logic.OnClickWalkBtn, 230, 54);
        logic.WalkBtn = walk.Button;
        // Moves the caption left of centre to make room for the time label at x = 62. The
        // assignment replaces the whole local position, not just x.
        walk.Caption.Transform.LocalPosition = new System.Numerics.Vector3(-40, 0, 0);
        logic.WalkTimeLabel = WidgetKit.Text(walk.Button.Transform, "WalkTimeLabel", "0s", 20, 62, 0, 4, bold: true, color: Color.White);
        var run = UITemplateParts.Button(v, "RunBtn", UISkin.ButtonBlue, "Caption", "RUN", 0, -70, logic.OnClickRunBtn, 230, 54);
        logic.RunBtn = run.Button;
        // Shifted further than on the walk button, because the time, the energy icon and the cost
        // follow it at x = 8, 58 and 88.
        run.Caption.Transform.LocalPosition = new System.Numerics.Vector3(-60, 0, 0);
        logic.RunTimeLabel = WidgetKit.Text(run.Button.Transform, "RunTimeLabel", "0s", 20, 8, 0, 4, bold: true, color: Color.White);
        UIFactory.Sprite(run.Button.Transform, "Energy", "minimap_shandian", 22, 22, 58, 0, depth: 4);
        logic.RunActivityValLabel = WidgetKit.Text(run.Button.Transform, "RunActivityValLabel", "-0", 20, 88, 0, 4, bold: true,
            color: Color.FromHex("ffe066"));
        WidgetKit.Text(v, "Hint", "Running costs energy but is much faster.", 14, 0, -120, 4);
        logic.UnlockRoot = v.SceneObject;
    }

    /// <summary>
    /// Builds the panel for a node locked by time. The label starts blank and is stored for the
    /// logic to fill, as is the unlock button, whose caption is fixed.
    /// </summary>
    private static void BuildTimeLock(Transform w, MapInfoRootLogic logic)
    {
        var v = UIFactory.Object("TimeLockRoot", w, 150, 0).Transform;
        UIFactory.Sprite(v, "Bg", UISkin.White, 270, 290, 0, 0, depth: 2, color: Inset, type: UISpriteType.Sliced);
        UIFactory.Sprite(v, "Icon", "Weather_moon", 72, 72, 0, 70, depth: 4);
        logic.TimeLockLabel = WidgetKit.Text(v, "TimeLockLabel", "", 22, 0, 0, 4, bold: true, color: UISkin.TitleColor);
        logic.TimeUnLockBtn = UITemplateParts.Button(v, "TimeUnLockBtn", UISkin.ButtonGreen, "Caption", "UNLOCK", 0, -80,
            logic.OnClickTimeUnlockBtn, 200, 54).Button;
        logic.TimeLockRoot = v.SceneObject;
    }

    /// <summary>
    /// Builds the panel for a node that asks for items. Icons and counts are parallel arrays, so
    /// index i in both refers to the same item.
    /// </summary>
    private static void BuildItemLock(Transform w, MapInfoRootLogic logic)
    {
        var v = UIFactory.Object("ItemLockRoot", w, 150, 0).Transform;
        UIFactory.Sprite(v, "Bg", UISkin.White, 270, 290, 0, 0, depth: 2, color: Inset, type: UISpriteType.Sliced);
        WidgetKit.Text(v, "Caption", "BRING THESE TO OPEN THE WAY", 15, 0, 118, 4, bold: true);
        logic.ItemLockPic = new UISprite[3];
        logic.ItemLockNumLabel = new UILabel[3];
        for (int i = 0; i < 3; i++)
        {
            logic.ItemLockPic[i] = UIFactory.Sprite(v, "Item" + i, "", 54, 54, -76 + i * 76, 56, depth: 4);
            // The count is a child of its icon, so it moves and hides with it. Its offset is
            // relative to the icon: 56 - 40 puts it at y = 16 in the panel.
            logic.ItemLockNumLabel[i] = WidgetKit.Text(logic.ItemLockPic[i].Transform, "Num", "", 17, 0, -40, 5, bold: true);
            logic.ItemLockNumLabel[i].SupportEncoding = true;
        }
        logic.ItemUnLockBtn = UITemplateParts.Button(v, "ItemUnLockBtn", UISkin.ButtonGreen, "Caption", "UNLOCK", 0, -80,
            logic.OnClickItemUnlockBtn, 200, 54).Button;
        logic.ItemLockRoot = v.SceneObject;
    }

    /// <summary>
    /// Question and result are separate groups under one window, so moving from one to the other
    /// means toggling EventRoot and ResultRoot rather than rebuilding anything.
    /// </summary>
    private static SceneObject BuildEventTip()
    {
        var root = UITemplateParts.ScreenRoot(UIInfo.EventTipRoot.name);
        var logic = new EventTipRootLogic();
        UITemplateParts.Mask(root.Transform);
        var w = UITemplateParts.Window(root.Transform, 560, 320).Transform;
        // Belongs to the window and not to a group, so it stays in place behind both titles, which
        // sit at the same y of 124.
        UIFactory.Sprite(w, "Banner", UISkin.White, 540, 54, 0, 124, depth: 2, color: new Color(0.55f, 0.32f, 0.16f, 0.9f), type: UISpriteType.Sliced);

        var ev = UIFactory.Object("EventRoot", w).Transform;
        logic.EventTitleLabel = UIFactory.Label(ev, "EventTitleLabel", "", 26, 0, 124, UIPivot.Center, 4, UISkin.TitleColor, bold: true);
        logic.EventInfoLabel = UITemplateParts.Text(ev, "EventInfoLabel", 20, 480, 120);
        var yes = UITemplateParts.Button(ev, "YesBtn", UISkin.ButtonGreen, "Caption", "YES", -120, -104, logic.OnClickEventYesBtn, 200, 56);
        var no = UITemplateParts.Button(ev, "NoBtn", UISkin.ButtonRed, "Caption", "NO", 120, -104, logic.OnClickEventNoBtn, 200, 56);
        // The tweens are handed to the logic so that it can run them again for a later question.
        logic.YesTween = Pop(yes.Button.SceneObject);
        logic.NoTween = Pop(no.Button.SceneObject);
        logic.EventRoot = ev.SceneObject;

        var res = UIFactory.Object("ResultRoot", w).Transform;
        logic.ResultTitleLabel = UIFactory.Label(res, "ResultTitleLabel", "", 26, 0, 124, UIPivot.Center, 4, UISkin.TitleColor, bold: true);
        logic.ResultInfoLabel = UITemplateParts.Text(res, "ResultInfoLabel", 38, 480, 90);
        // ItemRoot and StateRoot occupy the same place and have the same layout, one for an item
        // gained and one for a changed state. Neither is switched off here, so the choice between
        // them is left to the logic.
        logic.ItemRoot = UIFactory.Object("ItemRoot", res, 0, -34);
        UIFactory.Sprite(logic.ItemRoot.Transform, "Bg", UISkin.Frame, 150, 60, 0, 0, depth: 3, type: UISpriteType.Sliced);
        logic.ItemIconPic = UIFactory.Sprite(logic.ItemRoot.Transform, "ItemIconPic", "", 46, 46, -36, 0, depth: 4);
        logic.ItemNumLabel = WidgetKit.Text(logic.ItemRoot.Transform, "ItemNumLabel", "", 24, 24, 0, 4, bold: true);
        logic.StateRoot = UIFactory.Object("StateRoot", res, 0, -34);
        UIFactory.Sprite(logic.StateRoot.Transform, "Bg", UISkin.Frame, 150, 60, 0, 0, depth: 3, type: UISpriteType.Sliced);
        logic.StateIconPic = UIFactory.Sprite(logic.StateRoot.Transform, "StateIconPic", "hp", 45, 45, -36, 0, depth: 4);
        logic.StateLabel = WidgetKit.Text(logic.StateRoot.Transform, "StateLabel", "", 24, 24, 0, 4, bold: true);
        // The button is not stored, since the dialog needs nothing from it but the click.
        UITemplateParts.Button(res, "OkBtn", UISkin.ButtonGreen, "Caption", "OK", 0, -110, logic.OnClickResultYesBtn, 200, 56);
        logic.ResultRoot = res.SceneObject;
        // The question group stays active, so the dialog opens on the question.
        res.SceneObject.SetActive(false);
        root.AddComponent(logic);
        return root;
    }

    /// <summary>The answer buttons grow in when a question shows.</summary>
    private static UITweener Pop(SceneObject button)
    {
        // Grows x and y from 60 % to full size in a quarter of a second; z stays at 1 because the
        // widgets are flat.
        var tween = button.AddComponent<TweenScale>();
        tween.From = new System.Numerics.Vector3(0.6f, 0.6f, 1f);
        tween.To = System.Numerics.Vector3.One;
        tween.Duration = 0.25f;
        return tween;
    }
}
