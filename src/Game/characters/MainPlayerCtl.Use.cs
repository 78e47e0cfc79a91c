using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Characters;

// Using a stack from the item button or the inventory: a potion takes effect at once. Traps are placed by the
// trap code, which arms them from the bullet pool; without it a trap stays in the pack.
public sealed partial class MainPlayerCtl
{
    private const int SoundDrink = 205;

    /// <summary>Uses one piece of curItem; nothing unless standing on the ground with a usable piece.</summary>
    public void UseItem(ItemDataGameData curItem)
    {
        if (mCurMovingAnimatorState != PLAYER_MOVING_ANIMATOR_STATE.GROUNDED || IsDie) return;
        BreakAutoMove();
        HaltBody();
        if (curItem.IsEmpty || curItem.StackNum < 1 || curItem.ItemData?.ItemTypeE != ITEM_TYPE.EQUIP || curItem.EquipData == null) return;
        switch (curItem.EquipData.WeaponTypeE)
        {
            case WEAPON_TYPE.POTION:
                DrinkPotion(curItem);
                break;
            case WEAPON_TYPE.TRAP:
                Log.Info("UseItem :: no trap placing in this map :: " + curItem);
                break;
        }
    }

    private void DrinkPotion(ItemDataGameData potion)
    {
        var player = PlayerData;
        if (player == null) return;
        foreach (var (type, value) in potion.EquipData!.FoodEffectVal)
        {
            if (type == ATTRIBUTE_TYPE.COLD_LIMIT) player.BuffList.Add((type, value));
            else player.ChangeEffectVal(type, value, 0);
        }
        potion.StackNum -= 1;
        UIManager.Instance?.UpdateBackPackUI();
        SoundManager?.PlaySoundEffect(SoundDrink);
    }
}
