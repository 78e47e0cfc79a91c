/*
 * Buys from the shop on the main menu and checks the payment, the delivery, the saved values and
 * the page shown. AtMenu starts the run, OpenShop brings up a page, Offer puts a known table row
 * into the first slot, and BuyFirst taps that slot's button. The offers belong to
 * GameServices.Process and the tiles only draw them, so a changed offer needs a Reset of the shop
 * before it shows. Balances are set before the purchase, so the expected prices can be worked out
 * from them.
 */
using Engine;
using Game.Core;
using Game.Items;
using Game.State;
using Game.Tests.Flow;

namespace Game.Tests.Items.Crafting;

/// <summary>The shop opened on the main menu of a real run.</summary>
public sealed class ShopTests
{
    private static GameRun AtMenu()
    {
        var run = new GameRun(realScenes: true).AtMainMenu();
        run.Frames(2);
        return run;
    }

    /// <summary>
    /// The two frames let the screen come up before its instance is used.
    /// </summary>
    private static ShopRootLogic OpenShop(GameRun run, SHOP_TYPE page)
    {
        GameServices.ItemScreens.OpenShopPage(page);
        run.Frames(2);
        Assert.True(ShopRootLogic.IsActive, "the shop is up");
        return ShopRootLogic.Instance!;
    }

    private static ShopData Row(int id) => DataManager.GetShopDataById(id)!;

    /// <summary>Puts a row into the first offer slot of its page and redraws the tiles.</summary>
    private static ShopItemLogic Offer(ShopRootLogic shop, SHOP_TYPE page, int rowId)
    {
        // Pages other than the mail page use the booster list, so this helper suits only those two
        // pages.
        var process = GameServices.Process!;
        var list = page == SHOP_TYPE.MAIL_BOX ? process.MailBoxShopList : process.BosterShopList;
        // The slot is overwritten in place, so the test does not depend on which offers were
        // drawn.
        list[0].Reset(Row(rowId), false);
        shop.Reset(page);
        return shop.ItemList[0];
    }

    /// <summary>Taps the buy button of the first offer tile.</summary>
    private static void BuyFirst(GameRun run, ShopRootLogic shop)
    {
        // The button is looked up below the first tile, since the other tiles have one of the same
        // name.
        var button = shop.ItemList[0].Transform.Find("BuyBtn")!.SceneObject;
        run.Driver.TapAt(run.Driver.CenterOf(button));
        run.Frames(1);
    }

    [Fact]
    public void TheSalesPageLandsOnTheGoldPageWithTheGoldTabOn()
    {
        using var run = AtMenu();
        // The sales page has no content of its own here: asking for it opens the gold page, and
        // the gold tab follows.
        var shop = OpenShop(run, SHOP_TYPE.SALES);
        Assert.Equal(SHOP_TYPE.GOLD, shop.CurType);
        Assert.True(shop.TogBtnList[(int)SHOP_TYPE.GOLD]!.Value);
        Assert.False(shop.TogBtnList[(int)SHOP_TYPE.DIAMOND]!.Value);
        Assert.True(shop.GoldRoot.ActiveSelf);
        Assert.False(shop.NormalRoot.ActiveSelf);
        run.Tap(SHOP_TYPE.BOOSTER + "Tab");
        Assert.Equal(SHOP_TYPE.BOOSTER, shop.CurType);
        Assert.True(shop.NormalRoot.ActiveSelf);
        Assert.True(shop.BoosterTipRoot.ActiveSelf, "the booster tip shows outside a playable map");
    }

    /// <summary>
    /// Columns are the shop row, the currency (1 is gold, 2 is diamonds) and the price. Only the
    /// named currency may fall; the other has to keep its starting value.
    /// </summary>
    [Theory]
    [InlineData(601, 1, 150)] // three bandages for gold
    [InlineData(605, 2, 8)]   // two medkits for diamonds
    public void ABoosterIsPaidAndDeliveredIntoTheBackpackAndMarkedSoldOut(int rowId, int costType, int price)
    {
        using var run = AtMenu();
        var player = run.Player;
        player.Gold = 1000;
        player.Diamond = 20;
        var shop = OpenShop(run, SHOP_TYPE.BOOSTER);
        var tile = Offer(shop, SHOP_TYPE.BOOSTER, rowId);
        var row = Row(rowId);

        BuyFirst(run, shop);
        Assert.Equal(costType == 1 ? 1000 - price : 1000, player.Gold);
        Assert.Equal(costType == 2 ? 20 - price : 20, player.Diamond);
        Assert.Equal(row.ItemNumList[0], player.BackPackContainer.GetItemStackNumById(row.ItemIdList[0]));
        Assert.True(tile.CurData!.IsSoldOut);
        Assert.True(tile.SoldOutRoot.ActiveSelf);
        // Payment and goods were saved together.
        if (costType == 1) Assert.Equal(player.Gold, run.Store.GetInt(LocalDataKeys.Gold, -1));
        else Assert.Equal(player.Diamond, run.Store.GetInt(LocalDataKeys.Diamond, -1));
        // The backpack is saved as text, so the check only looks for the item's id in it.
        Assert.Contains(row.ItemIdList[0].ToString(System.Globalization.CultureInfo.InvariantCulture), run.Store.GetString(LocalDataKeys.BackPack, ""));

        // A sold-out offer cannot be bought again.
        tile.OnClickBtn();
        // The count is the same as after the first purchase, so the second click delivered
        // nothing.
        Assert.Equal(row.ItemNumList[0], player.BackPackContainer.GetItemStackNumById(row.ItemIdList[0]));
    }

    [Fact]
    public void ABoosterWhoseSecondItemFindsNoRoomAfterTheFirstTakesNothing()
    {
        using var run = AtMenu();
        var player = run.Player;
        player.Gold = 1000;
        var bag = player.BackPackContainer;
        // Every slot but one holds a full stack of wood: either new stack alone fits, the two together do not.
        for (int i = 1; i < bag.ContainerSize; i++)
            bag.SetItemByIndex(i, new ItemDataGameData(ITEM_CONTAINER_TYPE.BACK_PACK) { ItemId = 200001, StackNum = 20 });
        // The row is made up for this test and has two items, 3 of one and 2 of another, written
        // as id_count pairs parted by semicolons.
        var booster = new ShopData { ID = 9, Type = (int)SHOP_TYPE.BOOSTER, Cost_Type = 1, Cost_Num = 100, Item_Id = "100401_3;100205_2" };
        // This confirms the setup: each item passes the room check when asked alone, so only a
        // check of both together can refuse the purchase.
        Assert.True(bag.IsContainerHaveEnoughSize(100401, 3) && bag.IsContainerHaveEnoughSize(100205, 2));

        var shop = OpenShop(run, SHOP_TYPE.BOOSTER);
        // Offer looks rows up in the tables, where this one does not exist, so the slot is filled
        // directly.
        GameServices.Process!.BosterShopList[0].Reset(booster, false);
        shop.Reset(SHOP_TYPE.BOOSTER);
        BuyFirst(run, shop);
        run.Frames(2);
        Assert.Equal(1000, player.Gold);
        // The first item would have fitted, yet it is not left behind in the bag, and the gold
        // stays whole.
        Assert.Equal(0, bag.GetItemStackNumById(100401));
        Assert.False(shop.ItemList[0].CurData!.IsSoldOut);
        Assert.True(MessageBoxLogic.IsActive, "the bag-is-full box is up");
    }

    [Fact]
    public void AMailPackageArrivesAsAMailWithItsOwnCopyOfTheItems()
    {
        using var run = AtMenu();
        var player = run.Player;
        player.Gold = 1000;
        var shop = OpenShop(run, SHOP_TYPE.MAIL_BOX);
        Offer(shop, SHOP_TYPE.MAIL_BOX, 501);
        int mails = player.MailBoxDataList.Count;
        BuyFirst(run, shop);
        // The package costs 300 of the 1000 gold.
        Assert.Equal(700, player.Gold);
        Assert.Equal(mails + 1, player.MailBoxDataList.Count);
        var mail = player.MailBoxDataList[^1];
        Assert.Equal(new[] { 200001, 200002 }, mail.ItemIdList);
        // Clearing the mail's list must leave the table row with its 2 items; a shared list would
        // empty the offer for later purchases.
        mail.ItemIdList!.Clear();
        Assert.Equal(2, Row(501).ItemIdList.Count);
        Assert.Equal(player.Gold, run.Store.GetInt(LocalDataKeys.Gold, -1));
    }

    [Fact]
    public void TooLittleCurrencyDeliversNothingAndTurnsToThatCurrencysPage()
    {
        using var run = AtMenu();
        var player = run.Player;
        player.Gold = 10;
        var shop = OpenShop(run, SHOP_TYPE.BOOSTER);
        var tile = Offer(shop, SHOP_TYPE.BOOSTER, 601);
        BuyFirst(run, shop);
        run.Frames(2);
        Assert.Equal(10, player.Gold);
        // The item belongs to row 601, which costs 150 against the 10 gold held.
        Assert.Equal(0, player.BackPackContainer.GetItemStackNumById(100401));
        Assert.False(tile.CurData!.IsSoldOut);
        // The shop leaves the booster page for the one that sells the currency that was short.
        Assert.Equal(SHOP_TYPE.GOLD, shop.CurType);
    }

    [Fact]
    public void TheMailPageCountsDownFromAMinuteAndDrawsAnewAtItsEnd()
    {
        using var run = AtMenu();
        // A fresh draw restarts the countdown, so the page opens with the full minute.
        GameServices.Process!.FlashMailBoxShopList();
        var shop = OpenShop(run, SHOP_TYPE.MAIL_BOX);
        Assert.Equal("Refresh Time : 01:00", shop.NormalTimeLabel.Text);
        var first = GameServices.Process.MailBoxShopList[0];
        // The sold-out mark serves as a trace of the old draw: it can only be gone once the offers
        // have been replaced.
        first.IsSoldOut = true;
        // The clock jumps just past the minute, and the 70 frames after it, a little over a
        // second, give the page time to notice and redraw.
        run.Clock.Advance(TimeSpan.FromSeconds(61));
        run.Frames(70);
        Assert.False(GameServices.Process.MailBoxShopList.Any(s => s.IsSoldOut), "the new draw has no sold-out offers");
        Assert.Equal("Refresh Time : 01:00", shop.NormalTimeLabel.Text);
        run.Clock.Advance(TimeSpan.FromSeconds(30));
        run.Frames(70);
        // Either second is accepted, because the label may be redrawn just before or just after a
        // second passes.
        Assert.Matches("^Refresh Time : 00:(29|30)$", shop.NormalTimeLabel.Text);
    }

    /// <summary>
    /// Columns are the button, the page it is on, and the gold and diamonds it pays. A row pays one
    /// currency and has 0 for the other, which must then stay unchanged.
    /// </summary>
    [Theory]
    [InlineData("DiamondBuyBtn", SHOP_TYPE.DIAMOND, 0, 5)]
    [InlineData("WatchVideoDiamondBtn", SHOP_TYPE.DIAMOND, 0, 10)]
    [InlineData("ShopGemBtn", SHOP_TYPE.DIAMOND, 0, ShopRootLogic.GemVideoReward)]
    [InlineData("GoldBuyBtn", SHOP_TYPE.GOLD, 1000, 0)]
    [InlineData("WatchVideoGoldBtn", SHOP_TYPE.GOLD, 200, 0)]
    [InlineData("ShopAdBtn", SHOP_TYPE.GOLD, 1000, 0)]
    public void AWatchedVideoPaysItsRewardAndSavesIt(string button, SHOP_TYPE page, int gold, int diamonds)
    {
        using var run = AtMenu();
        var player = run.Player;
        int gold0 = player.Gold, diamond0 = player.Diamond;
        OpenShop(run, page);
        run.Tap(button);
        run.Frames(2);
        // Tapping only starts the video; the reward waits until it has been watched to the end.
        Assert.Equal(gold0, player.Gold);
        run.Ads.CompleteShowing();
        run.Frames(2);
        Assert.Equal(gold0 + gold, player.Gold);
        Assert.Equal(diamond0 + diamonds, player.Diamond);
        // Only the currency that was paid is looked up in the store, where -1 would mean that
        // nothing was saved.
        if (gold > 0) Assert.Equal(player.Gold, run.Store.GetInt(LocalDataKeys.Gold, -1));
        else Assert.Equal(player.Diamond, run.Store.GetInt(LocalDataKeys.Diamond, -1));
    }
}
