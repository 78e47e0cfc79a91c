/*
 * Checks move and rotate tweens by running a headless host frame by frame and reading the target's
 * transform in between. A tween is started from a transform and advanced by the host's frames, in
 * scaled time unless real time is asked for. The runtime's tweener holds the running tweens, and
 * its count shows whether finished or orphaned ones were let go.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Tweening;

public sealed class TweenerTests
{
    [Fact]
    public void MoveIsLinearInScaledTimeAndCompletesOnce()
    {
        var host = new HeadlessHost(frameStep: 0.1f);
        var obj = new SceneObject("Mover");
        int done = 0;
        obj.Transform.TweenMove(new Vector3(10, 0, 0), 1f).OnComplete = () => done++;
        host.RunFrames(4);
        // Four frames of 0.1 s are 40% of the one-second move, so X is 4 of 10. The paused frames
        // that follow must leave it there.
        Assert.Equal(4f, obj.Transform.Position.X, 3);
        using (host.Runtime.Time.Pause("menu")) host.RunFrames(5);
        Assert.Equal(4f, obj.Transform.Position.X, 3);
        // Six frames would finish the move; the two extra ones would expose an overshoot or a
        // second completion call.
        host.RunFrames(8);
        Assert.Equal(new Vector3(10, 0, 0), obj.Transform.Position);
        Assert.Equal(1, done);
        Assert.Equal(0, Tweener.Of(host.Runtime).Count);
    }

    [Fact]
    public void RealTimeTweenRunsUnderAPause()
    {
        var host = new HeadlessHost(frameStep: 0.1f);
        var obj = new SceneObject("Mover");
        obj.Transform.TweenMove(new Vector3(0, 2, 0), 0.5f, realTime: true);
        using (host.Runtime.Time.Pause("menu")) host.RunFrames(5);
        Assert.Equal(2f, obj.Transform.Position.Y, 4);
    }

    /// <summary>
    /// The cases cross the 0/360 seam in both directions: 350 to 10 is a turn of +20 with 0
    /// halfway. From 0 to 270 the short way is -90, so halfway is -45, which is 315.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0f)]
    [InlineData(10f, 350f, 0f)]
    [InlineData(0f, 270f, 315f)]
    public void RotationTakesTheShortestWay(float fromYaw, float toYaw, float halfwayYaw)
    {
        var host = new HeadlessHost(frameStep: 0.1f);
        var obj = new SceneObject("Turner");
        obj.Transform.EulerAngles = new Vector3(0, fromYaw, 0);
        obj.Transform.TweenRotate(new Vector3(0, toYaw, 0), 1f);
        host.RunFrames(5);
        float yaw = obj.Transform.EulerAngles.Y;
        // Compared as an angle difference, because 359.9 and 0.1 are nearly the same heading
        // though far apart as numbers.
        Assert.InRange(MathF.Abs(MathEx.DeltaAngle(yaw, halfwayYaw)), 0f, 0.5f);
        host.RunFrames(5);
        Assert.InRange(MathF.Abs(MathEx.DeltaAngle(obj.Transform.EulerAngles.Y, toYaw)), 0f, 0.5f);
    }

    [Fact]
    public void NewerTweenOfTheSameKindReplacesTheOlderAndKindsRunTogether()
    {
        var host = new HeadlessHost(frameStep: 0.1f);
        var obj = new SceneObject("Mover");
        var first = obj.Transform.TweenMove(new Vector3(10, 0, 0), 1f);
        var turn = obj.Transform.TweenRotate(new Vector3(0, 90, 0), 1f);
        host.RunFrames(5);
        // Starts from (5, 0, 0), where the first move has got to. If that move kept running it
        // would pull X on towards 10, so X staying at 5 proves the replacement.
        var second = obj.Transform.TweenMove(new Vector3(5, 0, 5), 0.5f);
        Assert.False(first.IsPlaying);
        Assert.True(turn.IsPlaying);
        host.RunFrames(5);
        Assert.False(second.IsPlaying);
        Assert.Equal(5f, obj.Transform.Position.X, 3);
        Assert.Equal(5f, obj.Transform.Position.Z, 3);
    }

    [Fact]
    public void ZeroDurationLandsAtTheNextPassAndADestroyedTargetEndsItsTween()
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("Jumper");
        obj.Transform.TweenMove(new Vector3(3, 0, 0), 0f);
        host.RunFrame();
        Assert.Equal(3f, obj.Transform.Position.X);

        var gone = new SceneObject("Gone");
        var tween = gone.Transform.TweenMove(Vector3.One, 1f);
        // The tween has not run yet when its target goes; the next pass must end it and drop it
        // from the tweener instead of moving a destroyed object.
        gone.Destroy();
        host.RunFrame();
        Assert.False(tween.IsPlaying);
        Assert.Equal(0, Tweener.Of(host.Runtime).Count);
    }
}
