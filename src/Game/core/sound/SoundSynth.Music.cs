using static Engine.Synth;

namespace Game.Core;

// Music loops: four bars of a soft pad over a bass, with a pentatonic melody. The row's seed picks the key, the
// tempo, the chord progression and the melody, so every music row has its own tune. Every note ends inside the
// loop, so it repeats without a click.
public static partial class SoundSynth
{
    private const int BeatsPerBar = 4;
    private const int Bars = 4;
    /// <summary>Music sits under the effects, which peak near full scale.</summary>
    private const float MusicPeak = 0.6f;

    private static readonly int[] sTempos = { 84, 90, 96, 100, 108 };
    /// <summary>Keys as semitones from A4 (C4, D4, F4, G4, A3).</summary>
    private static readonly int[] sKeys = { -9, -7, -4, -2, -12 };
    /// <summary>Chord roots in semitones above the key; a minor chord on the sixth degree.</summary>
    private static readonly int[][] sProgressions =
    {
        new[] { 0, 7, 9, 5 },
        new[] { 0, 9, 5, 7 },
        new[] { 9, 5, 0, 7 },
        new[] { 0, 5, 9, 7 },
        new[] { 5, 0, 7, 9 },
    };
    private static readonly int[] sPentatonic = { 0, 2, 4, 7, 9, 12, 14, 16 };

    private static float[] MusicLoop(System.Random rng)
    {
        float beat = 60f / sTempos[rng.Next(sTempos.Length)];
        int key = sKeys[rng.Next(sKeys.Length)];
        var progression = sProgressions[rng.Next(sProgressions.Length)];
        float bar = beat * BeatsPerBar;
        var b = Silence(bar * Bars);

        for (int i = 0; i < Bars; i++)
        {
            float start = i * bar;
            int root = key + progression[i];
            bool minor = progression[i] == 9;
            foreach (int step in new[] { 0, minor ? 3 : 4, 7 })
            {
                float f = Note(root - 12 + step);
                AddTone(b, start, bar * 0.98f, f, f, Wave.Sine, 0.08f, 0.25f, 0.35f);
                AddTone(b, start, bar * 0.98f, f * 1.003f, f * 1.003f, Wave.Triangle, 0.04f, 0.3f, 0.4f);
            }
            for (int k = 0; k < BeatsPerBar; k += 2)
            {
                float f = Note(root - 24);
                AddTone(b, start + k * beat, beat * 1.8f, f, f, Wave.Sine, 0.22f, 0.01f, 2.5f);
            }
            Melody(b, rng, start, beat, key, i == Bars - 1);
        }
        return Normalize(b, MusicPeak);
    }

    /// <summary>Scales the buffer so its loudest sample is at peak.</summary>
    private static float[] Normalize(float[] b, float peak)
    {
        float max = 0f;
        foreach (float v in b) max = MathF.Max(max, MathF.Abs(v));
        if (max <= 0f) return b;
        float k = peak / max;
        for (int i = 0; i < b.Length; i++) b[i] *= k;
        return b;
    }

    /// <summary>One bar of melody in half beats; the last bar comes home to the key note so the loop resolves.</summary>
    private static void Melody(float[] b, System.Random rng, float start, float beat, int key, bool lastBar)
    {
        float half = beat * 0.5f;
        int index = rng.Next(sPentatonic.Length);
        for (int n = 0; n < BeatsPerBar * 2; n++)
        {
            bool ending = lastBar && n >= BeatsPerBar * 2 - 2;
            if (!ending && rng.NextDouble() < 0.3) continue;
            index = Math.Clamp(index + rng.Next(-2, 3), 0, sPentatonic.Length - 1);
            int step = ending ? 12 : sPentatonic[index];
            float length = (ending ? 2 : 1 + rng.Next(2)) * half;
            float noteStart = start + n * half;
            length = Math.Min(length, start + BeatsPerBar * beat - noteStart) * 0.95f;
            float f = Note(key + step);
            AddTone(b, noteStart, length, f, f, Wave.Triangle, 0.15f, 0.01f, 3.5f);
            AddTone(b, noteStart, length, f * 2f, f * 2f, Wave.Sine, 0.03f, 0.01f, 5f);
            if (ending) break;
        }
    }
}
