using Game.Core;

namespace Game.State;

/// <summary>One offer slot of a drawn shop list.</summary>
public sealed class ShopDataGameData
{
    public ShopData? Data;
    public bool IsSoldOut;

    public void Reset(ShopData data, bool isSold)
    {
        Data = data;
        IsSoldOut = isSold;
    }
}
