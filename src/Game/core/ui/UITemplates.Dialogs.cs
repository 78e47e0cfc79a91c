/*
 * Builds the object trees of two modal dialogs, a text message box and one that also shows an item
 * or icon. EnsureRegistered registers both builders under their descriptors' paths. Each builder
 * creates its logic object first, because the buttons need its click methods, then stores the
 * widgets in its fields and attaches it to the root.
 */
using Engine;
using Engine.UI;

namespace Game.Core;

public static partial class UITemplates
{
    private static SceneObject BuildMessageBox()
    {
        var root = UITemplateParts.ScreenRoot(UIInfo.MessageBoxUI.name);
        var logic = new MessageBoxLogic();
        UITemplateParts.Mask(root.Transform);
        var window = UITemplateParts.Window(root.Transform, 480, 270);
        logic.mTitleLabel = UITemplateParts.Title(window.Transform, 100);
        logic.mTextLabel = UITemplateParts.Text(window.Transform, "TextLabel", 32, 420, 96);
        logic.mTimeLabel = UIFactory.Label(window.Transform, "TimeLabel", "", 30, 0, -32, depth: 4, color: UISkin.CountdownColor, bold: true);
        // The row is centred 88 units below the window's middle: 56-high buttons span -60 to -116,
        // inside the bottom edge at -135.
        var grid = UIFactory.Object("Buttons", window.Transform, 0, -88).AddComponent<UIGrid>();
        grid.CellWidth = 200;
        grid.Pivot = UIPivot.Center;
        logic.mButtonGrid = grid;
        var (ok, yes) = UITemplateParts.Button(grid.Transform, "OkBtn", UISkin.ButtonGreen, "YesLabel", UISkin.DefaultYes, 0, 0, logic.MessageBoxOkOnClick);
        var (cancel, no) = UITemplateParts.Button(grid.Transform, "CancelBtn", UISkin.ButtonRed, "NoLabel", UISkin.DefaultNo, 0, 0, logic.MessageBoxCancelOnClick);
        logic.mMessageBoxOkButtonObj = ok.SceneObject;
        logic.mMessageBoxCancelButtonObj = cancel.SceneObject;
        logic.mYesLabel = yes;
        logic.mNoLabel = no;
        // Attached last, so the logic's widget fields are already set when it becomes part of the
        // tree.
        root.AddComponent(logic);
        return root;
    }

    private static SceneObject BuildIconMessageBox()
    {
        var root = UITemplateParts.ScreenRoot(UIInfo.IconMessageBoxUI.name);
        var logic = new IconMessageBoxLogic();
        UITemplateParts.Mask(root.Transform);
        var window = UITemplateParts.Window(root.Transform, 440, 310);
        logic.TitleLabel = UITemplateParts.Title(window.Transform, 118);
        logic.MessageLabel = UITemplateParts.Text(window.Transform, "MessageLabel", 62, 390, 62);

        // ItemRoot and PicRoot sit at the same spot, so showing both at once would draw the icon
        // over the item.
        logic.ItemRoot = UIFactory.Object("ItemRoot", window.Transform, 0, -18);
        UIFactory.Sprite(logic.ItemRoot.Transform, "Frame", UISkin.Frame, 88, 88, depth: 2, type: UISpriteType.Sliced);
        logic.ItemPic = UIFactory.Sprite(logic.ItemRoot.Transform, "ItemPic", "", 72, 72, depth: 3);
        // With its bottom-right pivot at (40, -40), the count grows leftwards and ends 4 units
        // inside the corner of the 88-unit frame.
        logic.ItemNumLabel = UIFactory.Label(logic.ItemRoot.Transform, "ItemNumLabel", "", 18, 40, -40, UIPivot.BottomRight, depth: 4,
            color: UISkin.TextColor, bold: true);
        logic.ItemNumLabel.Effect = UILabelEffect.Outline;
        logic.PicRoot = UIFactory.Object("PicRoot", window.Transform, 0, -18);
        logic.IconPic = UIFactory.Sprite(logic.PicRoot.Transform, "IconPic", "", 48, 48, depth: 3);

        var grid = UIFactory.Object("BtnGride", window.Transform, 0, -112).AddComponent<UIGrid>();
        // Cells of 200 leave 20 units between buttons of the default 180 width.
        grid.CellWidth = 200;
        grid.Pivot = UIPivot.Center;
        logic.BtnGride = grid;
        logic.YesBtnRoot = UITemplateParts.Button(grid.Transform, "YesBtnRoot", UISkin.ButtonGreen, "YesLabel", UISkin.DefaultYes, 0, 0,
            logic.OnClickYesBtn).Button.SceneObject;
        logic.NoBtnRoot = UITemplateParts.Button(grid.Transform, "NoBtnRoot", UISkin.ButtonRed, "NoLabel", UISkin.DefaultNo, 0, 0,
            logic.OnClickNoBtn).Button.SceneObject;
        root.AddComponent(logic);
        return root;
    }
}
