/*
 * Checks the player's task chain, experience, map nodes, mailbox and daily bonus against the
 * fixture's small tables. A task gathers progress through AddTaskVal or the item toast, and
 * FinishTask pays its reward and moves to the next row, counting buildings that already stand.
 * Mail attachments move to the back pack or the money counters through CollectMail, and the daily
 * bonus uses either the counters or a mail. Results are read from the player state and from the
 * recorder's call list.
 */
using Game.Core;
using Game.State;
using static Game.Tests.State.GameStateFixture;

namespace Game.Tests.State;

public sealed class TasksAndMailTests : IDisposable
{
    private readonly GameStateFixture mGame = new();

    public void Dispose() => mGame.Dispose();

    private PlayerDataManager Player => mGame.Player;
    private ItemContainer Pack => Player.BackPackContainer;

    /// <summary>
    /// Puts single items in the first slots and leaves the last keepFree slots alone. Use an item
    /// that does not stack, such as the axe, or the filled slots could still take more of it.
    /// </summary>
    private void FillPackWith(int itemId, int keepFree)
    {
        for (int i = 0; i < Pack.ContainerSize - keepFree; i++) Pack.SetItemByIndex(i, Stack(itemId, 1));
    }

    private static SceneItemGameData Saved(int id, int hp) => new() { ItemData = new SceneItemData { ID = id }, HP = hp };

    [Fact]
    public void ProgressStopsAtTheGoalAndCollectToastsCountIt()
    {
        Player.CurTaskId = 70001;
        Player.AddTaskVal(8);
        // 8 + 5 would be 13, but progress stops at the goal of 10. Both calls still redraw the
        // task line.
        Player.AddTaskVal(5);
        Assert.Equal(10, Player.CurTaskVal);
        Assert.True(Player.IsTaskComplete);
        Assert.Equal(2, mGame.Services.Count("TaskLine 70001"));

        Player.CurTaskVal = 0;
        GameServices.ItemScreens.GetItem(Stone, 3, true);
        // Only the first of these toasts counts: this one is not new, and the next is wood while
        // the task asks for stone.
        GameServices.ItemScreens.GetItem(Stone, 3, false);
        GameServices.ItemScreens.GetItem(Wood, 3, true);
        Assert.Equal(3, Player.CurTaskVal);
    }

    [Fact]
    public void FinishingPaysTheRewardAndCountsStandingBuildingsOfTheNextTask()
    {
        Player.CurTaskId = 70001;
        Player.CurTaskVal = 10;
        // The next task, 70002, asks for 2 of Bag4. Buildings saved on the maps are counted when
        // it starts, so its progress begins at 2 and not at 0.
        mGame.Services.SavedSceneItems[600000] = new() { Saved(Bag4, 100), Saved(Bag4, 30), Saved(Bag4, 100) };
        mGame.Services.SavedSceneItems[600001] = new() { Saved(Helmet, 0), Saved(Bag4, 51) };
        Assert.True(Player.FinishTask());
        Assert.Equal(5, Pack.GetItemStackNumById(Wood));
        // The reward is shown as "old", so its toast cannot add to a collect task.
        Assert.Contains($"GetItem {Wood} x5 old", mGame.Services.Calls);
        Assert.Equal(70002, Player.CurTaskId);
        Assert.Equal(2, Player.CurTaskVal);
        Assert.Equal("TaskLine 70002", mGame.Services.Calls.Last());
    }

    [Fact]
    public void BuildProgressNeverPassesTheGoal()
    {
        Player.CurTaskId = 70001;
        mGame.Services.SavedSceneItems[600000] = new() { Saved(Bag4, 100), Saved(Bag4, 100), Saved(Bag4, 100) };
        // FinishTask does not look at the progress itself: it pays here with none made. Callers
        // that need a complete task must check IsTaskComplete first.
        Assert.True(Player.FinishTask());
        Assert.Equal(2, Player.CurTaskVal);
    }

    [Fact]
    public void OnTheHomeMapTheStandingBuildingIsAsked()
    {
        Player.CurTaskId = 70001;
        mGame.Services.MapType = MAP_TYPE.HOME_MAP;
        mGame.Services.CompleteBuildings.Add(Bag4);
        // On the home map the running world is asked instead of the saved data, so these two saved
        // buildings are ignored and the one complete building gives 1.
        mGame.Services.SavedSceneItems[600000] = new() { Saved(Bag4, 100), Saved(Bag4, 100) };
        Assert.True(Player.FinishTask());
        Assert.Equal(1, Player.CurTaskVal);
    }

    [Fact]
    public void RewardThatDoesNotFitChangesNothing()
    {
        FillPackWith(Axe, 0);
        Player.CurTaskId = 70001;
        Player.CurTaskVal = 10;
        // The reward must fit before the chain moves on; otherwise the player would lose it. Task
        // and progress stay, so finishing can be tried again.
        Assert.False(Player.FinishTask());
        Assert.Contains("Tip T2001", mGame.Services.Calls);
        Assert.Equal(70001, Player.CurTaskId);
        Assert.Equal(10, Player.CurTaskVal);
    }

    [Fact]
    public void GoldRewardAndTheEndOfTheChain()
    {
        Player.CurTaskId = 70002;
        Assert.True(Player.FinishTask());
        // Gold goes to the counter and takes no slot.
        Assert.Equal(100, Player.Gold);
        Assert.Equal(70003, Player.CurTaskId);
        Assert.True(Player.FinishTask());
        Assert.Null(Player.CurTaskInfoData);
        Assert.Equal("TaskLineClosed", mGame.Services.Calls.Last());
        // After the last row there is no current task, and further progress is dropped.
        Player.AddTaskVal(3);
        Assert.Equal(0, Player.CurTaskVal);
    }

    /// <summary>
    /// Levels cost 100, then 150. From level 1, 260 pays both and leaves 10 at level 3; 99 falls
    /// one short. Reaching the cost exactly, 100 + 50, also levels up. Level 3 is the last row, so
    /// its experience is set to 0, whatever was held or gained.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 260, 3, 10)]
    [InlineData(1, 0, 99, 1, 99)]
    [InlineData(2, 100, 50, 3, 0)]
    [InlineData(3, 40, 500, 3, 0)]
    public void ExperienceLevelsUpToTheLastLevel(int level, int exp, int gain, int newLevel, int newExp)
    {
        Player.Level = level;
        Player.Exp = exp;
        Player.AddExp(gain);
        Assert.Equal(newLevel, Player.Level);
        Assert.Equal(newExp, Player.Exp);
        Assert.Equal(newLevel, Player.CurLevelData!.ID);
    }

    [Fact]
    public void ReachedNodesRevealTheirLinksAndHideReachedOnceNodes()
    {
        Player.LocationData.CurChooseMapId = 1;
        Player.ArrivedChooseMapIdList = new List<int> { 1, 2 };
        Assert.Equal(new[] { 1, 2, 3, 4 }, Player.ShowChooseMapIdList);
        // Node 2 has map type 3 and leaves the shown list, while node 4, which it links to, stays.
        // It is still kept among the arrived nodes.
        Player.AddArrivedMap(3);
        Assert.Equal(new[] { 1, 3, 4 }, Player.ShowChooseMapIdList);
        Assert.Equal(new[] { 1, 2, 3 }, Player.ArrivedChooseMapIdList);
        // Arriving again at a known node changes nothing and is not saved a second time.
        Player.AddArrivedMap(3);
        Assert.Equal(1, mGame.Services.Count("Save ArrivedMapId"));

        Player.LocationData.CurChooseMapId = 2;
        Player.ArrivedChooseMapIdList = new List<int> { 2 };
        // The node the player stands on is shown even though it is of type 3.
        Assert.Equal(new[] { 2, 4 }, Player.ShowChooseMapIdList);
    }

    [Fact]
    public void MailsOfOneFrameArriveASecondApart()
    {
        Player.ReceiveMail(3, null, null, true);
        // The second mail of a frame gets a receive time one second later. The offset starts over
        // with the next frame, so the third mail gets the plain game time.
        Player.ReceiveMail(3, new List<int> { Stone }, new List<int> { 2 }, false);
        mGame.Frame();
        Player.ReceiveMail(3, null, null, true);
        var mails = Player.MailBoxDataList;
        Assert.Equal(mails[0].ReceiveTime + 1, mails[1].ReceiveTime);
        Assert.Equal(mGame.Now, mails[2].ReceiveTime);
        Assert.All(mails, m => Assert.True(m.IsNew));
        Assert.Equal("Buildicon_mailbox2", Player.GetMailPic());
        mails.ForEach(m => m.IsNew = false);
        Assert.Equal("Buildicon_mailbox1", Player.GetMailPic());
        Assert.Equal("Daily", mails[0].TextData!.MailName);
    }

    [Fact]
    public void CollectStopsAtTheFirstAttachmentThatDoesNotFit()
    {
        FillPackWith(Axe, 2);
        // Attachments are taken from the end of the list. Berries and wood fill the two free
        // slots; 200 bullets at 50 a stack need four, so they stay in the mail, and ids and
        // numbers shrink together.
        Player.ReceiveMail(4, new List<int> { Bullet, Wood, Berry }, new List<int> { 200, 10, 3 }, true);
        var mail = Player.MailBoxDataList[0];
        Assert.True(Player.CollectMail(mail));
        Assert.Equal(3, Pack.GetItemStackNumById(Berry));
        Assert.Equal(10, Pack.GetItemStackNumById(Wood));
        Assert.Equal(new[] { Bullet }, mail.ItemIdList);
        Assert.Equal(new[] { 200 }, mail.ItemNumList);
        Assert.Contains("Tip T2001", mGame.Services.Calls);
        Assert.Contains(mail, Player.MailBoxDataList);
        Assert.Equal(1, mGame.Services.Count("Save MailData"));
    }

    [Fact]
    public void CollectThatStopsAtTheLastAttachmentMovesNothing()
    {
        FillPackWith(Axe, 2);
        Player.ReceiveMail(4, new List<int> { Wood, Berry, Bullet }, new List<int> { 10, 3, 200 }, true);
        var mail = Player.MailBoxDataList[0];
        // The bullets are last and so come first; they do not fit in two slots, and the rest is
        // not tried. The result is still true, so it does not mean that something was moved.
        Assert.True(Player.CollectMail(mail));
        Assert.Equal(3, mail.ItemIdList!.Count);
        Assert.Equal(0, Pack.GetItemStackNumById(Wood));
    }

    [Fact]
    public void FullyCollectedDeletableMailLeavesTheMailbox()
    {
        Player.ReceiveMail(4, new List<int> { Stone, GameDefine.GoldItemId }, new List<int> { 4, 250 }, true);
        // The last argument decides whether the mail may leave the mailbox: with false it stays
        // after it is emptied, and DeleteMail leaves it alone too.
        Player.ReceiveMail(4, new List<int> { Stone }, new List<int> { 1 }, false);
        Assert.True(Player.CollectMail(Player.MailBoxDataList[0]));
        Assert.Equal(250, Player.Gold);
        Assert.Equal(4, Pack.GetItemStackNumById(Stone));
        Assert.Single(Player.MailBoxDataList);
        var kept = Player.MailBoxDataList[0];
        Assert.True(Player.CollectMail(kept));
        Assert.Contains(kept, Player.MailBoxDataList);
        // Nothing is left to take, so the call returns false and does not save; the two saves come
        // from the two collections that moved items.
        Assert.False(Player.CollectMail(kept));
        Player.DeleteMail(kept);
        Assert.Contains(kept, Player.MailBoxDataList);
        Assert.Equal(2, mGame.Services.Count("Save MailData"));
    }

    /// <summary>
    /// The day counts from 0 through the type 1 rows of ShopData: 100 gold, 5 diamonds, then 5
    /// stone and 5 wood sent in one mail. Negative days grant nothing. A granted day saves gold
    /// once, whichever kind of reward it gives.
    /// </summary>
    [Theory]
    [InlineData(-2, 0, 0, 0)]
    [InlineData(-1, 0, 0, 0)]
    [InlineData(0, 100, 0, 0)]
    [InlineData(1, 0, 5, 0)]
    [InlineData(2, 0, 0, 1)]
    public void DailyBonus(int day, int gold, int diamond, int mails)
    {
        mGame.Services.DailyBonusDay = day;
        Player.GetDailyReward();
        Assert.Equal(gold, Player.Gold);
        Assert.Equal(diamond, Player.Diamond);
        Assert.Equal(mails, Player.MailBoxDataList.Count);
        bool granted = day >= 0;
        Assert.Equal(granted ? 1 : 0, mGame.Services.Count("BonusTaken"));
        Assert.Equal(granted ? 1 : 0, mGame.Services.Count("Save Gold"));
        if (mails == 1) Assert.Equal(new[] { Stone, Wood }, Player.MailBoxDataList[0].ItemIdList);
    }

    [Fact]
    public void DailyBonusDayPastTheLastRowIsNotGranted()
    {
        // The table has three bonus rows, days 0 to 2. Day 5 finds none, so the bonus must not be
        // marked as taken either.
        mGame.Services.DailyBonusDay = 5;
        Player.GetDailyReward();
        Assert.Equal(0, Player.Gold);
        Assert.Empty(Player.MailBoxDataList);
        Assert.Equal(0, mGame.Services.Count("BonusTaken"));
    }
}
