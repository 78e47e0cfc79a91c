/*
 * Builds the mailbox screen's object tree in code and hands its widgets to a MailBoxRootLogic,
 * which later fills them with mail. Build creates the logic object first, assigns its fields as
 * the list and the detail panel are made, and attaches it to the root at the end. BuildRow makes a
 * single row and serves twice: Build calls it for the row the list starts with, and it is
 * registered as the template from which MailBoxRootLogic.Reset clones further rows. The template
 * is held in a static field, so later builds share it.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Screens;

/// <summary>The layout of the mailbox: a scrolling list of rows on the left, the selected mail's detail on the right.</summary>
internal static class MailBoxTemplates
{
    public const string RowPath = "UI/MailBoxRoot/MailItem";
    /// <summary>
    /// Attachment slots in the detail panel; ResetMailInfo loops over the slots, so a mail's items
    /// past the fourth are not drawn.
    /// </summary>
    public const int SlotCount = 4;
    private const int RowWidth = 220, RowHeight = 46;
    private static readonly Color RowColor = Color.FromHex("46566c");
    private static Template? sRow;

    public static SceneObject Build()
    {
        sRow ??= Resources.RegisterTemplate(RowPath, BuildRow);
        var root = UITemplateParts.ScreenRoot(UIInfo.MailBoxRoot.name);
        // Created before the widgets because the button handlers below bind to this instance.
        var logic = new MailBoxRootLogic { RowTemplate = sRow };
        UITemplateParts.Mask(root.Transform);
        var window = UITemplateParts.Window(root.Transform, 680, 400);
        PromptParts.Heading(window.Transform, "MAILBOX", 166);
        PromptParts.CloseButton(window.Transform, 318, 178, logic.OnClickCloseBtn);

        UIFactory.Sprite(window.Transform, "ListBg", UISkin.BarBackground, 244, 320, -202, -22, depth: 2, type: UISpriteType.Sliced);
        var view = UIFactory.Panel(window.Transform, "MailScrollView", 1);
        view.Transform.LocalPosition = new Vector3(-202, -22, 0);
        view.Clipping = true;
        // 4 units smaller than ListBg on each side, around the same centre.
        view.ClipSize = new Vector2(236, 312);
        logic.MailScrollView = view.SceneObject.AddComponent<UIScrollView>();
        // 156 is half the clip height, so the origin is 156 - 23 - 4 = 129; a row centred there
        // has its selection frame, 27 high above centre, end right at the clip edge.
        var grid = UIFactory.Object("MailItemGride", view.Transform, 0, 156 - RowHeight / 2f - 4).AddComponent<UIGrid>();
        grid.Arrange = UIGrid.Arrangement.Vertical;
        grid.CellHeight = RowHeight + 6;
        grid.Pivot = UIPivot.Top;
        logic.MailItemGride = grid;
        // Reset reads MailItemList[0] without a check, for the parent of its clones and for the
        // first selection, so the list must hold a row even when there is no mail.
        var first = BuildRow();
        first.Name = "0";
        first.Transform.SetParent(grid.Transform, false);
        logic.MailItemList.Add(first.GetComponent<MailBoxItem>()!);

        logic.InfoRoot = UIFactory.Object("InfoRoot", window.Transform, 126, -22);
        var info = logic.InfoRoot.Transform;
        UIFactory.Sprite(info, "InfoBg", UISkin.BarBackground, 396, 320, depth: 2, type: UISpriteType.Sliced);
        logic.TitleLabel = WidgetKit.Text(info, "MailTitleLabel", "", 22, 0, 132, 4, color: UISkin.TitleColor, bold: true);
        logic.DescLabel = UIFactory.Label(info, "DescLabel", "", 18, 0, 70, depth: 4, color: UISkin.TextColor, width: 360,
            overflow: UILabelOverflow.ShrinkContent);
        logic.DescLabel.Height = 90;
        for (int i = 0; i < SlotCount; i++)
        {
            // Centres the slots on the panel: x is -126, -42, 42 and 126, leaving 12 between slots
            // 72 wide.
            float x = (i - (SlotCount - 1) / 2f) * 84;
            var slot = UIFactory.Sprite(info, "ItemSlot" + i, UISkin.Frame, 72, 72, x, -32, depth: 3, type: UISpriteType.Sliced);
            // The icon must be a direct child of its slot, since ResetMailInfo shows or hides the
            // slot through the icon's parent. Icons and number labels are matched by index, so
            // both are added in the same pass.
            logic.ItemIconPic.Add(UIFactory.Sprite(slot.Transform, "ItemIconPic", "", 56, 56, depth: 4));
            var num = UIFactory.Label(slot.Transform, "ItemNumLabel", "", 16, 32, -32, UIPivot.BottomRight, depth: 5, color: UISkin.TextColor, bold: true);
            num.Effect = UILabelEffect.Outline;
            logic.ItemNumLabel.Add(num);
        }
        logic.DeleteBtn = UITemplateParts.Button(info, "DeleteBtn", UISkin.ButtonRed, "Caption", "Delete", -96, -122, logic.OnClickDeleteBtn, 170, 52).Button;
        logic.CollectBtn = UITemplateParts.Button(info, "CollectBtn", UISkin.ButtonGreen, "Caption", "Collect", 96, -122, logic.OnClickCollectBtn, 170, 52).Button;
        root.AddComponent(logic);
        return root;
    }

    private static SceneObject BuildRow()
    {
        // Made before the button so that its tap handler can be bound; the button has no parent
        // yet, and Build places the first row under the grid.
        var row = new MailBoxItem();
        var bg = UIFactory.Button(null!, "MailItem", UISkin.Panel, RowWidth, RowHeight, onClick: row.OnClickItem, depth: 3, color: RowColor);
        var t = bg.Transform;
        UIFactory.Sprite(t, "MailIcon", MenuIcons.Shop, 28, 28, -RowWidth / 2f + 24, 0, depth: 4);
        row.NameLabel = WidgetKit.Text(t, "NameLabel", "", 18, -RowWidth / 2f + 46, 0, 4, UIPivot.Left);
        row.TipPic = UIFactory.Sprite(t, "TipPic", UISkin.Circle, 16, 16, RowWidth / 2f - 18, 0, depth: 5, color: Color.FromHex("e5483b"));
        // The frame sits behind the row and shows as a border round it.
        row.SelectPic = UIFactory.Sprite(t, "SelectPic", UISkin.White, RowWidth + 8, RowHeight + 8, depth: 2, color: UISkin.TitleColor);
        bg.SceneObject.AddComponent(row);
        return bg.SceneObject;
    }
}
