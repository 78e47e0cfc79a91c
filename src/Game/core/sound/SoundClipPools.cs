using Engine;

namespace Game.Core;

/// <summary>
/// The clip cache of the sound manager, by sound id. It keeps at most 31 clips: before a new one is made while
/// more than 30 are held, the one requested longest ago is dropped. Dropping only forgets the entry; a channel
/// still playing that clip keeps its audio and plays on.
/// </summary>
public sealed class SoundClipPools
{
    public delegate void OnPlaySoundDelegate(AudioSource source);
    public delegate void GetAudioClipDelegate(SoundClip? clip, SoundClipParam param);

    /// <summary>One clip request of the sound manager.</summary>
    public sealed class SoundClipParam
    {
        public float m_Volume = 1f;
        public float m_FadeOutTime;
        public float m_FadeInTime;
        public int m_clip_id = -1;
        public OnPlaySoundDelegate? onPlaySound;
    }

    /// <summary>Times at or above this never count as "requested long ago".</summary>
    private const float NeverEvictTime = 1e8f;

    private readonly Dictionary<int, SoundClip> mAudioClipMap = new();
    private readonly Behaviour mOwner;
    private readonly Func<int, SoundData?> mFindRecord;

    /// <param name="owner">The sound manager; loads are queued only while its object is active.</param>
    /// <param name="findRecord">The sound table lookup (the registry's unless given).</param>
    public SoundClipPools(Behaviour owner, Func<int, SoundData?>? findRecord = null)
    {
        mOwner = owner;
        mFindRecord = findRecord ?? DataManager.GetSoundDataById;
    }

    public int Count => mAudioClipMap.Count;

    public bool Contains(int soundId) => mAudioClipMap.ContainsKey(soundId);

    /// <summary>Answers with the cached clip, or builds it from its record and asset; a failure answers null.</summary>
    public void GetSoundClip(int nSoundId, GetAudioClipDelegate delFun, SoundClipParam param)
    {
        if (nSoundId < 0) return;
        if (mAudioClipMap.TryGetValue(nSoundId, out var cached))
        {
            cached.m_LastActiveTime = Time.RealTimeSinceStartup;
            delFun(cached, param);
            return;
        }
        if (mAudioClipMap.Count > SoundManager.m_SFXChannelsCount) RemoveLastUnUsedClip();

        var record = mFindRecord(nSoundId);
        if (record == null)
        {
            Log.Warning("sound id " + nSoundId + " is null");
            delFun(null, param);
            return;
        }
        if (string.IsNullOrEmpty(record.FullPathName) || string.IsNullOrEmpty(record.Name))
        {
            delFun(null, param);
            return;
        }
        var request = new object?[] { delFun, param, record };
        var asset = ResourcesManager.Load(record.FullPathName + "/" + record.Name);
        if (asset is AudioClip) OnLoadSound(asset, request);
        else if (mOwner.SceneObject.ActiveInHierarchy)
            ParvoSimpleBundleTool.LoadBundleInList(record.Name, record.FullPathName, OnLoadSound, null, request);
    }

    /// <summary>Forgets the clip of a sound id (−1 does nothing).</summary>
    public void ForceRemoveClipByID(int uid)
    {
        if (uid == -1) return;
        foreach (var (id, clip) in mAudioClipMap)
        {
            if (clip.m_audio_id != uid) continue;
            mAudioClipMap.Remove(id);
            return;
        }
    }

    /// <summary>Forgets the clip requested longest ago (the first of equal times); none when all are marked to stay.</summary>
    public void RemoveLastUnUsedClip()
    {
        int oldest = -1;
        float oldestTime = NeverEvictTime;
        foreach (var (id, clip) in mAudioClipMap)
        {
            if (clip.m_LastActiveTime >= oldestTime) continue;
            oldest = id;
            oldestTime = clip.m_LastActiveTime;
        }
        if (oldest != -1) mAudioClipMap.Remove(oldest);
    }

    /// <summary>The load-finished step: builds the cache entry from the delivered clip and answers the request.</summary>
    public void OnLoadSound(object? asset, object?[]? paramArray)
    {
        if (paramArray is not [GetAudioClipDelegate delFun, SoundClipParam param, SoundData record, ..]) return;
        string label = record.FullPathName + record.Name;
        if (asset is not AudioClip audio)
        {
            Log.Warning("sound clip " + label + " is null");
            delFun(null, param);
            return;
        }
        if (!audio.IsReady)
        {
            Log.Warning("Cann't decompress the sound resource " + label);
            delFun(null, param);
            return;
        }
        var clip = new SoundClip
        {
            m_AudioClip = audio,
            m_LastActiveTime = Time.RealTimeSinceStartup,
            m_delay = record.Delay,
            m_minDistance = record.MinDistance,
            m_panLevel = record.PanLevel,
            m_spread = record.Spread,
            m_volume = record.Volume,
            m_isLoop = record.IsLoop == 1,
            m_path = label,
            m_name = record.Name,
            m_audio_id = record.Id,
            // A count below 1 would mute the sound for good.
            m_curMaxPlayingCount = Math.Max(1, record.CurMaxPlayingCount),
        };
        mAudioClipMap.TryAdd(record.Id, clip);
        delFun(clip, param);
    }
}
