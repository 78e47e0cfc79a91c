using System.Numerics;

namespace Engine;

/// <summary>
/// A channel that plays one clip at a time. Play position runs on real time, so sounds keep playing under a
/// pausing screen. The backend mirrors what <see cref="AudioSystem"/> computes (gain, pan, pitch).
/// </summary>
public sealed class AudioSource : Component
{
    private float mPlayTime;
    private bool mPlaying;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    /// <summary>0 = plain 2D, 1 = fully positional.</summary>
    public float SpatialBlend { get; set; }
    public float MinDistance { get; set; } = 1f;
    public float MaxDistance { get; set; } = 500f;
    public float Spread { get; set; }
    /// <summary>0 is the most important; a busy mixer steals from the highest number first.</summary>
    public int Priority { get; set; } = 128;
    /// <summary>Where a positional sound is heard from; the source's own object when not set.</summary>
    public Vector3? WorldPosition { get; set; }

    public bool IsPlaying => mPlaying;
    public float PlayTime => mPlayTime;

    /// <summary>Bumped on every Play, so the backend knows to restart its voice.</summary>
    public int PlayCount { get; private set; }

    public Vector3 Position => WorldPosition ?? Transform.Position;

    public void Play()
    {
        if (Clip == null || !Clip.IsReady) return;
        mPlayTime = 0f;
        mPlaying = true;
        PlayCount++;
        AudioSystem.Of(Runtime.Current).Track(this);
    }

    public void Stop()
    {
        mPlaying = false;
        mPlayTime = 0f;
    }

    internal void Advance(float realDelta)
    {
        if (!mPlaying || Clip == null) return;
        mPlayTime += realDelta * MathF.Max(0.01f, Pitch);
        if (mPlayTime < Clip.Length) return;
        if (Loop) mPlayTime %= MathF.Max(Clip.Length, 1e-4f);
        else mPlaying = false;
    }

    protected internal override void OnDetached() => mPlaying = false;
}

/// <summary>Where positional sounds are heard from; usually on the camera.</summary>
public sealed class AudioListener : Component
{
    /// <summary>Master volume of everything the current runtime plays; 0 mutes the game.</summary>
    public static float MasterVolume
    {
        get => AudioSystem.Of(Runtime.Current).MasterVolume;
        set => AudioSystem.Of(Runtime.Current).MasterVolume = value;
    }
}
