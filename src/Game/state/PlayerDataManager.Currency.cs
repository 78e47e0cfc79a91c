using Game.Core;

namespace Game.State;

// Gold and diamonds.
public sealed partial class PlayerDataManager
{
    /// <summary>Adds gold (unchecked) and refreshes the money labels; saved with the next full save.</summary>
    public void AddGold(int val)
    {
        mGold += val;
        GameServices.Screens.UpdateMoneyUI();
    }

    public void AddDiamond(int val)
    {
        mDiamond += val;
        GameServices.Screens.UpdateMoneyUI();
    }

    /// <summary>Spends gold and saves it at once; short of it, the shop opens on its gold page and nothing changes.</summary>
    public bool ConsumeGold(int val)
    {
        if (mGold < val)
        {
            GameServices.ItemScreens.OpenShopPage(SHOP_TYPE.GOLD);
            return false;
        }
        mGold -= val;
        GameServices.Screens.UpdateMoneyUI();
        GameServices.Save.SetGoldData();
        return true;
    }

    public bool ConsumeDiamond(int val)
    {
        if (mDiamond < val)
        {
            GameServices.ItemScreens.OpenShopPage(SHOP_TYPE.DIAMOND);
            return false;
        }
        mDiamond -= val;
        GameServices.Screens.UpdateMoneyUI();
        GameServices.Save.SetDiamondData();
        return true;
    }

    /// <summary>Spends by a shop row's cost type: 1 gold, 2 diamonds; any other type spends nothing.</summary>
    public bool Consume(int costType, int val) => costType switch
    {
        2 => ConsumeDiamond(val),
        1 => ConsumeGold(val),
        _ => false,
    };
}
