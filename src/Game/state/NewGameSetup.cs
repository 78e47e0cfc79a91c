using Engine;
using Game.Core;

namespace Game.State;

/// <summary>What every new game gives the player: full vitals and the starting club in the equipment pack.</summary>
public static class NewGameSetup
{
    /// <summary>The club a new game starts with, and its wear.</summary>
    public const int StartWeaponItemId = 100012;
    public const int StartWeaponEndurance = 20;

    /// <summary>
    /// The start of a run: the first world-map node arrived at, the starting club dressed, the derived values
    /// computed with it (so the club's attack shows from the first frame), then full vitals.
    /// </summary>
    public static void Begin(PlayerDataManager player)
    {
        player.AddArrivedMap(GameDefine.NewUserChooseMapId);
        GiveStartWeapon(player);
        player.InitPlayerInfoData();
        player.FreshPlayerInfo();
        FillVitals(player);
    }

    public static void FillVitals(PlayerDataManager player)
    {
        var attr = player.AttributeGameData;
        attr.CurHp = attr.MaxHp;
        player.Hungry = player.MaxHungry;
        player.Thirsty = player.MaxThirsty;
    }

    /// <summary>
    /// Puts the starting club into the equipment pack at the slot of its kind. A missing item row or a slot the
    /// pack does not have is logged and the game starts without it.
    /// </summary>
    public static void GiveStartWeapon(PlayerDataManager player)
    {
        var item = DataManager.GetItemDataById(StartWeaponItemId);
        var pack = player.EquipPackContainer;
        if (item == null || pack.GetItemByIndex(item.SubType) == null)
        {
            Log.Warning("itemData == null :: " + StartWeaponItemId);
            return;
        }
        var stack = new ItemDataGameData(ITEM_CONTAINER_TYPE.EQUIP_PACK)
        {
            ItemId = StartWeaponItemId,
            StackNum = 1,
            Endurance = StartWeaponEndurance,
        };
        pack.SetItemByIndex(item.SubType, stack);
    }
}
