/*
 * Checks the clip cache behind the sound manager: which clip it drops when full, what a dropped
 * clip means for a sound still playing, which settings an entry carries, and how a clip that is
 * not loaded yet arrives later. Tests ask for clips through GetSoundClip, which answers by
 * callback, and run frames between requests so that their order in time is clear.
 */
using Engine;
using Game.Core;

namespace Game.Tests.Sound;

public sealed class ClipCacheTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees clips cached by another.
    /// </summary>
    private readonly SoundFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Returns what the callback delivered during the call. A clip that has to be queued would give
    /// null here, so this suits only clips that are ready at once.
    /// </summary>
    private SoundClip? Request(int id)
    {
        SoundClip? answer = null;
        f.Pools.GetSoundClip(id, (clip, _) => answer = clip, new SoundClipPools.SoundClipParam());
        return answer;
    }

    [Fact]
    public void TheClipRequestedLongestAgoLeavesFirstAndTheCacheHoldsAtMost31()
    {
        for (int i = 0; i < 31; i++)
        {
            Assert.NotNull(Request(SoundFixture.FirstBlip + i));
            // A frame between requests gives each clip its own time of last use; without it the
            // oldest could not be told apart.
            f.Frames(1);
        }
        Assert.Equal(31, f.Pools.Count);
        Request(SoundFixture.FirstBlip); // asked again: now the most recent
        f.Frames(1);

        Request(SoundFixture.FirstBlip + 31);
        Assert.Equal(31, f.Pools.Count);
        Assert.True(f.Pools.Contains(SoundFixture.FirstBlip));
        // The first clip was asked for again, which leaves the second as the oldest when the 32nd
        // comes in.
        Assert.False(f.Pools.Contains(SoundFixture.FirstBlip + 1));
    }

    [Fact]
    public void EvictingAClipThatStillPlaysLeavesItPlayingWithItsAudio()
    {
        f.Manager.PlaySoundEffect(SoundFixture.Campfire); // loops on channel 0
        var playing = f.Channels[0].m_AudioSource;
        var audio = playing.Clip;
        f.Frames(1);
        // 35 other clips are more than the 31 places, so the campfire, not requested again, must
        // be pushed out.
        for (int i = 0; i < 35; i++)
        {
            Request(SoundFixture.FirstBlip + i);
            f.Frames(1);
        }
        Assert.False(f.Pools.Contains(SoundFixture.Campfire));

        Assert.True(playing.IsPlaying);
        Assert.Same(audio, playing.Clip);
        Assert.True(audio!.IsReady);
        f.Frames(30);
        Assert.True(playing.IsPlaying);

        // Asked for again, the sound comes back with the very same audio, not a second copy.
        Assert.Same(audio, Request(SoundFixture.Campfire)!.AudioClip);
    }

    [Fact]
    public void CachedEntryCarriesTheRowsPlaybackSettings()
    {
        var clip = Request(SoundFixture.TwoAtOnce)!;
        Assert.Equal("TestSound/EffectNpcHit", clip.m_path);
        Assert.Equal("NpcHit", clip.m_name);
        Assert.Equal(SoundFixture.TwoAtOnce, clip.m_audio_id);
        Assert.Equal(2, clip.m_curMaxPlayingCount);
        Assert.Equal(128, clip.m_priority);
        Assert.Equal(180f, clip.m_spread);
        // A second request returns the cached object itself, not a new one with equal values.
        Assert.Same(clip, Request(SoundFixture.TwoAtOnce));
        // An id that is not in the cache removes nothing.
        f.Pools.ForceRemoveClipByID(-1);
        Assert.True(f.Pools.Contains(SoundFixture.TwoAtOnce));
        f.Pools.ForceRemoveClipByID(SoundFixture.TwoAtOnce);
        Assert.False(f.Pools.Contains(SoundFixture.TwoAtOnce));
    }

    [Fact]
    public void ClipNotInTheResourcesIsQueuedAndBuiltWhenItArrives()
    {
        f.Rows[500] = new SoundData { Id = 500, Name = "QueuedPickUp", FullPathName = "TestSound/Late" };
        var pump = new SceneObject("Controller").AddComponent<Loading.PumpHost>();
        SoundClip? answer = null;
        bool answered = false;
        // The separate flag tells a callback that has not come yet from one that came with null.
        f.Pools.GetSoundClip(500, (clip, _) => { answer = clip; answered = true; }, new SoundClipPools.SoundClipParam());
        Assert.False(answered);
        Assert.Equal(1, ParvoSimpleBundleTool.QueuedCount);

        // Registered only after the request, so that the request has to go through the queue.
        Resources.Register("QueuedPickUp", () => SoundSynth.ClipFor("TestSound/Late", "QueuedPickUp", false));
        f.Frames(2);
        Assert.True(answered);
        Assert.Equal(500, answer!.m_audio_id);
        Assert.True(f.Pools.Contains(500));
        pump.SceneObject.Destroy();
    }
}
