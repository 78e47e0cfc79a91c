/*
 * Checks where the look pivot and the follow camera end up after drags, walls and hand-overs.
 * Tests queue a drag, place a box or call the camera, and the effect shows only once the host runs
 * frames, so the assertions come after RunFrame or RunFrames. The pivot's angles show the look,
 * and the follow component's view scale shows how far the camera is pulled in, with 1 as the full
 * distance. Dispose goes to the fixture, which restores the sensitivity that the drag test
 * overwrites.
 */
using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;

namespace Game.Tests.Characters;

/// <summary>The camera rig: look drags, the wall test, the hand-over to a screen's viewpoint, the height floor.</summary>
public sealed class CameraRigTests : IDisposable
{
    private readonly PlayerSceneFixture mScene = new();

    public void Dispose() => mScene.Dispose();

    [Theory]
    [InlineData(0, 0.5f, -0.25f)]
    [InlineData(1, 1f, -0.5f)]
    [InlineData(2, 1.5f, -0.75f)]
    public void ADragTurnsThePivotEachFrameBySensitivity(int sensitivity, float yaw, float pitch)
    {
        mScene.Spawn(Vector3.Zero);
        GameSettingData.SensitiveVal = sensitivity;
        var before = mScene.Pivot.EulerAngles;
        mScene.Camera.UpdateDeltaPos(10f, 10f);
        mScene.Host.RunFrames(2);
        var after = mScene.Pivot.EulerAngles;

        // One UpdateDeltaPos call is applied on both frames, hence the factor 2: at sensitivity 0,
        // 10 pixels turn 0.5 degrees a frame and 1 degree in all.
        Assert.Equal(2f * yaw, MathEx.DeltaAngle(before.Y, after.Y), 3);
        Assert.Equal(2f * pitch, MathEx.DeltaAngle(before.X, after.X), 3);
        Assert.Equal(0f, MathEx.DeltaAngle(0f, after.Z), 3);
    }

    [Fact]
    public void ThePitchStopsShortOfTurningTheViewOver()
    {
        mScene.Spawn(Vector3.Zero);
        // Pitch runs against the drag at 0.05 degrees per pixel here, so -10000 asks for 500
        // degrees a frame and only the limit can leave the pivot at MaxPitch.
        mScene.Camera.UpdateDeltaPos(0f, -10000f);
        mScene.Host.RunFrames(5);
        Assert.Equal(CameraCtl.MaxPitch, MathEx.DeltaAngle(0f, mScene.Pivot.EulerAngles.X), 2);
        mScene.Camera.UpdateDeltaPos(0f, 10000f);
        mScene.Host.RunFrames(5);
        Assert.Equal(CameraCtl.MinPitch, MathEx.DeltaAngle(0f, mScene.Pivot.EulerAngles.X), 2);
    }

    [Fact]
    public void TheRigFollowsBehindThePlayerWithNoWall()
    {
        var player = mScene.Spawn(Vector3.Zero, yaw: 90f);
        mScene.Host.RunFrames(60);

        var rig = mScene.Camera.Transform.Position;
        var pivot = mScene.Pivot.Position;
        Assert.Equal(player.Position.Y + CameraRigBuilder.PivotHeight, pivot.Y, 2);
        Assert.Equal(1f, mScene.Follow.mViewScale, 3);
        // Behind the player (it faces +x) at the rig's distance, above it by the rig's height.
        Assert.Equal(-CameraRigBuilder.Distance, rig.X - pivot.X, 1);
        Assert.Equal(CameraRigBuilder.Height, rig.Y - pivot.Y, 1);
    }

    [Fact]
    public void AWallBehindThePivotPullsTheCameraIn()
    {
        var player = mScene.Spawn(Vector3.Zero);
        // Centred at z -3.25 and 0.5 deep, the box has its near face at z -3.
        mScene.Box("Wall", LAYER_DEFINE.WALL, new Vector3(0f, 2f, -3.25f), new Vector3(10f, 8f, 0.5f));
        mScene.Host.RunFrame();
        // Must be read before the long run, because it catches the scale one frame into the
        // pull-in.
        float first = mScene.Follow.mViewScale;
        mScene.Host.RunFrames(240);

        var pivot = mScene.Pivot.Position;
        var toRig = mScene.Camera.Transform.Position - pivot;
        float view = mScene.Follow.ViewDistance;
        float wanted = mScene.Follow.targetScale;
        // The wall's face is 3 m behind the pivot: the ray toward the camera meets it at 3 / cos of its slope.
        float slopeCos = CameraRigBuilder.Distance / view;
        // ViewDistance is the slanted length, so it cancels out and the scale is 3 / Distance; a
        // rig distance of 5 would give 0.6.
        Assert.Equal(3f / slopeCos / view, wanted, 2);
        // The first frame covers about half of the way from 1 to the target: a target of 0.6 gives
        // about 0.8.
        Assert.InRange(first, (1f + wanted) * 0.5f - 0.02f, (1f + wanted) * 0.5f + 0.02f);
        Assert.Equal(wanted, mScene.Follow.mViewScale, 2);
        Assert.True(toRig.Length() < view * wanted + 0.05f, $"camera {toRig.Length()} m from the pivot");
        Assert.True(-toRig.Z <= 3.01f, "the camera stays in front of the wall");
        Assert.True(player.IsAlive());
    }

    [Fact]
    public void AWallOnAnotherLayerDoesNotBlockTheView()
    {
        mScene.Spawn(Vector3.Zero);
        // Same place and size as the wall in the test above, so only the layer can explain the
        // scale staying at 1.
        mScene.Box("Crate", LAYER_DEFINE.BUILDING, new Vector3(0f, 2f, -3.25f), new Vector3(10f, 8f, 0.5f));
        mScene.Host.RunFrames(10);
        Assert.Equal(1f, mScene.Follow.mViewScale, 3);
    }

    [Fact]
    public void TheCameraIsHandedToAViewpointWhileThePlayIsPausedAndComesBack()
    {
        var player = mScene.Spawn(Vector3.Zero);
        var face = player.PlayerFacePos!;
        using (Time.Pause("workshop"))
        {
            // The hand-over has to finish while the play is paused, so it can't depend on game
            // time passing.
            mScene.Camera.LerpToTarget(face);
            mScene.Host.RunFrames(2);
            var cam = mScene.Camera.CamTrans!;
            Assert.Same(face, cam.Parent);
            Assert.True(Vector3.Distance(face.Position, cam.Position) < 1e-4f);
        }
        mScene.Camera.LerpBack();
        mScene.Host.RunFrame();
        Assert.Same(mScene.Camera.Transform, mScene.Camera.CamTrans!.Parent);
        Assert.Equal(Vector3.Zero, mScene.Camera.CamTrans!.LocalPosition);
    }

    [Fact]
    public void CheckBelowKeepsItsObjectAtTwoMetres()
    {
        var obj = new SceneObject("Marker");
        obj.AddComponent<CheckBelow>();
        obj.Transform.Position = new Vector3(4f, -3f, 1f);
        mScene.Host.RunFrame();
        Assert.Equal(new Vector3(4f, 2f, 1f), obj.Transform.Position);
    }
}
