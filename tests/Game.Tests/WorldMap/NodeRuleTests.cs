/*
 * Checks the rules that decide what a world map node offers: whether its lock opens, which ways of
 * travel are allowed, when it leaves the map, which button it shows and which map it loads. The
 * rules are static methods of MapNodeRules, fed with node states built by State, the player's
 * containers and the location data of a fresh WorldMapFixture. Times are set relative to the
 * current system time, so a node's age is known without waiting.
 */
using Game.Core;
using Game.State;
using Game.World;

namespace Game.Tests.WorldMap;

public sealed class NodeRuleTests : IDisposable
{
    private const int Quarry = 4, Lake = 5, Camp = 6, Bonus = 96;
    private const int Rope = 200009, Wood = 200001;
    private readonly WorldMapFixture mGame = new();

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// A node's rest time is start + duration - now. The default start of 0 is for tests in which
    /// rest time plays no part.
    /// </summary>
    private static ChooseMapGameData State(int id, long start = 0, int duration = 72, bool isLock = false) =>
        new(DataManager.GetChooseMapDataById(id)!, start, duration, 0, isLock);

    /// <summary>
    /// The rows fit two steps of curDayTime to a day, counted from day 1: 5 / 2 + 1 = 3 is still
    /// before unlock day 4, and 6 / 2 + 1 = 4 reaches it.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(9, true)]
    public void ATimeLockOpensFromItsUnlockDay(int curDayTime, bool enabled)
    {
        var lake = DataManager.GetChooseMapDataById(Lake)!;
        Assert.Equal(4, MapNodeRules.UnlockDayNumber(lake));
        Assert.Equal(enabled, MapNodeRules.CanTimeUnlock(lake, curDayTime));
    }

    [Fact]
    public void AnItemLockCountsTheBackPackButPaysFromEveryContainer()
    {
        var player = mGame.Player;
        var quarry = State(Quarry, isLock: true);
        player.ChangeEffectVal(ATTRIBUTE_TYPE.ITEM_CHANGE, 3, Wood);
        player.ChangeEffectVal(ATTRIBUTE_TYPE.ITEM_CHANGE, 3, Rope);
        var counts = MapNodeRules.ItemLockCounts(quarry.ChooseMapData, player);
        // Each entry holds the item id, the number in the back pack and the number needed: the
        // rope is complete, the wood has 3 of 15.
        Assert.Equal(new[] { (Rope, 3, 3), (Wood, 3, 15) }, counts);
        Assert.False(MapNodeRules.CanItemUnlock(quarry.ChooseMapData, player, isDebugBuild: false));
        // A debug build opens the lock whatever the player carries.
        Assert.True(MapNodeRules.CanItemUnlock(quarry.ChooseMapData, player, isDebugBuild: true));
        // Short of wood everywhere: nothing is paid, the node stays locked.
        Assert.False(MapNodeRules.UnlockByItems(quarry, player));
        Assert.True(quarry.IsLock);
        // There was enough rope, yet none was taken: payment is all or nothing.
        Assert.Equal(3, player.BackPackContainer.GetItemStackNumById(Rope));

        var box = new ItemContainer(ItemContainer.STOREHOUSE_SIZE, ITEM_CONTAINER_TYPE.BOX);
        // 12 wood in the box and 3 in the back pack make exactly the 15 needed, so paying must
        // empty both containers.
        box.AddItem(new ItemDataGameData(ITEM_CONTAINER_TYPE.BOX) { ItemId = Wood, StackNum = 12 });
        player.StoreHouseContainer = new List<ItemContainer> { box };
        Assert.True(MapNodeRules.UnlockByItems(quarry, player));
        Assert.False(quarry.IsLock);
        Assert.Equal(0, player.GetAllContianerItemNum(Wood));
        Assert.Equal(0, player.GetAllContianerItemNum(Rope));
    }

    /// <summary>
    /// A trip may last as long as the node does: with 120 left a walk of 120 is allowed, with 100
    /// left only the run of 40 is, and with 30 left neither.
    /// </summary>
    [Theory]
    [InlineData(100, 120, 40, false, true)]
    [InlineData(120, 120, 40, true, true)]
    [InlineData(30, 120, 40, false, false)]
    public void ABonusNodeAllowsOnlyTripsThatEndBeforeItLeaves(int rest, int walk, int run, bool walkOn, bool runOn)
    {
        // Starting 72 - rest ago with a duration of 72 leaves exactly rest.
        var bonus = State(Bonus, TimeTools.GetCurSystemTimeTicks() - 72 + rest);
        Assert.Equal(rest, bonus.RestTime);
        Assert.Equal((walkOn, runOn), MapNodeRules.TravelButtons(bonus, walk, run));
        // This node is no bonus node, so both ways stay open although its start of 0 puts its end
        // far in the past.
        Assert.Equal((true, true), MapNodeRules.TravelButtons(State(Camp), walk, run));
    }

    [Fact]
    public void ABonusNodeCountsDownThenLeavesAndIsForgottenByTheRevealedList()
    {
        var loc = mGame.Loc;
        var arrived = new List<int> { 1 };
        // 42 of the 72 have passed, which leaves 30.
        var bonus = State(Bonus, TimeTools.GetCurSystemTimeTicks() - 42);
        var upkeep = MapNodeRules.Upkeep(bonus, loc, arrived, 0);
        Assert.Equal(30, upkeep.BonusRestTime);
        Assert.False(upkeep.Leaves);
        Assert.Equal("00:30", TimeTools.GetMinSecStr(upkeep.BonusRestTime));

        var expired = State(Bonus, TimeTools.GetCurSystemTimeTicks() - 80);
        // The rest time runs on below zero, 72 - 80 = -8, and is not held at 0.
        Assert.Equal(-8, expired.RestTime);
        Assert.True(MapNodeRules.Upkeep(expired, loc, arrived, 0).Leaves);
        // Reached and left: it goes even with time left.
        Assert.True(MapNodeRules.Upkeep(bonus, loc, new List<int> { 1, Bonus }, 0).Leaves);

        // The id is put in both lists first, since ForgetBonusNode has to clear the revealed list
        // and the arrived list alike.
        mGame.Player.ShowChooseMapIdList!.Add(Bonus);
        mGame.Player.ArrivedChooseMapIdList!.Add(Bonus);
        MapNodeRules.ForgetBonusNode(mGame.Player, Bonus);
        Assert.DoesNotContain(Bonus, mGame.Player.ShowChooseMapIdList!);
        Assert.DoesNotContain(Bonus, mGame.Player.ArrivedChooseMapIdList!);
    }

    [Fact]
    public void AOnceNodeLeavesOnlyAfterItWasEnteredAndThePlayerStandsElsewhere()
    {
        var loc = mGame.Loc;
        var camp = State(Camp);
        Assert.False(MapNodeRules.Upkeep(camp, loc, new List<int> { 1 }, 0).Leaves);
        Assert.True(MapNodeRules.Upkeep(camp, loc, new List<int> { 1, Camp }, 0).Leaves);
        // With current and target node both set to the camp the player stands on it, so it stays
        // although it has been entered.
        loc.CurChooseMapId = loc.TargetChooseMapId = Camp;
        Assert.False(MapNodeRules.Upkeep(camp, loc, new List<int> { 1, Camp }, 0).Leaves);
    }

    [Fact]
    public void TheCurrentNodeOffersEnterUntilItsMapWasEnteredAndTheTargetOffersARunWhileWalking()
    {
        var loc = mGame.Loc;
        // The player is at node 1. It offers ENTER as long as the last map entered belongs to
        // another node, and nothing once that id is 1.
        loc.LastEnterChooseMapId = 2;
        Assert.Equal(NODE_BUTTON.ENTER, MapNodeRules.Upkeep(State(1), loc, new List<int> { 1 }, 0).Button);
        loc.LastEnterChooseMapId = 1;
        Assert.Equal(NODE_BUTTON.NONE, MapNodeRules.Upkeep(State(1), loc, new List<int> { 1 }, 0).Button);
        loc.StartWalkMove(2);
        var target = MapNodeRules.Upkeep(State(2), loc, new List<int> { 1 }, 17);
        // The energy cost is not worked out by the rule: the 17 passed in comes back with the RUN
        // button.
        Assert.Equal((NODE_BUTTON.RUN, 17), (target.Button, target.RunEnergy));
        Assert.Equal(NODE_BUTTON.NONE, MapNodeRules.Upkeep(State(1), loc, new List<int> { 1 }, 0).Button);
    }

    /// <summary>
    /// One node row names two maps, and the night flag alone picks between them.
    /// </summary>
    [Theory]
    [InlineData(false, 100101)]
    [InlineData(true, 100102)]
    public void EnteringANodeLoadsItsDayOrNightMap(bool night, int mapId) =>
        Assert.Equal(mapId, MapNodeRules.EnterMapOf(DataManager.GetChooseMapDataById(2)!, night)!.ID);
}
