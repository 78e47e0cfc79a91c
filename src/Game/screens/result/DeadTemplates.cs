/*
 * Builds the death-result screen and fills the label, bar and effect fields of a new
 * DeadUIRootLogic. The texts here are mostly placeholders: Reset writes the starting values, and
 * the counting then rewrites labels and bar frame by frame. The logic joins the root last, with
 * its fields set.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Screens;

/// <summary>The layout of the death-result screen: cause, statistics with their gold, the sum, and the level line.</summary>
internal static class DeadTemplates
{
    public const string GoldIcon = "icon_gold";

    public static SceneObject Build()
    {
        var root = UITemplateParts.ScreenRoot(UIInfo.DeadUIRoot.name);
        var logic = new DeadUIRootLogic();
        UIFactory.Blocker(root.Transform, "Mask", depth: 0, tint: new Color(0.05f, 0.02f, 0.02f, 0.75f), sprite: UISkin.White);
        var window = UITemplateParts.Window(root.Transform, 560, 400);
        PromptParts.Heading(window.Transform, "YOU DIED", 166);
        // This text stays when ReasonTextId returns 0 for the cause of death.
        logic.DieReasonLabel = WidgetKit.Text(window.Transform, "DieReasonLabel", "Your journey ends here.", 20, 0, 128, 4,
            color: Color.FromHex("ff8a7a"));

        logic.AliveTimeLabel = StatRow(window.Transform, "AliveTime", 78, out logic.AliveTimeGoldLabel);
        logic.ActiveEventLabel = StatRow(window.Transform, "ActiveEvent", 38, out logic.ActiveEventGoldLabel);
        logic.KillZombieLabel = StatRow(window.Transform, "KillZombie", -2, out logic.KillZombieGoldLabel);
        UIFactory.Sprite(window.Transform, "Rule", UISkin.White, 440, 2, 0, -28, depth: 3, color: new Color(1f, 1f, 1f, 0.25f));
        WidgetKit.Text(window.Transform, "SumCaption", "Total", 22, -220, -52, 4, UIPivot.Left, bold: true);
        UIFactory.Sprite(window.Transform, "SumGoldIcon", GoldIcon, 24, 24, 110, -52, depth: 4);
        // Reset doesn't write this label, so the text shows until the first counting frame and
        // should keep the shape of SumGoldFormat.
        logic.SumGoldLabel = WidgetKit.Text(window.Transform, "SumGoldLabel", "+0(+0%)", 22, 220, -52, 4, UIPivot.Right,
            color: UISkin.TitleColor, bold: true);

        logic.LevelLabel = WidgetKit.Text(window.Transform, "LevelLabel", "Lv.1", 20, -220, -96, 4, UIPivot.Left, bold: true);
        logic.ExpLinePic = WidgetKit.Bar(window.Transform, "ExpLinePic", 340, 16, 50, -96, 3, Color.FromHex("5aa2e0"));
        // The counting code needs the bar's background to be a UISprite; another widget type would
        // throw here, while a null would pass into the field.
        logic.ExpLineBtmPic = (UISprite)logic.ExpLinePic.Background!;
        logic.LevelUpTweenRoot = LevelUpEffect(window.Transform, out logic.LevelUpLabel);

        UITemplateParts.Button(window.Transform, "SureBtn", UISkin.ButtonGreen, "Caption", "Continue", 0, -158, logic.OnClickSureBtn, 200, 56);
        root.AddComponent(logic);
        return root;
    }

    /// <summary>
    /// Left pivot at -220 and right pivot at 220 make both texts grow inwards, so longer numbers
    /// keep the columns aligned.
    /// </summary>
    private static UILabel StatRow(Transform parent, string name, float y, out UILabel goldLabel)
    {
        var label = WidgetKit.Text(parent, name + "Label", "", 20, -220, y, 4, UIPivot.Left);
        UIFactory.Sprite(parent, name + "GoldIcon", GoldIcon, 22, 22, 150, y, depth: 4);
        goldLabel = WidgetKit.Text(parent, name + "GoldLabel", "+0", 20, 220, y, 4, UIPivot.Right, color: UISkin.TitleColor);
        return label;
    }

    /// <summary>"LEVEL UP" with the level passed, popping in and fading out each time it is played.</summary>
    private static SceneObject LevelUpEffect(Transform parent, out UILabel levelLabel)
    {
        var root = UIFactory.Object("LevelUpTweenRoot", parent, 50, -68);
        WidgetKit.Text(root.Transform, "LevelUpCaption", "LEVEL UP!", 22, 0, 8, 6, color: Color.FromHex("7dff8a"), bold: true);
        // Gets the level just left: going from 3 to 4 writes level 3 here and level 4 in
        // LevelLabel.
        levelLabel = WidgetKit.Text(root.Transform, "LevelUpLabel", "", 16, 0, -12, 6, color: Color.FromHex("7dff8a"));
        // Both tweens must sit on this object or below it, because Reset collects them from there.
        // The text grows for 0.3 seconds, holds until 0.6 and has faded out at 1.1.
        var scale = root.AddComponent<TweenScale>();
        scale.From = new Vector3(0.4f, 0.4f, 1f);
        scale.To = Vector3.One;
        scale.Duration = 0.3f;
        scale.Easing = UITweener.Method.EaseOut;
        var alpha = root.AddComponent<TweenAlpha>();
        alpha.From = 1f;
        alpha.To = 0f;
        alpha.Delay = 0.6f;
        alpha.Duration = 0.5f;
        // Kept off so nothing plays on opening; MoveExpLine rewinds and starts both at each level
        // gained.
        scale.Enabled = alpha.Enabled = false;
        return root;
    }
}
