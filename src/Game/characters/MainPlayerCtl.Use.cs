using System.Numerics;
using Engine;
using Game.Core;
using Game.Screens;

namespace Game.Characters;

// Using a stack from the item button or the inventory: a potion takes effect at once; a trap is set down over
// its placing time and then armed half a metre in front of the player.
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
                PlaceTrap(curItem);
                break;
        }
    }

    /// <summary>How far in front of the player a trap is set.</summary>
    public const float TrapDistance = 0.5f;

    private ItemDataGameData? mCurUsingItem;
    private EquipData? mCurUsingTrap;
    private readonly TimerHandle mUseItemHandle = new();

    public bool IsUsingItem => mIsUsingItem;

    private void PlaceTrap(ItemDataGameData trap)
    {
        mAnimator?.CrossFade(PlayerAnimatorBuilder.UseTrapState, 0.3f);
        mIsUsingItem = true;
        mCurUsingItem = trap;
        mCurUsingTrap = trap.EquipData;
        float seconds = Math.Max(0f, trap.EquipData!.ReloadTimeS);
        PlayerScreens.Current.ShowProgress(seconds, false, "");
        Runtime.Current.Timer.Schedule(mUseItemHandle, seconds, UseItemSuccess);
    }

    /// <summary>
    /// The end of setting a trap: one piece of the stack becomes an armed trap. A stack emptied or changed while
    /// the trap was being set (from the inventory) gives nothing, so a piece is never spent twice.
    /// </summary>
    public void UseItemSuccess()
    {
        mAnimator?.CrossFade(mAnimatorStateHash[0], 0.3f);
        mIsUsingItem = false;
        var stack = mCurUsingItem;
        var record = mCurUsingTrap;
        mCurUsingItem = null;
        mCurUsingTrap = null;
        PlayerScreens.Current.CloseProgress();
        if (stack == null || record == null || stack.IsEmpty || stack.StackNum < 1 || stack.EquipData != record)
        {
            Log.Info("UseItemSuccess :: the trap stack changed while it was set :: " + stack);
            return;
        }
        stack.StackNum -= 1;
        var trap = BulletPool.Instance?.GetTrap();
        trap?.ResetTrap(Position + Transform.Forward * TrapDistance, record.ReloadTimeS, record.AtkDisMeter, record.Atk);
        RefreshItemButton();
        UIManager.Instance?.UpdateBackPackUI();
    }

    /// <summary>Stops setting a trap: nothing is spent.</summary>
    public void BreakUseItem()
    {
        mUseItemHandle.Cancel();
        mAnimator?.CrossFade(mAnimatorStateHash[0], 0.3f);
        mIsUsingItem = false;
        mCurUsingItem = null;
        mCurUsingTrap = null;
        PlayerScreens.Current.CloseProgress();
    }

    /// <summary>The item button shows what is left in the item slot.</summary>
    private void RefreshItemButton()
    {
        if (CtlBtnLogic.IsActive) CtlBtnLogic.Instance!.UpdateEquipItem(EquipPackContainer?.GetItemByIndex((int)EQUIP_PART_TYPE.ITEM));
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
        RefreshItemButton();
        UIManager.Instance?.UpdateBackPackUI();
        SoundManager?.PlaySoundEffect(SoundDrink);
    }
}
