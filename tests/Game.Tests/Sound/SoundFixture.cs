/*
 * Builds the engine host, the sound table and the SoundManager that the music and effect tests run
 * against. The constructor works in a fixed order: host and clock, static settings, rows, then the
 * manager and its first frame. The properties read through the manager on each use, so they show
 * its current channels and cache. Dispose removes the manager's object again.
 */
using Engine;
using Game.Core;

namespace Game.Tests.Sound;

/// <summary>
/// A sound manager on a fresh headless run, playing rows of its own small table: music 1 and 2, a few effects,
/// and 40 distinct short blips (ids 300-339) for filling channels and the cache. One fixed step per frame.
/// </summary>
internal sealed class SoundFixture : IDisposable
{
    public const int FootStep = 100;
    public const int Chop = 101;
    public const int TwoAtOnce = 102;
    public const int Delayed = 103;
    public const int Campfire = 104;
    /// <summary>
    /// First of 40 consecutive ids, more than the 30 effect channels, so tests can fill them all
    /// and still have new sounds to ask for.
    /// </summary>
    public const int FirstBlip = 300;
    public const float Step = 0.02f;

    public readonly Dictionary<int, SoundData> Rows = new();

    public SoundFixture()
    {
        Host = new HeadlessHost(frameStep: Step);
        // Matching the frame step gives one fixed step per frame, which the frame counts in the
        // tests rely on.
        Host.Runtime.Time.FixedDeltaTime = Step;
        ParvoSimpleBundleTool.ResetForNewRun();
        // These settings are static and keep what an earlier test left in them, so they are set
        // here, before the manager's first frame reads them.
        AudioListener.MasterVolume = 1f;
        GameSettingData.IsBGMEnable = true;
        GameSettingData.IsSFXEnable = true;
        GameSettingData.BGMVolume = 1f;
        GameSettingData.SFXVolume = 1f;

        Add(new SoundData { Id = 1, Name = "MainTheme", FullPathName = "TestSound/Music", IsLoop = 1 });
        Add(new SoundData { Id = 2, Name = "MenuTheme", FullPathName = "TestSound/Music", IsLoop = 1, Volume = 0.5f });
        Add(new SoundData { Id = FootStep, Name = "FootStep", FullPathName = "TestSound/Effect", Volume = 0.8f });
        Add(new SoundData { Id = Chop, Name = "ChopWood", FullPathName = "TestSound/Effect" });
        Add(new SoundData { Id = TwoAtOnce, Name = "NpcHit", FullPathName = "TestSound/Effect", CurMaxPlayingCount = 2 });
        Add(new SoundData { Id = Delayed, Name = "ButtonClick", FullPathName = "TestSound/Effect", Delay = 0.1f });
        Add(new SoundData { Id = Campfire, Name = "Fire", FullPathName = "TestSound/Effect" });
        for (int i = 0; i < 40; i++)
            Add(new SoundData { Id = FirstBlip + i, Name = "Blip" + i, FullPathName = "TestSound/Effect" });

        Manager = new SceneObject("SoundManager").AddComponent<SoundManager>();
        // Replaces the manager's row lookup with this table. An id that is not in it yields null,
        // which is how the missing-row test gets its case.
        Manager.UseRecords(id => Rows.GetValueOrDefault(id));
        Host.RunFrame(); // the manager's first frame reads the settings
    }

    public HeadlessHost Host { get; }
    public SoundManager Manager { get; }
    public SoundClipPools Pools => Manager.ClipPools!;
    public AudioSource Music => Manager.MusicChannel!.m_AudioSource;
    public IReadOnlyList<SoundManager.MyAudioSource> Channels => Manager.SfxChannels;

    /// <summary>Indexes of the effect channels now playing the sound.</summary>
    public List<int> PlayingChannels(int soundId) =>
        Enumerable.Range(0, Channels.Count)
            .Where(i => Channels[i].m_audioID == soundId && Channels[i].m_AudioSource.IsPlaying).ToList();

    public void Frames(int count) => Host.RunFrames(count);

    /// <summary>
    /// Stores the row for the manager's lookup and registers its synthesized clip under the row's
    /// path; without the second step the row would be found but have no clip to load.
    /// </summary>
    private void Add(SoundData row)
    {
        Rows[row.Id] = row;
        SoundSynth.Register(row);
    }

    public void Dispose()
    {
        // A test may already have destroyed the object, so it is destroyed only while still alive.
        if (Manager.SceneObject.IsAlive()) Manager.SceneObject.Destroy();
    }
}
