/*
 * Checks the HUD's state icons, the colours of the equipment figure, and the day and time labels.
 * A state can reach an icon in three ways: Fresh reads it from the player, a static
 * PlayerInfoRootLogic push sets it, or the player's setter passes it on. Poison also switches an
 * overlay that belongs to BloodRootLogic. What the HUD reads while opening, such as the day
 * counter, has to be set before OpenHud.
 */
using Game.Core;
using Game.Screens;
using Game.Tests.Items.Screens;

namespace Game.Tests.Screens.Hud;

public sealed class StateIconTests
{
    [Theory]
    [InlineData("cold", true)]
    [InlineData("poison", true)]
    [InlineData("sick", true)]
    [InlineData("none", false)]
    public void FreshShowsTheIconOfEachStateAtItsThreshold(string state, bool shown)
    {
        using var f = new HudFixture();
        var p = f.Player;
        switch (state)
        {
            // The limits are inclusive: a value equal to its threshold already shows the icon, and
            // the default case, one below all three, shows none.
            case "cold": p.ColdVal = p.ColdDefVal; break;
            case "poison": p.PoisonVal = GameDefine.DefaultPoisonVal; break;
            case "sick": p.SickVal = GameDefine.DefaultSickVal; break;
            default:
                p.ColdVal = p.ColdDefVal - 1;
                p.PoisonVal = GameDefine.DefaultPoisonVal - 1;
                p.SickVal = GameDefine.DefaultSickVal - 1;
                break;
        }
        var hud = f.OpenHud();
        hud.Fresh();
        // Checks all three icons in every case, so a state that also lit a neighbour's icon would
        // fail.
        Assert.Equal(shown && state == "cold", hud.ColdPicRoot.ActiveSelf);
        Assert.Equal(shown && state == "poison", hud.PoisonPicRoot.ActiveSelf);
        Assert.Equal(shown && state == "sick", hud.SickPicRoot.ActiveSelf);
    }

    [Fact]
    public void IconsShownOneAfterAnotherStandSideBySideAndHidingOneClosesTheGap()
    {
        using var f = new HudFixture();
        var hud = f.OpenHud();
        PlayerInfoRootLogic.UpdateCold(true);
        PlayerInfoRootLogic.UpdatePoison(true);
        PlayerInfoRootLogic.UpdateSick(true);
        // The positions are read while all three icons are up, because hiding one moves the
        // others. Cold was shown first, so its place is the one poison must take over below.
        float cold = hud.ColdPicRoot.Transform.LocalPosition.X, poison = hud.PoisonPicRoot.Transform.LocalPosition.X,
            sick = hud.SickPicRoot.Transform.LocalPosition.X;
        Assert.Equal(3, new[] { cold, poison, sick }.Distinct().Count());
        PlayerInfoRootLogic.UpdateCold(false);
        Assert.False(hud.ColdPicRoot.ActiveSelf);
        Assert.Equal(cold, hud.PoisonPicRoot.Transform.LocalPosition.X);
    }

    [Fact]
    public void ThePoisonSetterShowsTheIconAndTheOverlay()
    {
        using var f = new HudFixture();
        var hud = f.OpenHud();
        f.Player.PoisonVal = GameDefine.DefaultPoisonVal;
        f.Host.RunFrame();
        Assert.True(hud.PoisonPicRoot.ActiveSelf);
        Assert.True(BloodRootLogic.Instance!.PoisonRoot.ActiveSelf);
        // The overlay has to go within the setter itself, as no frame is run before the check.
        f.Player.PoisonVal = 10;
        Assert.False(BloodRootLogic.Instance!.PoisonRoot.ActiveSelf);
    }

    /// <summary>
    /// -1 means nothing is worn, which counts as fine. The limit is exclusive: 30 percent is still
    /// fine, 29 is red.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(30, false)]
    [InlineData(29, true)]
    [InlineData(0, true)]
    public void AWornPieceBelowThirtyPercentTurnsItsPartOfTheFigureRed(int endurancePercent, bool red)
    {
        using var f = new HudFixture();
        var equip = f.Player.EquipPackContainer;
        if (endurancePercent >= 0)
        {
            // Takes the full endurance from a fresh jacket, so the test follows the item data. The
            // product is formed before the division because endurancePercent / 100 alone is an
            // integer division and would give 0 for these percentages.
            var max = InventoryFixture.Stack(InventoryFixture.Jacket, 1).EquipData!.Endurance;
            var stack = InventoryFixture.Stack(InventoryFixture.Jacket, 1, ITEM_CONTAINER_TYPE.EQUIP_PACK, max * endurancePercent / 100);
            // Only the body part is filled, so the head has to keep the fine colour whatever the
            // jacket's state.
            equip.SetItemByIndex((int)EQUIP_PART_TYPE.BODY, stack);
        }
        var hud = f.OpenHud();
        PlayerInfoRootLogic.UpdateEquipInfo();
        Assert.Equal(red ? PlayerInfoRootLogic.WornColor : PlayerInfoRootLogic.FineColor, hud.PlayerBodyPic.Color);
        Assert.Equal(PlayerInfoRootLogic.FineColor, hud.PlayerHeadPic.Color);
    }

    /// <summary>
    /// Two steps of the counter make a day, and a day that has begun counts: 1 and 2 give day 1, 3
    /// gives day 2.
    /// </summary>
    [Theory]
    [InlineData(1, "DAY:[00fce2]1")]
    [InlineData(2, "DAY:[00fce2]1")]
    [InlineData(3, "DAY:[00fce2]2")]
    public void TheDayCountsWholeDaysOfTheHalfDayCounter(int dayTime, string text)
    {
        using var f = new HudFixture();
        GameServices.Process!.CurDayTime = dayTime;
        var hud = f.OpenHud();
        Assert.Equal(text, hud.DayTimeLabel.Text);
    }

    [Fact]
    public void TheTimeLeftIsShownAsMinutesAndSeconds()
    {
        using var f = new HudFixture();
        var hud = f.OpenHud();
        // 75 seconds are 1 × 60 + 15, and both parts are padded to two digits.
        GameServices.Hud.UpdateTime(75);
        Assert.Equal("TIME LEFT: 01:15", hud.TimeLabel.Text);
    }
}
