/*
 * Checks how an animator moves between states, by instant switch and by timed cross-fade. The
 * states hold bone A at distinct angles, so its yaw tells how far a blend has come. xUnit creates
 * a new instance for each test case, so the constructor gives each one its own host and animator,
 * already resting in state A.
 */
using Engine;

namespace Engine.Tests.Animation;

public sealed class AnimatorCrossFadeTests
{
    private readonly AnimationFixture mFix = new();
    private readonly Animator mAnimator;

    public AnimatorCrossFadeTests()
    {
        var ctl = new AnimatorController();
        var layer = ctl.AddLayer("Base Layer");
        layer.AddState("A", AnimationFixture.Hold("a", "A", 0f));
        layer.AddState("B", AnimationFixture.Hold("b", "A", 90f));
        layer.AddState("C", AnimationFixture.Hold("c", "A", -90f));
        layer.AddState("Sweep", AnimationFixture.Sweep("s", "A", 90f));
        mAnimator = mFix.AddAnimator(ctl);
        // Lets the animator enter its first state, A, so the tests start from a settled pose.
        mFix.Host.RunFrame();
    }

    [Fact]
    public void CrossFadeIsInTransitionForItsDurationThenTheDestinationIsCurrent()
    {
        mAnimator.CrossFade("B", 0.5f);
        // The transition is visible straight after the call, before another frame has run.
        Assert.True(mAnimator.IsInTransition(0));
        Assert.True(mAnimator.GetNextAnimatorStateInfo(0).IsName("B"));
        Assert.True(mAnimator.GetCurrentAnimatorStateInfo(0).IsName("A"));

        mFix.Host.RunFrames(4);
        Assert.True(mAnimator.IsInTransition(0));
        // Four frames are 0.4 s of a 0.5 s fade, so the yaw is 80 % of the way from 0° to 90°,
        // which is 72°.
        Assert.Equal(0.4f * 90f / 0.5f, AnimationFixture.Yaw(mFix.BoneA), 1);

        // Six frames make 0.6 s, past the fade's end, so rounding in the frame times cannot leave
        // it unfinished.
        mFix.Host.RunFrames(2);
        Assert.False(mAnimator.IsInTransition(0));
        Assert.True(mAnimator.GetCurrentAnimatorStateInfo(0).IsName("B"));
        Assert.False(mAnimator.GetNextAnimatorStateInfo(0).IsValid);
        Assert.Equal(90f, AnimationFixture.Yaw(mFix.BoneA), 2);
    }

    [Fact]
    public void PlaySwitchesAtOnceAndCrossFadeByHashStartsAtTheGivenTime()
    {
        mAnimator.Play("B");
        Assert.False(mAnimator.IsInTransition(0));
        mFix.Host.RunFrame();
        Assert.Equal(90f, AnimationFixture.Yaw(mFix.BoneA), 2);

        // The hash is of the full path, layer name included. The last argument is a start point in
        // normalized time, not in seconds.
        mAnimator.CrossFade(Animator.StringToHash("Base Layer.Sweep"), 0.2f, 0, 0.5f);
        Assert.Equal(0.5f, mAnimator.GetNextAnimatorStateInfo(0).NormalizedTime, 3);
        mFix.Host.RunFrames(3);
        // The destination keeps playing during the fade: 0.5 plus 0.3 s of a 1 s clip gives 0.8,
        // and 0.8 of 90° is 72°.
        Assert.Equal(0.8f, mAnimator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        Assert.Equal(72f, AnimationFixture.Yaw(mFix.BoneA), 1);
    }

    [Fact]
    public void ACrossFadeCutByAnotherStartsFromTheBlendedPose()
    {
        mAnimator.CrossFade("B", 1f);
        mFix.Host.RunFrames(5);
        Assert.Equal(45f, AnimationFixture.Yaw(mFix.BoneA), 1);

        mAnimator.CrossFade("C", 1f);
        mFix.Host.RunFrame();
        // 45° frozen, 10 % toward -90°: no jump back to A's or B's pose.
        Assert.Equal(45f - 13.5f, AnimationFixture.Yaw(mFix.BoneA), 1);
        Assert.True(mAnimator.GetNextAnimatorStateInfo(0).IsName("C"));
        // With the frame above this makes 1.1 s, enough to complete the 1 s fade to C.
        mFix.Host.RunFrames(10);
        Assert.Equal(-90f, AnimationFixture.Yaw(mFix.BoneA), 2);
    }

    [Fact]
    public void AMissingStateIsReportedAndNothingChanges()
    {
        using var log = Log.Capture();
        mAnimator.CrossFade("Nowhere", 0.3f);
        // State B exists, but the controller has one layer, so index 5 must be reported and not
        // fall back to layer 0.
        mAnimator.Play("B", 5);
        Assert.True(log.Contains("no state \"Nowhere\""));
        Assert.True(log.Contains("no state \"B\" in layer 5"));
        Assert.False(mAnimator.IsInTransition(0));
        Assert.True(mAnimator.GetCurrentAnimatorStateInfo(0).IsName("A"));
    }
}
