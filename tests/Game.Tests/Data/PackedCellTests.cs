/*
 * Feeds small tables through DataReader.Parse and checks the lists, vectors and colours that the
 * records build from packed cells. A test writes a header and rows as text, takes the parsed
 * record and reads its derived properties. Entries that cannot be read are left out or replaced by
 * a neutral value, and several tests also look for the logged message or the parse issue. Cells
 * that contain commas are quoted, because a bare comma would end the cell.
 */
using System.Numerics;
using System.Text;
using Engine;
using Game.Core;

namespace Game.Tests.Data;

/// <summary>Each packed grammar read at load, on a valid and on a broken cell.</summary>
public sealed class PackedCellTests
{
    /// <summary>
    /// Single throws unless the table yields exactly one row, so a row that was wrongly skipped
    /// fails at once. Parse below keeps the whole result for tests that need the issues.
    /// </summary>
    private static T Row<T>(string table) where T : class, new() =>
        DataReader.Parse<T>("Fixture", Encoding.UTF8.GetBytes(table)).Rows.Single();

    private static TableParse<T> Parse<T>(string table) where T : class, new() =>
        DataReader.Parse<T>("Fixture", Encoding.UTF8.GetBytes(table));

    [Fact]
    public void PairListsGiveIdsAndCounts()
    {
        // The entry "200102_2_ignored" uses its first two parts only, and the semicolon at the end
        // adds no entry. A column missing from the table gives an empty list, not null.
        var item = Row<ItemData>("*,ID,Resource\n*,1,\"200101_3;200102_2_ignored;\"");
        Assert.Equal(new[] { 200101, 200102 }, item.ResourceIdList);
        Assert.Equal(new[] { 3, 2 }, item.ResourceNumList);
        Assert.Empty(Row<ItemData>("*,ID\n*,1").ResourceIdList);
    }

    [Fact]
    public void BrokenPairEntriesAreReportedAndSkipped()
    {
        using var log = Log.Capture();
        var parse = Parse<BuildingData>("*,ID,Resource\n*,2001,100_2;x_3;7");
        var building = parse.Rows.Single();
        Assert.Equal(new[] { 100 }, building.ResourceIdList);
        Assert.Contains("error datafile=Fixture fieldinfo=Resource fieldinfoValue=x_3  ID 2001", log.Messages);
        Assert.Contains("error datafile=Fixture fieldinfo=Resource fieldinfoValue=7  ID 2001", log.Messages);
        Assert.All(parse.Issues, i => Assert.Equal(2, i.Line));
    }

    [Theory]
    [InlineData("1;2;3", new[] { 1, 2, 3 })]
    [InlineData("4", new[] { 4 })]
    [InlineData("", new int[0])]
    [InlineData("1;two;3", new[] { 1, 3 })]
    public void IdListsKeepTheReadableIds(string cell, int[] expected)
    {
        // Four record types are read with the same cell, so their id lists must follow one rule:
        // "1;two;3" loses the bad entry and keeps 1 and 3.
        Assert.Equal(expected, Row<NpcData>($"*,ID,SkillGroup\n*,1,{cell}").SkillList);
        Assert.Equal(expected, Row<ChooseMapData>($"*,ID,LinkMap\n*,1,{cell}").LinkMapList);
        Assert.Equal(expected, Row<BuildingData>($"*,ID,Produce\n*,1,{cell}").ProduceIdList);
        Assert.Equal(expected, Row<ExpData>($"*,ID,BonusMapId\n*,1,{cell}").BonusIdList);
    }

    [Fact]
    public void StartPoseIsReadInDecimetresAndDegrees()
    {
        // Positions are divided by ten, so 10;15;-20 becomes (1, 1.5, -2), while angles are taken
        // as they stand.
        var map = Row<MapData>("*,ID,StartPos,StartAngle\n*,1,10;15;-20,0;90;0");
        Assert.Equal(new Vector3(1f, 1.5f, -2f), map.PlayerPos);
        Assert.Equal(new Vector3(0, 90, 0), map.PlayerAngle);

        using var log = Log.Capture();
        // Two parts instead of three give the zero vector as a whole, not a half-filled one.
        var broken = Row<MapData>("*,ID,StartPos\n*,2,10;15");
        Assert.Equal(Vector3.Zero, broken.PlayerPos);
        Assert.Contains("error datafile=Fixture fieldinfo=StartPos fieldinfoValue=10;15  ID 2", log.Messages);
    }

    [Fact]
    public void PlacedObjectsKeepTheirYawOrDrawOneOnce()
    {
        // An entry is id_x_z with an optional yaw: 2002_10_-20_90 lands at (1, 0, -2) facing 90.
        // Entries with an unreadable id or coordinate vanish from the id, position and angle lists
        // together, which keeps their indexes aligned.
        var map = Row<MapData>("*,ID,TargetPosItem,PosMonster\n*,1,2002_10_-20_90;2003_5_5;bad_1_2,3001_30_40;9_x_1");
        Assert.Equal(new[] { 2002, 2003 }, map.TargetPosItemIdList);
        Assert.Equal(new Vector3(1f, 0f, -2f), map.TargetPosItemPosList[0]);
        Assert.Equal(90f, map.TargetPosItemAngleList[0]);
        // 2003_5_5 has no yaw, so one is drawn at random. A second read must return the same
        // number, or the object would turn between reads.
        float drawn = map.TargetPosItemAngleList[1];
        Assert.InRange(drawn, 0f, 359f);
        Assert.Equal(drawn, map.TargetPosItemAngleList[1]);
        Assert.Equal(new[] { 3001 }, map.FlashPosMonsterIdList);
        Assert.Equal(new Vector3(3f, 0f, 4f), map.FlashPosMonsterPosList[0]);
        Assert.Empty(map.FlashPosItemAngleList);
        Assert.Empty(map.TargetPosMonsterIdList);
    }

    [Fact]
    public void BlockEntriesCountFromOneAndFindTheirRecipe()
    {
        // The block table has to exist before the map's entries are resolved. Its two rows also
        // show that a recipe may join id and count with a comma or an underscore.
        using var fixture = new DataFixture().Table("MapBlockData", "*,ID,BlockData\n*,5,\"1002,3;1003,1\"\n*,6,1004_2");
        var map = Row<MapData>("*,ID,MapResource,MapMonster\n*,1,1_1_5;2_3_6;1_1,4_4_77");
        var blocks = map.ResourceBlockGameData;
        Assert.Equal(2, blocks.Count);
        // Map cells count from one and the results from zero: "1_1_5" becomes block (0, 0) with
        // recipe 5. "1_1" names no recipe and is dropped.
        Assert.Equal((0, 0, 5), (blocks[0].X, blocks[0].Y, blocks[0].BolckData.ID));
        Assert.Equal((1, 2, 6), (blocks[1].X, blocks[1].Y, blocks[1].BolckData.ID));
        Assert.Equal(new[] { 1002, 1003 }, blocks[0].BolckData.BlockDataIdList);
        Assert.Equal(new[] { 2 }, blocks[1].BolckData.BlockDataNumList);
        // A recipe id the block table lacks leaves the entry out.
        Assert.Empty(map.MonsterBlockGameData);
    }

    [Fact]
    public void BlockRecipeWithoutCountIsReported()
    {
        // "1002" lacks its count and is skipped with one issue, and reading goes on to 1003.
        var parse = Parse<MapBlockData>("*,ID,BlockData\n*,5,\"1002;1003,1\"");
        Assert.Equal(new[] { 1003 }, parse.Rows.Single().BlockDataIdList);
        Assert.Single(parse.Issues);
    }

    /// <summary>
    /// One column serves two meanings. A plain number is cold defence, while type_amount pairs are
    /// food effects and leave cold defence at 0; in "3_20" the 3 is the number of HP_VALUE.
    /// </summary>
    [Theory]
    [InlineData("30", 30, "")]
    [InlineData("", 0, "")]
    [InlineData("3_20;5_10", 0, "HP_VALUE:20,HUNGRY_VALUE:10")]
    [InlineData("3_x", 0, "")]
    public void EffectValIsColdDefenceOrFoodPairs(string cell, int cold, string food)
    {
        var equip = Row<EquipData>($"*,ID,EffectVal\n*,1,{cell}");
        Assert.Equal(cold, equip.ColdDefVal);
        Assert.Equal(food, string.Join(",", equip.FoodEffectVal.Select(f => $"{f.Type}:{f.Amount}")));
    }

    [Fact]
    public void HashListsGiveTexts()
    {
        // The parts are separated by # and stay strings, even when they look like numbers.
        Assert.Equal(new[] { "12", "13" }, Row<SkillData>("*,ID,CamRockID\n*,1,12#13").CamRockIDList);
        Assert.Empty(Row<SkillData>("*,ID\n*,1").CamRockIDList);
    }

    [Fact]
    public void ColourChannelsCountIn256ths()
    {
        // The divisor is 256, so 128 gives exactly 0.5 and 255 stays just under 1. Alpha is 1. A
        // cell with two channels and a missing column both give white.
        var look = Row<WeatherEffectData>("*,ID,LightColor,FogColor\n*,0,255_128_0,255_1");
        Assert.Equal(new Color(255 / 256f, 0.5f, 0f, 1f), look.CLightColor);
        Assert.Equal(Color.White, look.CFogColor);
        Assert.Equal(Color.White, look.CFloorFogColor);
    }

    [Fact]
    public void UnlockItemsAndOfferItemsArePairs()
    {
        var node = Row<ChooseMapData>("*,ID,UnlockItem\n*,3,100012_2");
        Assert.Equal((100012, 2), (node.UnlockItemIdList[0], node.UnlockItemNumList[0]));
        var shop = Row<ShopData>("*,ID,Item_Id\n*,1,999003_100;999002_5");
        Assert.Equal(new[] { 999003, 999002 }, shop.ItemIdList);
        Assert.Equal(new[] { 100, 5 }, shop.ItemNumList);
    }

    [Fact]
    public void RecordsMadeInCodeParseOnFirstUse()
    {
        // No reader touches these objects, so the lists have to be built from the raw text when
        // they are first asked for.
        var item = new ItemData { ID = 1, Resource = "5_6" };
        Assert.Equal(new[] { 5 }, item.ResourceIdList);
        Assert.Equal(12, new EquipData { EffectVal = "12" }.ColdDefVal);
    }
}
