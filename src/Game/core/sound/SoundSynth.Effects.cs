/*
 * Turns a sound kind and a seeded generator into raw samples for Synthesize, which hands them to
 * Synth.Finish. Each case makes a silent buffer as long as the clip, adds its layers with AddTone
 * and returns it, so the buffer must be long enough for the last layer to end. The layers of a
 * clip share one pitch factor, and noise layers also take a noise seed. Both are drawn before the
 * switch and some kinds draw more in their loops, so adding, removing or reordering a draw changes
 * how existing rows sound.
 */
using Engine;
using static Engine.Synth;

namespace Game.Core;

// The short effects: each kind has its own recipe of tones and filtered noise; the row's seed shifts pitch and
// timing a little, so two rows of one kind are related but not the same.
public static partial class SoundSynth
{
    /// <summary>
    /// Starts and lengths are in seconds, and the two pitches of a layer are where it begins and
    /// where it ends.
    /// </summary>
    private static float[] Effect(SOUND_KIND kind, System.Random rng)
    {
        // NextDouble stays below 1, so p runs from 0.88 to just under 1.12: a layer written as 420
        // begins between about 370 and 470.
        float p = 0.88f + 0.24f * (float)rng.NextDouble();
        // Noise layers within a clip count up from this seed, so each gets a seed of its own.
        int seed = rng.Next();
        switch (kind)
        {
            case SOUND_KIND.FOOTSTEP:
            {
                var b = Silence(0.22f);
                AddTone(b, 0f, 0.14f, 420f * p, 180f * p, Wave.Noise, 0.9f, 0.004f, 28f, seed);
                AddTone(b, 0.02f, 0.1f, 1800f * p, 900f * p, Wave.Noise, 0.22f, 0.003f, 40f, seed + 1);
                AddTone(b, 0f, 0.12f, 90f * p, 60f * p, Wave.Sine, 0.45f, 0.003f, 30f);
                return b;
            }
            case SOUND_KIND.CHOP:
            {
                var b = Silence(0.35f);
                AddTone(b, 0f, 0.3f, 1200f * p, 500f * p, Wave.Noise, 0.8f, 0.002f, 22f, seed);
                AddTone(b, 0f, 0.3f, 220f * p, 110f * p, Wave.Sine, 0.7f, 0.002f, 14f);
                AddTone(b, 0f, 0.03f, 660f * p, 600f * p, Wave.Triangle, 0.15f, 0.001f, 60f);
                return b;
            }
            case SOUND_KIND.PICK:
            {
                var b = Silence(0.45f);
                AddTone(b, 0f, 0.45f, 1760f * p, 1750f * p, Wave.Sine, 0.42f, 0.001f, 9f);
                AddTone(b, 0f, 0.4f, 2660f * p, 2650f * p, Wave.Sine, 0.22f, 0.001f, 12f);
                AddTone(b, 0f, 0.3f, 3520f * p, 3510f * p, Wave.Sine, 0.1f, 0.001f, 16f);
                // The strike noise leaves out p, so only the ringing layers above change pitch
                // from row to row.
                AddTone(b, 0f, 0.04f, 4000f, 3000f, Wave.Noise, 0.5f, 0.001f, 80f, seed);
                return b;
            }
            case SOUND_KIND.HIT:
            {
                var b = Silence(0.3f);
                AddTone(b, 0f, 0.3f, 160f * p, 55f * p, Wave.Sine, 0.9f, 0.002f, 12f);
                AddTone(b, 0f, 0.2f, 900f * p, 300f * p, Wave.Noise, 0.6f, 0.002f, 25f, seed);
                return b;
            }
            case SOUND_KIND.PICK_UP:
            {
                var b = Silence(0.28f);
                AddTone(b, 0f, 0.1f, 660f * p, 660f * p, Wave.Triangle, 0.45f, 0.004f, 10f);
                // The second note is a fifth higher (990 / 660 = 1.5) and enters at 0.08, before
                // the first ends at 0.1. It ends at 0.28, exactly the buffer length.
                AddTone(b, 0.08f, 0.2f, 990f * p, 990f * p, Wave.Triangle, 0.45f, 0.004f, 10f);
                AddTone(b, 0.08f, 0.2f, 1980f * p, 1980f * p, Wave.Sine, 0.1f, 0.004f, 14f);
                return b;
            }
            case SOUND_KIND.BUTTON:
            {
                var b = Silence(0.09f);
                AddTone(b, 0f, 0.08f, 1200f * p, 900f * p, Wave.Sine, 0.5f, 0.001f, 45f);
                AddTone(b, 0f, 0.04f, 2400f * p, 2400f * p, Wave.Triangle, 0.1f, 0.001f, 80f);
                return b;
            }
            case SOUND_KIND.ALARM:
            {
                var b = Silence(0.9f);
                // The beeps start at 0, 0.29 and 0.58 with pitches 880, 660 and 880 times p. Each
                // lasts 0.26, which leaves gaps of 0.03, and the last ends at 0.84.
                for (int i = 0; i < 3; i++)
                    AddTone(b, i * 0.29f, 0.26f, (i % 2 == 0 ? 880f : 660f) * p, (i % 2 == 0 ? 880f : 660f) * p,
                        Wave.Triangle, 0.45f, 0.01f, 3f);
                return b;
            }
            case SOUND_KIND.EAT:
            {
                var b = Silence(0.5f);
                // Each bite is late by up to 0.02, so the rhythm is uneven; the latest possible
                // end is 0.33 + 0.02 + 0.08 = 0.43, inside the buffer.
                for (int i = 0; i < 4; i++)
                    AddTone(b, i * 0.11f + 0.02f * (float)rng.NextDouble(), 0.08f, 2500f * p, 1200f * p, Wave.Noise, 0.6f,
                        0.002f, 35f, seed + i);
                return b;
            }
            case SOUND_KIND.DRINK:
            {
                var b = Silence(0.6f);
                for (int i = 0; i < 3; i++)
                    AddTone(b, i * 0.18f, 0.15f, 320f * p, 180f * p, Wave.Sine, 0.55f, 0.01f, 10f);
                return b;
            }
            case SOUND_KIND.FIRE:
            {
                var b = Silence(2f);
                AddTone(b, 0f, 2f, 500f * p, 500f * p, Wave.Noise, 0.22f, 0.02f, 0f, seed);
                // Crackles start before 1.95 and last 0.03, so none is cut off at the end of the
                // buffer. Each takes two draws, first its start and then its level (0.35 to 0.65).
                for (int i = 0; i < 24; i++)
                    AddTone(b, 1.95f * (float)rng.NextDouble(), 0.03f, 3000f, 1500f, Wave.Noise, 0.35f + 0.3f * (float)rng.NextDouble(),
                        0.001f, 120f, seed + i + 1);
                return b;
            }
            case SOUND_KIND.WIND:
            {
                var b = Silence(3f);
                AddTone(b, 0f, 3f, 300f * p, 300f * p, Wave.Noise, 0.3f, 0.05f, 0f, seed);
                // Gusts start 0.7 apart and last 0.9, so neighbours overlap by 0.2. The last runs
                // from 2.1 to 3, the very end of the buffer; a longer or later gust needs a longer
                // buffer.
                for (int i = 0; i < 4; i++)
                    AddTone(b, i * 0.7f, 0.9f, (250f + 450f * (float)rng.NextDouble()) * p, 300f * p, Wave.Noise, 0.6f, 0.4f,
                        1.2f, seed + i + 1);
                return b;
            }
            case SOUND_KIND.SHOT:
            {
                var b = Silence(0.5f);
                AddTone(b, 0f, 0.35f, 5000f * p, 800f * p, Wave.Noise, 1f, 0.001f, 18f, seed);
                AddTone(b, 0f, 0.4f, 120f * p, 50f * p, Wave.Sine, 0.8f, 0.001f, 10f);
                return b;
            }
            case SOUND_KIND.SUCCESS:
            {
                var b = Silence(0.8f);
                // Semitones of a major chord up to the octave. Note counts from A4, so 3 + step
                // gives C5, E5, G5 and C6 before p is applied. The last note starts at 0.33 and
                // ends at 0.73.
                int[] steps = { 0, 4, 7, 12 };
                for (int i = 0; i < steps.Length; i++)
                {
                    float f = Note(3 + steps[i]) * p;
                    AddTone(b, i * 0.11f, 0.4f, f, f, Wave.Triangle, 0.35f, 0.005f, 6f);
                    AddTone(b, i * 0.11f, 0.3f, f * 2f, f * 2f, Wave.Sine, 0.08f, 0.005f, 8f);
                }
                return b;
            }
            case SOUND_KIND.DEATH:
            {
                var b = Silence(1.3f);
                // Falling semitones: Note gets -5, -8 and -12, which are E4, C sharp 4 and A3
                // before p. Notes start 0.35 apart and last 0.5, so they overlap, and the last
                // ends at 1.2.
                int[] steps = { 0, -3, -7 };
                for (int i = 0; i < steps.Length; i++)
                {
                    float f = Note(-5 + steps[i]) * p;
                    AddTone(b, i * 0.35f, 0.5f, f, f * 0.98f, Wave.Triangle, 0.4f, 0.01f, 3f);
                }
                AddTone(b, 0f, 1.3f, 73f * p, 55f * p, Wave.Sine, 0.3f, 0.05f, 2f);
                return b;
            }
            case SOUND_KIND.GROWL:
            {
                var b = Silence(0.7f);
                AddTone(b, 0f, 0.7f, 95f * p, 70f * p, Wave.Saw, 0.3f, 0.05f, 3f);
                AddTone(b, 0f, 0.6f, 350f * p, 250f * p, Wave.Noise, 0.4f, 0.04f, 4f, seed);
                return b;
            }
            // BLIP lands here, as does a new kind until it gets a case. MUSIC does not, because
            // Synthesize sends it to MusicLoop.
            default:
            {
                var b = Silence(0.16f);
                AddTone(b, 0f, 0.15f, 880f * p, 880f * p, Wave.Sine, 0.4f, 0.003f, 20f);
                return b;
            }
        }
    }
}
