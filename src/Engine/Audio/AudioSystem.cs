using System.Numerics;

namespace Engine;

/// <summary>
/// Tracks the playing sources of a runtime, advances them on real time and computes what each is heard at:
/// volume × master × distance attenuation (full inside MinDistance, falling as MinDistance / distance, silent past
/// MaxDistance) blended by SpatialBlend, and a left/right pan from the listener's right axis.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> mPlaying = new();

    private AudioSystem(Runtime runtime) =>
        runtime.AddSystem(FramePhase.PreRender, () => Advance(runtime.Time.UnscaledDeltaTime));

    public static AudioSystem Of(Runtime runtime) => runtime.GetService(r => new AudioSystem(r));

    /// <summary>Master volume of everything this runtime plays; 0 mutes it.</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>Sources that are playing now, for the backend to mirror.</summary>
    public IReadOnlyList<AudioSource> Playing => mPlaying;

    internal void Track(AudioSource source)
    {
        if (!mPlaying.Contains(source)) mPlaying.Add(source);
    }

    private void Advance(float realDelta)
    {
        foreach (var s in mPlaying) if (s.IsAlive()) s.Advance(realDelta);
        mPlaying.RemoveAll(s => !s.IsAlive() || !s.IsPlaying);
    }

    /// <summary>The listener in use: the first live, active one.</summary>
    public static AudioListener? FindListener(Runtime runtime)
    {
        foreach (var l in runtime.FindAll<AudioListener>()) if (l.SceneObject.ActiveInHierarchy) return l;
        return null;
    }

    public static float Attenuation(float distance, float minDistance, float maxDistance)
    {
        if (distance >= maxDistance) return 0f;
        minDistance = MathF.Max(minDistance, 0.01f);
        return distance <= minDistance ? 1f : minDistance / distance;
    }

    /// <summary>The gain a source is heard at from a listener (null listener: no attenuation).</summary>
    public static float Gain(AudioSource s, AudioListener? listener)
    {
        float gain = s.Volume * Of(s.SceneObject.Runtime).MasterVolume;
        if (listener == null || s.SpatialBlend <= 0f) return gain;
        float d = Vector3.Distance(listener.Transform.Position, s.Position);
        float atten = Attenuation(d, s.MinDistance, s.MaxDistance);
        return gain * (1f - s.SpatialBlend + s.SpatialBlend * atten);
    }

    /// <summary>-1 fully left .. 1 fully right; 0 for 2D sources.</summary>
    public static float Pan(AudioSource s, AudioListener? listener)
    {
        if (listener == null || s.SpatialBlend <= 0f) return 0f;
        var to = s.Position - listener.Transform.Position;
        if (to.LengthSquared() < 1e-6f) return 0f;
        float side = Vector3.Dot(Vector3.Normalize(to), listener.Transform.Right);
        return Math.Clamp(side * s.SpatialBlend * (1f - s.Spread / 360f), -1f, 1f);
    }
}
