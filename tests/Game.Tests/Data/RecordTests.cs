/*
 * Checks the values that data records derive from their raw integer columns: units, enumerations,
 * lists and lookups. Most tests fill a record in code and read its properties, so no table is
 * needed. The last two register a table first, because saved objects and skill records find their
 * row by id. The scale differs from field to field, so the expected numbers show which divisor
 * belongs to which property.
 */
using System.Numerics;
using Game.Core;

namespace Game.Tests.Data;

public sealed class RecordTests
{
    [Fact]
    public void EquipmentValuesConvertToSeconds()
    {
        // These columns hold tenths: 5 becomes 0.5 seconds, 150 becomes 15 metres and 450 becomes
        // 45 degrees. ResourceType is left unset and must read as -1, not as 0.
        var gun = new EquipData { WeaponType = (int)WEAPON_TYPE.RIFLE, AttackInterval = 5, AtkDis = 150, ReloadTime = 25, AtkAngleMax = 450 };
        Assert.Equal(0.5f, gun.AttackIntervalS);
        Assert.Equal(15f, gun.AtkDisMeter);
        Assert.Equal(2.5f, gun.ReloadTimeS);
        Assert.Equal(45f, gun.AtkAngleMaxF);
        Assert.Equal(-1, (int)gun.ResourceTypeE);
    }

    /// <summary>
    /// A new weapon type needs a row here, since being a gun depends on the type and on no other
    /// field of the record.
    /// </summary>
    [Theory]
    [InlineData(WEAPON_TYPE.COLD_WEAPON, false)]
    [InlineData(WEAPON_TYPE.PISTOL, true)]
    [InlineData(WEAPON_TYPE.RIFLE, true)]
    [InlineData(WEAPON_TYPE.SHOTGUN, true)]
    [InlineData(WEAPON_TYPE.BOMB, false)]
    [InlineData(WEAPON_TYPE.TRAP, false)]
    [InlineData(WEAPON_TYPE.POTION, false)]
    public void OnlyPistolsRiflesAndShotgunsAreGuns(WEAPON_TYPE type, bool gun) =>
        Assert.Equal(gun, new EquipData { WeaponType = (int)type }.IsGunWeapon);

    [Fact]
    public void BuildingPoseIsInMetresAndDegrees()
    {
        // Positions, radius and animation time are divided by ten, but AngleY is already in
        // degrees. BuildingType is given as a raw 3 and must map to BOX.
        var building = new BuildingData { PosX = -30, PosY = 15, PosZ = 200, AngleY = 90, Radius = 25, AnimTime = 35, BuildingType = 3 };
        Assert.Equal(new Vector3(-3f, 1.5f, 20f), building.Pos);
        Assert.Equal(new Vector3(0, 90, 0), building.Angle);
        Assert.Equal(2.5f, building.RadiusMeter);
        Assert.Equal(3.5f, building.AnimTimeS);
        Assert.Equal(BUILDING_FUNCTION_TYPE.BOX, building.BuildingFunctionTypeE);
    }

    /// <summary>
    /// The map is centred on the origin: 2000 decimetres are 200 metres, running from -100 to 100
    /// in four blocks of 50. For -49.9 the distance from the lower edge is 50.1, and 50.1 / 50
    /// falls in block 1; for -50.1 it is 49.9, which is block 0.
    /// </summary>
    [Theory]
    [InlineData(-100f, 0)]
    [InlineData(0f, 2)]
    [InlineData(99.9f, 3)]
    [InlineData(-0.05f, 2)]
    [InlineData(0.05f, 2)]
    [InlineData(-50.1f, 0)]
    [InlineData(-49.9f, 1)]
    [InlineData(100f, 3)]   // on the far edge: kept in the last block
    [InlineData(-150f, 0)]  // outside the map: kept in the first block
    public void BlockIndexCountsFromTheLowerCorner(float x, int block)
    {
        // Both sides are equal, so the same coordinate must give the same index on either axis.
        var map = new MapData { MapSizeX = 2000, MapSizeY = 2000, BlockNum = 4 };
        Assert.Equal(500, map.BlockSizeX);
        Assert.Equal(50, map.BlockSizeXMeter);
        Assert.Equal(block, map.GetBlockX(x));
        Assert.Equal(block, map.GetBlockY(x));
    }

    [Fact]
    public void BlockSizeZeroPutsEverythingInBlockZero()
    {
        // Without a guard, zero blocks would divide by zero. In the second map 3 / 4 is 0 in whole
        // numbers, so the block size itself is zero; both cases answer block 0.
        Assert.Equal(0, new MapData { MapSizeX = 2000, BlockNum = 0 }.GetBlockX(50f));
        Assert.Equal(0, new MapData { MapSizeX = 3, BlockNum = 4 }.GetBlockX(50f));
    }

    [Fact]
    public void MapKindsAndBundleFlag()
    {
        // The flag is the inverse of IsDirectLoad, so a map that leaves the column unset counts as
        // a bundle scene.
        Assert.True(new MapData().IsBundleSceneBool);
        Assert.False(new MapData { IsDirectLoad = 1 }.IsBundleSceneBool);
        Assert.Equal(MAP_TYPE.CHOOSE_MAP, new MapData { MapType = 2 }.MapTypeE);
    }

    [Fact]
    public void NodeScaleAndWalkFactorAreFractions()
    {
        // Scale is in hundredths and WalkParam in tenths, so 150 and 15 both give 1.5. The flat
        // position puts z, not y, in its second component.
        var node = new ChooseMapData { Scale = 150, WalkParam = 15, PosX = 120, PosZ = -40, MapType = 2 };
        Assert.Equal(1.5f, node.ModelScale);
        Assert.Equal(1.5f, node.WalkParamF);
        Assert.Equal(new Vector3(12f, 0f, -4f), node.V3Pos);
        Assert.Equal(new Vector2(12f, -4f), node.V2Pos);
        Assert.Equal(CHOOSE_MAP_TYPE.ITEM_LOCK, node.MapTypeE);
        // An unset WalkParam gives a factor of 1, so multiplying by it changes nothing.
        Assert.Equal(1f, new ChooseMapData().WalkParamF);
    }

    /// <summary>
    /// The id is cut at underscores and the first two parts are joined again. At least three parts
    /// are needed: "Wolf_Idle" has two and gives null, so callers must expect null.
    /// </summary>
    [Theory]
    [InlineData("Wolf_01_Attack", "Wolf_01")]
    [InlineData("Player_0_Run_Fast", "Player_0")]
    [InlineData("Wolf_Idle", null)]
    [InlineData("", null)]
    public void AnimationFileIsTheFirstTwoParts(string id, string? file) =>
        Assert.Equal(file, new ActionData { ID = id }.GetAnimaFileName());

    /// <summary>
    /// A value with no matching mode falls back to ONCE instead of being cast to an undefined
    /// member.
    /// </summary>
    [Theory]
    [InlineData(0, ACTION_WRAP_MODE.ONCE)]
    [InlineData(1, ACTION_WRAP_MODE.LOOP)]
    [InlineData(2, ACTION_WRAP_MODE.CLAMP_FOREVER)]
    [InlineData(7, ACTION_WRAP_MODE.ONCE)]
    public void WrapModeOfUnknownValuesIsOnce(int value, ACTION_WRAP_MODE mode) =>
        Assert.Equal(mode, new ActionData { AnimWrapMode = value }.AnimationWrapMode);

    [Fact]
    public void SkillTimesAreMillisecondsAndDistancesCentimetres()
    {
        // Times divide by 1000 and distances by 100: 2500 is 2.5 seconds and 350 is 3.5 metres.
        var skill = new SkillData { CD = 2500, TraceDistance = 350, CastTime = 200, EffTime_2 = 1250, MoveDistance = 50 };
        Assert.Equal(2.5f, skill.CDSecond);
        Assert.Equal(3.5f, skill.TraceDistanceMeter);
        Assert.Equal(0.2f, skill.CastTimeSecond);
        Assert.Equal(1.25f, skill.EffTime_2Second);
        Assert.Equal(0.5f, skill.MoveDistanceMeter);
    }

    [Fact]
    public void RadiiAreCentimetresAndSpeedsDecimetres()
    {
        // Nothing is set on this record, so the numbers come from its field defaults. Changing a
        // default changes every table row that leaves the cell empty.
        var npc = new NpcData();
        Assert.Equal(0.1f, npc.RadiusMeter);
        Assert.Equal(1f, npc.WalkSpeedMeter);
        Assert.Equal(3f, npc.MoveSpeedMeter);
        Assert.Empty(npc.SkillList);
        Assert.Equal(0.1f, new SceneItemData { PrefabRadius = 10 }.PrefabRadiusMeter);
        Assert.Equal(0.7f, new EffInfoData { Param3 = 7 }.Param3Meter);
    }

    [Fact]
    public void EventOutcomesComeInPairs()
    {
        // The chances add up within each answer, 30 + 40 = 70. Unset slots stay in the lists as 0
        // or "", so one index means the same outcome in the chance, item and info lists.
        var ev = new EventData { Yes_Chance1 = 30, Yes_Chance2 = 40, Yes_Item2 = 100012, No_Chance1 = 5, No_Info2 = "lost" };
        Assert.Equal(70, ev.Yes_Sum_Chance);
        Assert.Equal(5, ev.No_Sum_Chance);
        Assert.Equal(new[] { 30, 40 }, ev.Yes_Chance);
        Assert.Equal(new[] { 0, 100012 }, ev.Yes_Item);
        Assert.Equal(new[] { "", "lost" }, ev.No_Info);
        Assert.Equal(0, ev.ID);
    }

    [Fact]
    public void DropGroupsSkipEmptyOnes()
    {
        // Group 2 has no item and is left out of all the lists, so index 1 is group 3 throughout.
        // Its minimum was never set and stays 0.
        var drop = new DropData { itemid1 = 5, imin1 = 1, imax1 = 3, itemdrop1 = 10, itemid3 = 7, imax3 = 2, itemdrop3 = 4 };
        Assert.Equal(new[] { 5, 7 }, drop.ItemIdList);
        Assert.Equal(new[] { 1, 0 }, drop.MinNumList);
        Assert.Equal(new[] { 3, 2 }, drop.MaxNumList);
        Assert.Equal(new[] { 10, 4 }, drop.DropPercentList);
        Assert.Equal(2, drop.EquvList.Count);
    }

    [Fact]
    public void TextIsTheEnglishColumn() => Assert.Equal("Hello", new TextData { English_Text = "Hello" }.Text);

    [Fact]
    public void AiDrawsStayWithinTheirBounds()
    {
        // SqrtLockDistanceMeter holds the square of the distance, 5 * 5 = 25, which can be
        // compared with a squared distance without taking a root.
        var ai = new AIData { LockDistance = 500, AroundTimeMin = 1000, AroundTimeMax = 2000, AroundMinAngel = 30, AroundMaxAngel = 30, PatrolType = 1 };
        Assert.Equal(5f, ai.LockDistanceMeter);
        Assert.Equal(25f, ai.SqrtLockDistanceMeter);
        Assert.Equal(PATROL_TYPE.CIRCLE, ai.PATROL_Type);
        // Equal bounds must return that bound, 30, even though the upper bound is otherwise
        // excluded.
        Assert.Equal(30, ai.AroundAngle);
        // The time is drawn in whole milliseconds with the maximum left out, so 1999 is the
        // largest draw and 1.999 seconds the upper limit. The result is random, hence fifty
        // samples instead of one value.
        for (int i = 0; i < 50; i++) Assert.InRange(ai.AroundTimeSecond, 1f, 1.999f);
    }

    [Fact]
    public void WeatherIconsFollowTheType()
    {
        // Night types share the moon picture whatever the weather, and the invalid type gives an
        // empty name.
        Assert.Equal("Weather_moon", WeatherData.GetWeatherPic(WEATHER_TYPE.NIGHT_HOT));
        Assert.Equal("Weather_sun", WeatherData.GetWeatherPic(WEATHER_TYPE.HOT));
        Assert.Equal("", WeatherData.GetWeatherPic(WEATHER_TYPE.INVALIDE));
        Assert.Equal(0.4f, new WeatherData { Rate = 40 }.RateF);
    }

    [Fact]
    public void SavedObjectFindsItsBuildingOnlyForBuildings()
    {
        using var fixture = new DataFixture().Table("BuildingData", "*,ID,Name\n*,2003,Workshop");
        // Row 2003 exists in the building table, so only the object type can make this null. The
        // repeated read must give null as well.
        var resource = new SceneItemGameData { ItemData = new SceneItemData { ID = 2003, ItemType = (int)OBJ_TYPE.RESOURCE } };
        Assert.Null(resource.BuildingData);
        Assert.Null(resource.BuildingData);
        var building = new SceneItemGameData { ItemData = new SceneItemData { ID = 2003, ItemType = (int)OBJ_TYPE.BUILDING }, HP = 40 };
        Assert.Equal("Workshop", building.BuildingData!.Name);
        // HP takes the assigned value as it is, even above the 40 it started with.
        building.HP = 200;
        Assert.Equal(200, building.HP);
    }

    [Fact]
    public void SkillRecordsStartFromTheirTableRow()
    {
        using var fixture = new DataFixture().Table("SkillData", "*,ID,CD,Locklevel\n*,11,1500,4");
        // A SkillGameData starts its cooldown count from the row, 1500 ms as 1.5 seconds, and from
        // 0 when the row is missing.
        Assert.Equal(1.5f, new SkillGameData(11).CDTimeCount);
        Assert.Equal(0f, new SkillGameData(99).CDTimeCount);
        // A disabled skill reports unlock level 0, although its row says 4.
        Assert.Equal(0, new CharacterSkillData(11, 1, 0, 0, isDisable: true).UnlockLevel);
        Assert.Equal(4, new CharacterSkillData(11, 1, 0, 0, isDisable: false).UnlockLevel);
        // Unlike SkillGameData, this type starts with no cooldown running, even though row 11 has
        // one.
        Assert.Equal(0f, new CharacterSkillData(11).CDTimeCount);
    }
}
