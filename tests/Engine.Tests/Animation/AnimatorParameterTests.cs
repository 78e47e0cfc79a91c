/*
 * Checks the parameters of an animator: defaults, typed access, damping and the handling of wrong
 * names or types. The constructor declares one parameter of each type beside a state without a
 * clip. No test runs a frame, so what is read back is the direct result of the calls before it.
 */
using Engine;

namespace Engine.Tests.Animation;

public sealed class AnimatorParameterTests
{
    private readonly AnimationFixture mFix = new();
    private readonly Animator mAnimator;

    public AnimatorParameterTests()
    {
        var ctl = new AnimatorController().AddFloat("Forward").AddInt("WeaponTypeState", 3).AddBool("OnGround", true).AddTrigger("Jump");
        ctl.AddLayer("Base Layer").AddState("Idle", null);
        mAnimator = mFix.AddAnimator(ctl);
    }

    /// <summary>
    /// The expected values have their top bit set and do not fit a positive int, so the unchecked
    /// casts wrap them to the negative ints that StringToHash returns.
    /// </summary>
    [Theory]
    [InlineData("", unchecked((int)0x811C9DC5))]
    [InlineData("a", unchecked((int)0xE40C292C))]
    [InlineData("foobar", unchecked((int)0xBF9CF968))]
    public void StringToHashIsFnv1a(string name, int hash) => Assert.Equal(hash, Animator.StringToHash(name));

    [Fact]
    public void DampedFloatEasesTowardItsTargetWithoutOvershoot()
    {
        int forward = Animator.StringToHash("Forward");
        var seen = new List<float>();
        for (int i = 0; i < 50; i++)
        {
            // The last two arguments are the damping time and the time step. Each call advances
            // the value itself, so 50 calls simulate 1 s, ten times the damping time.
            mAnimator.SetFloat(forward, 1f, 0.1f, 0.02f);
            seen.Add(mAnimator.GetFloat(forward));
        }
        Assert.InRange(seen[0], 0.001f, 0.5f);
        Assert.InRange(seen[4], 0.3f, 0.9f);
        // Never falling and never passing 1 is what rules out overshoot.
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] >= seen[i - 1] && seen[i] <= 1f);
        Assert.Equal(1f, seen[^1], 2);

        // With no time elapsed the value must stay put, whatever the target.
        mAnimator.SetFloat(forward, 0.25f, 0.1f, 0f);
        Assert.Equal(seen[^1], mAnimator.GetFloat(forward));
        // With no damping the value goes to the target in one call.
        mAnimator.SetFloat(forward, 0.25f, 0f, 0.02f);
        Assert.Equal(0.25f, mAnimator.GetFloat(forward));
    }

    [Fact]
    public void IntBoolAndTriggerKeepTheirValuesAndStartAtTheirDefaults()
    {
        Assert.Equal(3, mAnimator.GetInteger("WeaponTypeState"));
        Assert.True(mAnimator.GetBool("OnGround"));
        Assert.True(mAnimator.HasParameter(Animator.StringToHash("Jump")));
        Assert.False(mAnimator.HasParameter(Animator.StringToHash("Crouch")));
        // Written by hash and read back by name below, so both forms must reach the same
        // parameter.
        mAnimator.SetInteger(Animator.StringToHash("WeaponTypeState"), 1);
        mAnimator.SetBool("OnGround", false);
        mAnimator.SetTrigger("Jump");
        Assert.Equal(1, mAnimator.GetInteger("WeaponTypeState"));
        Assert.False(mAnimator.GetBool("OnGround"));
        // A trigger reads as a bool: true once set, until it is reset here.
        Assert.True(mAnimator.GetBool("Jump"));
        mAnimator.ResetTrigger("Jump");
        Assert.False(mAnimator.GetBool("Jump"));
    }

    [Fact]
    public void UnknownOrMistypedParametersAreReportedOnceAndIgnored()
    {
        using var log = Log.Capture();
        mAnimator.SetFloat("Speed", 2f);
        mAnimator.SetFloat("Speed", 3f);
        mAnimator.SetFloat("WeaponTypeState", 2f);
        Assert.Equal(0f, mAnimator.GetFloat("Speed"));
        Assert.Equal(3, mAnimator.GetInteger("WeaponTypeState"));
        // Three bad writes give two warnings: the repeated Speed counts once, and the wrong type
        // for WeaponTypeState is the second. Reading Speed adds none.
        Assert.Equal(2, log.Count(LogLevel.Warning));
        Assert.True(log.Contains("\"WeaponTypeState\" has type Int, not Float"));
    }
}
