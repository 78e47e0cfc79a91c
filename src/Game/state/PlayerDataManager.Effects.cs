/*
 * Applies typed effects to the live player values: ChangeEffectVal adds simple amounts itself and
 * passes items, hit points and conditions to the helpers below it. FreshPlayerInfo resets the live
 * layer from base values and equipment, then replays BuffList through the same switch. A change to
 * a limit, speed or factor therefore lasts only until the next rebuild unless BuffList holds it,
 * while items and current hit points are not reset there.
 */
using Game.Core;

namespace Game.State;

// One effect on the live values: travel events, potions, food and the buff list all go through here.
public sealed partial class PlayerDataManager
{
    private const int ItemOverflowMailText = 6;

    /// <summary>Applies one effect; val2 is the item id of an ITEM_CHANGE.</summary>
    public void ChangeEffectVal(ATTRIBUTE_TYPE type, int val, int val2)
    {
        var attr = mAttributeGameData;
        // A type without a case changes nothing.
        switch (type)
        {
            case ATTRIBUTE_TYPE.ITEM_CHANGE: ChangeItem(val2, val); break;
            case ATTRIBUTE_TYPE.HP_LIMIT:
                attr.MaxHp += val;
                attr.CurHp += val;
                break;
            case ATTRIBUTE_TYPE.HP_VALUE: ChangeHpValue(val); break;
            case ATTRIBUTE_TYPE.HUNGRY_LIMIT: mMaxHungry += val; break;
            case ATTRIBUTE_TYPE.HUNGRY_VALUE: Hungry = Hungry + val; break;
            case ATTRIBUTE_TYPE.WATER_LIMIT: mMaxThirsty += val; break;
            case ATTRIBUTE_TYPE.WATER_VALUE: Thirsty = Thirsty + val; break;
            case ATTRIBUTE_TYPE.COLD_LIMIT: mColdDefVal += val; break;
            case ATTRIBUTE_TYPE.COLD_VALUE: ColdVal = ColdVal + val; break;
            case ATTRIBUTE_TYPE.DEF: attr.CurDef += val; break;
            case ATTRIBUTE_TYPE.ATK: attr.CurAtk += val; break;
            case ATTRIBUTE_TYPE.WALK_SPEED: attr.CurSpeed += val; break;
            // The amount is in tenths and the float divisor keeps the fraction: 5 adds 0.5.
            case ATTRIBUTE_TYPE.COLLECT_SPEED: CollectSpeed += val / 10f; break;
            case ATTRIBUTE_TYPE.POISON_DAMAGE: GameDefine.PoisonStateReduceHPVal += val; break;
            case ATTRIBUTE_TYPE.HUNGRY_DAMAGE: GameDefine.HungryStateReduceHPVal += val; break;
            case ATTRIBUTE_TYPE.THISTY_DAMAGE: GameDefine.ThistyStateReduceHPVal += val; break;
            case ATTRIBUTE_TYPE.WORLD_SPEED: WorldSpeed += val; break;
            case ATTRIBUTE_TYPE.PACK_SLOT: PackSlotNum += val; break;
            // Hundredths here: -20 lowers the factor by 0.2.
            case ATTRIBUTE_TYPE.LOSE_CONDITION: LoseCondition += val / 100f; break;
            case ATTRIBUTE_TYPE.SILVER_REWARD: SilverReward += val / 100f; break;
            case ATTRIBUTE_TYPE.ADD_CONDITION: SetCondition(val, true); break;
            case ATTRIBUTE_TYPE.REMOVE_CONDITION: SetCondition(val, false); break;
            case ATTRIBUTE_TYPE.SICK_VAL: SickVal = SickVal + val; break;
        }
    }

    /// <summary>Takes pieces away, or gives them: into the back pack when they fit, else by mail.</summary>
    private void ChangeItem(int itemId, int val)
    {
        if (val < 1)
        {
            // A val of -3 removes up to 3 pieces, from the back pack alone; unlike
            // UseAllContainerItem, the storehouse is not searched.
            int count = Math.Abs(val);
            mBackPackContainer.RemoveItem(itemId, ref count);
            return;
        }
        var stack = MakeStack(itemId, val, ITEM_CONTAINER_TYPE.BACK_PACK);
        // The stack is never split: it goes whole into the pack or whole into a deletable mail,
        // from which CollectMail builds a new stack.
        if (mBackPackContainer.IsContainerHaveEnoughSize(stack)) mBackPackContainer.AddItem(stack);
        else ReceiveMail(ItemOverflowMailText, new List<int> { itemId }, new List<int> { val }, true);
    }

    /// <summary>Heals up to the maximum; a loss never takes hit points below the event floor.</summary>
    private void ChangeHpValue(int val)
    {
        var attr = mAttributeGameData;
        int old = attr.CurHp;
        int next = old;
        // At 90 of 100, a gain of 30 stops at 100.
        if (val >= 1) next = Math.Min(old + val, attr.MaxHp);
        else if (old > GameDefine.EventReduceMinHp) next = Math.Max(old + val, GameDefine.EventReduceMinHp);
        GameServices.Hud.UpdateHP(next, old);
        GameServices.ItemScreens.UpdateHp(next, old);
        attr.CurHp = next;
        if (attr.CurHp >= GameDefine.HpTipVal) GameServices.Hud.CloseBlood();
    }

    /// <summary>1 cold, 2 poison, 3 sickness.</summary>
    private void SetCondition(int condition, bool on)
    {
        switch (condition)
        {
            // Uses the live cold limit, so equipment and buffs already applied count.
            case 1: ColdVal = on ? mColdDefVal : 0; break;
            case 2: IsPoison = on; break;
            case 3: SickVal = on ? GameDefine.DefaultSickVal : 0; break;
        }
    }
}
