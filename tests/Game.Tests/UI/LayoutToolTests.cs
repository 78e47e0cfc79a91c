/*
 * Checks the components that fit widgets to the screen and those that play button sounds. The
 * layout tests build widgets under a ScreenFixture of a given size, then change the screen or run
 * a frame and compare sizes and scales. The sound tests use a SoundFixture instead and count the
 * channels playing a given sound.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Tests.Sound;

namespace Game.Tests.UI;

public sealed class LayoutToolTests
{
    /// <summary>
    /// Only the aspect matters: both 16:9 sizes give 857, and 4:3 gives 643. The height goes from
    /// 480 to 484 in each case.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 857)]
    [InlineData(1920, 1080, 857)]
    [InlineData(1024, 768, 643)]
    public void FittedWidgetFollowsTheAspectWithItsCollider(int w, int h, int expected)
    {
        using var f = new ScreenFixture(w, h);
        var sprite = UIFactory.Sprite(f.Manager.BaseUIRoot!, "Bar", UISkin.BarFill, 800, 480);
        UIFactory.Collider(sprite.SceneObject);
        // The fit happens as the component is added, with no frame run, so the collider has to be
        // there already to be resized with the sprite.
        sprite.SceneObject.AddComponent(new UIWidgetControl());
        Assert.Equal((expected, 484), (sprite.Width, sprite.Height));
        Assert.Equal(new Vector3(expected, 484, 1), sprite.GetComponent<UIBoxCollider>()!.Size);
    }

    [Fact]
    public void FittedWidgetRefitsOnResize_FitWidthAndScaleFollowTheAspect()
    {
        using var f = new ScreenFixture(1280, 720);
        var sprite = UIFactory.Sprite(f.Manager.BaseUIRoot!, "Bar", UISkin.BarFill, 800, 480);
        sprite.SceneObject.AddComponent(new UIWidgetControl());
        var scaled = UIFactory.Object("Menu", f.Manager.MenuUIRoot);
        scaled.AddComponent<ScaleUI>();
        f.Host.RunFrame();
        Assert.Equal(Vector3.One, scaled.Transform.LocalScale);

        // The new size takes effect inside Set, without a frame. 4:3 is 1.333 against the 1.667 of
        // 800 by 480, which gives the scale 0.8; the wider 16:9 screen above left it at 1.
        f.Host.Runtime.Screen.Set(1024, 768);
        Assert.Equal(643, sprite.Width);
        Assert.Equal(0.8f, scaled.Transform.LocalScale.X, 4);
        f.Host.Runtime.Screen.Set(1000, 500);
        // At 2:1 the width is 800 * 2 / (800 / 480) = 960.
        Assert.Equal(960, UIWidgetControl.GetFitWidth(800));
    }

    [Fact]
    public void StretchTweenMovesTheRelativeSize()
    {
        using var f = new ScreenFixture();
        var sprite = UIFactory.Sprite(f.Manager.BaseUIRoot!, "Line", UISkin.BarFill, 10, 10);
        var stretch = sprite.SceneObject.AddComponent<UIStretch>();
        // The tween is disabled so that the frame run below does not advance it past the sampled
        // point.
        var tween = (TweenStretch)sprite.SceneObject.AddComponent(new TweenStretch
        {
            from = new Vector2(0f, 0.1f), to = new Vector2(1f, 0.1f), Duration = 1f, Enabled = false,
        });
        tween.Sample(0.25f, false);
        Assert.Equal(new Vector2(0.25f, 0.1f), tween.offset);
        f.Host.RunFrame();
        // Sampling sets only the relative size; the frame turns it into a width. The 1280 by 720
        // screen is 853 units wide at a height of 480, so a quarter rounds to 213.
        Assert.Equal((int)MathF.Round(0.25f * 853), sprite.Width);
        // Without a UIStretch on the object the offset reads as zero instead of failing.
        var bare = (TweenStretch)UIFactory.Object("Bare").AddComponent(new TweenStretch { Enabled = false });
        Assert.Equal(Vector2.Zero, bare.offset);
        Assert.Same(stretch, sprite.GetComponent<UIStretch>());
    }

    /// <summary>
    /// One tap covers press, release and click. The expected number counts channels still playing
    /// afterwards, not calls to play.
    /// </summary>
    [Theory]
    [InlineData(UIPlaySoundTool.Trigger.OnPress, 2)]
    [InlineData(UIPlaySoundTool.Trigger.OnClick, 1)]
    [InlineData(UIPlaySoundTool.Trigger.OnRelease, 0)]
    public void ButtonSoundsPlayOnTheirTrigger(UIPlaySoundTool.Trigger trigger, int plays)
    {
        using var sound = new SoundFixture();
        var root = UIFactory.Root();
        var button = UIFactory.Button(root.Transform, "Btn", UISkin.ButtonBlue, 100, 50, 200, 200);
        button.SceneObject.AddComponent(new UIPlaySoundTool { AudioId = SoundFixture.TwoAtOnce, trigger = trigger });
        Assert.True(new UIDriver(sound.Host).Tap("Btn"));
        Assert.Equal(plays, sound.PlayingChannels(SoundFixture.TwoAtOnce).Count);
    }

    /// <summary>
    /// The Custom trigger leaves Play as the only start. Game time is paused while the frames run,
    /// so the enabled case also shows that the delay does not wait for game time.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ADelayedSoundIsDroppedWhenItsWidgetIsDisabledFirst(bool disable, int plays)
    {
        using var sound = new SoundFixture();
        var obj = UIFactory.Object("Btn", UIFactory.Root().Transform);
        var tool = (UIPlaySoundTool)obj.AddComponent(new UIPlaySoundTool { AudioId = SoundFixture.FootStep, delay = 0.2f, trigger = UIPlaySoundTool.Trigger.Custom });
        tool.Play();
        if (disable) obj.SetActive(false);
        using (sound.Host.Runtime.Time.Pause("dialog"))
            sound.Frames(20);
        Assert.Equal(plays, sound.PlayingChannels(SoundFixture.FootStep).Count);
    }
}
