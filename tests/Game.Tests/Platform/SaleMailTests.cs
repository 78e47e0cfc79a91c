/*
 * Checks what Platform.GetSaleMail does with a bought sale pack: currency goes straight to the
 * player, other items go into mails, and the sale service is told. Two recorders note the service
 * calls as text, so tests can compare what was called and in which order. Services, tables and the
 * player are static state shared with other tests, so they are reset before and after each case.
 */
using Engine;
using Game.Core;
using Game.State;
using Game.Tests.State;
using P = Game.Core.Platform;

namespace Game.Tests.PlatformServices;

public sealed class SaleMailTests : IDisposable
{
    private sealed class SaleRecorder : ISaleMailService
    {
        public readonly List<string> Calls = new();
        public void SetSaleState(int costNum) => Calls.Add("sale " + costNum);
        public void ShowPurchaseEffect(bool isDiamond) => Calls.Add(isDiamond ? "gem effect" : "gold effect");
        public void RefreshMailboxIcon() => Calls.Add("mailbox icon");
    }

    private readonly ServiceRecorder mServices = new();
    private readonly SaleRecorder mSale = new();
    private readonly PlayerDataManager mPlayer;

    public SaleMailTests()
    {
        // Comes first because it resets the facade, and the sale service is set on that facade
        // only at the end.
        _ = new PlatformFixture();
        GameServices.Reset();
        DataManager.Unload();
        mServices.Install();
        mPlayer = new PlayerDataManager();
        GameServices.PlayerData = mPlayer;
        P.SaleMailService = mSale;
    }

    public void Dispose()
    {
        GameServices.Reset();
        DataManager.Unload();
    }

    /// <summary>
    /// Writes each mail as its text id and its items, so "9: 100001x2" is text 9 with two of item
    /// 100001.
    /// </summary>
    private List<string> Mails() =>
        mPlayer.MailBoxDataList.Select(m => m.MailTextID + ": " +
            string.Join(",", m.ItemIdList!.Zip(m.ItemNumList!, (i, n) => i + "x" + n))).ToList();

    /// <summary>
    /// Id 999003 is paid as gold and 999002 as diamonds. A mail holds at most three items in these
    /// cases, so the four items of the first pack become mails of three and one. A pack of currency
    /// alone sends no mail, and one without currency shows no effect.
    /// </summary>
    [Theory]
    [InlineData("100001_2;100002_1;100003_5;100004_1;999003_500", 500, 0, "9: 100001x2,100002x1,100003x5|9: 100004x1", "gold effect")]
    [InlineData("100001_2;999002_30", 0, 30, "9: 100001x2", "gem effect")]
    [InlineData("999003_100", 100, 0, "", "gold effect")]
    [InlineData("100001_2;100005_1", 0, 0, "9: 100001x2,100005x1", "")]
    public void SalePackPaysCurrencyAtOnceAndMailsTheItems(string items, int gold, int diamonds, string mails, string effect)
    {
        var row = new ShopData { ID = 40001, Type = 4, Cost_Num = 4, Item_Id = items, Mail_Id = 9 };
        int listed = row.ItemIdList.Count;
        P.GetSaleMail(row);

        Assert.Equal(gold, mPlayer.Gold);
        Assert.Equal(diamonds, mPlayer.Diamond);
        Assert.Equal(mails, string.Join("|", Mails()));
        var expected = new List<string>();
        if (effect.Length > 0) expected.Add(effect);
        expected.AddRange(new[] { "sale 4", "mailbox icon" });
        // Compares the whole list, so the order counts: the effect, then the sale state, then the
        // mailbox icon.
        Assert.Equal(expected, mSale.Calls);
        Assert.Contains("Save MailData", mServices.Calls);
        // Gold and diamonds are saved only when the pack paid some, whereas the mail data is saved
        // in each case, even when no mail was added.
        Assert.Equal(gold > 0, mServices.Calls.Contains("Save Gold"));
        Assert.Equal(diamonds > 0, mServices.Calls.Contains("Save Diamond"));
        Assert.Contains(mServices.Calls, c => c.StartsWith("Tip "));
        Assert.Equal(listed, row.ItemIdList.Count); // the table row stays as it was
    }

    [Fact]
    public void WithoutAPlayerStateTheSaleMailIsLoggedAndDropped()
    {
        GameServices.PlayerData = null;
        using var log = Log.Capture();
        P.GetSaleMail(new ShopData { Item_Id = "999003_100" });
        Assert.True(log.Contains("GetSaleMail: no player state"));
        Assert.Empty(mSale.Calls);
    }

    [Fact]
    public void InitOffersTheBonusClockToThePlayerState()
    {
        // Clears the services set up by the constructor, so the platform service found below must
        // come from init.
        GameServices.Reset();
        P.init();
        Assert.IsType<PlatformService>(GameServices.Platform);
        Assert.Equal(0, GameServices.Platform.GetDailyBonusDay());
    }
}
