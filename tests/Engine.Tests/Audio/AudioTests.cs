/*
 * Checks the audio rules that need no sound device: loudness over distance, gain and pan against a
 * listener, how long sources play, and synthesized samples. The first two call static functions of
 * AudioSystem directly; playback needs a host to run frames.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Audio;

public sealed class AudioTests
{
    /// <summary>
    /// Gain is min / distance, so 2 / 4 = 0.5; it is held at 1 inside the minimum and is 0 beyond
    /// the maximum.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 500f, 1f)]
    [InlineData(4f, 2f, 500f, 0.5f)]
    [InlineData(600f, 2f, 500f, 0f)]
    public void AttenuationFallsWithDistancePastMinDistance(float distance, float min, float max, float expected) =>
        Assert.Equal(expected, AudioSystem.Attenuation(distance, min, max), 4);

    [Fact]
    public void PositionalGainBlendsAndPanFollowsTheListenersRight()
    {
        _ = new HeadlessHost();
        var listener = new SceneObject("Cam").AddComponent<AudioListener>();
        var src = new SceneObject("Src").AddComponent<AudioSource>();
        src.Transform.Position = new Vector3(4, 0, 0);
        src.MinDistance = 2f;
        src.Volume = 0.8f;

        // A blend of 0 ignores distance and leaves just the volume; a blend of 1 applies it in
        // full, 0.8 * 2 / 4 = 0.4.
        src.SpatialBlend = 0f;
        Assert.Equal(0.8f, AudioSystem.Gain(src, listener), 4);
        Assert.Equal(0f, AudioSystem.Pan(src, listener));

        src.SpatialBlend = 1f;
        Assert.Equal(0.4f, AudioSystem.Gain(src, listener), 4);
        Assert.True(AudioSystem.Pan(src, listener) > 0.9f);
    }

    [Fact]
    public void SourcesPlayOnRealTimeAndStopAtTheirEndUnlessLooping()
    {
        var host = new HeadlessHost(frameStep: 0.1f);
        var once = new SceneObject("A").AddComponent<AudioSource>();
        var loop = new SceneObject("B").AddComponent<AudioSource>();
        once.Clip = loop.Clip = new AudioClip("beep", Synth.Silence(0.25f));
        loop.Loop = true;
        once.Play();
        loop.Play();
        // Four frames are 0.4 s, past the 0.25 s clip. Game time is paused, so sources must follow
        // real time to end.
        using (host.Runtime.Time.Pause("menu")) host.RunFrames(4);
        Assert.False(once.IsPlaying);
        Assert.True(loop.IsPlaying);
        Assert.Single(AudioSystem.Of(host.Runtime).Playing);
    }

    [Fact]
    public void SynthToneHasSoundAndStaysInRange()
    {
        var buf = Synth.Silence(0.2f);
        Synth.AddTone(buf, 0f, 0.2f, 440f, 220f, Synth.Wave.Square, 2f);
        Synth.Finish(buf);
        Assert.Contains(buf, s => MathF.Abs(s) > 0.3f);
        Assert.All(buf, s => Assert.InRange(s, -1f, 1f));
    }
}
