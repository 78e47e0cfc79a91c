/*
 * Builds the widget tree of the building screen and ties it to a BuildingRootLogic.
 * EnsureRegistered registers BuildBuilding under UIInfo.BuildingRoot. The builder creates the
 * logic object first, so that the buttons can be bound to its handlers, then stores the widgets in
 * its fields and attaches it to the root last. Picture, name, description and material slots start
 * out empty, as no building data is read here.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Items;

// The build and repair screen: the building's picture beside its name, description and materials.
public static partial class CraftingTemplates
{
    public const int BuildingWidth = 560;
    public const int BuildingHeight = 360;
    private const int MaterialRows = 4;

    private static SceneObject BuildBuilding()
    {
        var logic = new BuildingRootLogic();
        var (root, window, _) = ItemTemplateParts.Screen(UIInfo.BuildingRoot.name, BuildingWidth, BuildingHeight, "Build",
            logic.OnClickCloseBtn);
        var w = window.Transform;
        ItemTemplateParts.Inset(w, "PicPanel", -160, -10, 200, 200, catchesDrops: false);
        logic.BuildingPic = UIFactory.Sprite(w, "BuildingPic", "", 160, 160, -160, -10, depth: 4);
        logic.NameLabel = UIFactory.Label(w, "NameLabel", "", 24, -40, 100, UIPivot.Left, 4, UISkin.TitleColor, bold: true);
        logic.InfoLabel = UIFactory.Label(w, "InfoLabel", "", 16, -40, 58, UIPivot.Left, 4, UISkin.TextColor, width: 290,
            overflow: UILabelOverflow.ShrinkContent);
        // Only the width is passed to the factory; ShrinkContent fits the text to a box, so the
        // box needs its height set as well.
        logic.InfoLabel.Height = 50;
        ItemTemplateParts.Caption(w, "NeedCaption", "Materials", -40, 18);

        var gridObj = UIFactory.Object("ResourceGride", w, -6, -22);
        var grid = gridObj.AddComponent<UIGrid>();
        grid.CellWidth = 76;
        grid.CellHeight = 76;
        grid.Pivot = UIPivot.TopLeft;
        logic.ResourceGride = grid;
        for (int k = 0; k < MaterialRows; k++)
        {
            var row = UIFactory.Object("Resource" + k, gridObj.Transform);
            UIFactory.Sprite(row.Transform, "Frame", UISkin.Frame, 50, 50, depth: 3, color: ItemSkin.FrameTint, type: UISpriteType.Sliced);
            logic.ResourceIconList.Add(UIFactory.Sprite(row.Transform, "ResourceIcon", "", 40, 40, depth: 4));
            var label = UIFactory.Label(row.Transform, "ResourceNumLabel", "", 16, 0, -36, depth: 4, color: Color.White, bold: true);
            label.Effect = UILabelEffect.Shadow;
            logic.ResourceNumLabelList.Add(label);
            // Each pass adds one entry to each of the three lists, so index k means the same
            // material slot in all of them; an element skipped in one list would shift the
            // pairing.
            logic.ResourRootList.Add(row);
        }

        var (build, _) = ItemTemplateParts.Button(w, "BuildBtn", UISkin.ButtonGreen, "Build", 110, -128, 190, 54, logic.OnClickBuildBtn,
            UISkin.ButtonTextSize);
        logic.BuildBtn = build;
        logic.BuildBtnWidget = build.SceneObject.GetComponent<UIWidget>()!;
        root.AddComponent(logic);
        return root;
    }
}
