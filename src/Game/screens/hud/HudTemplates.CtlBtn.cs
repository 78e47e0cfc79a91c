/*
 * Builds the control panel's object tree in code and hands its parts to a CtlBtnLogic. BuildCtlBtn
 * creates the logic object first, so click handlers can be bound to it and its fields filled while
 * the widgets are made, and attaches it to the root last. RoundButton and WearBar make the
 * repeated pieces, while Crosshair adds a separate centre piece with its own FireTargetLogic.
 * Parts that depend on the player's situation start inactive, and their roots are stored in the
 * logic so that it can show them.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Characters;
using Game.Core;

namespace Game.Screens;

// The control panel: round buttons in an arc at the bottom right, within reach of the right thumb.
public static partial class HudTemplates
{
    private const int BigButton = 96;
    private const int SmallButton = 64;
    private const int TopButton = 52;
    private const int WearBarWidth = 60;

    private static SceneObject BuildCtlBtn()
    {
        var root = ScreenRoot(UIInfo.PlayerCtlRoot.name);
        var logic = new CtlBtnLogic();
        // The anchor sits exactly on the corner, so children move into the screen with negative x
        // and positive y. The fire button's root at (-90, 90) is 90 units in from both edges.
        var corner = Corner(root.Transform, "BtnRoot", UIAnchor.Side.BottomRight, 0, 0);
        var at = corner.Transform;

        logic.FireBtnRoot = UIFactory.Object("FireBtnRoot", at, -90, 90);
        // No click action is bound here. The logic receives the button itself through
        // FireBtnListener, as it does for the left fire and collect buttons.
        logic.FireBtnListener = RoundButton(logic.FireBtnRoot.Transform, "FireBtn", BigButton, null);
        logic.FireBtnPic = UIFactory.Sprite(logic.FireBtnListener.Transform, "FireBtnPic", CtlBtnLogic.GetButtonPicName(PLAYER_WEAPONTYPE_STATE.FREE),
            BigButton - 8, BigButton - 8, depth: 2);
        (logic.FireEnduranceRoot, logic.FireEndurancePic) = WearBar(logic.FireBtnRoot.Transform, "FireEndurance", -58);

        // This anchor is at the bottom left, so x offsets are positive here.
        var left = Corner(root.Transform, "LeftBtnRoot", UIAnchor.Side.BottomLeft, 0, 0);
        logic.LeftFireRoot = UIFactory.Object("LeftFireRoot", left.Transform, 280, 230);
        logic.LeftFireBtnListerer = RoundButton(logic.LeftFireRoot.Transform, "LeftFireBtn", SmallButton + 8, null);
        logic.LeftFireBtnPic = UIFactory.Sprite(logic.LeftFireBtnListerer.Transform, "LeftFireBtnPic", CtlBtnLogic.FightPic, SmallButton, SmallButton, depth: 2);
        // Only the fill is kept, because the bar's root is hidden and shown together with
        // LeftFireRoot.
        logic.LeftFireEndurancePic = WearBar(logic.LeftFireRoot.Transform, "LeftFireEndurance", -46).Fill;
        logic.LeftFireRoot.SetActive(false);

        logic.ReloadRoot = UIFactory.Object("ReloadBtnRoot", at, -320, 45);
        RoundButton(logic.ReloadRoot.Transform, "ReloadBtn", SmallButton - 12, logic.OnClickReloadBtn);
        WidgetKit.Text(logic.ReloadRoot.Transform, "ReloadLabel", "Reload", 12, 0, 0, 3, bold: true);
        logic.ReloadRoot.SetActive(false);

        logic.CollectBtnRoot = UIFactory.Object("CollectBtnRoot", at, -210, 70);
        logic.CollectBtnListener = RoundButton(logic.CollectBtnRoot.Transform, "CollectBtn", SmallButton + 8, null);
        logic.CollectItemPic = UIFactory.Sprite(logic.CollectBtnListener.Transform, "CollectItemPic", CtlBtnLogic.HandPic, SmallButton, SmallButton, depth: 2);
        (logic.CollectItemEnduranceRoot, logic.CollectItemEndurancePic) = WearBar(logic.CollectBtnRoot.Transform, "CollectItemEndurance", -48);
        // The collect button, its picture and its wear bar are all children of this root, so one
        // switch hides them together.
        logic.CollectBtnRoot.SetActive(false);

        var jump = UIFactory.Object("JumpBtnRoot", at, -70, 210);
        RoundButton(jump.Transform, "JumpBtn", SmallButton, logic.OnClickJumpBtn);
        WidgetKit.Text(jump.Transform, "JumpLabel", "Jump", 14, 0, 0, 3, bold: true);

        logic.BagRoot = UIFactory.Object("BagRoot", at, -190, 190);
        RoundButton(logic.BagRoot.Transform, "BagBtn", SmallButton, logic.OnClickBagBtn);
        WidgetKit.Text(logic.BagRoot.Transform, "BagLabel", "Bag", 14, 0, 6, 3, bold: true);
        // The wear bar is reused here to show a percentage. At -18 it lies inside the 64-unit
        // button, whose half height is 32, so the label above is raised by 6 to make room.
        logic.BagPercentPic = WearBar(logic.BagRoot.Transform, "BagPercent", -18).Fill;

        // The workshop and shop buttons sit in a row at the top right beside the settings button, above the
        // minimap and away from the middle of the screen where the player stands, however narrow the window.
        var top = Corner(root.Transform, "TopBtnRoot", UIAnchor.Side.TopRight, 0, 0);
        // The row's spacing comes from these x offsets: -146 here and -88 for the shop are 58
        // apart, which leaves a gap of 6 between two buttons of 52. Changing TopButton means
        // moving both.
        logic.WorkShopRoot = UIFactory.Object("WorkShopRoot", top.Transform, -146, -30);
        RoundButton(logic.WorkShopRoot.Transform, "WorkShopBtn", TopButton, logic.OnClickProduceBtn);
        WidgetKit.Text(logic.WorkShopRoot.Transform, "WorkShopLabel", "Make", 14, 0, 0, 3, bold: true);
        var tip = UIFactory.Sprite(logic.WorkShopRoot.Transform, "ProduceTipRoot", UISkin.Circle, 24, 24, 20, -20, depth: 4, color: HpColor);
        logic.ProduceTipRoot = tip.SceneObject;
        logic.ProduceTipLabel = WidgetKit.Text(tip.Transform, "ProduceTipLabel", "", 14, 0, 0, 5, bold: true);
        // The badge's label is a child of the badge, so hiding the badge hides the number too.
        logic.ProduceTipRoot.SetActive(false);

        logic.ShopRoot = UIFactory.Object("ShopRoot", top.Transform, -88, -30);
        RoundButton(logic.ShopRoot.Transform, "ShopBtn", TopButton, logic.OnClickShopRootBtn);
        UIFactory.Sprite(logic.ShopRoot.Transform, "ShopIcon", MenuIcons.Shop, 32, 32, depth: 3);
        // The ring is 66 units wide around a button of 52, and the pulse below takes it to 82.5 at
        // its largest.
        logic.ShopEffect = UIFactory.Sprite(logic.ShopRoot.Transform, "ShopEffect", HudSprites.Ring, TopButton + 14, TopButton + 14, depth: 4,
            color: HpColor).SceneObject;
        var pulse = logic.ShopEffect.AddComponent<TweenScale>();
        pulse.From = Vector3.One;
        pulse.To = new Vector3(1.25f, 1.25f, 1f);
        pulse.Duration = 0.6f;
        pulse.PlayStyle = UITweener.Style.PingPong;
        // The tween is disabled and its object is inactive below, so both have to be switched on
        // before the ring pulses. The logic holds a reference to each.
        pulse.Enabled = false;
        logic.ShopEffectTw = pulse;
        logic.ShopEffect.SetActive(false);

        logic.ItemBtnRoot = UIFactory.Object("ItemBtnRoot", at, -210, 290);
        RoundButton(logic.ItemBtnRoot.Transform, "ItemBtn", SmallButton, logic.OnClickItemBtn);
        logic.ItemPic = UIFactory.Sprite(logic.ItemBtnRoot.Transform, "ItemPic", "", SmallButton - 12, SmallButton - 12, depth: 2);
        logic.ItemNumLabel = WidgetKit.Text(logic.ItemBtnRoot.Transform, "ItemNumLabel", "", 14, 20, -20, 4, bold: true);
        logic.ItemBtnRoot.SetActive(false);

        Crosshair(root.Transform);
        // Attached only now, when the fields above are filled, so the component never joins the
        // object half wired. Keep new widgets above this line.
        root.AddComponent(logic);
        return root;
    }

    /// <summary>The crosshair at the screen's centre: four short bars, each on a holder that sets its gap.</summary>
    private static void Crosshair(Transform parent)
    {
        const float gap = 10f;
        var centre = Corner(parent, "FireTarget", UIAnchor.Side.Center, 0, 0);
        var marks = UIFactory.Object("Marks", centre.Transform);
        // Unlike the panel's logic, this component is attached before its fields are set, so they
        // are still unset while it is being added.
        var logic = centre.AddComponent<FireTargetLogic>();
        logic.Marks = marks;
        // Returns the bar's transform, not the holder's. The holder keeps the fixed gap from the
        // centre, so the logic can move a bar from its own zero position without knowing that gap.
        Transform Mark(string name, float x, float y, int w, int h)
        {
            var holder = UIFactory.Object(name + "Holder", marks.Transform, x, y);
            return UIFactory.Sprite(holder.Transform, name, UISkin.White, w, h, depth: 8, color: Color.White.WithAlpha(0.85f)).Transform;
        }
        logic.Up = Mark("Up", 0, gap, 3, 12);
        logic.Down = Mark("Down", 0, -gap, 3, 12);
        logic.Left = Mark("Left", -gap, 0, 12, 3);
        logic.Right = Mark("Right", gap, 0, 12, 3);
        // Only the marks are hidden. The object carrying FireTargetLogic is left active.
        marks.SetActive(false);
    }

    private static UIButton RoundButton(Transform parent, string name, int size, Action? onClick)
    {
        // The plate is at depth 1, so pictures and labels placed on a button need depth 2 or more
        // to draw over it. A null onClick leaves the button without a click action.
        var button = UIFactory.Button(parent, name, UISkin.Circle, size, size, 0, 0, onClick, 1, UISpriteType.Simple, CardColor);
        button.SceneObject.AddComponent<UIPlaySoundTool>();
        return button;
    }

    /// <summary>A thin bar under a button; its fill is a filled sprite driven directly.</summary>
    private static (SceneObject Root, UISprite Fill) WearBar(Transform parent, string name, float y)
    {
        // The background and fill share this root, so hiding it removes the whole bar. Depths 5
        // and 6 keep the fill over its track and both over the button's picture.
        var bar = UIFactory.Object(name + "Root", parent, 0, y);
        UIFactory.Sprite(bar.Transform, name + "Bg", UISkin.White, WearBarWidth, 6, depth: 5, color: TrackColor);
        var fill = UIFactory.Sprite(bar.Transform, name + "Pic", UISkin.White, WearBarWidth, 6, depth: 6, color: CtlBtnLogic.EnduranceColor,
            type: UISpriteType.Filled);
        return (bar, fill);
    }
}
