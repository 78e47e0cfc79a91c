/*
 * Fires real gun rows through a spawned player and follows each shot into the magazine, the wear,
 * the recoil, the target's hits and the blood pool. Tests equip a gun through the fixture, then
 * either call Fire and Reload on the player or go through the input layer, and let the host run
 * frames until the state changes. Expected numbers come mainly from the gun's own EquipData row,
 * so edits to the data tables move them too. A second class lets a rifle kill an NPC built by the
 * game's own CreateNpc.
 */
using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;
using Xunit;

namespace Game.Tests.Characters.Weapons;

/// <summary>Guns in hand: the magazine, the interval, pellets, recoil, reload and wear, on the real equipment rows.</summary>
public sealed class GunTests : IDisposable
{
    public const int Pistol = 100021;
    public const int Rifle = 100022;
    public const int Shotgun = 100023;

    private readonly CombatFixture mFx = new();
    private readonly MainPlayerCtl mPlayer;

    public GunTests()
    {
        mPlayer = mFx.Spawn(Vector3.Zero);
    }

    public void Dispose() => mFx.Dispose();

    /// <summary>
    /// Read afresh at each use, because equipping, wearing out or loading another model changes the
    /// gun in hand. It is null once the gun is spent, so tests of that case read CurGunWeaponObj
    /// directly.
    /// </summary>
    private WeaponGunObj Gun => mPlayer.CurGunWeaponObj!;

    /// <summary>A target standing on the camera's line of sight, its middle on the line.</summary>
    private DummyTarget TargetAhead(float distance, int hp = 10000)
    {
        // Gives the camera a second to come to rest behind the player; a target placed from a
        // moving camera would end up off the line of fire.
        mFx.Host.RunSeconds(1f);
        var cam = Camera.Main!.Transform;
        // The dummy's capsule is centred 0.9 m above its origin, so the origin goes that far below
        // the line of sight.
        var at = cam.Position + cam.Forward * distance - new Vector3(0f, 0.9f, 0f);
        return mFx.Target(at, hp);
    }

    /// <summary>One press and release of the fire button, after the interval has passed.</summary>
    private void Shoot(EquipData equip)
    {
        // The extra 0.05 s keeps the press clear of the interval's edge, where frame rounding
        // could swallow it.
        mFx.Host.RunSeconds(equip.AttackIntervalS + 0.05f);
        // The wait lets a blend on animator layer 1 finish before the press. Its result is
        // ignored, so after a second the shot is tried anyway.
        mFx.RunUntil(() => !mPlayer.PlayerAnimator!.IsInTransition(1), 1f);
        mPlayer.Fire(true);
        // Release follows in the same frame, so one call spends one round even on a gun with a
        // short interval.
        mPlayer.Fire(false);
    }

    [Theory]
    [InlineData(Pistol, PLAYER_WEAPONTYPE_STATE.PISTOL)]
    [InlineData(Rifle, PLAYER_WEAPONTYPE_STATE.RIFLE)]
    [InlineData(Shotgun, PLAYER_WEAPONTYPE_STATE.SHOTGUN)]
    public void A_gun_comes_to_hand_shown_with_a_full_magazine_on_the_player_layer(int id, PLAYER_WEAPONTYPE_STATE posture)
    {
        var equip = DataManager.GetEquipDataById(id)!;
        // Two rounds of endurance are fewer than a magazine holds, which shows that the magazine
        // is filled without regard to the endurance left.
        mFx.Equip(id, endurance: 2);
        Assert.Equal(posture, mPlayer.CurWeaponTypeState);
        Assert.Same(Gun, mPlayer.CurWeaponObj);
        Assert.True(Gun.SceneObject.ActiveInHierarchy);
        Assert.Same(mPlayer.WeaponRoot, Gun.Transform.Parent);
        Assert.Equal((int)LAYER_DEFINE.SHADOW_CASTER, Gun.SceneObject.Layer);
        // Full whatever the rounds left.
        Assert.Equal(equip.BulletNum, Gun.CurBullet);
        Assert.Equal(PLAYER_FIGHTING_STATE.AIM, mPlayer.CurFightingState);
    }

    [Theory]
    [InlineData(Pistol)]
    [InlineData(Rifle)]
    [InlineData(Shotgun)]
    public void Fire_honours_the_interval_spends_a_round_and_kicks_the_camera_up_to_the_cap(int id)
    {
        var equip = DataManager.GetEquipDataById(id)!;
        mFx.Equip(id);
        Shoot(equip);
        Assert.Equal(equip.BulletNum - 1, Gun.CurBullet);
        // From level, a single kick equals the row's recoil angle unless the cap is smaller.
        Assert.Equal(Math.Min(equip.RecoilAngleF, equip.RecoilAngleMaxF), mPlayer.CurRecoilAngle, 3);
        Assert.Equal(PLAYER_FIGHTING_STATE.SHOOT, mPlayer.CurFightingState);
        Assert.True(Gun.IsFlashing);

        // Within the interval a press does nothing.
        mPlayer.Fire(true);
        Assert.Equal(equip.BulletNum - 1, Gun.CurBullet);

        // Up to six more shots push the recoil towards its cap. The loop stops at an empty
        // magazine, since further presses would fire nothing.
        for (int i = 0; i < 6 && Gun.CurBullet > 0; i++)
        {
            mFx.RunUntil(() => !mPlayer.PlayerAnimator!.IsInTransition(1), 1f);
            mPlayer.Fire(true);
            mFx.Host.RunFrames(1);
            // Checked one frame after the press, before the recoil has had the whole interval to
            // sink.
            Assert.True(mPlayer.CurRecoilAngle <= equip.RecoilAngleMaxF + 1e-3f);
            mFx.Host.RunSeconds(equip.AttackIntervalS);
        }
        // The kick settles back to level, never below.
        mFx.Host.RunSeconds(equip.RecoilAngleMaxF / equip.RecoilDownSpeedF + 0.5f);
        Assert.Equal(0f, mPlayer.CurRecoilAngle);
        Assert.Equal(0f, Camera.Main!.Transform.LocalEulerAngles.X, 3);
    }

    [Fact]
    public void Every_shotgun_pellet_in_a_target_deals_the_attack_and_the_spread_stays_in_bounds()
    {
        var equip = DataManager.GetEquipDataById(Shotgun)!;
        mFx.Equip(Shotgun);
        var target = TargetAhead(3f);
        float a = mPlayer.GetCurGunFireDifAngle();
        // The angle is measured from the centre line to one side, so the row's full cone angles
        // are halved: a cone of 10 degrees allows 5.
        Assert.InRange(a, equip.AtkAngleMinF / 2f - 1e-3f, equip.AtkAngleMaxF / 2f + 1e-3f);
        int atk = mPlayer.AttributeGameData!.CurAtk;

        Shoot(equip);

        // Close up, the whole cone lands on the body: one blow per pellet.
        Assert.Equal(equip.ShotBulletNum, target.Hits.Count);
        Assert.All(target.Hits, h => Assert.Equal((atk, 0), h));
        // Each pellet that strikes a body takes one blood effect from the pool, so the count
        // matches the pellets.
        Assert.Equal(equip.ShotBulletNum, mFx.Pool.BloodBulletPool.EnableObjList.Count);
    }

    [Fact]
    public void A_miss_and_a_hit_each_wear_the_gun_in_hand_and_the_saved_one_alike()
    {
        var equip = DataManager.GetEquipDataById(Pistol)!;
        // The returned stack is the one in the equipment slot, while CurWeaponData is the copy
        // held in hand. Both must go from 20 to 19 on the miss and to 18 on the hit, or the wear
        // would differ between hand and save.
        var saved = mFx.Equip(Pistol, endurance: 20);
        Shoot(equip);
        Assert.Equal(19, mPlayer.CurWeaponData!.CurEndurance);
        Assert.Equal(19, saved.Endurance);
        // The first shot had no body in its way, so no blood effect was taken; wear does not
        // depend on a hit.
        Assert.Empty(mFx.Pool.BloodBulletPool.EnableObjList);

        var target = TargetAhead(5f);
        Shoot(equip);
        Assert.Single(target.Hits);
        Assert.Equal(18, mPlayer.CurWeaponData!.CurEndurance);
        Assert.Equal(18, saved.Endurance);
    }

    [Fact]
    public void The_last_round_is_fired_without_the_magazine_and_the_spent_gun_is_gone()
    {
        var equip = DataManager.GetEquipDataById(Pistol)!;
        // With one round of endurance left, the next shot uses up the gun itself although its
        // magazine still shows more. The gun then leaves the hand, the slot and the backpack, and
        // the posture falls back to FREE.
        mFx.Equip(Pistol, endurance: 1);
        Shoot(equip);
        Assert.Null(mPlayer.CurGunWeaponObj);
        Assert.True(mFx.EquipPack.GetItemByIndex((int)EQUIP_PART_TYPE.WEAPON)!.IsEmpty);
        Assert.Equal(PLAYER_WEAPONTYPE_STATE.FREE, mPlayer.CurWeaponTypeState);
        Assert.DoesNotContain(mFx.Backpack.ItemList, s => s.ItemId == Pistol);
    }

    /// <summary>
    /// The shot that empties the magazine also costs one round of endurance. From 30 rounds 29
    /// remain and the magazine takes its full 8; from 5 rounds 4 remain, so Math.Min(5, 4) expects
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(30, 8)]
    [InlineData(5, 5)]
    public void An_empty_magazine_reloads_by_itself_to_what_the_gun_has_left(int rounds, int refilled)
    {
        var equip = DataManager.GetEquipDataById(Pistol)!;
        mFx.Equip(Pistol, endurance: rounds);
        // One round in the magazine makes the next shot the one that starts the automatic reload.
        Gun.CurBullet = 1;
        Shoot(equip);
        Assert.Equal(0, Gun.CurBullet);
        Assert.Equal(PLAYER_FIGHTING_STATE.RELOAD, mPlayer.CurFightingState);

        // Pressing while reloading fires nothing.
        mPlayer.Fire(true);
        Assert.Equal(rounds - 1, mPlayer.CurWeaponData!.CurEndurance);

        Assert.True(mFx.RunUntil(() => mPlayer.CurFightingState == PLAYER_FIGHTING_STATE.AIM, equip.ReloadTimeS + 0.5f));
        Assert.Equal(Math.Min(refilled, rounds - 1), Gun.CurBullet);
    }

    [Fact]
    public void A_reload_ends_with_its_time_even_when_the_reload_clip_never_plays_out()
    {
        var equip = DataManager.GetEquipDataById(Pistol)!;
        mFx.Equip(Pistol);
        Gun.CurBullet = 2;
        // A disabled animator cannot report the end of the clip, so the reload has to finish by
        // its own timer.
        mPlayer.PlayerAnimator!.Enabled = false;
        mPlayer.Reload();
        Assert.Equal(PLAYER_FIGHTING_STATE.RELOAD, mPlayer.CurFightingState);
        // Stops 0.1 s short of the reload time, when the old 2 rounds must still be there; the
        // next 0.2 s crosses it.
        mFx.Host.RunSeconds(equip.ReloadTimeS - 0.1f);
        Assert.Equal(2, Gun.CurBullet);
        mFx.Host.RunSeconds(0.2f);
        Assert.Equal(equip.BulletNum, Gun.CurBullet);
        Assert.Equal(PLAYER_FIGHTING_STATE.AIM, mPlayer.CurFightingState);
    }

    [Fact]
    public void Reload_does_nothing_without_a_gun_in_hand()
    {
        mFx.Equip(MeleeAndBombTests.Club);
        mPlayer.Reload();
        Assert.Equal(PLAYER_FIGHTING_STATE.IDLE, mPlayer.CurFightingState);
    }

    [Fact]
    public void A_held_fire_button_shoots_once_per_interval_until_the_magazine_is_empty_then_reloads()
    {
        var equip = DataManager.GetEquipDataById(Pistol)!;
        mFx.Equip(Pistol);
        // The press goes through the input layer and stays down, so repeated shots come from the
        // held state and not from new calls to Fire.
        mFx.Scene.Input.OnPressFire(true);
        float start = Time.TimeSinceStart;
        Assert.True(mFx.RunUntil(() => Gun.CurBullet == 0, 10f));
        float spent = Time.TimeSinceStart - start;
        // The first round may leave at once, so n rounds need at least n - 1 intervals: 8 rounds
        // have 7 gaps between them.
        Assert.True(spent >= (equip.BulletNum - 1) * equip.AttackIntervalS, $"emptied in {spent} s");
        Assert.Equal(PLAYER_FIGHTING_STATE.RELOAD, mPlayer.CurFightingState);
        Assert.True(mFx.RunUntil(() => Gun.CurBullet == equip.BulletNum, equip.ReloadTimeS + 0.5f));
        mFx.Scene.Input.OnPressFire(false);
    }

    [Fact]
    public void The_fire_key_holds_the_trigger_and_the_reload_key_reloads()
    {
        var equip = DataManager.GetEquipDataById(Pistol)!;
        mFx.Equip(Pistol);
        mFx.Host.RunSeconds(1f);
        mFx.Host.HoldInput(s => s.SetKey(Key.Fire, true));
        // Two rounds gone prove that the held key keeps firing, since one press alone would spend
        // one.
        Assert.True(mFx.RunUntil(() => Gun.CurBullet <= equip.BulletNum - 2, 3f));
        mFx.Host.HoldInput(null);
        mFx.Host.NextFrameInput(s => s.SetKey(Key.Fire, false));
        mFx.Host.RunFrames(2);
        Assert.False(mFx.Scene.Input.IsPressFire);
        // The count is taken after the release has been processed, and a further second must leave
        // it unchanged.
        int left = Gun.CurBullet;
        mFx.Host.RunSeconds(1f);
        Assert.Equal(left, Gun.CurBullet);

        // The magazine is at least two rounds short here, so the refill can be seen in the count.
        mFx.Host.NextFrameInput(s => s.SetKey(Key.Reload, true));
        mFx.Host.RunFrame();
        Assert.Equal(PLAYER_FIGHTING_STATE.RELOAD, mPlayer.CurFightingState);
        Assert.True(mFx.RunUntil(() => Gun.CurBullet == equip.BulletNum, equip.ReloadTimeS + 0.5f));
    }

    [Fact]
    public void A_scripted_player_shoots_a_target_dead_reloading_on_the_way()
    {
        var equip = DataManager.GetEquipDataById(Rifle)!;
        mFx.Equip(Rifle);
        int atk = mPlayer.AttributeGameData!.CurAtk;
        // At zero attack the target would start without hit points and fall to the first hit,
        // before any reload.
        Assert.True(atk > 0);
        // The target withstands a whole magazine and dies to the round after it: with 30 rounds it
        // needs 31 hits. That forces a reload even if no shot misses.
        var target = TargetAhead(8f, hp: atk * (equip.BulletNum + 1));
        bool reloaded = false;
        mFx.Scene.Input.OnPressFire(true);
        Assert.True(mFx.RunUntil(() =>
        {
            // The condition runs once per frame, so it also catches the reload state, which is
            // over by the time the target dies.
            reloaded |= mPlayer.CurFightingState == PLAYER_FIGHTING_STATE.RELOAD;
            return target.IsDie;
        }, 30f));
        mFx.Scene.Input.OnPressFire(false);
        Assert.True(reloaded);
    }

    [Fact]
    public void A_gun_whose_model_is_a_stand_in_still_fires()
    {
        var equip = DataManager.GetEquipDataById(Pistol)!;
        var saved = mFx.Equip(Pistol);
        // Replaces the loaded model with a bare object, handed in through the same callback that a
        // finished load uses. The posture is set again afterwards so that the new object counts as
        // a pistol in hand.
        mPlayer.CurGunWeaponObj!.SceneObject.Destroy();
        mPlayer.OnLoadWeaponFinished(new SceneObject("Crate"), MainPlayerCtl.BindWeapon(saved));
        mPlayer.SetWeaponTypeState(PLAYER_WEAPONTYPE_STATE.PISTOL);
        Assert.Equal("Crate", mPlayer.CurWeaponObj!.Name);
        Shoot(equip);
        Assert.Equal(equip.BulletNum - 1, Gun.CurBullet);
    }

    [Fact]
    public void A_gun_row_without_magazine_pellets_or_reload_time_gets_safe_values()
    {
        // Zeros in the row would mean no rounds, no pellets and an instant reload. WeaponValues
        // raises those to 1, but keeps an interval of 0 as it is.
        var row = new EquipData { ID = 9999001, WeaponType = (int)WEAPON_TYPE.PISTOL, ShotBulletNum = 0, AttackInterval = 0, ReloadTime = 0 };
        var v = WeaponValues.Of(row);
        Assert.Equal(1, v.Magazine);
        Assert.Equal(1, v.Pellets);
        Assert.Equal(1f, v.ReloadTime);
        Assert.Equal(0f, v.Interval);
    }
}

/// <summary>The map's own NPCs take the player's shots and bombs.</summary>
public sealed class NpcTargetTests : IDisposable
{
    private readonly CombatFixture mFx = new();

    public void Dispose() => mFx.Dispose();

    [Fact]
    public void A_rifle_kills_a_deer_of_the_map()
    {
        var player = mFx.Spawn(Vector3.Zero);
        mFx.Equip(GunTests.Rifle);
        mFx.Host.RunSeconds(1f);
        var cam = Camera.Main!.Transform;
        // Eight metres along the view gives the spot; the deer takes its x and z and stands on the
        // ground at height 0.
        var at = cam.Position + cam.Forward * 8f;
        var row = DataManager.GetNpcDataById(5002)!;
        var npc = Game.World.GameSceneManager.CreateNpc(new SceneObject("Npc_Deer"),
            new NPCInitData { Pos = new Vector3(at.X, 0f, at.Z), NpcDataId = row.ID, Hp = row.Hp });
        mFx.Manager.CurSceneNpcList.Add(npc);
        // Pushes the new position to the physics world now, so that the first shots can meet the
        // collider there.
        Physics.SyncTransforms();

        mFx.Scene.Input.OnPressFire(true);
        Assert.True(mFx.RunUntil(() => npc.IsDie, 20f));
        mFx.Scene.Input.OnPressFire(false);
    }
}
