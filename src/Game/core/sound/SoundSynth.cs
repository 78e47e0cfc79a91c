using Engine;

namespace Game.Core;

/// <summary>What a synthesized clip sounds like, chosen from the words of a sound row's name and folder.</summary>
public enum SOUND_KIND
{
    MUSIC,
    PICK_UP,
    FOOTSTEP,
    CHOP,
    PICK,
    SHOT,
    HIT,
    DEATH,
    SUCCESS,
    EAT,
    DRINK,
    FIRE,
    WIND,
    GROWL,
    ALARM,
    BUTTON,
    BLIP,
}

/// <summary>
/// The game ships no sound files: every sound row gets a clip made in code and registered as an asset under the
/// row's folder + "/" + name, where the sound manager loads it. The clip depends only on the row's folder, name
/// and loop flag, so the same row always sounds the same; each clip is made once, on first use, and kept.
/// </summary>
public static partial class SoundSynth
{
    /// <summary>Kinds in the order they are tried, each with the word beginnings that select it.</summary>
    private static readonly (SOUND_KIND Kind, string[] Words)[] sKindWords =
    {
        (SOUND_KIND.MUSIC, new[] { "music", "bgm", "theme", "song", "melody" }),
        (SOUND_KIND.SHOT, new[] { "shot", "shoot", "gun", "pistol", "rifle", "bullet", "bow", "arrow", "throw" }),
        (SOUND_KIND.DEATH, new[] { "death", "dead", "die", "lose", "gameover" }),
        (SOUND_KIND.ALARM, new[] { "alarm", "warn", "alert", "danger", "siren" }),
        (SOUND_KIND.PICK_UP, new[] { "pickup", "collect", "gain", "get", "loot", "reward", "coin", "gold", "gather", "grass", "berry", "bush", "harvest" }),
        (SOUND_KIND.FOOTSTEP, new[] { "step", "foot", "walk", "run" }),
        (SOUND_KIND.CHOP, new[] { "chop", "axe", "wood", "tree", "cut", "log" }),
        (SOUND_KIND.PICK, new[] { "pick", "mine", "mining", "stone", "rock", "dig", "iron", "ore" }),
        (SOUND_KIND.HIT, new[] { "hit", "hurt", "punch", "attack", "damage", "melee", "injur", "pain" }),
        (SOUND_KIND.WIND, new[] { "wind", "storm", "breeze", "ambient", "weather", "rain" }),
        (SOUND_KIND.SUCCESS, new[] { "success", "finish", "complete", "build", "upgrade", "level", "victory", "done", "unlock" }),
        (SOUND_KIND.EAT, new[] { "eat", "food", "chew", "crunch", "bite", "use" }),
        (SOUND_KIND.DRINK, new[] { "drink", "water", "gulp", "sip", "pour" }),
        (SOUND_KIND.FIRE, new[] { "fire", "flame", "burn", "camp", "torch" }),
        (SOUND_KIND.GROWL, new[] { "growl", "roar", "combat", "npc", "animal", "wolf", "bear", "beast", "monster", "boar" }),
        (SOUND_KIND.BUTTON, new[] { "button", "btn", "click", "ui", "tap" }),
    };

    private static readonly Dictionary<string, AudioClip> sCache = new(StringComparer.Ordinal);

    /// <summary>Registers the clip of every row of the sound table.</summary>
    public static void RegisterTableClips()
    {
        foreach (var row in DataManager.mSoundDataDic.Rows) Register(row);
    }

    /// <summary>
    /// Registers a row's clip under folder + "/" + name, unless that path already holds an asset. Rows without
    /// a folder or a name have no asset (the sound manager answers them with silence).
    /// </summary>
    public static void Register(SoundData row)
    {
        if (string.IsNullOrEmpty(row.FullPathName) || string.IsNullOrEmpty(row.Name)) return;
        string path = row.FullPathName + "/" + row.Name;
        if (Resources.IsRegistered(path)) return;
        string folder = row.FullPathName, name = row.Name;
        bool loop = row.IsLoop == 1;
        Resources.Register(path, () => ClipFor(folder, name, loop));
    }

    /// <summary>The clip of a row, made on the first request and kept.</summary>
    public static AudioClip ClipFor(string folder, string name, bool loop)
    {
        string key = folder + "/" + name + (loop ? "#loop" : "");
        if (!sCache.TryGetValue(key, out var clip)) sCache[key] = clip = Synthesize(folder, name, loop);
        return clip;
    }

    /// <summary>Makes a row's clip anew (no cache): music loops for music, a short effect of its kind otherwise.</summary>
    public static AudioClip Synthesize(string folder, string name, bool loop)
    {
        var kind = KindOf(folder, name, loop);
        var rng = new System.Random(Seed(folder + "/" + name));
        float[] samples = kind == SOUND_KIND.MUSIC ? MusicLoop(rng) : Effect(kind, rng);
        return new AudioClip(folder + "/" + name, Synth.Finish(samples), Synth.SampleRate);
    }

    /// <summary>
    /// A music folder makes music whatever the name; otherwise the first kind whose word begins a word of the
    /// name, then of the folder. Unrecognised looping rows are music, other rows a plain blip.
    /// </summary>
    public static SOUND_KIND KindOf(string folder, string name, bool loop)
    {
        var folderWords = Words(folder);
        if (Matches(folderWords, sKindWords[0].Words)) return SOUND_KIND.MUSIC;
        var nameWords = Words(name);
        foreach (var words in new[] { nameWords, folderWords })
            foreach (var (kind, beginnings) in sKindWords)
                if (Matches(words, beginnings)) return kind;
        return loop ? SOUND_KIND.MUSIC : SOUND_KIND.BLIP;
    }

    private static bool Matches(List<string> words, string[] beginnings)
    {
        foreach (var w in words)
            foreach (var b in beginnings)
                if (w.StartsWith(b, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>Lower-case words split at separators, digits and capitals, plus each pair of neighbours joined.</summary>
    private static List<string> Words(string text)
    {
        var words = new List<string>();
        var current = new System.Text.StringBuilder();
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            bool split = !char.IsLetter(c) || (char.IsUpper(c) && i > 0 && char.IsLower(text[i - 1]));
            if (split && current.Length > 0)
            {
                words.Add(current.ToString());
                current.Clear();
            }
            if (char.IsLetter(c)) current.Append(char.ToLowerInvariant(c));
        }
        if (current.Length > 0) words.Add(current.ToString());
        for (int i = 0, n = words.Count; i + 1 < n; i++) words.Add(words[i] + words[i + 1]);
        return words;
    }

    /// <summary>A stable hash of the text (the same in every run, unlike string hash codes).</summary>
    private static int Seed(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text)
        {
            hash ^= c;
            hash *= 16777619;
        }
        return (int)(hash & 0x7fffffff);
    }
}
