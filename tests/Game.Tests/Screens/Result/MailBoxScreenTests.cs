/*
 * Checks the mailbox screen: the order of the mails, the buttons a mail allows, collecting
 * attachments into the backpack, and the pause while it is open. Tests start from EmptyMailbox, so
 * the rows are only those they add. Opening sorts the player's own list in place, selects the
 * first mail and marks it read; Reset takes in mails added later. Rows are scene objects named
 * after their index, which is why a test can tap "1" for the second mail.
 */
using Engine;
using Game.Core;
using Game.Screens;
using Game.State;
using Game.Tests.Flow;
using Game.Tests.Items.Screens;

namespace Game.Tests.Screens.Result;

public sealed class MailBoxScreenTests
{
    private const int ParcelText = 1;

    private static MailBoxRootLogic Open(GameRun run)
    {
        MailBoxRootLogic.Open(null);
        run.Frames(1);
        Assert.True(MailBoxRootLogic.IsActive);
        return MailBoxRootLogic.Instance!;
    }

    /// <summary>
    /// Clears whatever mail the player starts with. The caller owns the returned run and has to
    /// dispose it.
    /// </summary>
    private static GameRun EmptyMailbox()
    {
        var run = new GameRun().AtMainMenu();
        run.Player.MailBoxDataList.Clear();
        return run;
    }

    /// <summary>
    /// The two lists run in parallel: the number at an index belongs to the item at the same index.
    /// Leaving both null makes a mail of text alone.
    /// </summary>
    private static MailGameData Mail(bool isNew, long time, List<int>? ids = null, List<int>? nums = null, bool canDelete = true) =>
        new(ParcelText, ids, nums, isNew, time, canDelete);

    [Fact]
    public void AnEmptyMailboxShowsNoRowsAndNoDetail()
    {
        using var run = EmptyMailbox();
        var box = Open(run);
        Assert.All(box.MailItemList, r => Assert.False(r.SceneObject.ActiveSelf));
        Assert.False(box.InfoRoot.ActiveSelf);
        Assert.Null(box.CurMail);
    }

    [Fact]
    public void NewMailComesFirstThenTheLaterArrivalAndTheFirstIsOpenedAtOnce()
    {
        using var run = EmptyMailbox();
        var list = run.Player.MailBoxDataList;
        var oldRead = Mail(false, 100);
        var newRead = Mail(false, 200);
        var unread = Mail(true, 50);
        // A mail stamped 0 beside real stamps (seconds since year 1) must not upset the order.
        var stampless = Mail(false, 0);
        // This stamp is far above the int range of about 2.1 billion, so a comparison that
        // squeezed the difference of two stamps into an int would overflow and break the order.
        var real = Mail(true, 63_900_000_000L);
        list.AddRange(new[] { oldRead, stampless, newRead, unread, real });
        var box = Open(run);
        // Unread mails lead even when old, so the one stamped 50 stands before the read one
        // stamped 200. Within each group the later stamp comes first, and the mail stamped 0 ends
        // up last.
        Assert.Equal(new[] { real, unread, newRead, oldRead, stampless }, list);
        Assert.Equal(5, box.MailItemList.Count(r => r.SceneObject.ActiveSelf));
        Assert.Equal(new[] { "0", "1", "2", "3", "4" }, box.MailItemList.Select(r => r.SceneObject.Name));
        Assert.Same(real, box.CurMail);
        // Only the mail on display becomes read; the other new one keeps its mark until it is
        // tapped.
        Assert.False(real.IsNew);
        Assert.True(unread.IsNew);
        Assert.True(box.MailItemList[0].SelectPic.SceneObject.ActiveSelf);
        Assert.False(box.MailItemList[1].SelectPic.SceneObject.ActiveSelf);
        // One unread mail is enough for this picture; it changes once the tap below reads the last
        // one.
        Assert.Equal("Buildicon_mailbox2", run.Player.GetMailPic());
        run.Tap("1");
        Assert.Same(unread, box.CurMail);
        Assert.False(box.MailItemList[0].SelectPic.SceneObject.ActiveSelf);
        Assert.Equal("Buildicon_mailbox1", run.Player.GetMailPic());
    }

    [Fact]
    public void TheButtonsFollowWhatTheMailAllows()
    {
        using var run = EmptyMailbox();
        var textOnly = Mail(true, 300, canDelete: false);
        run.Player.MailBoxDataList.Add(textOnly);
        var box = Open(run);
        Assert.False(box.CollectBtn.IsEnabled);
        Assert.False(box.DeleteBtn.IsEnabled);
        // An attachment slot is shown or hidden through the icon's parent, so the check looks
        // there and not at the icon.
        Assert.All(box.ItemIconPic, p => Assert.False(p.Transform.Parent!.SceneObject.ActiveSelf));
        // Older than the first mail, and both are read by now, so after Reset it stands in row 1.
        var withItems = Mail(false, 100, new List<int> { InventoryFixture.Wood }, new List<int> { 5 });
        run.Player.MailBoxDataList.Add(withItems);
        box.Reset(null);
        run.Tap("1");
        Assert.Same(withItems, box.CurMail);
        Assert.True(box.CollectBtn.IsEnabled);
        Assert.True(box.DeleteBtn.IsEnabled);
        Assert.True(box.ItemIconPic[0].Transform.Parent!.SceneObject.ActiveSelf);
        Assert.Equal(DataManager.GetItemDataById(InventoryFixture.Wood)!.BackPackIcon, box.ItemIconPic[0].SpriteName);
        Assert.Equal("5", box.ItemNumLabel[0].Text);
        Assert.False(box.ItemIconPic[1].Transform.Parent!.SceneObject.ActiveSelf);
        run.Tap("DeleteBtn");
        Assert.DoesNotContain(withItems, run.Player.MailBoxDataList);
        // With the selected mail deleted, the selection must move to one that still exists.
        Assert.Same(textOnly, box.CurMail);
    }

    [Fact]
    public void CollectingIntoAFullBackpackTakesWhatFitsFromTheEndAndKeepsTheRest()
    {
        using var run = EmptyMailbox();
        var pack = run.Player.BackPackContainer;
        pack.ClearContainer();
        // Fills every slot but one with jackets, so there is room for just one of the three kinds
        // in the mail.
        for (int i = 0; i < pack.ContainerSize - 1; i++)
            pack.SetItemByIndex(i, new ItemDataGameData(ITEM_CONTAINER_TYPE.BACK_PACK) { ItemId = InventoryFixture.Jacket, StackNum = 1 });
        var mail = Mail(true, 100, new List<int> { InventoryFixture.Wood, InventoryFixture.Stone, InventoryFixture.Berries },
            new List<int> { 5, 6, 7 });
        run.Player.MailBoxDataList.Add(mail);
        var box = Open(run);
        // Collecting goes from the last attachment to the first: the berries take the free slot,
        // stone and wood find none. What is left must keep its order and its numbers, and the mail
        // must stay.
        run.Tap("CollectBtn");
        Assert.Equal(7, pack.GetItemStackNumById(InventoryFixture.Berries));
        Assert.Equal(0, pack.GetItemStackNumById(InventoryFixture.Stone));
        Assert.Equal(new[] { InventoryFixture.Wood, InventoryFixture.Stone }, mail.ItemIdList);
        Assert.Equal(new[] { 5, 6 }, mail.ItemNumList);
        Assert.Contains(mail, run.Player.MailBoxDataList);
        Assert.True(SystemTipRootLogic.Exists);
        Assert.Same(mail, box.CurMail);
        // Two attachments remain, so the display must shrink at once: slot 1 is still up and slot
        // 2 is hidden.
        Assert.True(box.ItemIconPic[1].Transform.Parent!.SceneObject.ActiveSelf);
        Assert.False(box.ItemIconPic[2].Transform.Parent!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnAttachmentOfAnUnknownItemIsKeptAndShownNotCollectedIntoNothing()
    {
        using var run = EmptyMailbox();
        using var log = Log.Capture();
        // No item has the id 424242. It stands before the wood, so collecting must pass over it
        // without losing its number or stopping the wood from being taken.
        var mail = Mail(true, 100, new List<int> { 424242, InventoryFixture.Wood }, new List<int> { 3, 4 });
        run.Player.MailBoxDataList.Add(mail);
        var box = Open(run);
        // The attachment keeps its slot and number although there is no item data to take an icon
        // from.
        Assert.True(box.ItemIconPic[0].Transform.Parent!.SceneObject.ActiveSelf);
        Assert.Equal("3", box.ItemNumLabel[0].Text);
        run.Tap("CollectBtn");
        Assert.Equal(new[] { 424242 }, mail.ItemIdList);
        Assert.Equal(new[] { 3 }, mail.ItemNumList);
        Assert.Contains(mail, run.Player.MailBoxDataList);
        Assert.Equal(4, run.Player.BackPackContainer.GetItemStackNumById(InventoryFixture.Wood));
        Assert.True(log.Contains("CollectMail :: no item 424242 :: kept in the mail"));
    }

    [Fact]
    public void TheScreenStopsTheGameAndShowsTheBannerUntilItCloses()
    {
        using var run = EmptyMailbox();
        run.Player.MailBoxDataList.Add(Mail(true, 100));
        Open(run);
        // Time scale and banner are changed together by opening and must both be restored by
        // closing, or the game would stay frozen behind a closed screen.
        Assert.Equal(0f, Engine.Time.TimeScale);
        Assert.True(Platform.IsFeatureViewShowing);
        run.Tap("CloseBtn");
        Assert.False(MailBoxRootLogic.IsActive);
        Assert.Equal(1f, Engine.Time.TimeScale);
        Assert.False(Platform.IsFeatureViewShowing);
    }
}
