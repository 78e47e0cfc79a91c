/*
 * Builds the item popup as a scene tree in code and wires it to one ItemInfoRootLogic.
 * EnsureRegistered hands BuildItemInfo to UITemplates as the builder for the ItemInfoRoot
 * descriptor. BuildItemInfo creates the logic first, so the click handlers can refer to it, then
 * stores each widget in its fields and attaches it to the root last. StatGrid and InfoButton build
 * the repeated pieces; StatGrid also fills the logic's icon and label lists in place.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Items;

public static partial class ItemTemplates
{
    public const int InfoWidth = 276;
    public const int InfoHeight = 250;
    /// <summary>
    /// Sets how many cells StatGrid builds, and so how many entries the matching icon and label
    /// lists receive.
    /// </summary>
    private const int InfoStatRows = 2;
    private const int InfoEffectRows = 4;

    private static SceneObject BuildItemInfo()
    {
        var root = UITemplateParts.ScreenRoot(UIInfo.ItemInfoRoot.name);
        var logic = new ItemInfoRootLogic();
        // A tap beside the popup closes it; the backdrop stays clear so the slots show through.
        var backdrop = UIFactory.Blocker(root.Transform, "ItemInfoMask", depth: 0);
        backdrop.SceneObject.AddComponent<UIEventListener>().OnClick = _ => logic.OnClickCloseBtn();

        var center = UIFactory.Object("CenterPos", root.Transform);
        UIFactory.Anchor(center, UIAnchor.Side.Center);
        logic.CenterPos = center.Transform;
        var trans = UIFactory.Object("RootTrans", center.Transform);
        logic.RootTrans = trans.Transform;
        var body = UIFactory.Sprite(trans.Transform, "Body", UISkin.Panel, InfoWidth, InfoHeight, depth: 1, type: UISpriteType.Sliced);
        // Sits one depth below the body; the extra size and the offset let it show 9 units on the
        // right and 10 at the bottom.
        UIFactory.Sprite(body.Transform, "Shadow", UISkin.TipBackground, InfoWidth + 4, InfoHeight + 4, 7, -8, depth: 0,
            color: ItemSkin.PopupShadow, type: UISpriteType.Sliced);
        // Lets the panel take taps itself; without it a tap on the body could fall through to the
        // backdrop and close the popup.
        body.SceneObject.AddComponent<UIBoxCollider>();
        logic.BodyWidget = body;
        var b = body.Transform;
        // Left text margin and top edge, measured from the body's centre: -138 + 16 = -122 and
        // 125.
        const float l = -InfoWidth / 2f + 16f, t = InfoHeight / 2f;

        UIFactory.Sprite(b, "IconFrame", ItemSkin.SlotFrame, 60, 60, l + 30, t - 46, depth: 2, color: ItemSkin.FrameTint, type: UISpriteType.Sliced);
        logic.ItemPic = UIFactory.Sprite(b, "ItemPic", "", 50, 50, l + 30, t - 46, depth: 3);
        // Runs from -52 to 98, ending before the close button centred on 114, so longer names
        // shrink.
        logic.ItemNameLabel = UIFactory.Label(b, "ItemNameLabel", "", 20, l + 70, t - 34, UIPivot.Left, 4, UISkin.TitleColor, 150,
            UILabelOverflow.ShrinkContent, bold: true);
        logic.ItemNameLabel.Height = 24;
        logic.ItemKindLabel = UIFactory.Label(b, "ItemKindLabel", "", 14, l + 70, t - 58, UIPivot.Left, 4, ItemSkin.MutedText);
        ItemTemplateParts.CloseButton(b, InfoWidth / 2f - 24, t - 24, 28, logic.OnClickCloseBtn);

        logic.ItemDescLabel = UIFactory.Label(b, "ItemDescLabel", "", 15, l, t - 84, UIPivot.TopLeft, 4, UISkin.TextColor,
            InfoWidth - 32, UILabelOverflow.ClampContent);
        // From a top at 41 this ends at -11, above the stat icons, which are centred on -26.
        logic.ItemDescLabel.Height = 52;

        (logic.EquipRoot, logic.EquipGride) = StatGrid(b, "EquipRoot", l + 10, -26, 120, InfoStatRows, logic.EquipPicList, logic.EquipLabelList);
        (logic.ItemsRoot, logic.ItemsGride) = StatGrid(b, "ItemsRoot", l + 10, -26, 80, InfoEffectRows, logic.ItemsPicList, logic.ItemsLabelList);

        UIFactory.Sprite(b, "Separator", UISkin.White, InfoWidth - 36, 2, 0, -54, depth: 2, color: ItemSkin.Separator);
        var grid = UIFactory.Object("BtnGride", b, 0, -88).AddComponent<UIGrid>();
        // Leaves 6 units between buttons 78 wide; three fit the 276 wide body, four do not.
        grid.CellWidth = 84;
        grid.Pivot = UIPivot.Center;
        logic.BtnGride = grid;
        logic.UseBtn = InfoButton(grid, "UseBtn", UISkin.ButtonGreen, BackPackRootLogic.UseCaption, logic.OnClickUseBtn);
        logic.EquipBtn = InfoButton(grid, "EquipBtn", UISkin.ButtonGreen, BackPackRootLogic.EquipCaption, logic.OnClickEquipBtn);
        logic.UnEquipBtn = InfoButton(grid, "UnEquipBtn", UISkin.ButtonBlue, BackPackRootLogic.UnfixCaption, logic.OnClickUnEquipBtn);
        logic.PickBtn = InfoButton(grid, "PickBtn", UISkin.ButtonGreen, "TAKE", logic.OnClickPickBtn);
        logic.DropBtn = InfoButton(grid, "DropBtn", UISkin.ButtonBlue, "STORE", logic.OnClickDropBtn);
        logic.DeleteBtn = InfoButton(grid, "DeleteBtn", UISkin.ButtonRed, "DELETE", logic.OnClickDeleteBtn);
        // Attached only once its references are set, so nothing run on attaching meets an unfilled
        // field.
        root.AddComponent(logic);
        return root;
    }

    /// <summary>Stat rows in a line: each an icon with its value to the right.</summary>
    private static (SceneObject Root, UIGrid Grid) StatGrid(Transform body, string name, float x, float y, int cell, int rows,
        List<UISprite> pics, List<UILabel> labels)
    {
        // Both stat rows are placed at the same point, so they overlap if shown together; the
        // returned root switches a whole row.
        var rootObj = UIFactory.Object(name, body, x, y);
        var grid = UIFactory.Object("Grid", rootObj.Transform).AddComponent<UIGrid>();
        grid.CellWidth = cell;
        grid.Pivot = UIPivot.Left;
        for (int k = 0; k < rows; k++)
        {
            var pic = UIFactory.Sprite(grid.Transform, "Row" + k, "", 22, 22, depth: 4);
            pics.Add(pic);
            // A child of its icon, so it moves and hides with it; entry k of both lists belongs to
            // the same cell.
            var label = UIFactory.Label(pic.Transform, "Value", "", 18, 18, 0, UIPivot.Left, 4, UISkin.TextColor, bold: true);
            label.Effect = UILabelEffect.Shadow;
            labels.Add(label);
        }
        return (rootObj, grid);
    }

    private static SceneObject InfoButton(UIGrid grid, string name, string sprite, string caption, Action onClick) =>
        ItemTemplateParts.Button(grid.Transform, name, sprite, caption, 0, 0, 78, 34, onClick, 15).Button.SceneObject;
}
