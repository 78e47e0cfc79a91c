/*
 * Runs the player frame by frame and checks results that depend on the order of its steps. Each
 * test sets one piece of state, such as a fighting state, a recoil angle or a stun, then lets the
 * host advance and reads what the steps left behind. Expected values come from the host's
 * FrameStep where one frame matters, so they hold for whatever step the host uses.
 */
using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;

namespace Game.Tests.Characters;

/// <summary>The order of the player's work in a frame, and what each step leaves for the next.</summary>
public sealed class MainPlayerFrameTests : IDisposable
{
    private readonly PlayerSceneFixture mScene = new();

    public void Dispose() => mScene.Dispose();

    [Theory]
    [InlineData(PLAYER_FIGHTING_STATE.IDLE, true)]
    [InlineData(PLAYER_FIGHTING_STATE.COLLECT_WOOD, false)]
    [InlineData(PLAYER_FIGHTING_STATE.COLLECT_STONE, false)]
    [InlineData(PLAYER_FIGHTING_STATE.COLLECT_GRASS, false)]
    public void GatheringStopsTheBodyAfterTheAutomaticWalkHasSteered(PLAYER_FIGHTING_STATE action, bool moves)
    {
        var player = mScene.Spawn(Vector3.Zero);
        player.SetFightingState(action);
        player.MoveTo(new Vector3(0f, 0f, 8f), 0.2f, null);
        mScene.Host.RunFrames(90);

        // The walk steers every frame, and the gathering step after it zeroes the target again.
        Assert.Equal(moves, player.Position.Z > 1f);
        // Gathering holds the body but doesn't cancel the walk, and the idle player is still short
        // of its goal 8 m away.
        Assert.True(player.IsAutoMoving);
        if (!moves) Assert.Equal(Vector3.Zero, player.FinalVelocity);
    }

    [Fact]
    public void RecoilDecaysAndPitchesTheCameraInTheSameFrame()
    {
        var player = mScene.Spawn(Vector3.Zero);
        player.CurRecoilAngle = 3f;
        mScene.Host.RunFrame();

        // Recoil falls by 15 a second. The camera is checked against the reduced angle, not
        // against 3, so the decay has to come before the pitching.
        float expected = 3f - 15f * mScene.Host.FrameStep;
        Assert.Equal(expected, player.CurRecoilAngle, 3);
        var cam = mScene.Camera.CamTrans!;
        Assert.Equal(-expected, MathEx.DeltaAngle(0f, cam.LocalEulerAngles.X), 2);
    }

    [Fact]
    public void RecoilSettlesAtZeroSoTheCameraEndsLevel()
    {
        var player = mScene.Spawn(Vector3.Zero);
        // At 15 a second this is gone in 1/150 second, so the decay has to stop at zero or it
        // would swing below it.
        player.CurRecoilAngle = 0.1f;
        mScene.Host.RunFrames(3);

        Assert.Equal(0f, player.CurRecoilAngle);
        Assert.Equal(0f, MathEx.DeltaAngle(0f, mScene.Camera.CamTrans!.LocalEulerAngles.X), 4);
    }

    [Fact]
    public void StunEndsAtTheFirstFrameAfterItsDuration()
    {
        var player = mScene.Spawn(Vector3.Zero);
        float start = Time.TimeSinceStart;
        player.StunBegin(2f);
        Assert.True(mScene.Host.RunUntil(() => !player.IsStun, 200));
        float ended = Time.TimeSinceStart;
        // The stun is tested once a frame, so it may end up to one step late but not early; 1e-4
        // allows for float rounding.
        Assert.InRange(ended - start, 2f, 2f + mScene.Host.FrameStep + 1e-4f);
    }

    [Fact]
    public void TheLayerBlendRunsOnRealTimeWhileTheGameIsPaused()
    {
        var player = mScene.Spawn(Vector3.Zero);
        using (Time.Pause("test"))
        {
            player.SetLayerWeight(1, 0f, 1f, 0.3f);
            mScene.Host.RunSeconds(0.15f);
            // Half of the 0.3 seconds gives a weight near 0.5, and the band leaves room for frame
            // rounding.
            Assert.InRange(player.PlayerAnimator!.GetLayerWeight(1), 0.45f, 0.65f);
            mScene.Host.RunSeconds(0.2f);
            Assert.Equal(1f, player.PlayerAnimator!.GetLayerWeight(1));
        }
    }

    [Fact]
    public void ATutorialCallbackFiresOnceForTheCurrentStepAndMayRegisterTheNext()
    {
        var player = mScene.Spawn(Vector3.Zero);
        int step = 3;
        TutorialHook.CurStep = step;
        var calls = new List<string>();
        try
        {
            player.RegisterTutorialEvent(_ =>
            {
                calls.Add("box");
                // Registering from inside the callback works only if the old one is given up
                // before it is called. The first check for step 3 gives "box" and the second gives
                // "tree".
                player.RegisterTutorialEvent(_ => calls.Add("tree"));
            });
            player.CheckTutorialEvent(17);
            Assert.Empty(calls);
            player.CheckTutorialEvent(3);
            player.CheckTutorialEvent(3);
            step = 17;
            player.CheckTutorialEvent(17);
            Assert.Equal(new[] { "box", "tree" }, calls);
        }
        finally
        {
            // CurStep is static, so it is put back even when an assertion fails, or later tests
            // would inherit the step.
            TutorialHook.CurStep = -1;
        }
    }
}
