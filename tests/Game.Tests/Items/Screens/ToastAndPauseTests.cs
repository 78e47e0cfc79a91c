/*
 * Covers two parts of the item screens. Gains reported through GameServices.ItemScreens.GetItem
 * wait in a queue and appear one by one on a fixed number of reused lines, timed by real time.
 * Inventory screens and message boxes each hold a pause of their own, and game time runs again
 * only when the last one is released. The tests step the headless host by frames or seconds and
 * compare the toast lines, or the clock, before and after.
 */
using Game.Core;
using Game.Items;
using static Game.Tests.Items.Screens.InventoryFixture;

namespace Game.Tests.Items.Screens;

/// <summary>The pick-up toasts' queue, and the pause the inventory screens hold over a running map.</summary>
public sealed class ToastAndPauseTests : IDisposable
{
    private readonly InventoryFixture f = new();

    public void Dispose() => f.Dispose();

    private static GetItemTipLogic Tips => GetItemTipLogic.Instance!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void GainsOfOneFrameStartHalfASecondOfRealTimeApart_AlsoWhileTheGameIsPaused(bool paused)
    {
        // An outside pause stops game time, so the toasts can only appear if their queue runs on
        // real time.
        var pause = paused ? f.Time.Pause("test") : null;
        var started = new List<(string Text, float At)>();

        GameServices.ItemScreens.GetItem(Wood, 3, true);
        GameServices.ItemScreens.GetItem(Stone, 1, true);
        GameServices.ItemScreens.GetItem(Berries, 12, false);
        for (int frame = 0; frame < 120; frame++)
        {
            // Notes the real time at which each text is first seen. Lines are told apart by text
            // alone, so the three amounts have to differ.
            foreach (var line in Tips.UsingLineList.Where(l => started.All(s => s.Text != l.NumLabel.Text)))
                started.Add((line.NumLabel.Text, f.Time.RealTimeSinceStartup));
            f.Host.RunFrame();
        }
        pause?.Release();

        Assert.Equal(new[] { "+ 3", "+ 1", "+ 12" }, started.Select(s => s.Text));
        Assert.Equal("icon_stone", Tips.UsingLineList[1].IconPic.SpriteName);
        Assert.True(started[1].At - started[0].At > GetItemTipLogic.ShowInterval);
        Assert.True(started[2].At - started[1].At > GetItemTipLogic.ShowInterval);
        // Two waits of about half a second make 1.0 s; the rest allows for whole frames, but not
        // for a third wait.
        Assert.True(started[2].At - started[0].At < 1.2f);
    }

    [Fact]
    public void MoreGainsThanLinesRestartTheOldestLineWithTheNewest()
    {
        // Seven gains for five lines: the sixth and seventh take over the lines of "+ 1" and "+
        // 2", leaving "+ 3" to "+ 7" in order of age.
        for (int i = 1; i <= ItemTemplates.ToastLineCount + 2; i++)
        {
            GameServices.ItemScreens.GetItem(Wood, i, true);
            // A little longer than the interval, so each toast has started before the next gain
            // arrives and none is left queued.
            f.Host.RunSeconds(0.55f);
        }

        Assert.Empty(Tips.ItemLineRootList);
        Assert.Equal(ItemTemplates.ToastLineCount, Tips.UsingLineList.Count);
        Assert.Equal("+ 7", Tips.UsingLineList[^1].NumLabel.Text);
        Assert.Equal("+ 3", Tips.UsingLineList[0].NumLabel.Text);
        Assert.Equal(0, Tips.QueuedCount);
    }

    [Theory]
    [InlineData(Wood, true, 2)]
    [InlineData(Wood, false, 0)]
    [InlineData(Stone, true, 0)]
    public void ANewFindOfTheCollectTasksItemAdvancesTheTask(int itemId, bool isNew, int progress)
    {
        f.Player.CurTaskId = CollectWoodTask;

        GameServices.ItemScreens.GetItem(itemId, 2, isNew);

        Assert.Equal(progress, f.Player.CurTaskVal);
        // The toast appears in all three cases; only the task's count depends on the item and on
        // isNew.
        Assert.Equal("+ 2", Tips.UsingLineList[0].NumLabel.Text);
    }

    public static TheoryData<string> InventoryScreens => new() { "backpack", "loot box", "storehouse" };

    [Theory]
    [MemberData(nameof(InventoryScreens))]
    public void AnInventoryScreenHoldsThePauseWhileShown_AMessageBoxOnTopKeepsItsOwn(string screen)
    {
        var descriptor = Open(screen);
        float gameTime = f.Time.Time;
        f.Host.RunFrames(10);
        Assert.True(f.Time.IsPaused);
        Assert.Equal(gameTime, f.Time.Time);

        // Opened while the screen still holds its pause, so the two overlap. Closing the screen
        // must release only the screen's own.
        MessageBoxLogic.OpenOKBox("x", "y", null);
        f.UI.CloseUI(descriptor);
        Assert.True(f.Time.IsPaused);
        MessageBoxLogic.CloseBox();
        Assert.False(f.Time.IsPaused);

        Open(screen);
        // Closing all popups at once has to release the pause just as closing one screen does.
        f.UI.CloseAllPOPUI();
        Assert.False(f.Time.IsPaused);
        f.Host.RunFrames(5);
        Assert.True(f.Time.Time > gameTime);
    }

    [Fact]
    public void TwoInventoryScreensNest_TheDetailPopupDoesNotPause()
    {
        Open("backpack");
        Open("loot box");
        // The backpack below is still open and keeps the game paused until it is closed too.
        f.UI.CloseUI(UIInfo.BoxRoot);
        Assert.True(f.Time.IsPaused);
        f.UI.CloseUI(UIInfo.BackPackRoot);
        Assert.False(f.Time.IsPaused);

        f.UI.ShowUI(UIInfo.ItemInfoRoot);
        Assert.False(f.Time.IsPaused);
    }

    [Fact]
    public void AScreenGoneWithItsSceneLetsGoOfThePause()
    {
        Open("storehouse");
        Assert.True(StoreHouseRootLogic.Instance!.HoldsPause);

        // Destroys the object without CloseUI, as when a scene goes away. The pause and the open
        // box must be let go on destruction, or the game would stay paused with no screen to
        // close.
        StoreHouseRootLogic.Instance.SceneObject.Destroy();

        Assert.False(f.Time.IsPaused);
        Assert.Null(f.Player.CurBoxContainer);
    }

    /// <summary>
    /// Opens the named screen and returns the descriptor that CloseUI needs for it. Any other name
    /// opens the storehouse, which needs its first box added beforehand.
    /// </summary>
    private UIPathData Open(string screen)
    {
        switch (screen)
        {
            case "backpack":
                f.OpenBackPack();
                return UIInfo.BackPackRoot;
            case "loot box":
                f.OpenBox(Box((Wood, 1)));
                return UIInfo.BoxRoot;
            default:
                f.Player.AddStoreHouse(0);
                f.OpenStoreHouse();
                return UIInfo.StoreHouseRoot;
        }
    }
}
