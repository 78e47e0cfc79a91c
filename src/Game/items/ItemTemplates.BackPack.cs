/*
 * Builds the backpack screen's object tree and wires it to one BackPackRootLogic. BuildBackPack
 * creates the logic first, because the buttons are given its handlers, lets the two side builders
 * fill its widget fields, and attaches it to the root only when they are done. Positions are set
 * by hand in units from the window's centre, with y pointing up. The order of the three tables
 * matters: a position in them is cast to an equipment part or a filter type.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Items;

public static partial class ItemTemplates
{
    /// <summary>
    /// The size moves only the window, its title bar and its close button. The two sides keep their
    /// fixed places, which fit x from -312 to 312 and y from -220 to 220.
    /// </summary>
    public const int BackPackWidth = 624;
    public const int BackPackHeight = 440;
    /// <summary>
    /// The area behind the grid does not grow with these: seven columns at a pitch of 54 take 378
    /// of its 386 units, five rows 270 of 284.
    /// </summary>
    public const int BackPackColumns = 7;
    public const int BackPackRows = 5;

    /// <summary>Outlines of the empty equipment slots, by equipment part.</summary>
    private static readonly string[] sEquipHints =
        { "icon_fur_hat", "icon_leather_jacket", "icon_cloth_pants", "icon_small_bag", "icon_stone_axe", "icon_berries" };

    /// <summary>Equipment slot places beside the model: heads, body and legs on the left, bag, weapon and item on the right.</summary>
    private static readonly (float X, float Y)[] sEquipPlaces =
        { (-264, 120), (-264, 48), (-264, -24), (-132, 120), (-132, 48), (-132, -24) };

    private static readonly string[] sTabCaptions = { "All", "Gear", "Items", "Materials" };

    private static SceneObject BuildBackPack()
    {
        var logic = new BackPackRootLogic();
        var (root, window, close) = ItemTemplateParts.Screen(UIInfo.BackPackRoot.name, BackPackWidth, BackPackHeight, "Backpack",
            logic.OnClickCloseBtn);
        logic.CloseBtnWidget = close.GetComponent<UIWidget>()!;
        logic.CloseRootWidget = logic.CloseBtnWidget;
        BuildCharacterSide(window.Transform, logic);
        BuildBackPackSide(window.Transform, logic);
        root.AddComponent(logic);
        return root;
    }

    /// <summary>The equipment area ("E"): the slots around the texture the dressed model is drawn into, and the action button.</summary>
    private static void BuildCharacterSide(Transform window, BackPackRootLogic logic)
    {
        ItemTemplateParts.Inset(window, ItemDropRules.EquipArea, -198, -22, 208, 368, catchesDrops: true);
        var panel = UIFactory.Object("PlayerModelUIRoot", window);
        logic.PlayerModelUIRoot = panel;
        UIFactory.Sprite(panel.Transform, "Spotlight", UISkin.Circle, 150, 150, -198, 54, depth: 3, color: ItemSkin.Spotlight);
        UIFactory.Sprite(panel.Transform, "Stage", UISkin.Circle, 96, 20, -198, -48, depth: 3, color: ItemSkin.StageShadow);
        logic.ModelPic = UIFactory.Texture(panel.Transform, "ModelPic", null, 96, 196, -198, 50, depth: 4);

        var line = panel.AddComponent<ItemLineLogic>();
        for (int part = 0; part < sEquipPlaces.Length; part++)
        {
            var slot = ItemTemplateParts.Slot(panel.Transform, 58, sEquipHints[part]);
            // The slot component sits on the content inside the cell, so the cell is what gets
            // named and moved; moving the slot itself would leave its frame, lock and outline
            // behind at the panel's origin.
            var cell = slot.Transform.Parent!;
            cell.SceneObject.Name = "Equip" + (EQUIP_PART_TYPE)part;
            cell.LocalPosition = new System.Numerics.Vector3(sEquipPlaces[part].X, sEquipPlaces[part].Y, 0f);
            line.ItemList.Add(slot);
        }
        logic.EquipLine = line;

        logic.ChooseNameLabel = UIFactory.Label(window, "ChooseNameLabel", "", 18, -198, -84, depth: 4, color: UISkin.TitleColor, bold: true);
        logic.ChooseKindLabel = UIFactory.Label(window, "ChooseKindLabel", "", 14, -198, -106, depth: 4, color: ItemSkin.MutedText);
        var actRoot = UIFactory.Widget(window, "ActBtnRoot", 188, 50, -198, -168);
        logic.ActBtnRootWidget = actRoot;
        var (act, caption) = ItemTemplateParts.Button(actRoot.Transform, "ActBtn", UISkin.ButtonGreen, BackPackRootLogic.UseCaption, 0, 0,
            184, 46, logic.OnClickActionBtn, UISkin.ButtonTextSize);
        act.DisabledColor = new Color(0.45f, 0.5f, 0.48f);
        logic.ActBtn = act;
        logic.ActBtnLabel = caption;
    }

    /// <summary>The backpack area ("B"): filter tabs, the grid, the slot count, sort and the delete area ("D").</summary>
    private static void BuildBackPackSide(Transform window, BackPackRootLogic logic)
    {
        const float left = -86f, top = 128f;
        const int pitch = 54;
        var area = ItemTemplateParts.Inset(window, ItemDropRules.BackPackArea, left + 193, top - 142, 386, 284, catchesDrops: true);
        var grid = ItemTemplateParts.Grid(area.Transform, -193 + 7 + pitch / 2f, 142 - 7 - pitch / 2f, BackPackColumns, BackPackRows,
            pitch, 50);
        logic.BackPackRoot = grid;

        for (int i = 0; i < sTabCaptions.Length; i++)
        {
            // Declared inside the loop so that each tab's handler keeps its own filter; a handler
            // that captured i would see its final value, 4, on every tab.
            var filter = (ItemPackLogic.FILTER_TYPE)i;
            var (tab, _) = ItemTemplateParts.Button(window, "Tab" + sTabCaptions[i], i == 0 ? UISkin.ButtonBlue : UISkin.ButtonGray,
                sTabCaptions[i], left + 45 + i * 96, 150, 90, 32, () => logic.OnClickFilterBtn(filter), 16);
            grid.TabBtnList.Add(tab);
        }

        ItemTemplateParts.Button(window, "SortBtn", UISkin.ButtonBlue, "Sort", 146, -188, 100, 40, logic.OnClickSortBtn);
        // The object is named after the delete area, not after its caption, so that a stack can be
        // dropped on it as well as the button tapped. Keep that name when the caption changes.
        ItemTemplateParts.Button(window, ItemDropRules.DeleteArea, UISkin.ButtonRed, "Delete", 250, -188, 100, 40, logic.OnClickDeleteBtn);
        logic.CapacityLabel = ItemTemplateParts.Caption(window, "CapacityLabel", "", left, -188);
    }
}
