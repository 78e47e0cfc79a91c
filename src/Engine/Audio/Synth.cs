namespace Engine;

/// <summary>
/// Small sound synthesis: tones, noise, envelopes and mixing into PCM buffers. The game builds its footsteps,
/// chops, hits and music loops from these so it ships no sound files.
/// </summary>
public static class Synth
{
    public const int SampleRate = 22050;

    public enum Wave { Sine, Square, Triangle, Saw, Noise }

    public static float[] Silence(float seconds) => new float[Math.Max(1, (int)(seconds * SampleRate))];

    /// <summary>Adds a note into the buffer at a start time, with a short attack and an exponential decay.</summary>
    public static void AddTone(float[] buffer, float start, float seconds, float freq, float freqEnd, Wave wave,
        float gain, float attack = 0.005f, float decay = 8f, int seed = 1)
    {
        int from = (int)(start * SampleRate);
        int count = (int)(seconds * SampleRate);
        var rng = new System.Random(seed);
        double phase = 0;
        float lowpass = 0;
        for (int i = 0; i < count && from + i < buffer.Length; i++)
        {
            float t = i / (float)SampleRate;
            float k = count <= 1 ? 0 : i / (float)(count - 1);
            float f = freq + (freqEnd - freq) * k;
            phase += f / SampleRate;
            float p = (float)(phase - Math.Floor(phase));
            float v = wave switch
            {
                Wave.Sine => MathF.Sin(p * MathF.Tau),
                Wave.Square => p < 0.5f ? 1f : -1f,
                Wave.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
                Wave.Saw => 2f * p - 1f,
                _ => (float)(rng.NextDouble() * 2 - 1),
            };
            if (wave == Wave.Noise)
            {
                // Noise is low-passed by the "frequency" so a chop thuds and a footstep rustles.
                float alpha = Math.Clamp(f / SampleRate * 6.28f, 0.01f, 1f);
                lowpass += alpha * (v - lowpass);
                v = lowpass * 1.5f;
            }
            float env = (t < attack ? t / attack : 1f) * MathF.Exp(-decay * t);
            float tail = Math.Min(1f, (count - i) / (0.004f * SampleRate)); // no click at the end
            buffer[from + i] += v * gain * env * tail;
        }
    }

    /// <summary>Clamps the buffer into -1..1 with a soft knee.</summary>
    public static float[] Finish(float[] buffer)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] = MathF.Tanh(buffer[i]);
        return buffer;
    }

    /// <summary>Frequency of a note, semitones from A4 (440 Hz).</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);
}
