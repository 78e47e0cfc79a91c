/*
 * Checks the hit point, hunger and thirst bars of the HUD, and the bag key that opens the
 * backpack. A test builds its own HudFixture, gives the player starting values, opens the HUD and
 * then steps the host by seconds or frames. Changes reach the bars through the static pushes of
 * PlayerInfoRootLogic or through the player's own setters. Values in place before OpenHud appear
 * at once, while later ones are animated, so a test has to run past the animation before it reads
 * an end value.
 */
using Engine;
using Game.Core;
using Game.Screens;

namespace Game.Tests.Screens.Hud;

public sealed class PlayerInfoTests
{
    private static void SetMaxHp(HudFixture f, int max, int hp)
    {
        f.Player.AttributeGameData.MaxHp = max;
        f.SetHp(hp);
    }

    [Fact]
    public void AHitPointLossDropsTheFrontBarAtOnceAndDrainsTheBackBarInHalfASecond()
    {
        using var f = new HudFixture();
        SetMaxHp(f, 100, 80);
        var hud = f.OpenHud();
        var bars = hud.Bars;
        Assert.Equal("80", bars.HpLabel.Text);

        // The new value comes first and the old one second. Of a maximum of 100, the front bar
        // jumps to 50/100 = 0.5 while the back bar and the number still start from 80.
        PlayerInfoRootLogic.UpdateHP(50, 80);
        Assert.Equal(0.5f, bars.HpTopSlider.Value, 3);
        Assert.Equal(0.8f, bars.HpReduceSlider.Value, 3);
        Assert.Equal("80", bars.HpLabel.Text);

        // Halfway through the drain only a range is checked, so the test does not depend on the
        // curve of the animation.
        f.Host.RunSeconds(0.25f);
        Assert.InRange(bars.HpReduceSlider.Value, 0.501f, 0.79f);
        Assert.InRange(int.Parse(bars.HpLabel.Text), 51, 79);
        Assert.Equal(0.5f, bars.HpTopSlider.Value, 3);

        // 0.25 + 0.3 = 0.55 seconds in total, just past the half second the drain may take.
        f.Host.RunSeconds(0.3f);
        Assert.Equal(0.5f, bars.HpReduceSlider.Value, 3);
        Assert.Equal("50", bars.HpLabel.Text);
    }

    [Fact]
    public void AHitPointGainShowsTheTargetBehindAndFillsTheFrontBarInFiveEighthsOfASecond()
    {
        using var f = new HudFixture();
        SetMaxHp(f, 200, 50);
        var bars = f.OpenHud().Bars;
        // On a gain the bars swap roles: the back one jumps to 150/200 = 0.75 and the front one
        // climbs from 50/200 = 0.25.
        PlayerInfoRootLogic.UpdateHP(150, 50);
        Assert.Equal(0.75f, bars.HpReduceSlider.Value, 3);
        Assert.Equal(0.25f, bars.HpTopSlider.Value, 3);
        f.Host.RunSeconds(0.1f);
        Assert.InRange(bars.HpTopSlider.Value, 0.2501f, 0.7499f);
        // Brings the total to 0.7 seconds, past the 0.625 the fill may take.
        f.Host.RunSeconds(0.6f);
        Assert.Equal(0.75f, bars.HpTopSlider.Value, 3);
        Assert.Equal("150", bars.HpLabel.Text);
    }

    [Fact]
    public void BarsFollowThePlayerStateAndRunWhileTheGameIsPaused()
    {
        using var f = new HudFixture();
        f.Player.MaxHungry = 100;
        f.Player.Hungry = 90;
        var bars = f.OpenHud().Bars;
        Assert.Equal(0.9f, bars.HungryPic.FillAmount, 3);
        // The pause lasts until the test ends, so the bars can only reach 40 if their animation
        // does not depend on game time.
        using var pause = Time.Pause("test");
        f.Player.Hungry = 40;
        f.Host.RunSeconds(0.6f);
        Assert.Equal("40", bars.HungryLabel.Text);
        Assert.Equal(0.4f, bars.HungryPic.FillAmount, 3);
    }

    /// <summary>
    /// With a maximum of 100 the limit is inclusive: 30 is already red, 31 is not.
    /// </summary>
    [Theory]
    [InlineData(31, false)]
    [InlineData(30, true)]
    [InlineData(5, true)]
    public void HungerAndThirstTurnRedAtTheThreshold(int value, bool red)
    {
        using var f = new HudFixture();
        f.Player.MaxHungry = f.Player.MaxThirsty = 100;
        // Starts well above the limit, so the colour has to change through the later setters and
        // not through opening the HUD.
        f.Player.Hungry = f.Player.Thirsty = 60;
        var bars = f.OpenHud().Bars;
        f.Player.Hungry = value;
        f.Player.Thirsty = value;
        f.Host.RunSeconds(0.6f);
        var expected = red ? VitalBarsLogic.WarnColor : VitalBarsLogic.NormalColor;
        Assert.Equal(expected, bars.HungryLabel.Color);
        Assert.Equal(expected, bars.ThirstyLabel.Color);
        Assert.Equal(VitalBarsLogic.NormalColor, bars.HpLabel.Color);
    }

    [Fact]
    public void PushesWhileTheHudIsClosedChangeNothingAndTheHudOpensOnTheCurrentValues()
    {
        using var f = new HudFixture();
        SetMaxHp(f, 100, 100);
        f.Player.MaxHungry = 100;
        f.Player.Hungry = 70;
        // With no HUD instance these pushes must neither throw nor be remembered: the 20 hit
        // points and the poison icon must not turn up once the HUD opens.
        PlayerInfoRootLogic.UpdateHP(20, 100);
        PlayerInfoRootLogic.UpdatePoison(true);
        PlayerInfoRootLogic.UpdateTime(12);
        Assert.Null(PlayerInfoRootLogic.Instance);
        f.SetHp(64);
        var hud = f.OpenHud();
        Assert.Equal("64", hud.Bars.HpLabel.Text);
        Assert.Equal(0.64f, hud.Bars.HpTopSlider.Value, 3);
        Assert.Equal(0.64f, hud.Bars.HpReduceSlider.Value, 3);
        Assert.Equal("70", hud.Bars.HungryLabel.Text);
        Assert.False(hud.Bars.IsAnimating);
        Assert.False(hud.PoisonPicRoot.ActiveSelf);
    }

    [Fact]
    public void AMaximumOfZeroShowsEmptyBarsInsteadOfFailing()
    {
        using var f = new HudFixture();
        f.Player.MaxHungry = 0;
        var bars = f.OpenHud().Bars;
        // Both the push and Share(5, 0) would divide by a maximum of 0; the share has to come out
        // as 0 instead.
        PlayerInfoRootLogic.UpdateHungry(0, 10);
        f.Host.RunSeconds(0.6f);
        Assert.Equal(0f, bars.HungryPic.FillAmount);
        Assert.Equal(0f, VitalBarsLogic.Share(5, 0));
    }

    [Fact]
    public void TheBagKeyOpensTheBackPackOverTheMapAndClosesItAgain()
    {
        using var f = new HudFixture();
        f.OpenHud();
        f.Host.NextFrameInput(s => s.SetKey(Key.Bag, true));
        f.Host.RunFrames(2);
        Assert.True(Game.Items.BackPackRootLogic.IsActive);
        // The key is let go for a frame so that the next press counts as a new one and not as the
        // first still being held.
        f.Host.NextFrameInput(s => s.SetKey(Key.Bag, false));
        f.Host.RunFrame();
        f.Host.NextFrameInput(s => s.SetKey(Key.Bag, true));
        f.Host.RunFrames(2);
        Assert.False(Game.Items.BackPackRootLogic.IsActive);
    }
}
