/*
 * Builds the widget tree around a DownLoadResRootLogic made first, because its
 * ProgressLineSourceWidth sizes the bar. The widgets that change later are stored in its fields,
 * through which it moves the bar and writes the texts.
 */
using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>The layout of the download screen: a full-screen backdrop, a title, the bar with its percent and the step text.</summary>
public static class DownloadResTemplates
{
    public static SceneObject Build()
    {
        var root = UITemplateParts.ScreenRoot(UIInfo.DownloadResRoot.name);
        var logic = new DownLoadResRootLogic();
        UIFactory.Blocker(root.Transform, "Mask", depth: 0, tint: Color.FromHex("14161f"), sprite: UISkin.White);
        var centre = UIFactory.Object("Centre", root.Transform);
        UIFactory.Anchor(centre, UIAnchor.Side.Center);
        WidgetKit.Text(centre.Transform, "TitleLabel", "UPDATING GAME DATA", 30, 0, 70, 4, color: UISkin.TitleColor, bold: true);
        var progress = UIFactory.Object("ProgressRoot", centre.Transform, 0, 0);
        int width = UIWidgetControl.GetFitWidth(logic.ProgressLineSourceWidth);
        UIFactory.Sprite(progress.Transform, "ProgressBack", UISkin.BarBackground, width + 8, 28, depth: 2, type: UISpriteType.Sliced);
        // The left pivot at -width / 2 keeps the left edge fixed while the bar grows rightward
        // from 0; at width 560 that edge is -280.
        logic.ProgressLinePic = UIFactory.Sprite(progress.Transform, "ProgressLinePic", UISkin.White, 0, 20, -width / 2f, 0,
            UIPivot.Left, depth: 3, color: Color.FromHex("f0a040"), type: UISpriteType.Sliced);
        logic.ProgressPercentLabel = WidgetKit.Text(progress.Transform, "ProgressPercentLabel", "", 20, width / 2f + 14, 0, 5, UIPivot.Left,
            UISkin.TitleColor, bold: true);
        logic.ProgressInfoLabel = WidgetKit.Text(centre.Transform, "ProgressInfoLabel", "", 20, 0, -40, 4);
        logic.ProgressRoot = progress;
        // Attached last because Start uses ProgressLinePic and ProgressPercentLabel, which are
        // null until assigned above.
        root.AddComponent(logic);
        return root;
    }
}
