/*
 * Checks how SoundManager changes, fades, stops and mutes background music. The fixture holds the
 * manager and a clock that moves one 0.02 s step per frame, so a fade of known length takes a
 * known number of frames and its volume can be predicted at each of them. A test makes a request,
 * runs frames through Frames or VolumesOver, then reads the volume, the fade mode or the channel's
 * audio id. xUnit builds a new instance for each test, so no manager is shared between them.
 */
using Engine;
using Game.Core;

namespace Game.Tests.Sound;

public sealed class MusicTests : IDisposable
{
    private readonly SoundFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>Volumes of the music channel after each of the given frames (one fixed step each).</summary>
    private List<float> VolumesOver(int frames)
    {
        var volumes = new List<float>();
        for (int i = 0; i < frames; i++)
        {
            f.Frames(1);
            volumes.Add(f.Music.Volume);
        }
        return volumes;
    }

    [Fact]
    public void MusicChangeFadesOutThenInOverFixedSteps()
    {
        // The second argument is the fade-out time and the third the fade-in time. Half a second
        // is 25 steps of 0.02 s, so each step moves the volume by 1/25 = 0.04; index 9 is the
        // tenth step, hence 0.4. With nothing playing yet, the change goes straight to the
        // fade-in.
        f.Manager.PlayBGMusic(1, 0.5f, 0.5f);
        Assert.Equal(SoundManager.FadeMode.FadeIn, f.Manager.CurFadeMode);
        Assert.Equal(0f, f.Music.Volume);
        var fadeIn = VolumesOver(25);
        Assert.Equal(0.04f, fadeIn[0], 4);
        Assert.Equal(0.4f, fadeIn[9], 4);
        Assert.Equal(1f, fadeIn[24], 4);
        Assert.Equal(SoundManager.FadeMode.None, f.Manager.CurFadeMode);

        f.Manager.PlayBGMusic(2, 0.5f, 0.5f);
        Assert.Equal(SoundManager.FadeMode.FadeOut, f.Manager.CurFadeMode);
        // One step short of the full 25, which leaves 1 - 24 * 0.04 = 0.04 and piece 1 still on
        // the channel.
        var fadeOut = VolumesOver(24);
        Assert.Equal(0.96f, fadeOut[0], 4);
        Assert.Equal(0.04f, fadeOut[23], 4);
        Assert.Equal(1, f.Manager.MusicChannel!.m_audioID);

        f.Frames(1); // the switch: music 2 starts silent and rises to its own volume 0.5
        Assert.Equal(2, f.Manager.MusicChannel!.m_audioID);
        Assert.Equal(0f, f.Music.Volume);
        Assert.True(f.Music.IsPlaying);
        var fadeIn2 = VolumesOver(25);
        // Ten steps of 0.04, scaled by the piece's own volume: 10 * 0.04 * 0.5 = 0.2.
        Assert.Equal(0.2f, fadeIn2[9], 4);
        Assert.Equal(0.5f, fadeIn2[24], 4);
        Assert.Equal(SoundManager.FadeMode.None, f.Manager.CurFadeMode);
        Assert.False(f.Pools.Contains(1)); // the previous piece left the cache

        // Asking again for the piece the fade switched to changes nothing.
        f.Manager.PlayBGMusic(2, 0.5f, 0.5f);
        Assert.Equal(SoundManager.FadeMode.None, f.Manager.CurFadeMode);
        Assert.Equal(0.5f, f.Music.Volume, 4);
    }

    [Fact]
    public void FadesStandStillWhileGameTimeIsStopped()
    {
        f.Manager.PlayBGMusic(1, 0f, 0.5f);
        f.Frames(5);
        float before = f.Music.Volume;
        // The pause ends as soon as the 20 frames have run, so the single frame below must move
        // the fade on again.
        using (f.Host.Runtime.Time.Pause("menu")) f.Frames(20);
        Assert.Equal(before, f.Music.Volume);
        f.Frames(1);
        Assert.True(f.Music.Volume > before);
    }

    [Fact]
    public void MusicWithoutFadesChangesAtOnce()
    {
        f.Manager.PlayBGMusic(1, 0f, 0f);
        Assert.Equal(1f, f.Music.Volume);
        f.Manager.PlayBGMusic(2, 0f, 0f);
        Assert.Equal(2, f.Manager.MusicChannel!.m_audioID);
        Assert.Equal(0.5f, f.Music.Volume);
        Assert.Equal(SoundManager.FadeMode.None, f.Manager.CurFadeMode);
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 0.5f)]
    public void StopLowersFromThePiecesOwnVolumeToSilenceOverOneSecondOfFrames(int music, float ownVolume)
    {
        f.Manager.PlayBGMusic(music, 0f, 0f);
        f.Manager.StopBGM(1f);
        // The stop request itself leaves the volume alone; the first drop comes with the next
        // frame.
        Assert.Equal(ownVolume, f.Music.Volume, 4);
        // One second is 50 steps, so after 48 the piece is still playing, and index 24 (step 25)
        // is the half-way point.
        var volumes = VolumesOver(48);
        Assert.True(f.Music.IsPlaying);
        Assert.Equal(ownVolume * 0.5f, volumes[24], 3);
        for (int i = 1; i < volumes.Count; i++) Assert.True(volumes[i] < volumes[i - 1]);
        // One second of 0.02 s frames, give or take the last frame's rounding.
        Assert.True(f.Host.RunUntil(() => !f.Music.IsPlaying, 3));
        Assert.Equal(music, f.Manager.LastMusicID);
    }

    [Fact]
    public void StopDuringAChangeWinsOverTheNextPiece()
    {
        f.Manager.PlayBGMusic(1, 0f, 0f);
        f.Manager.PlayBGMusic(2, 0.5f, 0.5f);
        f.Manager.StopBGM(0.2f);
        // 60 frames are 1.2 s, well past the 0.2 s stop and the 0.5 s fade-out, so piece 2 would
        // be on the channel by now if its change were still pending.
        f.Frames(60);
        Assert.False(f.Music.IsPlaying);
        Assert.Equal(1, f.Manager.MusicChannel!.m_audioID);
    }

    [Fact]
    public void TurningMusicOffStopsItAndOnReplaysTheLastPiece()
    {
        f.Manager.PlayBGMusic(2, 0f, 0.5f);
        f.Frames(30);
        GameSettingData.SetBGM(false);
        Assert.False(f.Music.IsPlaying);
        f.Manager.PlayBGMusic(1, 0f, 0f); // asked for while off: remembered, not played
        Assert.False(f.Music.IsPlaying);

        // No frame runs before the asserts, so the replay has to start inside SetBGM, at full
        // volume and without a fade.
        GameSettingData.SetBGM(true);
        Assert.True(f.Music.IsPlaying);
        Assert.Equal(1, f.Manager.MusicChannel!.m_audioID);
        Assert.Equal(SoundManager.FadeMode.None, f.Manager.CurFadeMode);
        Assert.Equal(1f, f.Music.Volume);
    }

    [Fact]
    public void MusicVolumeScalesThePiecesOwnVolume()
    {
        f.Manager.PlayBGMusic(2, 0f, 0f);
        f.Manager.bgmVolume = 0.5f;
        // 0.5 from the row times 0.5 from the manager, applied to the piece already playing
        // without waiting for a frame.
        Assert.Equal(0.25f, f.Music.Volume, 4);
    }
}
