/*
 * Lets the player pick a recipe, set its count and add it to a building's queue. Reset is the
 * centre: it loads the building's recipes and queue into two reusable row lists through Fill and
 * clears both selections. Rows report clicks back here, where the selected row of each list is
 * kept. A successful produce click saves and runs Reset again, so the rows are refilled from the
 * player's data.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;
using Game.State;

namespace Game.Items;

/// <summary>
/// The production-queue screen of a building: its recipes with a count each on one side, its queue on the other,
/// and a produce button for the chosen recipe. The workshop screens do this job in play; this one is opened by
/// descriptor with <see cref="Open"/>.
/// </summary>
public sealed class ProduceRootLogic : UIBase<ProduceRootLogic>
{
    public readonly List<Recipeline> RecipeLineList = new();
    public readonly List<ProduceLine> ProduceLineList = new();
    public Template? RecipeLineTemplate;
    public Template? ProduceLineTemplate;
    public UIGrid RecipeGride = null!;
    public UIGrid ProduceGride = null!;
    public Recipeline? CurRecipeLine;
    public ProduceLine? CurProduceLine;

    private SceneItemGameData? mCurSceneItemGameData;

    public static void Open(SceneItemGameData building) =>
        UIManager.Instance?.ShowUI(UIInfo.ProduceRoot, (success, _) =>
        {
            if (success) Instance?.Reset(building);
        });

    public void Reset(SceneItemGameData curData)
    {
        mCurSceneItemGameData = curData;
        var building = curData.BuildingData;
        var player = PlayerData;
        if (building == null || player == null) return;
        // Ids without item data are dropped before the rows are counted, so row i and recipes[i]
        // stay in step and no empty recipe row appears.
        var recipes = building.ProduceIdList.Where(id => DataManager.GetItemDataById(id) != null).ToList();
        var queue = player.GetProduceDataGameDataList((BUILDING_TYPE)building.ID);
        Fill(RecipeLineList, RecipeLineTemplate, RecipeGride, recipes.Count, (line, i) => line.Reset(recipes[i], 1, OnClickRecipeLine),
            line => line.UnSelectLine());
        Fill(ProduceLineList, ProduceLineTemplate, ProduceGride, queue.Count, (line, i) => line.Reset(queue[i], OnClickProduceLine),
            line => line.UnSelectLine());
        CurRecipeLine = null;
        CurProduceLine = null;
    }

    /// <summary>Shows count rows (cloned from the template as needed, named by index, unselected); the rest are hidden.</summary>
    private static void Fill<T>(List<T> lines, Template? template, UIGrid grid, int count, Action<T, int> reset, Action<T> unselect)
        where T : Behaviour
    {
        // Rows are only added, and hidden ones are reused: with 5 rows and 3 entries, rows 3 and 4
        // are switched off below. Without a template no row is added, and the loop below still
        // stays within the rows there are.
        while (lines.Count < count && template != null)
        {
            var clone = template.Instantiate(grid.Transform);
            clone.Name = lines.Count.ToString(CultureInfo.InvariantCulture);
            var line = clone.GetComponent<T>()!;
            unselect(line);
            lines.Add(line);
        }
        for (int i = 0; i < lines.Count; i++)
        {
            lines[i].SceneObject.SetActive(i < count);
            if (i >= count) continue;
            unselect(lines[i]);
            reset(lines[i], i);
        }
        grid.Reposition();
    }

    private void OnClickRecipeLine(Recipeline line)
    {
        // Unselecting first also covers a second click on the same row, which ends up selected. A
        // row's plus and minus buttons arrive here too.
        CurRecipeLine?.UnSelectLine();
        CurRecipeLine = line;
        line.SelectLine();
    }

    private void OnClickProduceLine(ProduceLine line)
    {
        CurProduceLine?.UnSelectLine();
        CurProduceLine = line;
        line.SelectLine();
    }

    public void OnClickProduceBtn()
    {
        var player = PlayerData;
        var line = CurRecipeLine;
        var building = mCurSceneItemGameData?.BuildingData;
        if (player == null || line?.CurItemData == null || building == null || mCurSceneItemGameData == null) return;
        if (!WorkShopRootLogic.IsRecipe(line.CurItemData)) return;
        // When ProduceItem refuses the order, nothing is saved and the selection and count stay as
        // they are.
        if (!player.ProduceItem(line.CurItemData, line.CurProduceNum, (BUILDING_TYPE)building.ID)) return;
        WorkShopRootLogic.SaveProduction();
        Reset(mCurSceneItemGameData);
    }

    public void OnClickCloseBtn() => UIManager.Instance?.CloseUI(UIInfo.ProduceRoot);
}
