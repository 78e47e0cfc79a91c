namespace Game.Core;

/// <summary>A sound, keyed by <see cref="Id"/>.</summary>
public sealed class SoundData
{
    public int Id { get; init; }
    /// <summary>Clip name.</summary>
    public string Name { get; init; } = "";
    /// <summary>Resource folder of the clip.</summary>
    public string FullPathName { get; init; } = "";
    public float PanLevel { get; init; }
    public float Volume { get; init; } = 1f;
    public float MinDistance { get; init; } = 20f;
    /// <summary>Degrees.</summary>
    public float Spread { get; init; } = 180f;
    /// <summary>1 loops.</summary>
    public int IsLoop { get; init; }
    /// <summary>Seconds before playing.</summary>
    public float Delay { get; init; }
    public float FadeInTime { get; init; } = 0.5f;
    public float FadeOutTime { get; init; } = 0.5f;
    /// <summary>Most channels that may play this sound at once.</summary>
    public int CurMaxPlayingCount { get; init; } = 1;
    public int Priority { get; init; } = 128;
}
