/*
 * Plays the construction of a building on the home map, from the walk-up action to the finished
 * house. AtHome starts a run and finds the storehouse; a test then puts materials into the
 * containers, calls ArrivedAction to open the build screen, and taps the build button. Materials
 * are counted when the screen opens but taken only when the work ends, so the tests look at the
 * containers both before and after that moment. Waits are counted in frames, 60 to a second.
 */
using Engine;
using Game.Core;
using Game.Items;
using Game.Tests.Flow;
using Game.World;
using static Game.Tests.Items.Crafting.HomeRun;

namespace Game.Tests.Items.Crafting;

/// <summary>The home map's unbuilt storehouse (6 wood, 3 stone, built by hand in 5 s) through the build screen.</summary>
public sealed class BuildScreenTests
{
    /// <summary>
    /// The run is handed over undisposed, and the caller has to dispose it; the tests do so through
    /// a using variable.
    /// </summary>
    private static (GameRun Run, BuildingItemObj Store) AtHome()
    {
        var run = HomeRun.Start();
        var store = run.Manager.CurSceneManager!.CurSceneItemObjList.OfType<BuildingItemObj>()
            .Single(b => b.Kind == BUILDING_TYPE.STORE_HOUSE);
        Assert.False(store.IsComplete);
        return (run, store);
    }

    [Fact]
    public void BuildingTakesTheBackpackFirstThenTheStorehouseAndFinishesTheHouseWhenTheWorkEnds()
    {
        var (run, store) = AtHome();
        using var _ = run;
        var player = run.Player;
        player.BackPackContainer.AddItem(Stack(Wood, 4));
        player.BackPackContainer.AddItem(Stack(Stone, 3));
        player.StoreHouseContainer[0].AddItem(Stack(Wood, 4));

        store.ArrivedAction();
        run.Frames(2);
        Assert.True(BuildingRootLogic.IsActive, "the build screen is up");
        var screen = BuildingRootLogic.Instance!;
        Assert.True(screen.CanBuild);
        // Labels read held/needed. The backpack and the storehouse count together: 4 + 4 wood
        // against 6.
        Assert.Equal("8/6", screen.ResourceNumLabelList[0].Text);
        Assert.Equal("3/3", screen.ResourceNumLabelList[1].Text);
        Assert.True(run.Host.Runtime.Time.IsPaused);

        run.Tap("BuildBtn");
        run.Frames(2);
        Assert.False(BuildingRootLogic.IsActive, "the screen closed for the work");
        // Starting the work takes nothing yet.
        Assert.Equal(4, player.BackPackContainer.GetItemStackNumById(Wood));
        // Eight seconds' worth of frames leaves room around the 5 s of work.
        Assert.True(run.Host.RunUntil(() => store.IsComplete, 60 * 8), "the storehouse is built when the work ends");
        Assert.Equal(0, player.BackPackContainer.GetItemStackNumById(Wood));
        Assert.Equal(0, player.BackPackContainer.GetItemStackNumById(Stone));
        // Of the 6 wood, 4 came from the backpack and the other 2 from the storehouse, which
        // leaves 4 - 2 = 2 there.
        Assert.Equal(2, player.StoreHouseContainer[0].GetItemStackNumById(Wood));
    }

    [Fact]
    public void ShortMaterialsShowRedAndTheBuildButtonDoesNothing()
    {
        var (run, store) = AtHome();
        using var _ = run;
        run.Player.BackPackContainer.AddItem(Stack(Wood, 6));
        run.Player.BackPackContainer.AddItem(Stack(Stone, 2));

        store.ArrivedAction();
        run.Frames(2);
        var screen = BuildingRootLogic.Instance!;
        Assert.False(screen.CanBuild);
        Assert.Equal("6/6", screen.ResourceNumLabelList[0].Text);
        // Only the held number is wrapped in the color code, and only for the material that is
        // short.
        Assert.Equal("[ff0000]2[-]/3", screen.ResourceNumLabelList[1].Text);
        run.Tap("BuildBtn");
        // Six seconds is longer than the work would take, so work started by mistake would show up
        // below.
        run.Frames(60 * 6);
        Assert.True(BuildingRootLogic.IsActive, "nothing started");
        Assert.False(store.IsComplete);
        Assert.Equal(6, run.Player.BackPackContainer.GetItemStackNumById(Wood));
    }

    [Fact]
    public void MaterialsGoneBeforeTheWorkEndsLeaveTheBuildingAsItWas()
    {
        var (run, store) = AtHome();
        using var _ = run;
        var bag = run.Player.BackPackContainer;
        bag.AddItem(Stack(Wood, 6));
        bag.AddItem(Stack(Stone, 3));
        store.ArrivedAction();
        run.Frames(2);
        run.Tap("BuildBtn");
        run.Frames(10);
        // RemoveItem takes the amount by reference, so it needs a variable. Removing 2 of the 3
        // stones while the work runs leaves too few at its end.
        int left = 2;
        bag.RemoveItem(Stone, ref left);
        run.Frames(60 * 6);
        Assert.False(store.IsComplete);
        // The wood would have been enough, yet none is taken: the materials go together or not at
        // all.
        Assert.Equal(6, bag.GetItemStackNumById(Wood));
        Assert.Equal(1, bag.GetItemStackNumById(Stone));
    }

    [Fact]
    public void BuildingThatNeedsAnAxeSaysSoWithoutOneAndStartsNothing()
    {
        var (run, _) = AtHome();
        using var __ = run;
        var bench = run.Manager.CurSceneManager!.CurSceneItemObjList.OfType<BuildingItemObj>().Single(b => b.Kind == BUILDING_TYPE.ITEM_HOUSE);
        var bag = run.Player.BackPackContainer;
        bag.AddItem(Stack(Wood, 15));
        bag.AddItem(Stack(Stone, 8));
        bag.AddItem(Stack(200009, 2));
        bench.ArrivedAction();
        run.Frames(2);
        // CanBuild covers the materials only. The missing axe comes up at the tap, which closes
        // the screen and shows a tip.
        Assert.True(BuildingRootLogic.Instance!.CanBuild);
        run.Tap("BuildBtn");
        run.Frames(2);
        Assert.False(BuildingRootLogic.IsActive);
        Assert.Contains(SystemTipRootLogic.Instance!.UsingLineList, l => l.TipLabel.Text == DataManager.GetTextById(2002));
        run.Frames(60 * 10);
        Assert.False(bench.IsComplete);
        Assert.Equal(15, bag.GetItemStackNumById(Wood));
    }
}
