/*
 * Builds two screens in code, the menu and the top line, each as a root object with a logic
 * component that runs it. Both builders follow one order: create the logic object, make the
 * widgets while storing them in its fields and binding its click handlers, then add the logic to
 * the root. The texts and marks set here are only starting values; the logic classes overwrite
 * them in Reset. BuildSale and Currency are helpers for the repeated or larger groups.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Screens;

/// <summary>The layouts of the main menu and its top line.</summary>
internal static class MainMenuTemplates
{
    /// <summary>
    /// The alpha of 0.8 lets the scene show through the bar.
    /// </summary>
    private static readonly Color TopBarColor = new(0.05f, 0.07f, 0.1f, 0.8f);
    private static readonly Color Subtitle = Color.FromHex("e9dcc0");

    public static SceneObject BuildMenu()
    {
        var root = UITemplateParts.ScreenRoot(UIInfo.MainSceneMenuRoot.name);
        // Created ahead of the widgets because the buttons below bind their handlers to this very
        // instance, which must also be the one added to the root at the end.
        var logic = new MainSceneMenuRootLogic();

        var title = UIFactory.Object("TitleRoot", root.Transform);
        UIFactory.Anchor(title, UIAnchor.Side.TopLeft, 44, -92);
        var name = UIFactory.Label(title.Transform, "GameTitle", "SURVIVAL", 68, 0, 0, UIPivot.TopLeft, depth: 5, color: UISkin.TitleColor, bold: true);
        name.Effect = UILabelEffect.Outline;
        name.EffectColor = Color.FromHex("3b2412");
        name.EffectDistance = new System.Numerics.Vector2(2f, 2f);
        WidgetKit.Text(title.Transform, "Subtitle", "Gather.  Build.  Endure the night.", 20, 4, -82, 5, UIPivot.TopLeft, Subtitle);

        // Widgets are placed relative to their group, so moving a group's anchor moves its
        // buttons, icons and captions together.
        logic.CenterObj = UIFactory.Object("CenterObj", root.Transform);
        UIFactory.Anchor(logic.CenterObj, UIAnchor.Side.BottomLeft, 190, 168);
        // One handler serves both captions: OnClickStartBtn looks at the game's progress when
        // clicked and either continues or starts anew.
        var start = UIFactory.Button(logic.CenterObj.Transform, "NewGameBtn", UISkin.ButtonGreen, 290, 78, 0, 0, logic.OnClickStartBtn, depth: 4);
        start.SceneObject.AddComponent<UIPlaySoundTool>();
        UIFactory.Sprite(start.Transform, "PlayIcon", MenuIcons.Play, 34, 34, -104, 1, depth: 5);
        // Kept in the logic because Reset changes the text to "CONTINUE" once CurGameProcess is
        // not 0.
        logic.NewGameLabel = WidgetKit.Text(start.Transform, "NewGameLabel", MainSceneMenuRootLogic.NewGameText, 32, 18, 1, 5,
            color: Color.White, bold: true);
        logic.Widget = start.GetComponent<UIWidget>()!;

        logic.BottomGirde = UIFactory.Object("BottomGirde", root.Transform);
        UIFactory.Anchor(logic.BottomGirde, UIAnchor.Side.BottomLeft, 0, 70);
        // The three icon buttons stand 86 apart, at 78, 164 and 250. Each badge is a child of its
        // button, with depth 9 against the button's 6 so that it draws on top, and is stored so
        // the logic can switch it on and off by itself.
        var upgrade = WidgetKit.IconButton(logic.BottomGirde.Transform, "UpgradeBtn", MenuIcons.Upgrade, "Skills", 78, 0, 6, logic.OnClickUpgradeBtn);
        logic.UpgradeBtnRootWidget = upgrade.GetComponent<UIWidget>()!;
        logic.UpgradeTip = WidgetKit.Badge(upgrade.Transform, "UpgradeTip", 24, 24, 9);
        var daily = WidgetKit.IconButton(logic.BottomGirde.Transform, "DailyBtn", MenuIcons.Daily, "Daily", 164, 0, 6, logic.OnClickDailyBtn);
        logic.DailyTipObj = WidgetKit.Badge(daily.Transform, "DailyTip", 24, 24, 9);
        var more = WidgetKit.IconButton(logic.BottomGirde.Transform, "MoreGamesBtn", MenuIcons.More, "More", 250, 0, 6, logic.OnClickMoreGameBtn);
        logic.MoreGamesTipObj = WidgetKit.Badge(more.Transform, "MoreGamesTip", 24, 24, 9);

        BuildSale(root.Transform, logic);

        // Plain text with no click handler.
        var hint = WidgetKit.Text(root.Transform, "QuitHint", "Esc  Quit", 15, 0, 0, 5, UIPivot.BottomRight, Subtitle.WithAlpha(0.75f));
        UIFactory.Anchor(hint.SceneObject, UIAnchor.Side.BottomRight, -16, 12);

        // Must come after the fields are filled: OnEnable runs Reset, which writes to
        // NewGameLabel, SaleRoot, SaleTimeLabel and the three badges without checking them for
        // null.
        root.AddComponent(logic);
        return root;
    }

    /// <summary>The sale offer banner on the right: a tag, the offer and its countdown; tapping it opens the offer.</summary>
    private static void BuildSale(Transform parent, MainSceneMenuRootLogic logic)
    {
        // The whole banner hangs under this one object. Reset shows it only during a sale, and the
        // countdown hides it when less than a second is left; Update also reads its active state
        // to decide whether to count.
        logic.SaleRoot = UIFactory.Object("SaleRoot", parent);
        UIFactory.Anchor(logic.SaleRoot, UIAnchor.Side.Right, -118, -20);
        // The panel itself is the button, and the tag, icon and texts are its children with higher
        // depths, so they draw over it.
        var button = UIFactory.Button(logic.SaleRoot.Transform, "SaleBtn", UISkin.Panel, 200, 118, 0, 0, logic.OnClickSalesBtn, depth: 4);
        button.SceneObject.AddComponent<UIPlaySoundTool>();
        var tag = UIFactory.Sprite(button.Transform, "Tag", UISkin.ButtonRed, 86, 30, -46, 44, depth: 5, type: UISpriteType.Sliced);
        WidgetKit.Text(tag.Transform, "Caption", "SALE", 18, 0, 0, 6, color: Color.White, bold: true);
        UIFactory.Sprite(button.Transform, "Icon", MenuIcons.Sale, 44, 44, 64, 34, depth: 6, color: Color.FromHex("e0604e"));
        WidgetKit.Text(button.Transform, "Offer", "Starter pack", 20, 0, 6, 5, color: UISkin.TitleColor, bold: true);
        WidgetKit.Text(button.Transform, "Ends", "ends in", 14, 0, -18, 5, color: Subtitle);
        // Starts empty and is filled by RefreshSaleTime, first from Reset and then about once a
        // second.
        logic.SaleTimeLabel = WidgetKit.Text(button.Transform, "SaleTimeLabel", "", 22, 0, -40, 5, color: Color.FromHex("ff8a6a"), bold: true);
    }

    public static SceneObject BuildTopLine()
    {
        var root = UITemplateParts.ScreenRoot(UIInfo.MainSceneTopLineRoot.name);
        var logic = new MainSceneTopLineRootLogic();

        // The width of 10 is only nominal, as the horizontal stretch sets the real one. The offset
        // of -28 is half the height of 56, which puts the bar's upper edge at the top of the
        // screen; the level and money groups use the same -28 to share its centre line.
        var bar = UIFactory.Sprite(root.Transform, "TopBar", UISkin.White, 10, 56, depth: 1, color: TopBarColor);
        bar.SceneObject.AddComponent<UIStretch>().StretchStyle = UIStretch.Style.Horizontal;
        UIFactory.Anchor(bar.SceneObject, UIAnchor.Side.Top, 0, -28);

        var left = UIFactory.Object("LevelRoot", root.Transform);
        UIFactory.Anchor(left, UIAnchor.Side.TopLeft, 0, -28);
        UIFactory.Sprite(left.Transform, "LevelBadge", UISkin.Circle, 48, 48, 34, 0, depth: 3, color: Color.FromHex("e0b23c"));
        logic.LevelLabel = WidgetKit.Text(left.Transform, "LevelLabel", "Lv.1", 15, 34, 0, 4, color: Color.FromHex("3b2412"), bold: true);
        // Clears any text effect the label was made with, leaving plain dark letters on the gold
        // badge.
        logic.LevelLabel.Effect = UILabelEffect.None;
        WidgetKit.Text(left.Transform, "ExpCaption", "EXP", 13, 66, 12, 4, UIPivot.Left, UISkin.TitleColor, bold: true);
        // Centred on 141 with a width of 150, the bar begins at 66, flush with the "EXP" caption
        // above it. Reset sets its value as a share from 0 to 1.
        logic.ExpSlider = WidgetKit.Bar(left.Transform, "ExpSlider", 150, 12, 141, -6, 3, Color.FromHex("5aa2e0"));

        var right = UIFactory.Object("MoneyRoot", root.Transform);
        UIFactory.Anchor(right, UIAnchor.Side.TopRight, 0, -28);
        // Offsets run leftwards from the right edge. The pills are 136 wide and their centres 156
        // apart, which leaves a gap of 20; a longer pill or another currency means moving these
        // numbers together.
        logic.GoldLabel = Currency(right.Transform, "Gold", "icon_gold", -392, logic.OnClickGoldBtn);
        logic.DiamondLabel = Currency(right.Transform, "Diamond", "icon_diamond", -236, logic.OnClickDiamondBtn);
        var shop = WidgetKit.IconButton(right.Transform, "ShopBtn", MenuIcons.Shop, "", -98, 0, 4, logic.OnClickShopBtn, size: 44,
            plate: UISkin.ButtonGreen);
        // Shown by UpdateShopTip while a sale is on.
        logic.ShopTipObj = WidgetKit.Badge(shop.Transform, "ShopTip", 17, 17, 7);
        WidgetKit.IconButton(right.Transform, "SettingBtn", MenuIcons.Settings, "", -40, 0, 4, logic.OnClickSettingBtn, size: 44);

        // Added last for the same reason as in BuildMenu: Reset writes to the labels, the slider
        // and the badge as soon as the component is enabled.
        root.AddComponent(logic);
        return root;
    }

    /// <summary>A money counter: a dark pill with the currency's icon, its amount and a "+" button to the shop.</summary>
    private static UILabel Currency(Transform parent, string name, string icon, float x, Action onClick)
    {
        // The name prefixes the parts, so "Gold" gives GoldRoot, GoldLabel and GoldBtn.
        var group = UIFactory.Object(name + "Root", parent, x, 0);
        UIFactory.Sprite(group.Transform, "Pill", UISkin.TipBackground, 136, 34, 0, 0, depth: 2, color: new Color(0f, 0f, 0f, 0.5f),
            type: UISpriteType.Sliced);
        UIFactory.Sprite(group.Transform, "Icon", icon, 36, 36, -58, 0, depth: 4);
        // Left-pivoted, so the number grows to the right. It starts at -36, just past the icon's
        // edge at -40, and has 78 units before the "+" button begins at 42.
        var label = WidgetKit.Text(group.Transform, name + "Label", "0", 18, -36, 0, 4, UIPivot.Left, bold: true);
        var plus = UIFactory.Button(group.Transform, name + "Btn", UISkin.ButtonGreen, 28, 28, 56, 0, onClick, depth: 4);
        plus.SceneObject.AddComponent<UIPlaySoundTool>();
        WidgetKit.Text(plus.Transform, "Plus", "+", 22, 0, 1, 5, color: Color.White, bold: true);
        // The caller stores the label in its logic, where UpdateMoney replaces the "0".
        return label;
    }
}
