namespace Engine;

/// <summary>Mono PCM samples in -1..1 at a sample rate; the game synthesizes its clips in code.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 22050)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Clips are ready as soon as they exist (nothing is decoded from files).</summary>
    public bool IsReady => Samples.Length > 0;
}
