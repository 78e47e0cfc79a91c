/*
 * Checks which channel SoundManager gives to a sound effect and how loud it plays there. Each test
 * drives a fresh SoundFixture, whose small table sets row volumes, delays and channel limits, and
 * then inspects the channel list, mostly through PlayingChannels. Channels are told apart by
 * index, so the order of the play calls in a test decides the numbers it expects.
 */
using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Tests.Sound;

public sealed class SoundEffectTests : IDisposable
{
    private readonly SoundFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void ManagerOwnsThirtyEffectChannelsAndOneMusicChannelOnItsObject()
    {
        Assert.Equal(31, f.Manager.SceneObject.GetComponents<AudioSource>().Count);
        Assert.Equal(SoundManager.m_SFXChannelsCount, f.Channels.Count);
        // An audio id of -1 marks a channel that has not been given a sound yet.
        Assert.All(f.Channels, c => Assert.Equal(-1, c.m_audioID));
        Assert.True(f.Manager.SceneObject.SurvivesSceneLoads);
    }

    [Theory]
    [InlineData(SoundFixture.FootStep, 1)]
    [InlineData(SoundFixture.TwoAtOnce, 2)]
    public void ASoundPlaysOnNoMoreChannelsThanItsRowAllows(int soundId, int allowed)
    {
        // Three requests exceed both limits, so the surplus must be dropped: FootStep ends on
        // channel 0 only, TwoAtOnce on 0 and 1.
        for (int i = 0; i < 3; i++) f.Manager.PlaySoundEffect(soundId);
        Assert.Equal(Enumerable.Range(0, allowed), f.PlayingChannels(soundId));
    }

    [Fact]
    public void AFinishedSoundPlaysAgainOnItsOwnChannelRatherThanTheFirstIdleOne()
    {
        f.Manager.PlaySoundEffect(SoundFixture.FootStep); // channel 0
        f.Manager.PlaySoundEffect(SoundFixture.Chop);     // channel 1
        f.Manager.StopSoundEffect(SoundFixture.FootStep);
        f.Manager.StopSoundEffect(SoundFixture.Chop);
        Assert.Empty(f.PlayingChannels(SoundFixture.Chop));

        // Channel 0 is idle as well and comes first, so getting 1 shows that a stopped channel
        // stays tied to its last sound and is preferred for it.
        f.Manager.PlaySoundEffect(SoundFixture.Chop);
        Assert.Equal(new[] { 1 }, f.PlayingChannels(SoundFixture.Chop));
        f.Manager.PlaySoundEffect(SoundFixture.Campfire); // a new sound takes the first idle channel
        Assert.Equal(new[] { 0 }, f.PlayingChannels(SoundFixture.Campfire));
    }

    [Fact]
    public void WithEveryChannelBusyTheGreatestPriorityValueIsCutElseTheFirstChannel()
    {
        // The ids must differ, because a repeated one would stop at its row's limit and leave
        // channels idle.
        for (int i = 0; i < 30; i++) f.Manager.PlaySoundEffect(SoundFixture.FirstBlip + i);
        Assert.All(f.Channels, c => Assert.True(c.m_AudioSource.IsPlaying));

        f.Manager.PlaySoundEffect(SoundFixture.FirstBlip + 30);
        Assert.Equal(new[] { 0 }, f.PlayingChannels(SoundFixture.FirstBlip + 30));

        // Raising one value above the rest makes channel 7 the one to cut; before this no channel
        // stood out, and channel 0 was taken.
        f.Channels[7].m_AudioSource.Priority = 200;
        f.Manager.PlaySoundEffect(SoundFixture.FirstBlip + 31);
        Assert.Equal(new[] { 7 }, f.PlayingChannels(SoundFixture.FirstBlip + 31));
    }

    /// <summary>
    /// The factor is 1 - distance / 10, so 5 m gives 0.5 and 9.4 m gives 0.06. At 9.6 m it would be
    /// 0.04, which is too faint to start a channel. A negative expected factor means that nothing
    /// may play.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(5f, 0f, 0.5f)]
    [InlineData(9.4f, 0f, 0.06f)]
    [InlineData(9.6f, 0f, -1f)]
    [InlineData(3f, 40f, 0.7f)] // heights do not count
    public void PositionalEffectFallsOffOverTenMetresOnTheGround(float distance, float height, float expectedFactor)
    {
        f.Manager.PlaySoundEffectAtPos2(SoundFixture.FootStep, new Vector3(distance, height, 0f), Vector3.Zero);
        var playing = f.PlayingChannels(SoundFixture.FootStep);
        if (expectedFactor < 0f)
        {
            Assert.Empty(playing);
            return;
        }
        var source = f.Channels[Assert.Single(playing)].m_AudioSource;
        Assert.Equal(0.8f * expectedFactor, source.Volume, 4);
    }

    [Fact]
    public void EffectVolumeMultipliesRowFactorAndEffectVolumeAndSettingsCanMute()
    {
        f.Manager.sfxVolume = 0.5f;
        f.Manager.PlaySoundEffect(SoundFixture.FootStep, 0.5f);
        var channel = f.Channels[Assert.Single(f.PlayingChannels(SoundFixture.FootStep))];
        Assert.Equal(0.8f * 0.5f * 0.5f, channel.m_AudioSource.Volume, 4);

        // Frees the channel first, so that an empty result below can only mean the new request was
        // refused.
        f.Manager.StopAllSoundEffect();
        GameSettingData.SetSFX(false);
        f.Manager.PlaySoundEffect(SoundFixture.FootStep);
        Assert.Empty(f.PlayingChannels(SoundFixture.FootStep));
        // Effects are enabled again in the next line, so here the zero master volume alone keeps
        // the sound from starting. The value is static and outlives the test; the fixture's
        // constructor sets it back to 1.
        AudioListener.MasterVolume = 0f;
        GameSettingData.SetSFX(true);
        f.Manager.PlaySoundEffect(SoundFixture.FootStep);
        Assert.Empty(f.PlayingChannels(SoundFixture.FootStep));
    }

    [Fact]
    public void DelayedSoundStartsThroughTheTimer()
    {
        f.Manager.PlaySoundEffect(SoundFixture.Delayed);
        Assert.Empty(f.PlayingChannels(SoundFixture.Delayed));
        // The row's delay of 0.1 s is five steps of 0.02 s; the sixth frame is a margin for
        // rounding.
        f.Frames(6);
        Assert.Single(f.PlayingChannels(SoundFixture.Delayed));
    }

    [Fact]
    public void MissingRowIsLoggedAndPlaysNothing()
    {
        using var log = Log.Capture();
        f.Manager.PlaySoundEffect(999);
        // Both messages are expected from one call: the lookup reports the missing row, and the
        // request then ends for want of a clip.
        Assert.True(log.Contains("sound id 999 is null"));
        Assert.True(log.Contains("soundClip is null"));
        Assert.All(f.Channels, c => Assert.False(c.m_AudioSource.IsPlaying));
    }
}
