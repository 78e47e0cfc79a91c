using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Items;

/// <summary>
/// The layouts of the crafting, building, shop and upgrade screens, registered under their descriptors' paths, and
/// the recipe tile further tiles are cloned from.
/// </summary>
public static partial class CraftingTemplates
{
    public const string TilePath = "Items/WorkShopItem";
    public const int TileSize = 64;
    private const int TilePad = 4;
    private const int InputRows = 4;
    public static readonly Color NewMarkColor = Color.FromHex("e5483b");
    public static readonly Color ProducingColor = Color.FromHex("5fd35f");
    public static readonly Color GoldText = Color.FromHex("ffd666");

    private static bool sRegistered;
    private static Template? sTile;

    public static void EnsureRegistered()
    {
        if (sRegistered) return;
        sRegistered = true;
        sTile = Resources.RegisterTemplate(TilePath, () => BuildTile(null).SceneObject);
        UITemplates.Register(UIInfo.WorkShopRoot, BuildWorkShop);
        UITemplates.Register(UIInfo.PackWorkShopRoot, BuildPackWorkShop);
        UITemplates.Register(UIInfo.BuildingRoot, BuildBuilding);
        UITemplates.Register(UIInfo.ShopRoot, BuildShop);
        UITemplates.Register(UIInfo.UpgradeRoot, BuildUpgrade);
        UITemplates.Register(UIInfo.ProduceRoot, BuildProduce);
    }

    /// <summary>A recipe tile: frame, product icon, lock, "new" mark, selection and the running-job mark.</summary>
    private static WorkShopItemObj BuildTile(Transform? parent)
    {
        var root = UIFactory.Object("WorkShopItem", parent);
        var t = root.Transform;
        var button = UIFactory.Button(t, "ItemBtn", UISkin.Frame, TileSize, TileSize, depth: 3, color: ItemSkin.FrameTint);
        button.SceneObject.AddComponent<UIPlaySoundTool>();
        var tile = new WorkShopItemObj
        {
            SelectPic = UIFactory.Sprite(t, "SelectPic", UISkin.Frame, TileSize + 4, TileSize + 4, depth: 4, color: ItemSkin.SelectRim,
                type: UISpriteType.Sliced),
            ItemPic = UIFactory.Sprite(t, "ItemPic", "", TileSize * 3 / 4, TileSize * 3 / 4, depth: 5),
            LockPic = UIFactory.Sprite(t, "LockPic", ItemSkin.LockIcon, 22, 22, 18, -18, depth: 7).SceneObject,
            ItemTipPic = UIFactory.Sprite(t, "ItemTipPic", UISkin.Circle, 16, 16, 24, 24, depth: 7, color: NewMarkColor),
            ProducingPic = UIFactory.Sprite(t, "ProducingPic", HudSpritesRing, 20, 20, -22, 22, depth: 7, color: ProducingColor),
        };
        UIFactory.Label(tile.ItemTipPic.Transform, "Mark", "!", 12, 0, 1, depth: 8, color: Color.White, bold: true);
        button.Clicked += tile.OnClickItem;
        root.AddComponent(tile);
        tile.SelectPic.SceneObject.SetActive(false);
        tile.ItemTipPic.SceneObject.SetActive(false);
        tile.ProducingPic.SceneObject.SetActive(false);
        tile.LockPic.SetActive(false);
        return tile;
    }

    private const string HudSpritesRing = "hud_ring";

    /// <summary>The recipe table on the left of a workshop window, with its first tile.</summary>
    private static void TilePanel<T>(WorkShopScreen<T> logic, Transform window, float x, float y, int width, int height, int columns)
        where T : WorkShopScreen<T>
    {
        ItemTemplateParts.Inset(window, "ItemPanel", x, y, width, height, catchesDrops: false);
        float left = x - width / 2f + 6;
        float top = y + height / 2f - 6;
        var tableObj = UIFactory.Object("ItemRootTable", window, left, top);
        var table = tableObj.AddComponent<UITable>();
        table.Columns = columns;
        table.Padding = new System.Numerics.Vector2(TilePad, TilePad);
        logic.ItemRootTable = table;
        logic.TileTemplate = sTile;
        var first = BuildTile(tableObj.Transform);
        first.SceneObject.Name = "0";
        logic.ItemObjList.Add(first);
    }

    /// <summary>The product's icon, name and description at the top of the page.</summary>
    private static void ProductHeader<T>(WorkShopScreen<T> logic, Transform page, float y) where T : WorkShopScreen<T>
    {
        UIFactory.Sprite(page, "ItemIconFrame", UISkin.Frame, 72, 72, -130, y, depth: 3, color: ItemSkin.FrameTint, type: UISpriteType.Sliced);
        logic.ItemIcon = UIFactory.Sprite(page, "ItemIcon", "", 60, 60, -130, y, depth: 4);
        logic.ItemNameLabel = UIFactory.Label(page, "ItemNameLabel", "", 22, -84, y + 20, UIPivot.Left, 4, UISkin.TitleColor, bold: true);
        logic.ItemInfoLabel = UIFactory.Label(page, "ItemInfoLabel", "", 15, -84, y - 14, UIPivot.Left, 4, UISkin.TextColor, width: 250,
            overflow: UILabelOverflow.ShrinkContent);
        logic.ItemInfoLabel.Height = 44;
    }

    /// <summary>The input rows: an icon and held/needed per input, side by side.</summary>
    private static void InputRowList<T>(WorkShopScreen<T> logic, Transform page, float y) where T : WorkShopScreen<T>
    {
        ItemTemplateParts.Caption(page, "NeedCaption", "Needs", -170, y + 30);
        for (int k = 0; k < InputRows; k++)
        {
            var row = UIFactory.Object("ResourceItem" + k, page, -138 + k * 88, y);
            UIFactory.Sprite(row.Transform, "Frame", UISkin.Frame, 44, 44, depth: 3, color: ItemSkin.FrameTint, type: UISpriteType.Sliced);
            logic.ResourceItemPicList.Add(UIFactory.Sprite(row.Transform, "ResourceItemPic", "", 36, 36, depth: 4));
            var label = UIFactory.Label(row.Transform, "ResourceItemLabel", "", 15, 0, -32, depth: 4, color: Color.White, bold: true);
            label.Effect = UILabelEffect.Shadow;
            logic.ResourceItemLabel.Add(label);
            logic.ResourceItemObj.Add(row);
        }
    }

    /// <summary>The lock page: one line naming what unlocks the recipe.</summary>
    private static void LockPanel<T>(WorkShopScreen<T> logic, Transform page, float y) where T : WorkShopScreen<T>
    {
        logic.LockRoot = UIFactory.Object("LockRoot", page, 0, y);
        UIFactory.Sprite(logic.LockRoot.Transform, "LockIcon", ItemSkin.LockIcon, 40, 40, 0, 30, depth: 4);
        logic.LockLabel = UIFactory.Label(logic.LockRoot.Transform, "LockLabel", "", 20, 0, -14, depth: 4, color: UISkin.CountdownColor,
            bold: true);
        logic.LockRoot.SetActive(false);
    }

    /// <summary>The player's diamonds in the title bar with a button to get more.</summary>
    private static UILabel DiamondLine(Transform window, float x, float y, Action onAdd)
    {
        UIFactory.Sprite(window, "DiamondIcon", "icon_diamond", 26, 26, x, y, depth: 5);
        var label = UIFactory.Label(window, "DiamondLabel", "0", 18, x + 18, y, UIPivot.Left, 5, Color.White, bold: true);
        ItemTemplateParts.Button(window, "AddDiamondBtn", UISkin.ButtonGreen, "+", x + 90, y, 30, 30, onAdd, 20);
        return label;
    }

    /// <summary>
    /// A page tab: a grey plate lit blue while its toggle is on, one of an exclusive group. Only a tap runs onClick;
    /// a screen turning a tab on itself does not.
    /// </summary>
    private static UIToggle TabToggle(Transform window, string name, string caption, float x, float y, int width, int group, Action onClick)
    {
        var plate = UIFactory.Sprite(window, name, UISkin.ButtonGray, width, 40, x, y, depth: 3, type: UISpriteType.Sliced);
        var lit = UIFactory.Sprite(plate.Transform, "On", UISkin.ButtonBlue, width, 40, depth: 4, type: UISpriteType.Sliced);
        // Off until the page is chosen (the toggle only redraws its mark on a change).
        lit.Alpha = 0f;
        var label = UIFactory.Label(plate.Transform, "Caption", caption, 19, depth: 5, color: Color.White, bold: true);
        label.Effect = UILabelEffect.Shadow;
        plate.SceneObject.AddComponent<UIBoxCollider>();
        plate.SceneObject.AddComponent<UIPlaySoundTool>();
        var toggle = plate.SceneObject.AddComponent<UIToggle>();
        toggle.Group = group;
        toggle.ActiveSprite = lit;
        UIEventListener.Get(plate.SceneObject).OnClick = _ => onClick();
        return toggle;
    }

    /// <summary>
    /// A vertical list that scrolls by dragging inside a clipped window of width x height; its grid's rows are
    /// rowWidth wide and rowPitch apart, the first at the window's top left.
    /// </summary>
    private static (UIScrollView View, UIGrid Grid) ScrollList(Transform parent, string name, float x, float y, int width, int height,
        int rowWidth, int rowPitch)
    {
        var listObj = UIFactory.Object(name, parent, x, y);
        var panel = listObj.AddComponent<UIPanel>();
        panel.Depth = 1;
        panel.Clipping = true;
        panel.ClipSize = new System.Numerics.Vector2(width, height);
        var drag = UIFactory.Widget(listObj.Transform, "DragArea", width, height, depth: 1);
        drag.SceneObject.AddComponent<UIBoxCollider>();
        var view = listObj.AddComponent<UIScrollView>();
        var gridObj = UIFactory.Object("LineGrid", listObj.Transform, -rowWidth / 2f, height / 2f - 4);
        var grid = gridObj.AddComponent<UIGrid>();
        grid.Arrange = UIGrid.Arrangement.Vertical;
        grid.CellWidth = rowWidth;
        grid.CellHeight = rowPitch;
        grid.Pivot = UIPivot.TopLeft;
        return (view, grid);
    }
}
