/*
 * Follows the player's timed work loops from start to success, failure or replacement, and then
 * the effect that finished work has on boxes, houses and obstacles. StartLoop starts a loop whose
 * two callbacks raise mSuccess and mFail, and the tests compare those counters after letting the
 * host run. The later tests go through PlayBuildingLoopAnim, BuildingFinishAction or
 * CollectResource, which add the tool check and the change to the object.
 */
using Game.Characters;
using Game.Core;
using Game.World;

namespace Game.Tests.Characters.Actions;

/// <summary>Work loops run their time, break off on the joystick after their first moments, and end buildings' work.</summary>
public sealed class WorkLoopTests : IDisposable
{
    private readonly ActionScene mScene = new();
    private int mSuccess;
    private int mFail;

    public void Dispose() => mScene.Dispose();

    private void StartLoop(float seconds = 3f) =>
        mScene.Player.PlayLoopAnima(MainPlayerCtl.CollectItemLoop, seconds, () => mSuccess++, () => mFail++, true, "work");

    [Fact]
    public void ALoopRunsItsTimeAndCallsSuccessOnce()
    {
        StartLoop(1f);
        Assert.True(mScene.Screens.ProgressShown);
        Assert.False(mScene.Player.IsCanDoAction());
        mScene.Host.RunSeconds(1.2f);
        Assert.Equal((1, 0), (mSuccess, mFail));
        Assert.False(mScene.Player.IsInLoopAnima);
        Assert.False(mScene.Screens.ProgressShown);
        Assert.True(mScene.Player.IsCanDoAction());
    }

    /// <summary>
    /// The grace period ends somewhere between the two rows: at 0.3 seconds a press is ignored, at
    /// 0.5 it breaks the loop and calls the failure callback.
    /// </summary>
    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0.5f, true)]
    public void TheJoystickBreaksALoopOnlyAfterItsFirstMoments(float after, bool broken)
    {
        StartLoop();
        mScene.Host.RunSeconds(after);
        var input = MainPlayerInputCtl.Instance!;
        // Press and release come with no frame between them, so the loop must react to the change
        // itself and not to a later poll.
        input.IsJoyStickPress = true;
        input.IsJoyStickPress = false;
        Assert.Equal(!broken, mScene.Player.IsInLoopAnima);
        Assert.Equal(broken ? 1 : 0, mFail);
        Assert.Equal(!broken, mScene.Screens.ProgressShown);
        // Takes the unbroken loop to 3.3 seconds, past its 3, and gives a broken one the time to
        // report a wrong success.
        mScene.Host.RunSeconds(3f);
        Assert.Equal(broken ? 0 : 1, mSuccess);
    }

    [Fact]
    public void DeathEndsEvenAYoungLoopWithoutItsSuccess()
    {
        StartLoop();
        // Inside the span in which the joystick is still ignored; death is not held back by it.
        mScene.Host.RunSeconds(0.1f);
        mScene.Player.OnDie((int)DAMAGE_TYPE.OTHER, 0);
        mScene.Host.RunSeconds(3.5f);
        Assert.Equal((0, 1), (mSuccess, mFail));
        Assert.False(mScene.Player.IsInLoopAnima);
    }

    [Fact]
    public void ANewLoopReplacesTheRunningOneAndOnlyItsSuccessRuns()
    {
        int second = 0;
        StartLoop(0.5f);
        mScene.Host.RunSeconds(0.2f);
        mScene.Player.PlayLoopAnima(MainPlayerCtl.CollectItemLoop, 1f, () => second++, null, false, "");
        // 0.8 seconds after the first loop began, so its end at 0.5 has passed, while the new one
        // has run only 0.6 of its 1 second.
        mScene.Host.RunSeconds(0.6f);
        Assert.True(mScene.Player.IsInLoopAnima);
        mScene.Host.RunSeconds(0.6f);
        Assert.Equal((0, 1), (mSuccess, second));
    }

    [Fact]
    public void BuildingWorkNeedingAToolThePlayerLacksStartsNothing()
    {
        var data = DataManager.mBuildingDataDict.Rows.First(b => b.UnlockAnim == 1);
        // Both places that can hold a tool are emptied, since a starting axe in either would let
        // the work begin.
        foreach (var slot in mScene.Backpack.ItemList) slot.Reset();
        mScene.EquipPack.GetItemByIndex((int)EQUIP_PART_TYPE.WEAPON)!.Reset();
        mScene.Player.PlayBuildingLoopAnim(data, () => mSuccess++, "");
        Assert.False(mScene.Player.IsInLoopAnima);
        mScene.GiveTool(RESOURCE_TYPE.TREE);
        mScene.Player.PlayBuildingLoopAnim(data, () => mSuccess++, "");
        Assert.True(mScene.Player.IsInLoopAnima);
        Assert.True(mScene.Player.AxeObj!.ActiveSelf);
        mScene.Host.RunSeconds(data.AnimTimeS + 0.2f);
        // Exactly one, so the refused first call did not run its callback either.
        Assert.Equal(1, mSuccess);
        Assert.False(mScene.Player.AxeObj.ActiveSelf);
    }

    [Fact]
    public void FinishedWorkOpensABoxAndMarksItOpenedSoTheNextPressOpensItStraightAway()
    {
        var box = mScene.Manager.CurSceneItemObjList.OfType<BoxObj>().First();
        box.CurData!.HP = 0;
        mScene.Player.BuildingFinishAction(box);
        Assert.Equal(MainPlayerCtl.OpenedBoxHp, box.CurData.HP);
        Assert.Equal(new[] { "BoxRoot" }, mScene.Screens.Opened);

        // Cleared so that the list compared below holds only what the second press opens.
        mScene.Screens.Opened.Clear();
        mScene.StandBeside(box);
        mScene.Player.SelectTarget(box);
        mScene.Player.CollectResource();
        mScene.Host.RunSeconds(1f);
        Assert.Equal(new[] { "BoxRoot" }, mScene.Screens.Opened);
        // The opened mark in HP is what lets CollectResource skip the work loop.
        Assert.False(mScene.Player.IsInLoopAnima);
    }

    [Fact]
    public void FinishedWorkOnAHouseBuildsIt()
    {
        var house = mScene.Manager.CurSceneItemObjList.OfType<BuildingItemObj>()
            .First(b => b.FunctionType == BUILDING_FUNCTION_TYPE.NORMAL);
        house.CurData!.HP = 0;
        mScene.Player.BuildingFinishAction(house);
        Assert.Equal(MainPlayerCtl.BuiltHp, house.CurData.HP);
        Assert.True(house.IsComplete);
    }

    [Fact]
    public void CollectingAnObstacleWalksUpWorksTheLoopAndClearsIt()
    {
        var obstacle = mScene.Manager.CurSceneItemObjList.OfType<BuildingItemObj>()
            .First(b => b.FunctionType == BUILDING_FUNCTION_TYPE.DISAPPEAR && b.CurBuildingData!.ResourceIdList.Count == 0);
        var data = obstacle.CurBuildingData!;
        // UnlockAnim decides the tool, 1 for the tree tool and 2 for the stone tool; without it
        // the loop would not start.
        if (data.UnlockAnim == 1) mScene.GiveTool(RESOURCE_TYPE.TREE);
        if (data.UnlockAnim == 2) mScene.GiveTool(RESOURCE_TYPE.STONE);
        mScene.StandBeside(obstacle);
        mScene.Player.SelectTarget(obstacle);
        mScene.Player.CollectResource();
        // Leaves time for the walk up to the obstacle, since the loop begins only on arrival. It
        // must still be running afterwards, so this wait has to stay short.
        mScene.Host.RunSeconds(0.5f);
        Assert.True(mScene.Player.IsInLoopAnima);
        Assert.True(mScene.Screens.ProgressShown);
        mScene.Host.RunSeconds(data.AnimTimeS + 0.5f);
        Assert.False(mScene.Player.IsInLoopAnima);
        Assert.DoesNotContain(obstacle, mScene.Manager.CurSceneItemObjList);
    }
}
