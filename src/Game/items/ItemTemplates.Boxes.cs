/*
 * Builds the loot box and storehouse screens, each with the backpack grid on the left and the
 * container's grid on the right. Both builders create their logic first, pass its handlers to the
 * buttons, store the widgets it works with in its fields and attach it to the root last.
 * BackPackSide gives both the same left half, while TabRow and TabX serve the storehouse's box
 * tabs. The layout hangs from SideTop, measured up from the window's centre.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Items;

public static partial class ItemTemplates
{
    public const int BoxWidth = 624;
    public const int BoxHeight = 430;
    /// <summary>
    /// Grid areas are sized from this pitch plus a margin of 6 on each side: six columns need 6 *
    /// 50 + 12 = 312 units. A new pitch or column count therefore needs new area sizes and
    /// first-cell offsets too.
    /// </summary>
    private const int SidePitch = 50;
    private const int SideSlot = 46;
    private const float SideTop = 134f;

    private static SceneObject BuildBox()
    {
        var logic = new BoxRootLogic();
        var (root, window, close) = ItemTemplateParts.Screen(UIInfo.BoxRoot.name, BoxWidth, BoxHeight, "Loot", logic.OnClickCloseBtn);
        logic.CloseBtnRoot = close.SceneObject;
        logic.CloseBtnPic = close.SceneObject;
        logic.BackPackRoot = BackPackSide(window.Transform);

        var w = window.Transform;
        ItemTemplateParts.Caption(w, "BoxCaption", "Found", 34, SideTop + 14);
        var area = ItemTemplateParts.Inset(w, ItemDropRules.BoxArea, 159, SideTop - 110, 262, 220, catchesDrops: true);
        logic.BoxRoot = ItemTemplateParts.Grid(area.Transform, -131 + 6 + SidePitch / 2f, 110 - 6 - SidePitch / 2f, 5, 4, SidePitch, SideSlot);

        var (takeAll, _) = ItemTemplateParts.Button(w, "TakeAllBtn", UISkin.ButtonGreen, "Take All", 159, -126, 220, 48,
            logic.OnClickTakeAllBtn, UISkin.ButtonTextSize);
        logic.TakeAllBtnRoot = takeAll.SceneObject;
        ItemTemplateParts.Button(w, "SortBtn", UISkin.ButtonBlue, "Sort", 100, -184, 104, 40, logic.OnClickSortBtn);
        ItemTemplateParts.Button(w, "DeleteBtn", UISkin.ButtonRed, "Delete", 218, -184, 104, 40, logic.OnClickDeleteBtn);
        root.AddComponent(logic);
        return root;
    }

    private static SceneObject BuildStoreHouse()
    {
        var logic = new StoreHouseRootLogic();
        var (root, window, _) = ItemTemplateParts.Screen(UIInfo.StoreHouseRoot.name, BoxWidth, BoxHeight, "Storehouse",
            logic.OnClickCloseBtn);
        logic.BackPackRoot = BackPackSide(window.Transform);

        var w = window.Transform;
        Action[] tabClicks = { logic.OnClickBox1Btn, logic.OnClickBox2Btn, logic.OnClickBox3Btn, logic.OnClickBox4Btn };
        // One complete tab bar is built per box, all at the same place, so switching boxes means
        // showing another bar rather than recolouring tabs.
        for (int row = 0; row < ItemContainer.STOREHOUSE_MAX_NUM; row++) logic.TopBtnObj.Add(TabRow(w, row));
        for (int i = 0; i < tabClicks.Length; i++)
        {
            // The clickable areas belong to the window and lie above the drawn tabs, so one set
            // works whichever bar is showing. There is one per handler in tabClicks; a further box
            // would be drawn by TabRow but needs its own handler here.
            var hit = UIFactory.Widget(w, "Box" + (i + 1) + "Btn", 62, 34, TabX(i), SideTop + 6, depth: 6);
            hit.SceneObject.AddComponent<UIBoxCollider>();
            hit.SceneObject.AddComponent<UIButton>().Clicked += tabClicks[i];
            hit.SceneObject.AddComponent<UIPlaySoundTool>();
        }

        // Centred at 164, the middle of the four tabs, whose centres run from 62 to 266.
        var area = ItemTemplateParts.Inset(w, ItemDropRules.BoxArea, 164, SideTop - 124, 212, 212, catchesDrops: true);
        logic.BoxRoot = ItemTemplateParts.Grid(area.Transform, -106 + 6 + SidePitch / 2f, 106 - 6 - SidePitch / 2f, 4, 4, SidePitch, SideSlot);
        ItemTemplateParts.Button(w, "SortBtn", UISkin.ButtonBlue, "Sort", 106, -150, 104, 40, logic.OnClickSortBtn);
        ItemTemplateParts.Button(w, "DeleteBtn", UISkin.ButtonRed, "Delete", 222, -150, 104, 40, logic.OnClickDeleteBtn);
        ItemTemplateParts.Caption(w, "UnlockCaption", "More boxes: " + GameDefine.UnlockStoreHouseDiamond + " diamonds each", 164, -188,
            UIPivot.Center);
        root.AddComponent(logic);
        return root;
    }

    /// <summary>
    /// Centre of a tab counted from 0: 62, 130, 198, 266. Tabs are 62 wide, which leaves a gap of
    /// 6. Drawn tabs and click areas both use this, so they stay aligned.
    /// </summary>
    private static float TabX(int index) => 62 + index * 68;

    /// <summary>The tab bar drawn while box row is shown: that box's tab lit, the others with their caption or a lock.</summary>
    private static StoreHouseTopBtnLine TabRow(Transform window, int row)
    {
        var obj = UIFactory.Object("TopBtnLine" + (row + 1), window);
        var line = new StoreHouseTopBtnLine();
        for (int j = 0; j < ItemContainer.STOREHOUSE_MAX_NUM; j++)
        {
            var tab = UIFactory.Sprite(obj.Transform, "Tab" + (j + 1), j == row ? UISkin.ButtonBlue : UISkin.ButtonGray, 62, 34,
                TabX(j), SideTop + 6, depth: 3, type: UISpriteType.Sliced);
            var label = UIFactory.Label(tab.Transform, "BtnLabel", "Box " + (j + 1), 16, depth: 4, color: Color.White, bold: true);
            label.Effect = UILabelEffect.Shadow;
            line.BtnLabel.Add(label);
            // Caption and lock share the tab's centre, and their lists are filled in step, so
            // index j in both means box j + 1. Every lock starts hidden here, not only the one on
            // the lit tab.
            var lockPic = UIFactory.Sprite(tab.Transform, "BtnPic", ItemSkin.LockIcon, 22, 22, depth: 4);
            line.BtnPic.Add(lockPic);
            // The shown box's own tab is never locked.
            lockPic.SceneObject.SetActive(false);
        }
        obj.AddComponent(line);
        return line;
    }

    /// <summary>The backpack half of the loot-box and storehouse screens: its caption and the grid in the "B" area.</summary>
    private static ItemPackLogic BackPackSide(Transform window)
    {
        ItemTemplateParts.Caption(window, "BackPackCaption", "Backpack", -294, SideTop + 14);
        var area = ItemTemplateParts.Inset(window, ItemDropRules.BackPackArea, -144, SideTop - 156, 312, 312, catchesDrops: true);
        return ItemTemplateParts.Grid(area.Transform, -156 + 6 + SidePitch / 2f, 156 - 6 - SidePitch / 2f, 6, 6, SidePitch, SideSlot);
    }
}
