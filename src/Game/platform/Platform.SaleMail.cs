using Engine;
using Game.State;

namespace Game.Core;

// The sale pack delivered as mail: currency at once, items by mail.
public sealed partial class Platform
{
    /// <summary>Items a mail carries before the rest of a pack goes into a second mail.</summary>
    private const int FirstMailItems = 3;
    private const int NewMailTipTextId = 2005;

    public static ISaleMailService SaleMailService { get; set; } = new NoSaleMailService();

    /// <summary>
    /// Delivers a sale pack to the player: with more than three items the first three come in a mail of their
    /// own; a gold or diamond entry last in the pack is paid out at once; the remaining items come in a second
    /// mail, and the sale state takes the pack's cost flags. The table row is read, never changed. Mail, currency
    /// and sale state are one save point.
    /// </summary>
    public static void GetSaleMail(ShopData shopData) => GameServices.Save.Batch(() => DeliverSaleMail(shopData));

    private static void DeliverSaleMail(ShopData shopData)
    {
        var player = GameServices.PlayerData;
        if (player == null)
        {
            Log.Warning("GetSaleMail: no player state");
            return;
        }
        var ids = shopData.ItemIdList.ToList();
        var nums = shopData.ItemNumList.ToList();
        if (ids.Count > FirstMailItems)
        {
            player.ReceiveMail(shopData.Mail_Id, ids.GetRange(0, FirstMailItems), nums.GetRange(0, FirstMailItems), true);
            ids.RemoveRange(0, FirstMailItems);
            nums.RemoveRange(0, FirstMailItems);
        }
        PayCurrency(player, ids, nums);
        if (ids.Count > 0) player.ReceiveMail(shopData.Mail_Id, ids, nums, true);
        // Saved at once: the sale state below marks the pack as bought, so unsaved mail would be a lost purchase.
        GameServices.Save.SetMailData();
        SaleMailService.SetSaleState(shopData.Cost_Num);
        SaleMailService.RefreshMailboxIcon();
        GameServices.Screens.ShowTips(DataManager.GetTextById(NewMailTipTextId));
    }

    /// <summary>Pays a gold or diamond entry at the end of the list; any other item stays for the mail.</summary>
    private static void PayCurrency(PlayerDataManager player, List<int> ids, List<int> nums)
    {
        if (ids.Count == 0) return;
        int last = ids.Count - 1;
        bool isGold = ids[last] == GameDefine.GoldItemId;
        if (!isGold && ids[last] != GameDefine.DiamondItemId) return;
        if (isGold)
        {
            player.AddGold(nums[last]);
            GameServices.Save.SetGoldData();
        }
        else
        {
            player.AddDiamond(nums[last]);
            GameServices.Save.SetDiamondData();
        }
        SaleMailService.ShowPurchaseEffect(!isGold);
        ids.RemoveAt(last);
        nums.RemoveAt(last);
    }
}
