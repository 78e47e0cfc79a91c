/*
 * Ties the world map's screens to the methods that build them, and lays out the touch layer, the
 * button root and the top bar. Each build method returns a screen root carrying the logic
 * component that drives it. The bar's logic object is created first, because the buttons bind to
 * its methods, then receives the labels and pointers it will update, and is attached at the end.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Screens;

namespace Game.World;

/// <summary>The layouts of the world map's input layer, top bar and button root.</summary>
internal static partial class WorldMapTemplates
{
    private static readonly Color StripColor = new(0.07f, 0.09f, 0.11f, 0.82f);

    /// <summary>
    /// Passes the build methods themselves, so registering lays out no widgets here.
    /// </summary>
    public static void RegisterAll()
    {
        UITemplates.EnsureRegistered();
        UITemplates.Register(UIInfo.ChooseMapBottomRoot, BuildBottom);
        UITemplates.Register(UIInfo.ChooseMapBaseRoot, BuildBar);
        UITemplates.Register(UIInfo.ChooseMapScreenBtnRoot, BuildBtnRoot);
        UITemplates.Register(UIInfo.MapInfoRoot, BuildMapInfo);
        UITemplates.Register(UIInfo.EventTipRoot, BuildEventTip);
    }

    /// <summary>A full-screen catcher of presses and taps behind every other widget.</summary>
    private static SceneObject BuildBottom()
    {
        var root = UITemplateParts.ScreenRoot(UIInfo.ChooseMapBottomRoot.name);
        var logic = root.AddComponent<ChooseMapBottomRootLogic>();
        var catcher = UIFactory.Blocker(root.Transform, "Touch", depth: 0);
        var listener = UIEventListener.Get(catcher.SceneObject);
        listener.OnPress = (_, pressed) => logic.OnPressBottom(pressed);
        // The pointer position is read when the click fires, not when the layout is built.
        listener.OnClick = _ => logic.OnClickBottom(Input.PointerPosition);
        return root;
    }

    /// <summary>
    /// Places no widgets: the root carries just its component.
    /// </summary>
    private static SceneObject BuildBtnRoot()
    {
        var root = UITemplateParts.ScreenRoot(UIInfo.ChooseMapScreenBtnRoot.name);
        root.AddComponent<ChooseMapScreenBtnRoot>();
        return root;
    }

    private static SceneObject BuildBar()
    {
        var root = UITemplateParts.ScreenRoot(UIInfo.ChooseMapBaseRoot.name);
        var logic = new ChooseMapBaseRootLogic();
        // The strip is 46 high and its centre sits 23 below the top edge, so it lies flush with
        // the top. The left and right groups use the same -23 and share its centre line; change
        // the three together.
        var strip = UIFactory.Sprite(root.Transform, "Strip", UISkin.White, 2000, 46, depth: 1, color: StripColor);
        UIFactory.Anchor(strip.SceneObject, UIAnchor.Side.Top, 0, -23);

        var left = UIFactory.Object("Left", root.Transform);
        UIFactory.Anchor(left, UIAnchor.Side.TopLeft, 26, -23);
        logic.DateLabel = WidgetKit.Text(left.Transform, "DateLabel", "DAY1", 24, 0, 0, 3, UIPivot.Left, UISkin.TitleColor, bold: true);
        logic.DateLabel.SupportEncoding = true;
        // The bar is laid out to fit the narrowest window (640 UI units wide at 4:3) between the day and the money.
        var energy = UIFactory.Button(left.Transform, "EnergyBtn", UISkin.White, 196, 36, 178, 0, logic.OnClickEnergyBtn, depth: 2,
            color: new Color(1f, 1f, 1f, 0f));
        // Offsets count from the centre of the button, whose own sprite is fully transparent and
        // serves as the tap area. At 196 wide it reaches 98 either way: the icon covers -97 to
        // -69, the bar -70 to 54 and the plus disc 61 to 83.
        UIFactory.Sprite(energy.Transform, "Icon", "minimap_shandian", 28, 28, -83, 0, depth: 5);
        logic.EnergyLinePic = WidgetKit.Bar(energy.Transform, "EnergyLine", 124, 22, -8, 0, 3, Color.FromHex("f2c230"));
        logic.EnergyValLabel = WidgetKit.Text(energy.Transform, "EnergyValLabel", "100/100", 16, -8, 0, 6, bold: true, color: Color.White);
        logic.EnergyTimeLabel = WidgetKit.Text(energy.Transform, "EnergyTimeLabel", "", 15, 88, 0, 6, UIPivot.Left, UISkin.CountdownColor);
        UIFactory.Sprite(energy.Transform, "Plus", UISkin.Circle, 22, 22, 72, 0, depth: 5, color: Color.FromHex("6abf4b"));
        WidgetKit.Text(energy.Transform, "PlusMark", "+", 18, 72, 1, 6, bold: true, color: Color.White);

        var right = UIFactory.Object("Right", root.Transform);
        UIFactory.Anchor(right, UIAnchor.Side.TopRight, -16, -23);
        // In a 640-wide window the diamond button starts at 640 - 16 - 266 - 50 = 308, while the
        // energy button ends at 26 + 178 + 98 = 302. That leaves 6 units, so widening or shifting
        // either one needs the other checked.
        logic.DiamondValLabel = Money(right.Transform, "Diamond", "icon_diamond", -266, logic.OnClickDiamondBtn);
        logic.GoldValLabel = Money(right.Transform, "Gold", "icon_gold", -158, logic.OnClickGoldBtn);
        var shop = UIFactory.Button(right.Transform, "ShopBtn", UISkin.ButtonBlue, 40, 40, -80, 0, logic.OnClickShopBtn, depth: 3);
        UIFactory.Sprite(shop.Transform, "Icon", MenuIcons.Shop, 28, 28, depth: 4);
        logic.ShopTipRoot = WidgetKit.Badge(shop.Transform, "ShopTip", 16, 16, 6);
        var setting = UIFactory.Button(right.Transform, "SettingBtn", UISkin.ButtonGray, 40, 40, -26, 0, logic.OnClickSettingBtn, depth: 3);
        UIFactory.Sprite(setting.Transform, "Icon", MenuIcons.Settings, 28, 28, depth: 4);

        logic.PlayerPic = Pointer(root.Transform, "PlayerPic", UISkin.Circle, Color.FromHex("e5483b"), "YOU", true);
        // Over the node's name and its Enter or Run button when the token stands on a node.
        logic.PlayerPic.Height = 21f;
        // Built without a label, so its LabelRoot and Label are not set by Pointer.
        logic.HomePic = Pointer(root.Transform, "HomePic", UISkin.Circle, Color.FromHex("6abf4b"), "HOME", false);
        logic.HomePic.Height = 2.5f;
        logic.TipsPic = Pointer(root.Transform, "TipsPic", UISkin.Circle, Color.FromHex("f2c230"), "BONUS", true);
        // Copied from the player's pointer, so this must come after that height is set, and
        // changing it there moves both.
        logic.TipsPic.Height = logic.PlayerPic.Height;
        // Attached last, so the component joins the screen with its labels and pointers already
        // filled in.
        root.AddComponent(logic);
        return root;
    }

    /// <summary>
    /// Returns the amount label for the caller to keep; the button itself is reached only through
    /// its click handler. The text is pinned at its left end, so longer amounts grow away from the
    /// icon.
    /// </summary>
    private static UILabel Money(Transform parent, string name, string icon, float x, Action onClick)
    {
        var btn = UIFactory.Button(parent, name + "Btn", UISkin.White, 100, 32, x, 0, onClick, depth: 2, color: new Color(0f, 0f, 0f, 0.35f));
        UIFactory.Sprite(btn.Transform, "Icon", icon, 24, 24, -36, 0, depth: 4);
        return WidgetKit.Text(btn.Transform, name + "ValLabel", "0", 18, -20, 0, 4, UIPivot.Left, Color.White, bold: true);
    }

    /// <summary>A pin over an object: a coloured disc with a caption, and a label under it when it has one.</summary>
    private static FollowTargetPic Pointer(Transform parent, string name, string sprite, Color colour, string caption, bool hasLabel)
    {
        var obj = UIFactory.Object(name, parent);
        var pic = obj.AddComponent<FollowTargetPic>();
        pic.Follow = obj.AddComponent<UIFollowTarget>();
        UIFactory.Sprite(obj.Transform, "Pin", sprite, 46, 24, 0, 0, depth: 20, color: colour);
        WidgetKit.Text(obj.Transform, "Caption", caption, 13, 0, 0, 21, bold: true, color: Color.White);
        if (!hasLabel) return pic;
        // The pin is 24 high and the label's background 20, so an offset of 12 + 10 = 22 puts the
        // label directly under the pin without overlap.
        pic.LabelRoot = UIFactory.Object("LabelRoot", obj.Transform, 0, -22);
        UIFactory.Sprite(pic.LabelRoot.Transform, "Bg", UISkin.White, 64, 20, depth: 20, color: StripColor, type: UISpriteType.Sliced);
        pic.Label = WidgetKit.Text(pic.LabelRoot.Transform, "Label", "", 14, 0, 0, 21, color: UISkin.CountdownColor);
        // Starts hidden, so no empty box hangs under the pin before there is text to show.
        pic.LabelRoot.SetActive(false);
        return pic;
    }
}
