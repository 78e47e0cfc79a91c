/*
 * Builds the quit confirmation and the rating prompt, each as a root with a mask, a window and
 * buttons bound to a logic object created first. That object becomes a component of the root only
 * at the end, once the widgets it refers to exist.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Screens;

/// <summary>The layouts of the quit confirmation and the rating prompt.</summary>
internal static class ExitRateTemplates
{
    public static SceneObject BuildExit()
    {
        var root = UITemplateParts.ScreenRoot(UIInfo.ExitRoot.name);
        var logic = new ExitUIRoot();
        UITemplateParts.Mask(root.Transform);
        var window = UITemplateParts.Window(root.Transform, 440, 260);
        // Heading and text hang under this widget so they move as one. ExitUIRoot.ShowNoAdsPage
        // sets the same height of 55, and -70 for BtnRoot, so a change here must be made there too
        // or the prompt jumps when it runs.
        logic.LabelRoot = UIFactory.Widget(window.Transform, "LabelRoot", 400, 110, 0, 55);
        PromptParts.Heading(logic.LabelRoot.Transform, "LEAVE THE CAMP?", 26);
        WidgetKit.Text(logic.LabelRoot.Transform, "Text", "Your progress is saved. Come back soon!", 19, 0, -18, 4);
        logic.BtnRoot = UIFactory.Widget(window.Transform, "BtnRoot", 400, 60, 0, -70);
        UITemplateParts.Button(logic.BtnRoot.Transform, "NoBtn", UISkin.ButtonGreen, "Caption", "Stay", -104, 0, logic.OnClickNoBtn, 170, 54);
        UITemplateParts.Button(logic.BtnRoot.Transform, "YesBtn", UISkin.ButtonRed, "Caption", "Quit", 104, 0, logic.OnClickYesBtn, 170, 54);
        // Hangs on the window and not on BtnRoot, so moving the button row leaves it in its
        // corner.
        var more = UIFactory.Button(window.Transform, "MoreGamesBtn", UISkin.ButtonBlue, 40, 40, 194, 104, logic.OnClickMoreGamesBtn, depth: 6);
        UIFactory.Sprite(more.Transform, "Icon", MenuIcons.More, 24, 24, depth: 7);
        root.AddComponent(logic);
        return root;
    }

    public static SceneObject BuildRate()
    {
        var root = UITemplateParts.ScreenRoot(UIInfo.RateRoot.name);
        var logic = new RateRootLogic();
        UITemplateParts.Mask(root.Transform);
        var window = UITemplateParts.Window(root.Transform, 440, 270);
        PromptParts.Heading(window.Transform, "ENJOYING SURVIVAL?", 98);
        // The stars are plain sprites without a click handler. Their centres run from -92 to 92 in
        // steps of 46, which leaves 6 units between stars 40 wide.
        for (int i = 0; i < 5; i++)
            UIFactory.Sprite(window.Transform, "Star" + i, MenuIcons.Star, 40, 40, (i - 2) * 46, 44, depth: 4, color: Color.FromHex("ffd24a"));
        WidgetKit.Text(window.Transform, "Text", "A rating helps other survivors find the game.", 18, 0, -8, 4);
        UITemplateParts.Button(window.Transform, "LaterBtn", UISkin.ButtonGray, "Caption", "Later", -104, -84, logic.OnClickCloseBtn, 170, 54);
        UITemplateParts.Button(window.Transform, "RateBtn", UISkin.ButtonGreen, "Caption", "Rate", 104, -84, logic.OnClickRateBtn, 170, 54);
        root.AddComponent(logic);
        return root;
    }
}
