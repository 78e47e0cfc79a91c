/*
 * Builds the settings screen with all its variants at once; SettingRootLogic later only switches
 * objects on and off. The window holds two sibling pages, settings and credits, and the settings
 * page holds a main menu part and an in-game part that use the same space. SwitchRow, Toggle and
 * CreditButton make the repeated pieces, and their results go into the logic's fields, which Reset
 * reads to show the current state. The logic is created first for its handlers and added to the
 * root last.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Screens;

/// <summary>The layout of the settings screen: the switches, the page of the place it opened in, and the credits.</summary>
internal static class SettingTemplates
{
    /// <summary>
    /// The first line is drawn as a title, the others as body text. Four lines end at height -60; a
    /// fifth would land at -108, on the Back button, whose top edge is at -102.
    /// </summary>
    public static readonly string[] CreditLines =
    {
        "SURVIVAL",
        "Design, code, models and sounds: the Survival team",
        "Text: DejaVu Sans (Bitstream Vera licence)",
        "Thank you for playing!",
    };

    public static SceneObject Build()
    {
        var root = UITemplateParts.ScreenRoot(UIInfo.SettingRoot.name);
        var logic = new SettingRootLogic();
        UITemplateParts.Mask(root.Transform);
        var window = UITemplateParts.Window(root.Transform, 560, 364);
        // A little above the centre, clear of the bottom banner that shows with it.
        window.GetComponent<UIAnchor>()!.PixelOffset = new System.Numerics.Vector2(0f, 18f);
        // Belongs to the window and not to a page, so it stays usable while the credits show.
        PromptParts.CloseButton(window.Transform, 254, 156, logic.OnClickCloseBtn);

        // Holds everything the credits replace, its heading included, so one SetActive swaps the
        // page.
        logic.SettingRoot = UIFactory.Object("SettingPage", window.Transform);
        var page = logic.SettingRoot.Transform;
        PromptParts.Heading(page, "SETTINGS", 148);
        (logic.MusicOn, logic.MusicOff) = SwitchRow(page, "Music", MenuIcons.Music, "Music", 92, logic.OnClickMusicBtn);
        (logic.SoundOn, logic.SoundOff) = SwitchRow(page, "Sound", MenuIcons.Sound, "Sound effects", 40, logic.OnClickSoundBtn);
        (logic.EffectOn, logic.EffectOff) = SwitchRow(page, "Effect", MenuIcons.Effect, "Visual effects", -12, logic.OnClickEffectBtn);

        // Fills the rows at -64 and -128, as GameSettingRoot does. Reset activates exactly one of
        // the two; with both active they would overlap.
        logic.MenuSettingRoot = UIFactory.Object("MenuSettingRoot", page);
        (logic.NotificationOn, logic.NotificationOff) = SwitchRow(logic.MenuSettingRoot.Transform, "Notification", MenuIcons.Bell,
            "Notifications", -64, logic.OnClickNotificationBtn);
        CreditButton(logic.MenuSettingRoot.Transform, 0, logic.OnClickCreditBtn);

        logic.GameSettingRoot = UIFactory.Object("GameSettingRoot", page);
        var game = logic.GameSettingRoot.Transform;
        UIFactory.Sprite(game, "SensitiveIcon", MenuIcons.Settings, 34, 34, -224, -64, depth: 4, color: UISkin.TitleColor);
        WidgetKit.Text(game, "SensitiveLabel", "Camera", 20, -196, -64, 4, UIPivot.Left);
        // The three handlers store 0, 1 and 2 for slow, normal and fast, and ShowGamePage maps the
        // stored value back to the same toggles, so the order must agree in both places. A stored
        // value outside 0 to 2 selects none.
        logic.SlowToggle = Toggle(game, "SlowToggle", "Slow", 10, logic.OnClickSlowBtn);
        logic.NormalToggle = Toggle(game, "NormalToggle", "Normal", 104, logic.OnClickNormalBtn);
        logic.FastToggle = Toggle(game, "FastToggle", "Fast", 198, logic.OnClickFastBtn);
        logic.MainMenuBtnRoot = UIFactory.Object("MainMenuBtnRoot", game);
        UITemplateParts.Button(logic.MainMenuBtnRoot.Transform, "MainMenuBtn", UISkin.ButtonBlue, "Caption", "Main Menu", 120, -128,
            logic.OnClickMainMenuBtn, 190, 52);
        // Takes the same spot as MainMenuBtnRoot, since ShowGamePage shows one or the other:
        // give-up inside a map, main menu on the world map.
        logic.GiveUpBtnRoot = UIFactory.Object("GiveUpBtnRoot", game);
        UITemplateParts.Button(logic.GiveUpBtnRoot.Transform, "GiveUpBtn", UISkin.ButtonRed, "Caption", "Give Up", 120, -128,
            logic.OnClickGiveUpBtn, 190, 52);

        // Shifted to -120 to leave room for the button at 120; both are 190 wide, so 50 units stay
        // free between them. The main menu part has no such neighbour and centres its credits
        // button.
        CreditButton(game, -120, logic.OnClickCreditBtn);

        logic.CreditRoot = UIFactory.Object("CreditRoot", window.Transform);
        PromptParts.Heading(logic.CreditRoot.Transform, "CREDITS", 148);
        for (int i = 0; i < CreditLines.Length; i++)
            WidgetKit.Text(logic.CreditRoot.Transform, "Line" + i, CreditLines[i], i == 0 ? 30 : 19, 0, 84 - i * 48, 4,
                color: i == 0 ? UISkin.TitleColor : UISkin.TextColor, bold: i == 0);
        UITemplateParts.Button(logic.CreditRoot.Transform, "CreditBackBtn", UISkin.ButtonGreen, "Caption", "Back", 0, -128,
            logic.OnClickCreditCloseBtn, 190, 52);
        // Starts hidden, so the two pages don't overlap before Reset has run.
        logic.CreditRoot.SetActive(false);

        root.AddComponent(logic);
        return root;
    }

    /// <summary>The credits button; each page has its own, placed to fit the page.</summary>
    private static void CreditButton(Transform parent, float x, Action onClick)
    {
        var credit = UITemplateParts.Button(parent, "CreditBtn", UISkin.ButtonGray, "Caption", "Credits", x, -128, onClick, 190, 52);
        UIFactory.Sprite(credit.Button.Transform, "Icon", MenuIcons.Credits, 26, 26, -66, 0, depth: 4);
    }

    /// <summary>An icon, a caption and an on/off switch whose two looks are the pair of objects returned.</summary>
    private static (SceneObject On, SceneObject Off) SwitchRow(Transform parent, string name, string icon, string caption, float y, Action onClick)
    {
        UIFactory.Sprite(parent, name + "Icon", icon, 34, 34, -224, y, depth: 4, color: UISkin.TitleColor);
        WidgetKit.Text(parent, name + "Label", caption, 20, -196, y, 4, UIPivot.Left);
        // The button's own sprite is fully transparent and serves as the click area. The visible
        // looks are its children, so one handler serves both states.
        var button = UIFactory.Button(parent, name + "Btn", UISkin.White, 120, 40, 170, y, onClick, depth: 3, color: new Color(0f, 0f, 0f, 0f));
        button.SceneObject.AddComponent<UIPlaySoundTool>();
        // Both looks have the same size and place; ShowPair keeps one of them active, which is
        // what makes the switch appear to flip.
        SceneObject Look(string lookName, string sprite, string text)
        {
            var look = UIFactory.Sprite(button.Transform, name + lookName, sprite, 120, 40, depth: 4, type: UISpriteType.Sliced).SceneObject;
            WidgetKit.Text(look.Transform, "Caption", text, 18, 0, 0, 5, color: Color.White, bold: true);
            return look;
        }
        return (Look("On", UISkin.ButtonGreen, "ON"), Look("Off", UISkin.ButtonGray, "OFF"));
    }

    /// <summary>One of the sensitivity choices: a grey plate with a green one over it while chosen.</summary>
    private static UIToggle Toggle(Transform parent, string name, string caption, float x, Action onChosen)
    {
        var plate = UIFactory.Sprite(parent, name, UISkin.ButtonGray, 86, 38, x, -64, depth: 3, type: UISpriteType.Sliced);
        // The plate is a plain sprite and not a factory button, so it gets its collider and click
        // sound here.
        plate.SceneObject.AddComponent<UIBoxCollider>();
        plate.SceneObject.AddComponent<UIPlaySoundTool>();
        var mark = UIFactory.Sprite(plate.Transform, "Mark", UISkin.ButtonGreen, 86, 38, depth: 4, type: UISpriteType.Sliced);
        WidgetKit.Text(plate.Transform, "Caption", caption, 17, 0, 0, 5, color: Color.White, bold: true);
        var toggle = plate.SceneObject.AddComponent<UIToggle>();
        // The shared group number ties the three choices together, so that choosing one releases
        // the others.
        toggle.Group = PromptParts.SensitivityGroup;
        toggle.ActiveSprite = mark;
        toggle.Changed += on =>
        {
            // The toggle that is released reports false and must not store its value. The handler
            // sets Value to true again through ChooseSensitivity, so this relies on the toggle not
            // raising Changed when its value stays the same.
            if (on) onChosen();
        };
        return toggle;
    }
}
