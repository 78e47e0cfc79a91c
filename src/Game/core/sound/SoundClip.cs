using Engine;

namespace Game.Core;

/// <summary>One cached clip with the playback settings of its sound record.</summary>
public sealed class SoundClip
{
    public AudioClip? m_AudioClip;
    public int m_priority = 128;
    public string m_name = "";
    public string m_path = "";
    public float m_minDistance = 10f;
    public float m_volume = 1f;
    public float m_delay;
    public float m_panLevel;
    public float m_spread;
    public bool m_isLoop;
    public int m_curMaxPlayingCount = 1;
    public int m_audio_id = -1;
    /// <summary>Real seconds since start-up of the last request; the cache evicts the smallest.</summary>
    public float m_LastActiveTime;

    public AudioClip? AudioClip => m_AudioClip;
}
