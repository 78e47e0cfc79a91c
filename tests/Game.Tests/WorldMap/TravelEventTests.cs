/*
 * Checks the random events of a walking trip, from the draw to the effect on the player.
 * StartWalkMove fills EventDataList on the player's location data, DueEvents compares the
 * travelled fraction with that list and with EventIndex, and TravelEventOutcome picks outcome 0 or
 * 1 and applies it. Events are drawn once per value of CurGameProcess, so the tests set that value
 * before they start a walk. Tests that need game state open their own WorldMapFixture, which
 * resets the static services they share.
 */
using Engine;
using Game.Core;
using Game.State;
using Game.Tests.Data;
using Game.World;

namespace Game.Tests.WorldMap;

public sealed class TravelEventTests
{
    /// <summary>
    /// A higher WorldSpeed shortens the walk and with it the list. At speed 0 the walk takes 126 s,
    /// and 126 / 45 + 1 in whole numbers is 3; the other two speeds bring it below 45 s and below
    /// 90 s.
    /// </summary>
    [Theory]
    [InlineData(66f, 1)]
    [InlineData(62f, 2)]
    [InlineData(0f, 3)]
    public void ATripDrawsOneEventPerFortyFiveSecondsOfWalkingUpToThree(float worldSpeed, int count)
    {
        using var game = new WorldMapFixture();
        game.Process.CurGameProcess = 1;
        game.Player.WorldSpeed = worldSpeed;
        game.Loc.StartWalkMove(2);
        var events = game.Loc.EventDataList;
        Assert.Equal(count, events.Count);
        Assert.Equal(Math.Min(game.Loc.WalkTime / 45 + 1, 3), count);
        Assert.Equal(events.Count, events.Distinct().Count());
        Assert.True(events.Count(e => e.EventClass == 3) <= 1);
        Assert.Equal(0, game.Loc.EventIndex);
    }

    [Fact]
    public void TheSameSeedDrawsTheSameEventsAndALaterTripOfTheStepDrawsNone()
    {
        List<int> Draw()
        {
            using var game = new WorldMapFixture(seed: 21);
            game.Process.CurGameProcess = 1;
            game.Loc.StartWalkMove(2);
            var ids = game.Loc.EventDataList.Select(e => e.ID).ToList();
            // A fresh draw leaves the index at 0, so finding this 1 again after the next walk
            // shows that nothing was drawn a second time.
            game.Loc.EventIndex = 1;
            game.Loc.ArriveTarget();
            game.Loc.StartWalkMove(1);
            Assert.Equal(ids, game.Loc.EventDataList.Select(e => e.ID));
            Assert.Equal(1, game.Loc.EventIndex);
            return ids;
        }
        var first = Draw();
        Assert.Equal(3, first.Count);
        Assert.Equal(first, Draw());
    }

    [Fact]
    public void ASmallTableWithoutAlwaysOnEventsNeverRepeatsOrRunsDry()
    {
        // These tables must be in place before the fixture is built, because its constructor
        // unloads the data and loads it again.
        using var data = new DataFixture()
            .Table("ChooseMapData", "*,ID,PosX,PosZ,MapType,LinkMap\n*,1,0,0,0,2\n*,2,1400,0,0,1")
            .Table("WeatherData", "*,ID,Rate\n*,0,50\n*,1,50")
            .Table("EventData", string.Join("\n", "*,ID,EventClass,Trig_Type,Trig_Value,Chance",
                "*,11,2,2,2,10", "*,13,3,2,2,5", "*,14,3,2,2,5"));
        using var game = new WorldMapFixture();
        var loc = game.Loc;
        for (int trip = 0; trip < 6; trip++)
        {
            // Each trip gets a new step, since a second walk within one step would keep the old
            // list.
            game.Process.CurGameProcess = trip + 1;
            int target = loc.CurChooseMapId == 1 ? 2 : 1;
            loc.StartWalkMove(target);
            var ids = loc.EventDataList.Select(e => e.ID).ToList();
            if (target == 2)
            {
                // Three picks from a pool that holds two after the first class-3 event takes its twin away.
                Assert.Equal(2, ids.Count);
                Assert.Contains(11, ids);
                Assert.Single(ids, id => id is 13 or 14);
            }
            else Assert.Empty(ids);
            // The draw must not use up the pool: its three rows are there again after each trip,
            // whatever was picked.
            Assert.Equal(3, loc.mTempEventPool.Count);
            Assert.Empty(loc.mStaticEventPool);
            loc.ArriveTarget();
        }
    }

    /// <summary>
    /// Draws below chance1 give the first outcome, so with 30 and 70 a draw of 29 is still outcome
    /// 0 and 30 is already outcome 1. The values 0 to 29 are exactly 30 draws, which the count over
    /// the whole range confirms.
    /// </summary>
    [Theory]
    [InlineData(30, 70, 29, 0)]
    [InlineData(30, 70, 30, 1)]
    [InlineData(30, 70, 99, 1)]
    [InlineData(50, 50, 49, 0)]
    [InlineData(50, 50, 50, 1)]
    public void AnOutcomeGetsExactlyItsChanceOfTheDraws(int chance1, int chance2, int r, int outcome)
    {
        Assert.Equal(outcome, TravelEventOutcome.OutcomeOf(r, chance1));
        int zeros = Enumerable.Range(0, chance1 + chance2).Count(x => TravelEventOutcome.OutcomeOf(x, chance1) == 0);
        Assert.Equal(chance1, zeros);
    }

    [Fact]
    public void AnAnswerWithoutChancesAlwaysGivesTheFirstOutcome()
    {
        var random = new RandomSource(4);
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(0, TravelEventOutcome.DrawOutcome(0, 0, random)));
    }

    [Fact]
    public void EachChoicesOutcomesAreAppliedToThePlayer()
    {
        using var game = new WorldMapFixture();
        var player = game.Player;
        var random = new RandomSource(9);
        foreach (var e in DataManager.GetEventDataList())
            foreach (bool yes in new[] { true, false })
                for (int index = 0; index < 2; index++)
                {
                    var o = TravelEventOutcome.Outcome(e, yes, index);
                    // Taken anew for each outcome, because the effects pile up on one player
                    // through the whole loop.
                    var before = (Hp: player.AttributeGameData.CurHp, player.Hungry, player.Thirsty,
                        Items: o.Item > 0 ? player.BackPackContainer.GetItemStackNumById(o.Item) : 0);
                    player.ChangeEffectVal(o.Effect, o.Value, o.Item);
                    switch (o.Effect)
                    {
                        case ATTRIBUTE_TYPE.ITEM_CHANGE when o.Value > 0:
                            Assert.True(player.BackPackContainer.GetItemStackNumById(o.Item) > before.Items || player.MailBoxDataList.Count > 0);
                            break;
                        case ATTRIBUTE_TYPE.HP_VALUE when o.Value < 0:
                            Assert.True(player.AttributeGameData.CurHp <= before.Hp);
                            // A loss stops at EventReduceMinHp. A player already below that floor
                            // must keep the same hit points, since both bounds then equal the old
                            // value.
                            Assert.True(player.AttributeGameData.CurHp >= Math.Min(before.Hp, GameDefine.EventReduceMinHp));
                            break;
                        case ATTRIBUTE_TYPE.HUNGRY_VALUE when o.Value > 0 && before.Hungry < player.MaxHungry:
                            Assert.True(player.Hungry > before.Hungry);
                            break;
                        case ATTRIBUTE_TYPE.WATER_VALUE when o.Value > 0 && before.Thirsty < player.MaxThirsty:
                            Assert.True(player.Thirsty > before.Thirsty);
                            break;
                    }
                }
        // The answer itself draws by the chances and applies the outcome it reports.
        var berries = DataManager.GetEventDataById(1003)!;
        // A low start leaves room for the gain: the first outcome adds 15 and gives 25, the second
        // costs 10 hit points instead.
        player.Hungry = 10;
        int hp = player.AttributeGameData.CurHp;
        int got = TravelEventOutcome.Answer(berries, true, player, random);
        if (got == 0) Assert.Equal(25, player.Hungry);
        else Assert.Equal(hp - 10, player.AttributeGameData.CurHp);
    }

    /// <summary>
    /// Event k of n falls due at k / (n + 1) of the way. Two events lie at 1/3 and 2/3, so 0.34 has
    /// passed one and 0.67 both; a single one is due at exactly 0.5, so the bound is inclusive.
    /// </summary>
    [Theory]
    [InlineData(2, 0.32f, 0)]
    [InlineData(2, 0.34f, 1)]
    [InlineData(2, 0.67f, 2)]
    [InlineData(1, 0.49f, 0)]
    [InlineData(1, 0.5f, 1)]
    public void EventsFallDueAtEvenlySpacedFractions(int n, float percent, int due)
    {
        using var game = new WorldMapFixture();
        game.Loc.EventDataList = DataManager.GetEventDataList().Take(n).ToList();
        game.Loc.EventIndex = 0;
        Assert.Equal(due, PlayerChooseMapObj.DueEvents(game.Loc, percent).Count);
        // EventIndex marks how many events are dealt with, so moving it past the due ones leaves
        // none at the same fraction.
        game.Loc.EventIndex = due;
        Assert.Empty(PlayerChooseMapObj.DueEvents(game.Loc, percent));
    }
}
