/*
 * Drives the survival tick in a headless world and checks its effect on food, water, hit points
 * and cold. A test enters a map, then sets the player's values, then runs a counted number of 0.25
 * s frames, which pins an effect to the frame it falls on. Hit-point changes and cold events are
 * read from the fixture's recording player actions. The supply drop serves as the map without cold
 * and the frozen lake as the cold one.
 */
using Engine;
using Game.Core;
using Game.World;

namespace Game.Tests.World;

/// <summary>The survival tick: hunger and thirst, hit-point loss and its cause, the cold map and the campfire.</summary>
public sealed class SurvivalTickTests
{
    /// <summary>Frames of 0.25 s in one 20 s interval; the interval fires on the frame after (strictly above).</summary>
    private const int IntervalFrames = 80;

    /// <summary>
    /// The loss starts at 3, sickness adds 3 and cold adds 2, and the sum is multiplied by
    /// LoseCondition. Sick and cold at 0.5 gives 8 * 0.5 = 4; the plain state at 0.5 gives 1.5, of
    /// which the fraction is dropped, leaving 1.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1.0f, 3, 3)]
    [InlineData(true, false, 1.0f, 6, 6)]
    [InlineData(false, true, 1.0f, 5, 5)]
    [InlineData(true, true, 1.0f, 8, 8)]
    [InlineData(true, true, 0.5f, 4, 4)]
    [InlineData(false, false, 0.5f, 1, 1)]
    public void HungerAndThirstFallOncePerIntervalByTheState(bool sick, bool cold, float loseCondition, int waterLoss, int foodLoss)
    {
        using var world = new WorldFixture(startTutorialDone: false);
        world.Enter(WorldFixture.SupplyDrop);
        var player = world.Player;
        player.Hungry = 80;
        player.Thirsty = 80;
        if (sick) player.SickVal = GameDefine.DefaultSickVal;
        // Cold equal to the protection already counts as being cold; it need not be exceeded.
        if (cold) player.ColdVal = player.ColdDefVal;
        player.LoseCondition = loseCondition;

        // 80 frames make exactly 20 s, which is not yet above the interval. Frame 81 reaches 20.25
        // s and fires.
        world.Host.RunFrames(IntervalFrames);
        Assert.Equal((80, 80), (player.Thirsty, player.Hungry));
        world.Host.RunFrame();
        Assert.Equal((80 - waterLoss, 80 - foodLoss), (player.Thirsty, player.Hungry));
        // The 0.25 s left over from the first firing is kept, so the second comes 80 frames later
        // and not 81: after 79 frames the timer stands at 20 s, after one more at 20.25 s.
        world.Host.RunFrames(IntervalFrames - 1);
        Assert.Equal((80 - waterLoss, 80 - foodLoss), (player.Thirsty, player.Hungry));
        world.Host.RunFrame();
        Assert.Equal((80 - 2 * waterLoss, 80 - 2 * foodLoss), (player.Thirsty, player.Hungry));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ADayVisitAndANightVisitLoseAlikeButStayDifferentlyLong(int dayCounter)
    {
        using var world = new WorldFixture(startTutorialDone: false);
        // The day counter has to be set before the map is entered, because the length of the visit
        // is already fixed when Enter returns.
        world.Process.CurGameProcess = dayCounter;
        world.Process.CurDayTime = dayCounter;
        var manager = world.Enter(WorldFixture.SupplyDrop);
        // Counter 0 makes IsNight true, and that value goes with GameSceneMaxDayTime; counter 1
        // makes it false and goes with GameSceneMaxNightTime.
        bool dayVisit = world.Process.IsNight;
        Assert.Equal(dayCounter == 0, dayVisit);
        Assert.Equal(dayVisit ? GameDefine.GameSceneMaxDayTime : GameDefine.GameSceneMaxNightTime, manager.RemainTime);
        world.Player.Hungry = 50;
        world.Player.Thirsty = 50;
        world.Host.RunFrames(IntervalFrames + 1);
        Assert.Equal((47, 47), (world.Player.Thirsty, world.Player.Hungry));
    }

    /// <summary>
    /// Several causes can hold at once but one is named: poison comes before sickness, sickness
    /// before thirst, and hunger before thirst. The last row loses hit points through thirst alone
    /// and still reports SICK.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, false, DAMAGE_TYPE.HUNGRY)]
    [InlineData(50, 0, false, false, DAMAGE_TYPE.THIRSTY)]
    [InlineData(0, 50, false, false, DAMAGE_TYPE.HUNGRY)]
    [InlineData(50, 50, true, false, DAMAGE_TYPE.POISON)]
    [InlineData(0, 0, true, true, DAMAGE_TYPE.POISON)]
    [InlineData(50, 0, false, true, DAMAGE_TYPE.SICK)]
    public void HitPointsFallForPoisonNoWaterAndNoFoodNamingTheCause(int food, int water, bool poison, bool sick, DAMAGE_TYPE cause)
    {
        using var world = new WorldFixture(startTutorialDone: false);
        world.Enter(WorldFixture.SupplyDrop);
        var player = world.Player;
        player.Hungry = food;
        player.Thirsty = water;
        player.IsPoison = poison;
        if (sick) player.SickVal = GameDefine.DefaultSickVal;
        // No food or water is used up in the interval, so what is above 0 stays above 0.
        player.LoseCondition = 0f;
        int hp = player.AttributeGameData.CurHp;
        // The player state sets these three from the player's level; the tick reads them when it fires.
        int loss = (poison ? GameDefine.PoisonStateReduceHPVal : 0) + (water == 0 ? GameDefine.ThistyStateReduceHPVal : 0)
            + (food == 0 ? GameDefine.HungryStateReduceHPVal : 0);

        world.Host.RunFrames(IntervalFrames + 1);
        // The losses are added up and reported in one call per interval, which carries the new hit
        // points and not the amount lost. Sickness adds nothing to the sum.
        Assert.Equal(new[] { (hp - loss, cause) }, world.Actions.HpChanges);
        // If the constants were 0, the expected hit points would equal the old ones and the
        // comparison above would prove little.
        Assert.True(loss > 0);
    }

    [Fact]
    public void NoLossWhenFedWateredAndWell()
    {
        using var world = new WorldFixture(startTutorialDone: false);
        world.Enter(WorldFixture.SupplyDrop);
        world.Player.Hungry = 90;
        world.Player.Thirsty = 90;
        // 240 frames hold two firings, on frames 81 and 161. At 3 points each, food and water only
        // fall to 84, far from 0 where the losses begin.
        world.Host.RunFrames(3 * IntervalFrames);
        Assert.Empty(world.Actions.HpChanges);
    }

    [Fact]
    public void AColdMapRaisesTheColdEachSecondAndMakesThePlayerColdOnceWhenItReachesTheProtection()
    {
        using var world = new WorldFixture(startTutorialDone: false);
        world.Enter(WorldFixture.FrozenLake);
        var player = world.Player;
        int perTick = DataManager.GetMapDataById(WorldFixture.FrozenLake)!.ColdValue;
        player.ColdVal = 0;
        player.ColdDefVal = perTick * 5;

        // 5 frames make 1.25 s, the first time above one second. After that a step falls every 4
        // frames, so the next 16 bring four more and the cold reaches the protection of five
        // steps.
        world.Host.RunFrames(5);
        Assert.Equal(perTick, player.ColdVal);
        world.Host.RunFrames(4 * 4);
        Assert.Equal(perTick * 5, player.ColdVal);
        Assert.Equal(1, world.Actions.InColdCount);
        // Ten more seconds must neither lift the cold above the protection nor report the player
        // cold a second time.
        world.Host.RunFrames(40);
        Assert.Equal(perTick * 5, player.ColdVal);
        Assert.Equal(1, world.Actions.InColdCount);
    }

    [Fact]
    public void AWarmMapNeverChangesTheCold()
    {
        using var world = new WorldFixture(startTutorialDone: false);
        world.Enter(WorldFixture.SupplyDrop);
        // A value other than 0 lets the test notice a fall as well as a rise.
        world.Player.ColdVal = 7;
        world.Host.RunFrames(40);
        Assert.Equal(7, world.Player.ColdVal);
    }

    [Fact]
    public void TheCampfireWarmsThePlayerNearItAndNobodyIsNearAFireThatIsGone()
    {
        using var world = new WorldFixture(startTutorialDone: false);
        var manager = world.Enter(WorldFixture.FrozenLake);
        var player = world.Player;
        player.ColdVal = 40;
        var at = world.MainPlayer.Position;
        manager.CreateFire(at);
        var fire = manager.CurSceneFireObj!;
        // No frame has run since the fire was made, so CreateFire itself must update the player's
        // nearness.
        Assert.True(player.IsNearFire);
        Assert.DoesNotContain(fire, manager.CurSceneItemObjList);

        world.Host.RunFrames(5);
        Assert.True(world.Actions.BreakColdCount >= 1);
        // The bound leaves room for one cold step of the map on top of the warming within these
        // 1.25 s.
        Assert.True(player.ColdVal <= DataManager.GetMapDataById(WorldFixture.FrozenLake)!.ColdValue);

        // Only one fire exists at a time: making this one ends the first. It stands 10 m off, too
        // far to warm the player, which shows once frames have run.
        manager.CreateFire(at + new System.Numerics.Vector3(10f, 0f, 0f));
        Assert.False(fire.IsAlive());
        Assert.NotSame(fire, manager.CurSceneFireObj);
        world.Host.RunFrames(5);
        Assert.False(player.IsNearFire);

        manager.CreateFire(at);
        Assert.True(player.IsNearFire);
        // The player stands at a burning fire when the map is left, so the flag must be cleared by
        // leaving.
        world.LeaveToWorldMap();
        Assert.False(player.IsNearFire);
    }
}
