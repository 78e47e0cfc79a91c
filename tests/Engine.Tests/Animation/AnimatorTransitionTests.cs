/*
 * Checks when an animator leaves a state: on parameter conditions, at an exit time, or from any
 * state, and what the state info then reports. TwoStates builds most of the controllers, with the
 * caller wiring the transitions before the animator is added. Tests write parameters between
 * frames, since a transition is taken while a frame runs. A frame is a tenth of a pass through
 * these clips, and fades of 0 make a change complete in the frame that takes it.
 */
using Engine;

namespace Engine.Tests.Animation;

public sealed class AnimatorTransitionTests
{
    private readonly AnimationFixture mFix = new();

    /// <summary>States A and B of one layer; every parameter starts where its condition below is false.</summary>
    private (Animator animator, AnimatorState a, AnimatorState b) TwoStates(Action<AnimatorState, AnimatorState> wire)
    {
        // The start values sit on the edge of the tests: Speed 0.5 fails both the strict > 0.5 and
        // < 0.5, Mode 0 fails both == 2 and != 0, and Held starts true because it is used with
        // IfNot.
        var ctl = new AnimatorController()
            .AddBool("Flag").AddBool("Held", true).AddFloat("Speed", 0.5f).AddInt("Mode").AddTrigger("Go");
        var layer = ctl.AddLayer("Base Layer");
        var a = layer.AddState("A", AnimationFixture.Hold("a", "A", 0f));
        var b = layer.AddState("B", AnimationFixture.Hold("b", "A", 90f));
        wire(a, b);
        return (mFix.AddAnimator(ctl), a, b);
    }

    [Theory]
    [InlineData("Flag", 1f, true)]
    [InlineData("Flag", 0f, false)]
    [InlineData("Held", 0f, true)]
    [InlineData("Held", 1f, false)]
    [InlineData("Speed>", 0.6f, true)]
    [InlineData("Speed>", 0.5f, false)]
    [InlineData("Speed<", 0.4f, true)]
    [InlineData("Speed<", 0.5f, false)]
    [InlineData("Mode==", 2f, true)]
    [InlineData("Mode==", 3f, false)]
    [InlineData("Mode!=", 3f, true)]
    [InlineData("Mode!=", 0f, false)]
    [InlineData("Go", 1f, true)]
    [InlineData("Go", 0f, false)]
    public void TransitionFollowsItsCondition(string condition, float value, bool moves)
    {
        var (animator, _, _) = TwoStates((a, b) =>
        {
            var t = a.AddTransition(b).Fade(0f);
            // The result is dropped because the condition lands on t itself; the switch expression
            // just needs a target.
            _ = condition switch
            {
                "Flag" => t.If("Flag"),
                "Held" => t.IfNot("Held"),
                "Speed>" => t.Greater("Speed", 0.5f),
                "Speed<" => t.Less("Speed", 0.5f),
                "Mode==" => t.Equal("Mode", 2),
                "Mode!=" => t.NotEqual("Mode", 0),
                _ => t.If("Go"),
            };
        });
        // Two idle frames prove the condition holds the transition back, so a later move can only
        // come from the write below.
        mFix.Host.RunFrames(2);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("A"), "nothing moves before the parameter is written");

        switch (condition)
        {
            // For these two rows the condition text is also the parameter name; the others carry
            // an operator and name theirs outright.
            case "Flag" or "Held": animator.SetBool(condition, value != 0f); break;
            case "Speed>" or "Speed<": animator.SetFloat("Speed", value); break;
            case "Mode==" or "Mode!=": animator.SetInteger("Mode", (int)value); break;
            // The row with value 0 leaves the trigger unset, so the animator must stay in A.
            default: if (value != 0f) animator.SetTrigger("Go"); break;
        }
        mFix.Host.RunFrame();

        Assert.Equal(moves, animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
        Assert.Equal(moves ? 90f : 0f, AnimationFixture.Yaw(mFix.BoneA), 3);
        if (condition == "Go") Assert.False(animator.GetBool("Go"), "a taken transition uses up its trigger");
    }

    /// <summary>
    /// The exit time is 0.75, between two frames: after 7 the source stands at 0.7 and stays, after
    /// 8 it stands at 0.8 and leaves. Once and Loop agree here because the first pass has not
    /// ended.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 7, false)]
    [InlineData(WrapMode.Once, 8, true)]
    [InlineData(WrapMode.Loop, 7, false)]
    [InlineData(WrapMode.Loop, 8, true)]
    public void ExitTimeWaitsForTheSourcesNormalizedTime(WrapMode wrap, int frames, bool moved)
    {
        var (animator, a, _) = TwoStates((a, b) => a.AddTransition(b).AtExitTime(0.75f).Fade(0f));
        a.WrapMode = wrap;
        mFix.Host.RunFrames(frames);
        Assert.Equal(moved, animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
    }

    /// <summary>
    /// The flag is set at 1.2 passes, after the first pass went by 0.75 with the condition false.
    /// That missed exit is not made up for: the next chance is 1.75, so 16 frames (1.6) still show
    /// A and 18 (1.8) show B.
    /// </summary>
    [Fact]
    public void ExitTimeOnALoopWithAConditionWaitsForTheTailOfALaterPass()
    {
        var (animator, _, _) = TwoStates((a, b) => a.AddTransition(b).AtExitTime(0.75f).If("Flag").Fade(0f));
        mFix.Host.RunFrames(12);
        animator.SetBool("Flag", true);
        mFix.Host.RunFrames(4);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("A"), "1.6 passes: not yet in the tail");
        mFix.Host.RunFrames(2);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
    }

    [Fact]
    public void AnyStateTransitionLeavesEveryStateButDoesNotRestartItsOwnDestination()
    {
        var ctl = new AnimatorController().AddTrigger("Hit");
        var layer = ctl.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", AnimationFixture.Hold("i", "A", 0f));
        var hit = layer.AddState("Hit", AnimationFixture.Sweep("h", "A", 90f, 1f, WrapMode.Once));
        // Hit can be entered from any state but goes back to Idle only at its own end. The
        // any-state transition does not apply while Hit itself plays, which is what keeps a second
        // trigger pending.
        layer.AddAnyStateTransition(hit).If("Hit").Fade(0f);
        hit.AddTransition(idle).AtExitTime(1f).Fade(0f);
        var animator = mFix.AddAnimator(ctl);

        animator.SetTrigger("Hit");
        mFix.Host.RunFrames(5);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Hit"));
        float half = animator.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        animator.SetTrigger("Hit");
        mFix.Host.RunFrame();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).NormalizedTime > half, "no restart of the playing destination");
        Assert.True(animator.GetBool("Hit"), "the trigger waits, unused");

        // Hit reaches its exit time of 1 within these frames, Idle takes over, and the trigger
        // still set leads into Hit once more.
        mFix.Host.RunFrames(8);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Hit"), "back to idle, then the waiting trigger fires again");
    }

    [Fact]
    public void StateInfoCarriesFullPathNameAndTagHashes()
    {
        var ctl = new AnimatorController();
        var layer = ctl.AddLayer("Base Layer");
        layer.AddState("FreeState_Grounded", AnimationFixture.Hold("g", "A", 0f), "Grounded");
        var animator = mFix.AddAnimator(ctl);
        // The info is read before the test runs a frame, so the first state added must already be
        // current.
        var info = animator.GetCurrentAnimatorStateInfo(0);
        // The full path is the layer name, a dot and the state name; IsName accepts that form as
        // well as the bare state name.
        Assert.Equal(Animator.StringToHash("Base Layer.FreeState_Grounded"), info.FullPathHash);
        Assert.True(info.IsName("FreeState_Grounded"));
        Assert.True(info.IsName("Base Layer.FreeState_Grounded"));
        Assert.True(info.IsTag("Grounded"));
        Assert.False(info.IsTag("Airborne"));
        // With no transition under way there is no next state, and layer 3 does not exist; both
        // give an info marked invalid instead of an exception.
        Assert.False(animator.GetNextAnimatorStateInfo(0).IsValid);
        Assert.False(animator.GetCurrentAnimatorStateInfo(3).IsValid);
    }
}
