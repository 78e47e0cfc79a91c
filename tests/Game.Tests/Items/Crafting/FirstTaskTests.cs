/*
 * Crafts the stone axe in the backpack workshop, once with room for it and once with a full bag.
 * Tapping the produce button takes the inputs at once and puts a job in the player's BAG
 * production list. The job finishes as frames run and then moves its piece into the backpack,
 * staying in the list for as long as no slot can take it.
 */
using Engine;
using Game.Core;
using Game.Items;
using static Game.Tests.Items.Crafting.HomeRun;

namespace Game.Tests.Items.Crafting;

public sealed class FirstTaskTests
{
    [Fact]
    public void FromANewGameTheStoneAxeIsCraftedInTheBackpackWorkshopAndTheFirstTaskCompletes()
    {
        using var run = HomeRun.Start();
        var player = run.Player;
        Assert.Equal(70001, player.CurTaskInfoData!.ID);
        // The first task asks for the very item crafted below, so making it completes the task.
        Assert.Equal(StoneAxe, player.CurTaskInfoData.TaskItem);

        // What the branch piles and small stones of the home map give.
        var bag = player.BackPackContainer;
        bag.AddItem(Stack(Wood, 3));
        bag.AddItem(Stack(Stone, 2));

        run.Tap("WorkShopBtn");
        run.Frames(2);
        Assert.True(PackWorkShopRootLogic.IsActive, "the Make button opened the backpack workshop");
        var screen = PackWorkShopRootLogic.Instance!;
        Assert.Equal(StoneAxe, screen.CurItemData!.ID);
        Assert.True(run.Host.Runtime.Time.IsPaused, "the map waits while the workshop is open");
        Assert.Equal("3/3", screen.ResourceItemLabel[0].Text);
        Assert.Equal("2/2", screen.ResourceItemLabel[1].Text);

        run.Tap("ProduceBtn");
        // Unlike a building, a crafted piece is paid for at the tap, before any time has passed.
        Assert.Equal(0, bag.GetItemStackNumById(Wood));
        Assert.Equal(0, bag.GetItemStackNumById(Stone));
        // The workshop is still open and the map paused, so this also shows that production goes
        // on during the pause.
        Assert.True(run.Host.RunUntil(() => bag.GetItemStackNumById(StoneAxe) == 1, 60 * 15), "the axe came out by itself");
        Assert.True(player.IsTaskComplete, "the first task is done");
        Assert.Contains(StoneAxe, player.ProducedItemIdList);

        run.Tap("CloseBtn");
        run.Frames(2);
        Assert.False(PackWorkShopRootLogic.IsActive);
        Assert.False(run.Host.Runtime.Time.IsPaused, "the map runs again");
    }

    [Fact]
    public void AFinishedPieceWaitsForRoomWithOneTipAndComesOutOnceThereIsRoom()
    {
        using var run = HomeRun.Start();
        var bag = run.Player.BackPackContainer;
        bag.AddItem(Stack(Wood, 3));
        bag.AddItem(Stack(Stone, 2));
        run.Tap("WorkShopBtn");
        run.Frames(2);
        run.Tap("ProduceBtn");
        // The bag is filled only after the tap, because the inputs have to be in it first and the
        // slots they free must be taken too.
        FillBag(bag);
        var tips = SystemTipRootLogic.Instance;
        // The tip screen may not exist yet, in which case the count starts at 0.
        int before = tips?.UsingLineList.Count(l => l.TipLabel.Text == DataManager.GetTextById(2001)) ?? 0;
        run.Frames(60 * 12);
        Assert.Equal(0, bag.GetItemStackNumById(StoneAxe));
        Assert.Single(run.Player.GetProduceDataGameDataList(BUILDING_TYPE.BAG));
        // Tips still in the queue are counted too, so a tip repeated each frame could not hide
        // there.
        int shown = SystemTipRootLogic.Instance!.UsingLineList.Count(l => l.TipLabel.Text == DataManager.GetTextById(2001))
                    + SystemTipRootLogic.Instance.QueuedCount;
        Assert.Equal(before + 1, shown);

        // Putting an empty stack in slot 0 makes room, and the waiting job delivers without
        // another tap.
        bag.SetItemByIndex(0, new ItemDataGameData(ITEM_CONTAINER_TYPE.BACK_PACK));
        run.Frames(2);
        Assert.Equal(1, bag.GetItemStackNumById(StoneAxe));
        Assert.Empty(run.Player.GetProduceDataGameDataList(BUILDING_TYPE.BAG));
    }
}
