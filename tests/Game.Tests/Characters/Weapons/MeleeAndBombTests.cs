/*
 * Times the player's blows, punches, bomb throws and trap setting against simulated frames. Tests
 * put a weapon or item in hand through the fixture, start the action with Fire or UseItem, then
 * step the host to just before and just after the expected moment. Melee results are read from a
 * dummy target's hit list, bombs and traps from the pools' enabled objects. Stack counts and
 * endurance show what each action cost.
 */
using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;
using Xunit;

namespace Game.Tests.Characters.Weapons;

/// <summary>Blows, punches, bombs and traps: when damage lands, the walk to a far target, the throw's timing.</summary>
public sealed class MeleeAndBombTests : IDisposable
{
    public const int Club = 100012;
    public const int PipeBomb = 100601;
    public const int Trap = 100501;

    private readonly CombatFixture mFx = new();
    private readonly MainPlayerCtl mPlayer;

    public MeleeAndBombTests()
    {
        mPlayer = mFx.Spawn(Vector3.Zero);
    }

    public void Dispose() => mFx.Dispose();

    private DummyTarget Picked(Vector3 at)
    {
        var target = mFx.Target(at);
        // Melee works on the selected target, so the dummy is picked here instead of relying on
        // the player to find it.
        mPlayer.UpdatePreSelectTarget(target);
        return target;
    }

    [Fact]
    public void A_blow_lands_at_four_tenths_of_a_second_and_ends_at_six()
    {
        mFx.Equip(Club);
        Assert.NotNull(mPlayer.CurColdWeaponObj);
        Assert.Same(mPlayer.CurColdWeaponObj, mPlayer.CurWeaponObj);
        var target = Picked(new Vector3(0f, 0f, 1.5f));
        mFx.Host.RunSeconds(1f);

        mPlayer.Fire(true);
        Assert.Equal(PLAYER_FIGHTING_STATE.COMBO_ATTACK_1, mPlayer.CurFightingState);
        // The checks fall at 0.35, 0.45 and 0.65 s after the press: before the blow lands at 0.4,
        // between landing and end, and after the end at 0.6.
        mFx.Host.RunSeconds(0.35f);
        Assert.Empty(target.Hits);
        mFx.Host.RunSeconds(0.1f);
        Assert.Single(target.Hits);
        Assert.Equal(PLAYER_FIGHTING_STATE.COMBO_ATTACK_1, mPlayer.CurFightingState);
        mFx.Host.RunSeconds(0.2f);
        Assert.Equal(PLAYER_FIGHTING_STATE.IDLE, mPlayer.CurFightingState);
        // Both copies of the club wear by one.
        int max = DataManager.GetEquipDataById(Club)!.Endurance;
        Assert.Equal(max - 1, mPlayer.CurWeaponData!.CurEndurance);
        Assert.Equal(max - 1, mFx.EquipPack.GetItemByIndex((int)EQUIP_PART_TYPE.WEAPON)!.Endurance);
    }

    [Fact]
    public void A_blow_at_a_target_three_metres_off_walks_within_reach_first()
    {
        mFx.Equip(Club);
        // Three metres lies beyond MeleeReach, so the press starts a walk and the blow waits until
        // the player has closed in.
        var target = Picked(new Vector3(0f, 0f, 3f));
        mFx.Host.RunSeconds(1f);
        mPlayer.Fire(true);
        Assert.True(mPlayer.IsAutoMoving);
        Assert.Empty(target.Hits);
        Assert.True(mFx.RunUntil(() => target.Hits.Count > 0, 5f));
        Assert.True(PlayerSceneFixture.HorizontalDistance(mPlayer.Position, target.Position) < MainPlayerCtl.MeleeReach + 0.1f);
    }

    [Fact]
    public void Bare_hands_punch_a_near_target_at_most_once_a_second()
    {
        var target = Picked(new Vector3(0f, 0f, 1.2f));
        mFx.Host.RunSeconds(1.1f);
        Assert.Null(mPlayer.CurWeaponObj);
        mPlayer.Fire(true);
        Assert.Equal(PLAYER_FIGHTING_STATE.SHOOT, mPlayer.CurFightingState);
        // The punch lands between 0.55 and 0.65 s after the press, later than the club's blow.
        mFx.Host.RunSeconds(0.55f);
        Assert.Empty(target.Hits);
        mFx.Host.RunSeconds(0.1f);
        Assert.Single(target.Hits);
        Assert.Equal(PLAYER_FIGHTING_STATE.IDLE, mPlayer.CurFightingState);
        // This press comes 0.65 s after the first and is dropped, not queued: 0.7 s later there is
        // still one hit. The next press comes 1.75 s after the first, past the one-second limit,
        // and lands.
        mPlayer.Fire(true);
        mFx.Host.RunSeconds(0.7f);
        Assert.Single(target.Hits);
        mFx.Host.RunSeconds(0.4f);
        mPlayer.Fire(true);
        mFx.Host.RunSeconds(0.7f);
        Assert.Equal(2, target.Hits.Count);
    }

    /// <summary>The bomb stack of the item slot taken in hand, as the item button does.</summary>
    private ItemDataGameData TakeBomb(int count)
    {
        // Equipping puts the bombs in the item slot, not in the hand. The stack is then wrapped as
        // weapon data and equipped with the BOMB posture, and the wait lets the change of weapon
        // finish before a test presses fire. The returned stack is the slot's own, so its StackNum
        // shows each throw.
        var stack = mFx.Equip(PipeBomb, count: count);
        var data = new EquipBaseGameData();
        data.Reset(stack, stack.UUId);
        mPlayer.EquipWeapon(data);
        mPlayer.SetWeaponTypeState(PLAYER_WEAPONTYPE_STATE.BOMB);
        mFx.Host.RunSeconds(2.1f);
        return stack;
    }

    /// <summary>
    /// A release at 0.1 or 0.5 s is followed by the throw 0.2 s later, while at 0.8 or 1.2 s the
    /// bomb leaves at once.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.3f)]
    [InlineData(0.5f, 0.7f)]
    [InlineData(0.8f, 0.8f)]
    [InlineData(1.2f, 1.2f)]
    public void A_bomb_is_thrown_on_release_at_the_time_the_hold_decides(float release, float thrownAt)
    {
        var stack = TakeBomb(3);
        Assert.NotNull(mPlayer.CurBombObj);
        mPlayer.Fire(true);
        float pressed = Time.TimeSinceStart;
        Assert.Equal(PLAYER_FIGHTING_STATE.ATTACK_HOLD, mPlayer.CurFightingState);
        mFx.Host.RunFrame();
        Assert.True(mPlayer.BombBallisticEffect!.SceneObject.ActiveSelf);
        // One frame has already run since the press, so it is taken off to release at the stated
        // time.
        mFx.Host.RunSeconds(release - mFx.Host.FrameStep);
        mPlayer.Fire(false);
        Assert.Equal(PLAYER_FIGHTING_STATE.HEAVY_ATTACK, mPlayer.CurFightingState);
        Assert.True(mFx.RunUntil(() => mFx.Pool.PlayerBombPool.EnableObjList.Count == 1, 2f));
        // Both times are compared after rounding to one decimal, which leaves room for the frame
        // step.
        Assert.Equal(thrownAt, Time.TimeSinceStart - pressed, 1);
        Assert.Equal(2, stack.StackNum);
        Assert.Equal(PLAYER_WEAPONTYPE_STATE.BOMB, mPlayer.CurWeaponTypeState);
        Assert.False(mPlayer.BombBallisticEffect!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_last_bomb_thrown_empties_the_item_slot_and_gives_the_hand_back()
    {
        TakeBomb(1);
        mPlayer.Fire(true);
        mFx.Host.RunSeconds(1.1f);
        mPlayer.Fire(false);
        // Read with no frame run since the release: after a hold of 1.1 s the throw happens inside
        // Fire(false) itself.
        var bomb = mFx.Pool.PlayerBombPool.EnableObjList.Single();
        Assert.True(mFx.EquipPack.GetItemByIndex((int)EQUIP_PART_TYPE.ITEM)!.IsEmpty);
        Assert.Equal(PLAYER_WEAPONTYPE_STATE.FREE, mPlayer.CurWeaponTypeState);
        // Slot and posture change at once, but the bomb object leaves the hand on the following
        // frame.
        mFx.Host.RunFrame();
        Assert.Null(mPlayer.CurBombObj);
        // It lands ahead and goes off with the bomb's fuse.
        var equip = DataManager.GetEquipDataById(PipeBomb)!;
        Assert.True(mFx.RunUntil(() => bomb.IsExplore, equip.ExploreTimeS + 0.5f));
        Assert.True(bomb.Transform.Position.Z > 1f);
    }

    [Fact]
    public void Setting_a_trap_takes_its_time_then_arms_one_in_front_and_spends_one_piece()
    {
        var stack = mFx.Equip(Trap, count: 2);
        var equip = DataManager.GetEquipDataById(Trap)!;
        mPlayer.UseItem(stack);
        Assert.True(mPlayer.IsUsingItem);
        // Setting a trap takes the row's reload time. This stops 0.2 s before it, and the next
        // step ends 0.1 s after it.
        mFx.Host.RunSeconds(equip.ReloadTimeS - 0.2f);
        Assert.Empty(mFx.Pool.TrapPool.EnableObjList);
        mFx.Host.RunSeconds(0.3f);
        var trap = Assert.Single(mFx.Pool.TrapPool.EnableObjList);
        Assert.False(mPlayer.IsUsingItem);
        Assert.Equal(1, stack.StackNum);
        Assert.Equal(equip.AtkDisMeter, trap.DamageRange);
        Assert.True(trap.Transform.Position.Z > 0.3f);
    }

    [Fact]
    public void A_trap_stack_emptied_while_it_is_set_gives_no_trap()
    {
        var stack = mFx.Equip(Trap, count: 1);
        mPlayer.UseItem(stack);
        // Empties the stack halfway through. The count is looked at again when the time is up, so
        // no trap appears, yet the player must still be released from using the item.
        stack.StackNum = 0;
        mFx.Host.RunSeconds(DataManager.GetEquipDataById(Trap)!.ReloadTimeS + 0.2f);
        Assert.Empty(mFx.Pool.TrapPool.EnableObjList);
        Assert.False(mPlayer.IsUsingItem);
    }
}
