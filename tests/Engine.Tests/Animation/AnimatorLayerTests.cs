/*
 * Checks how a second animator layer overrides the first. The base layer poses bones A and B,
 * while the upper layer poses A and starts with weight 0. The tests change that weight or the
 * upper state, run frames and read the yaw of the bones.
 */
using Engine;

namespace Engine.Tests.Animation;

public sealed class AnimatorLayerTests
{
    private readonly AnimationFixture mFix = new();
    private readonly Animator mAnimator;

    public AnimatorLayerTests()
    {
        var ctl = new AnimatorController();
        // Poses both bones, so B's 30° can show that a layer which moves A leaves B alone.
        var baseClip = new PoseClip("base", 1f, (p, _) => p.Rotate("A", 0f, 0f, 0f).Rotate("B", 0f, 30f, 0f));
        ctl.AddLayer("Base Layer").AddState("Walk", baseClip);
        var upper = ctl.AddLayer("Upper", defaultWeight: 0f);
        upper.AddState("Aim", AnimationFixture.Hold("aim", "A", 90f));
        // A state without a clip poses nothing, so the base layer shows through.
        upper.AddState("EmptyState", null);
        mAnimator = mFix.AddAnimator(ctl);
    }

    /// <summary>
    /// The weight scales the way from the base's 0° to the upper layer's 90°, so 0.5 gives 45°. A
    /// weight of 3 is clamped to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 45f)]
    [InlineData(1f, 90f)]
    [InlineData(3f, 90f)]
    public void AnOverrideLayerBlendsTheBonesItMovesByItsWeight(float weight, float yawA)
    {
        mAnimator.SetLayerWeight(1, weight);
        mFix.Host.RunFrame();
        Assert.Equal(Math.Clamp(weight, 0f, 1f), mAnimator.GetLayerWeight(1));
        Assert.Equal(yawA, AnimationFixture.Yaw(mFix.BoneA), 1);
        Assert.Equal(30f, AnimationFixture.Yaw(mFix.BoneB), 1);
    }

    [Fact]
    public void FadingTheOverrideLayerToAnEmptyStateHandsTheBoneBackSmoothly()
    {
        mAnimator.SetLayerWeight(mAnimator.GetLayerIndex("Upper"), 1f);
        mFix.Host.RunFrame();
        mAnimator.CrossFade("EmptyState", 0.4f, 1);
        // Two frames are half of the 0.4 s fade, hence 45°. Three more pass its end, and A is back
        // at the base pose of 0°.
        mFix.Host.RunFrames(2);
        Assert.Equal(45f, AnimationFixture.Yaw(mFix.BoneA), 1);
        mFix.Host.RunFrames(3);
        Assert.Equal(0f, AnimationFixture.Yaw(mFix.BoneA), 1);
        Assert.True(mAnimator.GetCurrentAnimatorStateInfo(1).IsName("Upper.EmptyState"));
    }

    [Fact]
    public void LayersAreFoundByNameAndBadIndicesReadAsEmpty()
    {
        Assert.Equal(2, mAnimator.LayerCount);
        Assert.Equal("Upper", mAnimator.GetLayerName(1));
        Assert.Equal(-1, mAnimator.GetLayerIndex("Nope"));
        // Indices outside the two layers give a neutral answer and do not throw.
        Assert.Equal(0f, mAnimator.GetLayerWeight(9));
        Assert.False(mAnimator.IsInTransition(-1));
        // The short state name is enough here, and the lookup is limited to the given layer: Aim
        // is found in layer 1 but not in layer 0.
        Assert.True(mAnimator.HasState(1, Animator.StringToHash("Aim")));
        Assert.False(mAnimator.HasState(0, Animator.StringToHash("Aim")));
    }
}
