/*
 * Pins the small rules and fixed numbers that GameDefine and the game's enumerations supply. The
 * theories pass one input row at a time to a static lookup or formula and compare the exact
 * result. The facts cast enumeration members to int, so renumbering one fails here even when the
 * code still compiles. No state is shared between the tests, so their order does not matter.
 */
using System.Numerics;
using Game.Core;

namespace Game.Tests.Data;

public sealed class GameDefineTests
{
    /// <summary>
    /// Defence is a percentage taken off the attack. 7 against 50 is 3.5 and must come out as 4, so
    /// cutting off the fraction would fail. A negative defence adds damage: 10 against -50 gives
    /// 15.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 10)]
    [InlineData(10, 50, 5)]
    [InlineData(7, 50, 4)]
    [InlineData(10, 100, 0)]
    [InlineData(10, 150, 0)] // defence above 100 blocks the hit, it does not heal
    [InlineData(10, -50, 15)]
    public void AttackAgainstPercentDefence(int atk, int def, int damage) => Assert.Equal(damage, GameDefine.GetAtkVal(atk, def));

    /// <summary>
    /// The rows fit missing / 4 + 1 in whole numbers: 3 gives 0 + 1, 4 gives 1 + 1, 100 gives 25 +
    /// 1. Nothing missing still costs 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(100, 26)]
    public void EnergyCostOfMissingEnergy(int missing, int cost) => Assert.Equal(cost, GameDefine.GetEnergyCost(missing));

    /// <summary>
    /// An unknown icon name gives a zero size instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("hp", 20, 20)]
    [InlineData("mian_jiezhi", 22, 13)]
    [InlineData("zhongdu", 30, 30)]
    [InlineData("nothing", 0, 0)]
    public void AttributeIconSizes(string icon, float w, float h) =>
        Assert.Equal(new Vector2(w, h), GameDefine.GetAttrIconSizeDic(icon));

    [Theory]
    [InlineData(ATTRIBUTE_TYPE.HP_VALUE, "hp")]
    [InlineData(ATTRIBUTE_TYPE.COLD_LIMIT, "hanleng")]
    [InlineData(ATTRIBUTE_TYPE.COLD_VALUE, "hanleng")]
    [InlineData(ATTRIBUTE_TYPE.WALK_SPEED, "icon_sudu")]
    [InlineData(ATTRIBUTE_TYPE.ATK_SPEED, "")]
    [InlineData(ATTRIBUTE_TYPE.HP_LIMIT, "")]
    public void AttributeIcons(ATTRIBUTE_TYPE type, string sprite) => Assert.Equal(sprite, GameDefine.GetAttributeIcon(type));

    [Fact]
    public void NightWeatherIsDayWeatherPlusTheOffset()
    {
        // The loop needs the day members to be consecutive. A sum that hits no member prints as a
        // bare number and so fails the prefix check.
        for (var day = WEATHER_TYPE.SUN; day <= WEATHER_TYPE.RAIN; day++)
            Assert.StartsWith("NIGHT_" + day, ((WEATHER_TYPE)((int)day + GameDefine.WEATHER_NIGHT_DIF)).ToString());
    }

    [Fact]
    public void EnumerationValuesAreExact()
    {
        // 2006 is skipped, so the members after MAIL_BOX cannot rely on automatic numbering.
        Assert.Equal(new[] { 0, 2001, 2002, 2003, 2004, 2005, 2007 },
            new[] { BUILDING_TYPE.BOX, BUILDING_TYPE.BAG, BUILDING_TYPE.WATER_HOUSE, BUILDING_TYPE.ITEM_HOUSE,
                BUILDING_TYPE.IRON_HOUSE, BUILDING_TYPE.MAIL_BOX, BUILDING_TYPE.STORE_HOUSE }.Select(b => (int)b));
        Assert.False(Enum.IsDefined(typeof(ATTRIBUTE_TYPE), 22));
        Assert.Equal(902, (int)ATTRIBUTE_TYPE.ATK_RECOIL);
        Assert.Equal(-1, (int)ITEM_CONTAINER_TYPE.INVALID);
        Assert.Equal(new[] { 21, 22, 23, 24, 28, 30, 31 },
            new[] { LAYER_DEFINE.CULL20, LAYER_DEFINE.CULL50, LAYER_DEFINE.CULL100, LAYER_DEFINE.NOCULL, LAYER_DEFINE.FAKEOBJ,
                LAYER_DEFINE.NPC, LAYER_DEFINE.MAINPLAYER }.Select(l => (int)l));
    }
}
