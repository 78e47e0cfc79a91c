/*
 * Checks how the list of world map nodes is built, restored, saved and given weather. Tests write
 * saved nodes as text or leave the store without them, set the player's visited maps and location,
 * and call Show, which runs the manager and returns the list it leaves on the player. The manager
 * may also add a rolled bonus id to the list passed in, so some tests inspect that argument as
 * well as the result. Time comes from the fixture's Now, which lets node ages be set exactly.
 */
using Game.Core;
using Game.State;

namespace Game.Tests.Save;

public sealed class WorldMapNodeListTests : IDisposable
{
    private readonly SaveFixture mGame = new();

    public WorldMapNodeListTests()
    {
        mGame.Player.ArrivedChooseMapIdList = new List<int> { 1 };
        // The last bonus step equals the current step, 4, and a step that already had its roll
        // gets no second one. Moving CurGameProcess on, as some tests do, allows a roll again.
        mGame.Process.CurGameProcess = 4;
        // No bonus roll unless a test asks for one.
        mGame.Player.LocationData.LastBonusMapShowTime = 4;
    }

    public void Dispose() => mGame.Dispose();

    private List<ChooseMapGameData> Show(List<int> idList)
    {
        // This call can append to idList, so a test that reuses or counts the list sees the
        // change.
        LocalDataSaveManager.GetShowMapGameDataList(idList);
        return mGame.Player.CurMapGameDataList!;
    }

    /// <summary>
    /// A node is stored as id, start time, duration, weather, lock flag and new flag, joined by
    /// underscores, with semicolons between nodes.
    /// </summary>
    private void Saved(string nodes) => mGame.Store.SetString(LocalDataKeys.ChooseMapGameData, nodes);

    /// <summary>
    /// Writes the id followed by L when locked and N when new, so "4LN" is node 4, locked and not
    /// yet visited.
    /// </summary>
    private static string Describe(IEnumerable<ChooseMapGameData> list) =>
        string.Join(" ", list.Select(s => $"{s.ChooseMapData.ID}{(s.IsLock ? "L" : "")}{(s.IsNew ? "N" : "")}"));

    /// <summary>
    /// With no saved list, nodes are made in the order asked for. Node 1 has been visited and so
    /// lacks the new flag. Both bonus nodes, 96 and 97, appear here, unlike in a restored list,
    /// which takes at most one new bonus.
    /// </summary>
    [Fact]
    public void AFirstVisitMakesAStateForEveryNodeShown()
    {
        var list = Show(new List<int> { 1, 2, 4, 5, 96, 97 });
        Assert.Equal("1 2N 4LN 5LN 96N 97N", Describe(list));
        Assert.All(list, s => Assert.Equal((mGame.Now, 72), (s.StartTime, s.Duration)));
        Assert.All(list, s => Assert.InRange(s.CurWeatherType, 0, 4));
        // The location is saved with the list.
        Assert.True(mGame.Committed().ContainsKey(LocalDataKeys.Location));
    }

    /// <summary>
    /// Nodes 4 and 5 are locked in a normal first visit; the debug flag removes the lock but leaves
    /// the new flag.
    /// </summary>
    [Fact]
    public void ADebugBuildShowsEveryNodeUnlockedOnAFirstVisit()
    {
        mGame.Process.IsDebugBuild = true;
        Assert.Equal("1 4N 5N", Describe(Show(new List<int> { 1, 4, 5 })));
    }

    /// <summary>
    /// Restored nodes come first in their saved order and missing ones follow, which puts node 5
    /// last with a fresh start time. Node 96 is exactly 72 old with a duration of 72 and goes; 97,
    /// at 71, stays. Node 98 goes because it was visited, although its time is not over. Node 1
    /// stays at an age of 500, so age alone does not remove an ordinary node.
    /// </summary>
    [Fact]
    public void RestoredNodesKeepTheirStateAndLeaveWhenTheirTimeIsOver()
    {
        long now = mGame.Now;
        mGame.Player.ArrivedChooseMapIdList = new List<int> { 1, 3, 98 };
        mGame.Player.LocationData.CurChooseMapId = 1;
        mGame.Player.LocationData.TargetChooseMapId = 99;
        Saved(string.Join(";",
            $"1_{now - 500}_72_3_0_0",
            $"4_{now - 10}_72_2_1_1",
            $"96_{now - 72}_72_0_0_1",    // time is over
            $"97_{now - 71}_72_0_0_1",    // still on show
            $"98_{now - 1}_72_0_0_1",     // visited
            $"3_{now - 5}_72_1_0_1",      // new flag cleared once visited
            $"2_{now - 5}_72_1_0_1"));    // once-only node no longer in the show list

        var list = Show(new List<int> { 1, 3, 4, 96, 97, 98, 5 });

        Assert.Equal("1 4LN 97N 3 5LN", Describe(list));
        var first = list[0];
        Assert.Equal((now - 500, 72, 3), (first.StartTime, first.Duration, first.CurWeatherType));
        Assert.Equal(mGame.Now, list[^1].StartTime);
    }

    /// <summary>
    /// Both nodes are 500 old with a duration of 72, and 96 has also been visited, so either would
    /// normally leave. Being the current or the target map overrides that. Node 1 is filtered out
    /// because it is added as a missing node and is not what is tested.
    /// </summary>
    [Fact]
    public void ABonusNodeStaysWhileThePlayerStandsOnItOrTravelsToIt()
    {
        long now = mGame.Now;
        mGame.Player.ArrivedChooseMapIdList = new List<int> { 1, 96 };
        mGame.Player.LocationData.CurChooseMapId = 96;
        mGame.Player.LocationData.TargetChooseMapId = 97;
        Saved($"96_{now - 500}_72_0_0_0;97_{now - 500}_72_0_0_1");
        Assert.Equal("96 97N", Describe(Show(new List<int> { 1, 96, 97 }).Where(s => s.ChooseMapData.ID != 1)));
    }

    /// <summary>
    /// Node 97 already fills the bonus place, so 96 and 98 are skipped while the ordinary node 3 is
    /// still added.
    /// </summary>
    [Fact]
    public void ARestoredListNeverGainsASecondBonusNode()
    {
        Saved($"1_{mGame.Now}_72_0_0_0;97_{mGame.Now}_72_0_0_1");
        Assert.Equal("1 97N 3N", Describe(Show(new List<int> { 1, 96, 97, 3, 98 })));
    }

    /// <summary>
    /// With no bonus in the saved list, 96 takes the place because it comes first in the id list,
    /// and 97 is then refused.
    /// </summary>
    [Fact]
    public void ARestoredListWithoutABonusTakesTheFirstNewOne()
    {
        Saved($"1_{mGame.Now}_72_0_0_0");
        Assert.Equal("1 96N", Describe(Show(new List<int> { 1, 96, 97 })));
    }

    /// <summary>
    /// Covers the two conditions that block a roll: the step already had its bonus, and resources
    /// still need downloading. In the second case the remembered step must stay 4, so the chance is
    /// not used up.
    /// </summary>
    [Fact]
    public void NoBonusIsRolledTwiceOnOneStepNorWhileResourcesAreMissing()
    {
        var ids = new List<int> { 1 };
        Show(ids);
        Assert.Equal(new[] { 1 }, ids);

        mGame.Process.CurGameProcess = 5;
        mGame.Process.IsNeedDownloadRes = true;
        Show(ids);
        Assert.Equal(new[] { 1 }, ids);
        Assert.Equal(4, mGame.Player.LocationData.LastBonusMapShowTime);
    }

    /// <summary>
    /// Repeats the roll over 300 steps and counts hits by whether an id was added to the list. The
    /// standard deviation is about 8, so the accepted range reaches about four deviations to either
    /// side of 102 and a chance failure is rare.
    /// </summary>
    [Fact]
    public void EachStepRollsForOneBonusNodeAtItsChance()
    {
        int shown = 0;
        const int trials = 300;
        for (int step = 5; step < 5 + trials; step++)
        {
            // Without this the next call would restore the previous list, perhaps with a bonus
            // node in it, instead of starting from a first visit.
            mGame.Store.DeleteKey(LocalDataKeys.ChooseMapGameData);
            mGame.Process.CurGameProcess = step;
            var ids = new List<int> { 1 };
            int before = mGame.Player.LocationData.LastBonusMapShowTime;
            Show(ids);
            // A roll that fails adds no id and must leave the remembered step unchanged.
            if (ids.Count == 1)
            {
                Assert.Equal(before, mGame.Player.LocationData.LastBonusMapShowTime);
                continue;
            }
            shown++;
            Assert.Equal(2, ids.Count);
            Assert.Contains(ids[1], GameDefine.BonusChooseMapId);
            Assert.Equal(step, mGame.Player.LocationData.LastBonusMapShowTime);
        }
        // 34 in 100 on each step; 300 steps put the count near 102.
        Assert.InRange(shown, 70, 135);
    }

    /// <summary>
    /// The id list already holds the bonus nodes, so a successful roll picks one that is present
    /// and must not repeat it. The loop tries until a roll succeeds, seen by the remembered step
    /// moving from 0 to 50. At 34 in 100, missing 40 times in a row has a chance of about 6 in 100
    /// million.
    /// </summary>
    [Fact]
    public void ABonusNodeAlreadyShownIsNotAddedTwice()
    {
        mGame.Process.CurGameProcess = 50;
        mGame.Player.LocationData.LastBonusMapShowTime = 0;
        for (int i = 0; i < 40 && mGame.Player.LocationData.LastBonusMapShowTime == 0; i++)
        {
            var ids = new List<int>(GameDefine.BonusChooseMapId) { 1 };
            var list = Show(ids);
            Assert.Equal(ids.Count, ids.Distinct().Count());
            Assert.Equal(list.Count, list.Select(s => s.ChooseMapData.ID).Distinct().Count());
            mGame.Store.DeleteKey(LocalDataKeys.ChooseMapGameData);
        }
        Assert.Equal(50, mGame.Player.LocationData.LastBonusMapShowTime);
    }

    /// <summary>
    /// An empty list creates no key, so saving one does not put blank text in the store.
    /// </summary>
    [Fact]
    public void TheNodeListIsSavedOnlyWhenItHoldsNodes()
    {
        mGame.Player.CurMapGameDataList = new List<ChooseMapGameData>();
        LocalDataSaveManager.SaveChooseMapGameDataList();
        Assert.False(mGame.Store.HasKey(LocalDataKeys.ChooseMapGameData));

        Show(new List<int> { 1, 4 });
        LocalDataSaveManager.SaveChooseMapGameDataList();
        var list = mGame.Player.CurMapGameDataList!;
        // Weather is drawn at random, so the expected text takes it from the list. Node 1 ends in
        // 0_0, unlocked and not new; node 4 ends in 1_1.
        Assert.Equal($"1_{mGame.Now}_72_{list[0].CurWeatherType}_0_0;4_{mGame.Now}_72_{list[1].CurWeatherType}_1_1",
            mGame.Committed()[LocalDataKeys.ChooseMapGameData].Text);
    }

    /// <summary>
    /// Type 2 is excluded, so 2000 draws fall on four types, and an even split gives 500 each. The
    /// limits of 350 and 650 leave wide room for chance. Passing -1 excludes nothing, and the
    /// result must still lie from 0 to 4.
    /// </summary>
    [Fact]
    public void TheWeatherDrawFollowsTheRatesAndNeverGivesTheExcludedType()
    {
        var counts = new int[5];
        for (int i = 0; i < 2000; i++) counts[ChooseMapGameData.GenerateMapWeather(2)]++;
        Assert.Equal(0, counts[2]);
        Assert.All(new[] { 0, 1, 3, 4 }, w => Assert.InRange(counts[w], 350, 650));
        for (int i = 0; i < 200; i++) Assert.InRange(ChooseMapGameData.GenerateMapWeather(-1), 0, 4);
    }

    /// <summary>
    /// The index in the rates is the weather type. Rolls 0 to 49 fall on type 1 and 50 to 99 on
    /// type 3. With type 1 excluded its 50 drops out of the total, so rolls 0 to 49 now belong to
    /// type 3.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 1)]
    [InlineData(49, -1, 1)]
    [InlineData(50, -1, 3)]
    [InlineData(99, -1, 3)]
    [InlineData(0, 1, 3)]
    [InlineData(49, 1, 3)]
    public void ARateOfZeroIsNeverDrawnAndEachRowCoversItsRate(int roll, int excluded, int expected)
    {
        // Rates of weathers 0..3: the first and third are never drawn.
        var rates = new[] { 0, 50, 0, 50 };
        Assert.Equal(expected, ChooseMapGameData.PickWeather(rates, excluded, roll));
    }
}
