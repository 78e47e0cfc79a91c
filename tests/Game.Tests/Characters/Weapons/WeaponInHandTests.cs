/*
 * Checks how the player's weapon models follow equipping, posture changes and removal. The
 * constructor spawns one player in a fresh fixture for each test case, and Dispose releases it.
 * Tests then equip items, switch posture with SetWeaponTypeState, and compare the model in hand,
 * CurWeaponObj, with the models kept for gun, bomb and cold weapon, which may exist while hidden.
 */
using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;
using Xunit;

namespace Game.Tests.Characters.Weapons;

/// <summary>Which model the hand shows in each posture, and when a model is kept or made anew.</summary>
public sealed class WeaponInHandTests : IDisposable
{
    private readonly CombatFixture mFx = new();
    private readonly MainPlayerCtl mPlayer;

    public WeaponInHandTests()
    {
        mPlayer = mFx.Spawn(Vector3.Zero);
    }

    public void Dispose() => mFx.Dispose();

    [Fact]
    public void A_second_gun_of_the_same_model_keeps_the_model_and_its_magazine()
    {
        mFx.Equip(GunTests.Pistol);
        var model = mPlayer.CurGunWeaponObj!;
        // Three rounds mark this magazine: a new model or a refill would lose the number. After
        // the second pistol, only the item data behind the model has changed, as its UUId shows.
        model.CurBullet = 3;
        var second = mFx.Equip(GunTests.Pistol, endurance: 10);
        Assert.Same(model, mPlayer.CurGunWeaponObj);
        Assert.Equal(3, model.CurBullet);
        Assert.Equal(second.UUId, model.WeaponData!.ItemData!.UUId);
    }

    [Fact]
    public void A_gun_arriving_while_a_bomb_is_held_stays_hidden_until_its_posture()
    {
        var bombs = mFx.Equip(MeleeAndBombTests.PipeBomb, count: 2);
        mPlayer.EquipWeapon(MainPlayerCtl.BindWeapon(bombs));
        mPlayer.SetWeaponTypeState(PLAYER_WEAPONTYPE_STATE.BOMB);
        var pistol = DataManager.GetItemDataById(GunTests.Pistol)!;
        var stack = new ItemDataGameData(ITEM_CONTAINER_TYPE.EQUIP_PACK) { ItemId = pistol.ID, StackNum = 1, UUId = UUID.GenUUID(), Endurance = 20 };
        // Equipping this way leaves the posture at BOMB, so the pistol's model is made but
        // inactive and the bomb remains the current weapon.
        mPlayer.EquipWeapon(MainPlayerCtl.BindWeapon(stack));
        Assert.False(mPlayer.CurGunWeaponObj!.SceneObject.ActiveSelf);
        Assert.Same(mPlayer.CurBombObj, mPlayer.CurWeaponObj);
        mPlayer.SetWeaponTypeState(PLAYER_WEAPONTYPE_STATE.PISTOL);
        Assert.True(mPlayer.CurGunWeaponObj.SceneObject.ActiveSelf);
        Assert.False(mPlayer.CurBombObj!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(PLAYER_WEAPONTYPE_STATE.TRAP)]
    [InlineData(PLAYER_WEAPONTYPE_STATE.FOOD)]
    public void Trap_and_food_postures_hide_the_model_without_showing_another(PLAYER_WEAPONTYPE_STATE posture)
    {
        mFx.Equip(MeleeAndBombTests.Club);
        var club = mPlayer.CurColdWeaponObj!;
        Assert.True(club.SceneObject.ActiveSelf);
        mPlayer.SetWeaponTypeState(posture);
        Assert.False(club.SceneObject.ActiveSelf);
        Assert.Null(mPlayer.CurWeaponObj);
        // FREE brings back the same club object, so the earlier posture only hid it and did not
        // destroy it.
        mPlayer.SetWeaponTypeState(PLAYER_WEAPONTYPE_STATE.FREE);
        Assert.True(club.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Taking_the_gun_off_destroys_its_model_and_frees_the_hands()
    {
        var gun = mFx.Equip(GunTests.Pistol);
        var model = mPlayer.CurGunWeaponObj!;
        Assert.True(mPlayer.UnEquipItem(gun, null, false));
        Assert.Null(mPlayer.CurGunWeaponObj);
        // The local reference is still set after removal, so IsAlive is what shows that the model
        // was destroyed.
        Assert.False(model.IsAlive());
        Assert.Equal(PLAYER_WEAPONTYPE_STATE.FREE, mPlayer.CurWeaponTypeState);
    }

    [Fact]
    public void A_weapon_model_takes_its_tint_half_a_second_after_binding_and_a_model_gone_by_then_is_left_alone()
    {
        mFx.Equip(GunTests.Pistol);
        var model = mPlayer.CurGunWeaponObj!;
        // Destroys the model while its tint is still pending; the test fails if the delayed step
        // throws on the missing object.
        model.SceneObject.Destroy();
        mFx.Host.RunSeconds(WeaponBaseObj.TintDelay + 0.1f);
        mFx.Equip(MeleeAndBombTests.Club);
        var club = mPlayer.CurColdWeaponObj!;
        var mat = club.SceneObject.GetComponentInChildren<MeshRenderer>()!.SharedMaterial!;
        // The property is absent right after binding and appears on the same shared material once
        // TintDelay has passed.
        Assert.False(mat.HasProperty("_HighLightColor"));
        mFx.Host.RunSeconds(WeaponBaseObj.TintDelay + 0.1f);
        Assert.Same(mat, club.WeaponMat);
        Assert.True(mat.HasProperty("_HighLightColor"));
    }
}
