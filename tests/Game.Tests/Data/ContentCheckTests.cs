/*
 * Checks the content checker, first on the shipped tables, which must raise nothing, and then on
 * small tables with planted faults. Each fake set maps a table name to its text, and the checker
 * answers with messages that carry file, line and cause. The first class covers bad cells, broken
 * references and recipes whose inputs cannot be obtained. The second covers numbers too large to
 * allocate for, and the maps that are kept closed because of them.
 */
using Game.Core;

namespace Game.Tests.Data;

public sealed class ContentCheckTests
{
    [Fact]
    public void ShippedContentIsClean()
    {
        var messages = ContentCheck.Run();
        // The messages are joined into the failure text, so a failing run names each problem and
        // not just the count.
        Assert.True(messages.Count == 0, $"{messages.Count} content problems:\n" + string.Join("\n", messages));
    }

    /// <summary>
    /// Line numbers count the header as 1. Outside ItemData, the faults include skill 12 with no
    /// row, a map block row with one cell too many, weather rates of 50 and 40, and a drop that
    /// asks for two items from one entry. MapData is left out on purpose, as its absence must be
    /// reported.
    /// </summary>
    private static readonly Dictionary<string, string> Broken = new()
    {
        ["ItemData"] =
            "*,ID,ItemName,ItemType,SubType,Stack,Resource,Unlock_Id,Stak\n" +  // line 1
            "*,100012,#{1},0,4,1,,-1,\n" +                                       // 2: fine
            "*,200101,#{2},1,0,0,,-1,\n" +                                       // 3: stack 0
            "*,200102,#{404},1,0,5,200101_2;777_1,55,\n" +                       // 4: unknown recipe item and unlock item, unknown key
            "*,200101,#{2},1,0,5,,-1,\n" +                                       // 5: duplicate
            "*,200103,#{2},one,0,5,,-1,\n" +                                     // 6: bad number
            "*,200104,#{2},0,9,5,x_1,-1,\n",                                     // 7: slot 9, no equip row, broken pair
        ["EquipData"] = "*,ID,WeaponType,BulletId\n*,100012,2,888\n",
        ["MapBlockData"] = "*,ID,BlockData\n*,1,1002,3\n",
        ["NpcData"] = "*,ID,Hp,SkillGroup,DropID\n*,3001,50,11;12,-1\n",
        ["SkillData"] = "*,ID,EffId_0\n*,11,-1\n",
        ["ChooseMapData"] = "*,ID,LinkMap,DaySceneId\n*,1,2,600000\n",
        ["WeatherData"] = "*,ID,Rate\n*,0,50\n*,2,40\n",
        ["DropData"] = "*,ID,DropNum,itemid1,itemdrop1,imin1,imax1\n*,1,2,100012,5,3,1\n",
        ["Localization"] = "KEY,English\n1,Axe\n2,Stone\n1,Again\n",
    };

    [Fact]
    public void BrokenTablesAreReportedByFileAndLine()
    {
        var messages = ContentCheck.Run(Broken);
        string[] expected =
        {
            "Data/ItemData.txt:1: unknown column 'Stak'",
            "Data/ItemData.txt:3: Stack 0 is below 1",
            "Data/ItemData.txt:4: unknown ItemData 777 in Resource",
            "Data/ItemData.txt:4: unknown ItemData 55 in Unlock_Id",
            "Data/ItemData.txt:4: unknown localization key '404' in ItemName",
            "Data/ItemData.txt:5: duplicate ID '200101' (first at line 3)",
            "Data/ItemData.txt:6: bad value 'one' for ItemType",
            "Data/ItemData.txt:7: SubType 9 is outside 0..5",
            "Data/ItemData.txt:7: equipment 200104 has no EquipData row",
            "Data/ItemData.txt:7: bad value 'x_1' in Resource",
            "Data/EquipData.txt:2: unknown ItemData 888 in BulletId",
            "Data/MapBlockData.txt:2: 3 cells for 2 columns (unquoted comma?)",
            "Data/NpcData.txt:2: unknown SkillData 12 in SkillGroup",
            "Data/ChooseMapData.txt:2: unknown ChooseMapData 2 in LinkMap",
            "Data/ChooseMapData.txt:2: unknown MapData 600000 in DaySceneId",
            "Data/WeatherData.txt:3: ID 2 stands at position 1; rows must be 0, 1, 2, … in order",
            "Data/WeatherData.txt:1: the Rate column sums to 90, not 100",
            "Data/DropData.txt:2: imin 3 is above imax 1 for item 100012",
            "Data/DropData.txt:2: DropNum 2 is above the 1 entries with a weight",
            "Data/Localization.txt:4: duplicate key '1' (first at line 2)",
            "Data/MapData.txt:0: table is missing",
            "Data/ItemData.txt:1: missing row 999003 (currencies, the fire and the new game's weapon)",
        };
        // Looks for each message separately, so their order and any further findings do not
        // matter.
        foreach (var line in expected) Assert.Contains(line, messages);
        // The sound rows of a fine table raise nothing, and an optional table may be left out.
        Assert.DoesNotContain(messages, m => m.StartsWith("Data/ItemData.txt:2:", StringComparison.Ordinal));
        Assert.DoesNotContain(messages, m => m.StartsWith("Data/AnalyticsData.txt", StringComparison.Ordinal));
    }

    [Fact]
    public void ARecipeInputThatNothingYieldsIsReported()
    {
        // The map places 1005 and 3002. The first yields wood, the second leads through drop 702
        // to stone. Plank needs wood, and crate needs plank and stone, so both can be made.
        // Nothing gives fibre, which rules out rope and, through it, net.
        var tables = new Dictionary<string, string>
        {
            ["ItemData"] =
                "*,ID,ItemName,ItemType,SubType,Stack,Resource,ProduceTime\n" + // line 1
                "*,200001,Wood,1,0,20,,0\n" +                                   // 2: dropped by the branch pile
                "*,200002,Stone,1,0,20,,0\n" +                                  // 3: in a crate
                "*,200003,Fibre,1,0,20,,0\n" +                                  // 4: nothing gives it
                "*,200004,Plank,1,0,20,200001_2,10\n" +                         // 5: fine
                "*,200005,Crate,1,0,20,200004_1;200002_1,20\n" +                // 6: fine, through the plank
                "*,200006,Rope,1,0,20,200003_3,8\n" +                           // 7: fibre never comes
                "*,200007,Net,1,0,20,200006_1,0\n",                            // 8: needs rope; no time
            ["BuildingData"] = "*,ID,Produce\n*,1005,200004;200005;200006;200007\n",
            ["SceneItemData"] = "*,ID,ItemType,ResourceItemId\n*,1005,1,200001\n*,3002,0,702\n",
            ["DropData"] = "*,ID,DropNum,itemid1,itemdrop1,imin1,imax1\n*,702,1,200002,5,1,1\n",
            ["MapData"] = "*,ID,MapType,MapSizeX,MapSizeY,PosItem\n*,600000,2,100,100,1005_0_0;3002_1_1\n",
        };
        var messages = ContentCheck.Run(tables);
        Assert.Contains("Data/ItemData.txt:7: input 200003 of item 200006 (made in building 1005) is yielded by no map, loot box or recipe", messages);
        // Rope has a recipe but can never be made, so it does not count as a source; the check has
        // to follow recipes through to their inputs.
        Assert.Contains("Data/ItemData.txt:8: input 200006 of item 200007 (made in building 1005) is yielded by no map, loot box or recipe", messages);
        // The net's row raises two separate findings, one for its input and one for its time.
        Assert.Contains("Data/ItemData.txt:8: item 200007 is made in building 1005 but its ProduceTime is 0", messages);
        // The crate's input is itself a product, so silence here shows that chains of recipes are
        // accepted.
        Assert.DoesNotContain(messages, m => m.StartsWith("Data/ItemData.txt:5:", StringComparison.Ordinal) || m.StartsWith("Data/ItemData.txt:6:", StringComparison.Ordinal));
    }
}

public sealed class ContentLimitTests
{
    /// <summary>
    /// Row 100101 is sound in itself but uses block recipe 7, whose count is far too big. Row 999
    /// has an enormous size too, yet its map type does not use it. The EquipData row belongs to an
    /// item whose BulletNum is checked as bag slots.
    /// </summary>
    private static readonly Dictionary<string, string> Oversized = new()
    {
        ["MapData"] =
            "*,ID,SceneName,MapType,MapSizeX,MapSizeY,BlockNum,MapResource,StartPos,StartAngle\n" +  // line 1
            "*,100101,R1,1,1200,1200,4,1_1_7,0;0;0,0;0;0\n" +                                         // 2: fine, recipe 7 too big
            "*,100102,R2,1,2000000000,1200,4,,0;0;0,0;0;0\n" +                                        // 3: size 2e9
            "*,100103,R3,1,1200,1200,100000,,0;0;0,0;0;0\n" +                                         // 4: 100000 blocks
            "*,999,W,2,2000000000,0,1,,0;0;0,0;0;0\n",                                                // 5: world map: size unused
        ["MapBlockData"] = "*,ID,BlockData\n*,7,1101_100000\n",
        ["SceneItemData"] = "*,ID,ItemType\n*,1101,1\n",
        ["DropData"] = "*,ID,DropNum,itemid1,itemdrop1,imin1,imax1\n*,1,1,200001,5,1,2000000000\n",
        ["ItemData"] = "*,ID,ItemType,SubType,Stack\n*,200001,1,0,20\n*,100050,0,3,1\n",
        ["EquipData"] = "*,ID,BulletNum\n*,100050,1000000000\n",
    };

    [Fact]
    public void ValuesThatSizeMemoryAreRangeChecked_AndMapsThatCannotBeBuiltStayClosed()
    {
        // Report asks for each table by name and takes its bytes; null tells it that the table
        // does not exist.
        var report = ContentCheck.Report(name => Oversized.TryGetValue(name, out var t) ? System.Text.Encoding.UTF8.GetBytes(t) : null);
        string[] expected =
        {
            "Data/MapData.txt:3: map size 2000000000x1200 is outside 1..4000; the map stays closed",
            "Data/MapData.txt:4: BlockNum 100000 is outside 1..64; the map stays closed",
            "Data/MapBlockData.txt:2: count 100000 in BlockData is outside 1..500",
            "Data/DropData.txt:2: imin 1 and imax 2000000000 for item 200001 are outside 0..10000",
            "Data/EquipData.txt:2: bag slots 1000000000 in BulletNum are outside 0..32",
        };
        foreach (var line in expected) Assert.Contains(line, report.Findings);
        // Keys are sorted because the dictionary promises no order. Map 100101 is not among them:
        // the bad count in its block recipe is a finding but does not close it.
        Assert.Equal(new[] { 100102, 100103 }, report.ClosedMaps.Keys.Order());
        // The stored reason is the finding without its closing words about the map staying closed.
        Assert.Equal("Data/MapData.txt:3: map size 2000000000x1200 is outside 1..4000", report.ClosedMaps[100102]);
        // Only a size complaint is ruled out for the world map's row; other findings on it are
        // allowed.
        Assert.DoesNotContain(report.Findings, m => m.StartsWith("Data/MapData.txt:5:", StringComparison.Ordinal) && m.Contains("size"));
    }
}
