/*
 * Checks that a placed crate blocks the player physically and is not pushed by him. The scene's
 * own crate is used, the player is set down in front of it, and held input makes him run at it for
 * three seconds.
 */
using System.Numerics;
using Game.Characters;

namespace Game.Tests.Characters.Actions;

public sealed class PlacedObjectBodyTests : IDisposable
{
    private readonly ActionScene mScene = new();

    public void Dispose() => mScene.Dispose();

    [Fact]
    public void RunningIntoTheStartingCrateStopsThePlayerAndLeavesTheCrateWhereItStands()
    {
        var crate = mScene.Manager.CurSceneItemObjList.First(o => o.CurData!.ItemData!.ID == 3001);
        var at = crate.Transform.Position;
        // Two units back along Z with a yaw of zero, so pushing the stick forward leads straight
        // into the crate.
        mScene.World.PutPlayer(at.X, at.Z - 2f);
        mScene.Player.Transform.EulerAngles = Vector3.Zero;
        mScene.Host.HoldInput(s =>
        {
            s.KeyAxis = new Vector2(0f, 1f);
            s.SetKey(Engine.Key.Run, true);
        });
        mScene.Host.RunSeconds(3f);
        mScene.Host.HoldInput(null);
        // Compared exactly, so even a slight nudge fails.
        Assert.Equal(at, crate.Transform.Position);
        Assert.True(mScene.Player.Transform.Position.Z < at.Z, "the player stays in front of the crate");
    }
}
