/*
 * Exercises a player that runs clips by name, without a controller: fading, wrap modes, per-clip
 * speed and time, missing clips, clip events and a default clip. The constructor loads two still
 * poses, at 0 and 90 degrees, and a 1 s sweep to 80, so the yaw of bone A tells which clips act
 * and how strongly. Frames last 0.1 s.
 */
using Engine;

namespace Engine.Tests.Animation;

public sealed class ClipPlayerTests
{
    private readonly AnimationFixture mFix = new();
    private readonly ClipPlayer mPlayer;

    public ClipPlayerTests()
    {
        mPlayer = mFix.Rig.AddComponent<ClipPlayer>();
        mPlayer.AddClip(AnimationFixture.Hold("idle", "A", 0f));
        mPlayer.AddClip(AnimationFixture.Hold("run", "A", 90f));
        mPlayer.AddClip(AnimationFixture.Sweep("attack", "A", 80f, 1f, WrapMode.Once));
    }

    [Fact]
    public void CrossFadeKeepsBothPlayingForTheFadeThenStopsTheOld()
    {
        mPlayer.Play("idle");
        mFix.Host.RunFrame();
        // Two frames are 0.2 s of a 0.4 s fade, so both clips weigh half and the yaw is 45. Three
        // more pass the end of the fade, which stops the old clip.
        mPlayer.CrossFade("run", 0.4f);
        mFix.Host.RunFrames(2);
        Assert.True(mPlayer.IsPlaying("idle"));
        Assert.True(mPlayer.IsPlaying("run"));
        Assert.Equal(45f, AnimationFixture.Yaw(mFix.BoneA), 1);

        mFix.Host.RunFrames(3);
        Assert.False(mPlayer.IsPlaying("idle"));
        Assert.True(mPlayer.IsPlaying("run"));
        Assert.Equal(1f, mPlayer["run"]!.Weight);
        Assert.Equal(90f, AnimationFixture.Yaw(mFix.BoneA), 1);
    }

    /// <summary>
    /// Fifteen frames are 1.5 passes: Loop is half way, 40 degrees, and PingPong is half way back,
    /// also 40. At 1.2 passes PingPong is at 0.8 * 80 = 64. Once stops and rewinds its time to 0,
    /// yet the bone keeps the last pose.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 15, false, 80f)]
    [InlineData(WrapMode.Loop, 15, true, 40f)]
    [InlineData(WrapMode.ClampForever, 15, true, 80f)]
    [InlineData(WrapMode.PingPong, 15, true, 40f)]
    [InlineData(WrapMode.PingPong, 12, true, 64f)]
    public void WrapModesDecideWhetherTheClipGoesOnAndWhichPoseShows(WrapMode wrap, int frames, bool playing, float yaw)
    {
        mPlayer["attack"]!.WrapMode = wrap;
        mPlayer.Play("attack");
        mFix.Host.RunFrames(frames);
        Assert.Equal(playing, mPlayer.IsPlaying("attack"));
        Assert.Equal(yaw, AnimationFixture.Yaw(mFix.BoneA), 1);
        if (!playing) Assert.Equal(0f, mPlayer["attack"]!.Time);
    }

    [Fact]
    public void SpeedNormalizedTimeAndSampleWorkOnAState()
    {
        var attack = mPlayer["attack"]!;
        Assert.Equal(1f, attack.Length);
        attack.Speed = 2f;
        attack.NormalizedTime = 0.25f;
        mPlayer.Play("attack");
        // Sample poses the bones at once, without a frame: 0.25 * 80 = 20. Play has kept the time
        // set before it.
        mPlayer.Sample();
        Assert.Equal(20f, AnimationFixture.Yaw(mFix.BoneA), 1);
        mFix.Host.RunFrames(2);
        // 0.25 plus two frames of 0.1 s at speed 2 gives 0.65.
        Assert.Equal(0.65f, attack.NormalizedTime, 3);
        mPlayer.Stop();
        Assert.False(mPlayer.IsAnyPlaying);
        Assert.Equal(0f, attack.NormalizedTime);
    }

    [Fact]
    public void PlayDoesNotRewindAPlayingClipAndStopsTheOthers()
    {
        mPlayer.Play("idle");
        mPlayer.CrossFade("attack", 0.3f);
        mFix.Host.RunFrames(2);
        // The 0.3 s fade is still running here. Play ends it on the spot: idle stops and attack
        // jumps to full weight, but keeps its 0.2.
        mPlayer.Play("attack");
        Assert.False(mPlayer.IsPlaying("idle"));
        Assert.Equal(0.2f, mPlayer["attack"]!.NormalizedTime, 3);
        Assert.Equal(1f, mPlayer["attack"]!.Weight);
    }

    [Fact]
    public void MissingClipsAreNullAndReported()
    {
        using var log = Log.Capture();
        Assert.Null(mPlayer["jump"]);
        Assert.False(mPlayer.Play("jump"));
        mPlayer.CrossFade("jump", 0.2f);
        // Play and CrossFade warn once each; the indexer returns null without a warning.
        Assert.Equal(2, log.Count(LogLevel.Warning));
        Assert.True(log.Contains("no clip \"jump\""));
        mPlayer.RemoveClip("run");
        Assert.Equal(2, mPlayer.ClipCount);
    }

    [Fact]
    public void TheDefaultClipPlaysOnStartAndClipEventsFireOnce()
    {
        var obj = new SceneObject("Gate");
        new SceneObject("A", obj.Transform);
        var events = obj.AddComponent<EventRecorder>();
        // The event sits at the very end of the clip, so it must fire although the clip stops
        // there, and must not repeat in the frames that follow.
        var unlock = AnimationFixture.Sweep("UnlockItem", "A", 90f, 0.5f, WrapMode.Once).AddEvent(1f, "Opened");
        var player = obj.AddComponent<ClipPlayer>();
        player.Clip = unlock;
        mFix.Host.RunFrame();
        Assert.True(player.IsPlaying("UnlockItem"));
        mFix.Host.RunFrames(10);
        Assert.False(player.IsPlaying("UnlockItem"));
        Assert.Equal(new[] { "Opened" }, events.Events);
    }
}
