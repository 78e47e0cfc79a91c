/*
 * Pins down the travel clock: how long a walk or a run takes, what energy a run costs, and how a
 * trip under way keeps its progress. The static PlayerLocationData methods are checked by numbers
 * alone, the trips by stepping the fixture's frames of one second. Reading GetMovePercent settles
 * an arrival, so the tests call it before they look at IsMoving. xUnit builds a new instance for
 * each case, so each one starts with a fresh game.
 */
using System.Numerics;
using Game.State;

namespace Game.Tests.WorldMap;

public sealed class TravelTimeTests : IDisposable
{
    private readonly WorldMapFixture mGame = new();

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// At day 0 and speed 0, 140 m take 432 s on foot and a sixth of that, 72 s, at a run. Speed 20
    /// takes off a fifth: 345.6 becomes 345 for the walk, 57.6 becomes 58 for the run. The factor
    /// 1.5 lengthens only the walk, and 144 + 5 energy is cut to 100.
    /// </summary>
    [Theory]
    [InlineData(140f, 1.0f, 0, 0f, 432, 72, 77)]
    [InlineData(140f, 1.0f, 10, 0f, 475, 74, 79)]
    [InlineData(140f, 1.0f, 0, 20f, 345, 58, 63)]
    [InlineData(70f, 1.5f, 0, 0f, 324, 36, 41)]
    [InlineData(35f, 1.0f, 0, 0f, 108, 18, 23)]
    [InlineData(280f, 1.0f, 0, 0f, 864, 144, 100)]
    public void WalkAndRunTimeAndEnergyFollowDistanceDayAndSpeed(float d, float param, int day, float speed, int walk, int run, int energy)
    {
        mGame.Process.CurDayTime = day;
        mGame.Player.WorldSpeed = speed;
        // The height of either end does not count.
        var a = new Vector3(3f, 12f, -4f);
        // Sides of 0.6 d and 0.8 d make the level distance exactly d, for example 84 and 112 for
        // 140.
        var b = a + new Vector3(d * 0.6f, -9f, d * 0.8f);
        Assert.Equal(walk, PlayerLocationData.GetWalkTime(a, b, param));
        Assert.Equal(run, PlayerLocationData.GetRunTime(a, b, param));
        Assert.Equal(energy, PlayerLocationData.GetRunTimeEnergy(a, b, param));
    }

    [Theory]
    [InlineData(94, 99)]
    [InlineData(95, 100)]
    [InlineData(0, 5)]
    public void RunEnergyIsCappedAtOneHundred(int runTime, int energy) =>
        Assert.Equal(energy, PlayerLocationData.GetRunTimeEnergy(runTime));

    [Fact]
    public void NodeTimesUseTheTargetsWalkFactorForWalkingOnly()
    {
        // Home (0, 0) to the forest (-32, 12) m with walk factor 1.2.
        Assert.Equal(126, PlayerLocationData.GetMapWalkTime(1, 2));
        Assert.Equal(18, PlayerLocationData.GetMapRunTime(1, 2));
        Assert.Equal(23, PlayerLocationData.GetRunTimeEnergy(1, 2));
    }

    [Fact]
    public void SwitchingToARunHalfwayKeepsTheFractionAndFinishesOnTheRunsClock()
    {
        var loc = mGame.Loc;
        int energy = mGame.Player.Energy;
        loc.StartWalkMove(2);
        Assert.True(loc.IsMoving);
        Assert.Equal(126, loc.NeedTime);
        for (int i = 0; i < 63; i++) mGame.Frame();
        Assert.Equal(0.5f, loc.GetMovePercent(), 2);

        // The token stands halfway, and only the stretch from here on is paid for, while NeedTime
        // is that of the whole run. Half of 18 s leaves 9 s, so 8 frames are too few and 10 are
        // enough.
        var token = new Vector3(-16f, 0f, 6f);
        Assert.True(loc.StartRunMove(2, token, new Vector3(-32f, 0f, 12f)));
        Assert.True(loc.IsRun);
        Assert.Equal(18, loc.NeedTime);
        Assert.Equal(0.5f, loc.GetMovePercent(), 2);
        Assert.Equal(energy - PlayerLocationData.GetRunTimeEnergy(token, new Vector3(-32f, 0f, 12f), 1f), mGame.Player.Energy);
        for (int i = 0; i < 8; i++) mGame.Frame();
        loc.GetMovePercent();
        Assert.True(loc.IsMoving);
        mGame.Frame();
        mGame.Frame();
        Assert.Equal(1f, loc.GetMovePercent());
        Assert.False(loc.IsMoving);
        Assert.Equal(2, loc.CurChooseMapId);
    }

    [Fact]
    public void ARunThatCannotBePaidChangesNothing()
    {
        var loc = mGame.Loc;
        // Less than the 23 energy that the run to the forest costs.
        mGame.Player.Energy = 10;
        loc.StartWalkMove(2);
        long start = loc.MovingStartTime;
        Assert.False(loc.StartRunMove(2, Vector3.Zero, new Vector3(-32f, 0f, 12f)));
        Assert.False(loc.IsRun);
        Assert.Equal(start, loc.MovingStartTime);
        Assert.Equal(10, mGame.Player.Energy);
    }

    [Fact]
    public void ATripAcrossARestartArrivesOnTime()
    {
        mGame.Loc.StartWalkMove(2);
        for (int i = 0; i < 50; i++) mGame.Frame();
        // Closed for 40 s: 90 of the 126 s have passed when the app is back.
        mGame.Restart(40);
        // Restart builds a new player, so the location data has to be fetched again from the
        // fixture.
        var loc = mGame.Loc;
        Assert.True(loc.IsMoving);
        Assert.Equal(2, loc.TargetChooseMapId);
        Assert.Equal(90f / 126f, loc.GetMovePercent(), 2);
        // 90 + 35 = 125 s, one short of the 126 needed; the two frames further down pass the end.
        for (int i = 0; i < 35; i++) mGame.Frame();
        loc.GetMovePercent();
        Assert.True(loc.IsMoving);
        for (int i = 0; i < 2; i++) mGame.Frame();
        Assert.Equal(1f, loc.GetMovePercent());
        Assert.Equal(2, loc.CurChooseMapId);
    }

    [Fact]
    public void ATripOfNoLengthIsDoneAtOnce()
    {
        var loc = mGame.Loc;
        // The target is the node the player stands on, so the time needed is 0 and the fraction
        // must still come out as 1.
        loc.StartMove(loc.CurChooseMapId);
        Assert.Equal(0, loc.NeedTime);
        Assert.Equal(1f, loc.GetMovePercent());
    }
}
