using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;
using Game.State;

namespace Game.Items;

/// <summary>One offer tile of the shop's offer pages: the package's picture, its first item's count, its price.</summary>
public sealed class ShopItemLogic : Behaviour
{
    public SceneObject SoldOutRoot = null!;
    public UISprite IconPic = null!;
    public UILabel NumLabel = null!;
    public UILabel CostLabel = null!;
    public UISprite CostIcon = null!;

    public ShopDataGameData? CurData;

    public void Reset(ShopDataGameData curData)
    {
        CurData = curData;
        SoldOutRoot.SetActive(curData.IsSoldOut);
        var row = curData.Data;
        if (row == null) return;
        IconPic.SpriteName = row.Icon_ID;
        NumLabel.Text = row.ItemNumList.Count > 0 ? "X" + row.ItemNumList[0].ToString(CultureInfo.InvariantCulture) : "";
        CostLabel.Text = row.Cost_Num.ToString(CultureInfo.InvariantCulture);
        CostIcon.SpriteName = row.Cost_Type == ShopPurchase.DiamondCost ? "icon_diamond" : "icon_gold";
    }

    /// <summary>Buys the offer: a sold-out tile does nothing; otherwise payment and delivery go together or not at all.</summary>
    public void OnClickBtn()
    {
        var slot = CurData;
        var player = GameServices.PlayerData;
        if (slot?.Data == null || player == null || slot.IsSoldOut) return;
        if (!ShopPurchase.Buy(player, slot.Data)) return;
        slot.IsSoldOut = true;
        Reset(slot);
    }
}
