/*
 * Builds the production screen from two scroll lists and the row layouts that go in them.
 * BuildProduce registers both row templates when they are first needed, makes the window, and
 * passes the logic the grids, the templates and one ready row per list. The two row builders serve
 * twice: without a parent as the source of a template, and under a grid for that first row. The
 * static template fields outlive a single screen, so a later build uses them again.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Items;

// The production-queue screen: the recipes with their counts on the left, the queue on the right.
public static partial class CraftingTemplates
{
    public const string RecipeLinePath = "Items/RecipeLine";
    public const string ProduceLinePath = "Items/ProduceLine";
    private const int RecipeRowWidth = 420;
    private const int QueueRowWidth = 220;
    private const int ProduceRowHeight = 60;
    private const int RecipeInputs = 3;
    private static Template? sRecipeLine;
    private static Template? sProduceLine;

    private static SceneObject BuildProduce()
    {
        // The assignment runs only while the field is null, so building the screen again does not
        // register the path twice. The template's row is built without a parent because it belongs
        // to no list.
        sRecipeLine ??= Resources.RegisterTemplate(RecipeLinePath, () => BuildRecipeLine(null).SceneObject);
        sProduceLine ??= Resources.RegisterTemplate(ProduceLinePath, () => BuildProduceLine(null).SceneObject);
        var logic = new ProduceRootLogic();
        var (root, window, _) = ItemTemplateParts.Screen(UIInfo.ProduceRoot.name, 760, 430, "Production", logic.OnClickCloseBtn);
        var w = window.Transform;
        ItemTemplateParts.Caption(w, "RecipeCaption", "Recipes", -350, 150);
        ItemTemplateParts.Caption(w, "QueueCaption", "Queue", 130, 150);
        (_, logic.RecipeGride) = ScrollList(w, "RecipeList", -130, -10, RecipeRowWidth + 16, 290, RecipeRowWidth, ProduceRowHeight + 4);
        (_, logic.ProduceGride) = ScrollList(w, "QueueList", 245, 20, QueueRowWidth + 16, 230, QueueRowWidth, ProduceRowHeight + 4);
        // The templates are handed over next to the grids, so the logic has both the row to copy
        // and the place to put it.
        logic.RecipeLineTemplate = sRecipeLine;
        logic.ProduceLineTemplate = sProduceLine;
        logic.RecipeLineList.Add(BuildRecipeLine(logic.RecipeGride.Transform));
        logic.ProduceLineList.Add(BuildProduceLine(logic.ProduceGride.Transform));
        // The row builders name their roots after the row type; here the first row of each list is
        // renamed to its index, matching its position 0 in the logic's list.
        logic.RecipeLineList[0].SceneObject.Name = "0";
        logic.ProduceLineList[0].SceneObject.Name = "0";
        ItemTemplateParts.Button(w, "ProduceBtn", UISkin.ButtonGreen, "Produce", 245, -150, 200, 50, logic.OnClickProduceBtn,
            UISkin.ButtonTextSize);
        root.AddComponent(logic);
        return root;
    }

    /// <summary>A recipe row: tap it to choose it; the product, its inputs, the time, and the count with − and +.</summary>
    private static Recipeline BuildRecipeLine(Transform? parent)
    {
        var root = UIFactory.Object("RecipeLine", parent);
        var line = new Recipeline();
        // The plate is centred half a row right of and below the root, at (210, -30), which makes
        // the root's origin the row's top left corner. The grid from ScrollList pivots at top
        // left, so the row fills its cell exactly.
        var bg = UIFactory.Button(root.Transform, "LineBtn", UISkin.TipBackground, RecipeRowWidth, ProduceRowHeight, RecipeRowWidth / 2f,
            -ProduceRowHeight / 2f, line.OnClickLine, depth: 2, color: ItemSkin.InsetTint);
        var b = bg.Transform;
        // Children are placed from the plate's centre, so left is its left edge, -210. The +
        // button, for example, is centred at -210 + 394 = 184 and ends at 199, inside the right
        // edge at 210.
        float left = -RecipeRowWidth / 2f;
        line.BottomPic = UIFactory.Sprite(b, "BottomPic", UISkin.White, RecipeRowWidth, 4, 0, -ProduceRowHeight / 2f + 2, depth: 3);
        line.TargetItemIcon = UIFactory.Sprite(b, "TargetItemIcon", "", 44, 44, left + 30, 0, depth: 4);
        for (int k = 0; k < RecipeInputs; k++)
        {
            var input = UIFactory.Object("Resource" + k, b, left + 86 + k * 62, 6);
            // Inputs stand 62 apart: k = 0, 1, 2 gives x = -124, -62, 0. The time label is at 72,
            // so a fourth input, at 62, would run into it.
            line.ResourceRootList.Add(input);
            line.ResourceIconList.Add(UIFactory.Sprite(input.Transform, "ResourceIcon", "", 28, 28, depth: 4));
            line.ResourceNumLabelList.Add(UIFactory.Label(input.Transform, "ResourceNumLabel", "", 13, 0, -22, depth: 4, color: Color.White,
                bold: true));
        }
        line.CostTimeLabel = UIFactory.Label(b, "CostTimeLabel", "", 15, left + 282, 0, depth: 4, color: UISkin.CountdownColor, bold: true);
        ItemTemplateParts.Button(b, "ReduceBtn", UISkin.ButtonBlue, "-", left + 330, 0, 30, 30, line.OnClickReduceBtn, 20);
        line.ProduceNumLabel = UIFactory.Label(b, "ProduceNumLabel", "1", 18, left + 362, 0, depth: 4, color: Color.White, bold: true);
        ItemTemplateParts.Button(b, "AddBtn", UISkin.ButtonBlue, "+", left + 394, 0, 30, 30, line.OnClickAddBtn, 20);
        // Callers read SceneObject from the returned line, so it must be attached to the root
        // before it is returned.
        root.AddComponent(line);
        return line;
    }

    /// <summary>A queue row: the product, pieces made of the target, and the time left.</summary>
    private static ProduceLine BuildProduceLine(Transform? parent)
    {
        var root = UIFactory.Object("ProduceLine", parent);
        var line = new ProduceLine();
        // Same arrangement as the recipe row, with the narrower width: the plate's centre is at
        // (110, -30) from the root's top left origin.
        var bg = UIFactory.Button(root.Transform, "LineBtn", UISkin.TipBackground, QueueRowWidth, ProduceRowHeight, QueueRowWidth / 2f,
            -ProduceRowHeight / 2f, line.OnClickLine, depth: 2, color: ItemSkin.InsetTint);
        var b = bg.Transform;
        float left = -QueueRowWidth / 2f;
        // The strip is 4 high and centred 2 above the plate's lower edge, at -28, so it covers -30
        // to -26 and lies flush with the bottom.
        line.BottomPic = UIFactory.Sprite(b, "BottomPic", UISkin.White, QueueRowWidth, 4, 0, -ProduceRowHeight / 2f + 2, depth: 3);
        line.IconPic = UIFactory.Sprite(b, "IconPic", "", 44, 44, left + 30, 0, depth: 4);
        line.ProduceNumLabel = UIFactory.Label(b, "ProduceNumLabel", "", 18, left + 70, 10, UIPivot.Left, 4, Color.White, bold: true);
        line.RestTimeLabel = UIFactory.Label(b, "RestTimeLabel", "", 15, left + 70, -12, UIPivot.Left, 4, UISkin.CountdownColor, bold: true);
        root.AddComponent(line);
        return line;
    }
}
