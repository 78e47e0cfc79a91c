/*
 * Builds two windows that share one plan: a panel of recipe tiles on the left and a page for the
 * chosen product on the right. Both builders use the generic helpers TilePanel, ProductHeader,
 * InputRowList and LockPanel, which fill the fields common to WorkShopScreen, and add their own
 * controls around them. The forge has a count, a timer and separate collect and finish buttons;
 * the backpack version has stat blocks and a progress bar. In both, the page holds an unlocked
 * part and a lock part as alternatives, and the logic is attached to the root after its fields are
 * filled.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Items;

// The forge's workshop and the backpack workshop: recipe tiles on the left, the product page on the right.
public static partial class CraftingTemplates
{
    public const int WorkShopWidth = 780;
    public const int WorkShopHeight = 440;
    private const float PanelX = -200f;
    private const float PageX = 205f;
    private static readonly Color SliderFill = Color.FromHex("5fb3ff");

    private static SceneObject BuildWorkShop()
    {
        var logic = new WorkShopRootLogic();
        var (root, window, _) = ItemTemplateParts.Screen(UIInfo.WorkShopRoot.name, WorkShopWidth, WorkShopHeight, "Forge",
            logic.OnClickCloseBtn);
        var w = window.Transform;
        logic.DiamondLabel = DiamondLine(w, 170, WorkShopHeight / 2f - 30, logic.OnClickAddDiamondBtn);
        // The panel passes on the shared tile template, which EnsureRegistered sets before it
        // registers this builder; calling the builder without that would leave the logic with a
        // null template.
        TilePanel(logic, w, PanelX, -22, 352, 350, 5);

        var page = UIFactory.Object("Page", w, PageX, 0).Transform;
        ProductHeader(logic, page, 130);
        // UnlockRoot and the LockRoot made by LockPanel are siblings under the page, so one can be
        // hidden without the other. LockPanel hides its own root, so the page starts in the
        // unlocked state, and the header stays visible in both.
        logic.UnlockRoot = UIFactory.Object("UnlockRoot", page);
        var unlock = logic.UnlockRoot.Transform;
        InputRowList(logic, unlock, 40);

        ItemTemplateParts.Caption(unlock, "CountCaption", "Make", -170, -32);
        (logic.ReduceNumBtn, _) = ItemTemplateParts.Button(unlock, "ReduceNumBtn", UISkin.ButtonBlue, "-", -80, -32, 40, 36,
            logic.OnClickReduceBtn, 24);
        logic.ProduceItemLabel = UIFactory.Label(unlock, "ProduceItemLabel", "1", 22, -36, -32, depth: 4, color: Color.White, bold: true);
        (logic.AddNumBtn, _) = ItemTemplateParts.Button(unlock, "AddNumBtn", UISkin.ButtonBlue, "+", 8, -32, 40, 36, logic.OnClickAddBtn, 24);
        UIFactory.Sprite(unlock, "ClockIcon", HudSpritesRing, 20, 20, 70, -32, depth: 4, color: UISkin.CountdownColor);
        logic.NeedTimeLabel = UIFactory.Label(unlock, "NeedTimeLabel", "00:00", 20, 86, -32, UIPivot.Left, 4, UISkin.CountdownColor, bold: true);

        var slider = Slider(unlock, "NeedTimeSlider", 330, 16, 0, -78);
        logic.NeedTimeSlider = slider;

        (logic.ProduceBtn, _) = ItemTemplateParts.Button(unlock, "ProduceBtn", UISkin.ButtonGreen, "Produce", 0, -134, 170, 50,
            logic.OnClickProduceBtn, UISkin.ButtonTextSize);
        (logic.CollectBtn, _) = ItemTemplateParts.Button(unlock, "CollectBtn", UISkin.ButtonGreen, "Collect", 90, -134, 150, 50,
            logic.OnClickCollectBtn, UISkin.ButtonTextSize);
        (logic.SpeedUpBtn, _) = ItemTemplateParts.Button(unlock, "SpeedUpBtn", UISkin.ButtonBlue, "", -90, -134, 150, 50,
            logic.OnClickSpeedUpBtn, UISkin.ButtonTextSize);
        // The button's own caption is empty because word, diamond and price have to share the
        // plate; they are separate children at -24, 28 and 42.
        UIFactory.Label(logic.SpeedUpBtn.Transform, "SpeedUpCaption", "Finish", 18, -24, 0, depth: 4, color: Color.White, bold: true);
        UIFactory.Sprite(logic.SpeedUpBtn.Transform, "SpeedUpIcon", "icon_diamond", 22, 22, 28, 0, depth: 4);
        // In spite of the name, this number stands beside the diamond icon, so it reads as a price
        // in diamonds.
        logic.SpeedUpGoldLabel = UIFactory.Label(logic.SpeedUpBtn.Transform, "SpeedUpGoldLabel", "1", 18, 42, 0, UIPivot.Left, 4,
            Color.White, bold: true);
        // Produce covers x from -85 to 85, Finish -165 to -15 and Collect 15 to 165, all on one
        // line. The pair overlaps the single button, so the screen starts with Produce alone, and
        // the logic must swap them and not just add to them.
        logic.CollectBtn.SceneObject.SetActive(false);
        logic.SpeedUpBtn.SceneObject.SetActive(false);
        LockPanel(logic, page, -40);
        root.AddComponent(logic);
        return root;
    }

    private static SceneObject BuildPackWorkShop()
    {
        var logic = new PackWorkShopRootLogic();
        var (root, window, close) = ItemTemplateParts.Screen(UIInfo.PackWorkShopRoot.name, WorkShopWidth, WorkShopHeight, "Crafting",
            logic.OnClickCloseBtn);
        // The close button's widget and collider are kept so that the logic can reach its look and
        // its hit area separately. Both must exist on the button's object, as the null check is
        // waived here.
        logic.CloseBtnRootWidget = close.SceneObject.GetComponent<UIWidget>()!;
        logic.CloseBtnCollider = close.SceneObject.GetComponent<UIBoxCollider>()!;
        var w = window.Transform;
        logic.DiamondLabel = DiamondLine(w, 170, WorkShopHeight / 2f - 30, logic.OnClickAddDiamondBtn);
        TilePanel(logic, w, PanelX, -22, 352, 350, 5);

        var page = UIFactory.Object("Page", w, PageX, 0).Transform;
        ProductHeader(logic, page, 130);
        StatBlocks(logic, page, 66);
        logic.UnlockRoot = UIFactory.Object("UnlockRoot", page);
        var unlock = logic.UnlockRoot.Transform;
        // The inputs sit at -6, against 40 in the forge, because the stat blocks at 66 take the
        // space under the header.
        InputRowList(logic, unlock, -6);
        (logic.ProduceBtn, _) = ItemTemplateParts.Button(unlock, "ProduceBtn", UISkin.ButtonGreen, "Make", 0, -124, 190, 54,
            logic.OnClickProduceBtn, UISkin.ButtonTextSize);
        // The bar has the same centre as the Make button, so one is shown in place of the other;
        // the bar starts hidden.
        logic.ProgressSlider = Slider(unlock, "ProgressSlider", 300, 22, 0, -124);
        logic.ProgressSlider.SceneObject.SetActive(false);
        LockPanel(logic, page, -60);
        root.AddComponent(logic);
        return root;
    }

    /// <summary>Two stat blocks side by side under the header: equipment values, or what a consumable does.</summary>
    private static void StatBlocks(PackWorkShopRootLogic logic, Transform page, float y)
    {
        // Both roots stand on the same spot and are left active, so the logic has to show one at a
        // time. Equipment gets two slots and consumables four, each block with its own pair of
        // lists.
        logic.EquipStateRoot = UIFactory.Object("EquipStateRoot", page, 0, y);
        logic.ItemStateRoot = UIFactory.Object("ItemStateRoot", page, 0, y);
        for (int k = 0; k < 2; k++) StatRow(logic.EquipStateRoot.Transform, k, logic.EquipStatePicList, logic.EquipStateLabelList);
        for (int k = 0; k < 4; k++) StatRow(logic.ItemStateRoot.Transform, k, logic.ItemStatePicList, logic.ItemStateLabelList);
    }

    private static void StatRow(Transform parent, int k, List<UISprite> pics, List<UILabel> labels)
    {
        // Slots are 86 apart, starting at -160, so the fourth, k = 3, is at 98.
        var pic = UIFactory.Sprite(parent, "StatePic" + k, "", 24, 24, -160 + k * 86, 0, depth: 4);
        pics.Add(pic);
        // The label is a child of the icon, so hiding the icon's object hides the number too. Its
        // left edge is 16 from the icon's centre, 4 past the edge of the 24 wide icon.
        var label = UIFactory.Label(pic.Transform, "StateLabel", "", 17, 16, 0, UIPivot.Left, 4, Color.FromHex("a8f07a"), bold: true);
        label.Effect = UILabelEffect.Shadow;
        labels.Add(label);
    }

    /// <summary>A slider used as a progress bar (the player does not drag it: it has no hit area).</summary>
    private static UISlider Slider(Transform parent, string name, int width, int height, float x, float y)
    {
        var obj = UIFactory.Object(name, parent, x, y);
        var track = UIFactory.Sprite(obj.Transform, "Background", UISkin.BarBackground, width, height, depth: 3, type: UISpriteType.Sliced);
        // The fill is 6 smaller than the track both ways, which leaves a rim of 3 all round. It is
        // a Filled sprite, so progress uncovers it horizontally instead of resizing it.
        var fg = UIFactory.Sprite(obj.Transform, "Foreground", UISkin.White, width - 6, height - 6, depth: 4, color: SliderFill,
            type: UISpriteType.Filled);
        fg.FillDirection = UIFillDirection.Horizontal;
        var slider = obj.AddComponent<UISlider>();
        slider.Background = track;
        slider.Foreground = fg;
        // Set after both sprites are assigned, so that the slider already has its foreground when
        // the bar is put to empty.
        slider.Value = 0f;
        return slider;
    }
}
