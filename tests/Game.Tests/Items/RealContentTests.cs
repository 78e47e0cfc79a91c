/*
 * Runs the loot and task rules over the shipped tables, to catch rows that the code cannot handle.
 * The constructor clears the global services and tables before it sets up a player, and Dispose
 * clears them again, because both are static and would leak into other tests. One test rolls each
 * loot row with 20 seeds, the other finishes tasks from the start id until none is left.
 */
using Engine;
using Game.Core;
using Game.State;

namespace Game.Tests.Items;

/// <summary>The rules against the shipped tables: every loot table and the task chain work with the real rows.</summary>
public sealed class RealContentTests : IDisposable
{
    private readonly HeadlessHost mHost = new(seed: 3) { ClockFollowsFrames = false };

    public RealContentTests()
    {
        GameServices.Reset();
        DataManager.Unload();
        GameServices.PlayerData = new PlayerDataManager();
        mHost.RunFrame();
    }

    public void Dispose()
    {
        GameServices.Reset();
        DataManager.Unload();
    }

    [Fact]
    public void EveryLootTableRollsIntoStacksThatFitTheirRows()
    {
        var rows = DataManager.mDropDataDict.Rows;
        Assert.NotEmpty(rows);
        for (int seed = 1; seed <= 20; seed++)
        {
            mHost.Runtime.Random.Reseed(seed);
            foreach (var row in rows)
            {
                var loot = DropTools.GetDropItemList(row.ID);
                // Min(1, DropNum) asks for one stack at most: a row with DropNum 0 may give
                // nothing, a row with 3 must give something.
                Assert.True(loot.Count >= Math.Min(1, row.DropNum), $"loot {row.ID} gave nothing");
                foreach (var stack in loot.Where(s => !s.IsEmpty))
                {
                    // A table stack size of 0 still allows a single piece, hence the lower limit
                    // of 1 on the upper bound.
                    Assert.InRange(stack.StackNum, 1, Math.Max(1, stack.ItemData!.Stack));
                    if (stack.EquipData != null) Assert.InRange(stack.Endurance, 0, stack.EquipData.Endurance);
                }
                var box = new ItemContainer(ItemContainer.STOREHOUSE_SIZE, ITEM_CONTAINER_TYPE.BOX);
                foreach (var stack in loot.Where(s => !s.IsEmpty)) Assert.True(box.AddItem(stack), $"loot {row.ID} does not fit a box");
            }
        }
    }

    [Fact]
    public void TheTaskChainRunsToItsEnd()
    {
        var player = GameServices.PlayerData!;
        player.Level = 1;
        player.InitPlayerInfoData();
        player.FreshPlayerInfo();
        player.CurTaskId = GameDefine.TaskStartId;
        int finished = 0;
        // The limit of 200 stops a chain that leads back into itself; the final count then fails
        // the test.
        while (player.CurTaskInfoData != null && finished < 200)
        {
            player.AddTaskVal(player.CurTaskInfoData.TaskValue);
            Assert.True(player.IsTaskComplete);
            // Emptied before each reward, so that earlier rewards cannot take the room this one
            // needs.
            player.BackPackContainer.ClearContainer();
            Assert.True(player.FinishTask(), $"reward of task {player.CurTaskId} does not fit an empty back pack");
            finished++;
        }
        Assert.Equal(DataManager.GetTaskInfoDataList().Count, finished);
    }
}
