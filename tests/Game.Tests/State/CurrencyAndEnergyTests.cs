/*
 * Checks how PlayerDataManager spends and adds gold and diamonds, and how energy is spent,
 * regained over time and bought. The fixture supplies the player, a clock that tests move by hand,
 * and a Services object that records each outside call as text, so saves, label refreshes and shop
 * pages can be checked as strings. Energy depends on two values together, Energy and
 * LastAddEnergyTimeTick, and tests set both wherever regained points would disturb the result.
 */
using Game.Core;

namespace Game.Tests.State;

public sealed class CurrencyAndEnergyTests : IDisposable
{
    private readonly GameStateFixture mGame = new();

    public void Dispose() => mGame.Dispose();

    private Game.State.PlayerDataManager Player => mGame.Player;

    /// <summary>
    /// A price equal to the balance is still affordable; one more is not. The saved and shop texts
    /// matter only as null or not null, since the body looks for fixed strings.
    /// </summary>
    [Theory]
    [InlineData(50, 50, true, 0, "Save Gold", null)]
    [InlineData(50, 51, false, 50, null, "Shop GOLD")]
    public void SpendingGold(int balance, int price, bool ok, int after, string? saved, string? shop)
    {
        Player.Gold = balance;
        Assert.Equal(ok, Player.ConsumeGold(price));
        Assert.Equal(after, Player.Gold);
        Assert.Equal(saved == null ? 0 : 1, mGame.Services.Count("Save Gold"));
        Assert.Equal(shop == null ? 0 : 1, mGame.Services.Count("Shop GOLD"));
        Assert.Equal(ok ? 1 : 0, mGame.Services.Count("Money"));
    }

    [Fact]
    public void DiamondShortfallOpensTheDiamondPageAndChangesNothing()
    {
        Player.Diamond = 3;
        Assert.False(Player.Consume(2, 4));
        Assert.Equal(3, Player.Diamond);
        // Compares the complete call list, so a save or label refresh after the refused purchase
        // would fail here too.
        Assert.Equal(new[] { "Shop DIAMOND" }, mGame.Services.Calls);
        Assert.True(Player.Consume(2, 3));
        Assert.Equal(0, Player.Diamond);
        Assert.Contains("Save Diamond", mGame.Services.Calls);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void UnknownCostTypeSpendsNothingAndOpensNoShop(int costType)
    {
        Player.Gold = 100;
        Player.Diamond = 100;
        Assert.False(Player.Consume(costType, 10));
        Assert.Equal(100, Player.Gold);
        Assert.Equal(100, Player.Diamond);
        Assert.Empty(mGame.Services.Calls);
    }

    [Fact]
    public void AddingIsUncheckedAndRefreshesTheLabels()
    {
        Player.AddGold(30);
        Player.AddGold(-50);
        Player.AddDiamond(7);
        // 30 - 50 = -20: a negative amount is accepted and the balance may go below zero.
        Assert.Equal(-20, Player.Gold);
        Assert.Equal(7, Player.Diamond);
        Assert.Equal(3, mGame.Services.Count("Money"));
        Assert.DoesNotContain("Save Gold", mGame.Services.Calls);
    }

    [Fact]
    public void EnergyRegainCarriesThePartOfAnIntervalAlreadyRun()
    {
        Player.Energy = 40;
        // One point takes 150 clock units. 400 units give two points and leave 100, so the tick
        // moves to 100 before now and the next point is 50 away.
        Player.LastAddEnergyTimeTick = mGame.Now - 400;
        Player.UpdateEnergy();
        Assert.Equal(42, Player.Energy);
        Assert.Equal(mGame.Now - 100, Player.LastAddEnergyTimeTick);
        Assert.Equal(50, Player.GetEnergyRemainTime());
    }

    [Fact]
    public void EnergyAcrossClockJumps()
    {
        Player.Energy = 100;
        // Spending from full energy must restart the clock. If this old tick were kept, 10,000 /
        // 150 = 66 points would be due at once and undo the spending.
        Player.LastAddEnergyTimeTick = mGame.Now - 10_000;
        long start = mGame.Now;
        Assert.True(Player.ConsumeEnergy(10));
        Assert.Equal(start, Player.LastAddEnergyTimeTick);
        Assert.Equal(1, mGame.Services.Count("Energy"));

        // Exactly one interval is not yet enough; the point arrives one unit later, and the tick
        // then advances by 150, not by 151.
        mGame.Advance(150);
        Player.UpdateEnergy();
        Assert.Equal(90, Player.Energy);
        mGame.Advance(1);
        Player.UpdateEnergy();
        Assert.Equal(91, Player.Energy);
        Assert.Equal(start + 150, Player.LastAddEnergyTimeTick);

        // 3601 units have passed since the last tick, worth 24 points; 91 + 24 is capped at 100.
        mGame.Advance(3600);
        Player.UpdateEnergy();
        Assert.Equal(100, Player.Energy);

        Assert.False(Player.ConsumeEnergy(101));
        Assert.True(Player.ConsumeEnergy(100));
        Assert.Equal(0, Player.Energy);
        Assert.Equal(mGame.Now, Player.LastAddEnergyTimeTick);
        Assert.Equal(150 + 150 * 100, Player.GetEnergyFullRemainTime());
    }

    [Fact]
    public void BuyingEnergyAsksFirstAndChargesDiamonds()
    {
        Player.Energy = 50;
        Player.Diamond = 5;
        long clock = Player.LastAddEnergyTimeTick = mGame.Now - 20;
        Player.BuyEnergy();
        Assert.Equal("Box Energy|DO YOU WANNA PAY [00ff00]13 GEM[-] TO FILL\nYOUR ENERGY?|minimap_shandian|False|0|True",
            mGame.Services.Calls.Single());
        // The balance is checked when the box is confirmed, not when it opens: the same callback
        // fails with 5 diamonds and, further down, succeeds with 20, leaving 20 - 13 = 7.
        mGame.Services.LastYes!();
        Assert.Equal(50, Player.Energy);
        Assert.Contains("Shop DIAMOND", mGame.Services.Calls);

        Player.Diamond = 20;
        mGame.Services.LastYes!();
        Assert.Equal(100, Player.Energy);
        Assert.Equal(7, Player.Diamond);
        // Buying fills the energy but leaves the regain clock where it was.
        Assert.Equal(clock, Player.LastAddEnergyTimeTick);
        Assert.Contains("Energy", mGame.Services.Calls);
    }

    /// <summary>
    /// Together with the 13 gems asked for 50 missing points above, these prices fit the missing
    /// points divided by 4 in whole numbers, plus one: 1 / 4 + 1 = 1 and 100 / 4 + 1 = 26.
    /// </summary>
    [Theory]
    [InlineData(99, 1)]
    [InlineData(0, 26)]
    public void EnergyPrice(int energy, int cost)
    {
        Player.Energy = energy;
        // A tick of now keeps regained points from changing the price.
        Player.LastAddEnergyTimeTick = mGame.Now;
        Player.BuyEnergy();
        Assert.Contains($"[00ff00]{cost} GEM[-]", mGame.Services.Calls.Single());
    }

    [Fact]
    public void FullEnergyOffersNothing()
    {
        Player.Energy = 100;
        Player.BuyEnergy();
        Assert.Empty(mGame.Services.Calls);
    }
}
