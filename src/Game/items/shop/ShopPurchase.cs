using Engine;
using Game.Core;
using Game.State;
using Game.World;

namespace Game.Items;

/// <summary>
/// What buying a shop offer does: the room check for boosters, the payment, and the delivery (booster stacks into
/// the backpack, or a package as mail), all in one save, so the price is never taken without the goods nor the
/// goods given without the price.
/// </summary>
public static class ShopPurchase
{
    public const int GoldCost = 1;
    public const int DiamondCost = 2;
    public const string BagFullText = "Bag Is Full";
    public const string TipsTitle = "Tips";
    private const int MailSentTextId = 2005;

    /// <summary>True when the row was paid and delivered.</summary>
    public static bool Buy(PlayerDataManager player, ShopData row)
    {
        if (row.ItemIdList.Count == 0 || row.ItemIdList.Any(id => DataManager.GetItemDataById(id) == null))
        {
            Log.Warning("Shop :: row " + row.ID + " :: item missing");
            return false;
        }
        if (row.Cost_Num < 0 || row.Cost_Type is not (GoldCost or DiamondCost))
        {
            Log.Warning("Shop :: row " + row.ID + " :: bad price");
            return false;
        }
        bool booster = row.Type == (int)SHOP_TYPE.BOOSTER;
        if (booster && !HasRoomForAll(player.BackPackContainer, row))
        {
            MessageBoxLogic.OpenOKBox(BagFullText, TipsTitle, null);
            return false;
        }
        bool paid = false;
        LocalDataSaveManager.Batch(() =>
        {
            if (!player.Consume(row.Cost_Type, row.Cost_Num)) return;
            paid = true;
            if (booster) DeliverBooster(player, row);
            else DeliverMail(player, row);
        });
        if (paid && !booster) GameServices.Screens.ShowTips(DataManager.GetTextById(MailSentTextId));
        return paid;
    }

    /// <summary>Every pair fits together: each is tried on a copy of the backpack that holds the pairs before it.</summary>
    public static bool HasRoomForAll(ItemContainer bag, ShopData row)
    {
        var copy = new ItemContainer(bag.ItemList.Select(s => new ItemDataGameData(s)).ToList(), bag.ContainerType);
        for (int i = 0; i < row.ItemIdList.Count; i++)
        {
            var stack = Stack(row.ItemIdList[i], row.ItemNumList[i]);
            if (!copy.IsContainerHaveEnoughSize(stack)) return false;
            copy.AddItem(stack);
        }
        return true;
    }

    private static void DeliverBooster(PlayerDataManager player, ShopData row)
    {
        for (int i = 0; i < row.ItemIdList.Count; i++)
        {
            player.BackPackContainer.AddItem(Stack(row.ItemIdList[i], row.ItemNumList[i]));
            GameServices.ItemScreens.GetItem(row.ItemIdList[i], row.ItemNumList[i], false);
        }
        LocalDataSaveManager.SetContainerData();
        UIManager.Instance?.UpdateBackPackUI();
    }

    /// <summary>The package arrives as a new mail with its own copy of the items (the row stays as it is).</summary>
    private static void DeliverMail(PlayerDataManager player, ShopData row)
    {
        player.ReceiveMail(row.Mail_Id, row.ItemIdList.ToList(), row.ItemNumList.ToList(), true);
        LocalDataSaveManager.SetMailData();
        var mailbox = WorldServices.CurSceneManager?.GetTargetItemObjByType(OBJ_TYPE.BUILDING, (int)BUILDING_TYPE.MAIL_BOX);
        if (mailbox is BuildingItemObj { IconName: not null } building)
            WorldServices.Screens.ResetInSceneIcon(building, player.GetMailPic());
    }

    private static ItemDataGameData Stack(int id, int count)
    {
        var stack = new ItemDataGameData(ITEM_CONTAINER_TYPE.BACK_PACK) { ItemId = id, StackNum = count };
        if (stack.EquipData != null) stack.Endurance = stack.EquipData.Endurance;
        return stack;
    }
}
