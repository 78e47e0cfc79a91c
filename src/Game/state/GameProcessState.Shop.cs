using Engine;
using Game.Core;

namespace Game.State;

// The shop's two offer lists: six slots each, drawn without repetition from the rows of their kind.
public sealed partial class GameProcessState
{
    public const int OfferSlotNum = 6;

    private List<ShopDataGameData>? mMailBoxShopList;
    private List<ShopDataGameData>? mBosterShopList;

    /// <summary>Game-clock seconds of the last draw of each list.</summary>
    public long RefreshMailShopTime;
    public long RefreshBosterShopTime;

    /// <summary>The mail-box offers, drawn on first use.</summary>
    public List<ShopDataGameData> MailBoxShopList
    {
        get
        {
            if (mMailBoxShopList == null) FlashMailBoxShopList();
            return mMailBoxShopList!;
        }
    }

    /// <summary>The booster offers, drawn on first use.</summary>
    public List<ShopDataGameData> BosterShopList
    {
        get
        {
            if (mBosterShopList == null) FlashBosterBoxShopList();
            return mBosterShopList!;
        }
    }

    public void FlashMailBoxShopList()
    {
        RefreshMailShopTime = TimeTools.GetCurSystemTimeTicks();
        Draw(ref mMailBoxShopList, SHOP_TYPE.MAIL_BOX);
    }

    public void FlashBosterBoxShopList()
    {
        RefreshBosterShopTime = TimeTools.GetCurSystemTimeTicks();
        Draw(ref mBosterShopList, SHOP_TYPE.BOOSTER);
    }

    /// <summary>
    /// Redraws the list in place. With fewer rows than slots the list holds one slot per row, so every slot shows
    /// a real offer (the shortage is reported).
    /// </summary>
    private static void Draw(ref List<ShopDataGameData>? list, SHOP_TYPE type)
    {
        var pool = DataManager.GetShopDataListByType((int)type)?.ToList() ?? new List<ShopData>();
        if (pool.Count < OfferSlotNum) Log.Warning($"Shop offers short :: {type} :: {pool.Count}");
        list ??= new List<ShopDataGameData>();
        int slots = Math.Min(OfferSlotNum, pool.Count);
        while (list.Count < slots) list.Add(new ShopDataGameData());
        if (list.Count > slots) list.RemoveRange(slots, list.Count - slots);
        foreach (var slot in list)
        {
            int index = Rng.Range(0, pool.Count);
            slot.Reset(pool[index], false);
            pool.RemoveAt(index);
        }
    }
}
