/*
 * Checks pooled projectiles, bombs, traps, fire and the aiming arc against a live combat scene.
 * Each test gets its own CombatFixture, which supplies the pool, the host that runs frames, and
 * spawned players or targets. A test takes an object from the pool, starts it with its Reset
 * method, and then advances time in one of two ways: through the host when physics or the player
 * must take part, or by calling Step directly when exact timing matters. Reset has to come before
 * time is advanced, since it sets the position, delays and damage that the assertions rely on.
 */
using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;
using Xunit;

namespace Game.Tests.Characters.Weapons;

public sealed class ProjectileTests : IDisposable
{
    private readonly CombatFixture mFx = new();

    public void Dispose() => mFx.Dispose();

    private float Step => mFx.Host.FrameStep;

    [Fact]
    public void The_eleventh_stone_takes_back_the_oldest_and_no_more_are_made()
    {
        var stones = new List<MissileObj>();
        // No stone is given back, so the pool is full when the loop ends and the next request can
        // only be met by reusing one.
        for (int i = 0; i < BulletPool.ProjectileCapacity; i++) stones.Add(mFx.Pool.GetMissileStone()!);
        Assert.Equal(BulletPool.ProjectileCapacity, stones.Distinct().Count());

        var eleventh = mFx.Pool.GetMissileStone();

        Assert.Same(stones[0], eleventh);
        Assert.Equal(BulletPool.ProjectileCapacity, mFx.Pool.MissileStonePool.EnableObjList.Count);
        Assert.Equal(BulletPool.ProjectileCapacity, mFx.Pool.SceneObject.GetComponentsInChildren<MissileObj>(true).Count);
    }

    [Fact]
    public void Hit_effects_are_taken_back_oldest_first_at_twenty()
    {
        var first = mFx.Pool.GetBullet();
        // Starts at 1 because the first effect is already out; after the loop exactly
        // HitEffectCapacity are in use, and the next request must return the oldest.
        for (int i = 1; i < BulletPool.HitEffectCapacity; i++) mFx.Pool.GetBullet();
        Assert.Same(first, mFx.Pool.GetBullet());
        Assert.NotNull(mFx.Pool.GetBloodBullet());
    }

    [Fact]
    public void A_stone_hurts_the_player_once_and_only_when_fast()
    {
        var player = mFx.Spawn(new Vector3(0f, 0f, 0f));
        int hp = player.AttributeGameData!.CurHp;
        var slow = mFx.Pool.GetMissileStone()!;
        // The slow stone starts 1.2 units from the player at speed 3. It must neither take health
        // nor set HitFlag.
        slow.ResetPhysicsMissile(new Vector3(0f, 1f, -1.2f), player.Position + new Vector3(0f, 1f, 0f), 3f, 20, 7);
        mFx.Host.RunSeconds(1f);
        Assert.False(slow.HitFlag);
        Assert.Equal(hp, player.AttributeGameData.CurHp);

        var fast = mFx.Pool.GetMissileStone()!;
        // At speed 25 the stone covers the 6 units in about a quarter of a second, so 1.5 seconds
        // leaves ample time for the hit.
        fast.ResetPhysicsMissile(player.Position + new Vector3(0f, 2f, -6f), player.Position + new Vector3(0f, 1.6f, 0f), 25f, 20, 7);
        mFx.Host.RunSeconds(1.5f);

        Assert.True(fast.HitFlag);
        Assert.True(player.AttributeGameData.CurHp < hp);
        int after = player.AttributeGameData.CurHp;
        // The stone gets another second near the player, which would show a second loss of health
        // if one stone could hit twice.
        mFx.Host.RunSeconds(1f);
        Assert.Equal(after, player.AttributeGameData.CurHp);
    }

    [Theory]
    [InlineData(0.4f, false)]
    [InlineData(3.5f, true)]
    public void A_short_throw_flies_under_physics_and_a_long_one_by_script(float moveTime, bool scripted)
    {
        var bomb = mFx.Pool.GetPlayerBomb()!;
        var start = new Vector3(0f, 1.5f, 0f);
        bomb.ResetLogicPlayerBomb(50, start, new Vector3(0f, 0f, 20f), new Vector3(0f, 8f, 6f), 3f, 10f, moveTime);
        Assert.Equal(scripted, bomb.IsMoving);
        Assert.Equal(scripted, bomb.GetComponent<Rigidbody>()!.IsKinematic);
        if (!scripted) return;

        // Sixty steps of 0.05 make 3 seconds, and the bomb is still scripted. The next step, at
        // 3.05, ends the script before the 3.5 of moveTime is reached, and the body then carries
        // the speed the arc has at that moment: 8 plus gravity times 3.05 upwards.
        for (int i = 0; i < 60; i++) bomb.Step(0.05f);
        Assert.True(bomb.IsMoving);
        Assert.Equal(PlayerBombObj.GetPos(start, new Vector3(0f, 8f, 6f), 3f).Z, bomb.Transform.Position.Z, 2);
        bomb.Step(0.05f);
        Assert.False(bomb.IsMoving);
        var v = bomb.GetComponent<Rigidbody>()!.Velocity;
        Assert.Equal(8f + Physics.Gravity.Y * 3.05f, v.Y, 2);
    }

    [Fact]
    public void A_bomb_goes_off_when_its_fuse_runs_out_from_the_throw_and_hurts_only_npcs_in_range()
    {
        var near = mFx.Target(new Vector3(0f, 0f, 12f));
        var far = mFx.Target(new Vector3(0f, 0f, 30f));
        var bomb = mFx.Pool.GetPlayerBomb()!;
        // A fuse shorter than the flight: the bomb bursts in the air above the near target.
        bomb.ResetLogicPlayerBomb(50, new Vector3(0f, 4f, 12f), new Vector3(0f, 0f, 12f), Vector3.Zero, 6f, 0.3f, 3f);

        // The fuse is 0.3, so 0.25 leaves the bomb whole and the next 0.1 sets it off. IsMoving
        // stays true because the 3 second flight is not over.
        bomb.Step(0.25f);
        Assert.False(bomb.IsExplore);
        bomb.Step(0.1f);

        Assert.True(bomb.IsExplore);
        Assert.True(bomb.IsMoving);
        // The near target is 4 units below the burst and inside the radius of 6; the far one is 18
        // units away along Z.
        Assert.Equal(new[] { (50, 0) }, near.Hits);
        Assert.Empty(far.Hits);
        Assert.False(bomb.MeshObj!.ActiveSelf);

        // The mesh vanishes at the blast, but the object stays active until RecycleDelay has
        // passed. The two steps stop 0.1 short of that delay and then go 0.1 beyond it.
        bomb.Step(ExplosiveObj.RecycleDelay - 0.1f);
        Assert.True(bomb.SceneObject.ActiveSelf);
        bomb.Step(0.2f);
        Assert.False(bomb.SceneObject.ActiveSelf);
        Assert.Contains(bomb, mFx.Pool.PlayerBombPool.DisableObjList);
        Assert.Single(near.Hits);
    }

    [Fact]
    public void A_trap_arms_only_when_an_npc_comes_near_and_a_reused_trap_goes_off_again()
    {
        var trap = mFx.Pool.GetTrap()!;
        trap.ResetTrap(new Vector3(5f, 3f, 5f), 0.5f, 2f, 60);
        Assert.Equal(0f, trap.Transform.Position.Y, 3);
        // Ten seconds with nobody near must not start the countdown; it begins at arming, not at
        // ResetTrap.
        for (int i = 0; i < 100; i++) trap.Step(0.1f);
        Assert.False(trap.IsArmed);
        Assert.False(trap.IsExplore);

        var wolf = mFx.Target(new Vector3(5.5f, 0f, 5f));
        trap.Step(0.1f);
        Assert.True(trap.IsArmed);
        // The delay is 0.5 from arming: 0.4 is too short, and the further 0.2 takes it past.
        trap.Step(0.4f);
        Assert.False(trap.IsExplore);
        trap.Step(0.2f);
        Assert.True(trap.IsExplore);
        Assert.Equal(new[] { (60, 0) }, wolf.Hits);

        // Taken back before its wait ran out: the new life has no recycle left over from the old one.
        trap.ResetTrap(new Vector3(5f, 0f, 5f), 0.5f, 2f, 60);
        Assert.True(trap.MeshObj!.ActiveSelf);
        // The wolf is still in range, so this step arms the trap again. The following long step
        // outlasts the 0.5 delay and would also use up a leftover recycle timer, which would
        // switch the object off.
        trap.Step(0.1f);
        trap.Step(ExplosiveObj.RecycleDelay);
        Assert.True(trap.SceneObject.ActiveSelf);
        Assert.True(trap.IsExplore);
        Assert.Equal(2, wolf.Hits.Count);
    }

    [Fact]
    public void A_fire_bomb_lands_on_its_target_and_burns_a_player_standing_in_it_every_second()
    {
        var player = mFx.Spawn(new Vector3(0f, 0f, 0f));
        var burns = 0;
        player.onBeaton += () => burns++;
        var bomb = mFx.Pool.GetFireBomb()!;
        var start = new Vector3(0f, 3f, 10f);
        bomb.ResetLogicFireBomb(10, 7, start, player.Position, 3f, 4f, 20f);
        // ArcPoint takes the fraction of the flight: 0 is the start, 1 is the target's height, and
        // the middle lies above the start.
        Assert.Equal(start, bomb.ArcPoint(0f));
        Assert.Equal(player.Position.Y, bomb.ArcPoint(1f).Y, 3);
        Assert.True(bomb.ArcPoint(0.5f).Y > start.Y);

        void Run(float seconds) => mFx.Host.RunSeconds(seconds);
        mFx.Host.RunUntil(() => bomb.IsBurning, 120);
        Assert.Equal(0, burns);
        // Counted from landing, the first burn falls between 0.45 and 0.55 seconds and the second
        // between 1.45 and 1.65.
        Run(0.45f);
        Assert.Equal(0, burns);
        Run(0.1f);
        Assert.Equal(1, burns);
        Run(0.9f);
        Assert.Equal(1, burns);
        Run(0.2f);
        Assert.Equal(2, burns);

        // Leaving the fire restarts the wait. Had the old count run on, a burn would have come
        // within the 0.9 seconds after the return; instead it comes between 0.9 and 1.1.
        player.Transform.Position = new Vector3(10f, 0f, 0f);
        Run(0.5f);
        player.Transform.Position = Vector3.Zero;
        Run(0.9f);
        Assert.Equal(2, burns);
        Run(0.2f);
        Assert.Equal(3, burns);
        Run(3f);
        Assert.False(bomb.IsBurning);
        Assert.False(bomb.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Burning_ground_hurts_the_player_at_most_every_half_second()
    {
        var player = mFx.Spawn(Vector3.Zero);
        int hp = player.AttributeGameData!.CurHp;
        player.FireHitDamage(10, 0);
        int once = player.AttributeGameData.CurHp;
        Assert.True(once < hp);
        // No time has passed since the first call, so this one must be ignored; after 0.55 seconds
        // the same call hurts again.
        player.FireHitDamage(10, 0);
        Assert.Equal(once, player.AttributeGameData.CurHp);
        mFx.Host.RunSeconds(0.55f);
        player.FireHitDamage(10, 0);
        Assert.True(player.AttributeGameData.CurHp < once);
    }

    [Fact]
    public void The_aiming_arc_lands_on_the_ground_and_keeps_the_last_landing_when_it_meets_nothing()
    {
        var arc = ((SceneObject)Game.Core.ResourcesManager.LoadAndInstantiate(ProjectileTemplates.BallisticEffectPath)!).GetComponent<BallisticEffect>()!;
        arc.Reset(new Vector3(0f, 1.5f, 0f), Vector3.Normalize(new Vector3(0f, 1f, 1f)), 10f);
        Assert.Equal(0f, arc.FinalPos.Y, 2);
        Assert.True(arc.FinalPos.Z > 5f);
        Assert.Equal(arc.FinalPos, arc.TargetPos!.Position);
        Assert.Equal(arc.Points.Count, arc.EffectLineRender!.PositionCount);
        // Kept before the second Reset on the same arc, so the last assertion can tell an
        // untouched FinalPos from a cleared one.
        var landing = arc.FinalPos;

        // Straight up from far above the ground: twenty points and no landing.
        arc.Reset(new Vector3(0f, 500f, 0f), Vector3.UnitY, 100f);
        Assert.Equal(BallisticEffect.MaxPoints + 1, arc.Points.Count);
        Assert.Equal(landing, arc.FinalPos);
    }
}
