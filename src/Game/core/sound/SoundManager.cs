using System.Numerics;
using Engine;

namespace Game.Core;

/// <summary>
/// Plays the game's music and sound effects for the whole run: one music channel and 30 effect channels on its
/// own object, sounds looked up by their sound-table id, clips kept in a small cache. Effects take a channel by a
/// fixed rule that also caps how many copies of one sound play at once.
/// </summary>
public sealed partial class SoundManager : DontDestorySingleton<SoundManager>
{
    /// <summary>A channel and the id of the sound it was last given (−1 when never).</summary>
    public sealed class MyAudioSource
    {
        public int m_audioID = -1;
        public readonly AudioSource m_AudioSource;

        public MyAudioSource(AudioSource source) => m_AudioSource = source;
    }

    public const int m_SFXChannelsCount = 30;
    /// <summary>Beyond this distance on the ground a positional sound is not heard.</summary>
    private const float PositionalRange = 10f;
    private const float PositionalCutoff = 0.05f;

    private SoundClipPools? m_SoundClipPools;
    private MyAudioSource? m_BGAudioSource;
    private MyAudioSource[] m_SFXChannel = Array.Empty<MyAudioSource>();
    private bool m_EnableSFX = true;
    private float m_sfxVolume = 1f;

    internal SoundClipPools? ClipPools => m_SoundClipPools;
    internal MyAudioSource? MusicChannel => m_BGAudioSource;
    internal IReadOnlyList<MyAudioSource> SfxChannels => m_SFXChannel;

    public bool EnableSFX
    {
        get => m_EnableSFX;
        set => m_EnableSFX = value;
    }

    public float sfxVolume
    {
        set => m_sfxVolume = value;
    }

    /// <summary>Starts the clip cache afresh on another sound table (tools and tests that play their own rows).</summary>
    internal void UseRecords(Func<int, SoundData?> findRecord) => m_SoundClipPools = new SoundClipPools(this, findRecord);

    protected override void ClaimInstance()
    {
        base.ClaimInstance();
        if (Instance != this) return;
        m_SFXChannel = new MyAudioSource[m_SFXChannelsCount];
        for (int i = 0; i < m_SFXChannelsCount; i++) m_SFXChannel[i] = new MyAudioSource(AddComponent<AudioSource>());
        m_BGAudioSource = new MyAudioSource(AddComponent<AudioSource>());
        m_SoundClipPools = new SoundClipPools(this);
        SoundSynth.RegisterTableClips();
    }

    protected override void Start()
    {
        if (!GameSettingData.IsBGMEnable) EnableBGM = false;
        if (!GameSettingData.IsSFXEnable) EnableSFX = false;
        bgmVolume = GameSettingData.BGMVolume;
        sfxVolume = GameSettingData.SFXVolume;
    }

    /// <summary>Plays an effect by sound id at volume factor × its own volume × the effect volume.</summary>
    public void PlaySoundEffect(int nSoundID, float volumeFactor = 1f, SoundClipPools.OnPlaySoundDelegate? onPlaySound = null)
    {
        if (AudioListener.MasterVolume == 0f || !m_EnableSFX || m_SoundClipPools == null) return;
        var request = new SoundClipPools.SoundClipParam { m_Volume = volumeFactor, m_clip_id = nSoundID, onPlaySound = onPlaySound };
        m_SoundClipPools.GetSoundClip(nSoundID, OnEffectClip, request);
    }

    /// <summary>An effect heard from a listener: fainter with ground distance, silent beyond 9.5 m.</summary>
    public void PlaySoundEffectAtPos2(int nSoundID, Vector3 soundPos, Vector3 listenerPos)
    {
        if (nSoundID < 0) return;
        float d = Vector2.Distance(new Vector2(soundPos.X, soundPos.Z), new Vector2(listenerPos.X, listenerPos.Z));
        float factor = 1f - d / PositionalRange;
        if (factor < PositionalCutoff) return;
        PlaySoundEffect(nSoundID, Math.Min(factor, 1f));
    }

    public void StopSoundEffect(int nSoundID)
    {
        foreach (var channel in m_SFXChannel)
            if (channel.m_audioID == nSoundID) channel.m_AudioSource.Stop();
    }

    public void StopAllSoundEffect()
    {
        foreach (var channel in m_SFXChannel) channel.m_AudioSource.Stop();
    }

    private void OnEffectClip(SoundClip? clip, SoundClipPools.SoundClipParam param)
    {
        if (clip == null)
        {
            Log.Warning("soundClip is null");
            return;
        }
        if (!m_EnableSFX || string.IsNullOrEmpty(clip.m_path)) return;
        if (clip.AudioClip == null)
        {
            Log.Warning("PlaySoundEffect soundClip.Audioclip is null");
            return;
        }
        int index = ChooseChannel(clip);
        if (index < 0) return;
        var channel = m_SFXChannel[index];
        var source = channel.m_AudioSource;
        source.Stop();
        SetUpChannel(channel, clip, clip.m_volume * param.m_Volume * m_sfxVolume);
        if (clip.m_delay > float.Epsilon) Runtime.Current.Timer.Schedule(clip.m_delay, source.Play);
        else source.Play();
        param.onPlaySound?.Invoke(source);
    }

    /// <summary>
    /// The channel for an effect: an idle one that last played the same sound, else the first idle one, else the
    /// busy one with the greatest priority value; −1 when the sound already plays on as many channels as it may.
    /// </summary>
    private int ChooseChannel(SoundClip clip)
    {
        int firstIdle = -1, sameIdle = -1, playing = 0, best = 0;
        for (int i = 0; i < m_SFXChannel.Length; i++)
        {
            var channel = m_SFXChannel[i];
            if (!channel.m_AudioSource.IsAlive()) return -1;
            var source = channel.m_AudioSource;
            if (firstIdle == -1 && !source.IsPlaying) firstIdle = i;
            if (source.Clip == null) continue;
            if (channel.m_audioID == clip.m_audio_id)
            {
                if (!source.IsPlaying)
                {
                    if (sameIdle == -1) sameIdle = i;
                }
                else if (++playing >= clip.m_curMaxPlayingCount) break;
            }
            if (source.Priority > m_SFXChannel[best].m_AudioSource.Priority) best = i;
        }
        if (playing >= clip.m_curMaxPlayingCount) return -1;
        return sameIdle != -1 ? sameIdle : firstIdle != -1 ? firstIdle : best;
    }

    private static void SetUpChannel(MyAudioSource channel, SoundClip clip, float volume)
    {
        var source = channel.m_AudioSource;
        source.Clip = clip.AudioClip;
        source.Volume = volume;
        source.Spread = clip.m_spread;
        source.Priority = clip.m_priority;
        source.SpatialBlend = clip.m_panLevel;
        source.MinDistance = clip.m_minDistance;
        source.Loop = clip.m_isLoop;
        channel.m_audioID = clip.m_audio_id;
        source.Pitch = 1f;
    }
}
