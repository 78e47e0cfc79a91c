/*
 * Checks how the player's vital values are stored, clamped and announced when they change. Each
 * test assigns to the player of a GameStateFixture, then compares the stored value, the lines in
 * Services.Said and the interface calls in Services.Calls. Both logs accumulate, so Clear
 * separates the setup from the step under test. xUnit builds a new instance, and with it a new
 * fixture, for each case.
 */
namespace Game.Tests.State;

public sealed class VitalsTests : IDisposable
{
    private readonly GameStateFixture mGame = new();

    public VitalsTests()
    {
        mGame.Player.MaxHungry = 100;
        mGame.Player.MaxThirsty = 100;
    }

    public void Dispose() => mGame.Dispose();

    private Game.State.PlayerDataManager Player => mGame.Player;

    private string Said() => string.Join(",", mGame.Services.Said);

    private void Clear()
    {
        mGame.Services.Said.Clear();
        mGame.Services.Calls.Clear();
    }

    /// <summary>
    /// The line depends on both ends of the change, and one jump speaks one line: 60 to 10 gives
    /// only T3102. 10 to 0 gives T3104, yet 2 to -1 is silent.
    /// </summary>
    [Theory]
    [InlineData(85, 75, "")]
    [InlineData(79, 80, "1")]
    [InlineData(50, 49, "2")]
    [InlineData(60, 10, "2")]
    [InlineData(25, 0, "3")]
    [InlineData(10, 0, "4")]
    [InlineData(0, 0, "4")]
    [InlineData(0, 5, "5")]
    [InlineData(2, -1, "")]
    public void FoodAndWaterLines(int from, int to, string line)
    {
        Player.Hungry = from;
        Player.Thirsty = from;
        Clear();
        Player.Hungry = to;
        Assert.Equal(line == "" ? "" : "T310" + line, Said());
        Clear();
        Player.Thirsty = to;
        Assert.Equal(line == "" ? "" : "T320" + line, Said());
    }

    [Fact]
    public void WaterIsClampedToItsCapAndTheBarsGetTheStoredValue()
    {
        Player.Thirsty = 40;
        Clear();
        Player.Thirsty = 150;
        Assert.Equal(100, Player.Thirsty);
        // Each entry carries the new value before the old one, and the new value is the clamped
        // 100, not the assigned 150.
        Assert.Equal(new[] { "HudThirsty 100<-40", "PackThirsty 100<-40" }, mGame.Services.Calls);
        Player.Hungry = -30;
        Assert.Equal(0, Player.Hungry);
    }

    [Fact]
    public void PoisonCrossingsSpeakAndSwitchTheOverlay()
    {
        Player.PoisonVal = 250;
        Assert.Equal("T3402", Said());
        Assert.Equal(100, Player.PoisonVal);
        Assert.True(Player.IsPoison);
        Assert.Equal(new[] { "ShowPoison", "HudPoison True" }, mGame.Services.Calls);
        Clear();
        Player.PoisonVal = 150;
        Assert.Equal("", Said());
        Player.PoisonVal = 99;
        Assert.Equal("T3403", Said());
        Assert.False(Player.IsPoison);
        Assert.Equal("ClosePoison", mGame.Services.Calls.Last());
        Clear();
        // Assigning the flag moves the value itself, to 100 or 0, and so speaks the same lines as
        // a crossing.
        Player.IsPoison = true;
        Assert.Equal(100, Player.PoisonVal);
        Player.IsPoison = false;
        Assert.Equal(0, Player.PoisonVal);
        Assert.Equal("T3402,T3403", Said());
    }

    /// <summary>
    /// The fall from 300 to 200 adds no line, and the recovery to 10 speaks T3403, the line that
    /// also ends poisoning.
    /// </summary>
    [Fact]
    public void SicknessIsStoredUnclamped()
    {
        Player.SickVal = 300;
        Assert.Equal(300, Player.SickVal);
        Assert.True(Player.IsSick);
        Player.SickVal = 200;
        Player.SickVal = 10;
        Assert.False(Player.IsSick);
        Assert.Equal("T3401,T3403", Said());
    }

    [Theory]
    [InlineData(1000, 1100, "T3302")]
    [InlineData(500, 700, "T3301")]
    [InlineData(400, 0, "T3304")]
    [InlineData(200, 0, "")]
    [InlineData(1400, 1500, "T3303")]
    [InlineData(1600, 1700, "")]
    public void ColdLines(int from, int to, string line)
    {
        Player.ColdVal = from;
        Clear();
        Player.ColdVal = to;
        Assert.Equal(line, Said());
        Assert.Equal(to >= 1500, Player.IsCold);
        // CloseCold is logged for a value below 1500 even without a crossing, so the starting
        // value's call has to be cleared first.
        Assert.Equal(to < 1500 ? 1 : 0, mGame.Services.Count("CloseCold"));
    }

    [Fact]
    public void ColdNeverGoesBelowZero()
    {
        Player.ColdVal = -40;
        Assert.Equal(0, Player.ColdVal);
    }
}
