/*
 * Checks the synthesizer that makes a clip for a sound row from its folder, name and loop flag.
 * KindOf picks the kind of sound from those three values, Synthesize computes the samples, ClipFor
 * returns a cached clip, and Register puts it among the Resources under folder and name. The first
 * tests pass plain strings; the last two run over the game's own sound table, so a renamed row
 * there can fail them.
 */
using Engine;
using Game.Core;

namespace Game.Tests.Sound;

public sealed class SoundSynthTests
{
    /// <summary>
    /// The order of matching matters. PickUp must be recognised before the plain Pick that
    /// PickStone falls under, and a music folder outranks the name, so Wind in Sound/Bgm is MUSIC
    /// while Wind in Sound/Ambient is WIND. A name with no known word falls back on the loop flag:
    /// Mystery is MUSIC when looped and BLIP when not.
    /// </summary>
    [Theory]
    [InlineData("Sound/Effect", "FootStep", false, SOUND_KIND.FOOTSTEP)]
    [InlineData("Sound/Effect", "npc_walk", false, SOUND_KIND.FOOTSTEP)]
    [InlineData("Sound/Effect", "ChopTree", false, SOUND_KIND.CHOP)]
    [InlineData("Sound/Effect", "PickStone", false, SOUND_KIND.PICK)]
    [InlineData("Sound/Effect", "PickUp", false, SOUND_KIND.PICK_UP)]
    [InlineData("Sound/Effect", "GatherGrass", false, SOUND_KIND.PICK_UP)]
    [InlineData("Sound/Effect", "NpcHit", false, SOUND_KIND.HIT)]
    [InlineData("Sound/Effect", "PistolShot", false, SOUND_KIND.SHOT)]
    [InlineData("Sound/Effect", "NpcDeath", false, SOUND_KIND.DEATH)]
    [InlineData("Sound/Effect", "BuildFinish", false, SOUND_KIND.SUCCESS)]
    [InlineData("Sound/Effect", "Eat", false, SOUND_KIND.EAT)]
    [InlineData("Sound/Effect", "DrinkWater", false, SOUND_KIND.DRINK)]
    [InlineData("Sound/Ambient", "Campfire", true, SOUND_KIND.FIRE)]
    [InlineData("Sound/Ambient", "Wind", true, SOUND_KIND.WIND)]
    [InlineData("Sound/Effect", "NpcCombat", false, SOUND_KIND.GROWL)]
    [InlineData("Sound/Effect", "Alarm", false, SOUND_KIND.ALARM)]
    [InlineData("Sound/UI", "ButtonClick", false, SOUND_KIND.BUTTON)]
    [InlineData("Sound/UI", "Open", false, SOUND_KIND.BUTTON)]
    [InlineData("Sound/Music", "Forest", true, SOUND_KIND.MUSIC)]
    [InlineData("Sound/Bgm", "Wind", true, SOUND_KIND.MUSIC)]
    [InlineData("Sound/Effect", "Mystery", true, SOUND_KIND.MUSIC)]
    [InlineData("Sound/Effect", "Mystery", false, SOUND_KIND.BLIP)]
    public void KindComesFromTheWordsOfNameAndFolder(string folder, string name, bool loop, SOUND_KIND kind) =>
        Assert.Equal(kind, SoundSynth.KindOf(folder, name, loop));

    [Fact]
    public void TheSameRowAlwaysGivesTheSameClipMadeOnce()
    {
        // Two separate calls are compared sample by sample, so any randomness in the synthesis has
        // to be repeatable for the same row.
        var a = SoundSynth.Synthesize("Sound/Effect", "ChopTree", false);
        var b = SoundSynth.Synthesize("Sound/Effect", "ChopTree", false);
        Assert.Equal(a.Samples, b.Samples);
        var cached = SoundSynth.ClipFor("Sound/Effect", "ChopTree", false);
        // Unlike the comparisons of samples, this asks for the very same object, which shows that
        // the clip is kept after the first call.
        Assert.Same(cached, SoundSynth.ClipFor("Sound/Effect", "ChopTree", false));
        Assert.Equal(a.Samples, cached.Samples);

        var music = SoundSynth.Synthesize("Sound/Music", "MainTheme", true);
        Assert.Equal(music.Samples, SoundSynth.Synthesize("Sound/Music", "MainTheme", true).Samples);
    }

    [Fact]
    public void RowsDifferByKindAndWithinAKind()
    {
        string[] names = { "FootStep", "ChopTree", "PickStone", "PickUp", "NpcHit", "ButtonClick", "Alarm", "Eat", "Drink", "Fire", "Wind" };
        var clips = names.Select(n => SoundSynth.Synthesize("Sound/Effect", n, false)).ToList();
        // Compares each pair once, 55 pairs for 11 names; the message tells which two came out
        // alike.
        for (int i = 0; i < clips.Count; i++)
            for (int j = i + 1; j < clips.Count; j++)
                Assert.False(clips[i].Samples.SequenceEqual(clips[j].Samples), names[i] + " sounds like " + names[j]);

        // These names share a kind and differ only in the digit, so the name itself must influence
        // the samples and not just the kind.
        var step1 = SoundSynth.Synthesize("Sound/Effect", "FootStep1", false);
        var step2 = SoundSynth.Synthesize("Sound/Effect", "FootStep2", false);
        Assert.False(step1.Samples.SequenceEqual(step2.Samples));
        var theme1 = SoundSynth.Synthesize("Sound/Music", "MainTheme", true);
        var theme2 = SoundSynth.Synthesize("Sound/Music", "MenuTheme", true);
        Assert.False(theme1.Samples.SequenceEqual(theme2.Samples));
    }

    [Theory]
    [InlineData("Sound/Effect", "ButtonClick", false, 0.05f, 0.2f)]
    [InlineData("Sound/Effect", "FootStep", false, 0.1f, 0.5f)]
    [InlineData("Sound/Ambient", "Campfire", true, 1f, 4f)]
    [InlineData("Sound/Music", "MainTheme", true, 6f, 14f)]
    public void ClipsAreShortAudibleAndNeverClip(string folder, string name, bool loop, float minSeconds, float maxSeconds)
    {
        var clip = SoundSynth.Synthesize(folder, name, loop);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.True(clip.IsReady);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        // The root mean square measures loudness over the whole clip, while the peak check below
        // looks at the loudest sample. Both are needed: a single spike in silence passes the peak
        // check but not this one.
        double rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
        Assert.True(rms > 0.01, $"{name} is nearly silent (rms {rms:F4})");
        Assert.True(clip.Samples.Max(MathF.Abs) > 0.1f);
    }

    [Fact]
    public void MusicLoopEndsQuietlySoItRepeatsWithoutAClick()
    {
        var clip = SoundSynth.Synthesize("Sound/Music", "MainTheme", true);
        var s = clip.Samples;
        // With the last and first samples both under 0.02 in size, the jump where the loop
        // restarts stays below 0.04.
        Assert.True(MathF.Abs(s[^1]) < 0.02f);
        Assert.True(MathF.Abs(s[0]) < 0.02f);
    }

    [Fact]
    public void RegisteredRowIsAnAssetUnderItsFolderAndName()
    {
        _ = new HeadlessHost();
        // The row sets no loop flag, so its asset must be the clip that ClipFor returns for false.
        // The folder is used by this test alone within the class, which keeps its path apart from
        // those of other rows.
        SoundSynth.Register(new SoundData { Id = 7, Name = "SynthTestPickUp", FullPathName = "SynthTest/Effect" });
        var asset = Resources.Load("SynthTest/Effect/SynthTestPickUp");
        Assert.Same(SoundSynth.ClipFor("SynthTest/Effect", "SynthTestPickUp", false), asset);
        // A row without a name would be registered under its folder and a trailing slash; Register
        // has to skip it.
        SoundSynth.Register(new SoundData { Id = 8, Name = "", FullPathName = "SynthTest/Effect" });
        Assert.False(Resources.IsRegistered("SynthTest/Effect/"));
    }

    /// <summary>
    /// These ids belong to the game's table, not to SoundFixture: 101 is a HIT here but the
    /// chopping sound there.
    /// </summary>
    [Theory]
    [InlineData(1, SOUND_KIND.MUSIC)]
    [InlineData(2, SOUND_KIND.MUSIC)]
    [InlineData(100, SOUND_KIND.FOOTSTEP)]
    [InlineData(101, SOUND_KIND.HIT)]
    [InlineData(102, SOUND_KIND.SHOT)]
    [InlineData(105, SOUND_KIND.CHOP)]
    [InlineData(106, SOUND_KIND.PICK)]
    [InlineData(109, SOUND_KIND.DEATH)]
    [InlineData(110, SOUND_KIND.ALARM)]
    [InlineData(112, SOUND_KIND.PICK_UP)]
    [InlineData(201, SOUND_KIND.BUTTON)]
    [InlineData(206, SOUND_KIND.SUCCESS)]
    public void SoundTableRowsGetTheKindTheirNamesSay(int id, SOUND_KIND kind)
    {
        _ = new HeadlessHost();
        var row = DataManager.GetSoundDataById(id)!;
        // Only an IsLoop of exactly 1 counts as looping.
        Assert.Equal(kind, SoundSynth.KindOf(row.FullPathName, row.Name, row.IsLoop == 1));
    }

    [Fact]
    public void EveryRowOfTheSoundTableHasAReadyClipUnderItsPath()
    {
        _ = new HeadlessHost();
        var rows = DataManager.mSoundDataDic.Rows;
        // Without this check an empty table would let the loop below pass without testing
        // anything.
        Assert.NotEmpty(rows);
        SoundSynth.RegisterTableClips();
        foreach (var row in rows)
        {
            var clip = Assert.IsType<AudioClip>(Resources.Load(row.FullPathName + "/" + row.Name));
            Assert.True(clip.IsReady, row.Name);
        }
    }
}
