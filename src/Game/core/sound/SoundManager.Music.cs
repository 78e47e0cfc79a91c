using System.Collections;
using Engine;

namespace Game.Core;

// Music: changes with a fade-out of the old piece and a fade-in of the new one, stepped on the physics step so
// they stand still while game time is stopped; the stop fade runs per frame.
public sealed partial class SoundManager
{
    public enum FadeMode
    {
        None = 0,
        FadeIn = 1,
        FadeOut = 2,
    }

    private const float MinFadeTime = 0.001f;
    /// <summary>Turning music back on restarts it with this short fade-out and no fade-in.</summary>
    private const float ReenableFadeOutTime = 0.1f;

    private float m_CurBGVolume;
    private SoundClip? m_NextSoundClip;
    private bool m_EnableBGM = true;
    private int m_lastMusicID = -1;
    private float m_bgmVolume = 1f;
    private FadeMode m_fadeMode;
    private float m_fadeOutTime;
    private float m_fadeOutTimer;
    private float m_fadeInTime;
    private float m_fadeInTimer;
    private Routine? mStopRoutine;

    internal FadeMode CurFadeMode => m_fadeMode;
    internal int LastMusicID => m_lastMusicID;

    public bool EnableBGM
    {
        get => m_EnableBGM;
        set
        {
            var music = m_BGAudioSource?.m_AudioSource;
            if (m_EnableBGM && !value)
            {
                if (music != null && music.IsPlaying) music.Stop();
            }
            else if (!m_EnableBGM && value && music != null)
            {
                // Stored first: the music request below is ignored while music is off.
                m_EnableBGM = true;
                PlayBGMusic(m_lastMusicID, ReenableFadeOutTime, 0f);
            }
            m_EnableBGM = value;
        }
    }

    public float bgmVolume
    {
        set
        {
            m_bgmVolume = value;
            if (m_BGAudioSource != null) m_BGAudioSource.m_AudioSource.Volume = m_CurBGVolume * value;
        }
    }

    /// <summary>Changes the music: the playing piece fades out over fadeOutTime, the new one fades in over fadeInTime.</summary>
    public void PlayBGMusic(int nClipID, float fadeOutTime, float fadeInTime)
    {
        if (AudioListener.MasterVolume == 0f) return;
        if (nClipID < 0)
        {
            Log.Warning("PlayBGM id < 0");
            return;
        }
        m_lastMusicID = nClipID;
        if (!m_EnableBGM || m_SoundClipPools == null) return;
        var request = new SoundClipPools.SoundClipParam
        {
            m_Volume = 1f,
            m_FadeOutTime = fadeOutTime,
            m_FadeInTime = fadeInTime,
            m_clip_id = nClipID,
        };
        m_SoundClipPools.GetSoundClip(nClipID, OnMusicClip, request);
    }

    /// <summary>A scene's music: the sound row's piece with the row's own fades; a missing row plays nothing.</summary>
    public void PlayBGMusicRow(int soundId)
    {
        var row = DataManager.GetSoundDataById(soundId);
        if (row != null) PlayBGMusic(row.Id, row.FadeOutTime, row.FadeInTime);
    }

    /// <summary>Lowers the music to silence over fadeTime seconds of frames and stops it.</summary>
    public void StopBGM(float fadeTime)
    {
        if (!m_EnableBGM || !SceneObject.ActiveInHierarchy) return;
        // A change in progress would start the next piece after the stop; the stop wins.
        m_fadeMode = FadeMode.None;
        StopRoutine(mStopRoutine);
        mStopRoutine = StartRoutine(StopMusicRoutine(fadeTime));
    }

    private void OnMusicClip(SoundClip? clip, SoundClipPools.SoundClipParam param)
    {
        if (clip == null || m_BGAudioSource == null) return;
        m_lastMusicID = param.m_clip_id;
        if (m_BGAudioSource.m_AudioSource.IsPlaying)
        {
            if (m_NextSoundClip != null && m_NextSoundClip.m_audio_id == clip.m_audio_id) return;
            m_fadeOutTime = param.m_FadeOutTime;
            m_fadeInTime = param.m_FadeInTime;
            m_fadeOutTimer = 0f;
            m_fadeInTimer = 0f;
            if (m_fadeOutTime > 0f)
            {
                m_NextSoundClip = clip;
                m_fadeMode = FadeMode.FadeOut;
                return;
            }
        }
        else
        {
            m_fadeInTime = param.m_FadeInTime;
            m_fadeInTimer = 0f;
        }
        ChangeMusic(clip);
        m_fadeMode = m_fadeInTime > 0f ? FadeMode.FadeIn : FadeMode.None;
    }

    /// <summary>Puts a clip on the music channel and plays it, silent first when it is to fade in.</summary>
    private void ChangeMusic(SoundClip clip)
    {
        var channel = m_BGAudioSource!;
        StopRoutine(mStopRoutine);
        mStopRoutine = null;
        int previousId = channel.m_audioID;
        SetUpChannel(channel, clip, clip.m_volume * m_bgmVolume);
        m_SoundClipPools?.ForceRemoveClipByID(previousId);
        m_CurBGVolume = clip.m_volume;
        if (m_fadeInTime > 0f) channel.m_AudioSource.Volume = 0f;
        channel.m_AudioSource.Play();
    }

    protected override void FixedUpdate()
    {
        if (m_BGAudioSource == null) return;
        var music = m_BGAudioSource.m_AudioSource;
        float dt = Time.FixedDeltaTime;
        switch (m_fadeMode)
        {
            case FadeMode.FadeIn:
                if (MathF.Abs(m_fadeInTime) < MinFadeTime) return;
                m_fadeInTimer += dt;
                music.Volume = m_fadeInTimer / m_fadeInTime * m_CurBGVolume * m_bgmVolume;
                if (m_fadeInTimer < m_fadeInTime) return;
                m_fadeMode = FadeMode.None;
                m_fadeInTimer = 0f;
                music.Volume = m_CurBGVolume * m_bgmVolume;
                return;
            case FadeMode.FadeOut:
                if (MathF.Abs(m_fadeOutTime) < MinFadeTime) return;
                m_fadeOutTimer += dt;
                music.Volume = m_CurBGVolume * (1f - m_fadeOutTimer / m_fadeOutTime) * m_bgmVolume;
                if (m_fadeOutTimer < m_fadeOutTime || m_NextSoundClip == null) return;
                m_fadeOutTimer = 0f;
                ChangeMusic(m_NextSoundClip);
                m_fadeMode = m_fadeInTime > 0f ? FadeMode.FadeIn : FadeMode.None;
                return;
        }
    }

    private IEnumerator StopMusicRoutine(float fadeTime)
    {
        var music = m_BGAudioSource?.m_AudioSource;
        if (music == null || !music.IsPlaying) yield break;
        float remaining = fadeTime;
        while (remaining > 0f)
        {
            // From the piece's own volume, so quiet music does not jump up when the fade starts.
            music.Volume = remaining / fadeTime * m_CurBGVolume * m_bgmVolume;
            remaining -= Time.DeltaTime;
            yield return null;
        }
        music.Stop();
        mStopRoutine = null;
    }
}
