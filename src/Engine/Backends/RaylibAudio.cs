/*
 * Install registers a per-frame step that compares the engine's playing sources with the voices
 * held here. That step first frees voices whose source has ended or died, then creates, restarts
 * and adjusts the rest. Voices borrow the samples of the cached clip sounds, so those sounds must
 * outlive them.
 */
using Raylib_cs;

namespace Engine.Backends;

/// <summary>
/// Mirrors the engine's playing audio sources onto the sound device: one device sound per clip, uploaded once,
/// and one voice (an alias of it) per source, so many channels can play the same clip at once. Without a sound
/// device (a machine with none) the game runs silent.
/// </summary>
public sealed unsafe class RaylibAudio : IDisposable
{
    private readonly Dictionary<AudioClip, Sound> mClips = new();
    /// <summary>
    /// PlayCount is the source's count when its voice was last started; a difference means Play was
    /// called again.
    /// </summary>
    private readonly Dictionary<AudioSource, (Sound Voice, int PlayCount)> mVoices = new();
    private readonly Runtime mRuntime;
    private readonly bool mReady;

    private RaylibAudio(Runtime runtime)
    {
        mRuntime = runtime;
        Raylib.InitAudioDevice();
        mReady = Raylib.IsAudioDeviceReady();
        if (!mReady) Log.Warning("No sound device: the game runs silent");
        // Creates the audio system first, so its own PreRender step is registered before Mirror.
        AudioSystem.Of(runtime);
        runtime.AddSystem(FramePhase.PreRender, Mirror);
    }

    /// <summary>Opens the sound device and mirrors the runtime's audio each frame.</summary>
    public static RaylibAudio Install(Runtime runtime) => runtime.GetService(r => new RaylibAudio(r));

    private void Mirror()
    {
        if (!mReady) return;
        var listener = AudioSystem.FindListener(mRuntime);
        var playing = AudioSystem.Of(mRuntime).Playing;
        // Loops over a snapshot because entries are removed on the way.
        foreach (var (source, voice) in mVoices.ToArray())
        {
            if (source.IsAlive() && source.IsPlaying) continue;
            Raylib.StopSound(voice.Voice);
            Raylib.UnloadSoundAlias(voice.Voice);
            mVoices.Remove(source);
        }
        foreach (var source in playing)
        {
            if (source.Clip == null) continue;
            if (!mVoices.TryGetValue(source, out var voice))
            {
                // Play raises the count before tracking the source, so a stored 0 differs and the
                // new voice starts below.
                voice = (Raylib.LoadSoundAlias(ClipSound(source.Clip)), 0);
            }
            if (voice.PlayCount != source.PlayCount)
            {
                Raylib.PlaySound(voice.Voice);
                voice.PlayCount = source.PlayCount;
            }
            else if (source.Loop && !Raylib.IsSoundPlaying(voice.Voice))
            {
                // A device sound plays once, so a looping source is started again when its voice
                // runs out.
                Raylib.PlaySound(voice.Voice);
            }
            Raylib.SetSoundVolume(voice.Voice, Math.Clamp(AudioSystem.Gain(source, listener), 0f, 1f));
            // Maps -1..1 onto 1..0: centre gives 0.5, fully right gives 0.
            Raylib.SetSoundPan(voice.Voice, 0.5f - 0.5f * AudioSystem.Pan(source, listener));
            Raylib.SetSoundPitch(voice.Voice, Math.Clamp(source.Pitch, 0.1f, 4f));
            // The tuple is a copy; without storing it back, the sound would restart each frame.
            mVoices[source] = voice;
        }
    }

    private Sound ClipSound(AudioClip clip)
    {
        if (mClips.TryGetValue(clip, out var sound)) return sound;
        var pcm = new short[clip.Samples.Length];
        // Clamping keeps the cast within 16 bits; 0.5 becomes 16383.
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        mClips[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        if (!mReady) return;
        // Aliases go before the sounds whose samples they share, and the device closes last.
        foreach (var v in mVoices.Values) Raylib.UnloadSoundAlias(v.Voice);
        foreach (var s in mClips.Values) Raylib.UnloadSound(s);
        mVoices.Clear();
        mClips.Clear();
        Raylib.CloseAudioDevice();
    }
}
