using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;

namespace Game.Tests.Characters;

/// <summary>A jump in front of a wall climbs a ledge whose top lies 1.5 m to 3.5 m up; anything else is a jump.</summary>
public sealed class VaultTests : IDisposable
{
    private readonly PlayerSceneFixture mScene = new();

    public void Dispose() => mScene.Dispose();

    [Theory]
    [InlineData(2.5f, 0f, true)]
    [InlineData(2f, 0f, true)]
    [InlineData(3.2f, 0f, true)]
    [InlineData(1f, 0f, false)]
    [InlineData(4.5f, 0f, false)]
    [InlineData(2.5f, -30f, false)]
    public void AJumpBeforeALedgeClimbsItOnlyWithinTheVaultRange(float top, float tilt, bool vaults)
    {
        // The wall faces the player 2 m ahead; a tilted block has a sloped face.
        mScene.Box("Ledge", LAYER_DEFINE.WALL, new Vector3(0f, top * 0.5f, 5f), new Vector3(6f, top, 4f), new Vector3(tilt, 0f, 0f));
        var player = mScene.Spawn(new Vector3(0f, 0f, 1f));
        bool climbed = false;
        mScene.PressJump();
        for (int i = 0; i < 180; i++)
        {
            climbed |= player.CurMovingAnimatorState == PLAYER_MOVING_ANIMATOR_STATE.JUMPHIGH;
            mScene.Host.RunFrame();
        }

        Assert.Equal(vaults, climbed);
        if (vaults)
        {
            Assert.InRange(player.Position.Y, top - 0.1f, top + 0.15f);
            Assert.True(player.Position.Z > 3.3f, $"stands at {player.Position}");
            Assert.False(player.PlayerRigidbody!.IsKinematic);
            Assert.True(player.IsInGrounded());
        }
        else Assert.InRange(player.Position.Y, -0.05f, 0.3f);
    }

    [Fact]
    public void TheClimbFacesTheWallAndMatchesTheHandToTheLedge()
    {
        mScene.Box("Ledge", LAYER_DEFINE.WALL, new Vector3(0f, 1.25f, 5f), new Vector3(6f, 2.5f, 4f));
        var player = mScene.Spawn(new Vector3(0.5f, 0f, 1f), yaw: 20f);
        mScene.PressJump();

        // The wall's face is at z = 3; the ledge point lies 0.1 m in from it, straight ahead along the player's heading.
        Assert.Equal(3.1f, player.JumpHighTargetPos.Z, 2);
        Assert.Equal(0.5f + 2f * MathF.Tan(20f * MathEx.Deg2Rad), player.JumpHighTargetPos.X, 2);
        Assert.Equal(2.5f, player.JumpHighTargetPos.Y, 3);
        Assert.True(mScene.Host.RunUntil(() => player.CurMovingAnimatorState == PLAYER_MOVING_ANIMATOR_STATE.JUMPHIGH, 30));
        Assert.True(player.PlayerRigidbody!.IsKinematic);
        mScene.Host.RunSeconds(0.6f);
        Assert.InRange(MathEx.DeltaAngle(0f, player.Transform.EulerAngles.Y), -2f, 2f);
    }
}
