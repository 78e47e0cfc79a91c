/*
 * Checks how the armed player moves under touch input, and how the weapon posture changes by
 * sprint, death, walk and weapon switch. SpawnArmed gives a player with fixed speeds and a settled
 * posture, and Drag and Lift then play the finger on the stick. Velocity is read from the
 * rigidbody after enough time to reach full speed. The posture tests that need a real gun fill the
 * weapon slot before spawning, because the player takes his first posture from it.
 */
using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;

namespace Game.Tests.Characters;

/// <summary>Armed, the player faces the camera's heading and moves straight at the walk or sprint speed.</summary>
public sealed class ArmedLocomotionTests : IDisposable
{
    private const int Pistol = 100021;
    private static readonly Vector2 sStickAt = new(300f, 250f);
    private readonly PlayerSceneFixture mScene = new();

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// Turns an offset in stick units into a screen position around the point where the finger
    /// first lands.
    /// </summary>
    private static Vector2 Off(float dx, float dy) => sStickAt + new Vector2(dx, dy) * PlayerSceneFixture.PixelsPerUnit;

    /// <summary>
    /// Sets walk speed 2 and run speed 6 so the expected velocities do not depend on game data,
    /// then runs 20 frames for the posture to settle before any input.
    /// </summary>
    private MainPlayerCtl SpawnArmed(PLAYER_WEAPONTYPE_STATE posture)
    {
        var player = mScene.Spawn(Vector3.Zero);
        player.ForceWalkSpeed = 2f;
        player.ForceRunSpeed = 6f;
        player.SetWeaponTypeState(posture);
        mScene.Host.RunFrames(20);
        return player;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>
    /// A push of 60 units is partial and gives the walk; the direction follows the stick while the
    /// yaw stays within 3 degrees of zero. Pushing right thus expects a velocity of about (2, 0, 0)
    /// and the sideways clip, not a turn.
    /// </summary>
    [Theory]
    [InlineData(0f, 60f, 0f, 1f, "WalkForward")]
    [InlineData(60f, 0f, 1f, 0f, "WalkRight")]
    [InlineData(0f, -60f, 0f, -1f, "WalkBack")]
    public void ArmedMovesAtTheWalkSpeedWhileFacingTheCamera(float dx, float dy, float vx, float vz, string state)
    {
        var player = SpawnArmed(PLAYER_WEAPONTYPE_STATE.RIFLE);
        mScene.Drag(0, sStickAt, Off(dx, dy));
        mScene.Host.RunSeconds(1.5f);

        var v = Flat(player.PlayerRigidbody!.Velocity);
        Assert.True(Vector3.Distance(v, new Vector3(vx, 0f, vz) * 2f) < 0.25f, $"velocity {v}");
        Assert.InRange(MathEx.DeltaAngle(0f, player.Transform.EulerAngles.Y), -3f, 3f);
        Assert.True(player.PlayerAnimator!.GetCurrentAnimatorStateInfo(0).IsName("Base Layer." + state));
    }

    [Fact]
    public void AimingAndPushingFullyForwardSprintsUntilTheStickTurnsAside()
    {
        var player = SpawnArmed(PLAYER_WEAPONTYPE_STATE.PISTOL);
        Assert.Equal(PLAYER_FIGHTING_STATE.AIM, player.CurFightingState);
        mScene.Drag(0, sStickAt, Off(0f, 100f));
        mScene.Host.RunSeconds(1.5f);

        Assert.True(player.IsForceForwardRun);
        // Zero decimals means the speed is rounded to a whole number before comparing, so a little
        // wobble around 6 passes.
        Assert.Equal(6f, Flat(player.PlayerRigidbody!.Velocity).Length(), 0);
        Assert.Equal(0f, player.PlayerAnimator!.GetLayerWeight(1), 3);

        mScene.Lift(0, Off(0f, 100f));
        mScene.Drag(1, sStickAt, Off(100f, 0f));
        mScene.Host.RunFrames(3);
        Assert.False(player.IsForceForwardRun);
        // Asked again right after the sprint ended, the request is refused; 0.6 seconds later the
        // same call is accepted, although the stick still points aside.
        player.EnterForceRun();
        Assert.False(player.IsForceForwardRun);
        mScene.Host.RunSeconds(0.6f);
        player.EnterForceRun();
        Assert.True(player.IsForceForwardRun);
    }

    [Fact]
    public void APostureChangeIsRefusedWhileDead()
    {
        var player = SpawnArmed(PLAYER_WEAPONTYPE_STATE.RIFLE);
        // Set after SpawnArmed, because a dead player would have refused the rifle as well.
        player.IsDie = true;
        player.SetWeaponTypeState(PLAYER_WEAPONTYPE_STATE.FREE);
        Assert.Equal(PLAYER_WEAPONTYPE_STATE.RIFLE, player.CurWeaponTypeState);
        Assert.Equal(PLAYER_WEAPONTYPE_STATE.FREE, player.PreWeaponTypeState);
    }

    [Fact]
    public void TheEndOfAWalkTakesTheGunOfTheWeaponSlotAgain()
    {
        var gun = new ItemDataGameData(ITEM_CONTAINER_TYPE.EQUIP_PACK) { ItemId = Pistol, StackNum = 1 };
        mScene.PlayerData.EquipPackContainer.SetItemByIndex((int)EQUIP_PART_TYPE.WEAPON, gun);
        var player = mScene.Spawn(Vector3.Zero);
        Assert.Equal(PLAYER_WEAPONTYPE_STATE.PISTOL, player.CurWeaponTypeState);

        // Puts the gun away without touching the weapon slot, so the slot is what the arrival can
        // restore the pistol from.
        player.SetWeaponTypeState(PLAYER_WEAPONTYPE_STATE.FREE);
        bool arrived = false;
        player.MoveTo(new Vector3(0f, 0f, 2f), 0.3f, () => arrived = true);
        Assert.True(mScene.Host.RunUntil(() => arrived, 600));
        Assert.Equal(PLAYER_WEAPONTYPE_STATE.PISTOL, player.CurWeaponTypeState);
    }

    [Fact]
    public void TheWeaponSwitchGoesBareHandedAndBackToTheGun()
    {
        var gun = new ItemDataGameData(ITEM_CONTAINER_TYPE.EQUIP_PACK) { ItemId = Pistol, StackNum = 1 };
        mScene.PlayerData.EquipPackContainer.SetItemByIndex((int)EQUIP_PART_TYPE.WEAPON, gun);
        var player = mScene.Spawn(Vector3.Zero);

        mScene.Input.ChangeWeapon();
        Assert.Equal(PLAYER_WEAPONTYPE_STATE.FREE, player.CurWeaponTypeState);
        mScene.Input.ChangeWeapon();
        Assert.Equal(PLAYER_WEAPONTYPE_STATE.PISTOL, player.CurWeaponTypeState);
        // From a posture that is neither bare hands nor the slot's gun, the switch goes to the gun
        // and not to bare hands.
        player.SetWeaponTypeState(PLAYER_WEAPONTYPE_STATE.BOMB);
        mScene.Input.ChangeWeapon();
        Assert.Equal(PLAYER_WEAPONTYPE_STATE.PISTOL, player.CurWeaponTypeState);
    }
}
