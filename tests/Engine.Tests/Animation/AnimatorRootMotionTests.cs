/*
 * Checks the ways an animator moves or turns its object beyond playing a pose: root motion, IK
 * look-at and target matching. Walker builds the animator used in the tests, and the host steps it
 * by 0.1 s frames. Tests that need a handler add an AnimationRecorder to the same object, which
 * then receives the move and IK calls.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Animation;

public sealed class AnimatorRootMotionTests
{
    private readonly AnimationFixture mFix = new();

    /// <summary>
    /// Without a clip of its own the caller gets one that walks along local z at 2 units per
    /// second. The second layer plays nothing; it is there so that an IK pass can be asked for on
    /// layer 1.
    /// </summary>
    private Animator Walker(bool ikPass = false, PoseClip? clip = null)
    {
        var ctl = new AnimatorController();
        ctl.AddLayer("Base Layer").AddState("Walk", clip ?? AnimationFixture.Hold("walk", "A", 0f).WithRootVelocity(new Vector3(0f, 0f, 2f)));
        ctl.AddLayer("Aim", 1f, ikPass).AddState("Aim", null);
        return mFix.AddAnimator(ctl);
    }

    [Fact]
    public void ApplyRootMotionMovesTheObjectAlongItsFacing()
    {
        mFix.Rig.Transform.Rotation = MathEx.FromEuler(0f, 90f, 0f);
        var animator = Walker();
        mFix.Host.RunFrames(5);
        // ApplyRootMotion has not been set yet, so the object stays still, although the motion is
        // computed: 2 units per second for 0.1 s is 0.2, along x because of the 90° turn.
        Assert.Equal(Vector3.Zero, mFix.Rig.Transform.Position);
        Assert.Equal(0.2f, animator.DeltaPosition.X, 3);
        Assert.Equal(2f, animator.Velocity.Length(), 3);

        animator.ApplyRootMotion = true;
        mFix.Host.RunFrames(5);
        // Five frames of 0.2 along the facing; the first five frames are not made up for.
        Assert.Equal(1f, mFix.Rig.Transform.Position.X, 3);
        Assert.Equal(0f, mFix.Rig.Transform.Position.Z, 3);
    }

    [Fact]
    public void AMoveHandlerTakesTheRootMotionInstead()
    {
        var recorder = mFix.Rig.AddComponent<AnimationRecorder>();
        var animator = Walker();
        animator.ApplyRootMotion = true;
        mFix.Host.RunFrames(3);
        Assert.Equal(3, recorder.Moves.Count);
        Assert.Equal(0.2f, recorder.Moves[^1].Z, 3);
        // ApplyRootMotion is on, yet the handler's presence leaves the moving to the handler,
        // which here records and does nothing else.
        Assert.Equal(Vector3.Zero, mFix.Rig.Transform.Position);
    }

    [Fact]
    public void IKPassRunsPerIKLayerAndLookAtTurnsTheBodyTowardTheTarget()
    {
        var body = new SceneObject(Humanoid.UpperBody, mFix.Rig.Transform).Transform;
        body.LocalPosition = new Vector3(0f, 1.5f, 0f);
        var head = new SceneObject(Humanoid.Head, body).Transform;
        head.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var recorder = mFix.Rig.AddComponent<AnimationRecorder>();
        recorder.OnIK = a =>
        {
            // The target is at the body's own height, so the look-at is a pure turn about y.
            a.SetLookAtPosition(new Vector3(10f, 1.5f, 0f));
            a.SetLookAtWeight(1f, 1f, 0f, 0f, 0f);
        };
        Walker(ikPass: true);
        mFix.Host.RunFrames(2);
        // One call per frame for layer 1, and none for layer 0, which has no IK pass.
        Assert.Equal(new[] { 1, 1 }, recorder.IKLayers);
        Assert.Equal(1f, body.Forward.X, 3);
        // The head is given no weight of its own; it faces x because it is a child of the body.
        Assert.Equal(1f, head.Forward.X, 3);

        recorder.OnIK = a =>
        {
            a.SetLookAtPosition(new Vector3(-10f, 1.5f, 0f));
            a.SetLookAtWeight(1f, 0.5f, 0f, 0f, 0.5f);
        };
        mFix.Host.RunFrame();
        // Half of a 90° turn to the left, within the 90° clamp.
        Assert.Equal(-45f, MathF.Atan2(body.Forward.X, body.Forward.Z) * MathEx.Rad2Deg, 1);
    }

    [Fact]
    public void MatchTargetBringsTheBoneOntoTheTargetOverItsWindow()
    {
        var clip = AnimationFixture.Hold("vault", "A", 0f, 1f);
        clip.WrapMode = WrapMode.Once;
        // Puts the bone off the rig's axis, so turning the rig also shifts the bone and the match
        // has to get position and rotation right together.
        mFix.BoneA.LocalPosition = new Vector3(0.5f, 0f, 0f);
        var animator = Walker(clip: clip);
        animator.ApplyRootMotion = true;
        var target = new Vector3(1f, 2f, 3f);
        var facing = MathEx.FromEuler(0f, 90f, 0f);
        // The window runs from 0.2 to 0.5 in normalized time. The clip has no root velocity, so
        // any movement comes from the match.
        animator.MatchTarget(target, facing, "B", Vector3.One, 1f, 0.2f, 0.5f);
        mFix.Host.RunFrames(2);
        Assert.True(mFix.Rig.Transform.Position.Length() < 1e-3f, "nothing moves before the window");
        Assert.True(animator.IsMatchingTarget);
        mFix.Host.RunFrame();
        // B starts at (0.5, 1, 0), about 3.2 from the target. Under 3 shows that it has set off,
        // and over 0.5 that it did not jump there.
        Assert.InRange(Vector3.Distance(target, mFix.BoneB.Position), 0.5f, 3f);

        // Six frames reach 0.6, past the window's end, so the match must be complete and released.
        mFix.Host.RunFrames(3);
        Assert.False(animator.IsMatchingTarget);
        Assert.True(Vector3.Distance(target, mFix.BoneB.Position) < 1e-3f);
        Assert.Equal(1f, mFix.Rig.Transform.Forward.X, 3);
    }
}
