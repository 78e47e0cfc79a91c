/*
 * Pins how an animator state's clock reacts to wrap mode, speed, pause and being switched off.
 * Each test gets a one-state animator from Single, runs a fixed number of 0.125 s frames and reads
 * the state info. The clip turns bone A to 80 degrees in 1 s, so its yaw shows the place in the
 * clip.
 */
using Engine;

namespace Engine.Tests.Animation;

public sealed class AnimatorTimeTests
{
    private readonly AnimationFixture mFix = new(frameStep: 0.125f);

    private Animator Single(WrapMode wrap, float speed = 1f)
    {
        var ctl = new AnimatorController();
        ctl.AddLayer("Base Layer").AddState("S", AnimationFixture.Sweep("s", "A", 80f, 1f, wrap)).WithSpeed(speed);
        return mFix.AddAnimator(ctl);
    }

    /// <summary>
    /// Ten frames make 1.25 s. Loop is a quarter into its second pass, 0.25 * 80 = 20 degrees;
    /// PingPong is a quarter into the way back, 60. Once goes on counting while its pose stays at
    /// 80, but ClampForever reports 1.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 1.25f, 20f, true)]
    [InlineData(WrapMode.Once, 1.25f, 80f, false)]
    [InlineData(WrapMode.ClampForever, 1f, 80f, false)]
    [InlineData(WrapMode.PingPong, 1.25f, 60f, true)]
    public void NormalizedTimeAndPoseFollowTheWrapMode(WrapMode wrap, float normalized, float yaw, bool loop)
    {
        var animator = Single(wrap);
        mFix.Host.RunFrames(10);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(normalized, info.NormalizedTime, 3);
        Assert.Equal(loop, info.Loop);
        Assert.Equal(yaw, AnimationFixture.Yaw(mFix.BoneA), 1);
    }

    [Fact]
    public void StateSpeedScalesTimeAndLength()
    {
        var animator = Single(WrapMode.Loop, speed: 2f);
        // Two frames at speed 2 cover 0.25 * 2 = 0.5 of the clip; the length reads 1 s / 2.
        mFix.Host.RunFrames(2);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(0.5f, info.NormalizedTime, 3);
        Assert.Equal(0.5f, info.Length, 3);
        Assert.Equal(2f, info.Speed, 3);
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 0f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0.5f)]
    public void PausedTimeStopsNormalAnimatorsOnly(AnimatorUpdateMode mode, float expected)
    {
        var animator = Single(WrapMode.Loop);
        animator.UpdateMode = mode;
        using var pause = mFix.Host.Runtime.Time.Pause("menu");
        mFix.Host.RunFrames(4);
        Assert.Equal(expected, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }

    [Fact]
    public void ADisabledAnimatorOrInactiveObjectDoesNotAdvance()
    {
        var animator = Single(WrapMode.Loop);
        animator.Enabled = false;
        mFix.Host.RunFrames(2);
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        animator.Enabled = true;
        mFix.Rig.SetActive(false);
        mFix.Host.RunFrames(2);
        mFix.Rig.SetActive(true);
        mFix.Host.RunFrames(2);
        // Just the last two frames count, 2 * 0.125: neither switched-off stretch is caught up
        // later.
        Assert.Equal(0.25f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }
}
