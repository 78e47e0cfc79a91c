/*
 * Pins the text format of the save codecs in both directions. For reading, a row of Values names a
 * family, Decode runs that family's reader and renders the result as text, and the theory compares
 * this text and checks whether the log reports a bad value. For writing, entries go through the
 * write methods and must give the exact stored text. The last tests cover the conversion between
 * metres and whole decimetres.
 */
using System.Text;
using Engine;
using Game.State;

namespace Game.Tests.Save;

public sealed class SaveCodecTests
{
    /// <summary>
    /// One builder serves several writes within a test, so a writer that failed to start from an
    /// empty builder would carry the previous text into the next result.
    /// </summary>
    private readonly StringBuilder mSb = new();

    /// <summary>Each family read back and described entry by entry, so good and bad inputs compare as text.</summary>
    private static string Decode(string family, string text) => family switch
    {
        "ids" => string.Join(" ", SaveCodecs.Ids.Read("K", text)),
        "slots" => string.Join(" ", SaveCodecs.Slots.Read("K", text).Select(e => $"{e.Slot}:{e.ItemId}x{e.Count}e{e.Endurance}")),
        "produce" => string.Join(" ", SaveCodecs.Produce.Read("K", text).Select(e => $"{e.ItemId}x{e.TargetNum}@{e.StartTime}")),
        "nodes" => string.Join(" ", SaveCodecs.Nodes.Read("K", text).Select(e => $"{e.Id}@{e.StartTime}+{e.Duration}w{e.Weather}{(e.IsLock ? "L" : "")}{(e.IsNew ? "N" : "")}")),
        "items" => string.Join(" ", SaveCodecs.SceneItems.Read("K", text).Select(e => $"{e.Id}h{e.Hp}({e.X},{e.Y},{e.Z})y{e.AnglesY}")),
        "npcs" => string.Join(" ", SaveCodecs.SceneNpcs.Read("K", text).Select(e => $"{e.Id}h{e.Hp}({e.X},{e.Z})")),
        "mail" => string.Join(" ", SaveCodecs.Mail.Read("K", text).Select(m =>
            $"{m.MailTextID}@{m.ReceiveTime}{(m.IsNew ? "N" : "")}{(m.IsCanDelete ? "D" : "")}" +
            (m.ItemIdList == null ? "" : "[" + string.Join(",", m.ItemIdList.Zip(m.ItemNumList!, (i, n) => $"{i}x{n}")) + "]"))),
        "location" => SaveCodecs.ReadLocation("K", text)?.ToString() ?? "none",
        "setting" => SaveCodecs.ReadSetting("K", text) is { } s
            ? $"{s.IsBGMEnable} {s.IsSFXEnable} {s.IsNotificationEnable} {s.SensitiveVal} {s.IsEffectOn?.ToString() ?? "keep"}"
            : "none",
        "long" => SaveCodecs.ReadLong("K", text, -7).ToString(),
        _ => throw new ArgumentException(family),
    };

    // family, stored text, what reads back, whether a bad value is reported
    public static TheoryData<string, string, string, bool> Values => new()
    {
        { "ids", "3;1;2", "3 1 2", false },
        { "ids", "", "", false },
        { "ids", "3;x;2", "3 2", true },
        { "ids", "3;;2", "3 2", true },
        { "ids", "3;99999999999", "3", true },
        { "slots", "0_1001_5_0;5_2001_1_37", "0:1001x5e0 5:2001x1e37", false },
        { "slots", "0_1001_5_0;5_2001_1", "0:1001x5e0", true },
        { "slots", "0_1001_5_0_9;1_1002_2_0", "1:1002x2e0", true },
        { "slots", "-1_1001_5_0;2_1002_0_0;3_1002_2_0", "3:1002x2e0", true },
        { "slots", "garbage", "", true },
        { "produce", "3001_3_1700000000;1001_1_-5", "3001x3@1700000000 1001x1@-5", false },
        { "produce", "3001_0_1;3001_2_1.5;3001_2_9", "3001x2@9", true },
        { "nodes", "1_100_72_2_0_1;4_50_72_4_1_0", "1@100+72w2N 4@50+72w4L", false },
        { "nodes", "1_100_72_2_0;4_50_-1_4_1_0;5_7_72_0_2_1", "5@7+72w0N", true },
        { "items", "1101_30_12_5_-1_90;2003_100_7_1_123_12.5", "1101h30(12,5,-1)y90 2003h100(7,1,123)y12.5", false },
        { "items", "1101_30_12_5_-1_ninety;1101_30_12_5_-1", "", true },
        { "items", "1101_30_1e3_5_-1_90;1101_1_1_1_1_NaN", "", true },
        { "npcs", "6001_20_33_-44;6002_90_-101_3", "6001h20(33,-44) 6002h90(-101,3)", false },
        { "npcs", "6001_20_33;6002_90_-101_3_0;6001_x_1_1", "", true },
        { "mail", "10_100_1_1_1_100:2,200:1", "10@100ND[100x2,200x1]", false },
        { "mail", "11_5_0_0_0;12_6_1_0_0", "11@5 12@6N", false },
        { "mail", "10_100_1_1_1;11_5_0_0_0_100:2;12_6_1_0_2;13_7_0_1_0", "13@7D", true },
        { "mail", "10_100_1_1_1_100:2,200;10_100_1_1_1_100-2", "", true },
        { "location", "3_4_1700000000_1_3_1_2_7", "LocationEntry { CurChooseMapId = 3, TargetChooseMapId = 4, MovingStartTime = 1700000000, IsRun = True, LastEnterChooseMapId = 3, EventIndex = 1, EventProgressIndex = 2, LastBonusMapShowTime = 7 }", false },
        { "location", "", "none", false },
        { "location", "3_4_17_1_3_1_2", "none", true },
        { "location", "3_4_17_1_3_-1_2_0", "none", true },
        { "location", "3_4_x_1_3_1_2_0", "none", true },
        { "setting", "1_0_1_2_0", "True False True 2 False", false },
        { "setting", "1_0_1_2", "True False True 2 keep", false },
        { "setting", "", "none", false },
        { "setting", "1_0_1_3_1", "none", true },
        { "setting", "1_0_1", "none", true },
        { "setting", "1_0_yes_1_1", "none", true },
        { "setting", "1_0_1_1_1_1", "none", true },
        { "long", "1700000000", "1700000000", false },
        { "long", "", "-7", false },
        { "long", "17.5", "-7", true },
    };

    /// <summary>
    /// List families drop a bad entry and keep the rest: "3;x;2" reads as 3 and 2. A slot entry
    /// needs exactly four fields, so one with five is dropped too. Location and setting are single
    /// records, and one bad field loses the whole record. Empty text counts as nothing saved and is
    /// not reported.
    /// </summary>
    [Theory]
    [MemberData(nameof(Values))]
    public void ReadersKeepGoodEntriesAndReportBadOnes(string family, string text, string expected, bool reported)
    {
        using var log = Log.Capture();
        Assert.Equal(expected, Decode(family, text));
        // "K" is the key Decode hands to the readers. Comparing with the flag also proves that
        // good values log no such line.
        Assert.Equal(reported, log.Contains("Bad saved value :: K"));
    }

    [Fact]
    public void ANewDeletableMailWithTwoItemsIsWrittenAsTheLayoutShows()
    {
        var mail = new MailGameData(10, new List<int> { 100, 200 }, new List<int> { 2, 1 }, true, 1700000000, true);
        var noItems = new MailGameData(11, new List<int>(), new List<int>(), false, 5, false);
        // The fifth field tells whether items follow and is not their count: two items still give
        // 1, followed by id:count pairs, while empty lists give 0 and no sixth field.
        Assert.Equal("10_1700000000_1_1_1_100:2,200:1;11_5_0_0_0", SaveCodecs.Mail.Write(mSb, new[] { mail, noItems }));
        Assert.Equal("", SaveCodecs.Mail.Write(mSb, Array.Empty<MailGameData>()));
    }

    [Fact]
    public void WritersJoinEntriesWithoutATrailingSeparator()
    {
        Assert.Equal("0_1001_5_0;5_2001_1_37",
            SaveCodecs.Slots.Write(mSb, new[] { new SlotEntry(0, 1001, 5, 0), new SlotEntry(5, 2001, 1, 37) }));
        Assert.Equal("7", SaveCodecs.Ids.Write(mSb, new[] { 7 }));
        Assert.Equal("1101_30_12_5_-1_90;2003_1_0_0_0_12.5", SaveCodecs.SceneItems.Write(mSb,
            new[] { new SceneItemEntry(1101, 30, 12, 5, -1, 90f), new SceneItemEntry(2003, 1, 0, 0, 0, 12.5f) }));
        Assert.Equal("3_4_17_0_3_1_2_7", SaveCodecs.WriteLocation(mSb, new LocationEntry(3, 4, 17, false, 3, 1, 2, 7)));
        // A null effect setting, which is what a four-field text reads back as, is written as 1.
        Assert.Equal("1_0_1_2_1", SaveCodecs.WriteSetting(mSb, new SettingEntry(true, false, true, 2, null)));
    }

    /// <summary>
    /// Rounding goes toward minus infinity: -0.05 m is -0.5 dm and becomes -1, where truncation
    /// would give 0. The 0.7 row guards the float step: 0.7f lies just under 0.7, so taking the
    /// floor of the exact product would give 6 and not 7.
    /// </summary>
    [Theory]
    [InlineData(-0.05f, -1)]
    [InlineData(0.7f, 7)]
    [InlineData(1.25f, 12)]
    [InlineData(-10.05f, -101)]
    [InlineData(0.09f, 0)]
    [InlineData(-0.01f, -1)]
    [InlineData(123.4f, 1234)]
    public void PositionsAreStoredAsWholeDecimetresRoundedDown(float metres, int decimetres) =>
        Assert.Equal(decimetres, SaveText.ToDecimetres(metres));

    [Fact]
    public void APositionReadBackIsWrittenAgainAsTheSameDecimetres()
    {
        // Covers 2000 m on both sides of zero. Since ToDecimetres rounds down, a value from
        // FromDecimetres that came out a hair low would lose a decimetre, and an object would
        // creep with repeated loads and saves.
        for (int dm = -20000; dm <= 20000; dm++)
            Assert.Equal(dm, SaveText.ToDecimetres(SaveText.FromDecimetres(dm)));
    }
}
