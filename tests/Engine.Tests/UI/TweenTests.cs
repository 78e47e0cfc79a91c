/*
 * Runs position, alpha, scale and custom tweens in a headless scene and checks the values they
 * leave behind. Each test builds its own UITestScene, sets the tween's fields and then advances
 * frames with RunSeconds, so tests share no state. Results are read from the transform, the sprite
 * or the recording Factor tween.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class TweenTests
{
    /// <summary>
    /// Keeps the factor of each update, so a test can check the curve itself instead of a property
    /// it moves.
    /// </summary>
    private sealed class Factor : UITweener
    {
        public readonly List<float> Seen = new();
        protected override void OnUpdate(float factor, bool isFinished) => Seen.Add(factor);
    }

    [Theory]
    [InlineData(true, 100f)]
    [InlineData(false, 0f)]
    public void TweensOnRealTimeRunWhileTheGameIsPaused(bool ignoreTimeScale, float expectedY)
    {
        var scene = new UITestScene();
        var obj = UIFactory.Object("Moving", scene.Root.Transform);
        var tw = obj.AddComponent<TweenPosition>();
        tw.From = Vector3.Zero;
        tw.To = new Vector3(0, 100, 0);
        tw.Duration = 0.5f;
        tw.IgnoreTimeScale = ignoreTimeScale;
        int finished = 0;
        tw.AddOnFinished(() => finished++);
        // The handle is held until the method ends, so the whole second runs paused. Only the
        // tween on real time can pass its 0.5 s, finish once and disable itself.
        using var pause = scene.Host.Runtime.Time.Pause("test");

        scene.Host.RunSeconds(1f);
        Assert.Equal(expectedY, obj.Transform.LocalPosition.Y, 3);
        Assert.Equal(ignoreTimeScale ? 1 : 0, finished);
        Assert.Equal(!ignoreTimeScale, tw.Enabled);
    }

    [Fact]
    public void ResetToBeginningAndPlayForwardReplaysAfterTheDelay()
    {
        var scene = new UITestScene();
        var s = UIFactory.Sprite(scene.Root.Transform, "Fade", "white", 10, 10);
        var tw = s.SceneObject.AddComponent<TweenAlpha>();
        tw.Enabled = false;
        tw.From = 1f;
        tw.To = 0f;
        tw.Duration = 0.5f;
        tw.Delay = 0.5f;
        s.Alpha = 0.3f;

        tw.ResetToBeginning();
        Assert.Equal(1f, s.Alpha);
        tw.PlayForward();
        // 0.45 s is still inside the 0.5 s delay; the next 0.6 s makes 1.05 s, just past delay
        // plus duration.
        scene.Host.RunSeconds(0.45f);
        Assert.Equal(1f, s.Alpha);
        scene.Host.RunSeconds(0.6f);
        Assert.Equal(0f, s.Alpha);

        tw.ResetToBeginning();
        tw.PlayForward();
        Assert.Equal(1f, s.Alpha);
        // Less the 0.5 s delay, 0.25 s of the 0.5 s fade has run, so alpha is near 0.5.
        scene.Host.RunSeconds(0.75f);
        Assert.InRange(s.Alpha, 0.4f, 0.6f);
    }

    [Fact]
    public void CustomTweenSeesFactorsFromZeroToOne_PingPongTurnsAround()
    {
        var scene = new UITestScene();
        var obj = UIFactory.Object("F", scene.Root.Transform);
        var f = (Factor)obj.AddComponent(new Factor { Duration = 1f, PlayStyle = UITweener.Style.PingPong });
        // One second up and half a second back leaves the factor near 0.5, running backwards.
        scene.Host.RunSeconds(1.5f);
        Assert.True(f.Seen.Max() > 0.98f);
        Assert.InRange(f.Seen[^1], 0.4f, 0.6f);
        Assert.False(f.IsPlayingForward);
        Assert.True(f.Enabled);
    }

    [Fact]
    public void ScaleTweenWithEasingEndsExactlyOnTarget()
    {
        var scene = new UITestScene();
        var obj = UIFactory.Object("S", scene.Root.Transform);
        var tw = obj.AddComponent<TweenScale>();
        tw.From = Vector3.One;
        tw.To = new Vector3(2, 2, 1);
        tw.Duration = 0.3f;
        tw.Easing = UITweener.Method.EaseInOut;
        // The run outlasts the 0.3 s duration, and the comparison has no tolerance, so the last
        // update must land on To itself.
        scene.Host.RunSeconds(0.5f);
        Assert.Equal(new Vector3(2, 2, 1), obj.Transform.LocalScale);
    }
}
