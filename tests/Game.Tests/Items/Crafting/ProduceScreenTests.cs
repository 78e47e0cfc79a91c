/*
 * Drives the production queue of the workbench: choosing an amount on a recipe row, paying for it
 * and reading the job it creates. The screen is opened straight on the bench's data, and its rows
 * are then used through their own buttons. The chosen amount, the inputs held and the labels
 * change together, so the test checks them after each step.
 */
using Engine;
using Game.Core;
using Game.Items;
using Game.World;
using static Game.Tests.Items.Crafting.HomeRun;

namespace Game.Tests.Items.Crafting;

/// <summary>The production-queue screen of the home map's workbench, which no building opens: driven through its widgets.</summary>
public sealed class ProduceScreenTests
{
    private const int Plank = 200010; // two wood, 10 s

    [Fact]
    public void RecipesCountUpWithTheInputsHeldAndProducingFillsTheQueue()
    {
        using var run = Start();
        var bench = run.Manager.CurSceneManager!.CurSceneItemObjList.OfType<BuildingItemObj>().Single(b => b.Kind == BUILDING_TYPE.ITEM_HOUSE);
        run.Player.BackPackContainer.AddItem(Stack(Wood, 5));
        ProduceRootLogic.Open(bench.CurData!);
        run.Frames(2);
        var screen = ProduceRootLogic.Instance!;
        // Rows without a recipe stay in the list as inactive objects, so only active ones are
        // counted.
        var rows = screen.RecipeLineList.Where(l => l.SceneObject.ActiveSelf).ToList();
        Assert.Equal(bench.CurBuildingData!.ProduceIdList.Count, rows.Count);
        var plank = rows.Single(l => l.CurItemData!.ID == Plank);
        // This screen shows needed/held, the reverse of the build screen.
        Assert.Equal("2/5", plank.ResourceNumLabelList[0].Text);
        Assert.Equal("00:10", plank.CostTimeLabel.Text);

        Tap(run, plank, "AddBtn");
        Assert.Equal(2, plank.CurProduceNum);
        Assert.Equal("4/5", plank.ResourceNumLabelList[0].Text);
        Assert.Same(plank, screen.CurRecipeLine);
        Assert.Equal(ProduceLine.SelectedColor, plank.BottomPic.Color);
        Tap(run, plank, "AddBtn");
        // A third plank would need 6 wood and only 5 are held, so the amount stays at 2.
        Assert.Equal(2, plank.CurProduceNum);
        Tap(run, plank, "ReduceBtn");
        Tap(run, plank, "ReduceBtn");
        // Two taps down from 2 stop at 1, the smallest amount.
        Assert.Equal(1, plank.CurProduceNum);
        Tap(run, plank, "AddBtn");

        run.Tap("ProduceBtn");
        // Two planks cost 2 x 2 wood, paid at the tap, which leaves 1 of 5.
        Assert.Equal(1, run.Player.BackPackContainer.GetItemStackNumById(Wood));
        var queue = screen.ProduceLineList.Where(l => l.SceneObject.ActiveSelf).ToList();
        var job = Assert.Single(queue);
        Assert.Equal("0/2", job.ProduceNumLabel.Text);
        // The job shows the time for both pieces, 2 x 10 s.
        Assert.Equal("00:20", job.RestTimeLabel.Text);
        var wood = screen.RecipeLineList.Single(l => l.SceneObject.ActiveSelf && l.CurItemData!.ID == Plank);
        // The amount is back at 1, so 2 wood are needed against the 1 left, and the whole label
        // turns red.
        Assert.Equal("[ff0000]2/1[-]", wood.ResourceNumLabelList[0].Text);
    }

    /// <summary>
    /// The button is searched for inside the given row, since the rows share their button names.
    /// </summary>
    private static void Tap(Flow.GameRun run, Recipeline line, string button)
    {
        run.Driver.TapAt(run.Driver.CenterOf(line.Transform.FindDeep(button)!.SceneObject));
        run.Frames(1);
    }
}
