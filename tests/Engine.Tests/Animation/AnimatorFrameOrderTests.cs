/*
 * Checks where animation falls within a frame and which clock drives it. One test attaches a
 * behaviour that reads and then turns the animated bone in LateUpdate; the other runs a ClipPlayer
 * while the game time is paused. Both step the host by 0.1 s frames, so the expected values are
 * simple multiples of that.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Animation;

public sealed class AnimatorFrameOrderTests
{
    /// <summary>Turns bone A a further 10° in LateUpdate, as a lower-body twist does, and notes what it found.</summary>
    private sealed class Twister : Behaviour
    {
        public readonly List<float> SeenInLateUpdate = new();
        public Transform? Bone;

        protected internal override void LateUpdate()
        {
            // Recorded before the extra turn, so the list shows the animator's pose alone.
            SeenInLateUpdate.Add(AnimationFixture.Yaw(Bone!));
            Bone!.Rotate(new Vector3(0f, 10f, 0f), worldSpace: true);
        }
    }

    [Fact]
    public void ThePoseIsWrittenBeforeLateUpdateAndATwistThereDoesNotAccumulate()
    {
        var fix = new AnimationFixture();
        var ctl = new AnimatorController();
        ctl.AddLayer("Base Layer").AddState("Sweep", AnimationFixture.Sweep("s", "A", 90f));
        fix.AddAnimator(ctl);
        var twister = fix.Rig.AddComponent<Twister>();
        twister.Bone = fix.BoneA;

        fix.Host.RunFrames(3);
        // The sweep turns 9° per 0.1 s frame. Had an earlier twist survived into the next pose,
        // the second and third readings would be higher.
        Assert.Equal(new[] { 9f, 18f, 27f }, twister.SeenInLateUpdate.Select(y => MathF.Round(y, 2)));
        // The last pose of 27° plus a single twist of 10°.
        Assert.Equal(37f, AnimationFixture.Yaw(fix.BoneA), 2);
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 0f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0.4f)]
    public void AClipPlayerUnderAPauseAdvancesOnlyOnRealTime(AnimatorUpdateMode mode, float expected)
    {
        var fix = new AnimationFixture();
        var player = fix.Rig.AddComponent<ClipPlayer>();
        player.UpdateMode = mode;
        player.AddClip(AnimationFixture.Sweep("hit", "A", 90f));
        player.Play("hit");
        using var pause = fix.Host.Runtime.Time.Pause("dialog");
        // Four frames are 0.4 s of real time, which equals the normalized time because the clip
        // lasts 1 s. On game time the pause holds it at 0.
        fix.Host.RunFrames(4);
        Assert.Equal(expected, player["hit"]!.NormalizedTime, 3);
    }
}
