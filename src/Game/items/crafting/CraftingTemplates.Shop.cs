/*
 * Builds the shop window, whose tabs share one area among a diamond page, a gold page and a page
 * of offers. BuildShop creates the ShopRootLogic, fills its tab list by SHOP_TYPE value, then
 * builds the page roots and stores them in the logic, which is attached last. VideoCard and
 * OfferTile lay out the repeated pieces; each offer tile carries its own ShopItemLogic, collected
 * in the screen's ItemList. The page roots overlap and none of the three is hidden here, so this
 * builder does not decide which page is seen.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Items;

// The shop: page tabs under the title, the two video pages and the offer page with its six tiles.
public static partial class CraftingTemplates
{
    public const int ShopWidth = 780;
    public const int ShopHeight = 396;
    /// <summary>The window sits low enough for the money line above it.</summary>
    private const float ShopDrop = -28f;
    /// <summary>
    /// Tabs with the same group number exclude one another, so this must stay different from
    /// UpgradeTabGroup, which is 42.
    /// </summary>
    public const int ShopTabGroup = 41;
    private const int OfferTiles = 6;
    private static readonly Color SoldOutTint = Color.Black.WithAlpha(0.7f);

    private static SceneObject BuildShop()
    {
        var logic = new ShopRootLogic();
        var (root, window, _) = ItemTemplateParts.Screen(UIInfo.ShopRoot.name, ShopWidth, ShopHeight, "Shop", logic.OnClickCloseBtn);
        var w = window.Transform;
        // The shift goes into the anchor's offset, as the anchor is what places the window; the
        // negative y moves it down.
        window.GetComponent<UIAnchor>()!.PixelOffset = new System.Numerics.Vector2(0f, ShopDrop);
        // Tab writes by index, so the slots must exist first. The loop includes MAIL_SEND itself,
        // and types that get no tab below keep a null entry, which readers of the list have to
        // allow for.
        for (int i = 0; i <= (int)SHOP_TYPE.MAIL_SEND; i++) logic.TogBtnList.Add(null);
        Tab(logic, w, SHOP_TYPE.DIAMOND, "Diamonds", -240, logic.OnClickDiamondBtn);
        Tab(logic, w, SHOP_TYPE.GOLD, "Gold", -80, logic.OnClickGoldBtn);
        Tab(logic, w, SHOP_TYPE.MAIL_BOX, "Parcels", 80, logic.OnClickMailBoxBtn);
        Tab(logic, w, SHOP_TYPE.BOOSTER, "Boosters", 240, logic.OnClickBosterBtn);

        logic.DiamondRoot = UIFactory.Object("DiamondRoot", w, 0, -44);
        VideoCard(logic.DiamondRoot.Transform, "DiamondBuyBtn", "icon_diamond", "+5", -230, logic.OnClickDiamondBuyBtn);
        VideoCard(logic.DiamondRoot.Transform, "WatchVideoDiamondBtn", "icon_diamond", "+10", 0, logic.WatchVideoDiamond);
        // This amount comes from the logic's constant and follows it when it changes. The other
        // cards have theirs written out as text, so a changed payout means editing the card too.
        VideoCard(logic.DiamondRoot.Transform, "ShopGemBtn", "icon_diamond", "+" + ShopRootLogic.GemVideoReward, 230, logic.OnShopClickGem);
        logic.GoldRoot = UIFactory.Object("GoldRoot", w, 0, -44);
        VideoCard(logic.GoldRoot.Transform, "GoldBuyBtn", "icon_gold", "+1000", -230, logic.OnClickGoldBuyBtn);
        VideoCard(logic.GoldRoot.Transform, "WatchVideoGoldBtn", "icon_gold", "+200", 0, logic.WatchVideoGold);
        VideoCard(logic.GoldRoot.Transform, "ShopAdBtn", "icon_gold", "+1000", 230, logic.OnShopClickAd);

        logic.NormalRoot = UIFactory.Object("NormalRoot", w, 0, -20);
        var normal = logic.NormalRoot.Transform;
        logic.NormalTimeLabel = UIFactory.Label(normal, "NormalTimeLabel", "", 17, 360, 92, UIPivot.Right, 4, UISkin.CountdownColor, bold: true);
        // Tiles are added in index order, so ItemList[i] is the tile named "ShopItem" + i.
        for (int i = 0; i < OfferTiles; i++) logic.ItemList.Add(OfferTile(normal, i));
        logic.ShopBottomLabel = UIFactory.Label(normal, "ShopBottomLabel", "", 16, 0, -152, depth: 4, color: ItemSkin.MutedText, width: 700,
            overflow: UILabelOverflow.ShrinkContent);
        // The tip shares its line with the time label. It spans x from -355 to -25, while the
        // label is pinned by its right end at 360 and grows to the left.
        logic.BoosterTipRoot = UIFactory.Sprite(normal, "BoosterTipRoot", UISkin.TipBackground, 330, 28, -190, 92, depth: 3,
            color: ItemSkin.InsetTint, type: UISpriteType.Sliced).SceneObject;
        UIFactory.Label(logic.BoosterTipRoot.Transform, "BoosterTipLabel", "Boosters go straight into your backpack.", 15, 0, 0, depth: 4,
            color: Color.White, bold: true);

        logic.SaleRoot = UIFactory.Object("SaleRoot", w);
        logic.SaleTimeLabel = UIFactory.Label(logic.SaleRoot.Transform, "SaleTimeLabel", "", 18, depth: 4);
        logic.SaleBtnRoot = UIFactory.Object("SaleBtnRoot", logic.SaleRoot.Transform);
        logic.SoldOutRoot = UIFactory.Object("SoldOutRoot", logic.SaleRoot.Transform);
        // Switching off the sale root hides its label and both holders with it, while the logic
        // still keeps a reference to each of them.
        logic.SaleRoot.SetActive(false);
        root.AddComponent(logic);
        return root;
    }

    /// <summary>
    /// The enum value is the list index, so a type beyond MAIL_SEND would be out of range. The
    /// tabs' height works out as 396 / 2 - 76 = 122 above the window's centre.
    /// </summary>
    private static void Tab(ShopRootLogic logic, Transform window, SHOP_TYPE type, string caption, float x, Action onClick) =>
        logic.TogBtnList[(int)type] = TabToggle(window, type + "Tab", caption, x, ShopHeight / 2f - 76, 150, ShopTabGroup, onClick);

    /// <summary>A card that pays out for a watched video: the currency, the amount and a play button.</summary>
    private static void VideoCard(Transform parent, string name, string icon, string amount, float x, Action onClick)
    {
        // The plate takes the name with "Card" added and the button inside keeps the plain name,
        // so the two can be told apart in the tree.
        var card = UIFactory.Sprite(parent, name + "Card", UISkin.TipBackground, 200, 240, x, 0, depth: 2, color: ItemSkin.InsetTint,
            type: UISpriteType.Sliced);
        UIFactory.Sprite(card.Transform, "Icon", icon, 88, 88, 0, 50, depth: 4);
        UIFactory.Label(card.Transform, "Amount", amount, 28, 0, -20, depth: 4, color: GoldText, bold: true);
        ItemTemplateParts.Button(card.Transform, name, UISkin.ButtonGreen, "Watch", 0, -80, 150, 46, onClick, UISkin.ButtonTextSize);
    }

    private static ShopItemLogic OfferTile(Transform parent, int index)
    {
        // Three tiles to a row, counted from the left. Index 4 gives column 1 and row 1, so x = 0
        // and y = 20 - 122 = -102; the pitch of 240 by 122 leaves gaps of 20 and 10 around a 220
        // by 112 tile.
        float x = -240 + index % 3 * 240;
        float y = 20 - index / 3 * 122;
        var tile = UIFactory.Sprite(parent, "ShopItem" + index, UISkin.TipBackground, 220, 112, x, y, depth: 2, color: ItemSkin.InsetTint,
            type: UISpriteType.Sliced);
        var t = tile.Transform;
        var logic = new ShopItemLogic
        {
            IconPic = UIFactory.Sprite(t, "IconPic", "", 70, 70, -55, 12, depth: 4),
            NumLabel = UIFactory.Label(t, "NumLabel", "", 20, -55, -38, depth: 5, color: Color.White, bold: true),
        };
        logic.NumLabel.Effect = UILabelEffect.Outline;
        var (buy, _) = ItemTemplateParts.Button(t, "BuyBtn", UISkin.ButtonGreen, "", 52, -12, 96, 52, () => logic.OnClickBtn(), 18);
        logic.CostIcon = UIFactory.Sprite(buy.Transform, "CostIcon", "icon_gold", 22, 22, -28, 0, depth: 4);
        logic.CostLabel = UIFactory.Label(buy.Transform, "CostLabel", "", 18, -14, 0, UIPivot.Left, 4, Color.White, bold: true);
        var sold = UIFactory.Sprite(t, "SoldOutRoot", UISkin.White, 220, 112, depth: 8, color: SoldOutTint, type: UISpriteType.Sliced);
        // The cover lies at depth 8, above the button's icon and text, and its collider is there
        // to catch taps that would otherwise reach the buy button.
        sold.SceneObject.AddComponent<UIBoxCollider>();
        UIFactory.Label(sold.Transform, "SoldOutLabel", "SOLD OUT", 24, depth: 9, color: UISkin.CountdownColor, bold: true);
        logic.SoldOutRoot = sold.SceneObject;
        sold.SceneObject.SetActive(false);
        tile.SceneObject.AddComponent(logic);
        return logic;
    }
}
